/*
 * Makes tall landmarks as pieces, each from a sketch that draws the mesh and a separate, simpler
 * set of solids. The two are not derived from each other, so a changed size usually has to be
 * changed in both. Surface and paint set on the mesh builder stay in force for what is drawn next,
 * and At moves the origin until it is disposed, so the order of the drawing calls matters.
 */
using Kelvarin.Content.Effects;

namespace Kelvarin.Content.Maps;

/// <summary>Tall things that several maps steer by.</summary>
public static class Towers
{
    public static Piece WaterTower(float legHeight, Color color) => OnLegs("Water tower", reach: 2, tower =>
    {
        const float radius = 2.1f;
        // The 2 goes with the reach given to OnLegs, which places the solid feet. Change them
        // together, or legs and feet part.
        tower.Steel(Paints.DarkSteel).Pylon(legHeight, 2, 1.4f, tiers: legHeight > 4 ? 2 : 1, 0.22f);
        // From here heights count from the top of the legs. The solid cylinder is lifted by the
        // same legHeight outside the sketch.
        using var top = tower.At(Vector3.Up * legHeight);
        tower.Column(Vector3.Zero, radius + 0.4f, 0.18f, sides: 16);
        foreach (var height in (float[])[0.7f, 1.7f, 2.7f])
            tower.Lathe([new(radius + 0.04f, height), new(radius + 0.04f, height + 0.09f)], sides: 16);
        // The profile starts on the axis, which closes the underside of the overhanging eaves.
        tower.Lathe([new(0, 3.3f), new(radius + 0.25f, 3.3f), new(0.15f, 4.4f), new(0, 4.8f)], sides: 16, smooth: false);
        // Painted last, so that the platform, hoops and roof keep the dark steel.
        tower.Paint(color).Column(Vector3.Zero, radius, 3.3f, sides: 16);
    }).WithCylinder(2.1f, 3.4f, Vector3.Up * legHeight);

    /// <summary>A lattice radio mast with a warning light.</summary>
    public static Piece Mast(float height, Color color) => new Piece("Mast", Substances.Metal, mast =>
    {
        mast.Use(Surfaces.Concrete).Paint(Paints.Concrete).Stand(Vector3.Zero, new(1.7f, 1, 1.7f), 0.06f);
        using var raised = mast.At(Vector3.Up);
        // One tier for each full 3 m: a height of 20 gives 6.
        mast.Steel(color).Pylon(height, 0.65f, 0.2f, tiers: (int)(height / 3), 0.12f).Strut(Vector3.Up * height, Vector3.Up * (height + 3), 0.07f);
        // Each drum hangs 1.6 m below the one before and faces another way.
        mast.Paint(Paints.Chalk).Around(3, i => mast.Cylinder(new(0, height - 1 - i * 1.6f, 0.3f), new(0, height - 1 - i * 1.6f, 0.7f), 0.55f));
        mast.Glowing(Color.Hex(0xFF6A3C)).Box(Vector3.Up * (height + 3), new(0.26f));
    }, Piece.Standing(new Vector3(1.7f, 1, 1.7f)));

    /// <summary>A bank of floodlights on a pole.</summary>
    public static Piece Floodlight(float height, Color light, float intensity = 0) => new Piece("Floodlight", Substances.Metal, pole =>
    {
        pole.Use(Surfaces.Concrete).Paint(Paints.Concrete).Stand(Vector3.Zero, new(0.7f, 0.9f, 0.7f), 0.05f);
        pole.Steel(Paints.DarkSteel).Cone(Vector3.Zero, Vector3.Up * height, 0.16f, 0.09f, sides: 6);
        using var head = pole.At(new Vector3(0, height, -0.2f), pitch: -25);
        pole.Box(Vector3.Zero, new(2.1f, 0.7f, 0.25f)).Glowing(light);
        // The lamps sit at -0.14, just proud of the box's front at -0.125, and take the glow set
        // above.
        foreach (var x in Structures.Spread(1.36f, every: 0.7f))
            pole.Picture(new(x, 0, -0.14f), new(0.55f, 0.5f));
    }, Piece.Standing(new Vector3(0.7f, 0.9f, 0.7f))).WithLamp(new Vector3(0, height * 0.6f, -3), light, intensity, range: 18);

    public static Piece Chimney(float height, float radius, Color color) => new Piece("Chimney", Substances.Concrete, stack =>
    {
        stack.Use(Surfaces.Brick).Paint(color).Cone(Vector3.Zero, Vector3.Up * height, radius, radius * 0.62f);
        stack.Matt(Paints.Chalk.Shade(0.8f));
        // The stack narrows to 1 - 0.38 * share of its foot radius, so 1.03 keeps the bands 3% of
        // that radius outside it. At 0.76 that is 0.741 against 0.711. The 0.38 must follow the
        // 0.62 above.
        foreach (var share in (float[])[0.76f, 0.9f])
            stack.Column(Vector3.Up * height * share, radius * (1.03f - 0.38f * share), height * 0.05f, sides: 12);
        // At 0.97 of the height the wall is at about 0.63 of the radius, so the lamps straddle its
        // face.
        stack.Glowing(Color.Hex(0xFF6A3C)).Around(4, _ => stack.Box(new(0, height * 0.97f, radius * 0.66f), new(0.35f)));
    }).WithCylinder(radius, height).With(placed => placed.AddSmoke(Vector3.Up * height, radius));

    /// <summary>An upright storage tank with a ladder.</summary>
    public static Piece Silo(float radius, float height, Color color) => new Piece("Silo", Substances.Metal, silo =>
    {
        silo.Use(Surfaces.MetalPanel).Paint(color).Lathe([new(radius, 0), new(radius, height), new(0, height + radius * 0.35f)], 16);
        silo.Steel(Paints.DarkSteel).Column(Vector3.Zero, radius + 0.08f, 0.5f, sides: 16);
        foreach (var share in (float[])[0.5f, 0.97f])
            silo.Lathe([new(radius + 0.06f, height * share), new(radius + 0.06f, height * share + 0.2f)], sides: 16);
        // The ladder begins 2.6 m above the ground, 0.1 m clear of the wall.
        silo.Truss(new(-0.25f, 2.6f, -radius - 0.1f), new(-0.25f, height + 0.6f, -radius - 0.1f), Vector3.Right * 0.5f, 0.06f);
    }).WithCylinder(radius, height);

    /// <summary>A structure whose only solid parts near the ground are its four feet.</summary>
    public static Piece OnLegs(string name, float reach, Action<MeshBuilder> sketch) => new(name, Substances.Metal, sketch,
    [
        .. from x in (float[])[-reach, reach]
           from z in (float[])[-reach, reach]
           select Piece.Standing(new Vector3(x, 0, z) * 0.96f, new Vector3(0.36f, 2.4f, 0.36f)),
    ]);
}
