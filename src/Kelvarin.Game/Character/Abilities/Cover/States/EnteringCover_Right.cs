/*
 * Fills in EnteringCover for the right side, with earlier start and settle times than the left.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class EnteringCover_Right(PlayerAnimator _playerAnimator, CoverAbility _coverAbility) : EnteringCover(_playerAnimator, _coverAbility)
{
    protected override string AnimationName => "Entering Cover Right";

    protected override CoverAbility.CoverState StationaryState => CoverAbility.CoverState.Stationary_Right;

    protected override float SettleTime => 0.8f;

    protected override float StartFor(float percent) => percent < 0.15f ? 0f : percent < 0.5f ? 0.15f : 0.2f;

    /// <summary>
    /// One window serves every distance: percent 0.3 starts at 0.15 and matches from 0.3 to 0.5.
    /// </summary>
    protected override (float Start, float Target) WindowFor(float percent) => (0.15f, 0.35f);
}
