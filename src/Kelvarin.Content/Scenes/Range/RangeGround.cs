using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// The practice ground, a morning training yard: a paved lane with stairs up to a dock and a wooden deck to jump from, ramps
/// of three pitches, a sand pit, a steel stage, low cover and a deep pit at the far end that kills whoever falls in.
/// </summary>
public static class RangeGround
{
    public const float Half = 30f;

    /// <summary>The floor of the pit, and below it the level at which a body dies.</summary>
    public const float PitDepth = 6f;

    public static readonly Vector3 Spawn = new(0f, 0f, -22f);

    /// <summary>Where the pit opens: west, south, east, north.</summary>
    public static readonly (float West, float South, float East, float North) Pit = (8f, 14f, 16f, 22f);

    private static readonly Color Sage = Color.Hex(0x8E9C86);
    private static readonly Color Slate = Color.Hex(0x5E6E7E);
    private static readonly Color Clay = Color.Hex(0xC9A27A);
    private static readonly Cladding Paved = new(Surfaces.Paving, Color.Hex(0xA7A49C), Color.Hex(0x8C8880));
    private static readonly Cladding Banks = new(Surfaces.Masonry, Color.Hex(0x9A9284), Paints.Concrete);
    private static readonly Cladding Timber = new(Surfaces.Planks, Paints.Timber, Color.Hex(0x7E6040));
    private static readonly Cladding Steel = new(Surfaces.TreadPlate, Paints.Steel, Paints.DarkSteel);

    public static readonly SceneLighting Morning = SceneLighting.Day with
    {
        SunHeading = 112,
        SunElevation = 34,
        SunColor = Color.Hex(0xFFF0D8),
        Horizon = Color.Hex(0xCFDCE6),
        FogStart = 30,
        FogDensity = 0.01f,
    };

    public static SceneObject Build()
    {
        var site = new Site();
        LayOut(site);
        var level = new SceneObject("Range");
        level.Add(new Atmosphere { Lighting = Morning });
        site.Build(level);

        // The rim is low enough for a wall jump to clear.
        Map.AddBoundary(level, new Bounds(new Vector3(-Half, -PitDepth - 1f, -Half), new Vector3(Half, 30f, Half)));
        return level;
    }

    private static void LayOut(Site site)
    {
        var (west, south, east, north) = Pit;
        site.Put(Terrain.Ground(Paved, Banks, PitDepth + 1f,
            (-Half, -Half, Half, south), (-Half, south, west, Half), (east, south, Half, Half), (west, north, east, Half)), 0, 0);
        site.Put(Bed(new Vector2(east - west, north - south), Surfaces.Soil, Color.Hex(0x4A4238)), (west + east) / 2, (south + north) / 2, y: -PitDepth - 1f);
        // Its land lies below the pit's floor, or it would close the pit over; beyond the walls nobody sees the difference.
        site.Put(Backdrop.Skyline(95, Sage, Slate), 0, 0, y: -PitDepth - 1.5f);

        // A marked edge, so that the drop reads as one from a distance.
        var (across, along) = (Structures.Stripe(east - west, Paints.Marking, width: 0.25f), Structures.Stripe(north - south, Paints.Marking, width: 0.25f));
        site.Put(across, (west + east) / 2, south - 0.2f).Put(across, (west + east) / 2, north + 0.2f);
        site.Put(along, west - 0.2f, (south + north) / 2, 90).Put(along, east + 0.2f, (south + north) / 2, 90);
        site.Put(Signs.FloorStencil("DROP", new Vector2(2.4f, 0.8f), Paints.Marking), (west + east) / 2, south - 1.2f);
        site.Rim(length => Structures.Wall(length, 3, Surfaces.Brick, Clay), -Half, -Half, Half, Half, 0);
        site.Put(Signs.Board("PRACTICE RANGE", new Vector2(7, 1.1f), Color.Hex(0x1E2A36), Paints.Marking), 0, Half - 0.3f, 180, y: 3.6f);
        site.Put(Structures.Stripe(44, Paints.Chalk), -6, 0, 90);
        site.Put(Structures.Stripe(44, Paints.Chalk), 6, 0, 90);

        AddSteps(site);
        AddRamps(site);
        AddSurfaces(site);
        AddCover(site);
    }

    // Stairs to a dock, a deck above it, and two drops: 1.2 m to the ground and 2.6 m from the deck.
    private static void AddSteps(Site site)
    {
        site.Put(Structures.Stairs(3, 1.2f), -14, -12);
        site.Put(Structures.Platform(new Vector3(8, 1.2f, 8)), -14, -8);
        site.Put(Structures.Stairs(2.4f, 1.4f, Timber), -12.5f, -4, y: 1.2f);
        site.Put(Structures.Deck(new Vector2(6, 6), 2.6f, Timber), -14, -1);
        site.Put(Props.Crate(0.6f), -12, 10).Put(Props.Crate(0.4f), -16, 12, 20);
    }

