/*
 * Models doors, an awning, a lamp and other wall fittings from a few sizes and colours. Each
 * method wraps a sketch in a new Piece, and the sketch runs only when that piece's model is first
 * needed, so place one Piece repeatedly to share its mesh. No solid boxes are passed, so a placed
 * fitting brings no colliders. Within a sketch, surface and paint carry over to the shapes that
 * follow, so the order of calls matters.
 */
namespace Kelvarin.Content.Maps;

/// <summary>What hangs on walls. Each has its back at z = 0.</summary>
public static class Fittings
{
    public static Piece RollerDoor(Vector2 size, Color color) => new("Roller door", Substances.Metal, door =>
    {
        // Cuts down to whole slats, which then stretch to fill the height: 2.5 m gives 16 slats of
        // about 0.156 m. Below 0.15 m there are none.
        var slats = (int)(size.Y / 0.15f);
        for (var i = 0; i < slats; i++)
        {
            door.Steel(i < 2 ? Paints.DarkSteel : color.Shade(0.84f + 0.16f * (i % 2)));
            door.Picture(new(0, (i + 0.5f) * size.Y / slats, -0.12f), size with { Y = size.Y / slats });
        }

        door.Paint(Paints.DarkSteel).Box(new(0, size.Y + 0.15f, -0.16f), new(size.X + 0.5f, 0.36f, 0.36f), 0.06f);
        door.BothSides(_ => door.Stand(new(size.X / 2 + 0.08f, 0, -0.1f), new(0.18f, size.Y, 0.22f)));
    });

    public static Piece Door(Color color) => new("Door", Substances.Metal, door =>
    {
        door.Steel(Paints.DarkSteel).Stand(Vector3.Zero, new(1.3f, 2.3f, 0.24f)).Stand(new(0, 2.4f, -0.3f), new(1.7f, 0.08f, 0.6f));
        // The frame is 0.24 deep around z = 0, so its front is at -0.12; panel and glass each lie
        // 0.01 further out, which keeps their faces from coinciding.
        door.Paint(color).Picture(new(0, 1.1f, -0.13f), new(1.06f, 2.16f));
        door.Paint(Paints.Glass.Shade(1.4f)).Picture(new(0, 1.65f, -0.14f), new(0.5f, 0.55f));
        door.Paint(Paints.Steel).Box(new(0.38f, 1.05f, -0.16f), new(0.16f, 0.05f, 0.06f));
    });

    /// <summary>A sloping tin roof on struts; its high edge is at the origin.</summary>
    public static Piece Awning(float width, float reach, Color color) => new("Awning", Substances.Metal, awning =>
    {
        var drop = reach * 0.18f;
        awning.Use(Surfaces.Corrugated).Paint(color).Beam(Vector3.Zero, new(0, -drop, -reach), new Vector2(width, 0.06f));
        awning.Steel(Paints.DarkSteel).Box(new(0, -drop - 0.02f, -reach), new(width + 0.06f, 0.16f, 0.1f));
        foreach (var x in Structures.Spread(width - 0.4f, every: 5))
            awning.Strut(new(x, -reach * 0.6f, 0), new(x, -drop - 0.04f, -reach * 0.9f), 0.08f);
    });

    /// <summary>
    /// At the default intensity of 0 the lamp still glows, but WithLamp adds no light.
    /// </summary>
    public static Piece WallLamp(Color color, float intensity = 0, float range = 10) => new Piece("Lamp", Substances.Metal, lamp =>
    {
        lamp.Steel(Paints.DarkSteel).TaperedBox(Vector3.Back * 0.25f, new(0.6f, 0.16f, 0.5f), new(0.6f, 1));
        lamp.Glowing(color).Box(new(0, -0.13f, -0.27f), new(0.46f, 0.1f, 0.34f));
    }).WithLamp(new Vector3(0, -0.6f, -1.4f), color, intensity, range);

    /// <summary>A switch cabinet with its conduit, to break up a bare wall.</summary>
    public static Piece Cabinet(Color color, float conduit = 3) => new("Cabinet", Substances.Metal, box =>
    {
        box.Steel(color).Stand(new(0, 0.9f, -0.08f), new(0.8f, 1, 0.2f), 0.02f).Stand(new(0.8f, 1.3f, -0.05f), new(0.4f, 0.5f, 0.14f));
        box.Paint(Paints.DarkSteel).Stand(new(-0.2f, 0, -0.04f), new(0.07f, conduit, 0.07f));
        // Starts on top of the small box, at 1.3 + 0.5 = 1.8, and ends level with the other
        // conduit, so the conduit height must exceed 1.8.
        box.Stand(new(0.8f, 1.8f, -0.04f), new(0.05f, conduit - 1.8f, 0.05f)).Picture(new(0, 1.6f, -0.19f), new(0.5f, 0.2f));
    });

    /// <summary>An extractor fan that turns in its housing, centred on the origin.</summary>
    public static Piece Fan(float radius)
    {
        var blades = new Piece("Fan blades", Substances.Metal, fan =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Each bar runs through the centre, so three at steps of 60 degrees make six
                // blades; their differing thickness keeps the crossing faces apart.
                using (fan.At(Vector3.Zero, roll: i * 60))
                    fan.Steel(Paints.Steel).Box(Vector3.Zero, new(radius * 1.8f, radius * 0.28f, 0.04f + i * 0.01f));
            }
        });
        return new Piece("Fan", Substances.Metal, fan =>
        {
            fan.Steel(Paints.DarkSteel).Box(Vector3.Zero, new(radius * 2.3f, radius * 2.3f, 0.2f), 0.05f);
            fan.Matt(Paints.Rubber).Cylinder(Vector3.Back * 0.12f, Vector3.Zero, radius, sides: 14);
        }).WithMoving(blades, Vector3.Back * 0.18f, () => new AutoRotate { m_Speed = 140, isRotateZ = true });
    }

    /// <summary>A sagging line of pennants along x, tied at the origin's height.</summary>
    public static Piece Bunting(float length, params Color[] colors) => new("Bunting", Substances.Wood, line =>
    {
        Vector3[] knots = [.. Structures.Spread(length, every: 0.7f).Select(x => new Vector3(x, Sag(x), 0))];
        foreach (var (i, (from, to)) in knots.Zip(knots.Skip(1)).Index())
        {
            line.Matt(Paints.Rubber).Sheet(from, to, to + Vector3.Up * 0.025f, from + Vector3.Up * 0.025f);
            // Needs at least one colour, since the index is taken modulo their count.
            line.Paint(colors[i % colors.Length]).Sheet(from, from.LerpTo(to, 0.66f), from.LerpTo(to, 0.33f) + new Vector3(0, -0.5f, 0.08f));
        }

        // A parabola, 0 at x = ±length / 2 and lowest in the middle: a 10 m line sags 0.5 m there.
        float Sag(float x) => (x * x * 4 / (length * length) - 1) * length * 0.05f;
    });
}
