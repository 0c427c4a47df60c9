/*
 * Builds the loose objects of a map, from shipping containers and crates to tanks, lamp posts and
 * rail track. The public methods return a Piece made from a name, a substance and a callback that
 * draws on a MeshBuilder. Bounds or a cylinder, where a piece has them, are given apart from the
 * drawing, so a change of size must usually be made in both. The builder carries its material and
 * paint from one call to the next, so the order of calls decides the colours. Both kinds of
 * container share their constants and AddContainerFrame.
 */
namespace Kelvarin.Content.Maps;

/// <summary>The things that stand about in a map. Whatever is long runs along x.</summary>
public static class Props
{
    /// <summary>
    /// The door sizes and the open shell's offsets are plain numbers that fit these two constants,
    /// so they must be changed together.
    /// </summary>
    public const float ContainerHeight = 2.6f;
    public const float ContainerWidth = 2.44f;

    /// <summary>A shipping container with doors at both ends.</summary>
    public static Piece Container(Color color, float length = 6)
    {
        var size = new Vector3(length, ContainerHeight, ContainerWidth);
        return new Piece("Container", Substances.Metal, box =>
        {
            // The body is 0.05 smaller than the bounds on each side, which leaves room for the
            // frame, the label and the doors to lie within the outline.
            box.Use(Surfaces.Corrugated).Paint(color).Stand(Vector3.Up * 0.03f, size - new Vector3(0.1f, 0.05f, 0.1f));
            AddContainerFrame(box, length, color).EachWall(new Vector2(length, ContainerWidth), (side, width) =>
            {
                // EachWall numbers the sides 0 to 3. The even ones are the long walls, which get a
                // label; the odd ones are the ends, which get doors.
                if (side % 2 == 0)
                {
                    box.Paint(Paints.Chalk).Picture(new(width / 2 - 1, 2.05f, 0.03f), new(0.9f, 0.26f));
                    return;
                }

                // A leaf spans x from 0.02 to 1.04. That leaves a slit of 0.04 in the middle and
                // meets the corner post, whose inner face is at 1.22 - 0.18 = 1.04.
                box.BothSides(_ =>
                {
                    // The paint is set again for each leaf, because the steel of the first leaf's
                    // bars would otherwise carry over to the second.
                    box.Paint(color.Shade(0.88f)).Picture(new(0.53f, 1.3f, 0.03f), new(1.02f, 2.24f));
                    box.Paint(Paints.Steel).Picture(new(0.25f, 1.3f, -0.01f), new(0.05f, 2.4f));
                    box.Picture(new(0.75f, 1.3f, -0.01f), new(0.05f, 2.4f)).Picture(new(0.4f, 1, -0.01f), new(0.3f, 0.05f));
                });
            });
        }, Piece.Standing(size));
    }

    /// <summary>A container without doors, to run through.</summary>
    public static Piece OpenContainer(Color color, float length = 6)
    {
        // With walls 0.1 thick at z = 1.12 either way, the outer faces lie at 1.17, the same as
        // the closed container's body (1.22 - 0.05). The roof also ends at the same height, 2.58.
        var wall = new Vector3(length - 0.1f, ContainerHeight - 0.05f, 0.1f);
        Bounds[] shell =
        [
            Piece.Standing(Vector3.Forward * 1.12f, wall), Piece.Standing(Vector3.Back * 1.12f, wall),
            Piece.Standing(Vector3.Up * (ContainerHeight - 0.12f), new Vector3(length - 0.1f, 0.1f, 2.3f)),
        ];
        return new Piece("Open container", Substances.Metal, box =>
        {
            // The boxes that are drawn are the very ones handed over as bounds, so the inside
            // stays open. The planks below are only drawn.
            Array.ForEach(shell, side => box.Use(Surfaces.Corrugated).Paint(color).Fill(side));
            AddContainerFrame(box, length, color);
            box.Use(Surfaces.Planks).Paint(Paints.Timber).Floor(Vector3.Up * 0.035f, new(length, 2.2f));
        }, shell);
    }

    public static Piece Crate(float size) => new("Crate", Substances.Wood, crate =>
    {
        var batten = size * 0.11f;
        // The middle of a batten whose outer face is flush with the crate: for size 1 the batten
        // is 0.11, edge is 0.445, and the face lies at 0.5.
        var edge = (size - batten) / 2;
        // Moves the origin to the crate's middle until the callback ends, so that plus and minus
        // edge reach top and bottom alike.
        using var centred = crate.At(Vector3.Up * size / 2);
        crate.Use(Surfaces.Planks).Paint(Paints.Timber).Box(Vector3.Zero, new(size - batten * 0.7f));
        crate.Paint(Paints.Timber.Shade(0.8f), bare: true).Around(4, _ =>
        {
            // Only one upright is drawn per turn; the four turns put one on each corner without
            // doubling any.
            crate.Box(new(edge, 0, edge), new(batten, size, batten));
            foreach (var y in (float[])[edge, -edge])
                crate.Box(new(0, y, edge), new(size - batten * 2, batten * 0.94f, batten * 0.94f));
            // The diagonal lies between the panel and the front of the battens. For size 1 those
            // are at 0.4615 and 0.5 and the brace is at 0.478, so its ends disappear into the
            // battens.
            using (crate.At(Vector3.Back * (size / 2 - batten * 0.2f), roll: 45))
                crate.Picture(Vector3.Zero, new(edge * 2.7f, batten));
        });
    }, Piece.Standing(new Vector3(size)));

