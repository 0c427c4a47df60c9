namespace Kelvarin.Game.Match;

/// <summary>
/// The match-wide events, from the code that learns of them to the pages that show them. They belong to the world, so a
/// subscriber stays across scene loads until it leaves.
/// </summary>
public sealed class MatchEvents
{
    /// <summary>Player name, message, whether the sender is a team-mate, and whether it is the local player.</summary>
    public readonly Signal<string, string, bool, bool> OnGlobalChat = new();

    public readonly Signal<string, string, bool, bool> OnTeamChat = new();

    /// <summary>Killer's name, victim's name, killer's team and the weapon.</summary>
    public readonly Signal<string, string, Team, int> OnKillFeed = new();

    /// <summary>A player's name, and whether it entered the room or left it.</summary>
    public readonly Signal<string, bool> OnJoinedMatch = new();

    /// <summary>The local side's score and the other's.</summary>
    public readonly Signal<int, int> onScoreUpdate = new();

    public readonly Signal<int> onUpdateGoalScore = new();
    public readonly Signal onMatchFinalized = new();
    public readonly Signal onMatchEnd = new();
    public readonly Signal onLeavingRoom = new();

    public static MatchEvents Current => World.Get<MatchEvents>();

    public static void OnGlobalChatEvent(string playerName, string message, bool sameTeam, bool localPlayer) =>
        Raise(Current.OnGlobalChat, playerName, message, sameTeam, localPlayer);

    public static void OnTeamChatEvent(string playerName, string message, bool sameTeam, bool localPlayer) =>
        Raise(Current.OnTeamChat, playerName, message, sameTeam, localPlayer);

    public static void onKillFeedEvent(string killerPlayer, string deadPlayer, Team killerTeam, int wep)
    {
        if (Current.OnKillFeed.Count > 0)
            Current.OnKillFeed.Raise(killerPlayer, deadPlayer, killerTeam, wep);
    }

    public static void onJoinMatchEvent(string playerName, bool joined)
    {
        if (Current.OnJoinedMatch.Count > 0)
            Current.OnJoinedMatch.Raise(playerName, joined);
    }

    public static void onScoreUpdateEvent(int ownerScore, int otherScore)
    {
        if (Current.onScoreUpdate.Count > 0)
            Current.onScoreUpdate.Raise(ownerScore, otherScore);
    }

    public static void onUpdateGoalScoreEvent(int goal)
    {
        if (Current.onUpdateGoalScore.Count > 0)
            Current.onUpdateGoalScore.Raise(goal);
    }

    public static void onMatchFinalizedEvent() => Raise(Current.onMatchFinalized);

    public static void onMatchEndEvent() => Raise(Current.onMatchEnd);

    public static void OnLeavingRoomEvent() => Raise(Current.onLeavingRoom);

    private static void Raise(Signal signal)
    {
        if (signal.Count > 0)
            signal.Raise();
    }

    private static void Raise(Signal<string, string, bool, bool> signal, string name, string message, bool team, bool local)
    {
        if (signal.Count > 0)
            signal.Raise(name, message, team, local);
    }
}
