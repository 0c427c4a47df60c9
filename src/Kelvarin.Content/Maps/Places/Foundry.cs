using Kelvarin.Content.Effects;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Maps;

/// <summary>
/// A steel foundry at night: two works yards of dark brick halls either side of the furnaces, with a ladle crane over the north
/// point, the furnaces' mouths round the middle one and a casting floor under a roof over the south one. In each yard a molten
/// channel cuts the south lane, crossed by a pair of walls to run along; a ledge wall closes the alley between the north
/// halls; a conveyor gantry is the second storey, and conveyor bridges pass over the lane from hall to hall.
/// </summary>
public static class Foundry
{
    /// <summary>The molten channel of the east yard, between its edges along x and from the south wall to its north end.</summary>
    public const float ChannelWest = 20, ChannelEast = 24, ChannelSouth = -34.7f, ChannelNorth = -13;

    private const float HallHeight = 7.4f, FurnaceHeight = 5;

    /// <summary>What the kit's blocks and walls are faced with here. Sooty brick, dark as the halls at night.</summary>
    private static readonly Color KitStone = Color.Hex(0x5A4640);

    private static readonly Color Soot = Color.Hex(0x56534F);
    private static readonly Color Molten = Color.Hex(0xFF7A1E);
    private static readonly Color Sodium = Color.Hex(0xFFA347);
    private static readonly Color Iron = Color.Hex(0x3C4650);
    private static readonly Color Blued = Color.Hex(0x4D6478);
    private static readonly Cladding DarkBrick = new(Surfaces.Brick, Color.Hex(0x6E4034), Color.Hex(0x57534E));
    private static readonly Cladding SootBrick = new(Surfaces.Brick, Color.Hex(0x5B3A33), Color.Hex(0x4B4845));
    private static readonly Cladding Floor = new(Surfaces.Paving, Soot, Color.Hex(0x45413D));
    private static readonly Cladding Tread = new(Surfaces.TreadPlate, Color.Hex(0x7A848C), Iron);
    private static readonly Cladding Sheeting = new(Surfaces.Corrugated, Color.Hex(0x55606A), Iron);
    // The pattern shop stands a few steps west of the base, which looks out past its ends; the machines by the east
    // wall are looked past too.
    private static readonly Spot[] Base =
    [
        Spot.Facing(43.5f, -6, 39, -14), Spot.Facing(43.5f, -3, 39, -14), Spot.Facing(43.5f, 0, 39, 14), Spot.Facing(43.5f, 3, 39, 14),
        Spot.Facing(43.5f, 6, 39, 14),
    ];

    private static readonly Spot[] Flanks =
        [Spot.Facing(42, -16, 36, -11), Spot.Facing(42, 16, 36, 11), new(43, -11.5f, -90), new(43, 11.5f, -90), Spot.Facing(43, -25, 37, -20)];

    private static readonly Spot[] Scattered = [Spot.Facing(43.5f, 0, 39, -14), new(39, 30, -90), Spot.Facing(40, -31, 40, -20), new(19, 27.5f, -90), new(15, -30, -90)];

    /// <summary>Eleven at night: a cold moon high in the south-east, and an orange haze over the works.</summary>
    public static SceneLighting Night { get; } = SceneLighting.Day with
    {
        SunHeading = 140,
        SunElevation = 42,
        SunColor = Color.Hex(0xA8BCE8),
        SunIntensity = 0.85f,
        SkyAmbient = Color.Hex(0x4A5878),
        GroundAmbient = Color.Hex(0x6A4634),
        Zenith = Color.Hex(0x0A1024),
        Horizon = Color.Hex(0x4A3438),
        CloudColor = Color.Hex(0x5A4A52),
        CloudCover = 0.45f,
        FogStart = 28,
        FogDensity = 0.011f,
        Exposure = 1.25f,
    };

    public static Map Map { get; } = new(LayOut)
    {
        Name = "Foundry",
        Scene = MapManager.GameScenes.GameScene_5,
        Lighting = Night,
        Size = new Vector2(96, 72),
        KillHeight = -2,
        Overview = new View(new Vector3(36, 26, -42), new Vector3(0, 0, 0)),
        BlueSpawns = Base,
        RedSpawns = [.. Base.Select(spot => spot.Mirrored)],
        BlueCaptureSpawns = Flanks,
        RedCaptureSpawns = [.. Flanks.Select(spot => spot.Mirrored)],
        FreeSpawns = [.. Scattered, .. Scattered.Select(spot => spot.Mirrored)],
        Points = [new("Ladle", new Vector3(0, 0, 22), 5), new("Furnaces", Vector3.Zero, 5), new("Casting floor", new Vector3(0, 0, -22), 5)],
        Barrels = [new(10, 0, 20), new(-10, 0, 20), new(10.5f, 0, -15), new(-10.5f, 0, -15)],
    };

