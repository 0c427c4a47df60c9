/*
 * Runs a roll with root motion, a smaller controller and no weapon control. Update first switches
 * root motion on, then, after the blend, adapts the speed to the ground and tests the exits in
 * order: jump, aim, run, stop, cover. Exit restores speed, weapon control and controller size. A
 * vault can ask canExit whether it may interrupt.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>A roll, carried by its animation. It refuses a vault in its middle.</summary>
public sealed class Roll(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility), IExitControl
{
    private readonly float dodgeTime = 1.2f;
    private readonly float jumpTime = 0.55f;
    private readonly float enableRootMotionTime = 0.1f;
    private float startTime;
    private bool wasGrounded = true;
    /// <summary>
    /// Keeps an aim request made early in the roll until the exit at 70 % opens.
    /// </summary>
    private bool wantsToAim;
    private bool hasEnabledRootMotion;

    public override void Enter()
    {
        RecordLog(PlayerController.StateLogType.Rolling);
        locomotiveAbility.ResetRoll();
        PlaySound(AudioManager.PlayerSoundType.Roll, 0.1f);
        playerAnimator.CrossFadeInFixedTime("Roll", 0.145f);
        locomotiveAbility.EnableWeaponControl(false);
        wantsToAim = false;
        hasEnabledRootMotion = false;
        startTime = now;
        locomotiveAbility.ScaleController(true);
    }

    public override void Update()
    {
        // Stands before the blend check on purpose: root motion starts after 0.1 s, although the
        // blend into the roll lasts longer.
        if (!hasEnabledRootMotion && now - startTime > enableRootMotionTime)
        {
            playerAnimator.UseRootMotion(true);
            playerAnimator.SetVelocityMultiplier(0.95f);
            hasEnabledRootMotion = true;
        }

        if (inTransition)
            return;

        // The multiplier changes just when ground contact does: rolling off an edge slows the
        // animation's motion to 0.45, and touching down raises it to 0.85.
        if (wasGrounded != locomotiveAbility.grounded)
        {
            playerAnimator.SetVelocityMultiplier(locomotiveAbility.grounded ? 0.85f : 0.45f);
            wasGrounded = locomotiveAbility.grounded;
        }

        if (now > startTime + jumpTime && locomotiveAbility.shouldJump())
        {
            GoTo(MovementState.RunJump);
            return;
        }

        if (!wantsToAim)
            wantsToAim = locomotiveAbility.playerWantsToAim();
        var t = nt;
        if (wantsToAim && t > 0.7f)
        {
            // Set before the change of state, so the ability already knows of the aim when Aiming
            // is entered.
            locomotiveAbility.wantsToAim = true;
            GoTo(MovementState.Aiming);
        }
        else if ((t > 0.85f || now > startTime + dodgeTime) && input > 0.2f)
        {
            ExitTo(MovementState.MoveStart);
        }
        else if (t > 0.95f || now > startTime + 1.2f)
        {
            ExitTo(MovementState.MoveEnd);
        }
        else if (locomotiveAbility.enterCoverAfterDodge && t > 0.65f)
        {
            locomotiveAbility.EnterCover();
        }
    }

    public override void Exit()
    {
        DefaultVelocityMultiplier();
        locomotiveAbility.EnableWeaponControl(true);
        locomotiveAbility.ScaleController(false);
        locomotiveAbility.ButtonHandler(true);
    }

    /// <summary>
    /// A vault may replace the roll in its first 0.05 s or after 0.55 s: at 0.03 s and 0.6 s the
    /// answer is true, at 0.3 s it is false.
    /// </summary>
    public bool canExit()
    {
        var time = now - startTime;
        return time < 0.05f || time > jumpTime;
    }

    /// <summary>
    /// A roll that ends in the air goes to Fall instead of a ground state.
    /// </summary>
    private void ExitTo(MovementState state) => GoTo(locomotiveAbility.isFalling ? MovementState.Fall : state);
}
