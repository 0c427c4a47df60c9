namespace Kelvarin.Engine.Graphics;

/// <summary>What never moves, made ready to draw: meshes merged by material and place, and their light baked.</summary>
public sealed class Scenery
{
    /// <summary>Metres across a merged chunk. Larger chunks mean fewer draws, but more triangles out of view.</summary>
    private const float ChunkSize = 28;

    /// <summary>
    /// Skinned instances and lights that are not static are left out, except that the former count in the bounds.
    /// </summary>
    public Scenery(IReadOnlyCollection<MeshInstance> instances, IEnumerable<LightSample> lights)
    {
        var parts = instances.Where(instance => instance.Skin == null).SelectMany(
            instance => Enumerable.Range(0, Math.Min(instance.Materials.Length, instance.Mesh.SubMeshes.Length)),
            (instance, subMesh) =>
                (Key: KeyOf(instance, subMesh), Part: new MeshPart(instance.Mesh, subMesh, instance.Placement)));
        Chunks = [.. parts.GroupBy(each => each.Key, each => each.Part).AsParallel().AsOrdered().Select(Merge)];

        var casters = instances.Where(instance => instance.CastsShadow).Select(instance => instance.Bounds).ToList();
        CasterBounds = casters.Count > 0 ? casters.Aggregate((all, next) => all.Including(next)) : null;
        var solids = Chunks.Where(chunk => chunk.CastsShadow).Select(chunk => chunk.Mesh).ToList();
        Light = LightVolume.Bake(solids, lights.Where(light => light.IsStatic));
    }

    public static Scenery Empty { get; } = new([], []);

    /// <summary>In world space, each with one material.</summary>
    public MeshInstance[] Chunks { get; }

    /// <summary>What the shadow map must cover, if anything casts a shadow.</summary>
    public Bounds? CasterBounds { get; }

    public LightVolume Light { get; }

    public static Scenery Of(RenderScene scene) => new(
        [.. scene.StaticMeshes.Where(each => each.Mesh != null).Select(each => each.ToInstance(new Matrix4x4[each.BoneCount]))],
        scene.StaticLights.Select(light => light.Sample()));

    private static ChunkKey KeyOf(MeshInstance instance, int subMesh)
    {
        // What casts no shadow is mostly backdrop: few triangles, spread wide.
        var size = instance.Shadows == ShadowMode.Off ? ChunkSize * 8 : ChunkSize;
        var cell = Vector3.Round(instance.Bounds.Center.Flat / size, MidpointRounding.ToNegativeInfinity);
        return new ChunkKey(instance.Materials[subMesh], (int)cell.X, (int)cell.Z, instance.Shadows, instance.Layer);
    }

    private static MeshInstance Merge(IGrouping<ChunkKey, MeshPart> parts) =>
        new(Mesh.Combine(parts.Key.Material.Name, parts), [parts.Key.Material], Matrix4x4.Identity)
        {
            Shadows = parts.Key.Shadows,
            Layer = parts.Key.Layer,
        };

    private readonly record struct ChunkKey(Material Material, int X, int Z, ShadowMode Shadows, int Layer);
}
