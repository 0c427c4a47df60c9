namespace Kelvarin.Engine.Animation;

/// <summary>Mixes the two motions whose thresholds enclose a parameter, in step with each other.</summary>
public sealed class BlendTree1D : BodyMotion
{
    private readonly string parameter;
    private readonly float[] thresholds;
    private readonly BodyMotion[] motions;
    private readonly BodyClip[] clips;

    /// <param name="children">In rising order. Beyond the first and the last threshold that motion plays alone.</param>
    public BlendTree1D(string parameter, params (float Threshold, BodyMotion Motion)[] children)
    {
        this.parameter = parameter;
        thresholds = [.. children.Select(child => child.Threshold)];
        motions = [.. children.Select(child => child.Motion)];
        clips = [.. motions.SelectMany(motion => motion.Clips.ToArray())];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(clips.Length, MaxClips);
    }

    public override ReadOnlySpan<BodyClip> Clips => clips;

    /// <summary>The last threshold at or below the value, and how far the value has come towards the next.</summary>
    internal static (int Index, float Share) Bracket(ReadOnlySpan<float> thresholds, float value)
    {
        if (!(value > thresholds[0]))
            return (0, 0f);

        for (var i = 1; i < thresholds.Length; i++)
        {
            if (value < thresholds[i])
                return (i - 1, (value - thresholds[i - 1]) / (thresholds[i] - thresholds[i - 1]));
        }

        return (thresholds.Length - 1, 0f);
    }

    internal override void Weigh(AnimatorParameters parameters, Span<float> weights, float total)
    {
        var (index, share) = Bracket(thresholds, parameters[parameter]);
        for (var i = 0; i < index; i++)
            weights = weights[motions[i].Clips.Length..];

        motions[index].Weigh(parameters, weights, total * (1f - share));
        if (share > 0f)
            motions[index + 1].Weigh(parameters, weights[motions[index].Clips.Length..], total * share);
    }
}
