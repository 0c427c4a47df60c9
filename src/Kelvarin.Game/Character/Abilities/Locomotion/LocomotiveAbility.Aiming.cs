namespace Kelvarin.Game.Character;

public sealed partial class LocomotiveAbility
{
    /// <summary>Seconds from the press to the first shot, by whether the aim toggle is on.</summary>
    private static readonly float[] FireStartDelay = [0.2f, 0.05f];

    /// <summary>The aim button of this frame; each set frame flips <see cref="wantsToAim"/>.</summary>
    public bool aimInput;

    /// <summary>The player's aim toggle.</summary>
    public bool wantsToAim;

    public bool fireInput, wantsToFireInput, freeAimFireInput;

    /// <summary>The middle mouse button went down this frame.</summary>
    public bool switchAimShoulder;

    /// <summary>Fire is held and handled.</summary>
    public bool isFiring;

    /// <summary>The last frame in which fire was not held.</summary>
    public float lastFireTime;

    public float firePressDownTime, firePressUpTime = 10f;

    /// <summary>Aiming while the toggle is on, and while fire is held without the free-fire input.</summary>
    public bool shouldAim()
    {
        var aim = wantsToAim || (fireInput && !freeAimFireInput);
        playerInput?.isAiming = aim;
        return aim;
    }

    public bool shouldFreeAim()
    {
        if (!isLocalPlayer)
        {
            return playerInventory is { isProxyFiring: true, isSwitchingWeapon: false }
                && networkMovementState != NetworkMovementState.AimLocomotion;
        }

        if (!wantsToAim && freeAimFireInput && wantsToFireInput && playerInventory is not { isSwitchingWeapon: true })
            return true;

        // Fire held in a slide shoots from the hip.
        return movementState == MovementState.Slide && !aimInput && wantsToFireInput;
    }

    public bool shouldAimHard() => Controls.IsDown("Fire2");

    public bool playerWantsToAim() => playerInput is { aimInput: true };

    public bool isReloading() => playerInventory is { isReloading: true };

    public void AimControl(bool aimToggle)
    {
        if (aimToggle)
            wantsToAim = !wantsToAim;
    }

    public void AimShoulderControl(bool shoulderSwitch)
    {
        if (shoulderSwitch)
            GameCameraRig.GetInstance()?.ToogleCameraPositionState();
    }

    public void FireControl(bool fire)
    {
        var now = Time.Now;
        if (fire != isFiring)
        {
            if (isFiring)
                playerInventory?.EndWeaponFire();
            isFiring = fire;
            playerInput?.isFiring = fire;
        }

        if (!isFiring)
        {
            lastFireTime = now;
            return;
        }

        if (now > lastFireTime + FireStartDelay[wantsToAim ? 1 : 0])
            playerInventory?.FireWeapon();
    }

    public void AimWeapon(bool aimWeapon)
    {
        playerInventory?.AimWeapon(aimWeapon, 0);
        if (isLocalPlayer)
        {
            SetSpeed(aimWeapon);
            setCameraPosition(aimWeapon);
        }

        if (!aimWeapon)
            wantsToAim = false;
    }

    public void FreeAim(bool shouldFreeAim, bool inAim, bool forceFreeAim)
    {
        if (inAim)
            playerInventory?.AimWeapon(true, 0);
        else
            playerInventory?.FreeAimWeapon(shouldFreeAim, forceFreeAim);
    }

    public void setCameraPosition(bool aiming)
    {
        if (!isLocalPlayer)
            return;

        CrosshairController.Instance.SetCrossHairState(aiming ? CrosshairController.CrossHairState.Aiming : CrosshairController.CrossHairState.Idle);
        if (GameCameraRig.GetInstance() is not { } rig)
            return;

        rig.SetCharacterPositionTarget(aiming ? GameCameraRig.CameraCharacterPosition.AimPosition : GameCameraRig.CameraCharacterPosition.BasePosition);
        rig.SetCameraOffset(aiming ? aimCameraPosition : defaultCameraPosition, false, -1f);
    }

    public void SetCamAtDodgePosition() => GameCameraRig.GetInstance()?.SetCameraOffset(dodgeCameraPosition, false, -1f);

    public void SetAimState(AimState newState, bool harSet)
    {
        aimStateMachine?.EnterState(allAimStates[(int)newState], harSet);
        aimState = newState;
    }

    public void QuickHold()
    {
        if (!isReloading())
            playerInventory?.getCurrentWeapon()?.QuickHold();
    }

    /// <summary>A weapon that finishes equipping while the body aims needs the aim camera again.</summary>
    public void onWeaponEquipt(WeaponObject currWeapon)
    {
        if (shouldAim())
            setCameraPosition(true);
    }

    public void SetSpeed(bool aiming) => playerSpeed = aiming ? aimingMovementSpeed : defaultMovementSpeed;

    public bool RegisterFireTap()
    {
        if (Controls.IsDown("Fire2"))
        {
            firePressDownTime = Time.Now;
            return false;
        }

        if (!Controls.IsUp("Fire2"))
            return false;

        firePressUpTime = Time.Now;
        return true;
    }

    private bool canUseWeapon() => playerInventory?.canUseWeapon() ?? false;
}
