namespace Kelvarin.Game.Match;

/// <summary>What the HUD shows of one point.</summary>
public sealed class CapturePointData
{
    /// <summary>The side that last took the point is the local one.</summary>
    public bool owned;

    /// <summary>The side toward which the ownership leans; none when neutral.</summary>
    public Team owner;

    /// <summary>0 neutral to 1 held fully.</summary>
    public float ownerShipPercent;
}
