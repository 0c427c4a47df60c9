/*
 * Moves left along the wall, with -1 as the side Moving compares.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class Moving_Left(PlayerAnimator _playerAnimator, CoverAbility _coverAbility)
    : Moving(_playerAnimator, _coverAbility, "Cover Move Left", -1);
