/*
 * Plays a short landing for a character who came down aiming, then picks the next state. Enter
 * sets the free aim state and stamps the time; Update waits 0.2 s, noting meanwhile whether the
 * aim was let go. Exit takes the aim setup down unless aiming or a dodge follows.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>Landing while aiming.</summary>
public sealed class AimLand(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility)
{
    private readonly float stateWaitTime = 0.2f;
    private float startTime;
    /// <summary>
    /// Latched: one update without aim during the landing is enough, and aiming again before the
    /// wait ends does not clear it.
    /// </summary>
    private bool wantsToExitAim;

    public override void Enter()
    {
        wantsToExitAim = false;
        playerAnimator.enableLookAt(false);
        locomotiveAbility.RestrictPlayerMovement(false);
        locomotiveAbility.SetAimState(LocomotiveAbility.AimState.FreeAim, true);
        playerAnimator.CrossFadeInFixedTime("Stand Land", 0.3f);
        locomotiveAbility.QuickHold();
        startTime = now;
    }

    public override void Update()
    {
        if (!wantsToExitAim)
            wantsToExitAim = !locomotiveAbility.shouldAim();
        if (now <= startTime + stateWaitTime)
            return;

        if (!wantsToExitAim)
            GoTo(MovementState.Aiming);
        else if (input < 0.2f)
            GoTo(MovementState.Stationary);
        else if (input > 0.2f)
            GoTo(MovementState.MoveStart);
        else
            GoTo(MovementState.Aiming);
    }

    public override void Exit()
    {
        // The next state must already be set when this runs. A dodge is spared because its own
        // Enter wants the weapon aimed and look-at off.
        if (!locomotiveAbility.willKeepAiming() && locomotiveAbility.nextMovementState != MovementState.Dodge)
        {
            playerAnimator.enableLookAt(true);
            locomotiveAbility.AimWeapon(false);
            ShowButtons(false);
        }

        playerAnimator.CrossFade(Base, 0.1f, 5);
        locomotiveAbility.EnableWeaponControl(true);
    }
}
