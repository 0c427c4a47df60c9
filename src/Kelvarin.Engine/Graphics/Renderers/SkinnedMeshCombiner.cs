namespace Kelvarin.Engine.Graphics;

/// <summary>
/// Merges the skinned meshes below its object into one, drawn by a renderer on the first child of an object named
/// <see cref="ResultName"/>. Bones are remapped onto one list, and each keeps the bind pose that its mesh was modelled with,
/// so the merged skin moves exactly as its pieces did. The pieces' renderers are switched off, not destroyed.
/// </summary>
public sealed class SkinnedMeshCombiner : Component
{
    public const string ResultName = "Combined Mesh";

    /// <summary>Pixels a side of the atlas, for textured pieces.</summary>
    public int AtlasSize { get; set; } = 1024;

    public bool AtlasHasMipmaps { get; set; }

    public SkinQuality Quality { get; set; }

    /// <summary>Merges meshes whose root bones differ; otherwise only those sharing the first mesh's root bone.</summary>
    public bool MergesAnyRootBone { get; set; } = true;

    public bool HasMotionVectors { get; set; }

    /// <summary>The renderer of the last merge, or null before the first.</summary>
    public SkinnedMeshRenderer? Result { get; private set; }

    /// <summary>How many bones may move one vertex. Two is as many as a vertex carries.</summary>
    public enum SkinQuality
    {
        FollowSettings,
        OneBone,
        TwoBones,
        FourBones,
    }

    /// <summary>Merges again from the pieces, replacing the result of an earlier merge.</summary>
    public SkinnedMeshRenderer? Combine()
    {
        Transform.Find(ResultName)?.SceneObject.DestroyNow();
        var pieces = GetAllInChildren<SkinnedMeshRenderer>()
            .Where(piece => piece.Mesh is { Vertices.Length: > 0 })
            .ToList();
        if (!MergesAnyRootBone && pieces.Count > 0)
            pieces.RemoveAll(piece => piece.RootBone != pieces[0].RootBone);
        if (pieces.Count == 0)
            return Result = null;

        var merged = Merge(pieces.Select(piece => (piece.Mesh!, piece.Materials, piece.Bones)).ToList(), Quality, out var bones);
        var holder = SceneObject.AddChild(ResultName);
        Result = holder.AddChild(merged.Mesh.Name).Add(new SkinnedMeshRenderer
        {
            Mesh = merged.Mesh,
            Materials = merged.Materials,
            Bones = bones,
            RootBone = pieces[0].RootBone,
            BoundsPadding = pieces.Max(piece => piece.BoundsPadding),
            Shadows = pieces[0].Shadows,
        });
        Result.SceneObject.Layer = pieces[0].SceneObject.Layer;
        foreach (var piece in pieces)
            piece.Enabled = false;
        return Result;
    }

    /// <summary>
    /// One mesh out of skinned pieces, one sub-mesh per distinct material. A bone that two pieces bind in the same pose is
    /// listed once; bound differently, it is listed for each pose.
    /// </summary>
    public static Model Merge(
        IReadOnlyList<(Mesh Mesh, Material[] Materials, Transform?[] Bones)> pieces, SkinQuality quality,
        out Transform?[] bones)
    {
        List<(Transform? Bone, Matrix4x4 BindPose)> joined = [];
        List<Material> materials = [];
        List<List<int>> subMeshes = [];
        var (vertices, normals, uvs, colours, finishes, weights) =
            (new List<Vector3>(), new List<Vector3>(), new List<Vector2>(), new List<Color>(), new List<Finish>(), new List<BoneWeight>());
        var (hasNormals, hasUv, hasColours, hasFinishes) = (false, false, false, false);

        foreach (var (mesh, pieceMaterials, pieceBones) in pieces)
        {
            var first = vertices.Count;
            var remap = Array.ConvertAll(mesh.BindPoses, _ => 0);
            for (var i = 0; i < mesh.BindPoses.Length; i++)
            {
                var entry = (i < pieceBones.Length ? pieceBones[i] : null, mesh.BindPoses[i]);
                var at = entry.Item1 is null ? -1 : joined.IndexOf(entry);
                remap[i] = at >= 0 ? at : joined.Count;
                if (at < 0)
                    joined.Add(entry);
            }

            vertices.AddRange(mesh.Vertices);
            (hasNormals, hasUv, hasColours, hasFinishes) = (hasNormals || mesh.Normals.Length > 0, hasUv || mesh.Uv.Length > 0,
                hasColours || mesh.Colors.Length > 0, hasFinishes || mesh.Finishes.Length > 0);
            normals.AddRange(Padded(mesh.Normals, mesh.Vertices.Length, Vector3.Up));
            uvs.AddRange(Padded(mesh.Uv, mesh.Vertices.Length, Vector2.Zero));
            colours.AddRange(Padded(mesh.Colors, mesh.Vertices.Length, Color.White));
            finishes.AddRange(Padded(mesh.Finishes, mesh.Vertices.Length, default));
            foreach (var weight in Padded(mesh.BoneWeights, mesh.Vertices.Length, default))
            {
                var (a, b) = (Remapped(weight.First), Remapped(weight.Second));
                weights.Add(quality == SkinQuality.OneBone ? new BoneWeight(weight.Blend > 0.5f ? b : a) : new BoneWeight(a, b, weight.Blend));
            }

            for (var sub = 0; sub < mesh.SubMeshes.Length; sub++)
            {
                var material = sub < pieceMaterials.Length ? pieceMaterials[sub] : Material.Default;
                var slot = materials.IndexOf(material);
                if (slot < 0)
                {
                    slot = materials.Count;
                    materials.Add(material);
                    subMeshes.Add([]);
                }

                subMeshes[slot].AddRange(mesh.SubMeshes[sub].Select(index => index + first));
            }

            int Remapped(int bone) => bone >= 0 && bone < remap.Length ? remap[bone] : 0;
        }

        if (joined.Count > Mesh.MaxBones)
            throw new InvalidOperationException($"The pieces use {joined.Count} bones; one mesh may have {Mesh.MaxBones}.");

        bones = [.. joined.Select(entry => entry.Bone)];
        var merged = new Mesh("Combined")
        {
            Normals = hasNormals ? [.. normals] : [],
            Uv = hasUv ? [.. uvs] : [],
            Colors = hasColours ? [.. colours] : [],
            Finishes = hasFinishes ? [.. finishes] : [],
            BoneWeights = [.. weights],
            BindPoses = [.. joined.Select(entry => entry.BindPose)],
            SubMeshes = [.. subMeshes.Select(indices => indices.ToArray())],
        };
        merged.Vertices = [.. vertices];
        return new Model(merged, [.. materials]);
    }

    private static IEnumerable<T> Padded<T>(T[] values, int count, T missing) =>
        values.Length >= count ? values.Take(count) : values.Concat(Enumerable.Repeat(missing, count - values.Length));
}
