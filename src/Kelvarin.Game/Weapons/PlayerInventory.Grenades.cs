namespace Kelvarin.Game.Weapons;

public sealed partial class PlayerInventory
{
    /// <summary>Seconds from a throw request until the arm is back on the weapon.</summary>
    private const float GrenadeResetTime = 0.7f;

    /// <summary>Length of the throw direction that a throw sends, in the body's space.</summary>
    private const float ThrowDirectionLength = 2f;

    private const float ThrowFade = 0.1f, ThrowFadeOffset = 0.05f;

    /// <summary>Throw speeds, in units per second, before and after the camera's pitch bonus.</summary>
    private const float MinThrowSpeed = 15f, AimedThrowSpeed = 60f, MaxThrowSpeed = 70f;

    public GrenadeInventory grenadeInventory = new();


    /// <summary>The grenade button: the arm lets go of the weapon and throws toward the point under the screen centre.</summary>
    public void ThrowGrenade()
    {
        if (!grenadeInventory.canThrow() || isSwitchingWeapon)
            return;

        canFireWeapon = false;
        CancelReload();
        grenadeInventory.TryToThrow();
        var direction = ThrowDirection();
        var throwTime = PlayThrow(direction);
        isThrowing = true;
        CallLater(_throwGrenade, throwTime);
        CallLater(GrenadeReset, GrenadeResetTime);
        if (playerController is { isLocal: true })
            NetworkThrowGrenade(direction);
    }

    /// <summary>A remote copy's throw: the animation only, since the thrower's grenade comes over the network.</summary>
    public void ThrowGrenade(Vector3 direction)
    {
        CancelReload();
        PlayThrow(direction);
        CallLater(GrenadeReset, GrenadeResetTime);
    }

    /// <summary>The release, at the animation's throw time.</summary>
    public void _throwGrenade()
    {
        isThrowing = false;
        grenadeInventory.Throw();
        var hand = playerAnimator?.animator?.GetBone(HumanBodyBones.LeftHand).Position ?? Transform.Position;
        var copy = RoomClient.Current.Instantiate(grenadeInventory.grenadePrefab, hand, Quaternion.Identity);
        copy.Transform.SetPose(hand, Quaternion.Identity);
        IgnoreThrower(copy);
        var rig = GameCameraRig.GetInstance();
        var aim = rig?.getThrowDirection() ?? Transform.Forward * 10f;
        var speed = Math.Clamp(Math.Clamp(2f * aim.Length(), MinThrowSpeed, AimedThrowSpeed) + (rig?.getThrowForce() ?? 0f), MinThrowSpeed, MaxThrowSpeed);
        copy.Get<Grenade>()?.Throw(aim.Normalized * speed);
    }

    public void GrenadeReset()
    {
        if (isSwitchingWeapon)
            return;

        canFireWeapon = true;
        FreeArm(false, true);
        (_canUseWeapon, wantsToUseWeapon) = (true, false);
    }

    /// <summary>A climb, vault or death stops a throw before the release: no grenade is spent.</summary>
    public void ClearThrow(bool clearIK)
    {
        var resetPending = HasPendingCall(nameof(GrenadeReset));
        cancelGrenadeThrow();

        // Without the reset nothing would give fire back until the next draw, and a vault draws nothing.
        if (resetPending && !needToUnHolster)
            canFireWeapon = true;
        if (clearIK)
            FreeArm(false, true);
    }

    public void cancelGrenadeThrow()
    {
        CancelCalls(nameof(_throwGrenade));
        CancelCalls(nameof(GrenadeReset));
        isThrowing = false;
    }

    public void NetworkThrowGrenade(Vector3 direction) =>
        myNetworkView?.Call("ProxyThrowGrenade", CallTarget.Others, direction);

    public void ProxyThrowGrenade(object?[]? param)
    {
        if (!isInitialized || param is not [Vector3 direction, ..])
            return;

        if (direction.IsValid)
            ThrowGrenade(direction);
        else
            Log.Warning("Dropped a grenade throw without a direction.");
    }

    // Released inside the thrower's capsule, the grenade would bounce off the hand that throws it.
    private void IgnoreThrower(SceneObject grenade)
    {
        if (grenade.Get<Collider>() is not { } collider)
            return;

        var body = (playerController ?? (Component)this).Transform.Root.SceneObject;
        foreach (var own in body.GetAllInChildren<Collider>(includeInactive: true))
            collider.IgnoreCollision(own);
    }

    // The camera's aim point in the body's own space.
    private Vector3 ThrowDirection()
    {
        var target = GameCameraRig.GetInstance()?.getAimTarget()?.Position ?? Transform.Position + Transform.Forward;
        var body = playerController?.Transform ?? Transform;
        return body.InverseTransformPoint(target).Normalized * ThrowDirectionLength;
    }

    /// <summary>Plays the throw made for that direction on both arm layers, and answers its release time.</summary>
    private float PlayThrow(Vector3 direction)
    {
        var animation = AnimationHashHandler.GetInstance()?.GetThrowAnimation(direction) ?? new ThrowAnimation.ThrowData();
        FreeArm(true, true);
        playerAnimator?.CrossFadeInFixedTime(animation.animationHash, ThrowFade, (int)PlayerAnimator.AnimationLayer.WeaponLayer, ThrowFadeOffset);
        playerAnimator?.CrossFadeInFixedTime(animation.animationHash, ThrowFade, (int)PlayerAnimator.AnimationLayer.UpperAdditive, ThrowFadeOffset);
        (_canUseWeapon, wantsToUseWeapon) = (false, false);
        return animation.throwTime;
    }
}
