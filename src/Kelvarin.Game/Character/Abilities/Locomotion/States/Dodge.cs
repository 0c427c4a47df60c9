/*
 * Carries an aimed character through a dodge with root motion and then returns to aiming, running
 * or another move. Update holds everything back through the blend and the first 0.2 s, then opens
 * its exits step by step as the animation advances. Enter switches weapon control off and limits
 * movement; Exit lifts both and keeps the aim setup just for a return to Aiming.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>A short aimed dodge in the stick's direction, carried by its animation.</summary>
public sealed class Dodge(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility)
{
    private readonly float waitTime = 0.2f;
    private float startTime;
    /// <summary>
    /// Remembers a press of Fire2 made after 10 % of the dodge until the exit at 35 % opens, so an
    /// early press is not lost.
    /// </summary>
    private bool wantsToLeaveAim;

    public override void Enter()
    {
        locomotiveAbility.ResetRoll();
        locomotiveAbility.EnableWeaponControl(false);
        wantsToLeaveAim = false;
        startTime = now;
        playerAnimator.CrossFadeInFixedTime(locomotiveAbility.getDodgeAnimation(), 0.15f, 0, 0f, 0.05f);
        locomotiveAbility.UseBuildInMotion(false, false);
        playerAnimator.SetVelocityMultiplier(0.75f);
        PlaySound(AudioManager.PlayerSoundType.Dodge);
        playerAnimator.enableLookAt(false);
        locomotiveAbility.RestrictPlayerMovement(true);
        locomotiveAbility.AimWeapon(true);
        locomotiveAbility.SetCamAtDodgePosition();
        ShowButtons(true);
    }

    public override void Update()
    {
        // Both conditions must pass: a blend that ends at 0.15 s still waits until 0.2 s. Root
        // motion is switched on here so that the animation already carries the body.
        if (inTransition || now < startTime + waitTime)
        {
            playerAnimator.UseRootMotion(true);
            return;
        }

        RootMotionOn();
        var t = nt;
        if (!wantsToLeaveAim)
            wantsToLeaveAim = Controls.IsDown("Fire2") && t > 0.1f;

        // A later request of this update replaces this one.
        if (wantsToLeaveAim && t > 0.35f)
        {
            locomotiveAbility.wantsToAim = false;
            locomotiveAbility.isFiring = true;
            GoTo(MovementState.MoveEnd);
        }

        // Jump, roll and slide are open from 15 % on, tested in that order, and return at once so
        // the aimed exit below cannot override them.
        if (t > 0.15f)
        {
            if (locomotiveAbility.shouldJump())
            {
                GoTo(MovementState.RunJump);
                return;
            }

            if (locomotiveAbility.shouldRoll())
            {
                GoTo(MovementState.Roll);
                return;
            }

            if (locomotiveAbility.shouldSlide())
            {
                GoTo(MovementState.Slide);
                return;
            }
        }

        // A pushed stick shortens the dodge: at 40 % an input of 0.5 leaves, while an input of 0
        // stays until past 65 %. Past 85 % the state ends whatever the stick does.
        if ((t > 0.35f && input > 0.2f) || (t > 0.65f && input < 0.2f) || t > 0.85f)
            GoTo(Target());
    }

    public override void Exit()
    {
        locomotiveAbility.EnableWeaponControl(true);
        locomotiveAbility.UseBuildInMotion(false, false);
        // Aiming would set these up again, so they are left as they are when it follows.
        if (locomotiveAbility.nextMovementState != MovementState.Aiming)
        {
            playerAnimator.enableLookAt(true);
            locomotiveAbility.AimWeapon(false);
            ShowButtons(false);
        }

        locomotiveAbility.RestrictPlayerMovement(false);
        DefaultVelocityMultiplier();
        locomotiveAbility.setDodgeTime();
    }

    /// <summary>
    /// Without aim or a held fire button this gives MoveStart even for a resting stick; MoveStart
    /// then goes on to MoveEnd in its own update when the input is below 0.2.
    /// </summary>
    private MovementState Target() =>
        Controls.IsHeld("Fire1") || Controls.IsHeld("Fire2") || locomotiveAbility.shouldAim()
            ? MovementState.Aiming
            : MovementState.MoveStart;
}
