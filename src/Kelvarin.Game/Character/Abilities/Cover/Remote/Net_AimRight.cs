/*
 * Plays the aim round the right end on a remote copy; the weapon is aimed with direction 0, and
 * exit lowers it before fading to the right-hand resting pose.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class Net_AimRight(PlayerAnimator _playerAnimator, NetworkPlayer _networkPlayer, CoverAbility _coverAbility)
    : Cover_Network_MovementState(_playerAnimator, _networkPlayer, _coverAbility)
{
    public override void Enter()
    {
        coverAbility.AimWeapon(true, 0);
        playerAnimator.CrossFadeInFixedTime("Cover Aim Right", 0.1f, 0, 0f, 0.05f);
    }

    public override void Exit()
    {
        coverAbility.AimWeapon(false, 0);
        playerAnimator.CrossFadeInFixedTime("Cover Stationary Right", 0.15f, 0, 0f, 0.05f);
    }
}
