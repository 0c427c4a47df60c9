namespace Kelvarin.Game.Character;

/// <summary>Something switched on or off from a normalised time on.</summary>
public sealed class MatchRootEvent
{
    public bool enable;
    public float minTime;
}
