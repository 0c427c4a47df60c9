namespace Kelvarin.Game.Tavrik;

/// <summary>The period codes on the wire.</summary>
public enum eLeaderboardInterval
{
    Total,
    Month,
    Week,
    Today,
}
