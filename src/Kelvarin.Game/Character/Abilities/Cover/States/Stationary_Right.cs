/*
 * Supplies Stationary with the animation for standing on the right side.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class Stationary_Right(PlayerAnimator _playerAnimator, CoverAbility _coverAbility)
    : Stationary(_playerAnimator, _coverAbility, "Cover Stationary Right");
