/*
 * Plays a turn on the spot for a networked copy of a character. Enter cuts the stream's position
 * and rotation off and lets root motion move the body. Update gives them back in stages by
 * animation progress and asks for the next state past 65 %. Exit repeats the hand-back, so a turn
 * that is cut short is cleaned up too.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using NetworkMovementState = LocomotiveAbility.NetworkMovementState;

/// <summary>A turn on the spot played by root motion; rotation returns to the stream at 25 %, position at 35 %.</summary>
public sealed class PivotLocomotiveState(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility, NetworkPlayer networkPlayer)
    : Locomotive_Network_MovementState(playerAnimator, locomotiveAbility, networkPlayer)
{
    private bool hasSetRotation;
    private bool hasSetPosition;

    private float startTime;

    public override void Enter()
    {
        hasSetRotation = hasSetPosition = false;
        locomotiveAbility.EnableCharacterController(true);
        networkPlayer.ShouldUpdatePosition(false);
        networkPlayer.ShouldUpdateRotation(false);
        playerAnimator.UseRootMotion(true);
        playerAnimator.SetVelocityMultiplier(0.1f);
        playerAnimator.CrossFadeInFixedTime("Move Turn", 0.1f, 0, 0f, 0.05f);
        startTime = now;
        locomotiveAbility.UseBuildInMotion(false, true);
        locomotiveAbility.EnableNetMovement(true);
    }

    public override void Update()
    {
        // Progress is not read during the blend, so the thresholds below apply to the turn itself.
        if (playerAnimator.isInTransition(0))
            return;

        var t = nt;
        if (!hasSetRotation && t > 0.25f)
        {
            networkPlayer.ShouldUpdateRotation(true);
            hasSetRotation = true;
        }

        if (!hasSetPosition && t > 0.35f)
        {
            cleaup();
            hasSetPosition = true;
        }

        if (t > 0.65f)
            GoTo(AfterMove(NetworkMovementState.FreeLocomotion));
    }

    public override void Exit()
    {
        cleaup();
        DefaultVelocityMultiplier();
    }

    /// <summary>
    /// A full turn runs this twice, at 35 % and on exit, so it must stay repeatable. If the state
    /// ends before 25 %, this call is what turns the stream's rotation on again.
    /// </summary>
    public void cleaup()
    {
        HandBack();
        networkPlayer.ShouldUpdateRotation(true);
    }
}
