/*
 * Moves right along the wall, with 1 as the side Moving compares.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class Moving_Right(PlayerAnimator _playerAnimator, CoverAbility _coverAbility)
    : Moving(_playerAnimator, _coverAbility, "Cover Move Right", 1);
