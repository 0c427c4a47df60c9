namespace Kelvarin.Engine.Graphics;

/// <summary>
/// A pixel program for <see cref="TextureBaker"/>: it takes the source colour at a point and the material's inputs, and gives
/// the target's colour. Colours are straight, not premultiplied.
/// </summary>
public sealed record BakeShader(string Name, Func<Color, BakeMaterial, Color> Shade);

/// <summary>A bake shader with named inputs, which keep their values from one bake to the next until written again.</summary>
public sealed class BakeMaterial(BakeShader shader)
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colours = [];

    public BakeShader Shader { get; } = shader;

    /// <summary>Turns false once the material is destroyed, and a holder should make a new one.</summary>
    public bool IsAlive { get; private set; } = true;

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetColor(string name, Color value) => colours[name] = value;

    /// <summary>0 for an input never written.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Transparent black for an input never written.</summary>
    public Color GetColor(string name) => colours.TryGetValue(name, out var colour) ? colour : new Color(0f, 0f, 0f, 0f);

    public void Destroy() => IsAlive = false;
}

/// <summary>Renders one texture into another through a bake shader, pixel by pixel on the processor, in one pass.</summary>
public static class TextureBaker
{
    /// <summary>The target is sampled at its own size from the source, nearest pixel, and marked changed.</summary>
    public static void Blit(Texture source, Texture target, BakeMaterial material)
    {
        var (width, height) = (target.Width, target.Height);
        var pixels = target.Pixels;
        Parallel.For(0, height, y =>
        {
            var sourceY = Math.Min(source.Height - 1, y * source.Height / height);
            for (var x = 0; x < width; x++)
            {
                var colour = material.Shader.Shade(source.GetPixel(Math.Min(source.Width - 1, x * source.Width / width), sourceY), material);
                var alpha = Math.Clamp(colour.A, 0f, 1f);
                var at = (y * width + x) * 4;
                pixels[at] = (byte)(Math.Clamp(colour.R, 0f, 1f) * alpha * 255f + 0.5f);
                pixels[at + 1] = (byte)(Math.Clamp(colour.G, 0f, 1f) * alpha * 255f + 0.5f);
                pixels[at + 2] = (byte)(Math.Clamp(colour.B, 0f, 1f) * alpha * 255f + 0.5f);
                pixels[at + 3] = (byte)(alpha * 255f + 0.5f);
            }
        });
        target.MarkChanged();
    }
}
