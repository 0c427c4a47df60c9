namespace Kelvarin.Content.Agents;

/// <summary>
/// A level slice through a limb or a garment: its height, half width, half depth, and how far forward its middle is.
/// </summary>
internal readonly record struct Section(float Y, float Wide, float Deep, float Z = 0f)
{
    /// <summary>Below 1 an oval swells towards a rounded box, as bodies do.</summary>
    private const float Roundness = 0.8f;

    public Section Grown(float by) => this with { Wide = Wide + by, Deep = Deep + by };

    public Section Scaled(float by) => this with { Wide = Wide * by, Deep = Deep * by };

    /// <summary>The point of the outline at a bearing: 0 in front, 90 on the right, 180 behind.</summary>
    public Vector3 At(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180f);
        return new Vector3(Swell(sin) * Wide, Y, Z + Swell(cos) * Deep);

        static float Swell(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), Roundness), value);
    }
}
