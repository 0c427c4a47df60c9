/*
 * Checks what vaults and wall runs send to other players' copies and how a copy reads it back. A
 * payload made by GetNetworkInitializationData goes into SetNetworkInitializationData, which
 * returns whether it took it; a refused payload must leave the receiving ability as it was. Most
 * cases work on bare abilities inside a TestWorld. One goes through the whole player built by
 * RemoteCopy, to show that a refused payload also stops the switch of ability.
 */
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;
using WallRunDirection = Kelvarin.Game.Character.WallRunAbility.WallRunDirection;
using WallRunStates = Kelvarin.Game.Character.WallRunAbility.WallRunStates;

namespace Kelvarin.Game.Tests.Character;

public sealed class ParkourMessageTests
{
    /// <summary>
    /// The landing has no flag of its own in this setup: a landing point of (0, -100, 0) is read
    /// back as landMatch false, and (1, 1.5, -2) as true.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_vault_payload_carries_the_obstacle_and_the_landing_or_its_absence(bool landed)
    {
        using var world = new TestWorld();
        // The values go into networkData and not into the ability's own fields, because
        // networkData is what gets sent. The copy unpacks them into currentType, ledgePoint and
        // the other fields checked below.
        var owner = new VaultAbility
        {
            networkData =
            {
                currentType = (byte)VaultType.MediumClimb,
                currentLandLedgeType = (byte)VaultAbility.LandLedgeType.HardLand,
                ledgePoint = new Vector3Serializer(new Vector3(1f, 1.5f, -3f)),
                landPoint = new Vector3Serializer(landed ? new Vector3(1f, 1.5f, -2f) : new Vector3(0f, -100f, 0f)),
            },
        };
        var copy = new VaultAbility();

        Assert.True(copy.SetNetworkInitializationData(owner.GetNetworkInitializationData()));

        Assert.Equal(VaultType.MediumClimb, copy.currentType);
        Assert.Equal(VaultAbility.LandLedgeType.HardLand, copy.currentLandLedgeType);
        Assert.Equal(new Vector3(1f, 1.5f, -3f), copy.ledgePoint);
        Assert.Equal(landed, copy.landMatch);
    }

    /// <summary>
    /// The rows range from no bytes at all, through a serialized int in place of the vault data, to
    /// well-formed data with an unaccepted type or a null point. xUnit reads this property before
    /// the test method runs, so the helpers here must work without a TestWorld.
    /// </summary>
    public static TheoryData<byte[]?> UnreadableVaults => new()
    {
        null,
        Array.Empty<byte>(),
        new byte[] { 0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 11 },
        7.Serializer(),
        Truncated(),
        WithType(7),
        new VaultAbility.NetworkData { ledgePoint = null! }.Serializer(),
        new VaultAbility.NetworkData { landPoint = null! }.Serializer(),
    };

    [Theory]
    [MemberData(nameof(UnreadableVaults))]
    public void A_vault_payload_that_is_missing_or_unreadable_is_dropped_and_changes_nothing(byte[]? payload)
    {
        using var world = new TestWorld();
        // Both fields get known values first, so that a reader which stored part of a payload
        // before refusing it would show up in the checks below.
        var copy = new VaultAbility { currentType = VaultType.LowVault, ledgePoint = Vector3.One };

        Assert.False(copy.SetNetworkInitializationData(payload));

        Assert.Equal(VaultType.LowVault, copy.currentType);
        Assert.Equal(Vector3.One, copy.ledgePoint);
    }

    /// <summary>
    /// The message names the vault and brings three bytes that are no vault payload. The switch has
    /// to be dropped as a whole, because a vault entered without its data would have no obstacle to
    /// move to.
    /// </summary>
    [Fact]
    public void A_remote_copy_does_not_start_a_vault_whose_payload_it_cannot_read()
    {
        using var world = new TestWorld();
        var (root, controller) = RemoteCopy();

        root.onSetPlayerControllerAbility.Raise([(byte)PlayerController.AbilityType.Vault, new byte[] { 1, 2, 3 }]);

        Assert.Equal(PlayerController.AbilityType.Locomotive, controller.currentAbilityType);
    }

