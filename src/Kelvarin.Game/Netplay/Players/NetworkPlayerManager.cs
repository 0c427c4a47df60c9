namespace Kelvarin.Game.Netplay;

/// <summary>The match's register of player bodies.</summary>
public sealed class NetworkPlayerManager : Singleton<NetworkPlayerManager>
{
    /// <summary>The model root of the local player's body.</summary>
    public Transform? ownersTransform;

    public NetworkPlayer? OwnerNetworkPlayer;

    public void SetOwnersTransform(Transform owner, NetworkPlayer player) => (ownersTransform, OwnerNetworkPlayer) = (owner, player);
}
