/*
 * Plays the owner's jump between ledges. Entry switches off movement, rotation and correction, so
 * that only the matched clip carries the body to the hang point by 0.45. Update then chains
 * another jump, shimmies or hangs still.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

using ClimbStates = ClimbAbility.ClimbStates;

/// <summary>The jump to a neighbour, which the search has already made current. Straight jumps up alternate their hands.</summary>
public sealed class ClimbTransfer(PlayerAnimator playerAnimator, ClimbAbility climbAbility) : Climb_MovementState(playerAnimator, climbAbility)
{
    private const string Up = "R000";

    public Vector3 ledgePoint;
    public bool wantsNewLedge;
    public string? previousAngle;

    public override void Enter()
    {
        wantsNewLedge = false;
        climbAbility.EnableMovement(false);
        climbAbility.EnableRotation(false);
        climbAbility.EnablePositionCorrection(false);
        playerAnimator.UseRootMotion(true);
        ledgePoint = climbAbility.hangPoint;
        // Three straight jumps in a row play R000, R000_M, R000: the mirrored one is remembered as
        // "R000M", which does not equal Up, so the third is plain again.
        var mirrored = previousAngle == Up && climbAbility.ledgeAngle == Up;
        var animation = "Wall_Climb_" + climbAbility.ledgeAngle + (mirrored ? "_M" : "");
        climbAbility.StartMatchIK(new ClimbAbility.MatchIkData { animationName = animation, startNormalizedTime = 0.35f, targetNormalizedTime = 0.55f }, true);
        climbAbility.StartMatchMotion(Match(animation, 0f, 0.45f), 0f);
        previousAngle = mirrored ? Up + "M" : climbAbility.ledgeAngle;
    }

    public override void Update()
    {
        if (climbAbility.CanMove())
            climbAbility.EnableMovement(false);
        if (inTransition)
            return;

        if (!playerAnimator.isUsingRootMotion())
            playerAnimator.UseRootMotion(true);
        // A yes from canTransferLedge is kept from 0.25 on but used only past 0.4; if getNextLedge
        // then finds nothing, it is asked again at the next update.
        if (t > 0.25f && !wantsNewLedge && climbAbility.canTransferLedge())
            wantsNewLedge = true;
        if (t <= 0.4f)
            return;

        if (wantsNewLedge)
        {
            var next = climbAbility.getNextLedge();
            if (!stillClimbing)
                return;

            if (next >= 0)
            {
                Request((ClimbStates)next);
                return;
            }
        }

        // The stick cuts the rest of the clip short; pushed only up or down, it leads to
        // Stationary.
        if (t > 0.95f || stickLength > 0.1f)
            Request(horizontal > 0.1f ? ClimbStates.MoveRight : horizontal < -0.1f ? ClimbStates.MoveLeft : ClimbStates.Stationary);
    }
}
