namespace Kelvarin.Game.Character.WallRunAbilityStates;

/// <summary>Whether the weapon is aimed down the sights or shot from the hip during a wall run.</summary>
public abstract class WallRun_AimState(PlayerAnimator playerAnimator, WallRunAbility ability) : State
{
    protected readonly PlayerAnimator playerAnimator = playerAnimator;
    protected readonly WallRunAbility ability = ability;
}
