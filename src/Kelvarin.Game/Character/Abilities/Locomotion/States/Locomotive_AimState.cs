namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

/// <summary>An aim state: whether the weapon is aimed, hip-fired or neither.</summary>
public abstract class Locomotive_AimState(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility) : State
{
    protected readonly PlayerAnimator playerAnimator = playerAnimator;
    protected readonly LocomotiveAbility locomotiveAbility = locomotiveAbility;
}
