/*
 * Holds the local player's end-of-match figures and answers questions about the clock, the scores
 * and the outcome, from the current mode and the properties of the players in the room.
 */
namespace Kelvarin.Game.Match;

public sealed partial class MatchManager
{
    public PlayerMatchData playerMatchData = new();

    public sealed class PlayerMatchData
    {
        public int xpEarned, xpFromAd, kills, death, won;
        public float kd;

        public int getTotalXP() => xpEarned + xpFromAd;
    }

    /// <summary>
    /// With a MatchLength of 600 and 45.5 seconds gone on the room's clock, 554.5 is cut to 554;
    /// past the end it stays at 0.
    /// </summary>
    public int getGameTime() => currentGameMode is { } mode
        ? (int)Math.Max(0d, mode.MatchLength - (RoomClient.Current.ServerTime - mode.gameStartTime))
        : 0;

    public int getOwnerScore() => currentGameMode?.ownerScore ?? 0;

    public int getOtherScore() => currentGameMode?.otherScore ?? 0;

    public List<Player> getPlayerScore(Team team)
    {
        // ToList makes a new list, so sorting it leaves the room's own player order alone.
        var players = RoomClient.Current.Players
            .Where(player => player.GetPlayerProperty<byte>(PropertiesKeys.playerTeam) == (byte)team)
            .ToList();
        // Comparing b with a puts most kills first; List.Sort is not stable, so equal players may
        // come out in either order.
        players.Sort((a, b) =>
            b.GetPlayerProperty<byte>(PropertiesKeys.playerKills).CompareTo(a.GetPlayerProperty<byte>(PropertiesKeys.playerKills)));
        return players;
    }

    public int localPlayerWinIndex()
    {
        if (inTeamMode())
            return winningTeam is Team.Blue or Team.Red ? (winningTeam == ownersTeam ? 1 : 0) : -1;

        return winnerId == -1 ? -1 : (RoomClient.Current.LocalPlayer.ActorNumber == winnerId ? 1 : 0);
    }

    public void sendChat(string message, bool isGlobalChat)
    {
        var name = RoomClient.Current.LocalPlayer.Nickname;
        if (isGlobalChat)
            MatchEvents.OnGlobalChatEvent(name, message, true, true);
        else
            MatchEvents.OnTeamChatEvent(name, message, true, true);
    }

    public void GoToMenu() => Leave();

    public void LeaveMatch() => GoToMenu();
}
