/*
 * Turns a row of points supplied by a subclass into a strip of quads facing the viewer. Draw has
 * RibAt build a cross-section at each point and joins neighbouring ones into quads. RibAt places
 * each by PointAt and blends width and colour by ProgressAt.
 */
namespace Kelvarin.Engine.Graphics;

/// <summary>A band through a row of points that turns its face to the viewer. Its texture's u runs from start to end.</summary>
public abstract class RibbonRenderer : EffectRenderer
{
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            // Without points the box starts at the object, as PointAt(0) would have nothing to
            // return.
            var bounds = Bounds.Around(PointCount > 0 ? PointAt(0) : Transform.Position, Vector3.Zero);
            for (var i = 1; i < PointCount; i++)
                bounds = bounds.Including(PointAt(i));
            return bounds.Grown(Math.Max(StartWidth, EndWidth));
        }
    }

    public abstract int PointCount { get; }

    public override void Draw(QuadList quads, in Viewpoint view)
    {
        // One point gives no direction, and ProgressAt would divide by zero.
        if (PointCount < 2)
            return;

        quads.Use(Material);
        var from = RibAt(0, view.Position);
        for (var i = 1; i < PointCount; i++)
        {
            var to = RibAt(i, view.Position);
            quads.AddCorner(from.Centre + from.Side, new Vector2(from.Progress, 0), from.Color);
            quads.AddCorner(to.Centre + to.Side, new Vector2(to.Progress, 0), to.Color);
            quads.AddCorner(to.Centre - to.Side, new Vector2(to.Progress, 1), to.Color);
            quads.AddCorner(from.Centre - from.Side, new Vector2(from.Progress, 1), from.Color);
            // Neighbouring quads share a rib, so the joint has no gap.
            from = to;
        }
    }

    /// <summary>In world space.</summary>
    protected abstract Vector3 PointAt(int index);

    /// <summary>0 at the start, 1 at the end.</summary>
    protected virtual float ProgressAt(int index) => (float)index / (PointCount - 1);

    private (Vector3 Centre, Vector3 Side, Color Color, float Progress) RibAt(int index, Vector3 eye)
    {
        var centre = PointAt(index);
        // Spans both neighbours, which smooths bends; of three points, the first uses 0 to 1, the
        // middle 0 to 2.
        var along = PointAt(Math.Min(index + 1, PointCount - 1)) - PointAt(Math.Max(index - 1, 0));
        var progress = ProgressAt(index);
        // Perpendicular to path and line of sight; half the width, so 0.1 gives 0.05 each way.
        var side = Vector3.Cross(along, centre - eye).Normalized * float.Lerp(StartWidth, EndWidth, progress) / 2;
        return (centre, side, StartColor.LerpTo(EndColor, progress), progress);
    }
}
