namespace Kelvarin.Game.Match;

/// <summary>The match's network tunables, authored once per scene.</summary>
public sealed class MatchNetworkSettingsScriptableObject
{
    /// <summary>Seconds the local player watches its killer after dying.</summary>
    public float deathWatchTime = 5f;
}

/// <summary>Where the player registry finds the scene's <see cref="MatchNetworkSettingsScriptableObject"/>.</summary>
public sealed class MatchNetworkSettings : Singleton<MatchNetworkSettings>
{
    public MatchNetworkSettingsScriptableObject settings = new();
}

/// <summary>The crate kinds that a match's reward names before the first ".".</summary>
public static class MatchCrateType
{
    public const string WINNER = "WINNER";
    public const string DEFAULT = "DEFAULT";
}

/// <summary>Every player's record of one match.</summary>
public sealed class MatchDetail
{
    public List<MatchPlayerDetail> allPlayerDetails = [];
}