    /// <summary>Where each kit move can be tried, in the east yard; the west one has their mirror images.</summary>
    public static class Moves
    {
        public static readonly (VaultType Type, Spot Block)[] Blocks =
            [(VaultType.LowVault, new(17, -3, 90)), (VaultType.MediumVault, new(31, -4, 90)), (VaultType.MediumClimb, new(30, 7.5f, 90))];

        /// <summary>The ledge wall closes the alley between the north halls, climbed from the south: the short way to the ladle.</summary>
        public static readonly Spot LedgeRoute = new(19.5f, 15.1f, 0);

        public static readonly Spot LedgeBlock = new(34, -29, 0);

        /// <summary>The middle of the lane between the two run walls, which lie along x across the molten channel.</summary>
        public static readonly Vector3 RunLane = new((ChannelWest + ChannelEast) / 2, 0, -21);

        public static readonly Spot LowCover = new(14, 5, 90), HighCover = new(23, 8.5f, 0);

        /// <summary>The conveyor gantry: a deck over the north-east yard, reached by its stairs from the south.</summary>
        public static readonly Spot Gantry = new(31, 25.5f, 0);

        public static readonly Vector2 GantryPlan = new(10, 3.5f);

        public const float GantryHeight = 3f;
    }

    private static void LayOut(Site site)
    {
        site.Put(Terrain.Ground(Floor, SootBrick, 3,
            (-48, -36, -ChannelEast, 36), (-ChannelEast, -36, -ChannelWest, ChannelSouth), (-ChannelEast, ChannelNorth, -ChannelWest, 36),
            (-ChannelWest, -36, ChannelWest, 36),
            (ChannelWest, -36, ChannelEast, ChannelSouth), (ChannelWest, ChannelNorth, ChannelEast, 36), (ChannelEast, -36, 48, 36)), 0, 0);
        AddSurroundings(site);
        AddLandmarks(site);
        site.Mirrored(() =>
        {
            // The pattern shop hides each base from the middle.
            site.Put(Hall(new Vector2(14, 4.5f), site.Either(DarkBrick, SootBrick)), 38, 0, 90);
            site.Run(Wall, 47, -35, 47, 35).Run(Wall, 0, -35, 47, -35).Run(Wall, 0, 35, 47, 35);

            // The north pair leaves the ledge wall's width between them, and room to hang at its east end.
            site.Put(Hall(new Vector2(10, 4.5f), site.Either(SootBrick, DarkBrick)), 11, 13).Put(Hall(new Vector2(9, 4.5f), DarkBrick), 28.5f, 13);
            site.Put(Hall(new Vector2(8, 4.5f), DarkBrick), 10, -10).Put(Hall(new Vector2(8, 4.5f), site.Either(SootBrick, DarkBrick)), 30, -10);
            AddMoves(site);
            AddChannel(site);
            AddYard(site);
        });
    }

    private static void AddMoves(Site site)
    {
        foreach (var (type, block) in Moves.Blocks)
            site.Put(Parkour.Vaultable(type).Tinted(KitStone), block.Position.X, block.Position.Z, block.Yaw);
        site.Put(Ledges.Route().Tinted(KitStone), Moves.LedgeRoute.Position.X, Moves.LedgeRoute.Position.Z, Moves.LedgeRoute.Yaw);

        // A stack behind the gap at the wall's east end, so that nobody walks round it.
        site.Put(Props.Crate(1.1f), Moves.LedgeRoute.Position.X + Ledges.RouteWidth / 2 + 0.55f, Moves.LedgeRoute.Position.Z + Ledges.RouteThickness + 0.55f);
        site.Put(Ledges.Block().Tinted(KitStone), Moves.LedgeBlock.Position.X, Moves.LedgeBlock.Position.Z, Moves.LedgeBlock.Yaw);

        site.Put(CoverWalls.Low().Tinted(KitStone), Moves.LowCover.Position.X, Moves.LowCover.Position.Z, Moves.LowCover.Yaw);
        site.Put(CoverWalls.High().Tinted(KitStone), Moves.HighCover.Position.X, Moves.HighCover.Position.Z, Moves.HighCover.Yaw);
        site.Put(CoverWalls.Low().Tinted(KitStone), 10.5f, 18.8f).Put(CoverWalls.Low().Tinted(KitStone), 13.5f, -16.5f).Put(CoverWalls.High().Tinted(KitStone), 39, -19, 90);

        // The gantry is a second storey over the north-east yard, with a conveyor along its back to hide behind.
        var (x, z) = (Moves.Gantry.Position.X, Moves.Gantry.Position.Z);
        var (plan, height) = (Moves.GantryPlan, Moves.GantryHeight);
        site.Put(Structures.Deck(plan, height, Tread), x, z);
        site.Put(Structures.Stairs(2.4f, height, Tread), x + plan.X / 2 - 1.4f, z - plan.Y / 2);
        site.Put(Conveyor(plan.X - 0.4f), x, z + plan.Y / 2 - 0.55f, y: height);
        site.Put(Structures.Balustrade(plan.Y - 1.2f, Blued, Iron), x - plan.X / 2 + 0.15f, z - 0.5f, 90, y: height);
    }

