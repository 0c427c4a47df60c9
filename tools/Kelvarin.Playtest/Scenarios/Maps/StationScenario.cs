/*
 * Describes the research station to the walk in its base class and has no steps of its own. The
 * places for the moves come from Station.Moves at each read, but the views are built once per
 * scenario from coordinates that fit the present layout.
 */
using Kelvarin.Content.Maps;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Playtest.Scenarios;

public sealed class StationScenario : MapWalkScenario
{
    public override string Name => "station";

    public override string Summary => "Photographs the research station and tries each move of its kit in the east camp by keys and mouse, the run over the crevasse too.";

    protected override Map Map => Station.Map;

    /// <summary>
    /// Each pair is an eye and the place it looks at. The view from (20, 3.4, -15.6) drops 6.4 m
    /// over 5.9 m, about 47 degrees down, to see below ground level.
    /// </summary>
    protected override IReadOnlyList<View> Views { get; } =
    [
        Station.Map.Overview,
        new(new Vector3(45, 2.2f, 9), new Vector3(20, 1, 0)),
        new(new Vector3(-22, 1.8f, 6), new Vector3(0, 5, 24)),
        new(new Vector3(14, 1.7f, -1), new Vector3(0, 1.5f, 0)),
        new(new Vector3(14, 2, -16.5f), new Vector3(0, 2.5f, -30)),
        new(new Vector3(10, 2.2f, -22.8f), new Vector3(26, 0, -24)),
        new(new Vector3(21, 1.7f, 4), new Vector3(19.5f, 2.5f, 15)),
        new(new Vector3(31, 4.4f, 25), new Vector3(0, 1, 20)),
        new(new Vector3(20, 3.4f, -15.6f), new Vector3(20, -3, -21.5f)),
        new(new Vector3(-44, 3, -30), new Vector3(0, 3, 10)),
    ];

    protected override (VaultType Type, Spot Block)[] Blocks => Station.Moves.Blocks;

    protected override Spot LedgeRoute => Station.Moves.LedgeRoute;

    protected override Vector3 RunLane => Station.Moves.RunLane;

    protected override Spot LowCover => Station.Moves.LowCover;

    protected override Vector3 Start => new(16, 0, 0);
}
