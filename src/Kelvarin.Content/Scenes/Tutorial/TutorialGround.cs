using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// The training yard of the tutorial, at golden hour: the player starts behind a low wall with plates to shoot beyond it,
/// and walks on past them to a block whose top is the finish. Containers, a gantry of lamps and planted corners frame it.
/// </summary>
public static class TutorialGround
{
    public const float HalfWidth = 18f, South = -12f, North = 34f;

    /// <summary>Where the player starts, facing +z, and the near face of the wall in front: reached by Shift alone.</summary>
    public static readonly Vector3 Spawn = Vector3.Zero;

    public const float CoverFace = 1.4f;

    /// <summary>The near face of the block to climb, straight ahead.</summary>
    public const float BlockFace = 15f;

    /// <summary>The block to climb: its top ledge is at the height of a ledge grabbed from the ground, so Space at its foot catches it.</summary>
    public static readonly Vector3 BlockSize = new(3f, Ledges.LowRow, 2.4f);

    /// <summary>The plates beyond the wall, on either side of the way to the block.</summary>
    public static readonly Vector3[] Targets = [new(-2.4f, 0f, 9f), new(2.4f, 0f, 9.5f), new(-5.5f, 0f, 12f), new(5.5f, 0f, 12.5f)];

    /// <summary>The middle of the finish on the block's top.</summary>
    public static Vector3 Finish => new(0f, BlockSize.Y, BlockFace + BlockSize.Z / 2);

    /// <summary>The middle of the yard's sign on the far wall.</summary>
    private const float SignX = -5.75f;

    private static readonly Color Teal = Color.Hex(0x3F7F86);
    private static readonly Color Slate = Color.Hex(0x56606C);
    private static readonly Color Rust = Color.Hex(0xB8643A);
    private static readonly Cladding Paved = new(Surfaces.Paving, Color.Hex(0xA9A397), Color.Hex(0x8D877C));
    private static readonly Cladding Yard = new(Surfaces.Brick, Color.Hex(0xA8745A), Color.Hex(0x8A5C46));
    private static readonly Cladding Block = new(Surfaces.Concrete, Color.Hex(0xA7A39A), Paints.Concrete);

    public static readonly SceneLighting GoldenHour = SceneLighting.Day with
    {
        SunHeading = 248,
        SunElevation = 24,
        SunColor = Color.Hex(0xFFD2A0),
        Horizon = Color.Hex(0xE8CDB0),
        FogStart = 26,
        FogDensity = 0.012f,
    };

    public static SceneObject Build()
    {
        var site = new Site();
        LayOut(site);
        var level = new SceneObject("Training Yard");
        level.Add(new Atmosphere { Lighting = GoldenHour });
        site.Build(level);
        ClimbBlock().Place(level, new Vector3(0f, 0f, BlockFace));
        Map.AddBoundary(level, new Bounds(new Vector3(-HalfWidth, -1f, South), new Vector3(HalfWidth, 30f, North)));
        return level;
    }

    private static void LayOut(Site site)
    {
        site.Put(Structures.Ground(new Vector2(HalfWidth * 2, North - South), Surfaces.Paving, Paved.Color, Paved.Substance), 0, (South + North) / 2);
        site.Put(Backdrop.Skyline(80, Color.Hex(0x9A8E7A), Color.Hex(0x6E6A74)), 0, 10, y: -0.5f);
        site.Rim(length => Structures.Wall(length, 3.2f, Yard), -HalfWidth, South, HalfWidth, North, 0);
        // Off the line to the finish, whose marker would otherwise stand on it all the way there; inside the lamp at the wall.
        site.Put(Signs.Board("TRAINING YARD", new Vector2(5, 1.1f), Color.Hex(0x1E2A36), Paints.Marking), SignX, North - 0.3f, y: 3.8f);

        // The lesson line: the wall, the plates' lane, the block.
        site.Put(CoverWalls.Low(), 0, CoverFace + CoverWalls.LowDepth / 2);
        site.Put(Structures.Stripe(CoverWalls.Length, Paints.Chalk, width: 0.08f), 0, CoverFace - 0.35f);
        site.Put(Signs.FloorStencil("COVER", new Vector2(2.2f, 0.6f), Paints.Marking), 0, -1.4f);
        site.Put(Signs.FloorStencil("CLIMB", new Vector2(2.4f, 0.7f), Paints.Marking), 0, BlockFace - 2.5f);
        site.Put(Signs.FloorStencil("FINISH", new Vector2(2.2f, 0.7f), Paints.Marking), Finish.X, Finish.Z, y: Finish.Y + 0.06f);
        foreach (var x in (ReadOnlySpan<float>)[-4f, 4f])
            site.Put(Structures.Stripe(BlockFace - 3f, Paints.Chalk), x, (BlockFace + 3f) / 2, 90);

        // A backstop of sandbags behind the plates.
        site.Put(Props.Sandbags(4, Color.Hex(0xB8A57E)), -5.5f, 14.2f).Put(Props.Sandbags(4, Color.Hex(0xB8A57E)), 5.5f, 14.7f);

        AddEdges(site);
    }

