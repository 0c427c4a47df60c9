using Kelvarin.Game.OlderSet.Clothing;

namespace Kelvarin.Content.OlderSet;

/// <summary>
/// The recolouring bake. A pixel near a pattern colour, within "_Range" of it and within "_HueRange" of its hue, is moved
/// by the difference to the new colour, fading out towards the range's edge so that shading and soft edges survive; the
/// second pair works alike on the result, and "_Color" multiplies it all. With "_linear" 0 the comparison and the shift are
/// made in linear light.
/// </summary>
public static class RecolorShader
{
    /// <summary>Below this saturation a colour has no hue worth comparing.</summary>
    private const float Greyish = 0.08f;

    public static BakeShader Shader { get; } = new(RecolorToTexture.ShaderName, Shade);

    public static Color Shade(Color source, BakeMaterial material)
    {
        var linear = material.GetFloat("_linear") == 0f;
        var colour = Light(source, linear);
        colour = Swap(colour, material, "_PatCol", "_NewColor", "_Range", "_HueRange", linear);
        colour = Swap(colour, material, "_PatCol2", "_NewColor2", "_Range2", "_HueRange2", linear);
        var tint = material.GetColor("_Color");
        var result = new Color(colour.X * tint.R, colour.Y * tint.G, colour.Z * tint.B);
        return linear ? new Color(Gamma(result.R), Gamma(result.G), Gamma(result.B), source.A * tint.A) : result with { A = source.A * tint.A };
    }

    private static Vector3 Swap(Vector3 colour, BakeMaterial material, string pattern, string replacement, string range, string hueRange, bool linear)
    {
        var (from, to, reach) = (Light(material.GetColor(pattern), linear), Light(material.GetColor(replacement), linear), material.GetFloat(range));
        var distance = Vector3.Distance(colour, from) / MathF.Sqrt(3f);
        if (reach <= 0f || distance > reach || !HueNear(colour, from, material.GetFloat(hueRange)))
            return colour;

        var near = Scalar.InverseLerp(reach, reach * 0.5f, distance);
        var weight = near * near * (3f - 2f * near);
        return Vector3.Clamp(colour + (to - from) * weight, Vector3.Zero, Vector3.One);
    }

    private static bool HueNear(Vector3 a, Vector3 b, float range)
    {
        var ((hueA, saturationA), (hueB, saturationB)) = (Hue(a), Hue(b));
        if (saturationA < Greyish || saturationB < Greyish)
            return true;

        var apart = MathF.Abs(hueA - hueB);
        return MathF.Min(apart, 1f - apart) * 2f <= range;
    }

    private static (float Hue, float Saturation) Hue(Vector3 colour)
    {
        var (max, min) = (MathF.Max(colour.X, MathF.Max(colour.Y, colour.Z)), MathF.Min(colour.X, MathF.Min(colour.Y, colour.Z)));
        var chroma = max - min;
        if (chroma <= 0f)
            return (0f, 0f);

        var hue = max == colour.X ? (colour.Y - colour.Z) / chroma : max == colour.Y ? 2f + (colour.Z - colour.X) / chroma : 4f + (colour.X - colour.Y) / chroma;
        return ((hue / 6f + 1f) % 1f, chroma / MathF.Max(max, 1e-4f));
    }

    private static Vector3 Light(Color colour, bool linear) =>
        linear ? new Vector3(Linear(colour.R), Linear(colour.G), Linear(colour.B)) : new Vector3(colour.R, colour.G, colour.B);

    private static float Linear(float value) => MathF.Pow(Math.Clamp(value, 0f, 1f), 2.2f);

    private static float Gamma(float value) => MathF.Pow(Math.Clamp(value, 0f, 1f), 1f / 2.2f);
}
