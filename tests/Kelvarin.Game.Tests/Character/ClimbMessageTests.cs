/*
 * Checks how a remote copy of ClimbAbility takes the climb messages of its owner.
 * SetNetworkInitializationData reads the grab payload before the ability is enabled, and
 * SetNetworkSubState takes a state byte with an optional payload and switches the state: here 1 is
 * locomotion, 3 a transfer and 4 a pivot. Most payloads come from the Serializer methods and are
 * sent whole, cut short or to the wrong state. One that cannot be read must leave the copy's
 * state, angle, movement flag and navigator position as they were.
 */
using NetworkClimbState = Kelvarin.Game.Character.ClimbAbility.NetworkClimbState;

namespace Kelvarin.Game.Tests.Character;

public sealed class ClimbMessageTests
{
    /// <summary>
    /// Differs on each axis from the Vector3.One where a copy's navigator starts, so an applied
    /// position shows.
    /// </summary>
    private static readonly Vector3 Hang = new(2f, 0.5f, -3.3f);

    /// <summary>A remote copy with its five states built and its navigator at a known place.</summary>
    private static ClimbAbility RemoteCopy()
    {
        var body = new SceneObject("Body");
        var navigator = body.AddChild("Navigator").Add(new LedgeNavigator { bodyNavigator = body.AddChild("Hang").Transform });
        // A copy starts with canMove true, while Transfer sends false, so a message that gets
        // applied shows in this field as well.
        var copy = body.Add(new ClimbAbility
        {
            ledgeNavigator = navigator,
            playerAnimator = body.Add<PlayerAnimator>(),
            networkPlayer = body.Add<NetworkPlayer>(),
            currentNetworkState = NetworkClimbState.Locomotion,
            ledgeAngle = "R090",
            canMove = true,
        });
        // Builds the states that the messages switch between, so it has to come before the first
        // of them.
        copy.Network_Init();
        navigator.SetPosition(Vector3.One);
        return copy;
    }

    [Fact]
    public void The_grab_payload_carries_the_hang_point_the_air_and_whether_the_ledge_is_movable()
    {
        using var world = new TestWorld();
        var owner = RemoteCopy();
        owner.ledgeNavigator!.SetPosition(Hang);
        owner.fromAir = true;
        // The owner's own canMove is still true from RemoteCopy, so the false that reaches the
        // copy comes from the ledge.
        owner.currentLedgeObject = new SceneObject("Ledge").Add(new LedgeObject { canMoveOnLedge = false });
        var copy = RemoteCopy();

        Assert.True(copy.SetNetworkInitializationData(owner.GetNetworkInitializationData()));

        Assert.True(copy.fromAir);
        Assert.False(copy.canMove);
        Assert.True(copy.hasNetworkData);
        Assert.Equal(Hang, copy.ledgeNavigator!.myTransform.Position);
    }

    [Fact]
    public void A_switch_without_a_grab_keeps_what_the_copy_had()
    {
        using var world = new TestWorld();
        var copy = RemoteCopy();

        // Null is accepted as a switch without grab data: the answer is true, yet hasNetworkData
        // stays false and the navigator is not moved.
        Assert.True(copy.SetNetworkInitializationData(null));

        Assert.False(copy.hasNetworkData);
        Assert.Equal(Vector3.One, copy.ledgeNavigator!.myTransform.Position);
    }

    /// <summary>
    /// A grab without its position, the payload of another message and a run of raw bytes: all
    /// three must give false rather than an exception.
    /// </summary>
    public static TheoryData<byte[]> UnreadableGrabs => new()
    {
        new ClimbAbility.Network_Grab_Data { fromAir = true, ledgePosition = null! }.Serializer(),
        Transfer(2),
        new byte[] { 0, 1, 0, 0, 0, 255 },
    };

    [Theory]
    [MemberData(nameof(UnreadableGrabs))]
    public void A_grab_that_cannot_be_read_refuses_the_switch_and_changes_nothing(byte[] data)
    {
        using var world = new TestWorld();
        var copy = RemoteCopy();

        Assert.False(copy.SetNetworkInitializationData(data));

        Assert.False(copy.hasNetworkData);
        Assert.False(copy.fromAir);
        Assert.True(copy.canMove);
        Assert.Equal(Vector3.One, copy.ledgeNavigator!.myTransform.Position);
    }

