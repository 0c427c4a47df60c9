/*
 * Builds the roof that the sign-in scenes and the main menu share: its light, its props, the dais
 * at the origin and a city far below. Build makes new scene objects at each call but takes the
 * pieces from Dressing, which Dress fills once with the help of Dais and City. Callers add their
 * own camera and agents, and use DaisHeight to stand an agent on the dais.
 */
using Kelvarin.Content.Effects;
using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Scenes;

/// <summary>The set of the menus: a dais on a roof above the city at dusk, dressed to be seen from -z.</summary>
public static class Rooftop
{
    /// <summary>The dais stands at the origin, and this is the height of its top.</summary>
    public const float DaisHeight = 0.14f;

    private static readonly Color Slate = Color.Hex(0x6E7886);
    private static readonly Color Teal = Color.Hex(0x35707C);
    private static readonly Color Amber = Color.Hex(0xFF7A10);

    private static readonly SceneLighting Dusk = SceneLighting.Day with
    {
        SunHeading = 232,
        SunElevation = 24,
        SunColor = Color.Hex(0xFFD8AE),
        SunIntensity = 1.9f,
        SkyAmbient = Color.Hex(0x7C8CB8),
        GroundAmbient = Color.Hex(0x6A6070),
        Zenith = Color.Hex(0x1B2C5C),
        Horizon = Color.Hex(0xE59A72),
        CloudColor = Color.Hex(0xF2A48C),
        CloudCover = 0.45f,
        FogStart = 14,
        FogDensity = 0.004f,
    };

    /// <summary>
    /// Dress runs at the first Build and later ones reuse its pieces, so a change made to a piece
    /// shows in each later set. Should Dress throw, Lazy keeps the exception and throws it again.
    /// </summary>
    private static readonly Lazy<(Piece Piece, Vector3 Position, float Yaw)[]> Dressing = new(Dress);

    public static SceneObject Build()
    {
        var roof = new SceneObject("Rooftop");
        roof.Add(new Atmosphere { Lighting = Dusk });

        // Models only: nothing here is ever touched, so the menus need no physics.
        foreach (var (piece, position, yaw) in Dressing.Value)
        {
            var placed = roof.AddChild(piece.Model.Mesh.Name, position);
            placed.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            placed.AddModel(piece.Model, isStatic: true).Shadows = piece.Shadows;
        }

        roof.AddChild("Rim light", new Vector3(1.5f, 2.2f, 1.4f)).Add(new Light
        {
            Color = Color.Hex(0x7FC4FF),
            Intensity = 2.5f,
            Range = 4f,
        });
        // Rises from the vent that Dress puts at the same x and z; move both together.
        roof.AddSteam(new Vector3(5.2f, 1.3f, 8.2f));
        return roof;
    }

    private static (Piece, Vector3, float)[] Dress()
    {
        var (crate, drum, vent) = (Props.Crate(0.9f), Props.Drum(Teal), Props.Vent());
        return
        [
            (Structures.Ground(new Vector2(32f, 20f), Surfaces.Paving, Slate, Substances.Concrete), new(0f, 0f, 1f), 0f),
            (Dais(), Vector3.Zero, 0f),
            (City(), new(0f, -46f, 0f), 0f),
            (Structures.Wall(32f, 0.45f, Surfaces.Concrete, Slate), new(0f, 0f, 10.8f), 0f),
            (Structures.Railing(30f, Paints.DarkSteel), new(0f, 0f, 10.3f), 0f),
            (Props.Container(Teal), new(-6.4f, 0f, 7.4f), -24f),
            (crate, new(-2.9f, 0f, 4.4f), 18f),
            (crate, new(-3.9f, 0f, 4.1f), -6f),
            (Props.Crate(0.65f), new(-3.4f, 0.9f, 4.3f), 40f),
            (drum, new(3.2f, 0f, 6.8f), 0f),
            (drum, new(3.8f, 0f, 6.4f), 50f),
            (Props.Barrier(), new(6f, 0f, 5.6f), 28f),
            (vent, new(5.2f, 0f, 8.2f), 20f),
            (Towers.WaterTower(legHeight: 2.2f, Color.Hex(0xB5653A)), new(9.6f, 0f, 8.4f), 20f),
        ];
    }

