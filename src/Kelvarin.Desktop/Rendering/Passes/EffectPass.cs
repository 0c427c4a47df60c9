using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Draws particles, sprites, decals and ribbons from one stream of quads.</summary>
internal sealed unsafe class EffectPass
{
    private const int MaxQuads = 16384;

    /// <summary>Effects within this many metres of each other may swap places, if that lets them share a draw.</summary>
    private const float SortBand = 4;

    private readonly GraphicsDevice device;
    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly QuadList quads = new();
    private readonly List<(EffectRenderer Effect, (int Band, bool Adds, int Texture, int Id) Order)> visible = [];

    public EffectPass(GraphicsDevice device)
    {
        (this.device, gl) = (device, device.Gl);
        program = ShaderProgram.Load(gl, "effect.vert", "effect.frag");
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer = gl.GenBuffer());
        gl.SetAttribute(0, 3, GLEnum.Float, sizeof(QuadList.Vertex), 0);
        gl.SetAttribute(1, 2, GLEnum.Float, sizeof(QuadList.Vertex), 12);
        gl.SetAttribute(2, 4, GLEnum.Float, sizeof(QuadList.Vertex), 20);

        int[] corners = [0, 1, 2, 0, 2, 3];
        ushort[] indices = [.. Enumerable.Range(0, MaxQuads * 6).Select(i => (ushort)(i / 6 * 4 + corners[i % 6]))];
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public void Draw(Shot shot)
    {
        Collect(shot);
        var total = Math.Min(quads.Vertices.Length / 4, MaxQuads);
        if (total == 0)
            return;

        program.Use();
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(-1, -8);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, quads.Vertices, BufferUsageARB.StreamDraw);
        var runs = quads.Runs;
        for (var i = 0; i < runs.Length; i++)
        {
            var count = Math.Min(i + 1 < runs.Length ? runs[i + 1].FirstQuad : total, total) - runs[i].FirstQuad;
            if (count <= 0)
                continue;

            device.Textures.Bind(runs[i].Texture);
            gl.DrawElements(PrimitiveType.Triangles, (uint)count * 6, DrawElementsType.UnsignedShort, (void*)(runs[i].FirstQuad * 12));
            device.Count(count * 2);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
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
            visible.Add((effect, (band, effect.Material.Blend == BlendMode.Additive, texture?.GetHashCode() ?? 0, effect.SceneObject.Id)));
        }

        visible.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        quads.Clear(shot.Lighting.Brightness);
        foreach (var (effect, _) in visible)
            effect.Draw(quads, shot.View);
    }
}
