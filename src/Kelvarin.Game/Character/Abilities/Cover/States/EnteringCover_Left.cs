/*
 * Fills in EnteringCover for the left side: animation, follow-up state, and timings by distance
 * percent.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class EnteringCover_Left(PlayerAnimator _playerAnimator, CoverAbility _coverAbility) : EnteringCover(_playerAnimator, _coverAbility)
{
    protected override string AnimationName => "Entering Cover Left";

    protected override CoverAbility.CoverState StationaryState => CoverAbility.CoverState.Stationary_Left;

    protected override float SettleTime => 0.95f;

    protected override float StartFor(float percent) => percent < 0.15f ? 0.1f : percent < 0.5f ? 0.3f : 0.4f;

    /// <summary>
    /// Offsets from StartFor: percent 0.3 starts at 0.3, so the match runs from 0.4 to 0.5.
    /// </summary>
    protected override (float Start, float Target) WindowFor(float percent) =>
        (percent < 0.15f ? 0.2f : percent < 0.5f ? 0.1f : 0.05f, 0.2f);
}
