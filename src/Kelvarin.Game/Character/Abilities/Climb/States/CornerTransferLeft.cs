/*
 * Rounds the ledge's left end, through CornerTransferState with right false.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

public sealed class CornerTransferLeft(PlayerAnimator playerAnimator, ClimbAbility climbAbility)
    : CornerTransferState(playerAnimator, climbAbility, false);
