using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Maps;

/// <summary>
/// A research station snowed in at dusk: two camps of huts on stilts behind windbreaks either side of a fuel depot, with a
/// radar tower over the north point and a dish over the south one. Each camp has an observation deck, blocks to vault and
/// climb, a ledge wall, a ledge block, and a crevasse that only the pair of walls to run between crosses.
/// </summary>
public static class Station
{
    /// <summary>The crevasse of the east camp along x, and how far north it reaches from the south wall.</summary>
    public const float CrevasseWest = 18, CrevasseEast = 22, CrevasseNorth = -17.5f;

    public const float CrevasseDepth = 8;

    /// <summary>The radar stands deep in the north; the dish's point lies level with the run walls, south of the crevasses' ends.</summary>
    private const float RadarZ = 24, DishZ = -26;

    /// <summary>What the kit's blocks and walls are faced with here. Frosted grey-blue, like the windbreaks.</summary>
    private static readonly Color KitStone = Color.Hex(0xA7B5BF);

    private static readonly Color Snow = Color.Hex(0xDDE5EE);
    private static readonly Color Packed = Color.Hex(0xC3CDD9);
    private static readonly Color Signal = Color.Hex(0xE5893A);
    private static readonly Color Fuel = Color.Hex(0x5E7A70);
    private static readonly Cladding Field = new(Surfaces.Snow, Snow, Color.Hex(0xC4D2E2));
    private static readonly Cladding Ice = new(Surfaces.Snow, Color.Hex(0x4D7593), Color.Hex(0x8FB4CE));
    private static readonly Cladding Sage = new(Surfaces.MetalPanel, Color.Hex(0x7F9890), Color.Hex(0x55625F));
    private static readonly Cladding Cream = new(Surfaces.MetalPanel, Color.Hex(0xD6D0C0), Color.Hex(0x6E6A62));
    private static readonly Cladding Fence = new(Surfaces.Corrugated, Color.Hex(0x7C888E), Paints.DarkSteel);
    private static readonly Cladding Grating = new(Surfaces.TreadPlate, Paints.Steel, Paints.DarkSteel);
    private static readonly Cladding Peaks = new(Surfaces.Rock, Color.Hex(0x56616E), Color.Hex(0xE6ECF4));

    // The base lies behind the long hut and looks out past its ends. In capture point two spawns stand beyond the
    // crevasse, where the run walls are the short way to the dish, and the others in the yard under the deck.
    private static readonly Spot[] Base =
        [Spot.Facing(42, -4.5f, 38, -13), Spot.Facing(43, -2, 38, -13), Spot.Facing(43, 0.5f, 38, 13), Spot.Facing(43, 3, 38, 13), Spot.Facing(42, 5, 38, 13)];

    private static readonly Spot[] Flanks =
        [new(40, -24, -90), Spot.Facing(42.5f, -28, 36, -22), Spot.Facing(41, 20, 34, 30), Spot.Facing(42, 16, 38, 12), Spot.Facing(42, -13, 30, -17)];

    private static readonly Spot[] Scattered =
        [Spot.Facing(43, 0, 38, 13), Spot.Facing(38, 31, 26, 30), Spot.Facing(27, -30, 26, -18), Spot.Facing(13, 27, 0, 24), Spot.Facing(14, -31, 8, -20)];

    /// <summary>A winter dusk under high cloud: the sun low in the south-west, cold light off the snow.</summary>
    public static SceneLighting Dusk { get; } = SceneLighting.Day with
    {
        SunHeading = 235,
        SunElevation = 15,
        SunColor = Color.Hex(0xFFC9A0),
        SunIntensity = 1.05f,
        SkyAmbient = Color.Hex(0x90A6CA),
        GroundAmbient = Color.Hex(0x8092AE),
        Zenith = Color.Hex(0x2E4472),
        Horizon = Color.Hex(0xD6BCBA),
        CloudColor = Color.Hex(0xE0C8CC),
        CloudCover = 0.6f,
        FogStart = 28,
        FogDensity = 0.011f,
        Exposure = 0.94f,
    };

