using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Draws meshes: opaque ones near to far, so that hidden pixels are never shaded, and the others far to near.</summary>
internal sealed class SurfacePass
{
    public const int ShadowUnit = 1;
    public const int VolumeUnit = 2;

    /// <summary>As in frame.glsl.</summary>
    private const int MaxLights = 4;

    private static readonly string[] Features = ["SKINNED", "TEXTURED", "SOFT_SHADOWS"];

    private readonly GraphicsDevice device;
    private readonly ShaderProgram[] variants = new ShaderProgram[1 << Features.Length];
    private readonly List<Item> opaque = [];
    private readonly List<Item> blended = [];

    public SurfacePass(GraphicsDevice device)
    {
        this.device = device;
        for (var variant = 0; variant < variants.Length; variant++)
        {
            var symbols = Features.Where((_, bit) => (variant >> bit & 1) != 0);
            variants[variant] = ShaderProgram.Load(device.Gl, "surface.vert", "surface.frag", symbols);
            variants[variant].Set("shadowMap", ShadowUnit);
            variants[variant].Set("lightVolume", VolumeUnit);
        }
    }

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

    private void Add(Shot shot, in MeshInstance instance)
    {
        if (instance.Shadows == ShadowMode.ShadowsOnly || !shot.Shows(instance.Layer) || !shot.View.Sees(instance.Bounds))
            return;

        // By the far side: floors and backdrops, which everything else hides, then come late.
        var order = Vector3.Distance(instance.Bounds.Center, shot.View.Position) + instance.Bounds.Extents.Length();
        for (var i = 0; i < Math.Min(instance.Materials.Length, instance.Mesh.SubMeshes.Length); i++)
            (instance.Materials[i].Blend == BlendMode.Opaque ? opaque : blended).Add(new Item(instance, i, order));
    }

    private void Draw(Shot shot, List<Item> items)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            var material = item.Instance.Materials[item.SubMesh];
            var variant = (item.Instance.Skin != null ? 1 : 0) | (material.MainTexture != null ? 2 : 0) | (shot.Quality.SoftShadows ? 4 : 0);
            var program = variants[variant].Use();
            if (material.MainTexture is { } texture)
                device.Textures.Bind(texture);

            program.Set("tint", material.Color.ToVector4());
            program.Set("tilingGlossGlow", new Vector4(material.Tiling, material.Gloss, material.Glow));
            program.Set("litCoverage", new Vector2(material.IsLit ? 1 : 0, material.Blend == BlendMode.Additive ? 0 : 1));
            SetLights(program, shot, item.Instance.Bounds);
            device.Gl.Switch(EnableCap.CullFace, !material.IsTwoSided);
            device.Draw(program, item.Instance, item.SubMesh, 1);
        }
    }

    private static void SetLights(ShaderProgram program, Shot shot, Bounds bounds)
    {
        Span<Vector4> values = stackalloc Vector4[MaxLights * 2];
        var count = 0;
        foreach (var light in shot.Lights)
        {
            if (Vector3.Distance(bounds.ClosestPoint(light.Position), light.Position) >= light.Range)
                continue;

            values[count * 2] = new Vector4(light.Position, 1 / (light.Range * light.Range));
            values[count++ * 2 + 1] = light.Radiance.AsVector4();
        }

        program.Set("lightCount", count);
        if (count > 0)
            program.Set("lights", values);
    }

    private readonly record struct Item(MeshInstance Instance, int SubMesh, float Order);
}
