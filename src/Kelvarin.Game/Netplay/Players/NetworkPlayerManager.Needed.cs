namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkPlayerManager
{
    public void PlayerEnterKillZone() => OwnerNetworkPlayer?.KillSelf();

    public List<Player> GetPlayerInTeam(Team team) =>
        [.. registeredPlayers.Values.Where(player => player && player.myTeam == team && player.myNetworkView is not null).Select(player => player.myNetworkView!.Owner)];

    protected override void SingletonAwake() => Listen(MatchPlayerEvents.Current.onEnterKillEvent, PlayerEnterKillZone);
}
