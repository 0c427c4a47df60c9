/*
 * Bridges running and standing with a slowed stop. Enter lowers the velocity multiplier and plays
 * the stopping clip; Update lets aiming or a pushed stick interrupt it and otherwise ends in
 * Stationary after half a second. Exit restores the multiplier.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>Stopping; after half a second it is standing.</summary>
public sealed class MoveEnd(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility)
{
    private readonly float waitTime = 0.5f;
    private float startTime;

    public override void Enter()
    {
        RecordLog(PlayerController.StateLogType.Base);
        Crosshair(CrosshairController.CrossHairState.Idle);
        playerAnimator.SetVelocityMultiplier(0.4f);
        playerAnimator.CrossFadeInFixedTime("Move End", 0.15f, 0, 0f, 0.01f);
        startTime = now;
        playerAnimator.CrossFade("Stationary", 0.1f, 7);
    }

    public override void Update()
    {
        if (locomotiveAbility.shouldAim())
            GoTo(MovementState.Aiming);
        else if (input > 0.2f)
            GoTo(MovementState.MoveStart);
        else if (now > startTime + waitTime)
            GoTo(MovementState.Stationary);
        else
            TakeMove(MovementState.StandJump);
    }

    public override void Exit()
    {
        DefaultVelocityMultiplier();
        // Aiming is left out so that the moving crosshair is not set over it.
        if (locomotiveAbility.nextMovementState != MovementState.Aiming)
            Crosshair(CrosshairController.CrossHairState.Moving);
    }
}