    /// <summary>The molten channel that the run walls cross, railed where nobody runs into it.</summary>
    private static void AddChannel(Site site)
    {
        var lane = Moves.RunLane;
        var offset = Parkour.WallGap / 2 + 0.25f;
        foreach (var side in (float[])[-1, 1])
        {
            var z = lane.Z + side * offset;
            site.Put(Parkour.RunWall().Tinted(KitStone), lane.X, z);
            site.Put(Structures.Pipe(Iron, 0.18f, new Vector3(-6, -0.35f, 0), new Vector3(6, -0.35f, 0)), lane.X, z);
        }

        var length = ChannelNorth - ChannelSouth;
        site.Put(Melt(new Vector2(ChannelEast - ChannelWest, length)), lane.X, (ChannelNorth + ChannelSouth) / 2);
        var (laneSouth, laneNorth) = (lane.Z - offset - 0.3f, lane.Z + offset + 0.3f);
        foreach (var x in (float[])[ChannelWest - 0.1f, ChannelEast + 0.1f])
        {
            site.Run(Rail, x, ChannelSouth, x, laneSouth).Run(Rail, x, laneNorth, x, ChannelNorth + 0.1f);
        }

        site.Run(Rail, ChannelWest - 0.1f, ChannelNorth + 0.1f, ChannelEast + 0.1f, ChannelNorth + 0.1f);

        // Where the lane meets the channel nothing stops a walker, so its lips are painted.
        foreach (var x in (float[])[ChannelWest - 0.2f, ChannelEast + 0.2f])
            site.Put(Structures.Stripe(laneNorth - laneSouth, Paints.Marking, width: 0.3f), x, lane.Z, 90);
        site.Put(Props.LampPost(1.3f, Sodium), ChannelWest - 1.2f, ChannelNorth + 1.5f, -135);
    }

    private static void AddYard(Site site)
    {
        // Each baked lamp costs the load and every pixel near it, so only the few that light a fight shine; the rest only glow.
        site.Put(Props.LampPost(0, Sodium), 46.4f, 20, 90).Put(Props.LampPost(0, Sodium), 46.4f, -20, 90);
        site.Put(Signs.FloorStencil(site.Either("BLUE BAY", "RED BAY"), new Vector2(3, 0.8f), Paints.Chalk), 41, 0, -90);
        site.Put(Structures.Stripe(30, Paints.Marking, width: 0.2f), 34.8f, 0, 90);

        // Cover about the lanes: stacks of bar, crates and drums, every few metres.
        site.Put(IngotStack(), 6.5f, 4, 90).Put(IngotStack(), 6.5f, -4, 90).Put(IngotStack(), 18.5f, 7, 0).Put(IngotStack(), 26, -15.5f, 0);
        site.Put(IngotStack(), 27, 19, 80).Put(IngotStack(), 36, 14.5f, 0).Put(IngotStack(), 34.5f, -17, 90);
        site.Put(Props.Crate(1.1f), 38, -31).Put(Props.Crate(0.8f), 38.1f, -31.1f, 25, y: 1.1f).Put(Props.Crate(1.1f), 16, -25.5f);
        site.Put(Props.Drum(Blued), 45.8f, 30.5f).Put(Props.Drum(Iron), 45, 31.2f).Put(Props.Drum(Blued), 26.5f, -33.8f);
        site.Put(Props.Tank(3.2f, 0.75f, Iron), 45, -30, 90);

        // Blowers that stand across the long sight lines from the flanks to the other side's.
        site.Put(Props.Machine(new Vector3(3, 2.2f, 1.6f), Blued), 37.5f, 16.5f, 90).Put(Props.Machine(new Vector3(3, 2.2f, 1.6f), Blued), 37.5f, -24.5f, 90);
        site.Put(Props.Machine(new Vector3(3, 2.2f, 1.6f), Iron), 37.5f, -16, 90);

        // The halls' doors, fans and lamps.
        site.Put(Fittings.RollerDoor(new Vector2(3.2f, 3.6f), Iron), 11, 10.75f).Put(Fittings.RollerDoor(new Vector2(3, 3.4f), Iron), 30, -7.75f, 180);
        site.Put(Fittings.Fan(0.7f), 28.5f, 10.75f, y: 4.6f).Put(Fittings.Fan(0.7f), 10, -12.25f, y: 4.6f);
        site.Put(Fittings.WallLamp(Sodium), 26, 10.7f, y: 4.2f).Put(Fittings.WallLamp(Sodium), 12, -7.7f, 180, y: 4.2f);
        site.Put(Fittings.WallLamp(Sodium), 35.75f, -4, 90, y: 4.2f);
        site.Put(Fittings.Cabinet(Blued), 33, 13, -90).Put(Fittings.Cabinet(Iron), 14, -10, -90);

        // A conveyor bridge from the north hall's roof to the south one's, over the lane.
        site.Put(ConveyorBridge(10.75f + 7.75f + 0.6f), 29.5f, 1.5f, 90, y: HallHeight - 0.1f);
    }

