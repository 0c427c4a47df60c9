/*
 * Lets root motion instead of streamed positions carry a remote copy through a dodge: Enter takes
 * the body over, Update times the move, and Exit hands the body back, even when another state cuts
 * the dodge short.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using NetworkMovementState = LocomotiveAbility.NetworkMovementState;

/// <summary>A dodge played by root motion; it hands position back to the stream after 0.4 s.</summary>
public sealed class DodgeLocomotionState(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility, NetworkPlayer networkPlayer)
    : Locomotive_Network_MovementState(playerAnimator, locomotiveAbility, networkPlayer)
{
    private readonly float dodgeTime = 0.4f;
    private float startTime;

    public override void Enter()
    {
        locomotiveAbility.EnableCharacterController(true);
        networkPlayer.ShouldUpdatePosition(false);
        playerAnimator.UseRootMotion(true);
        // For a remote copy this returns lastDodgeAnim as it stands, so the name must be set
        // before the state is entered.
        var name = locomotiveAbility.getDodgeAnimation();
        PlaySound(AudioManager.PlayerSoundType.Roll, 0.1f);
        playerAnimator.SetVelocityMultiplier(0.75f);
        playerAnimator.CrossFadeInFixedTime(name, 0.15f, 0, 0f, 0.05f);
        startTime = now;
        locomotiveAbility.UseBuildInMotion(false, false);
        locomotiveAbility.EnableNetMovement(true);
    }

    public override void Update()
    {
        // Entered at 10.0, it leaves on the first update after 10.4: to Fall if isFalling is set,
        // else to AimLocomotion.
        if (now > startTime + dodgeTime)
            GoTo(AfterMove(NetworkMovementState.AimLocomotion));
    }

    // The multiplier stays at the dodge's.
    public override void Exit() => HandBack();
}
