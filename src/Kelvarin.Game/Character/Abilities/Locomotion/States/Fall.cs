/*
 * Handles the unaimed fall until the character has been on the ground for a moment. Enter picks
 * the fall clip and scales the character radius, which Exit sets back. Update switches to AimFall
 * as soon as the player aims, and otherwise notes roll requests and times the ground contact.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>Falling; on the ground for 0.15 s it lands.</summary>
public sealed class Fall(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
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
        locomotiveAbility.ScaleCharacterRadius(true);
        // A vault counts when it was the last ability and began less than 0.5 s ago: entered at
        // 8.0, a fall at 8.3 plays the long clip and one at 8.6 the normal one.
        var afterVault = locomotiveAbility.getLastAbility() == PlayerController.AbilityType.Vault
            && now < locomotiveAbility.abilityEnterTime + 0.5f;
        playerAnimator.CrossFadeInFixedTime(afterVault ? "Long Fall" : "Fall", 0.15f, 0, 0f, 0.15f);
    }

    public override void Update()
    {
        if (locomotiveAbility.shouldAim())
        {
            GoTo(MovementState.AimFall);
            return;
        }

        if (locomotiveAbility.shouldRoll())
            rollAttemptTime = now;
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

    public override void Exit() => locomotiveAbility.ScaleCharacterRadius(false);

    /// <summary>
    /// True for half a second after the last request. The test against 1 s is needed because
    /// rollAttemptTime starts at 0: at a clock of 0.3 the difference would pass without a request.
    /// </summary>
    public bool shouldRoll() => now > 1f && now - rollAttemptTime < 0.5f;
}
