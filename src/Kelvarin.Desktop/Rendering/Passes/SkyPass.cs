namespace Kelvarin.Desktop.Rendering;

/// <summary>Fills what the meshes left empty with the gradient, the sun and drifting clouds.</summary>
internal sealed class SkyPass(GraphicsDevice device)
{
    // Red is the cloud's thickness; green is the same a little aside, which shades one edge.
    private static readonly Texture Clouds = Texture.Generate("Clouds", 256, 256, repeats: true, shade: (u, v) =>
        new Color(Noise.Fractal(u, v, cells: 5, octaves: 5), Noise.Fractal(u + 0.01f, v + 0.012f, cells: 5, octaves: 3), 0));

    private readonly ShaderProgram program = ShaderProgram.Load(device.Gl, "screen.vert", "sky.frag");

    public void Draw(Shot shot)
    {
        var lighting = shot.Lighting;
        if (!lighting.HasSky)
            return;

        var halfSize = shot.View.HalfSize;
        device.Textures.Bind(Clouds);
        program.Use();
        program.Set("screenToRay", Matrix4x4.CreateScale(halfSize.X, halfSize.Y, 1) * Matrix4x4.CreateFromQuaternion(shot.View.Rotation));
        program.Set("zenith", lighting.Zenith.ToVector4());
        program.Set("sunColor", lighting.SunColor.Shade(Math.Min(lighting.SunIntensity, 1)).ToVector4());
        program.Set("cloudColorCover", lighting.CloudColor.WithAlpha(lighting.CloudCover).ToVector4());
        device.DrawGenerated(triangles: 1);
    }
}
