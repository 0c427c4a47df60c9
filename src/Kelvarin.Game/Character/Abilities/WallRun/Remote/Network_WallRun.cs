/*
 * Plays the run clip for the wall's side on a remote copy, with the same 0.85 velocity multiplier
 * that the owner's WallRun sets.
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

public sealed class Network_WallRun(PlayerAnimator playerAnimator, WallRunAbility ability, NetworkPlayer networkPlayer)
    : WallRun_Network_State(playerAnimator, ability, networkPlayer)
{
    public override void Enter()
    {
        playerAnimator.SetVelocityMultiplier(0.85f);
        playerAnimator.CrossFadeInFixedTime(Sided("wallRun_Right", "wallRun_Left"), 0.2f, 0, 0f, 0.05f);
    }
}
