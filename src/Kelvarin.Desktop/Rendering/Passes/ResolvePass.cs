using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>Brings a scene that was drawn off screen to the window: scaled up, and with smoothed edges if asked.</summary>
internal sealed class ResolvePass(GraphicsDevice device)
{
    private readonly ShaderProgram plain = ShaderProgram.Load(device.Gl, "screen.vert", "resolve.frag");
    private readonly ShaderProgram smoothing = ShaderProgram.Load(device.Gl, "screen.vert", "resolve.frag", "SMOOTH_EDGES");

    /// <summary>Draws the texture of unit 0, which is <paramref name="size"/> pixels large.</summary>
    public void Draw(Vector2 size, bool smoothEdges)
    {
        device.Gl.Disable(EnableCap.DepthTest);
        device.Gl.Disable(EnableCap.Blend);
        (smoothEdges ? smoothing : plain).Use().Set("texel", Vector2.One / size);
        device.DrawGenerated(triangles: 1);
    }
}
