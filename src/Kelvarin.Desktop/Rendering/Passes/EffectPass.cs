using Silk.NET.OpenGL;
using Texture = Kelvarin.Engine.Graphics.Texture;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Draws particles, sprites, decals and ribbons from one stream of quads.</summary>
internal sealed unsafe class EffectPass
{
    /// <summary>Effects within this many metres of each other may swap places, if that lets them share a draw.</summary>
    private const float SortBand = 4;

    /// <summary>Sampled as effects' own textures are: with levels, not tiling.</summary>
    private static readonly Texture AnyEffect = new("Any effect", 4, 4);

    private readonly GraphicsDevice device;
    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly QuadStream stream;
    private readonly QuadList quads = new();
    private readonly List<(EffectRenderer Effect, (int Band, bool Adds, int Texture, int Id) Order)> visible = [];

    public EffectPass(GraphicsDevice device)
    {
        (this.device, gl) = (device, device.Gl);
        program = ShaderProgram.Load(gl, "effect.vert", "effect.frag");
        stream = new QuadStream(device);
        gl.SetAttribute(0, 3, GLEnum.Float, sizeof(QuadList.Vertex), 0);
        gl.SetAttribute(1, 2, GLEnum.Float, sizeof(QuadList.Vertex), 12);
        gl.SetAttribute(2, 4, GLEnum.Float, sizeof(QuadList.Vertex), 20);
    }

    public void Draw(Shot shot)
    {
        Collect(shot);
        var total = quads.Vertices.Length / 4;
        if (total == 0)
            return;

        Begin(quads.Vertices);
        var runs = quads.Runs;
        for (var i = 0; i < runs.Length; i++)
        {
            var count = (i + 1 < runs.Length ? runs[i + 1].FirstQuad : total) - runs[i].FirstQuad;
            if (count <= 0)
                continue;

            device.Textures.Bind(runs[i].Texture);
            stream.Draw(runs[i].FirstQuad, count);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>
    /// A quad that covers no pixel, for the driver to compile the program while a scene loads, rather than at the first
    /// shot's flash: many scenes show no effect before it.
    /// </summary>
    public void WarmUp()
    {
        Begin(new QuadList.Vertex[4]);
        device.Textures.Bind(AnyEffect);
        stream.Draw(0, 1);
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    private void Begin(ReadOnlySpan<QuadList.Vertex> vertices)
    {
        program.Use();
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(-1, -8);
        stream.Upload(vertices);
    }

    private void Collect(Shot shot)
    {
        visible.Clear();
        foreach (var effect in shot.Effects)
        {
            var bounds = effect.Bounds;
            if (!shot.View.Sees(bounds))
                continue;

            var band = -(int)(Vector3.Distance(bounds.Center, shot.View.Position) / SortBand);
            var texture = (effect as SpriteRenderer)?.Sprite?.Texture ?? effect.Material.MainTexture;
            var adds = effect.Material.Blend == BlendMode.Additive;
            visible.Add((effect, (band, adds, texture?.GetHashCode() ?? 0, effect.SceneObject.Id)));
        }

        visible.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        quads.Clear(shot.Lighting.Brightness);
        foreach (var (effect, _) in visible)
            effect.Draw(quads, shot.View);
    }
}
