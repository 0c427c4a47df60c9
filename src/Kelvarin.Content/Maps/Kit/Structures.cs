/*
 * Builds the fixed parts of a map: ground, walls, decks, stairs, railings, roofs and pipes. The
 * methods return a Piece whose callback draws it, with bounds or slopes beside it that are often
 * simpler than what is drawn. In Pierced and Deck the same boxes serve as bounds and as the base
 * of the drawing, so the two agree. A Cladding supplies the substance and sets the builder's look
 * through Face and Edge, which lasts until the next such call. Spread places whatever repeats,
 * such as piers, posts, trusses and collars.
 */
namespace Kelvarin.Content.Maps;

/// <summary>Walls, decks and stairs. Whatever is long runs along x.</summary>
public static class Structures
{
    /// <summary>Low enough to aim over and to vault.</summary>
    public const float CoverHeight = 1;

    /// <summary>
    /// The target for a step, not its exact rise: Stairs divides the height evenly among the steps
    /// that StepsOf counts.
    /// </summary>
    private const float StepHeight = 0.2f;
    /// <summary>
    /// Used as it is, so the number of steps alone decides how far a staircase reaches.
    /// </summary>
    private const float StepDepth = 0.34f;
    private const float RailHeight = 1.05f;
    private const float WallThickness = 0.4f;
    private const float DeckThickness = 0.2f;

    /// <summary>Its top is at the origin.</summary>
    public static Piece Ground(Vector2 size, Material surface, Color color, PhysicsMaterial substance) => new(
        "Ground", substance, ground => ground.Use(surface).Paint(color).Floor(Vector3.Zero, size),
        Bounds.Around(Vector3.Down / 2, new Vector3(size.X, 1, size.Y)));

    /// <summary>A painted line.</summary>
    public static Piece Stripe(float length, Color color, float width = 0.14f) => new Piece("Stripe", Substances.Concrete,
        stripe => stripe.Use(Surfaces.Asphalt).Paint(color).Floor(Vector3.Up * 0.024f, new Vector2(length, width))).Distant;

    public static Piece Wall(float length, float height, Material surface, Color color) =>
        Wall(length, height, new Cladding(surface, color, Paints.Concrete));

    /// <summary>With a plinth, piers and a coping.</summary>
    public static Piece Wall(float length, float height, Cladding cladding) => new("Wall", cladding.Substance, wall =>
    {
        cladding.Face(wall).Stand(Vector3.Zero, new(length, height, WallThickness));
        // The plinth takes at most a third of a low wall: at a height of 0.9 it is 0.3, not 0.5.
        cladding.Edge(wall, 0.8f).Stand(Vector3.Zero, new(length, Math.Min(0.5f, height / 3), WallThickness + 0.1f));
        // The coping is centred on the wall's top, so it ends at height + 0.09, which is where the
        // bounds end too.
        cladding.Edge(wall).Box(Vector3.Up * height, new(length, 0.18f, WallThickness + 0.16f), 0.04f);
        // The outer piers are centred on the wall's ends and reach 0.275 past them. A length of 12
        // gives piers at -6, -2, 2 and 6.
        foreach (var x in Spread(length, every: 5))
            wall.Stand(Vector3.Right * x, new(0.55f, height + 0.2f, WallThickness + 0.26f));
    }, Piece.Standing(new Vector3(length, height + 0.09f, WallThickness + 0.1f)));

