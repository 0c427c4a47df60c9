namespace Kelvarin.Engine.Graphics;

/// <summary>A ribbon along the way its object has just come. Its start is at the object.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Oldest first.
    private readonly List<(Vector3 Position, float Time)> marks = [];

    /// <summary>Seconds of the way that are shown.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>Metres that the object moves before the ribbon gets another joint.</summary>
    public float MinDistance { get; set; } = 0.1f;

    public override int PointCount => marks.Count + 1;

    /// <summary>Forgets the way so far and starts again from where the object stands. Call it after a teleport.</summary>
    public void Clear()
    {
        marks.Clear();
        if (IsRunning)
            marks.Add((Transform.Position, Time.Now));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        marks.Clear();
    }

    protected override void LateUpdate()
    {
        // One expired mark stays, so that the tail can slide towards the next instead of jumping.
        while (marks.Count > 1 && Time.Now - marks[1].Time >= Lifetime)
            marks.RemoveAt(0);

        if (marks.Count == 0 || Vector3.Distance(marks[^1].Position, Transform.Position) >= MinDistance)
            marks.Add((Transform.Position, Time.Now));
    }

    protected override Vector3 PointAt(int index)
    {
        if (index == 0)
            return Transform.Position;

        var (position, time) = marks[^index];
        var overdue = Time.Now - time - Lifetime;
        if (overdue <= 0)
            return position;

        var (nextPosition, nextTime) = index > 1 ? marks[^(index - 1)] : (Transform.Position, Time.Now);
        return Vector3.Lerp(position, nextPosition, Math.Min(overdue / Math.Max(nextTime - time, 1e-5f), 1));
    }

    protected override float ProgressAt(int index) => index == 0 ? 0 : Math.Min((Time.Now - marks[^index].Time) / Lifetime, 1);
}
