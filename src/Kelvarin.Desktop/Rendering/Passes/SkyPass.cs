namespace Kelvarin.Desktop.Rendering;

/// <summary>Fills what the meshes left empty with the gradient, the sun and drifting clouds.</summary>
internal sealed class SkyPass(GraphicsDevice device)
{
    private readonly ShaderProgram program = ShaderProgram.Load(device.Gl, "screen.vert", "sky.frag");
    private readonly Dictionary<float, Texture> cloudsByCover = [];

    public void Draw(Shot shot)
    {
        var lighting = shot.Lighting;
        if (!lighting.HasSky)
            return;

        var cover = MathF.Round(Scalar.Clamp01(lighting.CloudCover), 1);
        if (!cloudsByCover.TryGetValue(cover, out var clouds))
            cloudsByCover[cover] = clouds = Clouds(cover);

        var toRay = Matrix4x4.CreateScale(new Vector3(shot.View.HalfSize, 1))
            * Matrix4x4.CreateFromQuaternion(shot.View.Rotation);
        device.Textures.Bind(clouds);
        program.Use();
        program.Set("screenToRay", toRay);
        program.Set("zenith", lighting.Zenith.ToVector4());
        program.Set("sunColor", lighting.SunColor.Shade(Math.Min(lighting.SunIntensity, 1)).ToVector4());
        program.Set("cloudColor", lighting.CloudColor.ToVector4());
        device.DrawGenerated(triangles: 1);
    }

    /// <summary>Red is how much of the sky a cloud hides; green is how far its thick middle is shaded.</summary>
    private static Texture Clouds(float cover) => Texture.Generate("Clouds", 512, 512, repeats: true, shade: (u, v) =>
    {
        var thickness = Noise.Fractal(u, v, cells: 6, octaves: 5) - (0.74f - 0.42f * cover);
        return new Color(Scalar.SmoothStep(0, 1, thickness / 0.1f), Scalar.SmoothStep(0, 0.3f, thickness / 0.25f), 0);
    });
}
