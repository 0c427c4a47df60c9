/*
 * Gives the shared entry state its right-hand animation; the base class handles the change to
 * Locomotion.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

public sealed class Net_EnteringCover_Right(PlayerAnimator _playerAnimator, NetworkPlayer _networkPlayer, CoverAbility _coverAbility)
    : Net_EnteringCover(_playerAnimator, _networkPlayer, _coverAbility, "Entering Cover Right");
