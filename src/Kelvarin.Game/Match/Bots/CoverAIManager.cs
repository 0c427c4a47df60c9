using Kelvarin.Game.Tools;

namespace Kelvarin.Game.Match;

/// <summary>The cover points of a scene.</summary>
public sealed class CoverAIManager : Singleton<CoverAIManager>
{
    public List<CoverCreator> coverCreators = [];

    public List<CoverPoint> allCover { get; private set; } = [];

    /// <summary>The nearest valid point that is more than <paramref name="minDistance"/> away.</summary>
    public CoverPoint? GetClosestCoverToTransform(Transform seeker, float minDistance)
    {
        float DistanceTo(CoverPoint point) => Vector3.Distance(point.Transform.Position, seeker.Position);
        return allCover.Where(point => point && point.isValid(seeker.Position) && DistanceTo(point) > minDistance).MinBy(DistanceTo);
    }

    protected override void Start() => allCover = [.. coverCreators.SelectMany(creator => creator.allCoverPoints)];
}
