/*
 * Returns the stored position, which a snap first replaces with the caller's own.
 */
namespace Kelvarin.Game.Netplay;

public sealed class PositionSyncControl
{
    private Vector3 networkPosition;

    public Vector3 UpdatePosition(Vector3 currentPosition, bool snap)
    {
        if (snap)
            networkPosition = currentPosition;
        return networkPosition;
    }
}
