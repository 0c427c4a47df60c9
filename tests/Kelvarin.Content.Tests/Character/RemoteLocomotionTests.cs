/*
 * Follows a remote copy of the locomotion ability as it reacts to sub-state messages and streamed
 * animator values. The constructor builds a body that is not local and steps it twice, so tests
 * begin with a copy that is already running. Send hands a message straight to the ability, and the
 * world must then step before RemoteState shows it. During some moves the copy stops taking
 * position or rotation from the network and must take them up again afterwards.
 */
using System.Text;
using NetworkMovementState = Kelvarin.Game.Character.LocomotiveAbility.NetworkMovementState;

namespace Kelvarin.Content.Tests.Character;

public sealed class RemoteLocomotionTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly LocomotionBody body;

    public RemoteLocomotionTests()
    {
        body = new LocomotionBody(world, isLocal: false);
        body.Step(2);
    }

    private LocomotiveAbility Ability => body.Ability;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_copy_starts_free_and_shows_a_run_from_the_stream_alone()
    {
        Assert.Equal(NetworkMovementState.FreeLocomotion, body.RemoteState);
        Assert.Equal("Stationary", body.LayerZero);

        // Only the animator parameter is set, as the stream would do; no message is sent, so the
        // change of state has to come from the animator controller.
        body.Controller.playerAnimator!.SetFloat("forwardAmount", 2f);
        body.Run(0.5f);

        Assert.Equal("Move Start_R", body.LayerZero);
    }

    [Fact]
    public void A_dodge_plays_out_over_an_aim_message_and_ends_aiming_by_itself()
    {
        // The payload of a dodge is the ASCII name of the animation to play, which the ability
        // keeps in lastDodgeAnim.
        Send(NetworkMovementState.Dodge, Encoding.ASCII.GetBytes("Dodge Left"));
        body.Step(2);
        Send(NetworkMovementState.AimLocomotion);
        body.Step(2);

        Assert.Equal(NetworkMovementState.Dodge, body.RemoteState);
        Assert.Equal("Dodge Left", Ability.lastDodgeAnim);
        // While the dodge plays, the network must not place the body, or the streamed position
        // would compete with the move.
        Assert.False(body.Network.isUpdatingPosition);

        body.Run(0.5f);
        Assert.Equal(NetworkMovementState.AimLocomotion, body.RemoteState);
        Assert.True(body.Network.isUpdatingPosition);
    }

    [Fact]
    public void A_pivot_hands_rotation_then_position_back_and_ends_free()
    {
        Send(NetworkMovementState.Pivot);
        body.Step(2);
        // A pivot suspends rotation as well as position, and both flags must be back on once the
        // state is free.
        Assert.False(body.Network.isUpdatingRotation);
        Assert.False(body.Network.isUpdatingPosition);

        body.Run(1.5f);

        Assert.Equal(NetworkMovementState.FreeLocomotion, body.RemoteState);
        Assert.True(body.Network.isUpdatingRotation);
        Assert.True(body.Network.isUpdatingPosition);
    }

    [Theory]
    [InlineData(NetworkMovementState.Jump, 2f)]
    [InlineData(NetworkMovementState.Fall, 0.6f)]
    [InlineData(NetworkMovementState.Roll, 1.5f)]
    [InlineData(NetworkMovementState.Slide, 1.5f)]
    public void A_move_with_no_message_after_it_ends_free(NetworkMovementState move, float seconds)
    {
        Send(move);
        body.Step(2);
        Assert.Equal(move, body.RemoteState);

        // The time allowed differs by move, and no further message arrives, so the copy has to
        // find its own way back.
        body.Run(seconds);

        Assert.Equal(NetworkMovementState.FreeLocomotion, body.RemoteState);
    }

    [Theory]
    [InlineData(9, new byte[] { 1 })]
    [InlineData(200, null)]
    [InlineData(2, null)]
    public void A_cover_sub_state_sent_to_a_late_copy_is_ignored(byte subState, byte[]? data)
    {
        // These values are meant for another ability and arrive after the copy is in locomotion
        // again. With or without data, they must neither throw nor change the state.
        Ability.SetNetworkSubState(subState, data);
        body.Step(2);

        Assert.Equal(NetworkMovementState.FreeLocomotion, body.RemoteState);
    }

    private void Send(NetworkMovementState state, byte[]? data = null) => Ability.SetNetworkSubState((byte)state, data);
}
