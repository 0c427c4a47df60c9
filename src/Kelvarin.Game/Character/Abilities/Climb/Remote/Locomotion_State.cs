namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>
/// Hanging, and shimmying as streamed motion when the ledge is movable. A shimmy keeps the owner at the hang's height, so
/// a streamed body off that height has left the ledge, by a drop, a jump or a climb over whose message has not come yet:
/// the copy waits on the ledge for it instead of sliding up or down the wall in its hang.
/// </summary>
public sealed class Locomotion_State(PlayerAnimator playerAnimator, NetworkPlayer networkPlayer, ClimbAbility climbAbility)
    : Climb_Network_MovementState(playerAnimator, networkPlayer, climbAbility)
{
    /// <summary>Metres above or below the hang point at which the streamed owner no longer hangs there.</summary>
    private const float OffTheLedge = 0.1f;

    public override void Enter()
    {
        networkPlayer.ShouldUpdatePosition(Follows());
        playerAnimator.CrossFadeInFixedTime("Climb Stationary", 0.08f, 0, 0f, 0.05f);
    }

    public override void Update()
    {
        var follows = Follows();
        if (follows == networkPlayer.isUpdatingPosition)
            return;

        networkPlayer.ShouldUpdatePosition(follows);

        // The stream has already taken the body one frame toward the owner off the ledge: back to the hang's height.
        if (!follows && climbAbility.myTransform is { } body)
            body.Position = body.Position with { Y = hangPoint.Y };
    }

    private bool Follows() => climbAbility.CanMove() && networkPlayer.streamedPosition is { } owner && MathF.Abs(owner.Y - hangPoint.Y) < OffTheLedge;
}
