using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Maps;

/// <summary>
/// The roofs of three city blocks at noon, split by two alleys that drop to the street: a water tower over the north point,
/// chillers round the middle one and a radio mast by the south one. Bridges cross the alleys; a pair of walls to run between
/// crosses them where no bridge does. Each side block has a plant room to fight from, climbed by its stairs or up a ledge block.
/// </summary>
public static class Rooftops
{
    /// <summary>The roofs' edges along x: the middle block, then the alley, then the side block.</summary>
    private const float MiddleEdge = 12, SideEdge = 16, AlleyMiddle = (MiddleEdge + SideEdge) / 2;

    private const float StreetDepth = 30;

    /// <summary>What the kit's blocks and walls are faced with here. Rendered like the roofs' own parapets.</summary>
    private static readonly Color KitStone = Color.Hex(0xD8C9AE);

    private static readonly Color RoofGrey = Color.Hex(0xBDB8AE);
    private static readonly Color TankBlue = Color.Hex(0x4F86A8);
    private static readonly Color Signal = Color.Hex(0xD8503A);
    private static readonly Cladding Brick = new(Surfaces.Brick, Color.Hex(0xA8644A), Color.Hex(0xCFC8BA));
    private static readonly Cladding Render = new(Surfaces.Plaster, Color.Hex(0xE4D7BC), Color.Hex(0xB8AE9C));
    private static readonly Cladding Tread = new(Surfaces.TreadPlate, Paints.Steel, Paints.DarkSteel);
    // The north of the base looks past the machine on the roof; the spawns by the alleys look along the roofs, not over the drop.
    private static readonly Spot[] Base = [new(36, -6, -90), new(36, -3, -90), new(36, 0, -90), Spot.Facing(36, 3, 30, 12), Spot.Facing(36, 6, 29, 10)];
    private static readonly Spot[] Flanks = [new(36, -17, -90), new(36, 17, -135), new(34, -11.5f, -90), new(34, 10, -90), new(36, -27, -90)];
    private static readonly Spot[] Scattered = [new(36, 0, -90), new(36, 26, 180), new(20, 26, -150), new(20, -27, -30), new(7, -12, -90)];

    /// <summary>Noon in summer: a high white sun, short shadows and a clear sky.</summary>
    public static SceneLighting Noon { get; } = SceneLighting.Day with
    {
        SunHeading = 200,
        SunElevation = 66,
        SunColor = Color.Hex(0xFFF4E2),
        SunIntensity = 1.8f,
        SkyAmbient = Color.Hex(0x9CB8E0),
        GroundAmbient = Color.Hex(0xA49C8E),
        Zenith = Color.Hex(0x2C68C0),
        Horizon = Color.Hex(0xC4DAEE),
        CloudCover = 0.25f,
        FogStart = 60,
        FogDensity = 0.004f,
    };

    public static Map Map { get; } = new(LayOut)
    {
        Name = "Rooftops",
        Scene = MapManager.GameScenes.GameScene_2,
        Lighting = Noon,
        Size = new Vector2(80, 60),
        KillHeight = -6,
        Overview = new View(new Vector3(-36, 24, -30), Vector3.Zero),
        BlueSpawns = Base,
        RedSpawns = [.. Base.Select(spot => spot.Mirrored)],
        BlueCaptureSpawns = Flanks,
        RedCaptureSpawns = [.. Flanks.Select(spot => spot.Mirrored)],
        FreeSpawns = [.. Scattered, .. Scattered.Select(spot => spot.Turned)],
        Points = [new("Water tower", new Vector3(0, 0, 20), 5), new("Chillers", Vector3.Zero, 5), new("Mast", new Vector3(0, 0, -20), 5)],
        Barrels = [new(8, 0, 15), new(-8, 0, 15), new(8, 0, -15), new(-8, 0, -15)],
    };

    /// <summary>Where each kit move can be tried, on the east block; the west one has their mirror images.</summary>
    public static class Moves
    {
        public static readonly (VaultType Type, Spot Block)[] Blocks =
            [(VaultType.LowVault, new(21, 3, 90)), (VaultType.MediumVault, new(26, -5, 90)), (VaultType.MediumClimb, new(30, -13, 90))];

        /// <summary>Against the plant room's south wall: the quick way onto its roof.</summary>
        public static readonly Spot LedgeBlock = new(23.5f, 15.8f, 0);

        /// <summary>The middle of the lane between the two run walls, which lie along x across the alley.</summary>
        public static readonly Vector3 RunLane = new(AlleyMiddle, 0, -8);

