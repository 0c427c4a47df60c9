/*
 * Bridges standing and running. Enter releases movement and plays the starting clip; Update goes
 * to Moving after half a second, back to MoveEnd when the stick is let go, or to an aim or move
 * the player asks for.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using MovementState = LocomotiveAbility.MovementState;

/// <summary>Starting to run; after half a second it is running.</summary>
public sealed class MoveStart(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility)
    : Locomotive_MovementState(playerAnimator, locomotiveAbility)
{
    private readonly float waitTime = 0.5f;
    private float startTime;

    public override void Enter()
    {
        RecordLog(PlayerController.StateLogType.Base);
        Crosshair(CrosshairController.CrossHairState.Moving);
        locomotiveAbility.RestrictPlayerMovement(false);
        // Read before the new blend begins, while the clip being left can still be told. Coming
        // from a turn, 0.2 is passed instead of 0.01.
        var done = playerAnimator.currentClipName == "Move Turn" ? 0.2f : 0.01f;
        playerAnimator.CrossFadeInFixedTime("Move Start", 0.25f, 0, 0f, done);
        playerAnimator.CrossFade("Stationary", 0.1f, 7);
        startTime = now;
    }

    public override void Update()
    {
        if (locomotiveAbility.shouldAim())
            GoTo(MovementState.Aiming);
        else if (input < 0.2f)
            GoTo(MovementState.MoveEnd);
        else if (now > startTime + waitTime)
            GoTo(MovementState.Moving);
        else
            TakeMove(MovementState.RunJump);
    }

    public override void Exit()
    {
    }
}
