/*
 * Replays the owner's jump on a remote copy: entry stops streamed positions and matches the clip
 * named by the ledge angle onto the hang point over its first half, and Hang returns it to
 * locomotion past 0.95.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>The jump to the sent hang point, in the sent direction, never mirrored.</summary>
public sealed class ClimbTransfer_State(PlayerAnimator playerAnimator, NetworkPlayer networkPlayer, ClimbAbility climbAbility)
    : Climb_Network_MovementState(playerAnimator, networkPlayer, climbAbility)
{
    public Vector3 ledgePoint;

    public override void Enter()
    {
        networkPlayer.ShouldUpdatePosition(false);
        ledgePoint = hangPoint;
        climbAbility.StartMatchMotion(Match("Wall_Climb_" + climbAbility.ledgeAngle, 0f, 0.5f), 0f);
    }

    public override void Exit() => networkPlayer.ShouldUpdatePosition(climbAbility.CanMove());

    public override void Update()
    {
        if (!inTransition && t > 0.95f)
            Hang();
    }
}
