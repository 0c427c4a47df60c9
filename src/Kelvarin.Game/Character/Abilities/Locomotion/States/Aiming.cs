/*
 * Holds the aimed stance on the ground and branches out of it. Enter sets up the aim pose, weapon
 * and buttons; Update tests released aim first, then a dodge, then a roll, slide or running jump.
 * Exit reads the ability's next state to decide how much of that setup to undo.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>Aimed walking and standing. The only state from which a dodge starts.</summary>
public sealed class Aiming(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility)
{
    public override void Enter()
    {
        var afterDodge = locomotiveAbility.lastMovementState == MovementState.Dodge;
        locomotiveAbility.SetAimState(LocomotiveAbility.AimState.Base, true);
        playerAnimator.enableLookAt(false);
        locomotiveAbility.RestrictPlayerMovement(false);
        playerAnimator.CrossFadeInFixedTime("Aim Locomotion", afterDodge ? 0.25f : 0.15f, 0, 0f, 0.05f);
        playerAnimator.CrossFade("Aim Idle", 0.1f, 7);
        ShowButtons(true);
        if (!afterDodge)
            PlaySound(AudioManager.PlayerSoundType.Aim);
        locomotiveAbility.AimWeapon(true);
    }

    public override void Update()
    {
        if (!locomotiveAbility.shouldAim())
            GoTo(input > 0.2f ? MovementState.MoveStart : MovementState.Stationary);
        else if (locomotiveAbility.shouldDodge())
            GoTo(MovementState.Dodge);
        else
            TakeMove(MovementState.RunJump);
    }

    public override void Exit()
    {
        var next = locomotiveAbility.nextMovementState;
        // Dodge keeps the weapon aimed and the buttons shown, so undoing them here would make them
        // flicker off and on between the two states.
        if (!locomotiveAbility.willKeepAiming() && next != MovementState.Dodge)
        {
            playerAnimator.enableLookAt(true);
            ShowButtons(false);
            locomotiveAbility.AimWeapon(false);
        }

        // Aimed walking need not face the way it moves, so the body is turned before the slide
        // begins.
        if (next == MovementState.Slide)
            locomotiveAbility.FaceMovementDirection(true);
    }
}
