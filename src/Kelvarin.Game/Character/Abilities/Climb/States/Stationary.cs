namespace Kelvarin.Game.Character.ClimbAbilityStates;

using ClimbStates = ClimbAbility.ClimbStates;

/// <summary>Hanging still, hands on the ledge: drop, jump, shimmy or round a corner from here.</summary>
public sealed class Stationary(PlayerAnimator playerAnimator, ClimbAbility climbAbility) : Climb_MovementState(playerAnimator, climbAbility)
{
    public override void Enter()
    {
        playerAnimator.UseRootMotion(false);
        climbAbility.EnableMovement(false);
        climbAbility.EnableRotation(true);
        climbAbility.EnablePositionCorrection(true);
        climbAbility.HoldIK(true);
        CrossFade("Climb Stationary", 0.25f, 0.15f);
    }

    public override void Update()
    {
        if (climbAbility.shouldDropFromLedge())
        {
            climbAbility.DropFromLedge();
            return;
        }

        var next = climbAbility.checkForNextLedge();
        if (!stillClimbing)
            return;

        if (next >= 0)
        {
            Request((ClimbStates)next);
            return;
        }

        var r = climbAbility.UpdateInput(horizontal);
        if (r != 0)
        {
            Request(r > 0 ? ClimbStates.MoveRight : ClimbStates.MoveLeft);
            return;
        }

        var s = climbAbility.getCameraDir(horizontal);
        if (s == 0 || climbAbility.positionState == ClimbAbility.PositionState.Middle || climbAbility.currentLedgeObject is not { } ledge)
            return;

        if (s > 0 && ledge.hasCornerNeighbor(true))
            Request(ClimbStates.CornerTransferRight);
        else if (s < 0 && ledge.hasCornerNeighbor(false))
            Request(ClimbStates.CornerTransferLeft);
    }
}
