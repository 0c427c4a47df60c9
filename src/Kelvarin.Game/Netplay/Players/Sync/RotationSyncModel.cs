namespace Kelvarin.Game.Netplay;

/// <summary>How a remote copy's facing follows the stream. The body template sets the values in use.</summary>
public sealed class RotationSyncModel
{
    /// <summary>The yaw is sent and applied.</summary>
    public bool SynchronizeEnabled;

    /// <summary>The share per second by which a copy turns toward the received yaw.</summary>
    public float rotSpeed = 0.002f;
}
