using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Scenes;

/// <summary>The course's ledge station on the east side: the route wall, and beside it a block to catch from a run and climb onto.</summary>
public static class CourseLedges
{
    /// <summary>Where the station's pieces stand, their near faces on this z.</summary>
    public const float RouteX = 17f, BlockX = 25f, Face = 4f;

    /// <summary>How far from the block to press Space at a run: the jump leaves the ground a metre later and peaks at the face.</summary>
    public const float TakeOff = 3.4f;

    /// <summary>Where a climber starts, facing the wall.</summary>
    public static Vector3 RouteStart => new(RouteX + Ledges.RouteHolds[0].Line.X, 0f, Face - 0.6f);

    public static Vector3 BlockStart => new(BlockX, 0f, Face - 6f);

    public static void Build(SceneObject level)
    {
        var station = level.AddChild("Ledge Station");
        Ledges.Route().Place(station, new Vector3(RouteX, 0f, Face));
        Ledges.Block().Place(station, new Vector3(BlockX, 0f, Face));
        foreach (var (label, x) in new[] { ("CLIMB", RouteX), ("JUMP", BlockX) })
            Signs.FloorStencil(label, new Vector2(2.4f, 0.7f), Paints.Marking).Place(station, new Vector3(x, 0f, Face - 3f));
        station.Add<GamePlayUtilsManager>();
    }
}