    public static Map Map { get; } = new(LayOut)
    {
        Name = "Station",
        Scene = MapManager.GameScenes.GameScene_4,
        Lighting = Dusk,
        Size = new Vector2(92, 70),
        KillHeight = -4,
        Overview = new View(new Vector3(36, 26, -42), new Vector3(0, 0, 2)),
        BlueSpawns = Base,
        RedSpawns = [.. Base.Select(spot => spot.Mirrored)],
        BlueCaptureSpawns = Flanks,
        RedCaptureSpawns = [.. Flanks.Select(spot => spot.Mirrored)],
        FreeSpawns = [.. Scattered, .. Scattered.Select(spot => spot.Mirrored)],
        Points = [new("Radar", new Vector3(0, 0, RadarZ), 5), new("Depot", Vector3.Zero, 5), new("Dish", new Vector3(0, 0, DishZ), 5)],
        Barrels = [new(9.5f, 0, 21.5f), new(-9.5f, 0, 21.5f), new(7, 0, -20), new(-7, 0, -20)],
    };

    /// <summary>Where each kit move can be tried, in the east camp; the west one has their mirror images.</summary>
    public static class Moves
    {
        public static readonly (VaultType Type, Spot Block)[] Blocks =
            [(VaultType.LowVault, new(20, -3, 90)), (VaultType.MediumVault, new(31, -7, 90)), (VaultType.MediumClimb, new(30, 8, 90))];

        /// <summary>The ledge wall closes the alley between the north huts, climbed from the south: the short way to the deck.</summary>
        public static readonly Spot LedgeRoute = new(19.5f, 15.1f, 0);

        public static readonly Spot LedgeBlock = new(34, -28.5f, 0);

        /// <summary>The middle of the lane between the two run walls, which lie along x over the crevasse.</summary>
        public static readonly Vector3 RunLane = new((CrevasseWest + CrevasseEast) / 2, 0, -24);

        public static readonly Spot LowCover = new(15, 5, 90), HighCover = new(23, 8.5f, 0);

        /// <summary>The observation deck: a second storey in the north of the camp, with stairs from the south.</summary>
        public static readonly Spot Deck = new(31, 24, 0);

        public const float DeckHeight = 2.6f;
    }

    private static void LayOut(Site site)
    {
        const float west = -46, east = 46, south = -35, north = 35;
        site.Put(Terrain.Ground(Field, Ice, CrevasseDepth,
            (west, south, -CrevasseEast, north), (-CrevasseEast, CrevasseNorth, -CrevasseWest, north), (-CrevasseWest, south, CrevasseWest, north),
            (CrevasseWest, CrevasseNorth, CrevasseEast, north), (CrevasseEast, south, east, north)), 0, 0);

        // The snow beyond goes round the map, so that nothing closes the crevasses from below.
        Piece Plain(Vector2 size) => Backdrop.Plain(size, Surfaces.Snow, Snow.Shade(0.97f));
        site.Plot(Plain, -450, north, 450, 450, y: -0.05f).Plot(Plain, -450, -450, 450, south, y: -0.05f);
        site.Plot(Plain, -450, south, west, north, y: -0.05f).Plot(Plain, east, south, 450, north, y: -0.05f);
        site.Put(Backdrop.Range(160, 34, (0, 360), Peaks), 0, 0).Put(Backdrop.Range(110, 12, (15, 345), Field, isFlatTopped: true), 0, 0);
        AddLandmarks(site);
        site.Mirrored(() =>
        {
            // The long hut hides each base from the depot.
            site.Put(StationPieces.Hut(new Vector2(14, 4.5f), 3.2f, Sage, Signal), 37.5f, 0, 90);
            site.Run(Windbreak, east, south, east, north).Run(Windbreak, 0, south, east, south).Run(Windbreak, 0, north, east, north);
            foreach (var z in (int[])[-13, 13])
            {
                // The north pair leaves the ledge wall's width between them, and room to hang at its east end.
                site.Put(StationPieces.Hut(new Vector2(10, 4.5f), 3.2f, site.Either(Cream, Sage), Signal, isGlazed: z > 0), 11, z, z > 0 ? 0 : 180);
                site.Put(StationPieces.Hut(new Vector2(9, 4.5f), 3.2f, site.Either(Sage, Cream), Signal), z > 0 ? 28.5f : 28, z, z > 0 ? 0 : 180);
                site.Put(Props.Crate(1.1f), 18.5f, z * 0.55f).Put(Props.Sandbags(2.4f, Packed.Shade(0.85f)), 7, z * 0.3f, 90);
            }

            site.Put(Props.Barrier(), 12, 13 * 1.75f, 90).Put(Props.Barrier(), 27, 13 * 1.8f, 80);
            site.Put(Props.Barrier(), 10, -27, 90).Put(Props.Case(new Vector3(2.4f, 1.1f, 0.9f), Signal), 29.5f, -22, 80);
            AddMoves(site);
            AddCamp(site);
        });
    }

