namespace Kelvarin.Content.Maps;

/// <summary>What only the research station has: huts on stilts, the radar tower, the dish and the crevasse floor.</summary>
public static class StationPieces
{
    /// <summary>How far a hut's floor stands above the snow.</summary>
    public const float Stilts = 0.7f;

    private static readonly Color PackedSnow = Color.Hex(0xC6D2DE);

    /// <summary>
    /// An insulated module on steel stilts, with a door and its steps on the long side that faces -z. The snow has drifted
    /// under it, so it is solid down to the ground.
    /// </summary>
    public static Piece Hut(Vector2 plan, float height, Cladding cladding, Color door, bool isGlazed = true)
    {
        var module = Buildings.Module(plan, height, cladding, isGlazed);
        return new Piece("Hut", Substances.Metal, hut =>
        {
            hut.Steel(Paints.DarkSteel);
            foreach (var x in Structures.Spread(plan.X - 0.4f, every: 3))
            {
                foreach (var z in (float[])[0.2f - plan.Y / 2, plan.Y / 2 - 0.2f])
                    hut.Stand(new Vector3(x, 0, z), new Vector3(0.18f, Stilts, 0.18f)).Stand(new Vector3(x, 0, z), new Vector3(0.5f, 0.06f, 0.5f));
            }

            hut.Stand(Vector3.Up * (Stilts - 0.16f), new Vector3(plan.X - 0.1f, 0.16f, plan.Y - 0.1f));
            hut.Use(Surfaces.Snow).Paint(PackedSnow).Stand(Vector3.Zero, new Vector3(plan.X - 0.5f, Stilts * 0.55f, plan.Y - 0.5f), 0.12f);
            using (hut.At(Vector3.Up * Stilts))
                hut.Append(module.Model);
            using (hut.At(new Vector3(plan.X / 4, Stilts, -plan.Y / 2)))
                hut.Append(Fittings.Door(door).Model);
            hut.Steel(Paints.DarkSteel);
            for (var step = 0; step < 2; step++)
                hut.Stand(new Vector3(plan.X / 4, step * Stilts / 2, -plan.Y / 2 - 0.3f - (1 - step) * 0.3f), new Vector3(1.3f, 0.08f, 0.3f + (1 - step) * 0.3f));
        }, Piece.Standing(new Vector3(plan.X, height + Stilts, plan.Y)));
    }

    /// <summary>A white radome on a braced steel tower; only its four feet are solid near the ground.</summary>
    public static Piece RadarTower(Color accent) => Towers.OnLegs("Radar tower", reach: 4.6f, tower =>
    {
        const float floor = 7.5f, leg = 4.42f;
        tower.Steel(Paints.DarkSteel);
        foreach (var x in (float[])[-leg, leg])
        {
            foreach (var z in (float[])[-leg, leg])
            {
                tower.Beam(new Vector3(x, 0, z), new Vector3(x * 0.55f, floor, z * 0.55f), new Vector2(0.3f), 0.03f);
                tower.Use(Surfaces.Concrete).Paint(Paints.Concrete).Stand(new Vector3(x, 0, z), new Vector3(0.8f, 0.4f, 0.8f), 0.05f);
                tower.Steel(Paints.DarkSteel);
            }
        }

        foreach (var height in (float[])[2.8f, 5.4f])
        {
            var reach = leg * (1 - 0.45f * height / floor);
            tower.EachWall(new Vector2(reach * 2), (_, width) =>
            {
                tower.Beam(new Vector3(-width / 2, height, 0), new Vector3(width / 2, height, 0), new Vector2(0.16f), 0.02f);
                tower.Strut(new Vector3(-width / 2, height, 0), new Vector3(width / 2 * 0.9f, height + 2.4f, 0), 0.07f);
            });
        }

        var deck = leg * 0.55f * 2 + 0.8f;
        tower.Use(Surfaces.TreadPlate).Paint(Paints.Steel).Stand(Vector3.Up * floor, new Vector3(deck, 0.25f, deck), 0.04f);
        tower.Steel(accent).EachWall(new Vector2(deck), (_, width) => tower.Stand(new Vector3(0, floor + 0.25f, 0), new Vector3(width, 0.12f, 0.08f)));
        tower.Steel(Paints.DarkSteel).EachWall(new Vector2(deck), (_, width) =>
        {
            tower.Cylinder(new Vector3(-width / 2, floor + 1.2f, 0), new Vector3(width / 2, floor + 1.2f, 0), 0.04f, sides: 6);
            foreach (var x in Structures.Spread(width, every: 1.5f))
                tower.Stand(new Vector3(x, floor + 0.25f, 0), new Vector3(0.06f, 1, 0.06f));
        });
        tower.Steel(Paints.Chalk).Column(Vector3.Up * (floor + 0.25f), 2.1f, 0.6f, sides: 16);
        tower.Matt(Color.Hex(0xF4F6F8)).Sphere(Vector3.Up * (floor + 3.1f), 2.9f, sides: 14, smooth: false);
        tower.Steel(accent).Column(Vector3.Up * (floor + 0.75f), 2.2f, 0.18f, sides: 16);
        tower.Glowing(Color.Hex(0xFF6A3C)).Box(Vector3.Up * (floor + 6.1f), new Vector3(0.24f));
    });

