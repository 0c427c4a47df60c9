namespace Kelvarin.Game.Character;

/// <summary>An animator state by name.</summary>
public sealed class AnimationHashData
{
    public string animationName = "";
    public string animationHash = "";
}
