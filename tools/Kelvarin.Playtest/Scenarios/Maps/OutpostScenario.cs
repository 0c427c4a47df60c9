/*
 * Gives the base class's walk what is particular to the desert outpost: the map, the camera views
 * and the places where its moves are tried. The places are read from Outpost.Moves, so they follow
 * the map's kit, while the views and the start are fixed coordinates that must be changed by hand
 * when the layout changes.
 */
using Kelvarin.Content.Maps;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Playtest.Scenarios;

public sealed class OutpostScenario : MapWalkScenario
{
    public override string Name => "outpost";

    public override string Summary => "Photographs the desert outpost and tries each move of its kit in the east compound by keys and mouse.";

    protected override Map Map => Outpost.Map;

    /// <summary>
    /// The eye comes first, then the place looked at. The 0.1 in the view from 34 m up keeps it off
    /// the exact vertical, where a camera has no heading.
    /// </summary>
    protected override IReadOnlyList<View> Views { get; } =
    [
        Outpost.Map.Overview,
        new(new Vector3(45, 2.2f, 9), new Vector3(20, 1, 0)),
        new(new Vector3(-20, 1.8f, 17), new Vector3(0, 4, 22)),
        new(new Vector3(14, 1.7f, -1), new Vector3(0, 1.5f, 0)),
        new(new Vector3(15, 2, -15.5f), new Vector3(0, 1.5f, -24)),
        new(new Vector3(10, 1.7f, -21), new Vector3(25, 2, -21)),
        new(new Vector3(21, 1.7f, 4), new Vector3(19.5f, 2.5f, 15)),
        new(new Vector3(31, 4.4f, 25), new Vector3(0, 1, 20)),
        new(new Vector3(0, 34, 0.1f), Vector3.Zero),
        new(new Vector3(-44, 3, -30), new Vector3(0, 3, 10)),
    ];

    protected override (VaultType Type, Spot Block)[] Blocks => Outpost.Moves.Blocks;

    protected override Spot LedgeRoute => Outpost.Moves.LedgeRoute;

    protected override Vector3 RunLane => Outpost.Moves.RunLane;

    protected override Spot LowCover => Outpost.Moves.LowCover;

    protected override Vector3 Start => new(16, 0, 0);
}
