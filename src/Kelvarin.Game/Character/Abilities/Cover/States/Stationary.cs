/*
 * Holds the player still in cover until an exit, an aim or a stick direction, checked in that
 * order, picks another state.
 */
namespace Kelvarin.Game.Character.CoverAbilityStates;

/// <summary>Still against the wall, facing along it to one side.</summary>
public abstract class Stationary(PlayerAnimator _playerAnimator, CoverAbility _coverAbility, string animationName)
    : Cover_MovementState(_playerAnimator, _coverAbility)
{
    public override void Enter()
    {
        coverAbility.EnableMovement(true);
        coverAbility.EnablePositionCorrection(true);
        playerAnimator.CrossFadeInFixedTime(animationName, 0.15f, 0, 0f, 0.15f);
        Crosshair(CrosshairController.CrossHairState.Idle);
    }

    public override void Update()
    {
        // The stick is read last, so the buttons that ReadDirection handles are skipped on an
        // update that exits or aims.
        if (!ExitCheck() && !AimCheck())
            MoveBy(ReadDirection());
    }

    public override void Exit() { }
}
