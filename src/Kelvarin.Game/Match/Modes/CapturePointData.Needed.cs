/*
 * Carries one point's state as plain data, with no logic.
 */
namespace Kelvarin.Game.Match;

public sealed class CapturePointData
{
    public bool owned;
    public Team owner;
    public float ownerShipPercent;
}
