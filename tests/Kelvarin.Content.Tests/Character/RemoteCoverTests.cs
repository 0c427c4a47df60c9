/*
 * Tests the cover ability on a body that is not local, so that its state comes from messages and
 * streamed values. Enter passes the entry side through the ability's own payload, starts the
 * ability and steps the world. The tests then change the stream or send sub-states and compare
 * RemoteState, always after a few frames, as the copy takes them up while stepping.
 */
using NetworkCoverState = Kelvarin.Game.Character.CoverAbility.NetworkCoverState;

namespace Kelvarin.Content.Tests.Character;

public sealed class RemoteCoverTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly CoverBody body;

    public RemoteCoverTests() => body = new CoverBody(world, isLocal: false);

    private CoverAbility Cover => body.Cover;

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_entry_side_travels_as_a_boxed_integer()
    {
        Cover.enterDirection = -1;
        var payload = Cover.GetNetworkInitializationData()!;

        Assert.Equal(54, payload.Length);
        // The side sits near the end of the payload: -1 as a 32-bit integer is four 0xFF bytes,
        // followed by one closing byte.
        Assert.Equal([0xFF, 0xFF, 0xFF, 0xFF, 0x0B], payload[^5..]);

        // The side is changed first, so that only reading the payload can bring back -1.
        Cover.enterDirection = 1;
        Assert.True(Cover.SetNetworkInitializationData(payload));
        Assert.Equal(-1, Cover.enterDirection);
    }

    [Fact]
    public void An_unreadable_switch_is_dropped_and_a_missing_one_keeps_the_side()
    {
        Cover.enterDirection = 1;

        Assert.False(Cover.SetNetworkInitializationData([0x00, 0x01, 0x02, 0xFF]));
        // Null counts as success and unreadable bytes as failure, yet neither touches the side
        // that was set before.
        Assert.True(Cover.SetNetworkInitializationData(null));
        Assert.Equal(1, Cover.enterDirection);
    }

    [Fact]
    public void A_copy_plays_the_entry_then_gives_way_to_the_stream_once_the_owner_moves()
    {
        Enter(direction: 1);
        Assert.Equal(NetworkCoverState.EnteringCover_Right, body.RemoteState);
        body.Step(12);
        Assert.Equal("Entering Cover Right", body.LayerZero);

        // A forward amount from the stream is what ends the entry state; no sub-state message is
        // sent.
        body.Network.forwardAmount = 1;
        body.Step(2);
        Assert.Equal(NetworkCoverState.Locomotion, body.RemoteState);
    }

    // Cover has six sub-states: a seventh would index past the list.
    [Theory]
    [InlineData(6)]
    [InlineData(255)]
    public void A_sub_state_above_five_is_logged_and_dropped(byte state)
    {
        Enter(direction: -1);
        Cover.SetNetworkSubState(state, null);
        body.Step(2);

        Assert.Equal(NetworkCoverState.EnteringCover_Left, body.RemoteState);
        Assert.Contains(world.Entries, entry => entry.Message.Contains("Dropped cover sub-state", StringComparison.Ordinal));

        // A valid sub-state still gets through after a dropped one, so the rejection does not
        // block later messages.
        Cover.SetNetworkSubState((byte)NetworkCoverState.AimCenter, null);
        body.Step(2);
        Assert.Equal(NetworkCoverState.AimCenter, body.RemoteState);
    }

    private void Enter(int direction)
    {
        Cover.enterDirection = direction;
        // The side goes out and back in before the ability starts, because it decides between the
        // left entry for -1 and the right entry for 1.
        Assert.True(Cover.SetNetworkInitializationData(Cover.GetNetworkInitializationData()));
        body.Controller.SetAbility(PlayerController.AbilityType.Cover, true);
        body.Step(2);
    }
}
