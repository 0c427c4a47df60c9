using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Maps;

/// <summary>
/// A desert outpost in the afternoon: two walled compounds of mud-brick houses either side of an open square, with a
/// timber watchtower over the north point, the square between two houses in the middle and a field of tents over the south
/// one. Each compound has a rooftop terrace, sandbag lines, blocks to vault and climb, a ledge wall, a ledge block and a pair
/// of walls to run between. Dunes close it in.
/// </summary>
public static class Outpost
{
    /// <summary>What the kit's blocks and walls are faced with here. Mud brick, like the compounds.</summary>
    private static readonly Color KitStone = Color.Hex(0xC7A27C);

    private static readonly Color Sand = Color.Hex(0xD9BE8E);
    private static readonly Color Canvas = Color.Hex(0xB7A57C);
    private static readonly Color Turquoise = Color.Hex(0x3F8F8A);
    private static readonly Color Bags = Color.Hex(0xB59C6E);
    private static readonly Color Trodden = Color.Hex(0xB9976C);
    private static readonly Color DryGrass = Color.Hex(0x9C9458);
    private static readonly Cladding MudBrick = new(Surfaces.Plaster, Color.Hex(0xC9A079), Color.Hex(0xA9825E));
    private static readonly Cladding PaleBrick = new(Surfaces.Plaster, Color.Hex(0xD8BC95), Color.Hex(0xB39370));
    private static readonly Cladding Timber = new(Surfaces.Planks, Paints.Timber, Color.Hex(0x7E6040));
    private static readonly Cladding Dune = new(Surfaces.Sand, Color.Hex(0xD6B684), Color.Hex(0xE4C99C));
    // The back house stands a few steps west of the base, which looks out past its ends.
    private static readonly Spot[] Base =
        [Spot.Facing(43, -6, 38, -14), Spot.Facing(43, -3, 38, -14), Spot.Facing(43, 0, 38, 14), Spot.Facing(43, 3, 38, 14), Spot.Facing(43, 6, 38, 14)];

    private static readonly Spot[] Flanks = [new(42, -16, -90), new(42, 16, -90), new(42, -11.5f, -90), new(42, 11.5f, -90), new(42, -24, -90)];
    private static readonly Spot[] Scattered = [Spot.Facing(43, 0, 38, -14), new(38, 30, -90), new(39, -31, -90), new(19, 27.5f, -90), new(20, -31, -90)];

    /// <summary>Three in the afternoon, the sun high in the south-west through a haze of dust.</summary>
    public static SceneLighting Afternoon { get; } = SceneLighting.Day with
    {
        SunHeading = 215,
        SunElevation = 38,
        SunColor = Color.Hex(0xFFE4BC),
        SunIntensity = 1.8f,
        SkyAmbient = Color.Hex(0x9CB0C8),
        GroundAmbient = Color.Hex(0xB49470),
        Zenith = Color.Hex(0x5A88BC),
        Horizon = Color.Hex(0xE6D2AE),
        CloudColor = Color.Hex(0xFFF2DE),
        CloudCover = 0.2f,
        FogStart = 30,
        FogDensity = 0.009f,
    };

    public static Map Map { get; } = new(LayOut)
    {
        Name = "Outpost",
        Scene = MapManager.GameScenes.GameScene_3,
        Lighting = Afternoon,
        Size = new Vector2(92, 70),
        KillHeight = -2,
        Overview = new View(new Vector3(34, 24, -40), new Vector3(0, 0, 2)),
        BlueSpawns = Base,
        RedSpawns = [.. Base.Select(spot => spot.Mirrored)],
        BlueCaptureSpawns = Flanks,
        RedCaptureSpawns = [.. Flanks.Select(spot => spot.Mirrored)],
        FreeSpawns = [.. Scattered, .. Scattered.Select(spot => spot.Mirrored)],
        Points = [new("Watchtower", new Vector3(0, 0, 22), 5), new("Square", Vector3.Zero, 5), new("Tents", new Vector3(0, 0, -22), 5)],
        Barrels = [new(10, 0, 19.5f), new(-10, 0, 19.5f), new(7, 0, -17), new(-7, 0, -17)],
    };

    /// <summary>Where each kit move can be tried, in the east compound; the west one has their mirror images.</summary>
    public static class Moves
    {
        /// <summary>The low vault crosses the sandbag line south of the square; the climb leads onto the terrace's foot.</summary>
        public static readonly (VaultType Type, Spot Block)[] Blocks =
            [(VaultType.LowVault, new(20, -3, 90)), (VaultType.MediumVault, new(31, -7, 90)), (VaultType.MediumClimb, new(30, 8, 90))];

