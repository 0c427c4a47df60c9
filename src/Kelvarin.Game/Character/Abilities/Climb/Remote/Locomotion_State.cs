namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>Hanging, and shimmying as streamed motion when the ledge is movable.</summary>
public sealed class Locomotion_State(PlayerAnimator playerAnimator, NetworkPlayer networkPlayer, ClimbAbility climbAbility)
    : Climb_Network_MovementState(playerAnimator, networkPlayer, climbAbility)
{
    public override void Enter()
    {
        networkPlayer.ShouldUpdatePosition(climbAbility.CanMove());
        playerAnimator.CrossFadeInFixedTime("Climb Stationary", 0.08f, 0, 0f, 0.05f);
    }
}
