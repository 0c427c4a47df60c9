namespace Kelvarin.Content.Maps;

/// <summary>Ground, walls, decks and stairs.</summary>
public static class Structures
{
    private const float StepHeight = 0.2f;
    private const float StepDepth = 0.3f;
    private const float RailHeight = 1.05f;

    /// <summary>Its top is at the origin.</summary>
    public static Piece Ground(Vector2 size, Material surface, Color color, PhysicsMaterial substance) => new(
        new MeshBuilder().Use(surface).Paint(color).Floor(Vector3.Zero, size).ToModel("Ground"),
        substance,
        Bounds.Around(Vector3.Down / 2, new Vector3(size.X, 1, size.Y)));

    /// <summary>A painted line along x.</summary>
    public static Piece Stripe(float length, Color color, float width = 0.14f) => new(
        new MeshBuilder().Use(Surfaces.Asphalt).Paint(color).Floor(Vector3.Up * 0.012f, new Vector2(length, width))
            .ToModel("Stripe"),
        Substances.Concrete)
    { Shadows = ShadowMode.Off };

    /// <summary>Along x, with a plinth, piers and a coping.</summary>
    public static Piece Wall(float length, float height, Material surface, Color color)
    {
        const float thickness = 0.4f;
        var wall = new MeshBuilder().Use(surface).Paint(color)
            .Box(Vector3.Up * height / 2, new Vector3(length, height, thickness));
        wall.Use(Surfaces.Concrete).Paint(Paints.Concrete.Shade(0.8f));
        wall.Box(Vector3.Up * 0.25f, new Vector3(length, 0.5f, thickness + 0.1f), 0.03f);
        wall.Paint(Paints.Concrete).Box(Vector3.Up * height, new Vector3(length, 0.18f, thickness + 0.16f), 0.04f);
        foreach (var x in Spread(length, every: 4.5f))
            wall.Box(new Vector3(x, height / 2 + 0.1f, 0), new Vector3(0.55f, height + 0.2f, thickness + 0.26f), 0.05f);
        return new Piece(
            wall.ToModel("Wall"), Substances.Concrete, Piece.Standing(new Vector3(length, height + 0.09f, thickness + 0.1f)));
    }

    /// <summary>A concrete block with a marked edge: a loading dock, a landing.</summary>
    public static Piece Platform(Vector3 size)
    {
        var block = new MeshBuilder().Use(Surfaces.Concrete).Paint(Paints.Concrete.Shade(0.85f));
        block.Box(Vector3.Up * (size.Y - 0.2f) / 2, size - new Vector3(0.16f, 0.2f, 0.16f));
        block.Paint(Paints.Concrete).Box(Vector3.Up * (size.Y - 0.11f), size with { Y = 0.22f }, 0.03f);
        block.Use(Surfaces.Steel).Paint(Paints.Marking);
        block.Box(new Vector3(0, size.Y - 0.05f, 0.06f - size.Z / 2), new Vector3(size.X - 0.1f, 0.12f, 0.15f), 0.015f);
        return new Piece(block.ToModel("Platform"), Substances.Concrete, Piece.Standing(size));
    }

    /// <summary>They climb towards +z and arrive at z = 0.</summary>
    public static Piece Stairs(float width, float height)
    {
        var count = Scalar.CeilToInt(height / StepHeight - 0.01f);
        var steps = Enumerable.Range(0, count).Select(i => new Bounds(
            new Vector3(-width / 2, 0, (i - count) * StepDepth),
            new Vector3(width / 2, height * (i + 1) / count, (i + 1 - count) * StepDepth))).ToArray();
        var stairs = new MeshBuilder().Use(Surfaces.Concrete).Paint(Paints.Concrete);
        foreach (var step in steps)
            stairs.Box(step.Center, step.Size, 0.02f);

        var run = count * StepDepth;
        var (toe, top) = (-run - 0.15f, height + 0.12f);
        stairs.Paint(Paints.Concrete.Shade(0.85f)).BothSides(_ =>
        {
            using (stairs.At(Vector3.Right * (width / 2 + 0.08f)))
                stairs.Profile([new(toe, 0), new(toe, 0.25f), new(-0.2f, top), new(0, top), new(0, 0)], 0.2f, 0.03f);
        });
        return new Piece(stairs.ToModel("Stairs"), Substances.Concrete, steps);
    }

    /// <summary>Along x.</summary>
    public static Piece Railing(float length, Color color)
    {
        var rail = new MeshBuilder().Use(Surfaces.Steel).Paint(color);
        foreach (var height in (float[])[RailHeight, RailHeight / 2])
            rail.Cylinder(new Vector3(-length / 2, height, 0), new Vector3(length / 2, height, 0), 0.03f, sides: 6);
        foreach (var x in Spread(length, every: 1.5f))
            rail.Box(new Vector3(x, RailHeight / 2, 0), new Vector3(0.06f, RailHeight + 0.04f, 0.06f));
        return new Piece(rail.ToModel("Railing"), Substances.Metal, Piece.Standing(new Vector3(length, RailHeight, 0.1f)));
    }

    /// <summary>A pipe through the points, with a collar at each bend.</summary>
    public static Piece Pipe(Color color, float radius, params Vector3[] path)
    {
        var pipe = new MeshBuilder().Use(Surfaces.Steel).Paint(color).Tube(path, radius).Paint(Paints.DarkSteel);
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var along = (to - from).Normalized;
            foreach (var offset in Spread(Math.Max(Vector3.Distance(from, to) - radius * 6, 0), every: 3))
                pipe.Cylinder((from + to) / 2 + along * (offset - 0.05f), (from + to) / 2 + along * (offset + 0.05f),
                    radius * 1.25f, sides: 8);
        }

        return new Piece(pipe.ToModel("Pipe"), Substances.Metal);
    }

    /// <summary>Even places from one end of a length to the other, about its middle, no further apart than asked.</summary>
    public static IEnumerable<float> Spread(float length, float every)
    {
        var gaps = Math.Max(Scalar.CeilToInt(length / every), 1);
        return Enumerable.Range(0, gaps + 1).Select(i => length * i / gaps - length / 2);
    }
}
