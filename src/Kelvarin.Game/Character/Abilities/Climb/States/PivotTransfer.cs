/*
 * Turns the owner's body onto the ledge behind by matching the pivot clip to the new hang point,
 * with movement, rotation and correction off until the next state.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>The turn round onto the ledge behind, which the search has already made current.</summary>
public sealed class PivotTransfer(PlayerAnimator playerAnimator, ClimbAbility climbAbility) : Climb_MovementState(playerAnimator, climbAbility)
{
    private const string Animation = "Climb Pivot";

    public Vector3 ledgePoint;
    public float enterTime;

    public override void Enter()
    {
        enterTime = Time.Now;
        climbAbility.EnableMovement(false);
        climbAbility.EnableRotation(false);
        climbAbility.EnablePositionCorrection(false);
        ledgePoint = climbAbility.hangPoint;
        climbAbility.StartMatchMotion(Match(Animation, 0f, 0.7f), 0f);
    }

    public override void Update()
    {
        // The clip's name and the 0.35 s wait keep another clip's time from ending the turn; 0.7
        // is where the match ends.
        if (inTransition || !playerAnimator.isCurrentClip(0, Animation) || Time.Now - enterTime < 0.35f || t <= 0.7f)
            return;

        if (t > 0.95f || climbAbility.UpdateInput(horizontal) != 0)
            Request(ClimbAbility.ClimbStates.Stationary);
    }
}
