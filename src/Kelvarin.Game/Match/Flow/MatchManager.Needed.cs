namespace Kelvarin.Game.Match;

public sealed partial class MatchManager
{
    public void EndGame_Team(Team winningTeam)
    {
        this.winningTeam = winningTeam;
        MatchEvents.onMatchEndEvent();
    }

    public void EndGame_Free(int winnerScore, bool won)
    {
        winnerId = won ? RoomClient.Current.LocalPlayer.ActorNumber : winnerScore == 0 ? -1 : 0;
        winningTeam = winnerId != 0 ? Team.Free : Team.None;
        MatchEvents.onMatchEndEvent();
    }

    /// <summary>The registry's own list of the team, sorted in place by kills, most first.</summary>
    public List<Player> getPlayerScore(Team team)
    {
        var players = NetworkPlayerManager.Instance.GetPlayerInTeam(team);
        // Insertion sort: stable, and sound although a player without kills compares equal to everybody.
        for (var i = 1; i < players.Count; i++)
        {
            var player = players[i];
            var j = i - 1;
            for (; j >= 0 && CompareKills(players[j], player) > 0; j--)
                players[j + 1] = players[j];
            players[j + 1] = player;
        }

        return players;
    }

    protected override void Start()
    {
        View.On<byte, byte[]>("_recieveEvent", CallFrom.Master, (code, content) => currentGameMode?.RecieveEvent_FromMatch(code, content));
        View.On<byte, int[]>("_recieveEvent", CallFrom.Master, (code, content) => currentGameMode?.RecieveEvent_FromMatch(code, content));
    }

    private static int CompareKills(Player a, Player b) =>
        a.Properties.TryGet<byte>(PropertiesKeys.playerKills, out var kills) && b.Properties.TryGet<byte>(PropertiesKeys.playerKills, out var other)
            ? other.CompareTo(kills)
            : 0;
}
