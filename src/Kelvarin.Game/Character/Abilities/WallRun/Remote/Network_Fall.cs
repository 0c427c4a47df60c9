/*
 * Blends a remote copy into the fall clip on entry and does nothing more; the inherited Update and
 * Exit are empty.
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

public sealed class Network_Fall(PlayerAnimator playerAnimator, WallRunAbility ability, NetworkPlayer networkPlayer)
    : WallRun_Network_State(playerAnimator, ability, networkPlayer)
{
    public override void Enter() => playerAnimator.CrossFadeInFixedTime("Fall", 0.15f, 0, 0f, 0.05f);
}
