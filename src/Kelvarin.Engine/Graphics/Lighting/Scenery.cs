using System.Runtime.CompilerServices;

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

    /// <summary>
    /// The scene's scenery. One made from the same meshes, places and lights, in this world or another, and still held by
    /// someone, is handed out again: the sign-in and the menu stand on the same roof, and a set can be baked ahead.
    /// </summary>
    public static Scenery Of(RenderScene scene)
    {
        var instances = scene.StaticMeshes.Where(each => each.Mesh != null)
            .Select(each => each.ToInstance(new Matrix4x4[each.BoneCount])).ToList();
        var lights = scene.StaticLights.Select(light => light.Sample()).ToList();
        var recipe = Recipe.Of(instances, lights);
        lock (Made)
        {
            Made.RemoveAll(made => !made.TryGetTarget(out _));
            foreach (var made in Made)
            {
                if (made.TryGetTarget(out var scenery) && scenery.recipe is { } known && known.Equals(recipe))
                    return scenery;
            }
        }

        var baked = new Scenery(instances, lights) { recipe = recipe };
        lock (Made)
            Made.Add(new WeakReference<Scenery>(baked));
        return baked;
    }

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

    /// <summary>What each bake was made of; the bakes themselves go when nobody draws them.</summary>
    private static readonly List<WeakReference<Scenery>> Made = [];

    private Recipe? recipe;

    /// <summary>A mesh counts by its identity and version: it can be changed in place.</summary>
    private readonly record struct Ingredient(
        Mesh Mesh, int Version, Material[] Materials, Matrix4x4 Placement, bool IsSkinned, ShadowMode Shadows, int Layer)
    {
        public static Ingredient Of(MeshInstance instance) => new(instance.Mesh, instance.Mesh.Version, instance.Materials,
            instance.Placement, instance.Skin != null, instance.Shadows, instance.Layer);

        public bool Equals(Ingredient other) =>
            (Mesh, Version, Placement, IsSkinned, Shadows, Layer)
            == (other.Mesh, other.Version, other.Placement, other.IsSkinned, other.Shadows, other.Layer)
            && Materials.AsSpan().SequenceEqual(other.Materials);

        public override int GetHashCode() => HashCode.Combine(Mesh, Version, Placement);
    }

    /// <summary>In a set order: a scene that is built again lists the same things in another.</summary>
    private sealed record Recipe(Ingredient[] Instances, LightSample[] Lights)
    {
        public static Recipe Of(List<MeshInstance> instances, List<LightSample> lights)
        {
            Ingredient[] ingredients = [.. instances.Select(Ingredient.Of)];
            Array.Sort(ingredients, static (a, b) => Order(a.Placement.Translation, RuntimeHelpers.GetHashCode(a.Mesh))
                .CompareTo(Order(b.Placement.Translation, RuntimeHelpers.GetHashCode(b.Mesh))));
            LightSample[] samples = [.. lights];
            Array.Sort(samples, static (a, b) => Order(a.Position, 0).CompareTo(Order(b.Position, 0)));
            return new Recipe(ingredients, samples);
        }

        public bool Equals(Recipe? other) =>
            other is not null && Instances.AsSpan().SequenceEqual(other.Instances) && Lights.AsSpan().SequenceEqual(other.Lights);

        public override int GetHashCode() => Instances.Length;

        private static (float, float, float, int) Order(Vector3 place, int mesh) => (place.X, place.Y, place.Z, mesh);
    }

    private readonly record struct ChunkKey(Material Material, int X, int Z, ShadowMode Shadows, int Layer);
}
