namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

/// <summary>A movement state of the owner's copy: it plays its animation, configures the ability and picks the next state.</summary>
public abstract class Locomotive_MovementState(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility) : State
{
    protected const string Base = "Base";

    /// <summary>Asks the animator for its configured multiplier.</summary>
    private const float DefaultMultiplier = -123f;

    protected readonly PlayerAnimator playerAnimator = playerAnimator;
    protected readonly LocomotiveAbility locomotiveAbility = locomotiveAbility;

    /// <summary>The normalised time of the base layer's state.</summary>
    protected float nt => playerAnimator.getBaseStateInfo().NormalizedTime;

    protected bool inTransition => playerAnimator.isInTransition(0);

    protected float input => locomotiveAbility.inputForwardAmount;

    protected static float now => Time.Now;

    protected void GoTo(LocomotiveAbility.MovementState state) => locomotiveAbility.SetMovementState(state, false);

    /// <summary>Goes to a roll, a slide or the given jump when the player asks for one, in that order.</summary>
    protected bool TakeMove(LocomotiveAbility.MovementState jump)
    {
        if (locomotiveAbility.shouldRoll())
            GoTo(LocomotiveAbility.MovementState.Roll);
        else if (locomotiveAbility.shouldSlide())
            GoTo(LocomotiveAbility.MovementState.Slide);
        else if (locomotiveAbility.shouldJump())
            GoTo(jump);
        else
            return false;

        return true;
    }

    protected void RecordLog(PlayerController.StateLogType type) => locomotiveAbility.playerController?.RecordLog(type);

    protected static void Crosshair(CrosshairController.CrossHairState state) => CrosshairController.Instance.SetCrossHairState(state);

    protected static void ShowButtons(bool show) => In_Game_UI_Controller.GetInstance()?.ShowSwitchButton(show);

    protected void PlaySound(AudioManager.PlayerSoundType type, float delay = 0f) =>
        AudioManager.GetInstance()?.PlaySound(playerAnimator.Transform, type, delay);

    protected void RootMotionOn()
    {
        if (!playerAnimator.isUsingRootMotion())
            playerAnimator.UseRootMotion(true);
    }

    /// <summary>The animator's own multiplier.</summary>
    protected void DefaultVelocityMultiplier() => playerAnimator.SetVelocityMultiplier(DefaultMultiplier);
}