    /// <summary>Strapped goods on a pallet.</summary>
    public static Piece Load(Vector3 size, Color wrap) => new("Load", Substances.Wood, load =>
    {
        load.Use(Surfaces.Planks).Paint(Paints.Timber).Stand(Vector3.Up * 0.1f, size with { Y = 0.05f });
        // The length is shortened by one bearer's width, so that the outer bearers end flush with
        // the pallet.
        foreach (var x in Structures.Spread(size.X - 0.12f, every: 1.1f))
            load.Stand(Vector3.Right * x, new(0.12f, 0.1f, size.Z));
        // The goods start at 0.15, on top of the pallet, and fill the rest of the height exactly.
        // A height of 1.5 gives 2 layers of 0.675 each.
        var layers = Scalar.CeilToInt(size.Y / 1.1f);
        var layer = (size.Y - 0.15f) / layers;
        for (var i = 0; i < layers; i++)
        {
            load.Use(Surfaces.Plaster).Paint(wrap.Shade(1 - 0.1f * (i % 2)));
            load.Stand(Vector3.Up * (0.15f + i * layer), new(size.X - 0.06f, layer, size.Z - 0.06f), 0.07f);
        }

        // The straps start inside the planks and end at size.Y + 0.01. They stand 0.01 proud of
        // the goods on top, in front and behind, so they stay visible.
        load.Matt(Paints.DarkSteel)
            .BothSides(_ => load.Stand(new(size.X * 0.27f, 0.14f, 0), new(0.06f, size.Y - 0.13f, size.Z - 0.04f)));
    }, Piece.Standing(size));

    /// <summary>A ribbed equipment case.</summary>
    public static Piece Case(Vector3 size, Color color) => new("Case", Substances.Metal, box =>
    {
        box.Steel(color).Stand(Vector3.Up * 0.04f, size - new Vector3(0.06f), 0.06f).Paint(Paints.DarkSteel);
        box.Stand(Vector3.Up * size.Y * 0.7f, new(size.X - 0.02f, 0.06f, size.Z - 0.02f));
        // The ribs run the full height from the ground, while the body between them starts at
        // 0.04.
        box.BothSides(_ => box.Stand(Vector3.Right * size.X * 0.34f, size with { X = 0.12f }));
        // The body's face is 0.03 inside the bounds, so the label floats 0.01 in front of it. The
        // half turn repeats it at the back.
        box.Paint(Paints.Chalk).Around(2, _ => box.Picture(new(0, size.Y * 0.42f, 0.02f - size.Z / 2), new(0.45f, 0.2f)));
    }, Piece.Standing(size));

    public static Piece Drum(Color color) => new Piece("Drum", Substances.Metal, drum =>
    {
        // The points are radius and height. The outline climbs the side, crosses a rim 0.03 wide
        // and drops 0.03 to the lid, which closes at radius 0.
        drum.Steel(color).Lathe([new(0, 0), new(0.3f, 0), new(0.3f, 0.9f), new(0.27f, 0.9f), new(0.27f, 0.87f), new(0, 0.87f)], 10);
        drum.Paint(color.Shade(0.7f));
        foreach (var y in (float[])[0.31f, 0.59f])
            drum.Lathe([new(0.3f, y - 0.03f), new(0.318f, y), new(0.3f, y + 0.03f)], 10);
        drum.Paint(Paints.Chalk).Lathe([new(0.304f, 0.39f), new(0.304f, 0.51f)], 10);
    }).WithCylinder(0.3f, 0.9f);

    /// <summary>A waist-high concrete road barrier.</summary>
    public static Piece Barrier(float length = 2.6f) => new("Barrier", Substances.Concrete, barrier =>
    {
        const float height = Structures.CoverHeight;
        barrier.Use(Surfaces.Concrete).Paint(Paints.Concrete).Profile(width: length, outline:
        [
            new(-0.32f, 0), new(-0.32f, 0.16f), new(-0.21f, 0.42f), new(-0.17f, height - 0.02f),
            new(0.17f, height - 0.02f), new(0.21f, 0.42f), new(0.32f, 0.16f), new(0.32f, 0),
        ]);
        // The concrete stops 0.02 short of the full height, and this band, which is also wider
        // than the crown, makes up the rest to CoverHeight.
        barrier.Paint(Paints.Marking).Box(Vector3.Up * (height - 0.07f), new(length - 0.2f, 0.14f, 0.38f), 0.02f);
    }, Piece.Standing(new Vector3(length, Structures.CoverHeight, 0.5f)));