        /// <summary>
        /// The ledge wall closes the alley between the north houses, climbed from the south: over it is the short way from
        /// the middle lane to the terrace.
        /// </summary>
        public static readonly Spot LedgeRoute = new(19.5f, 15.1f, 0);

        public static readonly Spot LedgeBlock = new(34, -28.5f, 0);

        /// <summary>The middle of the alley between the two run walls, which lie along x.</summary>
        public static readonly Vector3 RunLane = new(20, 0, -21);

        public static readonly Spot LowCover = new(15, 5, 90), HighCover = new(23, 8.5f, 0);

        public static readonly Spot Terrace = new(31, 24, 0);

        public const float TerraceHeight = 2.6f;
    }

    private static void LayOut(Site site)
    {
        site.Put(Structures.Ground(new Vector2(92, 70), Surfaces.Sand, Sand, Substances.Dirt), 0, 0);
        site.Put(Backdrop.Plain(new Vector2(900), Surfaces.Sand, Sand.Shade(0.96f)), 0, 0, y: -0.05f);
        site.Put(Backdrop.Range(150, 26, (0, 360), Dune, isFlatTopped: true), 0, 0);
        site.Put(Backdrop.Range(105, 12, (20, 340), Dune), 0, 0);
        AddLandmarks(site);
        site.Mirrored(() =>
        {
            // The back house hides each base from the square.
            site.Put(Buildings.Adobe(new Vector2(14, 4.5f), 3.4f, MudBrick, Turquoise), 37.5f, 0, 90);
            site.Run(Wall, 46, -35, 46, 35).Run(Wall, 0, -35, 46, -35).Run(Wall, 0, 35, 46, 35);
            foreach (var z in (int[])[-13, 13])
            {
                // The north pair leaves the ledge wall's width between them, and room to hang at its east end.
                site.Put(Buildings.Adobe(new Vector2(10, 4.5f), 3.2f, site.Either(MudBrick, PaleBrick), Turquoise, hasDoors: false), 11, z);
                site.Put(Buildings.Adobe(new Vector2(9, 4.5f), 3.2f, site.Either(PaleBrick, MudBrick), Turquoise, hasDoors: false), z > 0 ? 28.5f : 28, z);
                site.Put(Props.Sandbags(2.6f, Bags), 12, z * 1.75f, 90).Put(Props.Sandbags(2.6f, Bags), 27, z * 1.8f, 80);
                site.Put(Props.Crate(1.1f), 18.5f, z * 0.55f).Put(Props.Sandbags(2.4f, Bags), 7, z * 0.3f, 90);
            }

            AddMoves(site);
            AddCompound(site);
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
        var offset = Parkour.WallGap / 2 + 0.25f;
        foreach (var side in (float[])[-1, 1])
            site.Put(Parkour.RunWall().Tinted(KitStone), Moves.RunLane.X, Moves.RunLane.Z + side * offset);

        site.Put(CoverWalls.Low().Tinted(KitStone), Moves.LowCover.Position.X, Moves.LowCover.Position.Z, Moves.LowCover.Yaw);
        site.Put(CoverWalls.High().Tinted(KitStone), Moves.HighCover.Position.X, Moves.HighCover.Position.Z, Moves.HighCover.Yaw);
        site.Put(CoverWalls.Low().Tinted(KitStone), 8, 17).Put(CoverWalls.Low().Tinted(KitStone), 8, -17).Put(CoverWalls.High().Tinted(KitStone), 39, -19, 90);

        // The terrace is a second storey over the north compound, reached by its stairs from the south.
        var (x, z) = (Moves.Terrace.Position.X, Moves.Terrace.Position.Z);
        site.Put(Structures.Deck(new Vector2(6, 6), Moves.TerraceHeight, Timber), x, z);
        site.Put(Structures.Stairs(2.4f, Moves.TerraceHeight, Timber), x + 1.6f, z - 3);
        site.Put(Structures.Parapet(6, MudBrick), x, z + 3, y: Moves.TerraceHeight);
    }

    private static void AddCompound(Site site)
    {
        site.Put(Towers.WaterTower(4.5f, Turquoise), 41.5f, 27);
        site.Put(Vehicles.Pickup(Color.Hex(0xC8B9A0)), 16, 22, 28);
        site.Put(Props.Drum(Turquoise), 45, -30).Put(Props.Drum(Color.Hex(0x8C6A48)), 44.2f, -30.7f);
        site.Put(Props.Crate(0.9f), 36, 17).Put(Props.Crate(0.7f), 36.2f, 17.1f, 20, y: 0.9f);
        site.Put(Plants.Palm(6.5f, seed: site.Either(1, 2)), 44, 20).Put(Plants.Palm(5.5f, seed: 3), 44.5f, -19);
        site.Put(Terrain.Drift(9, Surfaces.Sand, Dune.Trim, 0.35f), 30, 33.6f).Put(Terrain.Drift(7, Surfaces.Sand, Dune.Trim, 0.3f), 12, -33.6f);
        site.Put(Signs.FloorStencil(site.Either("BLUE CAMP", "RED CAMP"), new Vector2(3, 0.8f), Paints.Chalk), 40.5f, 0, -90);

        // Packed earth where feet and wheels go, drifts against the walls and dry grass in their lee.
        site.Put(Terrain.Patch(new Vector2(30, 4.5f), Surfaces.Soil, Trodden), 21, 0).Put(Terrain.Patch(new Vector2(4, 20), Surfaces.Soil, Trodden), 19.5f, 20);
        site.Put(Terrain.Drift(12, Surfaces.Sand, Dune.Trim, 0.45f), 45.2f, -8, 90).Put(Terrain.Drift(10, Surfaces.Sand, Dune.Trim, 0.4f), 45.2f, 9, 90);
        site.Put(Terrain.Drift(8, Surfaces.Sand, Dune.Trim, 0.3f), 6, 34.4f).Put(Terrain.Drift(6, Surfaces.Sand, Dune.Trim, 0.3f), 28, -34.4f);
        foreach (var (x, z) in ((float, float)[])[(45, 14), (45.3f, -4), (8.5f, 34), (33, -34.2f), (25, 34.3f), (17, -34.2f), (45, -25)])
            site.Put(Plants.Tuft(DryGrass), x, z, x * 37);
    }

    private static void AddLandmarks(Site site)
    {
        // Watchtower: its legs stand clear of the point's circle, and its lookout is out of reach.
        site.Put(Watchtower(), 0, 22).Put(Terrain.Circle(5, 0.25f, Surfaces.Paving, Paints.Marking), 0, 22);

        // Square: a house either side of the middle point, and palms at its corners.
        foreach (var z in (float[])[-9.5f, 9.5f])
            site.Put(Buildings.Adobe(new Vector2(7, 4), 4.2f, PaleBrick, Turquoise, hasDoors: false), 0, z);
        foreach (var x in (float[])[-5.5f, 5.5f])
            site.Put(Plants.Palm(7, seed: (int)x + 7), x, 6.8f);
        site.Put(Terrain.Circle(5, 0.25f, Surfaces.Paving, Paints.Marking), 0, 0);

        // Tents: a canopy on poles over the south point, with bell tents outside its corners.
        site.Put(Canopy(), 0, -22);
        foreach (var x in (float[])[-10, 10])
            site.Put(Tent(), x, -29.5f, x).Put(Tent(), x * 0.4f, -31.5f, 180 - x);
        site.Put(Terrain.Circle(5, 0.25f, Surfaces.Paving, Paints.Marking), 0, -22);
    }

    private static Piece Wall(float length) => Structures.Wall(length, 3, MudBrick);

    /// <summary>A timber lookout on four braced legs, 7 m up, with a roof of planks.</summary>
    private static Piece Watchtower() => Towers.OnLegs("Watchtower", reach: 4.6f, tower =>
    {
        const float floor = 7f, leg = 4.42f;
        foreach (var x in (float[])[-leg, leg])
        {
            foreach (var z in (float[])[-leg, leg])
            {
                tower.Use(Surfaces.Planks).Paint(Paints.Timber.Shade(0.8f)).Beam(new Vector3(x, 0, z), new Vector3(x * 0.6f, floor + 3, z * 0.6f), new Vector2(0.36f), 0.03f);
                tower.Use(Surfaces.Concrete).Paint(MudBrick.Trim).Stand(new Vector3(x, 0, z), new Vector3(0.8f, 0.4f, 0.8f), 0.05f);
            }
        }

        foreach (var height in (float[])[3.2f, 6.2f])
        {
            var reach = leg * (1 - 0.4f * height / (floor + 3));
            tower.Use(Surfaces.Planks).Paint(Paints.Timber).EachWall(new Vector2(reach * 2), (_, width) =>
                tower.Beam(new Vector3(-width / 2, height, 0), new Vector3(width / 2, height, 0), new Vector2(0.2f), 0.02f));
        }

        var deck = leg * 0.72f * 2 + 0.6f;
        Timber.Face(tower).Stand(Vector3.Up * floor, new Vector3(deck, 0.25f, deck), 0.04f);
        Timber.Edge(tower).EachWall(new Vector2(deck), (_, width) =>
            tower.Stand(new Vector3(0, floor + 0.25f, 0), new Vector3(width, 1.1f, 0.12f), 0.02f));
        tower.Use(Surfaces.Planks).Paint(Canvas.Shade(0.9f)).Stand(Vector3.Up * (floor + 3), new Vector3(deck + 0.8f, 0.3f, deck + 0.8f), 0.06f);
        tower.Stand(Vector3.Up * (floor + 3.3f), new Vector3(deck * 0.5f, 0.4f, deck * 0.5f), 0.06f);
        tower.Steel(Turquoise).Box(new Vector3(0, floor + 1.8f, -deck / 2 - 0.05f), new Vector3(1.6f, 0.5f, 0.06f), 0.02f);
    });

    /// <summary>A flat canvas roof on six poles, high enough to fight under, with its poles outside the point's circle.</summary>
    private static Piece Canopy()
    {
        Vector3[] poles = [.. from x in (float[])[-6.5f, 0, 6.5f] from z in (float[])[-5, 5] select new Vector3(x, 0, z)];
        return new Piece("Canopy", Substances.Wood, canopy =>
        {
            foreach (var foot in poles)
            {
                canopy.Use(Surfaces.Planks).Paint(Paints.Timber.Shade(0.75f)).Stand(foot, new Vector3(0.22f, 4.4f, 0.22f), 0.02f);
                canopy.Use(Surfaces.Concrete).Paint(MudBrick.Trim).Stand(foot, new Vector3(0.5f, 0.3f, 0.5f), 0.04f);
            }

            foreach (var z in (float[])[-5, 5])
                canopy.Use(Surfaces.Planks).Paint(Paints.Timber).Beam(new Vector3(-7, 4.3f, z), new Vector3(7, 4.3f, z), new Vector2(0.2f, 0.24f), 0.02f);
            canopy.Matt(Canvas).Sheet(new Vector3(-7.3f, 4.45f, -5.4f), new Vector3(-7.3f, 4.75f, 0), new Vector3(7.3f, 4.75f, 0), new Vector3(7.3f, 4.45f, -5.4f));
            canopy.Matt(Canvas.Shade(0.95f)).Sheet(new Vector3(-7.3f, 4.75f, 0), new Vector3(-7.3f, 4.45f, 5.4f), new Vector3(7.3f, 4.45f, 5.4f), new Vector3(7.3f, 4.75f, 0));
            canopy.Matt(Turquoise).Around(2, _ => canopy.Box(new Vector3(0, 4.3f, 5.45f), new Vector3(14.6f, 0.35f, 0.04f)));
        }, [.. poles.Select(foot => Piece.Standing(foot, new Vector3(0.22f, 4.4f, 0.22f)))]);
    }

    /// <summary>A ridge tent, its door flap to -z. It is solid as a block, head high.</summary>
    private static Piece Tent() => new("Tent", Substances.Wood, tent =>
    {
        const float width = 3.2f, depth = 3.6f, ridge = 2.4f, wall = 0.9f;
        var (w, d) = (width / 2, depth / 2);
        tent.Matt(Canvas).Sheet(new Vector3(-w, wall, -d), new Vector3(0, ridge, -d), new Vector3(0, ridge, d), new Vector3(-w, wall, d));
        tent.Matt(Canvas.Shade(0.92f)).Sheet(new Vector3(0, ridge, -d), new Vector3(w, wall, -d), new Vector3(w, wall, d), new Vector3(0, ridge, d));
        tent.Matt(Canvas.Shade(0.85f)).Stand(Vector3.Zero, new Vector3(width, wall, depth));
        foreach (var z in (float[])[-d, d])
            tent.Matt(Canvas.Shade(0.8f)).Sheet(new Vector3(-w, wall, z), new Vector3(0, ridge, z), new Vector3(w, wall, z));
        tent.Matt(Color.Hex(0x5A4A38)).Sheet(new Vector3(-0.5f, 0, -d - 0.02f), new Vector3(-0.5f, 1.4f, -d - 0.02f), new Vector3(0.5f, 1.4f, -d - 0.02f), new Vector3(0.5f, 0, -d - 0.02f));
        tent.Use(Surfaces.Planks).Paint(Paints.Timber.Shade(0.7f)).Beam(new Vector3(0, 0, -d - 0.1f), new Vector3(0, ridge + 0.3f, -d - 0.1f), new Vector2(0.08f), 0);
        tent.Beam(new Vector3(0, 0, d + 0.1f), new Vector3(0, ridge + 0.3f, d + 0.1f), new Vector2(0.08f), 0);
    }, Piece.Standing(new Vector3(3.2f, 2, 3.6f)));
}
