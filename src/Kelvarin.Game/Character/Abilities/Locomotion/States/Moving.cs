/*
 * Holds the steady run until something interrupts it; there is no timer. Enter frees movement and
 * weapon control and starts the loop when needed. Update tests aiming first, then a released
 * stick, and last a roll, slide or running jump.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>Running.</summary>
public sealed class Moving(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility)
{
    public override void Enter()
    {
        RecordLog(PlayerController.StateLogType.Base);
        locomotiveAbility.RestrictPlayerMovement(false);
        locomotiveAbility.EnableWeaponControl(true);

        // "Move Start" runs on into the running loop by itself.
        if (playerAnimator.currentClipName != "Move Start")
            playerAnimator.CrossFadeInFixedTime("Moving", 0.25f, 0, 0f, 0.15f);
        Crosshair(CrosshairController.CrossHairState.Moving);
    }

    public override void Update()
    {
        if (locomotiveAbility.shouldAim())
            GoTo(MovementState.Aiming);
        else if (input < 0.2f)
            GoTo(MovementState.MoveEnd);
        else
            TakeMove(MovementState.RunJump);
    }

    public override void Exit()
    {
    }
}