    private static void AddLandmarks(Site site)
    {
        // Ladle: a crane on four legs clear of the point's circle, with the ladle hung high over it and two more at its sides.
        site.Put(LadleCrane(), 0, 22).Put(Ring(), 0, 22);
        foreach (var x in (float[])[-8.2f, 8.2f])
            site.Put(Ladle(onStand: true), x, 25);

        // Furnaces: one either side of the middle point, their mouths towards it and their stacks above, which cast no shadow:
        // the baked light would have to reach twice as high for them. Only the distant stacks smoke, as a plume over the
        // middle costs every frame there.
        foreach (var z in (float[])[-9.5f, 9.5f])
        {
            site.Put(Furnace(), 0, z, z > 0 ? 0 : 180);
            site.Put(Stack(16, 1.1f), 0, z + MathF.Sign(z) * 0.6f, y: FurnaceHeight);
        }

        site.Put(Ring(), 0, 0);

        // Casting floor: a roof on columns over the south point, glowing runners under grates, and moulds at its sides.
        site.Put(CastingFrame(), 0, -22).Put(Structures.OpenRoof(new Vector2(16, 10), Sheeting, 0.14f), 0, -22, y: 5.4f);
        foreach (var z in (float[])[-24.5f, -19.5f])
            site.Put(Runner(16), 0, z);
        foreach (var x in (float[])[-9.5f, 9.5f])
        {
            foreach (var z in (float[])[-25.5f, -22, -18.5f])
                site.Put(Mould(), x, z, 90);
        }

        site.Put(Ring(), 0, -22);
    }

    /// <summary>Lit works and stacks beyond the walls, and the glow of the town behind them.</summary>
    private static void AddSurroundings(Site site)
    {
        // Round the ground, not under it, where it would close the channels.
        var (land, reach) = (Color.Hex(0x2E2C2A), 450f);
        foreach (var side in (float[])[-1, 1])
        {
            site.Put(Backdrop.Plain(new Vector2(reach * 2, reach - 36), Surfaces.Asphalt, land), 0, side * (reach + 36) / 2, y: -0.05f);
            site.Put(Backdrop.Plain(new Vector2(reach - 48, 72), Surfaces.Asphalt, land), side * (reach + 48) / 2, 0, y: -0.05f);
        }

        site.Put(Backdrop.City(150, (8, 30), (0, 360), [Color.Hex(0x3E3A40), Color.Hex(0x34404E), Color.Hex(0x4A3E3A)], litShare: 0.25f), 0, 0);
        // Each faces the yard with its long wall; sizes are along the wall, up, and deep.
        (float X, float Z, float Yaw, Vector3 Size)[] works =
        [
            (0, 50, 0, new(40, 12, 16)), (-44, 52, 0, new(28, 15, 18)), (42, 50, 0, new(26, 10, 16)), (0, -50, 180, new(36, 14, 16)),
            (-40, -52, 180, new(26, 10, 18)), (44, -50, 180, new(30, 13, 16)), (-64, 0, -90, new(44, 16, 18)), (64, 4, 90, new(48, 12, 18)),
        ];
        foreach (var (i, (x, z, yaw, size)) in works.Index())
            site.Put(Works(size, i % 2 == 0 ? DarkBrick : SootBrick, i), x, z, yaw);
        foreach (var (x, z, height) in ((float, float, float)[])[(-30, 62, 34), (20, 66, 40), (58, -38, 30)])
            site.Put(Towers.Chimney(height, 1.8f, SootBrick.Color).Distant, x, z);
        site.Put(Towers.Silo(4, 14, Blued).Distant, 62, 34).Put(Towers.Silo(4, 12, Iron).Distant, 66, 24).Put(Towers.Silo(3.5f, 16, Iron).Distant, -62, 36);
    }

    private static Piece Wall(float length) => Structures.Wall(length, 4, DarkBrick);

