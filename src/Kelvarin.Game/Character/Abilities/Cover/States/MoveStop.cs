namespace Kelvarin.Game.Character.CoverAbilityStates;

/// <summary>A stop that is never in the state list.</summary>
public sealed class MoveStop(PlayerAnimator _playerAnimator, CoverAbility _coverAbility) : Cover_MovementState(_playerAnimator, _coverAbility)
{
    public override void Enter() => Crosshair(CrosshairController.CrossHairState.Idle);

    public override void Exit() { }

    public override void Update() { }
}
