/*
 * Builds the set under one root object, which Build hands back after setting the light and filling
 * in the grounds, warehouse, office and cargo. The four area methods use no result of one another,
 * but they place things in one shared space, so a piece moved in one can run into a piece from
 * another. A piece made once is placed as often as needed, each time with its own position and yaw
 * in degrees.
 */
using Kelvarin.Content.Effects;
using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Scenes;

/// <summary>The gallery's depot yard on a late afternoon.</summary>
public static class GalleryYard
{
    private static readonly Color Brick = Color.Hex(0xB9765A);
    private static readonly Color Plaster = Color.Hex(0xDDD2BC);
    private static readonly Color Teal = Color.Hex(0x3F8C8C);
    private static readonly Color Orange = Color.Hex(0xDC7F35);

    /// <summary>
    /// A copy of the day lighting with these values changed; what isn't named here keeps the day's
    /// value.
    /// </summary>
    private static readonly SceneLighting Afternoon = SceneLighting.Day with
    {
        SunHeading = 124,
        SunElevation = 27,
        SunColor = Color.Hex(0xFFE6C2),
        SunIntensity = 2.1f,
        Horizon = Color.Hex(0xD2DCE4),
        FogStart = 25,
        FogDensity = 0.012f,
    };

    public static SceneObject Build()
    {
        var yard = new SceneObject("Yard");
        yard.Add(new Atmosphere { Lighting = Afternoon });
        AddGrounds(yard);
        AddWarehouse(yard);
        AddOffice(yard);
        AddCargo(yard);
        return yard;
    }

    private static void AddGrounds(SceneObject yard)
    {
        Structures.Ground(new Vector2(44), Surfaces.Paving, Color.Hex(0xA5A29C), Substances.Concrete).Place(yard, Vector3.Zero);
        Backdrop.Skyline(radius: 85, land: Color.Hex(0x8A8C78), towers: Color.Hex(0x8894A4)).Place(yard, Vector3.Zero);
        // The wall is as long as the ground is wide, 44, and stands half of that out, so the four
        // copies meet at the corners. The yaw turns both the offset and the wall.
        var wall = Structures.Wall(44, 3, Surfaces.Brick, Brick);
        for (var yaw = 0; yaw < 360; yaw += 90)
            wall.Place(yard, Quaternion.Euler(0, yaw, 0) * Vector3.Forward * 22, yaw);

        var bay = Structures.Stripe(6, Paints.Chalk);
        foreach (var x in (float[])[-9, -4.5f, 0])
            bay.Place(yard, new Vector3(x, 0, 5), yaw: 90);
        // Eleven dashes, at x from -12 to 18: each is 1.6 long in a step of 3, which leaves gaps
        // of 1.4.
        var dash = Structures.Stripe(1.6f, Paints.Marking, width: 0.18f);
        for (var x = -12; x < 20; x += 3)
            dash.Place(yard, new Vector3(x, 0, -3));

        var lamp = Props.LampPost();
        lamp.Place(yard, new Vector3(-12.6f, 0, 0), yaw: -90);
        lamp.Place(yard, new Vector3(17, 0, 4), yaw: 90);
        Towers.WaterTower(legHeight: 8, Orange).Place(yard, new Vector3(9, 0, 18), yaw: 20);
        // Four of the five stand beyond the walls at 22 and show over them. Their heights go 7, 8,
        // 9, 7, 8.
        Vector3[] trees = [new(16, 0, 25), new(25, 0, 14), new(25, 0, -4), new(-19, 0, 12), new(8, 0, -25)];
        foreach (var (i, spot) in trees.Index())
            Plants.Tree(7 + i % 3, Paints.Leaves, seed: i).Place(yard, spot);
    }

