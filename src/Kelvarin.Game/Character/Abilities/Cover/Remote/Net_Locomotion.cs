namespace Kelvarin.Game.Character.CoverAbilityStates;

/// <summary>Moving along the cover shows through the animator values that the stream sets.</summary>
public sealed class Net_Locomotion(PlayerAnimator _playerAnimator, NetworkPlayer _networkPlayer, CoverAbility _coverAbility)
    : Cover_Network_MovementState(_playerAnimator, _networkPlayer, _coverAbility);
