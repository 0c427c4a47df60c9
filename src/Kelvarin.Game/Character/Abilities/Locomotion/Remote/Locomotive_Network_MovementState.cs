namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

/// <summary>A state of a remote copy: it shows what the owner's messages say, and ends some moves by itself.</summary>
public abstract class Locomotive_Network_MovementState(
    PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility, NetworkPlayer networkPlayer) : State
{
    /// <summary>Asks the animator for its configured multiplier.</summary>
    private const float DefaultMultiplier = -123f;

    protected readonly PlayerAnimator playerAnimator = playerAnimator;
    protected readonly LocomotiveAbility locomotiveAbility = locomotiveAbility;
    protected readonly NetworkPlayer networkPlayer = networkPlayer;

    protected static float now => Time.Now;

    protected float nt => playerAnimator.getBaseStateInfo().NormalizedTime;

    protected void GoTo(LocomotiveAbility.NetworkMovementState state) => locomotiveAbility.SetNetworkMovementState(state);

    /// <summary>Back to the stream: position updates on, the controller and root motion off.</summary>
    protected void HandBack()
    {
        locomotiveAbility.EnableCharacterController(false);
        playerAnimator.UseRootMotion(false);
        networkPlayer.ShouldUpdatePosition(true);
        locomotiveAbility.UseBuildInMotion(false, false);
        locomotiveAbility.EnableNetMovement(false);
    }

    protected void DefaultVelocityMultiplier() => playerAnimator.SetVelocityMultiplier(DefaultMultiplier);

    protected void PlaySound(AudioManager.PlayerSoundType type, float delay) =>
        AudioManager.GetInstance()?.PlaySound(playerAnimator.Transform, type, delay);

    /// <summary>Where a move that ends by itself goes next.</summary>
    protected LocomotiveAbility.NetworkMovementState AfterMove(LocomotiveAbility.NetworkMovementState state) =>
        locomotiveAbility.isFalling ? LocomotiveAbility.NetworkMovementState.Fall : state;
}
