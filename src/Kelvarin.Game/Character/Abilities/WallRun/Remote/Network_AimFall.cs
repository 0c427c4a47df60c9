/*
 * Shows a remote wall runner falling with the weapon aimed: Enter starts a body clip and a layer 5
 * clip and raises the weapon, and Exit lowers it and returns layer 5 to "Base".
 */
namespace Kelvarin.Game.Character.WallRunAbilityStates;

/// <summary>The weapon only: the crosshair and the camera belong to the owner.</summary>
public sealed class Network_AimFall(PlayerAnimator playerAnimator, WallRunAbility ability, NetworkPlayer networkPlayer)
    : WallRun_Network_State(playerAnimator, ability, networkPlayer)
{
    public override void Enter()
    {
        ability.SetAimState(WallRunAbility.AimState.Base, true);
        playerAnimator.CrossFadeInFixedTime("Aim Locomotion", 0.15f, 0, 0f, 0.05f);
        playerAnimator.CrossFadeInFixedTime("Aim Idle", 0.1f, 5, 0f, 0.05f);
        AudioManager.GetInstance()?.PlaySound(playerAnimator.Transform, AudioManager.PlayerSoundType.Aim);
        // On a copy this reaches only the inventory, since AimWeapon touches the crosshair and
        // camera for the local player alone.
        ability.AimWeapon(true);
    }

    public override void Exit()
    {
        // Lowering the weapon also clears the ability's aim and fire flags.
        ability.AimWeapon(false);
        playerAnimator.CrossFadeInFixedTime("Base", 0.1f, 5, 0f, 0.05f);
    }
}
