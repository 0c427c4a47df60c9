/*
 * Gives the inherited MapWalkScenario walk its foundry data, with the move spots read from
 * Foundry.Moves. Unlike a walk that keeps the default RunReach, this one ties the wall run's
 * required distance to the channel's east edge, so a runner who comes down short of it fails.
 */
using Kelvarin.Content.Maps;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Playtest.Scenarios;

public sealed class FoundryScenario : MapWalkScenario
{
    public override string Name => "foundry";

    public override string Summary => "Photographs the foundry at night and tries each move of its kit in the east yard by keys and mouse, the wall run across the molten channel.";

    protected override Map Map => Foundry.Map;

    /// <summary>
    /// The map's own overview comes first and is saved as view-0; the rest follow by index up to
    /// view-10.
    /// </summary>
    protected override IReadOnlyList<View> Views { get; } =
    [
        Foundry.Map.Overview,
        new(new Vector3(45, 2.2f, 22), new Vector3(30, 1.2f, 14)),
        new(new Vector3(-18, 1.8f, 17), new Vector3(0, 5, 22)),
        new(new Vector3(14, 1.7f, -1), new Vector3(0, 1.5f, 0)),
        new(new Vector3(14, 2, -14), new Vector3(0, 1.5f, -22)),
        new(new Vector3(12, 1.7f, -21), new Vector3(26, 1.5f, -21)),
        new(new Vector3(21, 1.7f, 4), new Vector3(19.5f, 2.5f, 15)),
        new(new Vector3(31, 4.7f, 25), new Vector3(0, 1, 20)),
        new(new Vector3(22, 5, -9), new Vector3(22, -1, -26)),
        new(new Vector3(0, 36, 0.1f), Vector3.Zero),
        new(new Vector3(-44, 3, -30), new Vector3(0, 4, 10)),
    ];

    protected override (VaultType Type, Spot Block)[] Blocks => Foundry.Moves.Blocks;

    protected override Spot LedgeRoute => Foundry.Moves.LedgeRoute;

    /// <summary>
    /// The run starts at RunLane.X - WallLength / 2 - 4 and RunReach adds those terms back, so the
    /// feet must end beyond ChannelEast + 0.5 wherever the lane lies.
    /// </summary>
    protected override Vector3 RunLane => Foundry.Moves.RunLane;

    protected override Spot LowCover => Foundry.Moves.LowCover;

    protected override Vector3 Start => new(16, 0, 0);

    /// <summary>Over the channel and onto the floor beyond its east edge.</summary>
    protected override float RunReach => Parkour.WallLength / 2 + 4f + (Foundry.ChannelEast - Foundry.Moves.RunLane.X) + 0.5f;
}
