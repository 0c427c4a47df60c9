/*
 * Plays the jump clip for the wall's side on a remote copy; unlike the owner's WallJump it does
 * not call Jump.
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

public sealed class Network_WallJump(PlayerAnimator playerAnimator, WallRunAbility ability, NetworkPlayer networkPlayer)
    : WallRun_Network_State(playerAnimator, ability, networkPlayer)
{
    public override void Enter() => playerAnimator.CrossFade(Sided("Wall_Jump_180_R", "Wall_Jump_180_L"), 0.2f, 0, 0f);
}
