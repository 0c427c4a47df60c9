namespace Kelvarin.Content.Maps;

/// <summary>The things that stand about in a map.</summary>
public static class Props
{
    /// <summary>A shipping container along x, its doors at +x.</summary>
    public static Piece Container(Color color, float length = 6)
    {
        var size = new Vector3(length, 2.6f, 2.44f);
        var half = size / 2;
        var box = new MeshBuilder().Use(Surfaces.Corrugated).Paint(color).Box(Vector3.Up * half.Y, size - new Vector3(0.1f));
        box.Use(Surfaces.Steel).Paint(color.Shade(0.74f)).BothSides(_ =>
        {
            foreach (var z in (float[])[half.Z - 0.09f, 0.09f - half.Z])
                box.Box(new Vector3(half.X - 0.09f, half.Y, z), new Vector3(0.18f, size.Y, 0.18f), 0.02f);
            foreach (var y in (float[])[0.09f, size.Y - 0.09f])
                box.Box(new Vector3(half.X - 0.08f, y, 0), new Vector3(0.14f, 0.16f, size.Z - 0.3f));
        });
        foreach (var side in (int[])[-1, 1])
        {
            box.Paint(color.Shade(0.74f));
            foreach (var y in (float[])[0.09f, size.Y - 0.09f])
                box.Box(new Vector3(0, y, side * (half.Z - 0.08f)), new Vector3(length - 0.3f, 0.16f, 0.14f));
            box.Paint(color.Shade(0.9f))
                .Box(new Vector3(half.X - 0.06f, half.Y, side * 0.53f), new Vector3(0.06f, 2.24f, 1.02f), 0.02f);
            box.Paint(Paints.Steel);
            foreach (var z in (float[])[0.22f, 0.72f])
            {
                box.Box(new Vector3(half.X - 0.01f, half.Y, side * z), new Vector3(0.04f, 2.4f, 0.04f));
                box.Box(new Vector3(half.X - 0.01f, 1, side * (z + 0.12f)), new Vector3(0.04f, 0.05f, 0.26f));
            }

            box.Paint(Paints.Chalk)
                .Box(new Vector3(side * (half.X - 1), 2, -side * (half.Z - 0.05f)), new Vector3(0.9f, 0.3f, 0.03f));
        }

        return new Piece(box.ToModel("Container"), Substances.Metal, Piece.Standing(size));
    }

    public static Piece Crate(float size)
    {
        var batten = size * 0.11f;
        var edge = (size - batten) / 2;
        var crate = new MeshBuilder().Use(Surfaces.Planks).Paint(Paints.Timber);
        using var centred = crate.At(Vector3.Up * size / 2);
        crate.Box(Vector3.Zero, new Vector3(size - batten * 0.7f)).Paint(Paints.Timber.Shade(0.8f), bare: true);
        for (var side = 0; side < 4; side++)
        {
            using var turned = crate.At(Vector3.Zero, yaw: side * 90);
            crate.Box(new Vector3(edge, 0, edge), new Vector3(batten, size, batten), batten * 0.12f);
            foreach (var y in (float[])[edge, -edge])
                crate.Box(new Vector3(0, y, edge), new Vector3(size - batten * 2, batten * 0.94f, batten * 0.94f));
            crate.Beam(new Vector3(-edge, -edge, edge), new Vector3(edge, edge, edge), new Vector2(batten * 0.7f, batten));
        }

        return new Piece(crate.ToModel("Crate"), Substances.Wood, Piece.Standing(new Vector3(size)));
    }

    public static Piece Drum(Color color)
    {
        const float radius = 0.3f;
        const float height = 0.9f;
        var drum = new MeshBuilder().Use(Surfaces.Steel).Paint(color);
        drum.Lathe([new(0, 0), new(radius, 0), new(radius, height), new(0.27f, height), new(0.27f, 0.87f), new(0, 0.87f)]);
        drum.Paint(color.Shade(0.7f));
        foreach (var y in (float[])[0.03f, 0.31f, 0.59f, 0.87f])
            drum.Lathe([new(radius, y - 0.03f), new(radius + 0.018f, y), new(radius, y + 0.03f)]);
        drum.Paint(Paints.Chalk).Lathe([new(radius + 0.004f, 0.39f), new(radius + 0.004f, 0.51f)]);
        return new Piece(drum.ToModel("Drum"), Substances.Metal)
        {
            Fit = placed => placed.Add(new CylinderCollider
            {
                Center = Vector3.Up * height / 2,
                Radius = radius,
                Height = height,
                Material = Substances.Metal,
            }),
        };
    }

    /// <summary>A waist-high concrete road barrier along x.</summary>
    public static Piece Barrier(float length = 2.6f)
    {
        const float height = 1.05f;
        var barrier = new MeshBuilder().Use(Surfaces.Concrete).Paint(Paints.Concrete);
        barrier.Profile(width: length, chamfer: 0.03f, outline:
        [
            new(-0.34f, 0), new(-0.34f, 0.16f), new(-0.19f, 0.42f), new(-0.15f, height - 0.02f),
            new(0.15f, height - 0.02f), new(0.19f, 0.42f), new(0.34f, 0.16f), new(0.34f, 0),
        ]);
        barrier.Paint(Paints.Marking).Box(Vector3.Up * (height - 0.07f), new Vector3(length - 0.2f, 0.14f, 0.34f), 0.02f);
        return new Piece(barrier.ToModel("Barrier"), Substances.Concrete, Piece.Standing(new Vector3(length, height, 0.5f)));
    }

