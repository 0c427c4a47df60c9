namespace Kelvarin.Game.Netplay;

/// <summary>The networked root of one player: it builds the body under itself and receives the player's calls.</summary>
public sealed partial class GameNetworkPlayer : NetworkComponent
{
    /// <summary>The player body.</summary>
    public required Template gamePlayerTemplate;

    public SceneObject? gamePlayer;
    public NetworkPlayerCache? networkPlayerCache;
}
