/*
 * Builds parked vehicles as pieces, each with a detailed mesh and a few plain boxes as its solids.
 * The front lies at negative z, and BothSides repeats its drawing mirrored in x, so wheels and
 * lamps are given for one side only. AddCab draws the cabs of the lorry, pickup and snow tractor.
 * Surface and paint carry over from one drawing call to the next, so a part must set its own when
 * the previous one left another.
 */
namespace Kelvarin.Content.Maps;

/// <summary>Parked vehicles. They face -z.</summary>
public static class Vehicles
{
    /// <summary>A lorry with a box body, or with a tarpaulin when the cladding is not metal.</summary>
    public static Piece Lorry(Color cab, Cladding body, float length = 9)
    {
        // Lengthwise positions are measured from the two ends, so cab and axles keep their
        // distance from them when length changes. For 9 m the cab runs from -4.5 to -2.4 and the
        // load from -2.2 to 4.5. The length must exceed 2.3, or nothing is left for the load.
        var front = -length / 2;
        var load = new Bounds(new(-1.25f, 1.15f, front + 2.3f), new(1.25f, 3.5f, -front));
        // Only a solid, not drawn. It reaches down to the ground, so nothing passes between the
        // wheels, and up to where the load begins.
        var chassis = new Bounds(new(-1.1f, 0, front), new(1.1f, 1.15f, -front));
        return new Piece("Lorry", Substances.Metal, lorry =>
        {
            AddCab(lorry, cab, new Bounds(new(-1.15f, 0.6f, front), new(1.15f, 2.8f, front + 2.1f)));
            body.Face(lorry).Fill(load, body.Substance == Substances.Metal ? 0.04f : 0.25f);
            // The rim runs from 1.05 to 1.35 and stands 3 cm out at each side, which covers the
            // load's lower edge at 1.15.
            body.Edge(lorry).Stand(load.Center with { Y = 1.05f }, load.Size with { X = 2.56f, Y = 0.3f });
            lorry.Steel(Paints.DarkSteel).Stand(Vector3.Up * 0.3f, new(1.7f, 0.8f, length - 0.2f)).BothSides(_ =>
                lorry.Wheel(1.03f, front + 1.2f, 0.52f).Wheel(1.03f, -front - 1.1f, 0.52f).Wheel(1.03f, -front - 2.3f, 0.52f));
        }, load, chassis, Piece.Standing(new Vector3(0, 0, front + 1.1f), new Vector3(2.3f, 2.8f, 2.2f)));
    }

    public static Piece Pickup(Color color) => new("Pickup", Substances.Metal, car =>
    {
        car.Steel(color).Stand(Vector3.Up * 0.42f, new(1.9f, 0.68f, 4.8f), 0.1f);
        AddCab(car, color, new Bounds(new(-0.88f, 0.6f, -1.1f), new(0.88f, 1.85f, 0.6f)));
        // The body's top is at 1.10, so the dark bed is laid 1 cm above it to stay visible.
        car.Steel(Paints.DarkSteel).Floor(new(0, 1.11f, 1.5f), new(1.55f, 1.5f)).Stand(Vector3.Up * 0.36f, new(1.8f, 0.2f, 5));
        // The lamps are 1 cm ahead of the body's front at -2.4; further back they would be buried
        // in it.
        car.BothSides(_ => car.Wheel(0.85f, -1.55f, 0.42f).Wheel(0.85f, 1.45f, 0.42f)
            .Paint(Paints.Chalk).Picture(new(0.62f, 0.85f, -2.41f), new(0.34f, 0.18f)));
    }, Piece.Standing(new Vector3(1.9f, 1.1f, 4.8f)), Piece.Standing(Vector3.Back * 0.25f, new Vector3(1.76f, 1.85f, 1.7f)));

    /// <summary>
    /// The solid box ends at z -1.23 and is 1.15 high, so the forks, the top of the mast and the
    /// roof block nothing.
    /// </summary>
    public static Piece Forklift(Color color) => new("Forklift", Substances.Metal, truck =>
    {
        truck.Steel(color).Stand(Vector3.Up * 0.25f, new(1.2f, 0.6f, 2.1f), 0.08f).Stand(new(0, 0.8f, 0.72f), new(1.2f, 0.45f, 0.66f), 0.12f);
        truck.Stand(Vector3.Up * 2.15f, new(1.15f, 0.07f, 1.3f)).Matt(Paints.Rubber).Stand(new(0, 0.85f, 0.25f), new(0.55f, 0.6f, 0.25f), 0.06f);
        truck.BothSides(_ =>
        {
            // The steel has to be set again here, because the seat left the rubber in force.
            truck.Steel(Paints.DarkSteel).Strut(new(0.52f, 0.8f, -0.8f), new(0.52f, 2.15f, -0.58f), 0.07f);
            truck.Strut(new(0.52f, 1.2f, 0.6f), new(0.52f, 2.15f, 0.58f), 0.07f).Stand(new(0.33f, 0.1f, -1.15f), new(0.12f, 2.5f, 0.14f));
            truck.Stand(new(0.3f, 0.06f, -1.75f), new(0.12f, 0.05f, 1.1f)).Wheel(0.53f, -0.65f, 0.34f, 0.26f).Wheel(0.53f, 0.7f, 0.28f, 0.24f);
        });
    }, Piece.Standing(Vector3.Back * 0.08f, new Vector3(1.25f, 1.15f, 2.3f)));

