namespace Kelvarin.Game.Match;

/// <summary>The entry component of every scene in which a character plays; it says what kind of match that is.</summary>
public sealed partial class MatchInitializer : NetworkSingleton<MatchInitializer>
{
    public MatchType matchType;

    public enum MatchType
    {
        /// <summary>An online match.</summary>
        Main,

        /// <summary>Single-player point securing.</summary>
        SecurePoint,

        /// <summary>A test match on the room service.</summary>
        MatchTestMode,

        /// <summary>An offline test scene.</summary>
        TestMode,
    }

    public bool isMainGame => matchType == MatchType.Main;
}
