namespace Kelvarin.Game.Character;

/// <summary>One animator state of a move, and the segments matched in it.</summary>
public sealed class MatchMotion
{
    /// <summary>A state on layer 0, and its key among the handler's hashes.</summary>
    public string AnimName = "";

    /// <summary>In a chain the animator's own transition leads into it; otherwise it is faded to.</summary>
    public bool usesTransition;

    public float startOffset;
    public List<MatchRoot> matchRoot = [];

    public override string ToString() => AnimName;
}
