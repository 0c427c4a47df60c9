/*
 * Carries the owner's body round a ledge corner with one of four clips, matched onto the new hang
 * point, then asks for Stationary. The side comes from the derived class.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>Round a corner onto the ledge beyond it; the clip follows whether the ledge left had an outer corner there.</summary>
public abstract class CornerTransferState(PlayerAnimator playerAnimator, ClimbAbility climbAbility, bool right)
    : Climb_MovementState(playerAnimator, climbAbility)
{
    public Vector3 ledgePoint;

    public override void Enter()
    {
        // Read before CornerTransferInit, because the clip depends on the ledge being left; the
        // hang point is read after it, because the match needs the ledge beyond.
        var outer = climbAbility.currentLedgeObject is { } ledge && (right ? ledge.hasRightCornerOut : ledge.hasLeftCornerOut);
        climbAbility.CornerTransferInit(right);
        climbAbility.EnableMovement(false);
        climbAbility.EnableRotation(false);
        climbAbility.EnablePositionCorrection(false);
        ledgePoint = climbAbility.hangPoint;
        var animation = (outer, right) switch
        {
            (true, true) => "Corner Out Right",
            (true, false) => "Corner Out Left",
            (false, true) => "Corner In Right",
            (false, false) => "Corner In Left",
        };
        climbAbility.StartMatchMotion(Match(animation, 0.2f, 0.55f), 0f);
    }

    public override void Update()
    {
        // By 0.55 the match is over, so a sideways push may end the clip early.
        if (!inTransition && t > 0.55f && (t > 0.95f || MathF.Abs(horizontal) > 0.1f))
            Request(ClimbAbility.ClimbStates.Stationary);
    }
}
