/*
 * Turns the character round with root motion while the player's own movement and rotation are
 * restricted. Update waits for the blend, lets aiming or a move interrupt, gives rotation back at
 * 40 % and ends the turn past 57.5 %. Exit lifts the restrictions again, so it works from
 * whichever point the turn is left.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>Turning on the spot towards a reversed stick, moved and turned by the animation.</summary>
public sealed class Pivot(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility)
{
    private bool hasSetRotation;

    public override void Enter()
    {
        hasSetRotation = false;
        playerAnimator.SetVelocityMultiplier(0.55f);
        locomotiveAbility.RestrictPlayerRotation(true, true);
        locomotiveAbility.RestrictPlayerMovement(true);
        locomotiveAbility.UseBuildInMotion(false, true);
        playerAnimator.CrossFadeInFixedTime("Move Turn", 0.15f, 0, 0f, 0.05f);
    }

    public override void Update()
    {
        if (inTransition)
            return;

        if (locomotiveAbility.shouldAim())
        {
            GoTo(MovementState.Aiming);
            return;
        }

        // Checked on each update after the blend, so root motion comes back on if it was switched
        // off in the meantime.
        RootMotionOn();
        if (TakeMove(MovementState.RunJump))
            return;

        // Tested before the rotation step: if a long frame jumps from 39 % to 60 %, the state ends
        // here and Exit gives the rotation back.
        if (nt > 0.575f)
        {
            GoTo(input > 0.2f ? MovementState.MoveStart : MovementState.MoveEnd);
            return;
        }

        if (!hasSetRotation && nt > 0.4f)
        {
            locomotiveAbility.RestrictPlayerRotation(false, false);
            hasSetRotation = true;
        }
    }

    public override void Exit()
    {
        DefaultVelocityMultiplier();
        locomotiveAbility.RestrictPlayerRotation(false, false);
        locomotiveAbility.RestrictPlayerMovement(false);
        locomotiveAbility.UseBuildInMotion(false, true);
        locomotiveAbility.ResetPivot();
        // Hands the animator the current stick value, so that the blend after the turn starts from
        // it.
        playerAnimator.SetFloat("forwardAmount", input);
    }
}
