/*
 * Pulls the body onto the ledge with the "Climb Up" clip. Entry fixes a target point in the
 * ledge's own space, and each update matches the root to it until the clip is far enough on to
 * call DropFromLedge.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>A climb onto the ledge by the climb's own clip. No list holds it: the vault climbs over instead.</summary>
public sealed class ClimbUp(PlayerAnimator playerAnimator, ClimbAbility climbAbility) : Climb_MovementState(playerAnimator, climbAbility)
{
    public Vector3 ledgePoint;

    public override void Enter()
    {
        climbAbility.EnableMovement(false);
        climbAbility.EnableRotation(false);
        climbAbility.EnablePositionCorrection(false);
        if (climbAbility.ledgeTransform is { } ledge && climbAbility.ledgeNavigator is { } navigator)
            ledgePoint = ledge.TransformPoint(new Vector3(navigator.myTransform.LocalPosition.X, 0.6f, 0.15f));
        playerAnimator.CrossFade("Climb Up", 0.1f, 0, 0.15f);
    }

    public override void Update()
    {
        var forward = climbAbility.ledgeTransform?.Forward ?? Vector3.Forward;
        // The clip is entered at 0.15, just where the match window opens.
        playerAnimator.MatchTarget(MatchPart.Root, ledgePoint, Quaternion.Look(forward), new MatchWeights(Vector3.One, 1f), 0.15f, 0.5f);
        // The match ends at 0.5, so input cannot cut the clip before the body has arrived.
        if (t > 0.55f && (t > 0.95f || MathF.Abs(Controls.Axis("Horizontal")) > 0.1f || MathF.Abs(Controls.Axis("Vertical")) > 0.1f))
            climbAbility.DropFromLedge();
    }
}
