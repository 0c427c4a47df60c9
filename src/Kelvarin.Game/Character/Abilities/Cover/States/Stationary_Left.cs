/*
 * Supplies Stationary with the animation for standing on the left side.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class Stationary_Left(PlayerAnimator _playerAnimator, CoverAbility _coverAbility)
    : Stationary(_playerAnimator, _coverAbility, "Cover Stationary Left");
