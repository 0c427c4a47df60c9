namespace Kelvarin.Game.Character.CoverAbilityStates;

/// <summary>Round the left end; remote copies aim the weapon straight on every side.</summary>
public sealed class Net_AimLeft(PlayerAnimator _playerAnimator, NetworkPlayer _networkPlayer, CoverAbility _coverAbility)
    : Cover_Network_MovementState(_playerAnimator, _networkPlayer, _coverAbility)
{
    public override void Enter()
    {
        coverAbility.AimWeapon(true, 0);
        playerAnimator.CrossFade("Cover Aim Left", 0.1f);
    }

    public override void Exit()
    {
        playerAnimator.CrossFade("Cover Stationary Left", 0.15f);
        coverAbility.AimWeapon(false, 0);
    }
}
