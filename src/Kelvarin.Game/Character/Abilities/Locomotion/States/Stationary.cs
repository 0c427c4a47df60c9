/*
 * Holds the standing pose on animator layers 0, 5 and 7 until Update finds a reason to leave; Exit
 * then fades layer 5 to Base.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>Standing.</summary>
public sealed class Stationary(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility)
{
    public override void Enter()
    {
        RecordLog(PlayerController.StateLogType.Base);
        Crosshair(CrosshairController.CrossHairState.Idle);
        locomotiveAbility.EnableWeaponControl(true);
        locomotiveAbility.RestrictPlayerMovement(true);
        playerAnimator.CrossFadeInFixedTime("Stationary", 0.25f, 0, 0f, 0.15f);
        playerAnimator.CrossFade("Base Idle", 0.25f, 5);
        playerAnimator.CrossFade("Stationary", 0.1f, 7);
    }

    public override void Update()
    {
        // The first match wins: aiming beats moving, and a jump is only looked at while input is
        // 0.2 or less, so an input of 0.5 goes to MoveStart.
        if (locomotiveAbility.shouldAim())
            GoTo(MovementState.Aiming);
        else if (input > 0.2f)
            GoTo(MovementState.MoveStart);
        else if (locomotiveAbility.shouldJump())
            GoTo(MovementState.StandJump);
    }

    public override void Exit()
    {
        locomotiveAbility.PivotInit();
        playerAnimator.CrossFadeInFixedTime(Base, 0.25f, 5, 0f, 0.15f);
        // nextMovementState must already hold the coming state when Exit runs; on the way to
        // Aiming the crosshair is left alone.
        if (locomotiveAbility.nextMovementState != MovementState.Aiming)
            Crosshair(CrosshairController.CrossHairState.Moving);
    }
}
