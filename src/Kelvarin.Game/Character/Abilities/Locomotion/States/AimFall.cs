/*
 * Keeps the weapon aimed while the character is in the air. Enter sets up the aim pose, buttons
 * and weapon; Update drops to Fall when the aim is released in the air, or goes to Land shortly
 * after touching the ground. Exit takes the aim setup down unless the ability says aiming goes on.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>Falling while aiming.</summary>
public sealed class AimFall(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility), MovementInterface
{
    private float startTime;
    private float groundedTime;
    private bool isGrounded;
    private float rollAttemptTime;

    public override void Enter()
    {
        rollAttemptTime = 0f;
        isGrounded = false;
        startTime = now;
        var afterDodge = locomotiveAbility.lastMovementState == MovementState.Dodge;
        locomotiveAbility.SetAimState(LocomotiveAbility.AimState.Base, true);
        playerAnimator.enableLookAt(false);
        locomotiveAbility.RestrictPlayerMovement(false);
        // Coming out of a dodge the blend is longer, 0.25 instead of 0.15, and the aim sound below
        // is left out because the weapon was already aimed.
        playerAnimator.CrossFade("Aim Locomotion", afterDodge ? 0.25f : 0.15f);
        playerAnimator.CrossFade("Aim Idle", 0.1f, 5);
        ShowButtons(true);
        if (!afterDodge)
            PlaySound(AudioManager.PlayerSoundType.Aim);
        locomotiveAbility.AimWeapon(true);
    }

    public override void Update()
    {
        if (!locomotiveAbility.shouldAim())
        {
            // Grounded and no longer aiming: the ability's landing takes over.
            if (!locomotiveAbility.grounded)
                GoTo(MovementState.Fall);
            return;
        }

        // The first grounded update just starts the clock. A touch at 10.00 leads to Land on the
        // first update after 10.15.
        if (isGrounded)
        {
            if (now > groundedTime + 0.15f)
                GoTo(MovementState.Land);
        }
        else if (locomotiveAbility.grounded)
        {
            (groundedTime, isGrounded) = (now, true);
        }
    }

    public override void Exit()
    {
        if (!locomotiveAbility.willKeepAiming())
        {
            playerAnimator.enableLookAt(true);
            locomotiveAbility.AimWeapon(false);
            ShowButtons(false);
        }

        // Layer 5 was given the aim pose in Enter, so it goes back to its base state even when
        // aiming continues.
        playerAnimator.CrossFade(Base, 0.1f, 5);
    }

    /// <summary>Nothing here asks for a roll, so this is false once the clock passes a second.</summary>
    public bool shouldRoll() => now > 1f && now - rollAttemptTime < 0.5f;
}
