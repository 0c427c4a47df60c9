using System.Runtime.InteropServices;
using System.Text.Json;
using Silk.NET.OpenGL;
using static Kelvarin.Desktop.Rendering.SurfaceFeatures;
using Texture = Kelvarin.Engine.Graphics.Texture;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Draws meshes: opaque ones near to far, so that hidden pixels are never shaded, and the others far to near.</summary>
internal sealed class SurfacePass(GraphicsDevice device)
{
    public const int ShadowUnit = 1;
    public const int VolumeUnit = 2;

    /// <summary>As in frame.glsl.</summary>
    private const int MaxLights = 4;

    /// <summary>A draw that covers no pixel, for a driver to compile a program and its state ahead of the first real one.</summary>
    public static readonly MeshInstance Nothing = new(
        new Mesh { Vertices = [Vector3.Zero], SubMeshes = [[0, 0, 0]] }, [], default);
    private static readonly Texture AnySurface = new("Any surface", 4, 4) { Repeats = true };

    private readonly Dictionary<SurfaceFeatures, ShaderProgram> variants = [];
    private readonly List<Item> opaque = [];
    private readonly List<Item> blended = [];

    public void Collect(Shot shot)
    {
        opaque.Clear();
        blended.Clear();
        foreach (ref readonly var instance in CollectionsMarshal.AsSpan(shot.Moving))
            Add(shot, instance);
        foreach (ref readonly var chunk in shot.Scenery.Chunks.AsSpan())
            Add(shot, chunk);
        opaque.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        blended.Sort(static (a, b) => b.Order.CompareTo(a.Order));
    }

    public void DrawOpaque(Shot shot) => Draw(shot, opaque);

    public void DrawBlended(Shot shot) => Draw(shot, blended);

    /// <summary>
    /// Drivers finish compiling at the first draw. Better here, while a scene loads, than at the first muzzle flash.
    /// </summary>
    public void WarmUp(Shot shot)
    {
        // The scenery's textures go up with it too, rather than in the frame that first turns towards each.
        foreach (var chunk in shot.Scenery.Chunks)
        {
            if (chunk.Materials[0].MainTexture is { } texture)
                device.Textures.Bind(texture);
        }

        device.Textures.Bind(AnySurface);
        foreach (var features in WarmedFeatures(shot.Quality, shot.Scenery))
            device.Draw(Use(features), Nothing, 0, 1);
    }

    /// <summary>
    /// Builds at most <paramref name="most"/> of the programs that <see cref="WarmUp"/> would draw at another level, in the
    /// same way; true once none is left to build.
    /// </summary>
    public bool WarmUp(QualityPreset quality, Scenery scenery, int most)
    {
        var missing = WarmedFeatures(quality, scenery).Where(features => !variants.ContainsKey(features)).ToList();
        if (missing.Count == 0)
            return true;

        device.Textures.Bind(AnySurface);
        foreach (var features in missing.Take(most))
            device.Draw(Use(features), Nothing, 0, 1);
        return missing.Count <= most;
    }

    private static IEnumerable<SurfaceFeatures> WarmedFeatures(QualityPreset quality, Scenery scenery)
    {
        foreach (var mesh in (SurfaceFeatures[])[None, Textured, Skinned, Skinned | Textured])
        {
            for (var lights = 0; lights <= Math.Min(quality.Lights, 3); lights++)
                yield return mesh | LightingFeatures(quality, scenery, lights);
        }
    }

    private static SurfaceFeatures LightingFeatures(Shot shot, int lights) => LightingFeatures(shot.Quality, shot.Scenery, lights);

    private static SurfaceFeatures LightingFeatures(QualityPreset quality, Scenery scenery, int lights) =>
        (quality.SoftShadows ? SoftShadows : None)
        | (quality.DarkCorners || (quality.BakedLamps && scenery.Light.HasLamps) ? BakedLight : None)
        | (lights > 0 ? FirstLight : None)
        | (lights > 1 ? SecondLight : None)
        | (lights > 2 ? MoreLights : None);

    /// <summary>Writes two vectors for each light that reaches the box, and returns how many lights those are.</summary>
    private static int FindLights(Shot shot, Bounds bounds, Span<Vector4> values)
    {
        var count = 0;
        foreach (var light in shot.Lights)
        {
            if (Vector3.Distance(bounds.ClosestPoint(light.Position), light.Position) >= light.Range)
                continue;

            values[count * 2] = new Vector4(light.Position, 1 / (light.Range * light.Range));
            values[count++ * 2 + 1] = light.Radiance.AsVector4();
        }

        values[(count * 2)..].Clear();
        return count;
    }

    private void Add(Shot shot, in MeshInstance instance)
    {
        if (instance.Shadows == ShadowMode.ShadowsOnly || !shot.Shows(instance.Layer) || !shot.View.Sees(instance.Bounds))
            return;

        // By the far side: floors and backdrops, which everything else hides, then come late.
        var order = Vector3.Distance(instance.Bounds.Center, shot.View.Position) + instance.Bounds.Extents.Length();
        var mesh = shot.MeshOf(instance);
        var drawn = mesh == instance.Mesh ? instance : instance with { Mesh = mesh };
        for (var i = 0; i < Math.Min(instance.Materials.Length, mesh.SubMeshes.Length); i++)
            (instance.Materials[i].Blend == BlendMode.Opaque ? opaque : blended).Add(new Item(drawn, i, order));
    }

    private void Draw(Shot shot, List<Item> items)
    {
        Span<Vector4> lights = stackalloc Vector4[MaxLights * 2];
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            var material = item.Instance.Materials[item.SubMesh];
            var lightCount = FindLights(shot, item.Instance.Bounds, lights);
            var program = Use(
                (item.Instance.Skin != null ? Skinned : None)
                | (material.MainTexture != null ? Textured : None)
                | (material.Blend != BlendMode.Opaque ? Blended : None)
                | (material.IsLit ? LightingFeatures(shot, lightCount) : Unlit));
            if (material.MainTexture is { } texture)
                device.Textures.Bind(texture);
            if (lightCount > 0)
                program.Set("lights", lights);

            program.Set("tint", material.Color.ToVector4());
            program.Set("tilingGlossGlow", new Vector4(material.Tiling, material.Gloss, material.Glow));
            program.Set("coverage", material.Blend == BlendMode.Additive ? 0f : 1f);
            device.Gl.Switch(EnableCap.CullFace, !material.IsTwoSided);
            device.Draw(program, item.Instance, item.SubMesh, 1);
        }
    }

    private ShaderProgram Use(SurfaceFeatures features) =>
        variants.TryGetValue(features, out var known) ? known.Use() : Compile(features);

    private ShaderProgram Compile(SurfaceFeatures features)
    {
        var symbols = features.ToString().Split(", ").Select(JsonNamingPolicy.SnakeCaseUpper.ConvertName);
        var program = ShaderProgram.Load(device.Gl, "surface.vert", "surface.frag", symbols);
        device.CountProgram();
        program.Set("shadowMap", ShadowUnit);
        program.Set("lightVolume", VolumeUnit);
        return variants[features] = program;
    }

    private readonly record struct Item(MeshInstance Instance, int SubMesh, float Order);
}