    /// <summary>A wall of a building that can be entered. The openings are listed from -x to +x.</summary>
    public static Piece Pierced(float length, float height, Cladding cladding, params Opening[] openings)
    {
        var solids = new List<Bounds>();
        // The right edge of what has been walled so far. It only moves on correctly if the
        // openings are in order and do not overlap.
        var start = -length / 2;
        foreach (var hole in openings)
        {
            var (left, right) = (hole.At - hole.Width / 2, hole.At + hole.Width / 2);
            // Each opening adds the full-height wall to its left, the part under its sill and the
            // part over its head.
            solids.AddRange(Part(start, left, 0, height), Part(left, right, 0, hole.Sill));
            solids.Add(Part(left, right, hole.Sill + hole.Height, height));
            start = right;
        }

        solids.Add(Part(start, length / 2, 0, height));
        // Drops parts with next to no area, such as the one under a door whose sill is 0, or the
        // wall between two openings that touch.
        solids.RemoveAll(solid => solid.Size.X * solid.Size.Y < 0.01f);
        return new Piece("Pierced wall", cladding.Substance, wall =>
        {
            solids.ForEach(solid => cladding.Face(wall).Fill(solid));
            // Only parts that stand on the ground get a plinth. The exact comparison works because
            // Part receives a literal 0 for them, while the part over an opening starts higher.
            foreach (var solid in solids.Where(solid => solid.Min.Y == 0))
                cladding.Edge(wall, 0.8f).Stand(solid.Center.Flat, new(solid.Size.X + 0.02f, 0.5f, WallThickness + 0.1f));
            cladding.Edge(wall).Box(Vector3.Up * height, new(length + 0.5f, 0.36f, WallThickness + 0.24f), 0.05f);
            wall.BothSides(_ => wall.Stand(Vector3.Right * length / 2, new(0.62f, height, 0.62f)));
            foreach (var hole in openings)
            {
                // From here to the end of the turn, x = 0 is the middle of the opening and y = 0
                // its sill.
                using var framed = wall.At(new Vector3(hole.At, hole.Sill, 0));
                wall.Stand(Vector3.Up * (hole.Height - 0.03f), new(hole.Width + 0.7f, 0.36f, WallThickness + 0.2f));
                // The jambs reach 0.02 into the opening and so cover the cut edge of the wall.
                // They are drawn only and do not narrow the bounds.
                wall.BothSides(_ => wall.Stand(new(hole.Width / 2 + 0.11f, 0, 0), new(0.26f, hole.Height, WallThickness + 0.14f)));
            }
        }, [.. solids]);

        static Bounds Part(float left, float right, float bottom, float top) =>
            new(new Vector3(left, bottom, -WallThickness / 2), new Vector3(right, top, WallThickness / 2));
    }

    /// <summary>A waist-high wall for the edge of a roof.</summary>
    public static Piece Parapet(float length, Cladding cladding) => new("Parapet", cladding.Substance, wall =>
    {
        // The wall reaches 0.15 past each end, so that two parapets whose lines meet at a corner
        // overlap there.
        cladding.Face(wall).Stand(Vector3.Zero, new(length + 0.3f, CoverHeight - 0.1f, 0.34f));
        cladding.Edge(wall).Stand(Vector3.Up * (CoverHeight - 0.14f), new(length + 0.44f, 0.14f, 0.48f), 0.03f);
    }, Piece.Standing(new Vector3(length + 0.3f, CoverHeight, 0.4f)));

    /// <summary>A concrete block with a marked edge: a loading dock, a landing.</summary>
    public static Piece Platform(Vector3 size) => new("Platform", Substances.Concrete, block =>
    {
        block.Use(Surfaces.Concrete).Paint(Paints.Concrete.Shade(0.85f)).Stand(Vector3.Zero, size - new Vector3(0.16f, 0.2f, 0.16f));
        // The slab's top is level with the bounds, and its underside overlaps the narrower block
        // by 0.02 so that no gap shows.
        block.Paint(Paints.Concrete).Box(Vector3.Up * (size.Y - 0.11f), size with { Y = 0.22f }, 0.03f);
        // Only the -z edge is marked. The strip stands 0.015 out in front and 0.01 above the top.
        block.Steel(Paints.Marking).Box(new(0, size.Y - 0.05f, 0.06f - size.Z / 2), new(size.X - 0.1f, 0.12f, 0.15f), 0.015f);
    }, Piece.Standing(size));

