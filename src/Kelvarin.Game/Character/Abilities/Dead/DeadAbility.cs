namespace Kelvarin.Game.Character;

/// <summary>The body while the player is dead: the ragdoll falls, and every weapon action is cancelled.</summary>
public sealed class DeadAbility : Ability
{
    /// <summary>Metres per second squared.</summary>
    public float gravity = 20f;

    /// <summary>Metres per second.</summary>
    public float terminalVelocity = 20f;

    public bool grounded;
    public Vector3 moveDirection;

    public override void UpdateAbility() { }

    public override void Network_UpdateAbility() { }

    public override void AbilityEnabled()
    {
        playerInventory?.AimWeapon(aim: false, dir: 0);
        playerAnimator?.enableLookAt(false);
        EnableInit(owner: true);
        CrosshairController.Instance.EnableScope(false);
        GameCameraRig.GetInstance()?.CameraReset();
    }

    /// <summary>Weapon switching comes back with locomotion, not here.</summary>
    public override void AbilityDisabled() => playerInventory?.FreeArm(free: false, hardSet: true);

    /// <summary>The ragdoll falls freely: received positions would drag it about.</summary>
    public override void Network_AbilityEnabled()
    {
        networkPlayer?.ShouldUpdatePosition(false);
        networkPlayer?.ShouldUpdateRotation(false);
        playerAnimator?.enableLookAt(false);
        EnableInit(owner: false);
    }

    public override void Network_AbilityDisabled()
    {
        networkPlayer?.ShouldUpdatePosition(true);
        networkPlayer?.ShouldUpdateRotation(true);
        playerInventory?.FreeArm(free: false, hardSet: true);
    }

    public void EnableInit(bool owner)
    {
        if (owner)
        {
            playerInventory?.CanSwitchWeapon(false);
            playerInventory?.CancelReload();
        }

        moveDirection = Vector3.Zero;
        playerInventory?.ClearThrow(true);
        playerInventory?.CancelAllWeaponIKInvoke();
        playerAnimator?.SetHandIK(enable: false, forced: true);
        playerInventory?.FreeArm(free: true, hardSet: true);
    }

    /// <summary>A fall under the body's own gravity, for a body that should not fall as a ragdoll.</summary>
    public void FallControl()
    {
        if (playerController is null)
            return;

        grounded = playerController.isGrounded(0.2f);
        moveDirection = grounded
            ? Vector3.Zero
            : moveDirection with { Y = Math.Clamp(moveDirection.Y - gravity * Time.Delta, -terminalVelocity, 10f) };
        playerController.Translate(moveDirection * Time.Delta);
    }
}
