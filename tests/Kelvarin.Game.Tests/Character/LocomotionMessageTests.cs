/*
 * Checks two static functions of LocomotiveAbility by calling them directly, with no world or body
 * to set up. NetworkStateFor turns a requested state and the state it comes from into the message
 * for other players, where null means nothing is sent. GetAngle looks a stick direction up in a
 * table of named directions.
 */
using MovementState = Kelvarin.Game.Character.LocomotiveAbility.MovementState;
using NetworkMovementState = Kelvarin.Game.Character.LocomotiveAbility.NetworkMovementState;

namespace Kelvarin.Game.Tests.Character;

public sealed class LocomotionMessageTests
{
    /// <summary>
    /// The answer depends on both states: MoveStart out of Pivot sends nothing, yet MoveStart out
    /// of Roll sends FreeLocomotion. RunJump and StandJump share the one Jump message.
    /// </summary>
    [Theory]
    [InlineData(MovementState.MoveStart, MovementState.MoveEnd, null)]
    [InlineData(MovementState.Stationary, MovementState.Land, null)]
    [InlineData(MovementState.MoveStart, MovementState.Pivot, null)]
    [InlineData(MovementState.MoveStart, MovementState.Roll, NetworkMovementState.FreeLocomotion)]
    [InlineData(MovementState.Stationary, MovementState.Aiming, NetworkMovementState.FreeLocomotion)]
    [InlineData(MovementState.Pivot, MovementState.Pivot, NetworkMovementState.Pivot)]
    [InlineData(MovementState.Aiming, MovementState.Aiming, NetworkMovementState.AimLocomotion)]
    [InlineData(MovementState.AimFall, MovementState.Aiming, null)]
    [InlineData(MovementState.AimLand, MovementState.AimFall, null)]
    [InlineData(MovementState.RunJump, MovementState.Moving, NetworkMovementState.Jump)]
    [InlineData(MovementState.StandJump, MovementState.Stationary, NetworkMovementState.Jump)]
    [InlineData(MovementState.Dodge, MovementState.Aiming, NetworkMovementState.Dodge)]
    [InlineData(MovementState.Fall, MovementState.Moving, NetworkMovementState.Fall)]
    [InlineData(MovementState.Land, MovementState.Fall, NetworkMovementState.Land)]
    public void A_request_tells_the_others_only_what_they_cannot_see_for_themselves(
        MovementState request, MovementState from, NetworkMovementState? sent) =>
        Assert.Equal(sent, LocomotiveAbility.NetworkStateFor(request, from));

    [Theory]
    [InlineData(0f, 1f, "Forward")]
    [InlineData(0.7f, 0.7f, "Forward Right")]
    [InlineData(0.2f, 0.9f, "Forward")]
    [InlineData(-1f, -0.1f, "Left")]
    [InlineData(0f, 0f, "")]
    public void A_dodge_takes_the_nearest_direction_within_49_degrees_and_the_first_of_equals(float x, float y, string name)
    {
        // "Left" and "Left Again" point the same way, so only table order separates them. The
        // input (0.7, 0.7) lies 45 degrees from "Forward", inside the limit, and still goes to
        // "Forward Right", which is nearer.
        List<KeyValuePair<Vector2, string>> table =
        [
            new(new Vector2(0f, 1f), "Forward"), new(new Vector2(1f, 1f), "Forward Right"), new(new Vector2(-1f, 0f), "Left"),
            new(new Vector2(-1f, 0f), "Left Again"),
        ];

        Assert.Equal(name, LocomotiveAbility.GetAngle(table, new Vector2(x, y)));
    }
}
