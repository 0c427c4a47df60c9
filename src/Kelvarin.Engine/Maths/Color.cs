namespace Kelvarin.Engine.Maths;

/// <summary>A colour as a designer picks it: sRGB channels in 0..1, with straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;

    /// <summary>The channels as amounts of light.</summary>
    public Vector3 Linear => new(MathF.Pow(R, 2.2f), MathF.Pow(G, 2.2f), MathF.Pow(B, 2.2f));

    /// <summary>Four bytes with red lowest, as pixels and vertices store them.</summary>
    public uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1, brighter above; alpha stays.</summary>
    public Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>Clamps its factor.</summary>
    public Color LerpTo(Color to, float t) =>
        new(Scalar.Lerp(R, to.R, t), Scalar.Lerp(G, to.G, t), Scalar.Lerp(B, to.B, t), Scalar.Lerp(A, to.A, t));

    public Vector4 ToVector4() => new(R, G, B, A);

    private static uint ToByte(float channel) => (uint)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
