/*
 * Shows a remote copy aiming: Enter sets the aimed pose and Exit takes it back, while Update
 * decides nothing, so the state lasts until a change is asked for from outside it.
 */
namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

using NetworkMovementState = LocomotiveAbility.NetworkMovementState;

/// <summary>Aimed walking.</summary>
public sealed class AimLocomotionState(PlayerAnimator playerAnimator, LocomotiveAbility locomotiveAbility, NetworkPlayer networkPlayer)
    : Locomotive_Network_MovementState(playerAnimator, locomotiveAbility, networkPlayer)
{
    public override void Enter()
    {
        playerAnimator.enableLookAt(false);
        playerAnimator.CrossFadeInFixedTime("Aim Locomotion", 0.15f, 0, 0f, 0.05f);
        playerAnimator.CrossFade("Aim Idle", 0.1f, 5);
        locomotiveAbility.AimWeapon(true);
    }

    public override void Update()
    {
    }

    /// <summary>
    /// Undoes Enter except for "Aim Locomotion", which plays on until another fade replaces it.
    /// </summary>
    public override void Exit()
    {
        playerAnimator.enableLookAt(true);
        playerAnimator.CrossFade("Base Idle", 0.25f, 5);
        locomotiveAbility.AimWeapon(false);
    }
}