        public static readonly Spot LowCover = new(6, 6, 0), HighCover = new(22, -18, 90);

        /// <summary>The plant room: a second level over the east block, with stairs from the south.</summary>
        public static readonly Spot PlantRoom = new(26, 21, 0);

        public static readonly Vector2 PlantRoomPlan = new(8, 8);

        public const float PlantRoomHeight = 3f;
    }

    private static void LayOut(Site site)
    {
        site.Put(Terrain.Ground(new Cladding(Surfaces.Roofing, RoofGrey, Color.Hex(0x9E988C)), Brick, StreetDepth,
            (-40, -30, -SideEdge, 30), (-MiddleEdge, -30, MiddleEdge, 30), (SideEdge, -30, 40, 30)), 0, 0);
        AddSurroundings(site);
        AddLandmarks(site);
        var alley = new[] { new Gate(MiddleEdge, 18, 3.6f), new Gate(MiddleEdge, -18, 3.6f), new Gate(MiddleEdge, -8, 5.4f) };
        site.Rim(Edge, -MiddleEdge + 0.25f, -29.75f, MiddleEdge - 0.25f, 29.75f, 0,
            [.. alley.Select(gate => gate with { X = MiddleEdge - 0.25f }), .. alley.Select(gate => gate with { X = 0.25f - MiddleEdge })]);

        // The parapets on the map's edge carry a rail, too high to vault: a vault over them would carry the body out of the level.
        foreach (var z in (float[])[-29.75f, 29.75f])
            site.Run(Rail, 0.25f - MiddleEdge, z, MiddleEdge - 0.25f, z, Structures.CoverHeight);
        site.Mirrored(() =>
        {
            site.Rim(Edge, SideEdge + 0.25f, -29.75f, 39.75f, 29.75f, 0, [.. alley.Select(gate => gate with { X = SideEdge + 0.25f })]);
            site.Run(Rail, 39.75f, -29.75f, 39.75f, 29.75f, Structures.CoverHeight);
            foreach (var z in (float[])[-29.75f, 29.75f])
                site.Run(Rail, SideEdge + 0.25f, z, 39.75f, z, Structures.CoverHeight);
            foreach (var z in (float[])[-18, 18])
                site.Put(Structures.Deck(new Vector2(SideEdge - MiddleEdge + 2, 3.6f), 0, Tread), AlleyMiddle, z);
            AddMoves(site);
            AddBlock(site);
        });
    }

    private static void AddMoves(Site site)
    {
        foreach (var (type, block) in Moves.Blocks)
            site.Put(Parkour.Vaultable(type).Tinted(KitStone), block.Position.X, block.Position.Z, block.Yaw);
        site.Put(Ledges.Block().Tinted(KitStone), Moves.LedgeBlock.Position.X, Moves.LedgeBlock.Position.Z, Moves.LedgeBlock.Yaw);

        // The run walls hang over the alley from a steel frame; who falls from the run falls to the street.
        var offset = Parkour.WallGap / 2 + 0.25f;
        foreach (var side in (float[])[-1, 1])
        {
            var z = Moves.RunLane.Z + side * offset;
            site.Put(Parkour.RunWall().Tinted(KitStone), Moves.RunLane.X, z);
            site.Put(Structures.Pipe(Paints.DarkSteel, 0.16f, new Vector3(-6, -0.4f, 0), new Vector3(6, -0.4f, 0)), Moves.RunLane.X, z);
        }

        site.Put(CoverWalls.Low().Tinted(KitStone), Moves.LowCover.Position.X, Moves.LowCover.Position.Z, Moves.LowCover.Yaw);
        site.Put(CoverWalls.High().Tinted(KitStone), Moves.HighCover.Position.X, Moves.HighCover.Position.Z, Moves.HighCover.Yaw);
        site.Put(CoverWalls.Low().Tinted(KitStone), 6, -6).Put(CoverWalls.High().Tinted(KitStone), 34, -22, 90);

        var (roomX, roomZ) = (Moves.PlantRoom.Position.X, Moves.PlantRoom.Position.Z);
        var (plan, height) = (Moves.PlantRoomPlan, Moves.PlantRoomHeight);
        site.Put(Buildings.Block(plan, height, Render), roomX, roomZ);
        site.Put(Fittings.Door(Paints.DarkSteel), roomX + 0.2f, roomZ - plan.Y / 2 - 0.12f);
        site.Put(Structures.Stairs(2.4f, height, Render), roomX + 2.6f, roomZ - plan.Y / 2);
        site.Put(Structures.Balustrade(plan.X, Paints.Steel, Paints.DarkSteel), roomX, roomZ + plan.Y / 2 - 0.2f, y: height);
        site.Put(Props.Vent(), roomX + 2.5f, roomZ + 2, 90, y: height);
    }

