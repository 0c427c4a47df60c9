namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkPlayer
{
    /// <summary>While false, a remote copy ignores the positions that arrive, as its ragdoll falls or it climbs.</summary>
    public bool isUpdatingPosition { get; private set; } = true;

    public bool isUpdatingRotation { get; private set; } = true;

    /// <summary>The owner's ground speed, as last received.</summary>
    public float Velocity { get; set; }

    /// <summary>The owner's stick as a code from 0 to 3, as last received.</summary>
    public int forwardAmount { get; set; }

    /// <summary>The side to which the owner last moved, -1 or +1, as the stream shows it; 0 before any move.</summary>
    public int playerDir { get; set; }

    public void ShouldUpdatePosition(bool update) => isUpdatingPosition = update;

    public void ShouldUpdateRotation(bool update) => isUpdatingRotation = update;
}
