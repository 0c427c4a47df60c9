/*
 * Plays the aim over the top of cover on a remote copy, and on exit fades to a resting pose chosen
 * by the last direction.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class Net_AimCenter(PlayerAnimator _playerAnimator, NetworkPlayer _networkPlayer, CoverAbility _coverAbility)
    : Cover_Network_MovementState(_playerAnimator, _networkPlayer, _coverAbility)
{
    public override void Enter()
    {
        playerAnimator.CrossFade("Cover Aim Middle", 0.1f);
        coverAbility.AimWeapon(true, 0);
    }

    public override void Exit()
    {
        // A lastDir of 0 or -1 rests to the left.
        playerAnimator.CrossFade(coverAbility.lastDir == 1 ? "Cover Stationary Right" : "Cover Stationary Left", 0.15f);
        coverAbility.AimWeapon(false, 0);
    }
}
