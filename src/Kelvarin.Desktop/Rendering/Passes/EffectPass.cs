using Silk.NET.OpenGL;
using Texture = Kelvarin.Engine.Graphics.Texture;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Draws particles, sprites, decals and ribbons from one stream of quads.</summary>
internal sealed unsafe class EffectPass
{
    /// <summary>Effects within this many metres of each other may swap places, if that lets them share a draw.</summary>
    private const float SortBand = 4;

    /// <summary>How much of the light below the patch's middle it takes away.</summary>
    private const float PatchShade = 0.6f;

    /// <summary>Sampled as effects' own textures are: with levels, not tiling.</summary>
    private static readonly Texture AnyEffect = new("Any effect", 4, 4);

    /// <summary>Dark in the middle and gone at the rim, with no edge for the eye to catch.</summary>
    private static readonly Material Patch = new("Ground patch")
    {
        Blend = BlendMode.Alpha,
        IsLit = false,
        MainTexture = Texture.Generate("Ground patch", 32, 32, static (x, y) =>
        {
            var fall = Scalar.Clamp01(1 - (((x * 2) - 1) * ((x * 2) - 1) + ((y * 2) - 1) * ((y * 2) - 1)));
            return new Color(0, 0, 0, fall * fall);
        }),
    };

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
        // First, as they lie under everything else: all of them in one run, so one draw.
        if (shot.Patches.Count > 0)
            quads.Use(Patch);
        foreach (var patch in shot.Patches)
            AddPatch(patch);
        foreach (var (effect, _) in visible)
            effect.Draw(quads, shot.View);
    }

    private void AddPatch(in GroundPatch patch)
    {
        // Lifted off the ground, beside the polygon offset, so that a slope's far side does not cut it.
        const float lift = 0.02f;
        var across = Math.Abs(patch.Normal.Z) < 0.9f ? Vector3.Forward : Vector3.Right;
        var right = Vector3.Cross(patch.Normal, across).Normalized * patch.Radius;
        var up = Vector3.Cross(right, patch.Normal);
        quads.Add(patch.Point + patch.Normal * lift, right, up, new Color(0, 0, 0, patch.Darkness * PatchShade));
    }
}