    /// <summary>An air handler for a roof or the foot of a wall.</summary>
    public static Piece Vent()
    {
        var size = new Vector3(1.6f, 1.1f, 0.9f);
        var vent = new MeshBuilder().Use(Surfaces.MetalPanel).Paint(Paints.Steel.Shade(1.15f));
        vent.Box(Vector3.Up * 0.6f, size with { Y = 1 }, 0.05f).Use(Surfaces.Steel).Paint(Paints.DarkSteel);
        vent.Box(Vector3.Up * 0.05f, new Vector3(1.4f, 0.1f, 0.7f));
        vent.Cylinder(new Vector3(-0.32f, 0.6f, -0.48f), new Vector3(-0.32f, 0.6f, 0), 0.36f, sides: 14);
        for (var slat = 0; slat < 5; slat++)
            vent.Box(new Vector3(0.44f, 0.32f + slat * 0.14f, -0.45f), new Vector3(0.46f, 0.06f, 0.05f));
        vent.Paint(Paints.Steel);
        for (var blade = 0; blade < 3; blade++)
        {
            using (vent.At(new Vector3(-0.32f, 0.6f, -0.49f), roll: blade * 60))
                vent.Box(Vector3.Zero, new Vector3(0.68f, 0.04f, 0.02f));
        }

        return new Piece(vent.ToModel("Vent"), Substances.Metal, Piece.Standing(size));
    }

    /// <summary>Its arm reaches towards -z. With an intensity above 0 it lights the ground.</summary>
    public static Piece LampPost(float intensity = 0)
    {
        var head = new Vector3(0, 5.3f, -1.3f);
        var post = new MeshBuilder().Use(Surfaces.Steel).Paint(Paints.DarkSteel);
        post.Cone(Vector3.Zero, Vector3.Up * 0.8f, 0.16f, 0.11f, sides: 8);
        post.Tube([Vector3.Zero, Vector3.Up * 4.9f, new(0, 5.25f, -0.3f), head], 0.06f, sides: 6);
        post.TaperedBox(head, new Vector3(0.38f, 0.16f, 0.8f), new Vector2(0.6f, 0.8f), 0.03f);
        post.Paint(Paints.Lamplight, glow: 1).Box(head + Vector3.Down * 0.1f, new Vector3(0.26f, 0.06f, 0.6f));
        return new Piece(post.ToModel("Lamp post"), Substances.Metal, Piece.Standing(new Vector3(0.2f, 5, 0.2f)))
        {
            Fit = intensity <= 0 ? null : placed => placed.AddChild("Light", head + Vector3.Down * 0.8f)
                .Add(new Light { Color = Paints.Lamplight, Intensity = intensity, Range = 11, IsStatic = true }),
        };
    }

    public static Piece Tree(float height, Color leaves, int seed = 0)
    {
        var fork = new Vector3(0.02f, 0.45f, 0) * height;
        var tree = new MeshBuilder().Use(Surfaces.Matt).Paint(Paints.Timber.Shade(0.55f));
        tree.Cone(Vector3.Zero, fork, height * 0.035f, height * 0.022f, sides: 6);
        for (var i = 0; i < 7; i++)
        {
            var roll = Noise.Hash(i, seed);
            var reach = i == 0 ? Vector3.Up * 0.82f : new Vector3(0, 0.58f + 0.16f * roll, 0.19f);
            var crown = Quaternion.Euler(0, i * 60 + roll * 30, 0) * reach * height;
            tree.Paint(Paints.Timber.Shade(0.55f)).Cone(fork, crown, height * 0.018f, height * 0.008f, sides: 4);
            AddLeaves(tree, crown, height * (0.15f + 0.05f * Noise.Hash(i, seed, 1)), leaves, roll);
        }

        return new Piece(tree.ToModel("Tree"), Substances.Wood, Piece.Standing(new Vector3(0.3f, height / 2, 0.3f)));
    }

    /// <summary>A low concrete bed of shrubs along x.</summary>
    public static Piece Planter(float length, Color leaves)
    {
        var size = new Vector3(length, 0.55f, 1.3f);
        var bed = new MeshBuilder().Use(Surfaces.Concrete).Paint(Paints.Concrete).Box(Vector3.Up * size.Y / 2, size, 0.05f);
        bed.Use(Surfaces.Matt).Paint(Paints.Timber.Shade(0.42f)).Floor(Vector3.Up * 0.56f, new Vector2(length - 0.3f, 1));
        foreach (var (i, x) in Structures.Spread(length - 1.1f, every: 0.55f).Index())
            AddLeaves(bed, new Vector3(x, 0.68f, (i % 2 - 0.5f) * 0.3f), 0.32f + 0.16f * Noise.Hash(i), leaves, Noise.Hash(i, 1));
        return new Piece(bed.ToModel("Planter"), Substances.Concrete, Piece.Standing(size));
    }

    private static void AddLeaves(MeshBuilder plant, Vector3 centre, float radius, Color color, float variation)
    {
        using (plant.At(centre, yaw: variation * 360, pitch: 15 + variation * 30))
            plant.Paint(color.Shade(0.85f + 0.3f * variation))
                .Ellipsoid(Vector3.Zero, new Vector3(1, 0.85f, 1) * radius, 8, smooth: false);
    }
}
