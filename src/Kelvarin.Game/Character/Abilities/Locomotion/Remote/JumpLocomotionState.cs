/*
 * Plays a jump clip chosen by the velocity at entry, then leaves for Land or Fall by the time
 * since then and the grounded flag.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using NetworkMovementState = LocomotiveAbility.NetworkMovementState;

/// <summary>A jump; without another message it falls after 1.5 s.</summary>
public sealed class JumpLocomotionState(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility, NetworkPlayer networkPlayer)
    : Locomotive_Network_MovementState(playerAnimator, locomotiveAbility, networkPlayer)
{
    private readonly float waitTime = 1.5f;
    private readonly float landWaitTime = 0.15f;
    private float startTime;

    public override void Enter()
    {
        startTime = now;
        locomotiveAbility.SetJumpTime();
        playerAnimator.CrossFadeInFixedTime(networkPlayer.Velocity < 0.2f ? "StandJump" : "RunJump", 0.15f, 0, 0f, 0.05f);
    }

    public override void Update()
    {
        // Entered at 10.0, the state ignores grounded until 10.15 and then lets it lead to Land;
        // past 11.5 the first test wins and leads to Fall, grounded or not.
        if (now > startTime + waitTime)
            GoTo(NetworkMovementState.Fall);
        else if (now > startTime + landWaitTime && locomotiveAbility.grounded)
            GoTo(NetworkMovementState.Land);
    }

    public override void Exit()
    {
    }
}
