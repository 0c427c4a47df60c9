namespace Kelvarin.Game.Match;

/// <summary>
/// The trigger of a point's zone, the size of its sensor. It tells the mode when the local body enters or leaves, so that
/// the HUD can show the point it stands in.
/// </summary>
public sealed class CapturePointZone : Component, IContactListener
{
    /// <summary>The tag of the local body's trigger; remote copies carry another.</summary>
    public const string LocalBodyTag = "PlayerTrigger";

    public required CapturePoint_Mode mode;

    /// <summary>1 to 3 for A to C.</summary>
    public int zoneIndex;

    public void OnTriggerEnter(Collider other)
    {
        if (IsLocalBody(other))
            mode.PlayerEnterZone(zoneIndex);
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsLocalBody(other))
            mode.PlayerLeaveZone();
    }

    // A body's trigger does not move by itself, so its character controller may be what meets the zone.
    private static bool IsLocalBody(Collider other) =>
        other.Tag == LocalBodyTag
        || other.Transform.Root.SceneObject.Get<GameNetworkPlayer>()?.networkPlayerCache?.networkPlayer is { isMine: true };
}