    // A gentle ramp, a steep one and one too steep to climb, each up to a landing.
    private static void AddRamps(Site site)
    {
        (float Pitch, float X)[] ramps = [(12, 12), (28, 17), (52, 22)];
        foreach (var (pitch, x) in ramps)
        {
            const float height = 1.6f;
            var run = height / MathF.Tan(pitch * Scalar.ToRadians);
            site.Put(Ramp(3.2f, height, run, pitch > 45 ? Paints.Marking : Paints.Concrete), x, -10);
            site.Put(Structures.Platform(new Vector3(3.2f, height, 3)), x, -10 + 1.5f);
        }
    }

    private static void AddSurfaces(Site site)
    {
        site.Put(Bed(new Vector2(9, 7), Surfaces.Sand, Color.Hex(0xD8C49A)), -16, 20);
        site.Put(Terrain.Drift(6, Surfaces.Sand, Color.Hex(0xD1BC90)), -18, 23, 15);
        site.Put(Structures.Deck(new Vector2(7, 6), 0.3f, Steel), 0, 16);
        site.Put(Structures.Deck(new Vector2(6, 5), 0.25f, Timber), 18, 2);
        site.Put(Terrain.Patch(new Vector2(8, 8), Surfaces.Soil, Color.Hex(0x8C7A5E)), 20, -22);
        site.Put(Plants.Tree(7, Paints.Leaves, seed: 3), 24, -25).Put(Plants.Tree(6, Paints.Leaves, seed: 5), -25, 25);
        site.Put(Plants.Planter(4, Paints.Leaves), -25, -18, 90);
    }

    private static void AddCover(Site site)
    {
        var barrier = Props.Barrier();
        site.Put(barrier, -2, -4).Put(barrier, 2.5f, 2, 10).Put(barrier, -3, 8, -8);
        site.Put(Props.Sandbags(3, Color.Hex(0xB8A57E)), 4, -14);
        site.Put(Props.Container(Color.Hex(0x3F8C8C)), 24, 12, 90);
        site.Put(Props.Drum(Color.Hex(0xDC7F35)), 21.5f, 8).Put(Props.Drum(Color.Hex(0xDC7F35)), 22.3f, 8.6f);
    }

    /// <summary>A bed of loose ground a finger deep, solid so that feet hear it.</summary>
    private static Piece Bed(Vector2 plan, Material surface, Color color) => new("Bed", Substances.Of(surface), bed =>
    {
        bed.Use(surface).Paint(color).Floor(Vector3.Up * 0.03f, plan);
        bed.Paint(color.Shade(0.85f)).Stand(Vector3.Zero, new Vector3(plan.X + 0.1f, 0.03f, plan.Y + 0.1f));
    }, Piece.Standing(new Vector3(plan.X, 0.03f, plan.Y)));

    /// <summary>A concrete wedge that rises towards +z and meets the ground at z = -run.</summary>
    private static Piece Ramp(float width, float height, float run, Color edge) => new Piece("Ramp", Substances.Concrete, ramp =>
    {
        ramp.Use(Surfaces.Concrete).Paint(Paints.Concrete).Prism(
            [new(-width / 2, -run), new(width / 2, -run), new(width / 2, 0), new(-width / 2, 0)], 0, 0.02f);
        ramp.Paint(Paints.Concrete).Face(new(-width / 2, 0, -run), new(-width / 2, height, 0), new(width / 2, height, 0), new(width / 2, 0, -run));
        ramp.Paint(Paints.Concrete.Shade(0.8f)).Face(new(-width / 2, 0, -run), new(-width / 2, 0, 0), new(-width / 2, height, 0));
        ramp.Paint(Paints.Concrete.Shade(0.8f)).Face(new(width / 2, height, 0), new(width / 2, 0, 0), new(width / 2, 0, -run));
        ramp.Steel(edge).Beam(new(-width / 2 - 0.05f, 0.02f, -run), new(-width / 2 - 0.05f, height + 0.02f, 0), new(0.1f, 0.06f), 0.01f);
        ramp.Steel(edge).Beam(new(width / 2 + 0.05f, 0.02f, -run), new(width / 2 + 0.05f, height + 0.02f, 0), new(0.1f, 0.06f), 0.01f);
    }).WithSlope(new Vector3(0, 0, -run), new Vector3(0, height, 0), width);
}