    /// <summary>A dish antenna on a pedestal, tilted up towards +z.</summary>
    public static Piece Dish(float radius, Color accent) => new("Dish", Substances.Metal, dish =>
    {
        dish.Use(Surfaces.Concrete).Paint(Paints.Concrete).Stand(Vector3.Zero, new Vector3(2.4f, 0.5f, 2.4f), 0.06f);
        dish.Use(Surfaces.MetalPanel).Paint(Paints.Chalk).Stand(Vector3.Up * 0.5f, new Vector3(1.4f, 2.6f, 1.4f), 0.08f);
        dish.Steel(Paints.DarkSteel).Column(Vector3.Up * 3.1f, 0.75f, 0.5f, sides: 12);
        using var tilted = dish.At(Vector3.Up * (radius * 0.55f + 3.6f), pitch: -50);
        Vector2[] bowl = [.. Enumerable.Range(0, 6).Select(i => i / 5f).Select(share => new Vector2(share * radius, share * share * radius * 0.32f))];
        dish.Use(Surfaces.MetalPanel).Paint(Color.Hex(0xE8ECF0)).Lathe([.. bowl.Select(point => point + Vector2.UnitY * 0.08f).Reverse()], sides: 18);
        dish.Paint(Color.Hex(0xB9C2CA)).Lathe(bowl, sides: 18);
        dish.Steel(accent).Lathe([new Vector2(radius + 0.05f, radius * 0.3f), new Vector2(radius + 0.05f, radius * 0.36f)], sides: 18);
        dish.Steel(Paints.DarkSteel).Around(3, _ => dish.Strut(new Vector3(0, radius * 0.32f, radius * 0.85f), new Vector3(0, radius * 0.9f, 0), 0.06f));
        dish.Box(Vector3.Up * radius * 0.9f, new Vector3(0.4f, 0.5f, 0.4f), 0.04f);
        dish.Strut(Vector3.Down * 0.6f, Vector3.Up * 0.1f, 0.5f);
    }, Piece.Standing(new Vector3(2.4f, 0.5f, 2.4f)), Piece.Standing(new Vector3(1.4f, 3.6f, 1.4f)));

    /// <summary>
    /// The walls and floor of a crevasse that stands on the origin and goes that deep: snow at the lip, then ice that darkens
    /// with depth, so that it reads as a drop and not a puddle. It lines the ground's own banks, and closes the end under a wall.
    /// </summary>
    public static Piece Crevasse(Vector2 plan, float depth) => new Piece("Crevasse", Substances.Dirt, ice =>
    {
        (float Top, float Bottom, Color Color)[] bands =
            [(0, -0.18f, Color.Hex(0xDCE6F0)), (-0.18f, -0.8f, Color.Hex(0x7FA9C6)), (-0.8f, -2.2f, Color.Hex(0x44698A)), (-2.2f, -depth, Color.Hex(0x1F3550))];
        var (x, z) = (plan.X / 2 - 0.02f, plan.Y / 2 - 0.02f);
        Vector2[] corners = [new(-x, -z), new(x, -z), new(x, z), new(-x, z), new(-x, -z)];
        foreach (var (top, bottom, color) in bands)
        {
            foreach (var (a, b) in corners.Zip(corners.Skip(1)))
                ice.Matt(color).Sheet(new Vector3(a.X, top, a.Y), new Vector3(b.X, top, b.Y), new Vector3(b.X, bottom, b.Y), new Vector3(a.X, bottom, a.Y));
        }

        ice.Matt(Color.Hex(0x142232)).Floor(Vector3.Down * depth, plan);
    }).Distant;

    /// <summary>A guyed lattice mast with its dishes; the guys reach down to the plinth's corners.</summary>
    public static Piece Antenna(float height, Color accent) => new Piece("Antenna", Substances.Metal, mast =>
    {
        mast.Use(Surfaces.Concrete).Paint(Paints.Concrete).Stand(Vector3.Zero, new Vector3(1.2f, 0.5f, 1.2f), 0.05f);
        using var raised = mast.At(Vector3.Up * 0.5f);
        mast.Steel(Paints.Chalk).Pylon(height, 0.4f, 0.25f, tiers: (int)(height / 2.5f), 0.09f);
        mast.Steel(accent);
        foreach (var share in (float[])[0.33f, 0.66f, 0.99f])
            mast.Column(Vector3.Up * (height * share - 0.3f), 0.38f, 0.3f, sides: 4);
        mast.Steel(Paints.DarkSteel).Strut(Vector3.Up * height, Vector3.Up * (height + 2.5f), 0.05f);
        mast.Cylinder(new Vector3(0, height * 0.75f, 0.3f), new Vector3(0, height * 0.75f, 0.55f), 0.5f, sides: 10);
        mast.Glowing(Color.Hex(0xFF6A3C)).Box(Vector3.Up * (height + 2.5f), new Vector3(0.2f));
    }, Piece.Standing(new Vector3(1.2f, 0.5f, 1.2f)), Piece.Standing(new Vector3(0.9f, height, 0.9f)));
}
