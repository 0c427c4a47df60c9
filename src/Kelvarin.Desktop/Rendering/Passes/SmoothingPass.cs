using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Anti-aliasing after the fact, far cheaper than multisampling on a software rasteriser.</summary>
internal sealed class SmoothingPass(GraphicsDevice device)
{
    private readonly ShaderProgram program = ShaderProgram.Load(device.Gl, "screen.vert", "smooth.frag");

    /// <summary>Stretches the texture of unit 0, which is <paramref name="size"/> pixels large, over the target.</summary>
    public void Draw(Vector2 size)
    {
        device.Gl.Disable(EnableCap.DepthTest);
        device.Gl.Disable(EnableCap.Blend);
        program.Use().Set("size", size);
        device.DrawGenerated(triangles: 1);
    }
}
