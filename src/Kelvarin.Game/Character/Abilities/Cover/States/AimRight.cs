/*
 * Supplies the shared Aim state with the right animation and direction 1.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class AimRight(PlayerAnimator _playerAnimator, CoverAbility _coverAbility)
    : Aim(_playerAnimator, _coverAbility, "Cover Aim Right", 1);
