using CoverType = Kelvarin.Game.Match.CoverPoint.CoverType;

namespace Kelvarin.Game.Tools;

/// <summary>Places cover points: anywhere along a low wall, and near the ends of a tall one.</summary>
public sealed class CoverCreator : Component
{
    /// <summary>Metres to each side at which a wall's ends are looked for.</summary>
    public float cornerCheckLength = 1f;

    /// <summary>A wall that reaches this height is tall.</summary>
    public float maxWallHeight = 1.5f;

    public List<CoverPoint> allCoverPoints { get; } = [];

    /// <summary>Places kept for an editing tool; nothing here reads them.</summary>
    public List<Vector3> coverPoints { get; } = [];

    /// <summary>Size of an editing tool's handles.</summary>
    public float handleRadius = 0.5f;

    /// <summary>The first wall within a metre, trying the world's forward, back, left and right.</summary>
    public static CoverPointData? GetWallPoint(Vector3 groundLocation) =>
        GetPoint(groundLocation, Vector3.Forward) ?? GetPoint(groundLocation, Vector3.Back)
        ?? GetPoint(groundLocation, Vector3.Left) ?? GetPoint(groundLocation, Vector3.Right);

    public static CoverPointData? GetPoint(Vector3 groundLocation, Vector3 direction) =>
        Cast.Ray(groundLocation + Vector3.Up * 0.5f, direction, out var hit, 1f) ? new CoverPointData(-hit.Normal, hit.Point) : null;

    /// <summary>Returns whether the place offers cover.</summary>
    public bool AddCoverPoint(Vector3 location)
    {
        if (!Cast.Ray(location + Vector3.Up, Vector3.Down, out var ground, 5f) || GetWallPoint(ground.Point) is not { } wall)
            return false;

        var (foot, facing) = (wall.position with { Y = ground.Point.Y }, Quaternion.Look(wall.forward));
        if (Classify(foot, facing) is not { } record)
            return false;

        var node = KOVAR_NodeUtil.CreateChild(Transform, "CoverPoint");
        node.SetPose(foot, facing);
        allCoverPoints.Add(node.SceneObject.Add(new CoverPoint { initializationData = record }));
        return true;
    }

    public void RemoveCoverPoint(int index)
    {
        if (allCoverPoints.ElementAtOrDefault(index) is not { } point)
            return;

        point.SceneObject.DestroyNow();
        allCoverPoints.RemoveAt(index);
    }

    public void RemoveAll()
    {
        while (allCoverPoints.Count > 0)
            RemoveCoverPoint(0);
    }

    private CoverPoint.CoverPointData? Classify(Vector3 foot, Quaternion facing)
    {
        Vector3 AtTop(float side, float depth) => foot + Vector3.Up * maxWallHeight + facing * new Vector3(side, 0f, depth);
        bool IsWallAt(float side) => Cast.Ray(AtTop(side, -0.5f), facing * Vector3.Forward, out _, 3f);

        // From beside the wall's end, back onto its side face.
        Vector3? EdgeAt(float side) => !IsWallAt(side) && Cast.Ray(AtTop(side, 0.25f), facing * Vector3.Left * side, out var end, 5f)
            ? end.Point with { Y = foot.Y }
            : null;

        if (!IsWallAt(0f))
            return new() { coverType = CoverType.MiddleCover, FirePoint = foot };

        var (left, right) = (EdgeAt(-cornerCheckLength), EdgeAt(cornerCheckLength));
        return left is null && right is null ? null : new()
        {
            coverType = right is null ? CoverType.LeftCover : CoverType.RightCover,
            edgePointL = left ?? default,
            edgePointR = right ?? default,
        };
    }

    /// <summary>Where a probe met a wall, and the direction into it. The probe leaves the sides unset.</summary>
    public readonly record struct CoverPointData(Vector3 forward, Vector3 position)
    {
        public Vector3 left { get; init; }
        public Vector3 right { get; init; }
    }
}
