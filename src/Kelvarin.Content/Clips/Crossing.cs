namespace Kelvarin.Content.Clips;

/// <summary>
/// A clip that goes over or onto an obstacle, with what a motion set must know to pin it to the real one. Times are
/// normalised; "the edge" is the point on the obstacle's top 0.15 m behind its face.
/// </summary>
/// <param name="State">Its animator state. The mirror image has "_M" appended and leads with the right hand.</param>
/// <param name="Edge">Where the clip has the edge, from where its root starts.</param>
/// <param name="HandDown">From when the left wrist is at the edge plus <see cref="Wrist"/>: match that hand until then.</param>
/// <param name="HandUp">When the hand lets go: match the root to the landing from then.</param>
/// <param name="Landed">When the root is down again, <paramref name="Beyond"/> metres past the edge.</param>
public sealed record Crossing(string State, float Seconds, Vector3 Edge, float HandDown, float HandUp, float Landed, float Beyond)
{
    /// <summary>From the edge to the planted left wrist.</summary>
    public static Vector3 Wrist { get; } = new(-0.24f, 0.04f, -0.08f);
}
