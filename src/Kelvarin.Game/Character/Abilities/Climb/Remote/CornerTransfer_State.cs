namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>Never entered: corners are not sent, and the stream carries a remote body round them.</summary>
public sealed class CornerTransfer_State(PlayerAnimator playerAnimator, NetworkPlayer networkPlayer, ClimbAbility climbAbility)
    : Climb_Network_MovementState(playerAnimator, networkPlayer, climbAbility)
{
    public override void Enter()
    {
    }
}
