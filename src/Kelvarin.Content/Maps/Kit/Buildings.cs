/*
 * Builds closed buildings, and roofs to play on, out of simple boxes and flat pictures. Block and
 * Adobe start from Mass, which stands up the walls and then runs a callback that adds the trim;
 * Module, Tower and Rooftop make their own piece. Details are laid out wall by wall through
 * EachWall, in coordinates where x runs along the wall and negative z points out of it. The mesh
 * builder remembers the last surface and paint, so the order of the drawing calls decides what
 * each shape looks like.
 */
namespace Kelvarin.Content.Maps;

/// <summary>Closed buildings. Their flat roofs can be stood on.</summary>
public static class Buildings
{
    /// <summary>
    /// Block and Tower both count and place their windows by this, so a change moves the windows of
    /// both.
    /// </summary>
    private const float StoreyHeight = 3.4f;
    private const float BayWidth = 3.2f;

    /// <summary>A block of whole storeys, with windows from <paramref name="firstGlazedStorey"/> up.</summary>
    public static Piece Block(Vector2 plan, int storeys, Material surface, Color color, int firstGlazedStorey = 0) =>
        Block(plan, storeys * StoreyHeight + 0.6f, new Cladding(surface, color, Paints.Concrete), firstGlazedStorey);

    /// <summary>With a plinth, quoins and a cornice. At night a share of the windows is lit.</summary>
    public static Piece Block(Vector2 plan, float height, Cladding cladding, int firstGlazedStorey = 0, float litShare = 0) =>
        Mass("Building", plan, height, cladding, block =>
        {
            // The part left over is dropped. Three storeys from the other overload are 3 * 3.4 +
            // 0.6 = 10.8 high, which gives 3 again; the extra 0.6 is room for the cornice.
            var storeys = (int)(height / StoreyHeight);
            cladding.Edge(block, 0.75f).Stand(Vector3.Zero, new(plan.X + 0.14f, 0.6f, plan.Y + 0.14f));
            cladding.Edge(block).Stand(Vector3.Up * (height - 0.37f), new(plan.X + 0.24f, 0.36f, plan.Y + 0.24f), 0.06f);
            // The top surfaces are kept apart so that they do not coincide: walls end at height -
            // 0.1, the cornice at height - 0.01, and the roofing lies at height + 0.01.
            block.Use(Surfaces.Roofing).Paint(Paints.Concrete.Shade(0.72f)).Floor(Vector3.Up * (height + 0.01f), plan);
            for (var storey = 1; storey < storeys; storey++)
                cladding.Edge(block).Stand(Vector3.Up * storey * StoreyHeight, new(plan.X + 0.16f, 0.2f, plan.Y + 0.16f));

            block.EachWall(plan, (side, width) =>
            {
                // Each wall adds the stone at its left end alone, and the next wall supplies the
                // other corner.
                cladding.Edge(block).Stand(new(0.2f - width / 2, 0, 0.2f), new(0.58f, height - 0.2f, 0.58f));
                var bays = (int)(width / BayWidth);
                // One index covers columns and storeys. With 3 bays, i = 4 is column 1 of storey
                // 1, at x = 0 and y = 3.4 + 1.95 = 5.35. A wall narrower than one bay has no
                // windows, and the loop never divides by zero.
                for (var i = firstGlazedStorey * bays; i < storeys * bays; i++)
                {
                    using (block.At(new Vector3((i % bays + 0.5f - bays / 2f) * BayWidth, i / bays * StoreyHeight + 1.95f, 0)))
                        AddWindow(block, cladding, new Vector2(1.8f, 1.5f), Noise.Hash(i, side, bays), litShare);
                }
            });
        });

