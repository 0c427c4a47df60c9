using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Maps;

/// <summary>
/// A container port at sunset: a quay of stacked boxes between two walled yards, with a gantry crane over the north point, the
/// stacks in the middle and a transit shed over the south one. Each yard has a deck to fight from, blocks to vault and climb,
/// a ledge wall, a ledge block and a pair of walls to run between.
/// </summary>
public static class Dockside
{
    /// <summary>What the kit's blocks and walls are faced with here. Weathered dock concrete, warmed by the low sun.</summary>
    private static readonly Color KitStone = Color.Hex(0xB09C8C);

    private static readonly Color[] Liveries = [Color.Hex(0x3F8C8C), Color.Hex(0xDC7F35), Color.Hex(0xDDD2BC)];
    private static readonly Color CraneOrange = Color.Hex(0xE0902E);
    private static readonly Cladding Timber = new(Surfaces.Planks, Paints.Timber, Color.Hex(0x7E6040));
    private static readonly Cladding Sheeting = new(Surfaces.Corrugated, Color.Hex(0x8E9AA0), Paints.DarkSteel);
    // The long container stands a few steps west of the base, which looks out past its ends.
    private static readonly Spot[] Base =
        [Spot.Facing(44, -6, 39, -16), Spot.Facing(44, -3, 39, -16), Spot.Facing(44, 0, 39, 16), Spot.Facing(44, 3, 39, 16), Spot.Facing(44, 6, 39, 16)];

    private static readonly Spot[] Flanks = [new(42, -16, -90), new(42, 16, -90), new(44, -11.5f, -90), new(44, 11.5f, -90), new(44, -24, -90)];
    private static readonly Spot[] Scattered = [Spot.Facing(44, 0, 39, -16), new(40, 28, -90), Spot.Facing(40, -28, 34, -20), new(20, 28, -90), new(20, -28, -90)];

    /// <summary>Half past six on a clear evening, the sun low over the west yard.</summary>
    public static SceneLighting Sunset { get; } = SceneLighting.Day with
    {
        SunHeading = 250,
        SunElevation = 16,
        SunColor = Color.Hex(0xFFC890),
        SunIntensity = 1.6f,
        SkyAmbient = Color.Hex(0x8C9AC0),
        GroundAmbient = Color.Hex(0x9A7E6A),
        Zenith = Color.Hex(0x3E5E98),
        Horizon = Color.Hex(0xF0B488),
        CloudColor = Color.Hex(0xFFD8C0),
        FogStart = 35,
        FogDensity = 0.008f,
    };

    public static Map Map { get; } = new(LayOut)
    {
        Name = "Dockside",
        Scene = MapManager.GameScenes.GameScene_1,
        Lighting = Sunset,
        Size = new Vector2(96, 70),
        KillHeight = -2,
        Overview = new View(new Vector3(-40, 20, -30), Vector3.Zero),
        BlueSpawns = Base,
        RedSpawns = [.. Base.Select(spot => spot.Mirrored)],
        BlueCaptureSpawns = Flanks,
        RedCaptureSpawns = [.. Flanks.Select(spot => spot.Mirrored)],
        FreeSpawns = [.. Scattered, .. Scattered.Select(spot => spot.Mirrored)],
        Points = [new("Crane", new Vector3(0, 0, 24), 5), new("Stacks", Vector3.Zero, 5), new("Shed", new Vector3(0, 0, -24), 5)],
        Barrels = [new(8, 0, 20), new(-8, 0, 20), new(8, 0, -20), new(-8, 0, -20)],
    };

    /// <summary>Where each kit move can be tried, in the east yard; the west one has their mirror images.</summary>
    public static class Moves
    {
        public static readonly (VaultType Type, Spot Block)[] Blocks =
            [(VaultType.LowVault, new(22, 2, 90)), (VaultType.MediumVault, new(30, -6, 90)), (VaultType.MediumClimb, new(31, 7, 90))];

        /// <summary>The ledge wall, climbed from the south.</summary>
        public static readonly Spot LedgeRoute = new(22, 30.5f, 0);

        public static readonly Spot LedgeBlock = new(34, -28, 0);

        /// <summary>The middle of the lane between the two run walls, which lie along x.</summary>
        public static readonly Vector3 RunLane = new(20, 0, -20.25f);