    /// <summary>What stands on a side block apart from the moves: machines, vents and a water tower.</summary>
    private static void AddBlock(Site site)
    {
        site.Put(Towers.WaterTower(3, TankBlue.Shade(0.85f)), 30, -24);
        site.Put(Props.Machine(new Vector3(3, 1.6f, 1.8f), Color.Hex(0xD6D8D4)), 24, 1);
        site.Put(Props.Machine(new Vector3(3, 1.6f, 1.8f), Color.Hex(0xD6D8D4)), 32, 4, 90);
        site.Put(Props.Vent(), 24, 5).Put(Props.Vent(), 38.6f, 22, 90).Put(Props.Vent(), 19, 12, 90);
        site.Put(Props.Tank(3, 0.7f, Paints.Steel), 38.4f, -12, 90);
        site.Put(Structures.Pipe(Paints.Steel, 0.12f, new Vector3(0, 0.3f, -12), new Vector3(0, 0.3f, 12)), 38.8f, 2);
        site.Put(Signs.FloorStencil(site.Either("BLUE ROOF", "RED ROOF"), new Vector2(3, 0.8f), Paints.Chalk), 33, 0, -90);
    }

    private static void AddLandmarks(Site site)
    {
        // Water tower: its legs stand north of the point's circle.
        site.Put(Towers.WaterTower(4.5f, TankBlue), 0, 27.2f).Put(Ring(), 0, 20);

        // Chillers: a bank either side of the middle point.
        foreach (var z in (float[])[-8.5f, 8.5f])
            site.Put(Props.Machine(new Vector3(5, 1.9f, 2.2f), Color.Hex(0xCDD2D2)), 0, z);
        site.Put(Ring(), 0, 0);

        // Mast: it stands south of the point, with a skylight to fight round.
        site.Put(Towers.Mast(16, Signal), 0, -27.5f).Put(Ring(), 0, -20);
        site.Put(Skylight(), -7, -23).Put(Skylight(), 7, -23);
    }

    /// <summary>Blocks round the map, down to the street, and the city beyond them.</summary>
    private static void AddSurroundings(Site site)
    {
        site.Put(Backdrop.Plain(new Vector2(600), Surfaces.Asphalt, Color.Hex(0x5A5C60)), 0, 0, y: -StreetDepth);
        site.Put(Backdrop.City(120, (20, 70), (0, 360), [Color.Hex(0xB8B2A6), Color.Hex(0x8E9CA8), Color.Hex(0xC8BCA4)]), 0, 0,
            y: -StreetDepth);
        (float X, float Z, Vector3 Size, int Shade)[] neighbours =
        [
            (0, 44, new(30, 36, 16), 0), (-36, 46, new(24, 26, 18), 1), (38, 44, new(22, 42, 14), 2), (0, -46, new(34, 24, 18), 1),
            (-38, -44, new(20, 40, 16), 2), (36, -46, new(26, 28, 18), 0), (-58, 0, new(16, 34, 40), 1), (58, 4, new(16, 27, 44), 2),
        ];
        Color[] shades = [Color.Hex(0xC4B49C), Color.Hex(0x9AA6B0), Color.Hex(0xB48E78)];
        foreach (var (x, z, size, shade) in neighbours)
            site.Put(Backdrop.Tower(size, shades[shade]), x, z, y: -StreetDepth);
    }

    private static Piece Edge(float length) => Structures.Parapet(length, Brick);

    private static Piece Rail(float length) => Structures.Railing(length, Paints.DarkSteel);

    private static Piece Ring() => Terrain.Circle(5, 0.25f, Surfaces.Paving, Paints.Marking);

    /// <summary>A glazed ridge light on a low kerb, chest high: cover that can be seen through from above.</summary>
    private static Piece Skylight() => new("Skylight", Substances.Metal, light =>
    {
        light.Use(Surfaces.Concrete).Paint(Paints.Concrete).Stand(Vector3.Zero, new Vector3(4.4f, 0.5f, 2.4f), 0.04f);
        light.Use(Surfaces.Window).Paint(Paints.Glass.Shade(1.5f), gloss: 0.7f).Stand(Vector3.Up * 0.5f, new Vector3(4, 0.8f, 2));
        light.Steel(Paints.DarkSteel).Box(Vector3.Up * 1.32f, new Vector3(4.1f, 0.08f, 2.1f));
    }, Piece.Standing(new Vector3(4.4f, 1.3f, 2.4f)));
}