    private static Piece Dais()
    {
        // Each layer is narrower than the one below and leaves a rim of it showing, such as the
        // glowing band's 0.01. The two inlays end 0.002 and 0.004 above DaisHeight, as faces at
        // one height would flicker through each other.
        var dais = new MeshBuilder().Use(Surfaces.Steel);
        dais.Paint(Color.Hex(0x2A333F)).Cylinder(Vector3.Zero, Vector3.Up * 0.06f, 1.06f, sides: 6, chamfer: 0.02f);
        dais.Paint(Amber, glow: 0.7f).Cylinder(Vector3.Zero, Vector3.Up * 0.095f, 0.96f, sides: 6);
        dais.Paint(Color.Hex(0x3C4756), gloss: 0.3f)
            .Cylinder(Vector3.Up * 0.095f, Vector3.Up * DaisHeight, 0.95f, sides: 6, chamfer: 0.015f);
        dais.Paint(Color.Hex(0x8793A3)).Cylinder(Vector3.Up * 0.1f, Vector3.Up * (DaisHeight + 0.002f), 0.76f, sides: 6);
        dais.Paint(Color.Hex(0x465262), gloss: 0.3f)
            .Cylinder(Vector3.Up * 0.1f, Vector3.Up * (DaisHeight + 0.004f), 0.74f, sides: 6);
        return new Piece(dais.ToModel("Dais"), Substances.Metal);
    }

    /// <summary>Towers with lit windows, only where the camera can see them.</summary>
    private static Piece City()
    {
        const int Towers = 66;
        var city = new MeshBuilder().Use(Surfaces.Matt).Paint(Color.Hex(0x232B40)).Floor(Vector3.Zero, new Vector2(1200f));
        for (var i = 0; i < Towers; i++)
        {
            var (row, place) = Math.DivRem(i, Towers / 3);
            // With 22 places to a row, each is a 5-degree slot in a fan of 110. The roll shifts a
            // tower by up to 4 degrees, so it stays within its slot.
            var heading = (place + Roll(0) * 0.8f) / (Towers / 3) * 110f - 55f;

            // Lower straight ahead, so that the agent's head stands against the sky.
            var height = 34f + row * 6f + Roll(1) * (8f + Math.Min(Math.Abs(heading), 22f) * (0.7f + 0.6f * row));
            // The city lies 46 below the roof: a front tower dead ahead, 34 to 42 high, stays
            // under roof level, while one 22 degrees aside can reach 57.4.
            var size = new Vector3(8f + 5f * Roll(2) + row * 3f, height, 10f);
            // Held to the end of this pass of the loop, so the boxes and windows below are
            // measured from the tower's own foot.
            using var placed = city.At(Quaternion.Euler(0f, heading, 0f) * Vector3.Forward * (130f + row * 90f + Roll(3) * 40f),
                yaw: Roll(4) * 40f - 20f);
            city.Paint(Color.Hex(0x2C3654).Shade(0.8f + 0.5f * Roll(5))).Box(Vector3.Up * height / 2f, size);
            city.Box(new Vector3(Roll(6) * 2f - 1f, height + 1f, 0f), new Vector3(size.X * 0.5f, 2f, 5f));
            if (Roll(7) > 0.6f)
                city.Box(Vector3.Up * (height + 5f), new Vector3(0.35f, 8f, 0.35f));

            AddWindows(city, size, i);

            // Each feature has its own die number, so another can be added without changing the
            // rest of the skyline.
            float Roll(int die) => Noise.Hash(i, die, 7);
        }

        return new Piece(city.ToModel("City"), Substances.Concrete) { Shadows = ShadowMode.Off };
    }

    private static void AddWindows(MeshBuilder city, Vector3 size, int tower)
    {
        // Windows count down from the top and leave the lowest 30 bare: a tower 8 wide and 57 high
        // has 4 columns and 12 floors.
        var columns = (int)(size.X / 1.8f);
        for (var window = 0; window < columns * (int)((size.Y - 30f) / 2.2f); window++)
        {
            var (floor, column) = Math.DivRem(window, columns);
            // One roll settles light, colour and glow: 0.5 leaves the window dark, 0.2 gives
            // lamplight at a glow of 0.6, and 0.05 the other colour at 0.45.
            if (Noise.Hash(tower, window, 11) is var roll and < 0.3f)
            {
                var centre = new Vector3((column - (columns - 1) / 2f) * 1.6f, size.Y - 2f - floor * 2.2f, -size.Z / 2f - 0.2f);
                city.Paint(roll < 0.07f ? Color.Hex(0xA8DCFF) : Paints.Lamplight, glow: 0.4f + roll)
                    .Picture(centre, new Vector2(1.1f, 0.7f));
            }
        }
    }
}