    /// <summary>A tracked snow tractor with a blade.</summary>
    public static Piece SnowTractor(Color color) => new("Snow tractor", Substances.Metal, cat =>
    {
        AddCab(cat, color, new Bounds(new(-1.15f, 0.8f, -1.9f), new(1.15f, 2.6f, 0.4f)));
        cat.Steel(color).Stand(new(0, 0.8f, 1.3f), new(2.2f, 0.9f, 1.8f), 0.1f);
        // Sunk 4 cm into the cab's roof at 2.6, so that no gap shows beneath the snow.
        cat.Matt(Paints.Snow).Stand(new(0, 2.56f, -0.6f), new(1.9f, 0.14f, 1.7f), 0.06f);
        cat.Steel(Paints.DarkSteel).Stand(Vector3.Up * 0.3f, new(1.6f, 0.6f, 4)).Beam(new(0, 0, -2.75f), new(0, 1, -2.45f), new(3, 0.12f));
        cat.BothSides(_ =>
        {
            // The shift to the track's middle ends with this statement. The road wheels below are
            // placed from the tractor's own centre line, so they must stay outside it. Rubber is
            // chosen inside the callback because the wheels leave steel set for the second side.
            using (cat.Matt(Paints.Rubber).At(Vector3.Right * 1.1f))
                cat.Profile([new(-1.7f, 0), new(-2.2f, 0.5f), new(-2, 0.85f), new(2, 0.85f), new(2.2f, 0.5f), new(1.7f, 0)], 0.7f);
            foreach (var z in Structures.Spread(3.1f, every: 0.8f))
                cat.Steel(Paints.Steel).Cylinder(new(1.4f, 0.42f, z), new(1.48f, 0.42f, z), 0.28f, sides: 8);
        });
    }, Piece.Standing(Vector3.Back * 0.25f, new Vector3(2.9f, 1, 4.9f)), Piece.Standing(Vector3.Back * 0.75f, new Vector3(2.3f, 2.6f, 2.3f)),
        Piece.Standing(Vector3.Forward * 1.3f, new Vector3(2.2f, 1.7f, 1.8f)));

    /// <summary>An open railway wagon, heaped with ore.</summary>
    public static Piece Wagon(Color color, Cladding ore) => new("Wagon", Substances.Metal, wagon =>
    {
        wagon.Use(Surfaces.MetalPanel).Paint(color).Stand(Vector3.Up * 0.95f, new(2.5f, 1.6f, 7.6f));
        wagon.Steel(color.Shade(0.7f)).Stand(Vector3.Up * 2.45f, new(2.7f, 0.15f, 7.8f));
        // Each rib is one slab right through the body, 2.66 wide against 2.5, so it shows 8 cm on
        // both sides.
        foreach (var z in Structures.Spread(7.4f, every: 1.5f))
            wagon.Stand(new(0, 0.95f, z), new(2.66f, 1.5f, 0.14f));
        wagon.Steel(Paints.DarkSteel).Stand(Vector3.Up * 0.7f, new(2.4f, 0.26f, 8.2f)).Stand(Vector3.Up * 0.2f, new(1.3f, 0.5f, 7));
        // Two wheels, mirrored to the other side and then turned to the other end, make eight.
        wagon.Around(2, _ => wagon.BothSides(_ => wagon.Wheel(0.85f, 2, 0.42f, 0.2f).Wheel(0.85f, 3, 0.42f, 0.2f)));
        // The heap starts level with the body's top at 2.55, and the solid box stops at 2.6, so
        // the ore above that is only seen.
        using (wagon.At(Vector3.Up * 2.55f))
            Terrain.AddCrag(wagon, new Vector3(2.3f, 0.6f, 7.2f), ore, 3, [(1, 0), (0.75f, 0.6f), (0.4f, 1)]);
    }, Piece.Standing(new Vector3(2.5f, 2.6f, 7.8f)));

    /// <summary>
    /// Takes the cab's box in the vehicle's coordinates and moves the origin to the middle of its
    /// floor, so heights below are shares of the cab's own height. It leaves chalk paint in force,
    /// so callers must choose their own before drawing on.
    /// </summary>
    private static void AddCab(MeshBuilder vehicle, Color color, Bounds cab)
    {
        var size = cab.Size;
        using var placed = vehicle.At(cab.Center with { Y = cab.Min.Y });
        vehicle.Steel(color).Stand(Vector3.Zero, size, 0.12f).Paint(Paints.Glass, gloss: 0.6f);
        // The windows span 53% to 87% of the height and leave a 0.2 m pillar at either end of a
        // wall, so both sides of the cab must be longer than 0.4 m. The small negative z keeps
        // them just outside the wall.
        vehicle.EachWall(new Vector2(size.X, size.Z),
            (_, width) => vehicle.Picture(new(0, size.Y * 0.7f, -0.01f), new(width - 0.4f, size.Y * 0.34f)));
        vehicle.Paint(Paints.DarkSteel).Picture(new(0, size.Y * 0.25f, -size.Z / 2 - 0.01f), new(size.X * 0.45f, size.Y * 0.22f));
        vehicle.Paint(Paints.Chalk).BothSides(_ => vehicle.Picture(new(size.X * 0.35f, size.Y * 0.2f, -size.Z / 2 - 0.01f), new(0.3f, 0.2f)));
    }
}
