namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkPlayerManager
{
    public void UpdateTeam(Team team, NetworkPlayer player)
    {
        if (GetNetworkPlayer(player.networkId) is null)
            RegisterRemoteNetworkPlayer(player, player.isOwner);
    }
}
