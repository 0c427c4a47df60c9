namespace Kelvarin.Game.Character.CoverAbilityStates;

/// <summary>A state of the owner's copy in cover: it plays its animation and picks the next state.</summary>
public abstract class Cover_MovementState(PlayerAnimator _playerAnimator, CoverAbility _coverAbility) : State
{
    public bool checkAim;
    public readonly PlayerAnimator playerAnimator = _playerAnimator;
    public readonly CoverAbility coverAbility = _coverAbility;

    /// <summary>The normalised time of the base layer's state.</summary>
    protected float t => playerAnimator.getBaseStateInfo().NormalizedTime;

    protected bool inTransition => playerAnimator.isInTransition(0);

    /// <summary>The step along the cover that the stick asks for; also handles the buttons.</summary>
    protected int ReadDirection() => coverAbility.UpdateInput(Controls.Axis("Horizontal"));

    protected void GoTo(CoverAbility.CoverState state) => coverAbility.SetCoverState(state, false);

    /// <summary>Starts moving the way the stick asks; false when it asks for none.</summary>
    protected bool MoveBy(int dir)
    {
        if (dir == 0)
            return false;

        GoTo(dir > 0 ? CoverAbility.CoverState.MovingRight : CoverAbility.CoverState.MovingLeft);
        return true;
    }

    /// <summary>"Roll" released: cover ends.</summary>
    protected bool ExitCheck()
    {
        if (!coverAbility.shouldExitCover())
            return false;

        coverAbility.ExitCover();
        return true;
    }

    /// <summary>Aiming or firing: straight into the aim state that fits.</summary>
    protected bool AimCheck()
    {
        var aim = coverAbility.shouldAim();
        if (aim == -1)
            return false;

        coverAbility.SetCoverState((CoverAbility.CoverState)aim, true);
        return true;
    }

    protected static void Crosshair(CrosshairController.CrossHairState state) => CrosshairController.Instance.SetCrossHairState(state);

    protected static void ShowButtons(bool show) => In_Game_UI_Controller.GetInstance()?.ShowSwitchButton(show);
}
