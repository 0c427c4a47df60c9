namespace Kelvarin.Engine.Animation;

/// <summary>What an animator does while no camera sees its body.</summary>
public enum AnimatorCulling
{
    AlwaysAnimate = 0,

    /// <summary>The bones stay as they are. Time, transitions, root motion and target matching go on.</summary>
    CullCompletely = 2,
}
