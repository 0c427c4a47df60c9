/*
 * Supplies the shared Aim state with the left animation and direction -1.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class AimLeft(PlayerAnimator _playerAnimator, CoverAbility _coverAbility)
    : Aim(_playerAnimator, _coverAbility, "Cover Aim Left", -1);
