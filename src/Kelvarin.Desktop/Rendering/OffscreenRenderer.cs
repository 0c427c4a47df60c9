using System.Diagnostics;
using Kelvarin.Desktop.Windowing;

namespace Kelvarin.Desktop.Rendering;

/// <summary>
/// Draws worlds without showing a window, for screenshots and benchmarks. It needs a display (a virtual one will do), belongs
/// to the thread that made it, and draws each world at its own <see cref="Screen.Size"/> and <see cref="GraphicsQuality"/>.
/// </summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GlWindow window = new("Kelvarin", 64, 64, isHidden: true);
    private readonly FrameRenderer renderer;
    private readonly RenderTarget target;

    /// <param name="changesLevelWhenReady">As a window does: see <see cref="FrameRenderer(Silk.NET.OpenGL.GL, bool)"/>.</param>
    /// <exception cref="StartupException">There is no display or no OpenGL 3.3.</exception>
    public OffscreenRenderer(bool changesLevelWhenReady = false)
    {
        renderer = new FrameRenderer(window.Gl, changesLevelWhenReady);
        target = new RenderTarget(window.Gl);
    }

    public FrameStatistics LastFrame => renderer.Device.Statistics;

    /// <summary>Draws one frame, waits until the device has finished it and returns how long that took.</summary>
    public TimeSpan Draw(World world)
    {
        var start = Stopwatch.GetTimestamp();
        using var scope = world.Enter();
        target.Reshape((int)Screen.Size.X, (int)Screen.Size.Y);
        renderer.Draw(world, target.Handle);
        window.Gl.Finish();
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>What the player would see, with every icon filled in. Save it with <see cref="Texture.SavePng"/>.</summary>
    public Texture Capture(World world)
    {
        using var scope = world.Enter();
        do
            Draw(world);
        while (renderer.Photographer.HasWork);

        var picture = new Texture("Screenshot", (int)Screen.Size.X, (int)Screen.Size.Y);
        target.ReadInto(picture);
        // A window ignores alpha; so must its screenshot.
        for (var alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    /// <summary>Draws a render texture now, in the current world, without waiting for something to show it.</summary>
    public Texture Capture(RenderTexture picture)
    {
        renderer.Photographer.Draw(picture);
        return picture;
    }

    public void Dispose() => window.Dispose();
}
