/*
 * Picks a standing or a starting clip once, on entry, and then only watches for a fall; a later
 * change of speed does not change the clip here.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using NetworkMovementState = LocomotiveAbility.NetworkMovementState;

/// <summary>Standing or running, as the owner's stream shows.</summary>
public sealed class FreeLocomotionState(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility, NetworkPlayer networkPlayer)
    : Locomotive_Network_MovementState(playerAnimator, locomotiveAbility, networkPlayer)
{
    public override void Enter()
    {
        // Both must hold: a velocity of 0.1 with a forwardAmount of 0.5 still plays "Move
        // Start_R".
        var standing = networkPlayer.Velocity < 0.2f && networkPlayer.forwardAmount <= 0;
        playerAnimator.CrossFadeInFixedTime(standing ? "Stationary" : "Move Start_R", 0.15f, 0, 0f, 0.05f);
    }

    public override void Update()
    {
        if (locomotiveAbility.isFalling)
            GoTo(NetworkMovementState.Fall);
    }

    public override void Exit()
    {
    }
}
