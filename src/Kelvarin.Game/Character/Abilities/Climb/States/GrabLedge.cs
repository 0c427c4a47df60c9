/*
 * Plays the owner's grab from the ground or the air, with the character controller enabled from
 * entry to exit. Entry picks clip and timings by fromAir and starts the hand and root matches;
 * Update asks for Stationary when the clip is done or the stick moves.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>The grab, matched onto the hang point with the hands brought onto the ledge.</summary>
public sealed class GrabLedge(PlayerAnimator playerAnimator, ClimbAbility climbAbility) : Climb_MovementState(playerAnimator, climbAbility)
{
    public Vector3 ledgePoint;
    public float grabTime;
    public float exitTime;
    /// <summary>
    /// X and Y are where the root match starts and ends, Z where the clip ends by itself, all as
    /// fractions of the clip.
    /// </summary>
    public Vector3 climbUpValues = new(0.2f, 0.66f, 0.98f);
    public Vector3 airClimbUpValues = new(0.05f, 0.25f, 0.95f);
    public Vector3 climbValues;

    public override void Enter()
    {
        climbAbility.EnableMovement(false);
        climbAbility.EnableRotation(false);
        climbAbility.EnableCharacterController(true);
        climbAbility.EnablePositionCorrection(false);
        ledgePoint = climbAbility.hangPoint;
        grabTime = Time.Now;
        var air = climbAbility.fromAir;
        (climbValues, exitTime) = air ? (airClimbUpValues, 0.25f) : (climbUpValues, 0.62f);
        var animation = air ? "Grab Ledge Air" : "Grab Ledge";
        var (ikStart, ikTarget) = air ? (0.1f, 0.55f) : (0.5f, 0.85f);
        climbAbility.StartMatchIK(new ClimbAbility.MatchIkData { animationName = animation, startNormalizedTime = ikStart, targetNormalizedTime = ikTarget }, true);
        climbAbility.StartMatchMotion(Match(animation, climbValues.X, climbValues.Y), 0f);
    }

    public override void Exit() => climbAbility.EnableCharacterController(false);

    public override void Update()
    {
        // From the air the stick may end the grab after 0.25, otherwise it lasts to 0.95; from the
        // ground these are 0.62 and 0.98.
        if (!inTransition && (t > climbValues.Z || (t > exitTime && stickLength > 0.1f)))
            Request(ClimbAbility.ClimbStates.Stationary);
    }
}
