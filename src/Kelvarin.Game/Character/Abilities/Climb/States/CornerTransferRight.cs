/*
 * Rounds the ledge's right end, through CornerTransferState with right true.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

public sealed class CornerTransferRight(PlayerAnimator playerAnimator, ClimbAbility climbAbility)
    : CornerTransferState(playerAnimator, climbAbility, true);