    private static void AddMoves(Site site)
    {
        foreach (var (type, block) in Moves.Blocks)
            site.Put(Parkour.Vaultable(type).Tinted(KitStone), block.Position.X, block.Position.Z, block.Yaw);
        site.Put(Ledges.Route().Tinted(KitStone), Moves.LedgeRoute.Position.X, Moves.LedgeRoute.Position.Z, Moves.LedgeRoute.Yaw);

        // A crate behind the gap at the wall's east end, so that nobody walks round it.
        site.Put(Props.Crate(1.1f), Moves.LedgeRoute.Position.X + Ledges.RouteWidth / 2 + 0.55f, Moves.LedgeRoute.Position.Z + Ledges.RouteThickness + 0.55f);
        site.Put(Ledges.Block().Tinted(KitStone), Moves.LedgeBlock.Position.X, Moves.LedgeBlock.Position.Z, Moves.LedgeBlock.Yaw);

        // The run walls stand across the crevasse on a steel frame; who falls from the run falls to the ice below.
        var offset = Parkour.WallGap / 2 + 0.25f;
        foreach (var side in (float[])[-1, 1])
        {
            var z = Moves.RunLane.Z + side * offset;
            site.Put(Parkour.RunWall().Tinted(KitStone), Moves.RunLane.X, z);
            site.Put(Structures.Pipe(Paints.DarkSteel, 0.16f, new Vector3(-6, -0.4f, 0), new Vector3(6, -0.4f, 0)), Moves.RunLane.X, z);
        }

        var floor = new Vector2(CrevasseEast - CrevasseWest, CrevasseNorth + 35);
        site.Put(StationPieces.Crevasse(floor, CrevasseDepth), Moves.RunLane.X, (CrevasseNorth - 35) / 2);

        site.Put(CoverWalls.Low().Tinted(KitStone), Moves.LowCover.Position.X, Moves.LowCover.Position.Z, Moves.LowCover.Yaw);
        site.Put(CoverWalls.High().Tinted(KitStone), Moves.HighCover.Position.X, Moves.HighCover.Position.Z, Moves.HighCover.Yaw);
        site.Put(CoverWalls.Low().Tinted(KitStone), 8, 17).Put(CoverWalls.Low().Tinted(KitStone), 8, -17).Put(CoverWalls.High().Tinted(KitStone), 39, -19, 90);

        var (x, z0) = (Moves.Deck.Position.X, Moves.Deck.Position.Z);
        site.Put(Structures.Deck(new Vector2(6, 6), Moves.DeckHeight, Grating), x, z0);
        site.Put(Structures.Stairs(2.4f, Moves.DeckHeight, Grating), x + 1.6f, z0 - 3);
        site.Put(Structures.Balustrade(6, Sage.Color, Paints.DarkSteel), x, z0 + 3 - 0.2f, y: Moves.DeckHeight);
    }

