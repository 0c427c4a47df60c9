using Kelvarin.Content.Maps;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// The obstacle course, an afternoon yard of lanes that all start on one line: blocks to vault over, blocks to climb onto,
/// and a pair of walls to run between, with room on the east side for the cover and ledge stations.
/// </summary>
public static class CourseGround
{
    public const float HalfWidth = 30f, HalfDepth = 24f;

    /// <summary>The line on which every lane starts.</summary>
    public const float StartLine = -14f;

    public static readonly Vector3 Spawn = new(0f, 0f, -20f);

    /// <summary>Lanes by their middle x: over the blocks, onto them, and between the walls.</summary>
    public const float VaultLane = -12f, ClimbLane = -4f, WallLane = 6f;

    /// <summary>The z of each block's near face, from the start line on.</summary>
    public static readonly float[] Stations = [-8f, 2f, 12f];

    /// <summary>
    /// The walls run along z from here: early enough that a chain flung off their far end with W held comes down well short
    /// of the rim, instead of landing on its top.
    /// </summary>
    public const float WallStart = -10f;

    private static readonly Cladding Paved = new(Surfaces.Paving, Color.Hex(0xB3AB9C), Color.Hex(0x948C7E));

    public static readonly SceneLighting Afternoon = SceneLighting.Day with
    {
        SunHeading = 232,
        SunElevation = 40,
        SunColor = Color.Hex(0xFFE9CC),
        Horizon = Color.Hex(0xD6DEE4),
        FogStart = 30,
        FogDensity = 0.01f,
    };

    public static (VaultType Type, float Lane, float Z)[] Blocks { get; } =
    [
        (VaultType.LowVault, VaultLane, Stations[0]), (VaultType.MediumVault, VaultLane, Stations[1]),
        (VaultType.HighVault, VaultLane, Stations[2]),
        (VaultType.LowClimb, ClimbLane, Stations[0]), (VaultType.MediumClimb, ClimbLane, Stations[1]),
        (VaultType.HighClimb, ClimbLane, Stations[2]),
    ];

    public static SceneObject Build()
    {
        var site = new Site();
        LayOut(site);
        var level = new SceneObject("Course");
        level.Add(new Atmosphere { Lighting = Afternoon });
        site.Build(level);
        Map.AddBoundary(level, new Bounds(new Vector3(-HalfWidth, -1f, -HalfDepth), new Vector3(HalfWidth, 30f, HalfDepth)));
        return level;
    }

    private static void LayOut(Site site)
    {
        site.Put(Structures.Ground(new Vector2(HalfWidth * 2, HalfDepth * 2), Surfaces.Paving, Paved.Color, Paved.Substance), 0, 0);
        site.Put(Backdrop.Skyline(90, Color.Hex(0x8E9C86), Color.Hex(0x66707E)), 0, 0, y: -0.5f);
        site.Rim(length => Structures.Wall(length, 3, Surfaces.Brick, Color.Hex(0xB9876A)), -HalfWidth, -HalfDepth, HalfWidth, HalfDepth, 0);
        site.Put(Signs.Board("OBSTACLE COURSE", new Vector2(7, 1.1f), Color.Hex(0x1E2A36), Paints.Marking), 0, HalfDepth - 0.3f, 180, y: 3.6f);
        site.Put(Structures.Stripe(HalfWidth * 2 - 4, Paints.Chalk, width: 0.25f), 0, StartLine);

        foreach (var (type, lane, z) in Blocks)
            site.Put(Parkour.Vaultable(type), lane, z + Parkour.Size(type).Depth / 2);

        // The walls face each other across the lane, long enough to chain runs between them.
        var offset = Parkour.WallGap / 2 + 0.25f;
        foreach (var side in new[] { -1f, 1f })
            site.Put(Parkour.RunWall(Parkour.ChainLength, Parkour.ChainHeight), WallLane + side * offset, WallStart + Parkour.ChainLength / 2, 90);

        CoverStation.LayOut(site, StartLine);

        (string Label, float X)[] lanes = [("VAULT", VaultLane), ("CLIMB", ClimbLane), ("WALL RUN", WallLane)];
        foreach (var (label, x) in lanes)
        {
            site.Put(Signs.FloorStencil(label, new Vector2(2.4f, 0.7f), Paints.Marking), x, StartLine - 1.2f);
            site.Put(Structures.Stripe(HalfDepth - 2 - StartLine, Paints.Chalk), x - 3.5f, (StartLine + HalfDepth - 2) / 2, 90);
        }

        site.Put(Plants.Planter(4, Paints.Leaves), HalfWidth - 3, -HalfDepth + 2, 90).Put(Plants.Tree(7, Paints.Leaves, seed: 4), -HalfWidth + 3, HalfDepth - 3);
    }
}
