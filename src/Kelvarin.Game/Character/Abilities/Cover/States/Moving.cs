namespace Kelvarin.Game.Character.CoverAbilityStates;

using CoverState = CoverAbility.CoverState;

/// <summary>
/// Sliding along the wall to one side. A release stops on that side; a reversal stops on the other side first, for at
/// least one update.
/// </summary>
public abstract class Moving(PlayerAnimator _playerAnimator, CoverAbility _coverAbility, string animationName, int side)
    : Cover_MovementState(_playerAnimator, _coverAbility)
{
    public override void Enter()
    {
        coverAbility.EnableMovement(true);
        playerAnimator.CrossFadeInFixedTime(animationName, 0.15f, 0, 0f, 0.15f);
        Crosshair(CrosshairController.CrossHairState.Moving);
    }

    public override void Update()
    {
        if (ExitCheck() || AimCheck())
            return;

        var dir = ReadDirection();
        if (dir == 0)
            GoTo(side > 0 ? CoverState.Stationary_Right : CoverState.Stationary_Left);
        else if (dir != side)
            GoTo(side > 0 ? CoverState.Stationary_Left : CoverState.Stationary_Right);
    }

    public override void Exit() => coverAbility.EnableMovement(false);
}