    /// <summary>A floor whose top is <paramref name="height"/> up, on posts; with a height of 0 it is a bridge.</summary>
    public static Piece Deck(Vector2 plan, float height, Cladding cladding)
    {
        var slab = Piece.Standing(Vector3.Up * (height - DeckThickness), new Vector3(plan.X, DeckThickness, plan.Y));
        // The posts end at the slab's underside. Taking 0.3 off the plan sets the outer ones 0.15
        // in from the edge: a side of 10 gives posts at -4.85, 0 and 4.85.
        Bounds[] posts = height <= 0 ? [] :
        [
            .. from x in Spread(plan.X - 0.3f, every: 8)
               from z in Spread(plan.Y - 0.3f, every: 8)
               select Piece.Standing(new Vector3(x, 0, z), new Vector3(0.24f, height - DeckThickness, 0.24f)),
        ];
        return new Piece("Deck", cladding.Substance, deck =>
        {
            // The floor is drawn 0.015 above its bounds; the rim drawn next ends 0.015 higher
            // still.
            cladding.Face(deck).Fill(slab with { Max = slab.Max + Vector3.Up * 0.015f });
            cladding.Edge(deck).EachWall(plan, (_, width) => deck.Stand(new(0, height - 0.3f, 0), new(width + 0.1f, 0.33f, 0.12f)));
            foreach (var post in posts)
                deck.Fill(post).Stand(post.Center.Flat, new(0.44f, 0.14f, 0.44f));
        }, [slab, .. posts]);
    }

    public static Piece Stairs(float width, float height) =>
        Stairs(width, height, new Cladding(Surfaces.Concrete, Paints.Concrete, Paints.Concrete.Shade(0.85f)));

    /// <summary>They climb towards +z and arrive at z = 0. Feet find a smooth slope, so the camera does not judder.</summary>
    public static Piece Stairs(float width, float height, Cladding cladding)
    {
        // A height of 2.5 gives 13 steps, each rising about 0.192, and a run of 4.42. The height
        // must be above zero: a count of 0 makes Range below throw.
        var count = StepsOf(height);
        var (rise, run) = (height / count, count * StepDepth);
        // Boxes fill the space under the slope. Each stays 0.02 below the slope's height at its
        // own front edge, so none pokes through. The lowest step has no box, as the slope starts
        // there at 0.
        var filling = Enumerable.Range(1, count - 1).Select(i => new Bounds(
            new Vector3(-width / 2, 0, i * StepDepth - run), new Vector3(width / 2, rise * i - 0.02f, (i + 1) * StepDepth - run)));
        return new Piece("Stairs", cladding.Substance, stairs =>
        {
            for (var i = 0; i < count; i++)
            {
                // The steps are drawn half a depth further on than the boxes, so the slope passes
                // through the middle of each riser. The last tread therefore reaches 0.17 past z =
                // 0, over the landing.
                var (front, top) = ((i + 0.5f) * StepDepth - run, rise * (i + 1));
                cladding.Face(stairs).Floor(new(0, top + 0.004f, front + StepDepth / 2), new(width, StepDepth));
                stairs.Paint(cladding.Color.Shade(0.78f)).Face(new(-width / 2, top - rise, front), new(-width / 2, top, front),
                    new(width / 2, top, front), new(width / 2, top - rise, front));
            }

            cladding.Edge(stairs).BothSides(_ =>
            {
                // The outline's points are z and y: a side board that follows the climb and ends
                // 0.1 above the top.
                using (stairs.At(Vector3.Right * (width / 2 + 0.02f)))
                    stairs.Profile([new(-run, 0), new(-run, 0.22f), new(-0.2f, height + 0.1f), new(0, height + 0.1f), new(0, 0)], 0.16f);
            });
            // Closes the hollow under the treads at the back, just short of the top.
            stairs.Stand(Vector3.Back * 0.03f, new(width, height - 0.02f, 0.06f));
        }, [.. filling]).WithSlope(Vector3.Back * run, Vector3.Up * height, width);
    }

    /// <summary>Open rails. They stop bullets all the same, so keep them where nobody fights.</summary>
    public static Piece Railing(float length, Color color) => new("Railing", Substances.Metal, rail =>
    {
        rail.Steel(color);
        foreach (var height in (float[])[RailHeight, RailHeight / 2])
            rail.Cylinder(new(-length / 2, height, 0), new(length / 2, height, 0), 0.03f, sides: 6);
        foreach (var x in Spread(length, every: 1.5f))
            rail.Stand(Vector3.Right * x, new(0.06f, RailHeight + 0.02f, 0.06f));
    }, Piece.Standing(new Vector3(length, RailHeight, 0.1f)));

