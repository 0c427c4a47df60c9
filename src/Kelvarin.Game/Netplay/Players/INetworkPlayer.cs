namespace Kelvarin.Game.Netplay;

/// <summary>A network component of a player body, which the root hands the body's components.</summary>
public interface INetworkPlayer
{
    void InitializeNetworkComponent(GameNetworkPlayer gameNetworkPlayer, NetworkPlayerCache networkPlayerCache);
}
