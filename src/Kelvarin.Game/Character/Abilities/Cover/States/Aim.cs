namespace Kelvarin.Game.Character.CoverAbilityStates;

using CoverState = CoverAbility.CoverState;

/// <summary>
/// Aimed over the cover or round one of its ends. The stick is not read, so the body stays put, sliding to the peek point
/// while the aim transition holds.
/// </summary>
public abstract class Aim(PlayerAnimator _playerAnimator, CoverAbility _coverAbility, string animationName, int dir)
    : Cover_MovementState(_playerAnimator, _coverAbility)
{
    public override void Enter()
    {
        playerAnimator.CrossFade(animationName, 0.1f);
        coverAbility.AimWeapon(true, dir);
        coverAbility.EnableAimTransition(true);
        coverAbility.EnablePositionCorrection(true);
        coverAbility.EnableWeaponControl(true);
        Crosshair(CrosshairController.CrossHairState.Aiming);
    }

    public override void Update()
    {
        if (ExitCheck())
            return;

        coverAbility.ButtonHandler();
        if (coverAbility.shouldAim() == -1)
            GoTo(CoverState.AimTransition);
    }

    public override void Exit()
    {
        coverAbility.EnableWeaponControl(false);
        coverAbility.AimWeapon(false, 0);
    }
}
