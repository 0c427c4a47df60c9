/*
 * Turns the interface into textured and plain quads and blends them over the bound framebuffer.
 * Each Draw rebuilds the list, uploads its vertices once, then walks the batches in order,
 * choosing a shader, a texture and a clip rectangle for each. It binds no framebuffer and sets no
 * viewport, so both must be in place beforehand.
 */
using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Draws the current world's interface over whatever the bound target holds.</summary>
internal sealed unsafe class UiPass
{
    private readonly GraphicsDevice device;
    private readonly GL gl;
    private readonly ShaderProgram plain;
    private readonly ShaderProgram textured;
    private readonly QuadStream stream;
    private readonly UiDrawList list = new();

    public UiPass(GraphicsDevice device)
    {
        (this.device, gl) = (device, device.Gl);
        plain = ShaderProgram.Load(gl, "ui.vert", "ui.frag");
        textured = ShaderProgram.Load(gl, "ui.vert", "ui.frag", "TEXTURED");
        stream = new QuadStream(device);
        // Must agree with UiVertex and ui.vert: two floats at byte 0, two at byte 8, four colour
        // bytes at 16.
        gl.SetAttribute(0, 2, GLEnum.Float, sizeof(UiVertex), 0);
        gl.SetAttribute(1, 2, GLEnum.Float, sizeof(UiVertex), 8);
        gl.SetAttribute(2, 4, GLEnum.UnsignedByte, sizeof(UiVertex), 16, normalized: true);
    }

    public void Draw()
    {
        list.Build();
        if (list.Batches.IsEmpty)
            return;

        plain.Use().Set("screenSize", Screen.Size);
        textured.Use().Set("screenSize", Screen.Size);
        gl.Enable(EnableCap.Blend);
        // Blending with One expects colours already multiplied by their alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Enable(EnableCap.ScissorTest);
        stream.Upload(list.Vertices);
        foreach (var batch in list.Batches)
        {
            (batch.Texture is null ? plain : textured).Use();
            if (batch.Texture is not null)
                device.Textures.Bind(batch.Texture);

            // Both edges are rounded before subtracting, so clips that share an edge meet without
            // a gap: 10.4 to 20.6 becomes x 10, width 11.
            var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
            gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
            stream.Draw(batch.FirstQuad, batch.QuadCount);
        }

        // Left on, the last batch's scissor would also cut later clears.
        gl.Disable(EnableCap.ScissorTest);
    }
}