    /// <summary>A waist-high wall of bags, for cover.</summary>
    public static Piece Sandbags(float length, Color color) => new("Sandbags", Substances.Dirt, wall =>
    {
        const int courses = 4;
        // The bag length is fitted to the wall: a length of 2.6 gives 3 bags of about 0.87. A wall
        // much shorter than half a bag rounds to none and draws nothing.
        var bags = Scalar.RoundToInt(length / 0.8f);
        for (var course = 0; course < courses; course++)
        {
            // Every other course starts with half a bag.
            for (var start = course % 2 * -0.5f; start < bags; start++)
            {
                // Clamping cuts the end bags of the odd courses in half. With 3 bags in 2.4, those
                // courses run 0 to 0.4, 0.4 to 1.2, 1.2 to 2 and 2 to 2.4.
                var (from, to) = (Math.Max(start, 0) / bags * length, Math.Min(start + 1, bags) / bags * length);
                // Doubling keeps the half starts apart: a plain cast would turn both -0.5 and 0.5
                // into 0 and give two neighbours the same look.
                var roll = Noise.Hash((int)(start * 2), course);
                using var laid = wall.At(new Vector3((from + to - length) / 2, (course + 0.5f) / courses, 0), roll * 8 - 4);
                wall.Matt(color.Shade(0.86f + 0.2f * roll)).Profile(width: to - from - 0.03f, outline:
                    [new(-0.3f, 0), new(-0.2f, 0.135f), new(0.2f, 0.135f), new(0.3f, 0), new(0.2f, -0.135f), new(-0.2f, -0.135f)]);
            }
        }
    }, Piece.Standing(new Vector3(length, Structures.CoverHeight, 0.55f)));

    /// <summary>An air handler for a roof or the foot of a wall.</summary>
    public static Piece Vent() => new("Vent", Substances.Metal, vent =>
    {
        vent.Use(Surfaces.MetalPanel).Paint(Paints.Steel.Shade(1.2f)).Stand(Vector3.Up * 0.1f, new(1.6f, 1, 0.9f), 0.05f);
        vent.Steel(Paints.DarkSteel).Stand(Vector3.Zero, new(1.4f, 0.1f, 0.7f));
        vent.Cylinder(new(-0.32f, 0.6f, -0.47f), new(-0.32f, 0.6f, 0.47f), 0.36f);
        for (var slat = 0; slat < 5; slat++)
            vent.Picture(new(0.44f, 0.32f + slat * 0.14f, -0.46f), new(0.46f, 0.06f));
        // Each strip crosses the whole fan, so three of them at 60 degrees make six blades.
        for (var blade = 0; blade < 3; blade++)
        {
            using (vent.Paint(Paints.Steel).At(new Vector3(-0.32f, 0.6f, -0.48f), roll: blade * 60))
                vent.Picture(Vector3.Zero, new(0.68f, 0.04f));
        }
    }, Piece.Standing(new Vector3(1.6f, 1.1f, 0.9f)));

    /// <summary>A louvred machine with fans on top: a chiller, a generator.</summary>
    public static Piece Machine(Vector3 size, Color color) => new("Machine", Substances.Metal, unit =>
    {
        unit.Use(Surfaces.MetalPanel).Paint(color).Stand(Vector3.Up * 0.15f, size - Vector3.Up * 0.15f, 0.06f);
        unit.Steel(Paints.DarkSteel).Stand(Vector3.Zero, new(size.X - 0.1f, 0.16f, size.Z - 0.1f));
        // A bay is at least 1.5 wide, except in a machine narrower than that, which still gets
        // one. A width of 4 gives 2 bays, centred at -1 and 1.
        var bays = Math.Max((int)(size.X / 1.5f), 1);
        for (var bay = 0; bay < bays; bay++)
        {
            using var placed = unit.At(Vector3.Right * ((bay + 0.5f) / bays - 0.5f) * size.X);
            unit.Column(Vector3.Up * size.Y, Math.Min(size.Z * 0.36f, 0.55f), 0.08f).Around(2, _ =>
            {
                // Louvres fill the upper part of the front and back: a height of 2 gives six, from
                // 0.9 to 1.7.
                for (var y = size.Y * 0.45f; y < size.Y - 0.2f; y += 0.16f)
                    unit.Picture(new(0, y, -size.Z / 2 - 0.01f), new(1.05f, 0.08f));
            });
        }
    }, Piece.Standing(size));

