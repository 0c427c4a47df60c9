using SkiaSharp;

namespace Kelvarin.Content.Maps;

/// <summary>Closed buildings, what hangs on their walls, and landmarks. Wall fittings have their back at z = 0.</summary>
public static class Buildings
{
    private const float StoreyHeight = 3.4f;
    private const float BayWidth = 3.2f;

    /// <summary>A flat-roofed block with a plinth, a cornice, and windows from <paramref name="firstGlazedStorey"/> up.</summary>
    public static Piece Block(Vector2 plan, int storeys, Material surface, Color color, int firstGlazedStorey = 0)
    {
        var size = new Vector3(plan.X, storeys * StoreyHeight + 0.6f, plan.Y);
        var block = new MeshBuilder().Use(surface).Paint(color).Box(Vector3.Up * (size.Y - 0.1f) / 2, size - Vector3.Up * 0.1f);
        block.Use(Surfaces.Concrete).Paint(Paints.Concrete.Shade(0.75f));
        block.Box(Vector3.Up * 0.3f, new Vector3(plan.X + 0.14f, 0.6f, plan.Y + 0.14f), 0.04f).Paint(Paints.Concrete);
        block.Box(Vector3.Up * (size.Y - 0.18f), new Vector3(plan.X + 0.4f, 0.36f, plan.Y + 0.4f), 0.07f);
        for (var storey = 1; storey < storeys; storey++)
            block.Box(Vector3.Up * (storey * StoreyHeight + 0.2f), new Vector3(plan.X + 0.16f, 0.2f, plan.Y + 0.16f), 0.03f);

        for (var side = 0; side < 4; side++)
        {
            var (width, depth) = side % 2 == 0 ? (plan.X, plan.Y) : (plan.Y, plan.X);
            using var turned = block.At(Vector3.Zero, yaw: side * 90);
            block.Use(Surfaces.Concrete).Paint(Paints.Concrete);
            block.Box(new Vector3(0.2f - width / 2, size.Y / 2 - 0.1f, 0.2f - depth / 2),
                new Vector3(0.62f, size.Y - 0.2f, 0.62f), 0.04f);
            var bays = (int)(width / BayWidth);
            for (var i = firstGlazedStorey * bays; i < storeys * bays; i++)
            {
                using (block.At(new Vector3((i % bays + 0.5f - bays / 2f) * BayWidth, i / bays * StoreyHeight + 2, -depth / 2)))
                    AddWindow(block, Noise.Hash(i, side));
            }
        }

        return new Piece(block.ToModel("Building"), Substances.Concrete, Piece.Standing(size));
    }

    public static Piece RollerDoor(Vector2 size, Color color)
    {
        var door = new MeshBuilder().Use(Surfaces.Steel);
        var slats = (int)(size.Y / 0.3f);
        for (var i = 0; i < slats; i++)
        {
            door.Paint(i == 0 ? Paints.DarkSteel : color.Shade(0.94f + 0.06f * (i % 2)));
            door.Box(new Vector3(0, (i + 0.5f) * size.Y / slats, -0.06f), new Vector3(size.X, size.Y / slats, 0.12f), 0.03f);
        }

        door.Paint(Paints.DarkSteel).Box(new Vector3(0, size.Y + 0.15f, -0.16f), new Vector3(size.X + 0.5f, 0.36f, 0.36f), 0.06f);
        door.BothSides(_ =>
            door.Box(new Vector3(size.X / 2 + 0.08f, size.Y / 2, -0.1f), new Vector3(0.18f, size.Y, 0.22f), 0.02f));
        return new Piece(door.ToModel("Roller door"), Substances.Metal);
    }

    /// <summary>A sloping tin roof on two struts; its high edge is at the origin.</summary>
    public static Piece Awning(float width, float reach, Color color)
    {
        var drop = reach * 0.18f;
        var awning = new MeshBuilder().Use(Surfaces.Corrugated).Paint(color);
        awning.Beam(Vector3.Zero, new Vector3(0, -drop, -reach), new Vector2(width, 0.06f)).Use(Surfaces.Steel)
            .Paint(Paints.DarkSteel);
        awning.Box(new Vector3(0, -drop - 0.02f, -reach), new Vector3(width + 0.06f, 0.16f, 0.1f), 0.02f);
        foreach (var x in Structures.Spread(width - 0.4f, every: 5))
            awning.Beam(new Vector3(x, -reach * 0.6f, 0), new Vector3(x, -drop - 0.04f, -reach * 0.9f), new Vector2(0.08f));
        return new Piece(awning.ToModel("Awning"), Substances.Metal);
    }

