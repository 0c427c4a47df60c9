/*
 * Moves the owner along the ledge by code instead of root motion. Each update first looks for a
 * ledge to go on to, then makes sure movement is still on, and returns to Stationary when the
 * input no longer points to its side.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>Moving along the ledge one way, hands free of their holds, until the stick stops pushing that way.</summary>
public abstract class ShimmyState(PlayerAnimator playerAnimator, ClimbAbility climbAbility, int side, string animation)
    : Climb_MovementState(playerAnimator, climbAbility)
{
    public override void Enter()
    {
        playerAnimator.UseRootMotion(false);
        climbAbility.HoldIK(false);
        climbAbility.EnableMovement(true);
        climbAbility.EnableRotation(true);
        climbAbility.EnablePositionCorrection(true);
        CrossFade(animation, 0.15f, 0.15f);
    }

    public override void Update()
    {
        var next = climbAbility.checkForNextLedge();
        if (!stillClimbing)
            return;

        if (next >= 0)
        {
            climbAbility.EnableMovement(false);
            Request((ClimbAbility.ClimbStates)next);
            return;
        }

        if (!climbAbility.CanMove())
            climbAbility.EnableMovement(true);
        if (playerAnimator.isUsingRootMotion())
            playerAnimator.UseRootMotion(false);
        // With side -1, input -1 gives 1 and goes on; input 0 gives 0 and input 1 gives -1, and
        // both stop the shimmy.
        if (climbAbility.UpdateInput(horizontal) * side <= 0)
            Request(ClimbAbility.ClimbStates.Stationary);
    }
}