    /// <summary>A tank that lies on two saddles.</summary>
    public static Piece Tank(float length, float radius, Color color) => new("Tank", Substances.Metal, tank =>
    {
        var (axis, half) = (Vector3.Up * (radius + 0.2f), length / 2);
        // The points are radius and place along the axis. The ends take up 0.45 each, so the
        // length must be more than 0.9 to leave a straight barrel.
        tank.Steel(color).Lathe(axis, Vector3.Right,
            [new(0, -half), new(radius * 0.7f, 0.12f - half), new(radius, 0.45f - half), new(radius, half - 0.45f),
                new(radius * 0.7f, half - 0.12f), new(0, half)]);
        // The hatch starts at the axis, hidden in the tank, and comes out 0.2 above its top. The
        // base is one block, into which the tank sinks by 0.3.
        tank.Paint(Paints.DarkSteel).Column(axis, 0.3f, radius + 0.2f, 8).Stand(Vector3.Zero, new(length - 0.4f, 0.5f, radius * 1.8f));
        tank.BothSides(_ => tank.Cylinder(axis with { X = half * 0.5f }, axis with { X = half * 0.5f + 0.18f }, radius + 0.03f));
    }, Piece.Standing(new Vector3(length - 0.2f, radius * 2 + 0.1f, radius * 1.8f)));

    /// <summary>A cable drum that stands on its side.</summary>
    public static Piece Reel(Color cable) => new Piece("Reel", Substances.Wood, reel =>
    {
        reel.Use(Surfaces.Planks).Paint(Paints.Timber).Column(Vector3.Zero, 0.8f, 0.1f, 12).Column(Vector3.Up * 0.9f, 0.8f, 0.1f, 12);
        reel.Use(Surfaces.Matt).Paint(cable).Column(Vector3.Zero, 0.66f, 0.9f).Paint(Paints.Rubber).Column(Vector3.Up, 0.12f, 0.01f, 6);
    }).WithCylinder(0.75f, 1);

    /// <summary>Its arm reaches towards -z. With an intensity above 0 it lights the ground.</summary>
    public static Piece LampPost(float intensity = 0, Color? light = null)
    {
        // The head's place is shared by the end of the arm, the housing, the glowing panel and the
        // lamp, so moving it moves them all.
        var (head, color) = (new Vector3(0, 5.3f, -1.3f), light ?? Paints.Lamplight);
        return new Piece("Lamp post", Substances.Metal, post =>
        {
            post.Steel(Paints.DarkSteel).Cone(Vector3.Zero, Vector3.Up * 0.8f, 0.16f, 0.11f, sides: 6);
            post.Tube([Vector3.Zero, Vector3.Up * 4.9f, new(0, 5.25f, -0.3f), head], 0.06f, sides: 6);
            post.TaperedBox(head, new(0.38f, 0.16f, 0.8f), new(0.6f, 0.8f));
            post.Glowing(color).Box(head + Vector3.Down * 0.1f, new(0.26f, 0.08f, 0.6f));
        }, Piece.Standing(new Vector3(0.2f, 5, 0.2f))).WithLamp(head + Vector3.Down * 1.2f, color, intensity, range: 13);
    }

    /// <summary>Two rails on sleepers, flush enough to walk over.</summary>
    public static Piece Track(float length, float gauge = 1.5f) => new Piece("Track", Substances.Metal, track =>
    {
        track.Use(Surfaces.Asphalt).Paint(Paints.Timber.Shade(0.42f));
        foreach (var x in Structures.Spread(length - 0.4f, every: 0.8f))
            track.Floor(new(x, 0.03f, 0), new(0.26f, gauge + 0.7f));
        // The half turn lays the second rail on the other side. The piece gets no bounds.
        track.Steel(Paints.Steel).Around(2, _ => track.Stand(Vector3.Back * gauge / 2, new(length, 0.08f, 0.09f)));
    }).Distant;

    private static MeshBuilder AddContainerFrame(MeshBuilder box, float length, Color color) =>
        box.Steel(color.Shade(0.72f)).EachWall(new Vector2(length, ContainerWidth), (side, width) =>
        {
            // One post per wall is enough, since the right end of each wall is a different corner
            // of the container.
            box.Stand(new(width / 2 - 0.09f, 0, 0.09f), new(0.18f, ContainerHeight, 0.18f));
            box.Stand(new(0, ContainerHeight - 0.17f, 0.08f), new(width - 0.3f, 0.16f, 0.14f));
            // The bottom strip is 0.18 high on the long sides but only 0.06 at the ends, where the
            // open container is entered.
            box.Picture(new(0, side % 2 == 0 ? 0.09f : 0.03f, 0.01f), new(width - 0.3f, side % 2 == 0 ? 0.18f : 0.06f));
        });
}
