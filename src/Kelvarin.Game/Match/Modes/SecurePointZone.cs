namespace Kelvarin.Game.Match;

/// <summary>The trigger of a securing point's zone: tells the game when the player's body enters or leaves.</summary>
public sealed class SecurePointZone : Component, IContactListener
{
    public required SecurePoint game;

    /// <summary>1 for A, 2 for B.</summary>
    public int zoneIndex;

    public void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other))
            game.PlayerEnterZone(zoneIndex);
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other))
            game.PlayerLeaveZone();
    }

    // The body's trigger does not move by itself, so its character controller may be what meets the zone.
    private static bool IsPlayer(Collider other) =>
        other.Tag == SecurePoint.PlayerTag
        || other.Transform.Root.SceneObject.Get<GameNetworkPlayer>()?.networkPlayerCache?.networkPlayer is { isMine: true };
}