    /// <summary>Sheet metal between posts: cover on a deck.</summary>
    public static Piece Balustrade(float length, Color sheet, Color frame) => new("Balustrade", Substances.Metal, rail =>
    {
        // The sheet ends at 0.84 and the handrail starts at 0.92. The slit is only drawn, since
        // the bounds are one block up to CoverHeight.
        rail.Use(Surfaces.MetalPanel).Paint(sheet).Stand(Vector3.Up * 0.08f, new(length, CoverHeight - 0.24f, 0.06f));
        rail.Steel(frame).Stand(Vector3.Up * (CoverHeight - 0.08f), new(length + 0.12f, 0.08f, 0.2f));
        foreach (var x in Spread(length, every: 2.5f))
            rail.Stand(Vector3.Right * x, new(0.1f, CoverHeight - 0.05f, 0.16f));
    }, Piece.Standing(new Vector3(length, CoverHeight, 0.22f)));

    /// <summary>A pitched roof on trusses, with its eaves at the origin's height and a strip along the ridge left open.</summary>
    public static Piece OpenRoof(Vector2 plan, Cladding cladding, float openShare)
    {
        var (eave, ridge) = (new Vector3(0, 0, plan.Y / 2 + 0.6f), Vector3.Up * plan.Y * 0.16f);
        // A share of 0 closes the roof up to the ridge. With a plan 10 deep, a share of 0.25 puts
        // the rim 1.4 from the middle and 1.2 up.
        var rim = ridge.LerpTo(eave, openShare);
        // Around turns only what is drawn, so the second slope needs its points mirrored in z by
        // hand.
        var turned = new Vector3(1, 1, -1);
        return new Piece("Roof", Substances.Metal, roof => roof.Around(2, _ =>
        {
            // The sheet lies 0.2 above the line from eave to rim, clear of the rafters, while the
            // slopes given below follow that line itself.
            cladding.Face(roof).Beam(eave + Vector3.Up * 0.2f, rim + Vector3.Up * 0.2f, new Vector2(plan.X + 1, 0.1f));
            cladding.Edge(roof).Box(rim, new(plan.X + 1, 0.3f, 0.2f));
            foreach (var x in Spread(plan.X, every: 6))
            {
                using var bay = roof.At(Vector3.Right * x);
                // Half a truss: rafter, tie and web. The rafter goes on to the ridge, so the
                // trusses also cross the open strip.
                roof.Strut(eave, ridge, 0.22f).Strut(eave, Vector3.Zero, 0.18f).Strut(ridge, eave / 3, 0.1f);
                roof.Strut(eave / 3, ridge.LerpTo(eave, 0.6f), 0.1f);
            }
        })).WithSlope(eave, rim, plan.X).WithSlope(eave * turned, rim * turned, plan.X);
    }

    /// <summary>A pipe through the points, with a collar every few metres.</summary>
    public static Piece Pipe(Color color, float radius, params Vector3[] path) => new("Pipe", Substances.Metal, pipe =>
    {
        pipe.Steel(color).Tube(path, radius).Paint(color.Shade(0.6f));
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var (middle, along) = ((from + to) / 2, (to - from).Normalized);
            // Keeps collars three radii away from the bends. A radius of 0.1 and a stretch of 7
            // give collars at -3.2, 0 and 3.2 from its middle; on a stretch too short for that
            // they fall at the middle.
            foreach (var offset in Spread(Math.Max(Vector3.Distance(from, to) - radius * 6, 0), every: 3 + radius * 8))
                pipe.Cylinder(middle + along * (offset - 0.07f), middle + along * (offset + 0.07f), radius * 1.2f, sides: 8);
        }
    });

    /// <summary>Even places from one end of a length to the other, about its middle, no further apart than asked.</summary>
    public static IEnumerable<float> Spread(float length, float every)
    {
        // There is one more place than there are gaps, and at least one gap: 10 with every 3 gives
        // 4 gaps of 2.5, from -5 to 5. A length of 0 yields 0 twice.
        var gaps = Math.Max(Scalar.CeilToInt(length / every), 1);
        return Enumerable.Range(0, gaps + 1).Select(i => length * i / gaps - length / 2);
    }

    /// <summary>
    /// The small deduction keeps rounding from adding a step when the height is a multiple of
    /// StepHeight: 3.0000002 still gives 3.
    /// </summary>
    private static int StepsOf(float height) => Scalar.CeilToInt(height / StepHeight - 0.01f);
}