    /// <summary>A shed of the works beyond the wall: brick under a sawtooth roof, its tall windows and roof lights lit by the shift.</summary>
    private static Piece Works(Vector3 size, Cladding brick, int seed) => new Piece("Works", brick.Substance, shed =>
    {
        brick.Face(shed).Stand(Vector3.Zero, size);
        brick.Edge(shed).Stand(Vector3.Up * (size.Y - 0.5f), new Vector3(size.X + 0.3f, 0.5f, size.Z + 0.3f));
        var teeth = Math.Max((int)(size.Z / 6), 1);
        var depth = size.Z / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var front = -size.Z / 2 + i * depth;
            shed.Use(Surfaces.Corrugated).Paint(Sheeting.Color.Shade(0.8f))
                .Profile([new(front, size.Y), new(front, size.Y + 2.4f), new(front + depth, size.Y)], size.X);

            Buildings.Glaze(shed, Noise.Hash(i, seed), litShare: 0.7f).Picture(new Vector3(0, size.Y + 1.15f, front - 0.02f), new Vector2(size.X - 1, 1.7f));
        }

        foreach (var (i, x) in Structures.Spread(size.X - 4, every: 4).Index())
        {
            Buildings.Glaze(shed, Noise.Hash(i, seed, 1), litShare: 0.45f).Picture(new Vector3(x, size.Y * 0.5f, -size.Z / 2 - 0.02f), new Vector2(1.8f, size.Y * 0.55f));
            brick.Edge(shed).Stand(new Vector3(x + 2, 0, -size.Z / 2), new Vector3(0.5f, size.Y - 0.5f, 0.3f));
        }
    }).Distant;

    private static Piece Rail(float length) => Structures.Railing(length, Paints.Marking.Shade(0.9f));

    private static Piece Ring() => Terrain.Circle(5, 0.25f, Surfaces.Paving, Paints.Marking);

    /// <summary>A brick hall with two storeys of windows, a share of them lit by the shift inside.</summary>
    private static Piece Hall(Vector2 plan, Cladding brick) => Buildings.Block(plan, HallHeight, brick, litShare: 0.45f);

    /// <summary>Molten metal below the floor's edge, which lights the channel's walls and throws up embers.</summary>
    private static Piece Melt(Vector2 plan) => new Piece("Melt", Substances.Metal, melt =>
    {
        melt.Use(Surfaces.Melt).Paint(Molten, glow: 1).Floor(Vector3.Down * 0.7f, plan);
    }).Distant.WithLamp(Vector3.Down * 0.2f, Molten, 1.6f, range: 10).With(placed =>
    {
        placed.AddEmbers(new Vector3(0, -0.6f, plan.Y * 0.2f), plan.X * 0.6f);
    });

    /// <summary>A steel ladle: a tapered bucket of molten metal on its trunnions, on a cradle or hung from a crane.</summary>
    private static Piece Ladle(bool onStand)
    {
        var lift = onStand ? 0.5f : 0;
        var piece = new Piece("Ladle", Substances.Metal, ladle =>
        {
            if (onStand)
            {
                ladle.Steel(Iron).BothSides(_ => ladle.Stand(new Vector3(0.75f, 0, 0), new Vector3(0.4f, lift + 1.2f, 1.1f), 0.04f));
                ladle.Use(Surfaces.Concrete).Paint(Floor.Trim.Shade(1.3f)).Stand(Vector3.Zero, new Vector3(2.2f, 0.18f, 1.6f), 0.03f);
            }

            using var raised = ladle.At(Vector3.Up * lift);
            ladle.Steel(Color.Hex(0x4A4F55)).Lathe([new(0, 0), new(0.62f, 0), new(0.8f, 1.3f), new(0.86f, 1.38f), new(0.7f, 1.4f), new(0.7f, 1.3f)], 14);
            ladle.Paint(Color.Hex(0x2F3338)).Lathe([new(0.66f, 0.35f), new(0.69f, 0.42f), new(0.66f, 0.49f)], 14);
            ladle.Lathe([new(0.74f, 0.95f), new(0.77f, 1.02f), new(0.74f, 1.09f)], 14);
            ladle.Paint(Iron).Cylinder(new Vector3(-0.95f, 1.05f, 0), new Vector3(0.95f, 1.05f, 0), 0.12f, sides: 8);
            ladle.Use(Surfaces.Melt).Paint(Molten, glow: 1).Lathe([new(0.71f, 1.32f), new(0, 1.33f)], 14);
            ladle.Steel(Color.Hex(0x4A4F55)).Beam(new Vector3(0, 1.3f, -0.78f), new Vector3(0, 1.42f, -1.02f), new Vector2(0.3f, 0.08f));
        }, onStand ? [Piece.Standing(new Vector3(1.9f, lift + 1.4f, 1.6f))] : []);
        return onStand ? piece : piece.With(placed => placed.AddEmbers(Vector3.Up * 1.4f, 1));
    }

    /// <summary>A gantry crane on four legs, 10 m high, with its ladle hung over the middle and lit from below.</summary>
    private static Piece LadleCrane()
    {
        const float height = 10f, leg = 5.4f;
        var crane = Towers.OnLegs("Ladle crane", reach: leg / 0.96f, crane =>
        {
            foreach (var x in (float[])[-leg, leg])
            {
                foreach (var z in (float[])[-leg, leg])
                {
                    crane.Steel(Iron).Beam(new Vector3(x, 0, z), new Vector3(x, height, z), new Vector2(0.4f), 0.03f);
                    crane.Steel(Paints.Marking).Box(new Vector3(x, 0.15f, z), new Vector3(0.8f, 0.3f, 0.8f), 0.03f);
                }

                crane.Steel(Iron).Truss(new Vector3(x, height - 2.2f, -leg), new Vector3(x, height - 2.2f, leg), Vector3.Up * 2, 0.2f);
            }

            foreach (var z in (float[])[-leg, leg])
                crane.Steel(Blued).Beam(new Vector3(-leg - 0.4f, height, z), new Vector3(leg + 0.4f, height, z), new Vector2(0.5f, 0.8f), 0.04f);
            crane.Steel(Iron).Box(new Vector3(0, height + 0.2f, 0), new Vector3(2.4f, 1.1f, leg * 2 + 0.8f), 0.05f);
            crane.Steel(Paints.Marking).Box(new Vector3(0, height - 0.45f, 0), new Vector3(2.2f, 0.2f, 1.6f), 0.02f);
            foreach (var x in (float[])[-0.6f, 0.6f])
                crane.Steel(Paints.DarkSteel).Beam(new Vector3(x, height - 0.5f, 0), new Vector3(x * 1.5f, 8.3f, 0), new Vector2(0.05f), 0);
            crane.Steel(Iron).Beam(new Vector3(-1.1f, 8.3f, 0), new Vector3(1.1f, 8.3f, 0), new Vector2(0.2f, 0.25f), 0.02f);
            foreach (var x in (float[])[-0.95f, 0.95f])
                crane.Beam(new Vector3(x, 8.3f, 0), new Vector3(x, 7.2f, 0), new Vector2(0.12f, 0.2f), 0.01f);
        });
        return crane.WithMoving(Ladle(onStand: false), new Vector3(0, 6.15f, 0), () => new Sway())
            .WithLamp(new Vector3(0, 5.2f, 0), Molten, 1.8f, range: 11);
    }

    /// <summary>A tapering brick stack with its bands, its top lit: a chimney without smoke.</summary>
    private static Piece Stack(float height, float radius) => new Piece("Stack", SootBrick.Substance, stack =>
    {
        stack.Use(Surfaces.Brick).Paint(SootBrick.Color).Cone(Vector3.Zero, Vector3.Up * height, radius, radius * 0.62f);
        stack.Matt(Paints.Chalk.Shade(0.8f));
        foreach (var share in (float[])[0.76f, 0.9f])
            stack.Column(Vector3.Up * height * share, radius * (1.03f - 0.38f * share), height * 0.05f, sides: 12);
        stack.Glowing(Color.Hex(0xFF6A3C)).Around(4, _ => stack.Box(new(0, height * 0.97f, radius * 0.66f), new(0.3f)));
    }).WithCylinder(radius, height).Distant;

    /// <summary>A brick furnace with a steel hood and a glowing mouth in its -z face.</summary>
    private static Piece Furnace()
    {
        var size = new Vector3(7, FurnaceHeight, 4);
        return new Piece("Furnace", SootBrick.Substance, furnace =>
        {
            SootBrick.Face(furnace).Stand(Vector3.Zero, size - new Vector3(0.1f, 0.1f, 0.1f));
            SootBrick.Edge(furnace, 0.8f).Stand(Vector3.Zero, new Vector3(size.X + 0.2f, 0.6f, size.Z + 0.2f), 0.04f);
            furnace.Steel(Iron).Stand(Vector3.Up * (size.Y - 0.5f), new Vector3(size.X + 0.3f, 0.5f, size.Z + 0.3f), 0.06f);
            furnace.TaperedBox(Vector3.Up * (size.Y + 0.4f), new Vector3(size.X - 1, 0.8f, size.Z - 0.6f), new Vector2(0.6f, 0.7f), 0.05f);
            foreach (var x in Structures.Spread(size.X - 0.4f, every: 2.2f))
                furnace.Steel(Iron).EachWall(new Vector2(size.X, size.Z), (side, _) =>
                {
                    if (side % 2 == 0)
                        furnace.Stand(new Vector3(x, 0.6f, -0.06f), new Vector3(0.22f, size.Y - 1.1f, 0.14f));
                });

            using var face = furnace.At(Vector3.Back * (size.Z / 2 + 0.02f));
            furnace.Steel(Iron).Extrude([new(-1.6f, 0.6f), new(-1.6f, 2.6f), new(-0.9f, 3.2f), new(0.9f, 3.2f), new(1.6f, 2.6f), new(1.6f, 0.6f)], 0.12f);
            furnace.Use(Surfaces.Melt).Paint(Molten, glow: 1).Picture(new Vector3(0, 1.8f, -0.14f), new Vector2(2.4f, 1.6f));
            furnace.Steel(Color.Hex(0x2A2D31)).Box(new Vector3(0, 2.85f, -0.2f), new Vector3(2.6f, 0.18f, 0.2f));
            furnace.Steel(Paints.Marking).Box(new Vector3(0, 0.75f, -0.2f), new Vector3(3.2f, 0.12f, 0.14f));
        }, Piece.Standing(size)).WithLamp(new Vector3(0, 1.8f, -size.Z / 2 - 1.6f), Molten, 1.5f, range: 8)
            .With(placed => placed.AddEmbers(new Vector3(0, 2.5f, -size.Z / 2 - 0.2f), 1.6f));
    }

    /// <summary>Columns and their beams round the casting floor; the columns stand on the point's rim or outside it.</summary>
    private static Piece CastingFrame()
    {
        Vector3[] columns = [.. from x in (float[])[-8, 0, 8] from z in (float[])[-5, 5] select new Vector3(x, 0, z)];
        return new Piece("Casting frame", Substances.Metal, frame =>
        {
            foreach (var foot in columns)
            {
                frame.Steel(Iron).Stand(foot, new Vector3(0.34f, 5.5f, 0.34f), 0.02f);
                frame.Use(Surfaces.Concrete).Paint(Floor.Trim.Shade(1.4f)).Stand(foot, new Vector3(0.7f, 0.35f, 0.7f), 0.04f);
                frame.Steel(Paints.Marking).Stand(foot + Vector3.Up * 0.35f, new Vector3(0.38f, 0.5f, 0.38f));
            }

            foreach (var z in (float[])[-5, 5])
                frame.Steel(Iron).Beam(new Vector3(-8.3f, 5.4f, z), new Vector3(8.3f, 5.4f, z), new Vector2(0.28f, 0.4f), 0.02f);
            foreach (var (x, z) in ((float, float)[])[(-8, -5.2f), (8, 5.2f)])
            {
                using (frame.At(new Vector3(x, 4.6f, z), yaw: z > 0 ? 180 : 0))
                {
                    frame.Steel(Paints.DarkSteel).TaperedBox(Vector3.Back * 0.2f, new(0.6f, 0.16f, 0.5f), new(0.6f, 1));
                    frame.Glowing(Sodium).Box(new(0, -0.13f, -0.22f), new(0.46f, 0.1f, 0.34f));
                }
            }
        }, [.. columns.Select(foot => Piece.Standing(foot, new Vector3(0.34f, 5.5f, 0.34f)))])
            .WithLamp(new Vector3(0, 4.2f, 0), Sodium, 1.2f, range: 11);
    }

    /// <summary>A runner of molten metal in the floor along x, under a steel grate that is walked over.</summary>
    private static Piece Runner(float length) => new Piece("Runner", Substances.Metal, runner =>
    {
        runner.Use(Surfaces.Melt).Paint(Molten, glow: 0.9f).Floor(Vector3.Up * 0.02f, new Vector2(length, 0.7f));
        runner.Steel(Iron).BothSides(_ => runner.Box(new Vector3(0, 0.03f, 0.42f), new Vector3(length + 0.1f, 0.06f, 0.14f)));
        foreach (var x in Structures.Spread(length - 0.2f, every: 0.4f))
            runner.Steel(Color.Hex(0x2A2D31)).Box(new Vector3(x, 0.035f, 0), new Vector3(0.06f, 0.05f, 0.72f));
    }).Distant;

    /// <summary>An iron mould along x, waist high, its casting still glowing: cover on the casting floor.</summary>
    private static Piece Mould() => new("Mould", Substances.Metal, mould =>
    {
        var size = new Vector3(2.2f, 0.95f, 1.1f);
        mould.Steel(Color.Hex(0x3A3E43)).Stand(Vector3.Zero, size - new Vector3(0.1f, 0, 0.1f), 0.04f);
        mould.Steel(Iron).Stand(Vector3.Zero, new Vector3(size.X, 0.16f, size.Z), 0.02f);
        mould.BothSides(_ => mould.Stand(new Vector3(size.X / 2 - 0.15f, 0, 0), new Vector3(0.2f, size.Y + 0.04f, size.Z + 0.04f), 0.02f));
        mould.Use(Surfaces.Melt).Paint(Molten.Shade(0.85f), glow: 0.75f).Floor(Vector3.Up * (size.Y + 0.005f), new Vector2(size.X - 0.7f, size.Z - 0.4f));
    }, Piece.Standing(new Vector3(2.2f, 0.95f, 1.1f)));

    /// <summary>Bars of steel stacked crosswise on bearers along x, waist high.</summary>
    private static Piece IngotStack() => new("Ingot stack", Substances.Metal, stack =>
    {
        var size = new Vector3(2.4f, 1, 1.2f);
        stack.Matt(Paints.Timber.Shade(0.45f)).BothSides(_ => stack.Stand(new Vector3(0.8f, 0, 0), new Vector3(0.16f, 0.12f, size.Z + 0.1f)));
        for (var layer = 0; layer < 4; layer++)
        {
            var y = 0.12f + layer * 0.22f;
            stack.Steel(Blued.Shade(0.85f + 0.12f * (layer % 2)));
            if (layer % 2 == 0)
            {
                foreach (var z in Structures.Spread(size.Z - 0.24f, every: 0.3f))
                    stack.Stand(new Vector3(0, y, z), new Vector3(size.X, 0.2f, 0.24f));
            }
            else
            {
                foreach (var x in Structures.Spread(size.X - 0.24f, every: 0.32f))
                    stack.Stand(new Vector3(x, y, 0), new Vector3(0.24f, 0.2f, size.Z));
            }
        }
    }, Piece.Standing(new Vector3(2.4f, 1, 1.2f)));

    /// <summary>A belt on rollers in a frame along x, waist high.</summary>
    private static Piece Conveyor(float length) => new("Conveyor", Substances.Metal, belt =>
    {
        belt.Steel(Iron).BothSides(_ => belt.Stand(new Vector3(0, 0.7f, 0.4f), new Vector3(length, 0.3f, 0.1f)));
        foreach (var x in Structures.Spread(length - 0.3f, every: 2.5f))
            belt.Stand(new Vector3(x, 0, 0), new Vector3(0.12f, 0.7f, 0.8f));
        belt.Matt(Paints.Rubber).Box(new Vector3(0, 0.94f, 0), new Vector3(length - 0.1f, 0.06f, 0.7f));
        foreach (var x in Structures.Spread(length - 0.4f, every: 0.6f))
            belt.Steel(Paints.Steel).Cylinder(new Vector3(x, 0.86f, -0.36f), new Vector3(x, 0.86f, 0.36f), 0.06f, sides: 6);
        foreach (var x in Structures.Spread(length - 2, every: 1.6f))
            belt.Matt(Color.Hex(0x4A4440)).Box(new Vector3(x, 1.02f, 0), new Vector3(0.5f, 0.12f, 0.4f), 0.03f);
    }, Piece.Standing(new Vector3(length, 1, 0.9f)));

    /// <summary>A covered conveyor on a lattice girder along x, from roof to roof, out of reach and solid to nothing.</summary>
    private static Piece ConveyorBridge(float length) => new Piece("Conveyor bridge", Substances.Metal, bridge =>
    {
        var half = length / 2;
        bridge.BothSides(_ => bridge.Steel(Iron).Truss(new Vector3(-half, 0, 1.1f), new Vector3(half, 0, 1.1f), Vector3.Up * 1.6f, 0.14f));
        bridge.Use(Surfaces.TreadPlate).Paint(Tread.Color.Shade(0.8f)).Box(new Vector3(0, 0.05f, 0), new Vector3(length, 0.1f, 2.2f));
        bridge.Matt(Paints.Rubber).Box(new Vector3(0, 0.65f, 0), new Vector3(length, 0.06f, 0.8f));
        bridge.Use(Surfaces.Corrugated).Paint(Sheeting.Color).Beam(new Vector3(-half, 1.75f, 0), new Vector3(half, 1.75f, 0), new Vector2(2.5f, 0.08f));
        foreach (var x in Structures.Spread(length - 1, every: 4))
            bridge.Steel(Sodium.Shade(0.7f)).Glowing(Sodium, 0.8f).Box(new Vector3(x, 1.6f, 0), new Vector3(0.5f, 0.06f, 0.2f));
    }).Distant;

    /// <summary>Swings what hangs from it a little, as if the crane had just stopped.</summary>
    private sealed class Sway : Component
    {
        private float phase;

        protected override void Update()
        {
            phase += Time.Delta;
            Transform.LocalRotation = Quaternion.Euler(MathF.Sin(phase * 0.9f) * 1.5f, 0, MathF.Sin(phase * 0.6f + 1) * 1.2f);
        }
    }
}
