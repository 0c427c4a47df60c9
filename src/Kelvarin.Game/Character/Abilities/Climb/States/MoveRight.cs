/*
 * Shimmies right: ShimmyState with side 1 and the right clip.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

public sealed class MoveRight(PlayerAnimator playerAnimator, ClimbAbility climbAbility)
    : ShimmyState(playerAnimator, climbAbility, 1, "Climb Move Right");
