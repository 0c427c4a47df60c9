namespace Kelvarin.Engine.Graphics;

/// <summary>
/// Lighter copies of a mesh, for when it is small on screen: vertices that share a cell of a grid stand at one place, and
/// triangles that this shrinks to a line or a point go. A chamfer, a rivet or a thin strap narrower than a cell goes with them,
/// and the surface stays closed, since every vertex in a cell moves to the same place.
/// </summary>
public static class MeshCoarsening
{
    /// <summary>Steps in which normals and bone blends count as the same when vertices are welded.</summary>
    private const float NormalSteps = 5, BlendSteps = 16;

    /// <summary>
    /// A copy welded on a grid of <paramref name="cell"/> metres, with the same sub-meshes and bones, whose
    /// <see cref="Mesh.Coarseness"/> says how far a vertex may have moved.
    /// </summary>
    public static Mesh Coarsened(this Mesh mesh, float cell)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cell);
        var count = mesh.Vertices.Length;
        var cells = new (int, int, int)[count];
        var centres = new Dictionary<(int, int, int), (Vector3 Sum, int Count)>();
        for (var i = 0; i < count; i++)
        {
            var at = Vector3.Round((mesh.Vertices[i] - mesh.Bounds.Min) / cell, MidpointRounding.ToNegativeInfinity);
            cells[i] = ((int)at.X, (int)at.Y, (int)at.Z);
            var (sum, inCell) = centres.GetValueOrDefault(cells[i]);
            centres[cells[i]] = (sum + mesh.Vertices[i], inCell + 1);
        }

        // A vertex is welded to those of its cell that take the light and follow the bones as it does.
        var welded = new Dictionary<Key, int>();
        var remap = new int[count];
        var (normals, blends, members) = (new List<Vector3>(), new List<float>(), new List<int>());
        var sources = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var normal = At(mesh.Normals, i);
            var weight = At(mesh.BoneWeights, i);
            var key = new Key(cells[i], Vector3.Round(normal * NormalSteps), At(mesh.Colors, i), At(mesh.Finishes, i),
                weight.First, weight.Second, MathF.Round(weight.Blend * BlendSteps));
            if (!welded.TryGetValue(key, out var target))
            {
                welded[key] = target = sources.Count;
                sources.Add(i);
                normals.Add(Vector3.Zero);
                blends.Add(0);
                members.Add(0);
            }

            remap[i] = target;
            normals[target] += normal;
            blends[target] += weight.Blend;
            members[target]++;
        }

        var subMeshes = new int[mesh.SubMeshes.Length][];
        for (var s = 0; s < subMeshes.Length; s++)
        {
            var indices = mesh.SubMeshes[s];
            var kept = new List<int>(indices.Length / 2);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                if (cells[a] != cells[b] && cells[b] != cells[c] && cells[c] != cells[a])
                    kept.AddRange(remap[a], remap[b], remap[c]);
            }

            subMeshes[s] = [.. kept];
        }

        // Welded vertices of triangles that all went are left out.
        var used = new List<int>();
        var renumbered = new int[sources.Count];
        Array.Fill(renumbered, -1);
        foreach (var indices in subMeshes)
        {
            for (var i = 0; i < indices.Length; i++)
            {
                if (renumbered[indices[i]] < 0)
                {
                    renumbered[indices[i]] = used.Count;
                    used.Add(indices[i]);
                }

                indices[i] = renumbered[indices[i]];
            }
        }

        return new Mesh(mesh.Name + " (coarse)")
        {
            Vertices = [.. used.Select(welded => centres[cells[sources[welded]]] is var (sum, n) ? sum / n : default)],
            Normals = mesh.Normals.Length == 0 ? [] : [.. used.Select(welded => Unit(normals[welded]))],
            Uv = Pick(mesh.Uv),
            Colors = Pick(mesh.Colors),
            Finishes = Pick(mesh.Finishes),
            BoneWeights = mesh.BoneWeights.Length == 0 ? [] : [.. used.Select(welded =>
                mesh.BoneWeights[sources[welded]] with { Blend = blends[welded] / members[welded] })],
            BindPoses = mesh.BindPoses,
            SubMeshes = subMeshes,
            // From any point of a cell to the mean of some of its points.
            Coarseness = mesh.Coarseness + cell * MathF.Sqrt(3),
        };

        T[] Pick<T>(T[] values) => values.Length == 0 ? [] : [.. used.Select(welded => values[sources[welded]])];
    }

    private static T At<T>(T[] values, int index) => index < values.Length ? values[index] : default!;

    private static Vector3 Unit(Vector3 sum) => sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : Vector3.Zero;

    private readonly record struct Key(
        (int, int, int) Cell, Vector3 Normal, Color Color, Finish Finish, int First, int Second, float Blend);
}
