namespace Kelvarin.Content.Maps;

/// <summary>A container port at sunset: the quay, the stacks and a transit shed.</summary>
public static class Dockside
{
    private static readonly Color[] Liveries = [Color.Hex(0x3F8C8C), Color.Hex(0xDC7F35), Color.Hex(0xDDD2BC)];
    private static readonly Spot[] Base = [new(44, -6, -90), new(44, -3, -90), new(44, 0, -90), new(44, 3, -90), new(44, 6, -90)];
    private static readonly Spot[] Scattered = [new(44, 0, -90), new(40, 28, -90), new(40, -28, -90), new(20, 28, -90), new(20, -28, -90)];

    public static Map Map { get; } = new(LayOut)
    {
        Name = "Dockside",
        Scene = MapManager.GameScenes.GameScene_1,
        Lighting = SceneLighting.Day,
        Size = new Vector2(96, 70),
        KillHeight = -2,
        Overview = new View(new Vector3(-40, 20, -30), Vector3.Zero),
        BlueSpawns = Base,
        RedSpawns = [.. Base.Select(spot => spot.Mirrored)],
        FreeSpawns = [.. Scattered, .. Scattered.Select(spot => spot.Mirrored)],
        Points = [new("Crane", new Vector3(0, 0, 24), 5), new("Stacks", Vector3.Zero, 5), new("Shed", new Vector3(0, 0, -24), 5)],
        Barrels = [new(8, 0, 20), new(-8, 0, 20), new(8, 0, -20), new(-8, 0, -20)],
    };

    private static void LayOut(Site site)
    {
        site.Put(Structures.Ground(new Vector2(96, 70), Surfaces.Paving, Color.Hex(0xA5A29C), Substances.Concrete), 0, 0);
        site.Put(Backdrop.Skyline(130, Color.Hex(0x8A8C78), Color.Hex(0x8894A4)), 0, 0);
        var (barrier, crate) = (Props.Barrier(), Props.Crate(1.1f));
        site.Mirrored(() =>
        {
            site.Put(Props.Container(Liveries[0], 18), 38, 0, 90).Run(Wall, 48, -35, 48, 35).Run(Wall, 0, -35, 48, -35);
            site.Run(Wall, 0, 35, 48, 35);
            foreach (var z in (int[])[-13, 13])
            {
                site.Put(Props.Container(Liveries[1], 12), 11, z).Put(Props.Container(Liveries[2], 12), 28, z);
                site.Put(barrier, 12, z * 1.8f, 90).Put(barrier, 28, z * 1.8f, 80).Put(crate, 18, z * 0.3f).Put(barrier, 7, z * 0.3f, 90);
            }
        });
    }

    private static Piece Wall(float length) => Structures.Wall(length, 3, Surfaces.Concrete, Paints.Concrete);
}
