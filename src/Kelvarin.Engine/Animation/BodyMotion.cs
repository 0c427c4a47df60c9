namespace Kelvarin.Engine.Animation;

/// <summary>
/// What an animator state plays: a clip, or a blend of clips. Never changed once built, so worlds may share it.
/// </summary>
public abstract class BodyMotion
{
    /// <summary>The most clips that one motion can mix.</summary>
    public const int MaxClips = 32;

    /// <summary>The clips that can take part. They all share the first one's mask and kind of blend.</summary>
    public abstract ReadOnlySpan<BodyClip> Clips { get; }

    /// <summary>Shares a total among the cleared weights, which start with one for each of <see cref="Clips"/>.</summary>
    internal abstract void Weigh(AnimatorParameters parameters, Span<float> weights, float total);
}
