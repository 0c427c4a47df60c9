namespace Kelvarin.Engine.Animation;

/// <summary>How a motion combines with the layers below it.</summary>
public enum PoseBlend
{
    /// <summary>Replaces each bone's rotation against its parent.</summary>
    Override,

    /// <summary>Replaces each bone's rotation against the root, so that it holds steady whatever its parents do.</summary>
    Steady,

    /// <summary>Turns each bone further, about the root's axes.</summary>
    Additive,
}