    /// <summary>A deep block faced from -z, its top edge a ledge marked with the climbing band.</summary>
    private static Piece ClimbBlock()
    {
        var top = new Ledges.Hold("Top", new Vector3(0f, BlockSize.Y, 0f), 0f, BlockSize.X, Top: true);
        var foot = new Vector3(0f, 0f, BlockSize.Z / 2);
        return new Piece("Climb block", Block.Substance, mesh =>
        {
            Block.Face(mesh).Stand(foot, BlockSize);
            Block.Edge(mesh).Box(foot + Vector3.Up * BlockSize.Y, new Vector3(BlockSize.X + 0.06f, 0.1f, BlockSize.Z + 0.06f), 0.02f);
            mesh.Steel(Paints.Marking).Box(top.Line + new Vector3(0f, -Ledges.Lip / 2, -Ledges.Lip / 2), new Vector3(BlockSize.X, Ledges.Lip, Ledges.Lip), 0.01f);
        }, Piece.Standing(foot, BlockSize)).With(placed => Ledges.Place(placed, top));
    }

    // What frames the lane: containers and stacked loads on the long sides, lamps on posts, planted corners.
    private static void AddEdges(Site site)
    {
        site.Put(Props.Container(Teal), -15.5f, 6, 90).Put(Props.Container(Rust), -15.5f, 20, 90);
        site.Put(Props.Container(Slate), 15.5f, 12, 90).Put(Props.OpenContainer(Teal), 15.5f, 25, 90);
        site.Put(Props.Container(Rust), -15.5f, 13, 90, y: 2.6f);
        site.Put(Props.Crate(0.9f), -12.5f, 2).Put(Props.Crate(0.6f), -12f, 3.2f, 25).Put(Props.Crate(0.9f), 12.6f, 4, 10);
        site.Put(Props.Load(new Vector3(1.2f, 1.1f, 1.2f), Color.Hex(0x4E7A9A)), 12.5f, 19);
        site.Put(Props.Drum(Rust), -11.8f, 26).Put(Props.Drum(Teal), -11.1f, 26.7f).Put(Props.Drum(Rust), 11.6f, -6);
        site.Put(Props.Barrier(), -7.5f, -4, 20).Put(Props.Barrier(), 8, -5, -15);

        foreach (var (x, z) in new[] { (-9f, -2f), (9f, -2f), (-9f, 18f), (9f, 18f), (-9f, 30f), (9f, 30f) })
            site.Put(Props.LampPost(1.6f, Paints.Lamplight), x, z);

        site.Put(Plants.Planter(5, Paints.Leaves), -HalfWidth + 1.5f, South + 3f, 90).Put(Plants.Planter(5, Paints.Leaves), HalfWidth - 1.5f, South + 3f, 90);
        site.Put(Plants.Tree(7, Paints.Leaves, seed: 2), -HalfWidth + 2.5f, North - 3).Put(Plants.Tree(6, Paints.Leaves, seed: 6), HalfWidth - 2.5f, North - 3);
        site.Put(Plants.Tree(6.5f, Paints.Leaves, seed: 9), -HalfWidth + 2.5f, South + 6f);
    }
}