    private static void AddWarehouse(SceneObject yard)
    {
        // The z of the warehouse's front wall: the block is 9 deep about 16.5, so it starts at 12.
        const float front = 12;
        const float dock = 1.2f;
        Buildings.Block(new Vector2(18, 9), storeys: 2, Surfaces.Brick, Brick, firstGlazedStorey: 1)
            .Place(yard, new Vector3(-5, 0.9f, 16.5f));
        Structures.Platform(new Vector3(18.6f, dock, 13)).Place(yard, new Vector3(-5, 0, 15));
        Structures.Stairs(2, dock).Place(yard, new Vector3(2.6f, 0, 8.5f));
        Structures.Railing(3.2f, Paints.Marking).Place(yard, new Vector3(4.1f, dock, 10.3f), yaw: 90);
        var door = Fittings.RollerDoor(new Vector2(3.2f, 2.4f), Teal);
        door.Place(yard, new Vector3(-7, dock, front));
        door.Place(yard, new Vector3(-2.2f, dock, front));
        Fittings.Awning(10.4f, 1.7f, Teal).Place(yard, new Vector3(-4.6f, 4.75f, front));
        Signs.Board("KELVARIN DEPOT", new Vector2(8, 1.2f), Color.Hex(0x1E2A36), Paints.Marking)
            .Place(yard, new Vector3(-4.6f, 8.95f, front + 0.2f));
        // The points are relative to the pipe's foot. The steam takes the last one, so it stays at
        // the mouth if the path changes.
        Vector3[] flue = [Vector3.Zero, new(0, 7.4f, 0), new(0, 7.7f, 0.45f), new(0, 7.7f, 1.25f), new(0, 8.6f, 1.55f)];
        Structures.Pipe(Paints.Steel, 0.13f, flue).Place(yard, new Vector3(3.1f, dock, front - 0.35f)).AddSteam(flue[^1]);
        Props.Vent().Place(yard, new Vector3(1.4f, dock, 11.4f));
        Props.Crate(1.1f).Place(yard, new Vector3(-10.4f, dock, 10.6f), yaw: 8);
        // Stands on the crate before it, whose top is 1.1 above the dock.
        Props.Crate(0.8f).Place(yard, new Vector3(-10.3f, dock + 1.1f, 10.6f), yaw: -14);
        Props.Crate(0.9f).Place(yard, new Vector3(-4.7f, dock, 10.9f), yaw: 30);
    }

    private static void AddOffice(SceneObject yard)
    {
        Buildings.Block(new Vector2(13.5f, 7), storeys: 2, Surfaces.Plaster, Plaster)
            .Place(yard, new Vector3(-18, 0, 0.5f), yaw: -90);
        Props.Vent().Place(yard, new Vector3(-15.8f, 7.4f, 3), yaw: -90);
        var planter = Plants.Planter(4, Paints.Leaves);
        planter.Place(yard, new Vector3(-13.4f, 0, 3.4f), yaw: 90);
        planter.Place(yard, new Vector3(-13.4f, 0, -3.4f), yaw: 90);
        Plants.Tree(5.5f, Color.Hex(0xD9A23C), seed: 9).Place(yard, new Vector3(-12.5f, 0, 6.8f));
    }

    private static void AddCargo(SceneObject yard)
    {
        Props.Container(Teal).Place(yard, new Vector3(8.2f, 0, 8), yaw: 90);
        Props.Container(Plaster).Place(yard, new Vector3(11, 0, 8.8f), yaw: 90);
        // Lies across the two on the ground, raised 2.6 and with an x between theirs.
        Props.Container(Orange).Place(yard, new Vector3(9.7f, 2.6f, 9), yaw: 102);
        Props.Container(Orange).Place(yard, new Vector3(17, 0, -12), yaw: 70);

        var barrier = Props.Barrier();
        barrier.Place(yard, new Vector3(-6.2f, 0, -1.2f), yaw: -8);
        barrier.Place(yard, new Vector3(-3.4f, 0, -0.9f), yaw: 2);
        barrier.Place(yard, new Vector3(6, 0, -0.5f), yaw: 35);
        Props.Crate(1.2f).Place(yard, new Vector3(6, 0, 4.4f), yaw: 12);

        var drum = Props.Drum(Teal);
        drum.Place(yard, new Vector3(0.3f, 0, 7.9f));
        drum.Place(yard, new Vector3(0.8f, 0, 7.3f));
        Props.Drum(Color.Hex(0x7A4A36)).Place(yard, new Vector3(-1.2f, 0, -4.2f));
        // Burns in the drum above: the same x and z, 0.9 up, so move the two together.
        yard.AddFire(new Vector3(-1.2f, 0.9f, -4.2f));
    }
}
