namespace Kelvarin.Game.Match;

/// <summary>A place at the foot of a wall, facing into it, where a bot could take cover.</summary>
public sealed class CoverPoint : Component
{
    public CoverType coverType;
    public CoverPointData initializationData = new();

    public enum CoverType
    {
        LeftCover,
        RightCover,
        SideCover,
        MiddleCover,
    }

    /// <summary>The position lies behind the cover.</summary>
    public bool isValid(Vector3 position) => Vector3.Angle(Transform.Forward, position - Transform.Position) > 90f;

    /// <summary>What the generator found out about the place.</summary>
    public sealed class CoverPointData
    {
        public CoverType coverType;
        public Vector3 HitPoint, groundPoint, FirePoint, edgePointR, edgePointL;
    }
}
