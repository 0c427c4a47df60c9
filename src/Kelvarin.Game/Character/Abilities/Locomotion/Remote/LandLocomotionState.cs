/*
 * Holds a landing clip, chosen by the velocity at entry, for a fixed time and then returns to
 * FreeLocomotion.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using NetworkMovementState = LocomotiveAbility.NetworkMovementState;

/// <summary>A landing; back to free locomotion after 0.4 s.</summary>
public sealed class LandLocomotionState(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility, NetworkPlayer networkPlayer)
    : Locomotive_Network_MovementState(playerAnimator, locomotiveAbility, networkPlayer)
{
    private readonly float waitTime = 0.4f;
    private float startTime;

    public override void Enter()
    {
        startTime = now;
        playerAnimator.CrossFadeInFixedTime(networkPlayer.Velocity < 0.2f ? "Stand Land" : "Run Land", 0.15f, 0, 0f, 0.05f);
    }

    public override void Update()
    {
        // isFalling is not tested here: a body that leaves the ground again waits out the 0.4 s
        // and reaches Fall through FreeLocomotion's update.
        if (now > startTime + waitTime)
            GoTo(NetworkMovementState.FreeLocomotion);
    }

    public override void Exit()
    {
    }
}
