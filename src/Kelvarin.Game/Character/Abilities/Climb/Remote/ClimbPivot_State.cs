/*
 * Replays the owner's turn on a remote copy: entry takes position away from the stream and matches
 * the body onto the hang point, and Hang returns it to locomotion once the clip is almost over.
 */
namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>The turn round to the sent hang point; the streamed rotation turns the body.</summary>
public sealed class ClimbPivot_State(PlayerAnimator playerAnimator, NetworkPlayer networkPlayer, ClimbAbility climbAbility)
    : Climb_Network_MovementState(playerAnimator, networkPlayer, climbAbility)
{
    public Vector3 ledgePoint;

    public override void Enter()
    {
        networkPlayer.ShouldUpdatePosition(false);
        networkPlayer.ShouldUpdateRotation(true);
        ledgePoint = hangPoint;
        climbAbility.StartMatchMotion(Match("Climb Pivot", 0f, 0.7f), 0f);
    }

    public override void Exit() => networkPlayer.ShouldUpdatePosition(climbAbility.CanMove());

    public override void Update()
    {
        // While the clips blend, t may still be the old clip's time.
        if (inTransition)
            return;

        if (!playerAnimator.isUsingRootMotion())
            playerAnimator.UseRootMotion(true);
        if (t > 0.95f)
            Hang();
    }
}
