namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using NetworkMovementState = LocomotiveAbility.NetworkMovementState;

/// <summary>A fall, which lands at the next update: a remote copy counts as grounded here.</summary>
public sealed class FallLocomotionState(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility, NetworkPlayer networkPlayer)
    : Locomotive_Network_MovementState(playerAnimator, locomotiveAbility, networkPlayer)
{
    public override void Enter() => playerAnimator.CrossFadeInFixedTime("Fall", 0.15f, 0, 0f, 0.05f);

    public override void Update()
    {
        if (locomotiveAbility.grounded)
            GoTo(NetworkMovementState.Land);
    }

    public override void Exit()
    {
    }
}
