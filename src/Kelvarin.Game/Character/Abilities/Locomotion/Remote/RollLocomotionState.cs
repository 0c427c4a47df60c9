/*
 * Plays the roll clip and its sound for a networked copy and ends by the clock, not by animation
 * progress. Enter stamps the start time; once rollTime has passed, Update asks AfterMove for the
 * next state with free locomotion as its argument. Exit is empty because Enter changes no motion
 * settings.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using NetworkMovementState = LocomotiveAbility.NetworkMovementState;

/// <summary>A roll; it ends by itself after 1.15 s.</summary>
public sealed class RollLocomotionState(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility, NetworkPlayer networkPlayer)
    : Locomotive_Network_MovementState(playerAnimator, locomotiveAbility, networkPlayer)
{
    private readonly float rollTime = 1.15f;
    private float startTime;

    public override void Enter()
    {
        PlaySound(AudioManager.PlayerSoundType.Roll, 0.1f);
        playerAnimator.CrossFadeInFixedTime("Roll", 0.15f, 0, 0f, 0.05f);
        startTime = now;
    }

    public override void Update()
    {
        if (now > startTime + rollTime)
            GoTo(AfterMove(NetworkMovementState.FreeLocomotion));
    }

    public override void Exit()
    {
    }
}