    private static void AddCamp(Site site)
    {
        site.Put(Towers.Silo(2.2f, 5, Fuel), 41.5f, 27).Put(Towers.Silo(1.6f, 4, Fuel.Shade(1.15f)), 44, 22.5f);
        site.Put(Vehicles.SnowTractor(Signal), 16, 22, 28);
        site.Put(Props.Drum(Signal), 45, -30).Put(Props.Drum(Fuel), 44.2f, -30.7f).Put(Props.Drum(Fuel), 45.1f, -29.2f);
        site.Put(Props.Crate(0.9f), 36, 17).Put(Props.Crate(0.7f), 36.2f, 17.1f, 20, y: 0.9f);
        site.Put(StationPieces.Antenna(11, Signal), 44.5f, -19).Put(Props.LampPost(), 40, -10.5f, 90).Put(Props.LampPost(), 40, 10.5f, 90);
        site.Put(Plants.Fir(6.5f).Distant, 49, 30).Put(Plants.Fir(5).Distant, 50.5f, -8).Put(Plants.Fir(7.5f).Distant, 30, 38.5f);
        site.Put(Plants.Fir(5.5f).Distant, 12, -38.5f).Put(Plants.Fir(6).Distant, 49.5f, -27);
        site.Put(Signs.FloorStencil(site.Either("BLUE BASE", "RED BASE"), new Vector2(3, 0.8f), Paints.Chalk.Shade(0.7f)), 40.5f, 0, -90);

        // Trodden snow where feet and tracks go, and drifts heaped against the windbreaks.
        site.Put(Terrain.Patch(new Vector2(30, 4.5f), Surfaces.Snow, Packed), 21, 0).Put(Terrain.Patch(new Vector2(4, 20), Surfaces.Snow, Packed), 19.5f, 20);
        foreach (var (length, x, z, yaw) in ((float, float, float, float)[])
            [(12, 45.2f, -8, 90), (10, 45.2f, 9, 90), (9, 30, 33.6f, 0), (8, 6, 34.4f, 0), (7, 12, -33.6f, 0), (6, 32, -34.4f, 0), (8, 45.2f, 29, 90)])
            site.Put(Terrain.Drift(length, Surfaces.Snow, Paints.Snow, 0.4f), x, z, yaw);

        // Snow heaped in the lee of the huts, along their outer walls.
        foreach (var (length, x, z, yaw) in ((float, float, float, float)[])
            [(8, 11, 15.6f, 0), (8, 11, -15.6f, 0), (7, 28, -15.6f, 0), (10, 40, 0, 90)])
            site.Put(Terrain.Drift(length, Surfaces.Snow, Paints.Snow, 0.3f), x, z, yaw);
    }

    private static void AddLandmarks(Site site)
    {
        // Radar: the tower's legs stand clear of the point's circle, and its platform is out of reach.
        site.Put(StationPieces.RadarTower(Signal), 0, RadarZ).Put(Ring(), 0, RadarZ);

        // Depot: a fuel tank either side of the middle point, drums at their ends.
        foreach (var z in (float[])[-9.5f, 9.5f])
            site.Put(Props.Tank(7, 1.45f, Fuel), 0, z).Put(Props.Drum(Signal), 4.3f, z).Put(Props.Drum(Fuel), -4.3f, z + 0.3f);
        site.Put(Ring(), 0, 0);

        // Dish: it stands south of the point, with generators and cases to fight round.
        site.Put(StationPieces.Dish(3.6f, Signal), 0, DishZ - 6.5f).Put(Ring(), 0, DishZ);
        foreach (var x in (float[])[-10, 10])
            site.Put(Props.Machine(new Vector3(3, 1.6f, 1.8f), Cream.Color), x, DishZ - 5, x).Put(Props.Case(new Vector3(1.6f, 1, 1), Sage.Color), x * 0.45f, DishZ - 6);
    }

    private static Piece Windbreak(float length) => Structures.Wall(length, 3, Fence);

    private static Piece Ring() => Terrain.Circle(5, 0.25f, Surfaces.Paving, Paints.Marking);
}
