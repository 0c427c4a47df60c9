/*
 * The aim state outside free aim. It passes to FreeAim once shouldFreeAim holds, and FreeAim comes
 * back here when that stops.
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

/// <summary>No hip fire: aiming or firing aims down the sights.</summary>
public sealed class BaseAimLocomotion(PlayerAnimator playerAnimator, WallRunAbility ability) : WallRun_AimState(playerAnimator, ability)
{
    /// <summary>
    /// The second argument wins: while aiming or firing it raises the sights, and otherwise the
    /// call ends free aim.
    /// </summary>
    public override void Enter() => ability.FreeAim(false, ability.isAiming || ability.isFiring);

    public override void Update()
    {
        if (ability.shouldFreeAim())
            ability.SetAimState(WallRunAbility.AimState.FreeAim, false);
    }

    public override void Exit()
    {
    }
}