    /// <summary>
    /// Bytes 0 to 2 name a side, and bytes after the first are ignored, as {2, 9} shows. None is a
    /// valid side: byte 0 replaces the Left set beforehand, while a refused payload leaves that
    /// Left in place.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0 }, true, WallRunDirection.None)]
    [InlineData(new byte[] { 1 }, true, WallRunDirection.Left)]
    [InlineData(new byte[] { 2, 9 }, true, WallRunDirection.Right)]
    [InlineData(new byte[] { 3 }, false, WallRunDirection.Left)]
    [InlineData(new byte[0], false, WallRunDirection.Left)]
    [InlineData(null, false, WallRunDirection.Left)]
    public void A_wall_run_switch_takes_its_side_from_one_byte_and_drops_what_names_no_side(
        byte[]? payload, bool taken, WallRunDirection side)
    {
        using var world = new TestWorld();
        var copy = new WallRunAbility { wallRunDirection = WallRunDirection.Left };

        Assert.Equal(taken, copy.SetNetworkInitializationData(payload));

        Assert.Equal(side, copy.wallRunDirection);
    }

    /// <summary>
    /// States 4 and 255 are out of range whatever data comes with them. State 0 is in range but
    /// needs a byte that names a side, so missing data, empty data and the byte 7 are refused. The
    /// state machine must stay null, which shows that no sub-state was begun.
    /// </summary>
    [Theory]
    [InlineData(4, new byte[] { 1 })]
    [InlineData(255, null)]
    [InlineData(0, new byte[0])]
    [InlineData(0, null)]
    [InlineData(0, new byte[] { 7 })]
    public void A_wall_run_sub_state_beyond_the_four_or_a_run_without_its_side_is_dropped(byte state, byte[]? data)
    {
        using var world = new TestWorld();
        var copy = new WallRunAbility { wallRunState = WallRunStates.Fall, wallRunDirection = WallRunDirection.Right };

        copy.SetNetworkSubState(state, data);

        Assert.Equal(WallRunStates.Fall, copy.wallRunState);
        Assert.Equal(WallRunDirection.Right, copy.wallRunDirection);
        Assert.Null(copy.wallRunNetworkStateMachine);
    }

    /// <summary>
    /// The byte 2 for Right is the same one the switch test above reads back, so sender and
    /// receiver agree on the number.
    /// </summary>
    [Fact]
    public void The_wall_run_switch_carries_the_side_found_as_one_byte() =>
        Assert.Equal([2], new WallRunAbility { wallRunDirection = WallRunDirection.Right }.GetNetworkInitializationData());

    /// <summary>
    /// Cuts six bytes off the end of a payload that would otherwise be complete, so the reader runs
    /// out of data partway.
    /// </summary>
    private static byte[] Truncated() => new VaultAbility().GetNetworkInitializationData()![..^6];

    /// <summary>
    /// Only the type differs from a default payload, so a refusal can be put down to the type
    /// alone.
    /// </summary>
    private static byte[] WithType(byte type) => new VaultAbility { networkData = { currentType = type } }.GetNetworkInitializationData()!;

    /// <summary>Another player's copy, initialised, in locomotion, with a real vault among its six abilities.</summary>
    private static (GameNetworkPlayer Root, PlayerController Controller) RemoteCopy()
    {
        // The template builds the body and fills the cache through which the code below finds the
        // network player and its controller.
        var body = new Template("Body", root =>
        {
            var cache = root.Add<NetworkPlayerCache>();
            cache.playerController = root.Add(new PlayerController { abilityHolder = root.AddChild("Abilities").Transform });
            cache.networkPlayer = root.Add<NetworkPlayer>();
        });
        var player = new SceneObject("Player");
        player.Add<NetworkView>();
        var gameNetworkPlayer = player.Add(new GameNetworkPlayer { gamePlayerTemplate = body });
        gameNetworkPlayer.InitializeGameNetworkPlayer(_ => { });
        var networkPlayer = gameNetworkPlayer.networkPlayerCache!.networkPlayer!;
        var controller = networkPlayer.playerController!;
        // An ability's place in the list decides which type it answers to, so the order matters.
        // The real vault takes place 1, where its own payload check can refuse the message, and
        // Idle fills the other five.
        controller.allAbility = [.. Enumerable.Range(0, 6).Select(i => (Ability?)(i == 1
            ? controller.SceneObject.AddChild("Vault").Add<VaultAbility>()
            : controller.SceneObject.AddChild($"{i}").Add<Idle>()))];
        // The flags a normal start would set are set by hand, once the abilities are in place.
        // Locomotion is entered before hasInit is set, so the copy has a current ability by the
        // time a message arrives.
        controller.isInitialize = true;
        controller.SetAbility(PlayerController.AbilityType.Locomotive, sync: false);
        networkPlayer.hasInit = true;
        return (gameNetworkPlayer, controller);
    }

    private sealed class Idle : Ability;
}
