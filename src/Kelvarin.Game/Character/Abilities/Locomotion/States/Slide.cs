/*
 * Runs a slide with root motion and a smaller controller, with weapon control left on. Update
 * starts root motion, waits for the blend and then tests the exits in order: jump, aim, roll, run,
 * stop, cover. Enter sets the slide's turning speed, and Exit makes the matching call along with
 * its other resets. canExit tells a vault whether it may interrupt.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>A slide, carried by its animation and steerable. It refuses a vault in its middle.</summary>
public sealed class Slide(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility), IExitControl
{
    private readonly float dodgeTime = 1.2f;
    private readonly float jumpTime = 0.55f;
    private readonly float enableRootMotionTime = 0.15f;
    private float startTime;
    /// <summary>
    /// Keeps a roll asked for after 25 % of the slide until 65 %, where it may begin.
    /// </summary>
    private bool wantsToRoll;
    private bool hasEnabledRootMotion;

    public override void Enter()
    {
        RecordLog(PlayerController.StateLogType.Sliding);
        PlaySound(AudioManager.PlayerSoundType.Roll, 0.1f);
        playerAnimator.CrossFadeInFixedTime("Slide", 0.15f);
        locomotiveAbility.EnableWeaponControl(true);
        wantsToRoll = false;
        hasEnabledRootMotion = false;
        locomotiveAbility.ScaleController(true);
        // Paired with the call in Exit, which passes the same speed with true; a change to one
        // needs the other.
        locomotiveAbility.SetRotationalSpeed(locomotiveAbility.slideRotationalSpeed, false);
        startTime = now;
    }

    public override void Update()
    {
        // Comes before the blend check so that the delay is counted from Enter, whether or not the
        // blend is over.
        if (!hasEnabledRootMotion && now - startTime > enableRootMotionTime)
        {
            playerAnimator.UseRootMotion(true);
            playerAnimator.SetVelocityMultiplier(1f);
            hasEnabledRootMotion = true;
        }

        if (inTransition)
            return;

        var t = nt;
        if (now > startTime + jumpTime && locomotiveAbility.shouldJump())
        {
            GoTo(MovementState.RunJump);
            return;
        }

        if (!wantsToRoll && locomotiveAbility.shouldRoll() && t > 0.25f)
            wantsToRoll = true;

        // Aiming comes before a stored roll, so with both pending at 70 % the slide ends in Aiming
        // and the roll is dropped.
        if (t > 0.65f && locomotiveAbility.wantsToAim)
            GoTo(MovementState.Aiming);
        else if (t > 0.65f && wantsToRoll)
            GoTo(MovementState.Roll);
        else if ((t > 0.7f || now > startTime + dodgeTime) && input > 0.2f)
            ExitTo(MovementState.MoveStart);
        else if (t > 0.97f || now > startTime + 1.2f)
        {
            // Stopping is the exit that turns root motion off itself, before MoveEnd or Fall takes
            // over.
            playerAnimator.UseRootMotion(false);
            ExitTo(MovementState.MoveEnd);
        }
        else if (t > 0.5f && locomotiveAbility.enterCoverAfterDodge)
        {
            locomotiveAbility.EnterCover();
        }
    }

    public override void Exit()
    {
        DefaultVelocityMultiplier();
        locomotiveAbility.EnableWeaponControl(true);
        locomotiveAbility.ScaleController(false);
        locomotiveAbility.SetRotationalSpeed(locomotiveAbility.slideRotationalSpeed, true);
    }

    /// <summary>
    /// Open to a vault before 0.1 s and after 0.55 s: at 0.05 s it is true, at 0.4 s false.
    /// </summary>
    public bool canExit()
    {
        var time = now - startTime;
        return time < 0.1f || time > jumpTime;
    }

    /// <summary>
    /// If the slide has carried the character over an edge, Fall replaces the ground state that was
    /// asked for.
    /// </summary>
    private void ExitTo(MovementState state) => GoTo(locomotiveAbility.isFalling ? MovementState.Fall : state);
}