    /// <summary>A mud-brick house: roof beams that stick out, small shuttered windows, and a door in each long wall.</summary>
    public static Piece Adobe(Vector2 plan, float height, Cladding cladding, Color woodwork, bool hasDoors = true) =>
        Mass("House", plan, height, cladding, house =>
        {
            house.Paint(cladding.Trim).Stand(Vector3.Zero, new(plan.X + 0.1f, 0.8f, plan.Y + 0.1f), 0.05f);
            house.Paint(cladding.Color.Shade(1.06f)).Stand(Vector3.Up * (height - 0.3f), new(plan.X + 0.16f, 0.31f, plan.Y + 0.16f), 0.08f);
            house.EachWall(plan, (side, width) =>
            {
                house.Matt(Paints.Timber.Shade(0.5f));
                // Beams come out of the even sides alone, which are opposite walls.
                foreach (var x in side % 2 == 0 ? Structures.Spread(width - 1.4f, every: 1.5f) : [])
                    house.Box(new(x, height - 0.5f, -0.1f), new(0.15f, 0.15f, 0.4f));

                var bays = (int)(width / 2.8f);
                for (var i = 0; i < bays * (int)(height / 3); i++)
                {
                    using var bay = house.At(new Vector3((i % bays + 0.5f - bays / 2f) * 2.8f, i / bays * 3.1f, 0));
                    // The index bays / 2 is the middle bay of the ground floor. The width test
                    // picks the longer walls, and on a square plan it holds for all four. Other
                    // bays get shutters if their hash is under 0.75; without doors the ground
                    // floor stays blank.
                    if (hasDoors && i == bays / 2 && width >= Math.Max(plan.X, plan.Y))
                        AddArchedDoor(house, cladding, woodwork);
                    else if (Noise.Hash(i, side, (int)width) < 0.75f && (hasDoors || i >= bays))
                        AddShutters(house, cladding, woodwork);
                }
            });
        });

    /// <summary>An insulated module with bevelled corners, ribs and a band of lit windows.</summary>
    public static Piece Module(Vector2 plan, float height, Cladding cladding, bool isGlazed = true) =>
        new("Module", Substances.Metal, module =>
        {
            cladding.Face(module).Stand(Vector3.Zero, new(plan.X, height - 0.05f, plan.Y), 0.22f);
            cladding.Edge(module).Stand(Vector3.Zero, new(plan.X + 0.06f, 0.4f, plan.Y + 0.06f), 0.08f);
            module.Use(Surfaces.Snow).Paint(Paints.Snow).Stand(Vector3.Up * (height - 0.25f), new(plan.X, 0.26f, plan.Y), 0.12f);
            module.EachWall(plan, (side, width) =>
            {
                // Made into a list because it is walked several times: for the ribs themselves and
                // for the gaps between them.
                var ribs = Structures.Spread(width - 1, every: 3).ToList();
                ribs.ForEach(x => cladding.Edge(module).Stand(Vector3.Right * x, new(0.16f, height - 0.26f, 0.14f)));
                // Pairs each rib with the next and puts a window halfway, so 4 ribs give 3 windows
                // and a single rib gives none.
                foreach (var x in isGlazed ? ribs.Zip(ribs.Skip(1), (left, right) => (left + right) / 2) : [])
                {
                    // At 0.6 of the height but no higher than 2.1: a module 3 high has its windows
                    // at 1.8.
                    var middle = new Vector3(x, Math.Min(height * 0.6f, 2.1f), 0);
                    module.Steel(Paints.Chalk).Box(middle, new(1.5f, 0.9f, 0.1f));
                    // The frame is 0.1 deep and reaches 0.05 out, so the glass at 0.06 lies just
                    // in front of it.
                    Glaze(module, Noise.Hash((int)(x * 3), side), litShare: 0.6f).Picture(middle + Vector3.Back * 0.06f, new(1.3f, 0.7f));
                }
            });
        }, Piece.Standing(new Vector3(plan.X, height, plan.Y)));

    /// <summary>The storeys under a roof that is played on. Its top is at the origin.</summary>
    public static Piece Tower(Vector2 plan, float depth, Cladding cladding) => new Piece("Tower", Substances.Concrete, tower =>
    {
        // Comes to 8. The top 8 units get single windows, and what lies below gets a surface of
        // storeys instead, so the depth must be more than 8.
        const float detailed = 2 * StoreyHeight + 1.2f;
        cladding.Face(tower).Stand(Vector3.Down * detailed, new(plan.X, detailed - 0.3f, plan.Y));
        tower.Use(Surfaces.Storeys).Stand(Vector3.Down * depth, new(plan.X, depth - detailed, plan.Y));
        tower.EachWall(plan, (side, width) =>
        {
            var bays = (int)(width / BayWidth);
            for (var i = 0; i < bays * 2; i++)
            {
                // The two rows are centred at 2.4 and 5.8 below the roof, both within the detailed
                // part.
                var middle = new Vector3((i % bays + 0.5f - bays / 2f) * BayWidth, -2.4f - i / bays * StoreyHeight, -0.03f);
                Glaze(tower, Noise.Hash(i, side), litShare: 0).Picture(middle, new(1.8f, 1.6f));
            }
        });
    }, Piece.Standing(Vector3.Down * depth, new Vector3(plan.X, depth - 0.5f, plan.Y))).Distant;

