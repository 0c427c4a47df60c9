using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// The course's cover station, between the paths to the ledge route and to the block: a low wall to aim over and a high one
/// to aim round, side by side, their faces on one line and open ground beyond both ends of each.
/// </summary>
public static class CoverStation
{
    /// <summary>The middle x of the low wall and of the high wall.</summary>
    public const float LowLane = 14.5f, HighLane = 19f;

    /// <summary>The z of both walls' near faces.</summary>
    public const float Face = -6f;

    public static void LayOut(Site site, float startLine)
    {
        site.Put(CoverWalls.Low(), LowLane, Face + CoverWalls.LowDepth / 2);
        site.Put(CoverWalls.High(), HighLane, Face + CoverWalls.HighDepth / 2);
        site.Put(Signs.FloorStencil("COVER", new Vector2(2.4f, 0.7f), Paints.Marking), (LowLane + HighLane) / 2, startLine - 1.2f);

        // A chalk line a body's stand-off in front of each face: where the back rests.
        foreach (var lane in (ReadOnlySpan<float>)[LowLane, HighLane])
            site.Put(Structures.Stripe(CoverWalls.Length, Paints.Chalk, width: 0.08f), lane, Face - 0.35f);
    }
}
