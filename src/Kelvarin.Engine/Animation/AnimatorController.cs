namespace Kelvarin.Engine.Animation;

/// <summary>The layers that an animator plays, lowest first. Only the lowest moves the root. Shared and never changed.</summary>
public sealed class AnimatorController(params IReadOnlyList<AnimatorLayer> layers)
{
    public IReadOnlyList<AnimatorLayer> Layers { get; } = layers;
}
