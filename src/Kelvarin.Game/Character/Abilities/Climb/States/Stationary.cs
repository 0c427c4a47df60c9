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

        // Only round an end within reach: the edge states also come from the stick's other side or a wall beside the legs,
        // and a corner taken far from its end would carry the body the ledge's length through the wall.
        if (s > 0 && NearEnd(ledge, 1f) && ledge.hasCornerNeighbor(true))
            Request(ClimbStates.CornerTransferRight);
        else if (s < 0 && NearEnd(ledge, -1f) && ledge.hasCornerNeighbor(false))
            Request(ClimbStates.CornerTransferLeft);
    }

    /// <summary>Metres a corner may be taken from the end of the ledge on that side; the clip rounds one about half a metre away.</summary>
    private const float CornerReach = 0.6f;

    private bool NearEnd(LedgeObject ledge, float side)
    {
        if (climbAbility.myTransform is not { } body || !ledge.canMoveOnLedge)
            return true;

        var along = ledge.Transform.InverseTransformPoint(body.Position).X;
        return (0.5f - side * along) * ledge.Transform.Scale.X <= CornerReach;
    }
}