    /// <summary>A board with one line of text, centred on the origin.</summary>
    public static Piece Sign(string text, Vector2 size, Color board, Color ink)
    {
        const int height = 128;
        var width = (int)(height * size.X / size.Y);
        var face = Texture.Draw($"Sign {text}", width, height, canvas =>
        {
            canvas.Clear(ToSkia(board));
            using var paint = new SKPaint { Color = ToSkia(ink), IsAntialias = true };
            using var letters = Lettering.Outline(text, height);
            var bounds = letters.TightBounds;
            canvas.Translate(width / 2f, height / 2f);
            canvas.Scale(Math.Min(width * 0.84f / bounds.Width, height * 0.56f / bounds.Height));
            canvas.Translate(-bounds.MidX, -bounds.MidY);
            canvas.DrawPath(letters, paint);
        });
        var sign = new MeshBuilder().Use(Surfaces.Steel).Paint(Paints.DarkSteel);
        sign.Box(Vector3.Back * 0.06f, new Vector3(size + new Vector2(0.14f), 0.12f), 0.02f);
        sign.Use(new Material("Metal sign") { MainTexture = face }).Paint(Color.White).Picture(Vector3.Back * 0.135f, size);
        return new Piece(sign.ToModel("Sign"), Substances.Metal);

        static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B);
    }

    public static Piece WaterTower(float legHeight, Color color)
    {
        const float radius = 2.1f;
        var tower = new MeshBuilder().Use(Surfaces.Steel).Paint(Paints.DarkSteel);
        var (foot, knee, hip) =
            (new Vector3(2, 0, 2), new Vector3(1.7f, legHeight / 2, 1.7f), new Vector3(1.4f, legHeight, 1.4f));
        var across = new Vector3(-1, 1, 1);
        for (var side = 0; side < 4; side++)
        {
            using var turned = tower.At(Vector3.Zero, yaw: side * 90);
            tower.Beam(foot, hip, new Vector2(0.22f)).Beam(knee, knee * across, new Vector2(0.14f));
            tower.BothSides(_ =>
                tower.Beam(foot, knee * across, new Vector2(0.07f)).Beam(knee, hip * across, new Vector2(0.07f)));
        }

        using var top = tower.At(Vector3.Up * legHeight);
        tower.Cylinder(Vector3.Zero, Vector3.Up * 0.18f, radius + 0.4f, sides: 16);
        foreach (var height in (float[])[0.7f, 1.7f, 2.7f])
            tower.Cylinder(Vector3.Up * height, Vector3.Up * (height + 0.09f), radius + 0.04f, sides: 16);
        tower.Lathe([new(0, 3.3f), new(radius + 0.25f, 3.3f), new(0.15f, 4.4f), new(0, 4.8f)], sides: 16, smooth: false);
        tower.Paint(color).Cylinder(Vector3.Zero, Vector3.Up * 3.3f, radius, sides: 16);
        return new Piece(tower.ToModel("Water tower"), Substances.Metal);
    }

    /// <summary>Land and rings of distant towers around the origin, for the fog to fade.</summary>
    public static Piece Skyline(float radius, Color land, Color towers, int seed = 0)
    {
        const int perRing = 30;
        var city = new MeshBuilder().Use(Surfaces.Matt).Paint(land).Floor(Vector3.Down * 0.3f, new Vector2(radius * 10));
        for (var i = 0; i < perRing * 2; i++)
        {
            var ring = 1 + i / perRing * 0.7f;
            var size = new Vector3(10 + 8 * Roll(1), (8 + 26 * Roll(2) * Roll(2)) * ring, 10 + 6 * Roll(3)) * MathF.Sqrt(ring);
            var heading = Quaternion.Euler(0, (i + Roll(4)) * 360 / perRing, 0);
            using var placed = city.At(heading * Vector3.Forward * radius * (ring + 0.25f * Roll(5)));
            var color = towers.Shade(0.8f + 0.35f * Roll(6));
            city.Paint(color).Box(Vector3.Up * size.Y / 2, size)
                .Box(new Vector3(Roll(7), size.Y + 1, 0), new Vector3(size.X * 0.45f, 2.4f, 5));
            city.Paint(color.LerpTo(Paints.Glass, 0.55f));
            for (var y = size.Y - 2.6f; y > 6; y -= 3.6f)
                city.Box(Vector3.Up * y, new Vector3(size.X + 0.3f, 1.4f, size.Z + 0.3f));

            float Roll(int die) => Noise.Hash(i, die, seed);
        }

        return new Piece(city.ToModel("Skyline"), Substances.Dirt) { Shadows = ShadowMode.Off };
    }

    private static void AddWindow(MeshBuilder wall, float variation)
    {
        wall.Use(Surfaces.Steel).Paint(Paints.DarkSteel).Box(Vector3.Zero, new Vector3(1.9f, 1.6f, 0.12f));
        for (var pane = 0; pane < 6; pane++)
        {
            var isUpper = pane >= 3;
            wall.Paint(Paints.Glass.Shade((isUpper ? 1.35f : 1) + 0.35f * variation), gloss: 0.7f);
            wall.Picture(
                new Vector3((pane % 3 - 1) * 0.6f, isUpper ? 0.48f : -0.28f, -0.07f), new Vector2(0.53f, isUpper ? 0.48f : 0.9f));
        }

        wall.Use(Surfaces.Concrete).Paint(Paints.Concrete);
        wall.Box(Vector3.Down * 0.86f, new Vector3(2.15f, 0.12f, 0.32f)).Box(Vector3.Up * 0.9f, new Vector3(2.1f, 0.2f, 0.18f));
    }
}