    /// <summary>A roof to play on, with its cornice. Its top is at the origin.</summary>
    public static Piece Rooftop(Vector2 plan, Cladding floor) => new("Rooftop", floor.Substance, roof =>
    {
        floor.Face(roof).Floor(Vector3.Zero, plan);
        // The edge reaches from 0.6 below the floor to 0.03 above it, and is 0.4 longer than the
        // wall so that the corners close.
        floor.Edge(roof).EachWall(plan, (_, width) => roof.Stand(new(0, -0.6f, 0), new(width + 0.4f, 0.63f, 0.4f), 0.08f));
    }, Piece.Standing(Vector3.Down, new Vector3(plan.X, 1, plan.Y)));

    /// <summary>Picks the glass for one window, dark or lit.</summary>
    public static MeshBuilder Glaze(MeshBuilder mesh, float variation, float litShare) => variation < litShare
        ? mesh.Use(Surfaces.Window).Paint(Color.Hex(0xFFC070), glow: 0.25f + variation * 0.3f)
        : mesh.Use(Surfaces.Window).Paint(Paints.Glass.Shade(1.35f + 0.5f * variation), gloss: 0.6f);

    /// <summary>
    /// Hands over the builder with the cladding's face still set, and Adobe relies on this when it
    /// repaints without choosing a surface. The box in the last argument has the bare plan and
    /// height, without the trim.
    /// </summary>
    private static Piece Mass(string name, Vector2 plan, float height, Cladding cladding, Action<MeshBuilder> dress) =>
        new(name, cladding.Substance, mass => dress(cladding.Face(mass).Stand(Vector3.Zero, new(plan.X, height - 0.1f, plan.Y))),
            Piece.Standing(new Vector3(plan.X, height, plan.Y)));

    /// <summary>
    /// The origin is the middle of the window. The strip above the glass has no material of its own
    /// and takes the edge that was set for the sill, so it must come after it.
    /// </summary>
    private static void AddWindow(MeshBuilder wall, Cladding cladding, Vector2 size, float variation, float litShare)
    {
        Glaze(wall, variation, litShare).Picture(Vector3.Back * 0.03f, size);
        cladding.Edge(wall).Box(Vector3.Down * (size.Y / 2 + 0.06f), new(size.X + 0.3f, 0.12f, 0.26f));
        wall.Picture(new(0, size.Y / 2 + 0.11f, -0.04f), new(size.X + 0.24f, 0.22f));
    }

    private static void AddArchedDoor(MeshBuilder wall, Cladding cladding, Color woodwork)
    {
        // The surround is extruded 0.16 and the narrower door 0.2, so the door stands out from it
        // and stays visible.
        wall.Use(cladding.Surface).Paint(Paints.Chalk).Extrude(Arch(0.85f, 2.55f), 0.16f);
        wall.Use(Surfaces.Planks).Paint(woodwork).Extrude(Arch(0.62f, 2.3f), 0.2f);

        // Seven points from the left foot over the top to the right foot. With half 0.62 and top
        // 2.3 the curve starts at 1.68 and has its shoulders at x = 0.434, y = 2.083.
        static Vector2[] Arch(float half, float top) =>
        [
            new(-half, 0), new(-half, top - half), new(-half * 0.7f, top - half * 0.35f), new(0, top),
            new(half * 0.7f, top - half * 0.35f), new(half, top - half), new(half, 0),
        ];
    }

    private static void AddShutters(MeshBuilder wall, Cladding cladding, Color woodwork)
    {
        wall.Use(cladding.Surface).Paint(Paints.Chalk).Box(Vector3.Up * 1.42f, new(1.1f, 0.12f, 0.22f));
        wall.Matt(Paints.Rubber).Picture(new(0, 1.95f, -0.02f), new(0.7f, 0.95f));
        // The inner edge of a shutter is at 0.53 - 0.19 = 0.34, just over the edge of the dark
        // opening at 0.35, so no wall shows between them.
        wall.Use(Surfaces.Planks).Paint(woodwork).BothSides(_ => wall.Picture(new(0.53f, 1.95f, -0.04f), new(0.38f, 1)));
    }
}
