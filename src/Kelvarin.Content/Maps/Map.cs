namespace Kelvarin.Content.Maps;

/// <summary>
/// A level and its places, with no rules. Red starts in the west (-x), Blue in the east, and the three points lie between them.
/// Its layout, meshes and navigation are each made once, when first needed, and shared by every world.
/// </summary>
public sealed class Map
{
    private readonly Lazy<Site> site;
    private readonly Lazy<NavGrid> navigation;

    public Map(Action<Site> layOut)
    {
        site = new Lazy<Site>(() =>
        {
            var plan = new Site();
            layOut(plan);
            return plan;
        });
        navigation = new Lazy<NavGrid>(BakeNavigation);
    }

    /// <summary>What a walking body runs into, barrels apart.</summary>
    public static LayerMask Obstacles => LayerMask.Of(Layers.Default, Layers.Boundary);

    public required string Name { get; init; }

    public required MapManager.GameScenes Scene { get; init; }

    public required SceneLighting Lighting { get; init; }

    /// <summary>Metres between the invisible walls, in x and z about the origin.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>Below all ground. Whoever falls this far dies.</summary>
    public required float KillHeight { get; init; }

    /// <summary>For the end of a match and the map's picture.</summary>
    public required View Overview { get; init; }

    public required IReadOnlyList<Spot> FreeSpawns { get; init; }

    /// <summary>For both team modes.</summary>
    public required IReadOnlyList<Spot> RedSpawns { get; init; }

    public required IReadOnlyList<Spot> BlueSpawns { get; init; }

    /// <summary>For capture point; the deathmatch bases unless a map gives its own.</summary>
    public IReadOnlyList<Spot> RedCaptureSpawns { get => field ?? RedSpawns; init; }

    public IReadOnlyList<Spot> BlueCaptureSpawns { get => field ?? BlueSpawns; init; }

    /// <summary>A, B and C.</summary>
    public required IReadOnlyList<Zone> Points { get; init; }

    /// <summary>Where the foot of each explosive barrel stands.</summary>
    public required IReadOnlyList<Vector3> Barrels { get; init; }

    /// <summary>For the game against bots: two places to secure, a short run apart.</summary>
    public IReadOnlyList<(Zone First, Zone Second)> ZonePairs =>
        [(Points[1], Points[0]), (Points[2], Points[1]), (Points[0], Points[2])];

    public IReadOnlyList<Spot> BotSpawns => [.. FreeSpawns.Where(spot => MathF.Abs(spot.Position.X) > Size.X / 6)];

    /// <summary>Everything that a body can get to.</summary>
    public Bounds Area => new(new Vector3(-Size.X / 2, KillHeight, -Size.Y / 2), new Vector3(Size.X / 2, 30, Size.Y / 2));

    /// <summary>The ground that can be walked to from the spawns. It leads round the barrels.</summary>
    public NavGrid Navigation => navigation.Value;

    /// <summary>Builds the level, with its light and its boundary, in the current scene.</summary>
    public SceneObject Build()
    {
        var level = new SceneObject("Level");
        level.Add(new Atmosphere { Lighting = Lighting });
        site.Value.Build(level);
        AddBoundary(level, Area);

        // Links the ledge walls' holds into jumps, corners and turns round once the level's colliders exist.
        level.Add<GamePlayUtilsManager>();
        return level;
    }

    public Sprite Picture() => new(new RenderTexture($"{Name} picture", 960, 540, () =>
    {
        var stage = new Stage { Lighting = Lighting, FieldOfView = 50 };
        return InOwnWorld(level => stage.Add(level)).LookFrom(Overview.Eye, Overview.Target);
    }));

    /// <summary>Invisible walls round an area, which keep bodies in and offer no cover, vault or wall run.</summary>
    public static void AddBoundary(SceneObject level, Bounds area)
    {
        const float thickness = 4;
        var boundary = level.AddChild("Boundary", area.Center);
        boundary.Layer = Layers.Boundary;
        foreach (var side in (Vector3[])[Vector3.Left, Vector3.Right, Vector3.Back, Vector3.Forward])
        {
            var outer = area.Size + new Vector3(thickness * 2);
            var size = Vector3.Lerp(outer, new Vector3(thickness), Vector3.Abs(side));
            boundary.Add(new BoxCollider { Center = side * (outer - size) / 2, Size = size });
        }
    }

    private NavGrid BakeNavigation() => InOwnWorld(level =>
    {
        foreach (var barrel in Barrels)
            level.AddChild("Barrel", barrel).Add(new CylinderCollider { Center = Vector3.Up / 2, Radius = 0.35f });
        return NavGrid.Bake(Area, Obstacles, RedSpawns.Select(spot => spot.Position));
    });

    // What is shared between worlds must not depend on whatever stands in the one that asks first.
    private T InOwnWorld<T>(Func<SceneObject, T> read)
    {
        using var world = new World(seed: 0);
        using var scope = world.Enter();
        return read(Build());
    }
}
