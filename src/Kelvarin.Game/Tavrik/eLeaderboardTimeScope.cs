namespace Kelvarin.Game.Tavrik;

/// <summary>A period beyond <see cref="TimeScope"/>; <see cref="Month"/> overrides it.</summary>
public enum eLeaderboardTimeScope
{
    None,
    Month,
}
