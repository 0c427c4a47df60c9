namespace Kelvarin.Game.Character.CoverAbilityStates;

/// <summary>A state of a remote copy in cover: it only replays animation and aim for the owner's sub-states.</summary>
public abstract class Cover_Network_MovementState(PlayerAnimator _playerAnimator, NetworkPlayer _networkPlayer, CoverAbility _coverAbility)
    : State
{
    public readonly PlayerAnimator playerAnimator = _playerAnimator;
    public readonly CoverAbility coverAbility = _coverAbility;
    public readonly NetworkPlayer networkPlayer = _networkPlayer;

    public override void Enter() { }

    public override void Exit() { }

    public override void Update() { }
}
