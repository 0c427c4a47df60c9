/*
 * Gives the walk in MapWalkScenario its dockside data: the inherited Run builds this map,
 * photographs the views in order, then tries the moves at the spots given here. Those spots come
 * from Dockside.Moves, so the walk follows the map's own layout.
 */
using Kelvarin.Content.Maps;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Playtest.Scenarios;

public sealed class DocksideScenario : MapWalkScenario
{
    public override string Name => "dockside";

    public override string Summary => "Photographs the first match map and tries each move of its kit in the east yard by keys and mouse.";

    protected override Map Map => Dockside.Map;

    /// <summary>
    /// Pictures are named by index, view-0 to view-8, so inserting a view renames those after it.
    /// </summary>
    protected override IReadOnlyList<View> Views { get; } =
    [
        new(new Vector3(-40, 20, -30), Vector3.Zero),
        new(new Vector3(46, 2.5f, 8), new Vector3(20, 1, 0)),
        new(new Vector3(-24, 2, 18), new Vector3(0, 4, 24)),
        new(new Vector3(14, 1.7f, -2), new Vector3(0, 1.5f, 0)),
        new(new Vector3(12, 2, -33), new Vector3(0, 2, -24)),
        new(new Vector3(10, 1.7f, -20.25f), new Vector3(25, 2, -20.25f)),
        new(new Vector3(24, 1.7f, 24), new Vector3(22, 2.5f, 31)),
        new(new Vector3(32, 4.4f, 27), new Vector3(0, 1, 22)),
        new(new Vector3(0, 30, 0.1f), Vector3.Zero),
    ];

    /// <summary>
    /// Run needs at least three entries: it vaults over the first and must end on top of the third.
    /// </summary>
    protected override (VaultType Type, Spot Block)[] Blocks => Dockside.Moves.Blocks;

    protected override Spot LedgeRoute => Dockside.Moves.LedgeRoute;

    protected override Vector3 RunLane => Dockside.Moves.RunLane;

    protected override Spot LowCover => Dockside.Moves.LowCover;

    protected override Vector3 Start => new(16, 0, 0);
}