        public static readonly Spot LowCover = new(16, -6, 90), HighCover = new(24, 8.5f, 0);

        public static readonly Spot Deck = new(32, 27, 0);

        public const float DeckHeight = 2.6f;
    }

    private static void LayOut(Site site)
    {
        site.Put(Structures.Ground(new Vector2(96, 70), Surfaces.Paving, Color.Hex(0xA5A29C), Substances.Concrete), 0, 0);
        site.Put(Backdrop.Skyline(130, Color.Hex(0x7E7668), Color.Hex(0x6E7088)), 0, 0);
        AddLandmarks(site);
        var (barrier, crate) = (Props.Barrier(), Props.Crate(1.1f));
        site.Mirrored(() =>
        {
            site.Put(Props.Container(Liveries[0], 18), 38, 0, 90).Run(Wall, 48, -35, 48, 35).Run(Wall, 0, -35, 48, -35);
            site.Run(Wall, 0, 35, 48, 35);
            foreach (var z in (int[])[-13, 13])
            {
                site.Put(Props.Container(Liveries[1], 12), 11, z).Put(Props.Container(Liveries[2], 12), 28, z);
                site.Put(barrier, 12, z * 1.8f, 90).Put(barrier, 28, z * 1.8f, 80).Put(crate, 18, z * 0.3f).Put(barrier, 7, z * 0.3f, 90);
            }

            AddMoves(site);
            AddYard(site);
        });
    }

    private static void AddMoves(Site site)
    {
        foreach (var (type, block) in Moves.Blocks)
            site.Put(Parkour.Vaultable(type).Tinted(KitStone), block.Position.X, block.Position.Z, block.Yaw);
        site.Put(Ledges.Route().Tinted(KitStone), Moves.LedgeRoute.Position.X, Moves.LedgeRoute.Position.Z, Moves.LedgeRoute.Yaw);
        site.Put(Ledges.Block().Tinted(KitStone), Moves.LedgeBlock.Position.X, Moves.LedgeBlock.Position.Z, Moves.LedgeBlock.Yaw);
        var offset = Parkour.WallGap / 2 + 0.25f;
        foreach (var side in (float[])[-1, 1])
            site.Put(Parkour.RunWall().Tinted(KitStone), Moves.RunLane.X, Moves.RunLane.Z + side * offset);

        site.Put(CoverWalls.Low().Tinted(KitStone), Moves.LowCover.Position.X, Moves.LowCover.Position.Z, Moves.LowCover.Yaw);
        site.Put(CoverWalls.High().Tinted(KitStone), Moves.HighCover.Position.X, Moves.HighCover.Position.Z, Moves.HighCover.Yaw);
        site.Put(CoverWalls.Low().Tinted(KitStone), 8, 16.5f).Put(CoverWalls.Low().Tinted(KitStone), 8, -16.5f).Put(CoverWalls.High().Tinted(KitStone), 40, -20, 90);

        // The deck is a second storey over the north yard, reached by its stairs from the south.
        var (deckX, deckZ) = (Moves.Deck.Position.X, Moves.Deck.Position.Z);
        site.Put(Structures.Deck(new Vector2(6, 6), Moves.DeckHeight, Timber), deckX, deckZ);
        site.Put(Structures.Stairs(2.4f, Moves.DeckHeight, Timber), deckX + 1.6f, deckZ - 3);
        site.Put(Structures.Railing(6, Paints.DarkSteel), deckX, deckZ + 3, y: Moves.DeckHeight);
    }

    private static void AddYard(Site site)
    {
        site.Put(Props.LampPost(1.1f), 46.5f, 20, 90).Put(Props.LampPost(1.1f), 46.5f, -20, 90);
        site.Put(Props.Drum(Liveries[1]), 46.5f, 30).Put(Props.Drum(Liveries[0]), 45.7f, 30.6f);
        site.Put(Props.Sandbags(3, Color.Hex(0xB8A57E)), 36, 15, 90);
        site.Put(Vehicles.Forklift(Color.Hex(0xE0B43A)), 16, 20, 30);
        site.Put(Props.Reel(Paints.DarkSteel), 35, -22);
        site.Put(Signs.FloorStencil(site.Either("BLUE GATE", "RED GATE"), new Vector2(3, 0.8f), Paints.Chalk), 41, 0, -90);
        site.Put(Structures.Stripe(48, Paints.Marking, width: 0.2f), 34.5f, 0, 90);
    }

