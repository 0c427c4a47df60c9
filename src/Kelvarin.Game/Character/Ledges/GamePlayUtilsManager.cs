namespace Kelvarin.Game.Character;

/// <summary>Bakes the links of every ledge in the level once its colliders exist: pivots, neighbours, then corners.</summary>
public sealed class GamePlayUtilsManager : Singleton<GamePlayUtilsManager>
{
    protected override void Start() => BakeLedges();

    public void GetLedgeNeighbors()
    {
        foreach (var ledge in Ledges(LedgeObject.LedgeType.Default))
            ledge.FindLedge();
    }

    public void GetLedgeCorners()
    {
        foreach (var ledge in Ledges(null))
            ledge.FindConers();
    }

    public void ClearLedgeNeigbors()
    {
        foreach (var ledge in Ledges(LedgeObject.LedgeType.Default))
            ledge.ClearLedgeNeigbors();
    }

    /// <summary>Everything a level needs once its colliders exist.</summary>
    public static void BakeLedges()
    {
        foreach (var ledge in Ledges(null))
            ledge.FindPivot();
        foreach (var ledge in Ledges(LedgeObject.LedgeType.Default))
            ledge.FindLedge();
        foreach (var ledge in Ledges(null))
            ledge.FindConers();
    }

    private static IEnumerable<LedgeObject> Ledges(LedgeObject.LedgeType? type) =>
        Scene.FindTagged(LedgeObject.LedgeTag).Select(found => found.Get<LedgeObject>())
            .OfType<LedgeObject>().Where(ledge => type is null || ledge.ledgeType == type);
}
