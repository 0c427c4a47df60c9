/*
 * Covers the time without hip fire and alternates with the FreeAim state: Update switches there
 * once the ability allows free aim, and FreeAim switches back when it no longer does.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

/// <summary>No hip fire: aiming while firing outside a roll aims down the weapon.</summary>
public sealed class BaseAimLocomotion(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_AimState(playerAnimator, locomotiveAbility)
{
    public override void Enter()
    {
        // Worked out once on entry, so a later change in firing or aiming does not alter it while
        // this state lasts.
        var inAim = locomotiveAbility.movementState != LocomotiveAbility.MovementState.Roll
            && locomotiveAbility.isAiming && locomotiveAbility.isFiring;
        locomotiveAbility.FreeAim(false, inAim, false);
    }

    public override void Update()
    {
        if (locomotiveAbility.shouldFreeAim())
            locomotiveAbility.SetAimState(LocomotiveAbility.AimState.FreeAim, false);
    }

    public override void Exit()
    {
    }
}
