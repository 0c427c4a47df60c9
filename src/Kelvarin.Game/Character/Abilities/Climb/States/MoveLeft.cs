/*
 * Shimmies left: ShimmyState with side -1 and the left clip.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

public sealed class MoveLeft(PlayerAnimator playerAnimator, ClimbAbility climbAbility)
    : ShimmyState(playerAnimator, climbAbility, -1, "Climb Move Left");