    /// <summary>
    /// The index counts steps of 45 degrees: 6 gives 270 and so L270, 7 gives 315 and so L315.
    /// </summary>
    [Theory]
    [InlineData(6, "L270")]
    [InlineData(0, "R000")]
    [InlineData(7, "L315")]
    public void A_transfer_plays_the_direction_of_its_index_from_the_sent_hang_point(int index, string angle)
    {
        using var world = new TestWorld();
        var copy = RemoteCopy();

        copy.SetNetworkSubState(3, Transfer(index));

        Assert.Equal(NetworkClimbState.ClimbTransfer, copy.currentNetworkState);
        Assert.Equal(angle, copy.ledgeAngle);
        Assert.False(copy.canMove);
        Assert.Equal(Hang, copy.ledgeNavigator!.myTransform.Position);
    }

    /// <summary>
    /// Valid indices are 0 to 7, so -1 and 8 lie just outside. Other rows lack the payload or its
    /// position, cut off the last five bytes, or hand a transfer to the pivot state. State 9 is
    /// dropped although state 3 takes the same payload.
    /// </summary>
    public static TheoryData<byte, byte[]?> Unreadable => new()
    {
        { 3, Transfer(-1) },
        { 3, Transfer(8) },
        { 3, Transfer(int.MinValue) },
        { 3, null },
        { 3, new byte[] { 0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 11 } },
        { 3, Transfer(2)[..^5] },
        { 4, null },
        { 4, Array.Empty<byte>() },
        { 4, Transfer(2) },
        { 3, new ClimbAbility.Network_Transfer_data { ledgePosition = null!, ledgeAngleIndex = 2 }.Serializer() },
        { 4, new ClimbAbility.Network_Pivot_data { ledgePosition = null! }.Serializer() },
        { 2, null },
        { 9, Transfer(2) },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_transfer_or_pivot_that_cannot_be_read_or_names_no_direction_is_dropped_and_changes_nothing(byte state, byte[]? data)
    {
        using var world = new TestWorld();
        var copy = RemoteCopy();

        copy.SetNetworkSubState(state, data);

        Assert.Equal(NetworkClimbState.Locomotion, copy.currentNetworkState);
        // Nothing may be queued either, or a later Update of the state machine would still enter
        // the refused state.
        Assert.Null(copy.networkClimbStateMachine.newStateToEnter);
        Assert.Equal("R090", copy.ledgeAngle);
        Assert.True(copy.canMove);
        Assert.Equal(Vector3.One, copy.ledgeNavigator!.myTransform.Position);
    }

    [Fact]
    public void A_hang_message_is_ignored_while_grabbing_and_ends_a_transfer()
    {
        using var world = new TestWorld();
        var copy = RemoteCopy();
        copy.SetNetworkClimbState(NetworkClimbState.Grab, false);
        // State 1 leaves a running grab alone, while the pivot below replaces it at once; the same
        // state 1 then ends the pivot.
        copy.SetNetworkSubState(1, null);
        Assert.Equal(NetworkClimbState.Grab, copy.currentNetworkState);

        copy.SetNetworkSubState(4, new ClimbAbility.Network_Pivot_data { ledgePosition = new Vector3Serializer(Hang) }.Serializer());
        Assert.Equal(NetworkClimbState.ClimbPivot, copy.currentNetworkState);
        copy.SetNetworkSubState(1, null);
        Assert.Equal(NetworkClimbState.Locomotion, copy.currentNetworkState);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_grab_after_a_climb_that_ended_in_a_jump_or_turn_plays_without_the_stream(byte state)
    {
        using var world = new TestWorld();
        var copy = RemoteCopy();
        copy.SetNetworkSubState(state, state == 3 ? Transfer(2) : new ClimbAbility.Network_Pivot_data { ledgePosition = new Vector3Serializer(Hang) }.Serializer());
        // Lets the state machine act on the switch before the ability is disabled, so the next
        // grab meets a copy that was stopped in mid transfer or pivot.
        copy.networkClimbStateMachine.Update();
        copy.Network_AbilityDisabled();

        // The payload is read first and the ability enabled after it; the copy must then be in
        // Grab with position updates from the network off.
        Assert.True(copy.SetNetworkInitializationData(new ClimbAbility.Network_Grab_Data { canMove = true, ledgePosition = new(Hang) }.Serializer()));
        copy.Network_AbilityEnabled();

        Assert.Equal(NetworkClimbState.Grab, copy.currentNetworkState);
        Assert.False(copy.networkPlayer!.isUpdatingPosition);
    }

    private static byte[] Transfer(int index) =>
        new ClimbAbility.Network_Transfer_data { ledgePosition = new Vector3Serializer(Hang), ledgeAngleIndex = index, canMove = false }.Serializer();
}