    private static void AddLandmarks(Site site)
    {
        // Crane: its legs stand clear of the point's circle, and its girders are out of reach.
        site.Put(Crane(), 0, 24).Put(Terrain.Circle(5, 0.25f, Surfaces.Paving, Paints.Marking), 0, 24);

        // Stacks: two tiers either side of the middle point.
        foreach (var z in (float[])[-8.5f, 8.5f])
        {
            site.Put(Props.Container(Liveries[0]), 0, z).Put(Props.Container(Liveries[2]), 0, z, y: Props.ContainerHeight);
        }

        site.Put(Terrain.Circle(5, 0.25f, Surfaces.Paving, Paints.Marking), 0, 0);

        // Shed: a roof on columns over the south point.
        site.Put(ShedFrame(), 0, -24).Put(Structures.OpenRoof(new Vector2(14, 10), Sheeting, 0.12f), 0, -24, y: 4.6f);
        site.Put(Terrain.Circle(5, 0.25f, Surfaces.Paving, Paints.Marking), 0, -24);
    }

    private static Piece Wall(float length) => Structures.Wall(length, 3, Surfaces.Concrete, Paints.Concrete);

    /// <summary>A gantry on four legs with two girders and a trolley, 11 m high.</summary>
    private static Piece Crane() => Towers.OnLegs("Crane", reach: 6.5f, crane =>
    {
        const float height = 11f;
        foreach (var x in (float[])[-6.24f, 6.24f])
        {
            foreach (var z in (float[])[-6.24f, 6.24f])
                crane.Steel(CraneOrange).Beam(new Vector3(x, 0, z), new Vector3(x, height, z), new Vector2(0.36f), 0.03f);
            crane.Steel(CraneOrange).Truss(new Vector3(x, height - 2.4f, -6.24f), new Vector3(x, height - 2.4f, 6.24f), Vector3.Up * 2.2f, 0.2f);
        }

        foreach (var z in (float[])[-6.24f, 6.24f])
            crane.Steel(CraneOrange).Beam(new Vector3(-6.6f, height, z), new Vector3(6.6f, height, z), new Vector2(0.5f, 0.7f), 0.04f);
        crane.Steel(Paints.DarkSteel).Box(new Vector3(1.5f, height - 0.2f, 0), new Vector3(2.2f, 1.2f, 13f), 0.05f);
        crane.Steel(Paints.DarkSteel).Beam(new Vector3(1.5f, height - 0.8f, 0), new Vector3(1.5f, 4.5f, 0), new Vector2(0.05f), 0);
        crane.Steel(Paints.Marking).Box(new Vector3(1.5f, 4.3f, 0), new Vector3(1.6f, 0.4f, 0.6f), 0.03f);
        foreach (var x in (float[])[-6.24f, 6.24f])
        {
            foreach (var z in (float[])[-6.24f, 6.24f])
                crane.Steel(Paints.Marking).Box(new Vector3(x, 0.15f, z), new Vector3(0.7f, 0.3f, 0.7f), 0.03f);
        }
    });

    private static Piece ShedFrame()
    {
        Vector3[] columns = [.. from x in (float[])[-7, 0, 7] from z in (float[])[-5, 5] select new Vector3(x, 0, z)];
        return new Piece("Shed frame", Substances.Metal, frame =>
        {
            foreach (var foot in columns)
            {
                frame.Steel(Paints.DarkSteel).Stand(foot, new Vector3(0.3f, 4.7f, 0.3f), 0.02f);
                frame.Use(Surfaces.Concrete).Paint(Paints.Concrete).Stand(foot, new Vector3(0.6f, 0.3f, 0.6f), 0.04f);
            }

            foreach (var z in (float[])[-5, 5])
                frame.Steel(Paints.DarkSteel).Beam(new Vector3(-7.2f, 4.6f, z), new Vector3(7.2f, 4.6f, z), new Vector2(0.25f, 0.35f), 0.02f);
        }, [.. columns.Select(foot => Piece.Standing(foot, new Vector3(0.3f, 4.7f, 0.3f)))]);
    }
}
