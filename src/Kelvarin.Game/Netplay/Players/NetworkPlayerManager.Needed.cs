namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkPlayerManager
{
    private readonly Dictionary<Team, List<Player>> allNetworkPlayersInTeam = [];

    public List<Player> GetPlayerInTeam(Team team) => allNetworkPlayersInTeam.GetValueOrDefault(team) ?? [];

    public int GetCountOfPlayerInTeam(Team team) => allNetworkPlayersInTeam.GetValueOrDefault(team)?.Count ?? 0;

    public void AddplayerToTeam(Team team, Player player)
    {
        allNetworkPlayersInTeam.GetValueOrDefault(Team.None)?.Remove(player);
        if (!allNetworkPlayersInTeam.TryGetValue(team, out var list))
            allNetworkPlayersInTeam[team] = list = [];
        if (!list.Contains(player))
            list.Add(player);
    }

    public void RemovePlayer(Player player)
    {
        var team = (Team)player.Properties.Get<byte>(PropertiesKeys.playerTeam);
        (allNetworkPlayersInTeam.GetValueOrDefault(team) ?? allNetworkPlayersInTeam.GetValueOrDefault(Team.None))?.Remove(player);
    }
}
