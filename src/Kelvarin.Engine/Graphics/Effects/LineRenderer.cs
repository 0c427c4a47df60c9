namespace Kelvarin.Engine.Graphics;

/// <summary>A ribbon through given points: a beam, a throwing arc.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector3> Points { get; } = [];

    /// <summary>When off, the points move with the object.</summary>
    public bool UsesWorldSpace { get; set; } = true;

    public override int PointCount => Points.Count;

    protected override Vector3 PointAt(int index) => UsesWorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);
}
