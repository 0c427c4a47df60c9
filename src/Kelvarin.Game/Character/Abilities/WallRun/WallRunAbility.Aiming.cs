namespace Kelvarin.Game.Character;

// Aiming down the sights, shooting from the hip, and the camera on the wall and in the air.
public sealed partial class WallRunAbility
{
    /// <summary>Seconds that fire must be held before the first shot.</summary>
    private const float FireDelay = 0.15f;

    /// <summary>On the wall any fire is from the hip; in the air only with the free-fire input, by default.</summary>
    public bool shouldFreeAim() =>
        (aimState == AimState.FreeAim || !isReloading()) && !isAiming && isFiring
        && (wallRunState == WallRunStates.WallRun || defaultIsStandardAim == quickAimFireInput)
        && playerInventory is not { isSwitchingWeapon: true };

    public bool shouldAim() => isAiming || (!shouldFreeAim() && isFiring);

    public bool isReloading() => playerInventory is { isReloading: true };

    /// <param name="inAim">Aims down the sights instead.</param>
    public void FreeAim(bool aim, bool inAim)
    {
        if (inAim)
            playerInventory?.AimWeapon(true, 0);
        else
            playerInventory?.FreeAimWeapon(aim, false);
    }

    public void AimWeapon(bool aim)
    {
        playerInventory?.AimWeapon(aim, 0);
        if (isLocalPlayer)
        {
            CrosshairController.Instance.SetCrossHairState(aim ? CrosshairController.CrossHairState.Aiming : CrosshairController.CrossHairState.Moving);
            if (aim)
            {
                GameCameraRig.GetInstance()?.SetCharacterPositionTarget(GameCameraRig.CameraCharacterPosition.AimPosition);
                GameCameraRig.GetInstance()?.SetCameraOffset(aimCameraPosition, false, -1f);
            }
            else
            {
                setCameraMainPosition(cachedDirection == WallRunDirection.Left, true);
            }
        }

        if (!aim)
            (quickAimFireInput, isAiming, isFiring) = (false, false, false);
    }

    public void setCameraMainPosition(bool isLeft, bool air)
    {
        if (!isLocalPlayer || GameCameraRig.GetInstance() is not { } rig)
            return;

        var (offset, speed) = air ? (defaultCameraPosition, defaultCameraLerpSpeed)
            : (isLeft ? leftCameraPosition : rightCameraPosition, cameraLerpSpeed);
        rig.SetCameraOffset(offset, true, speed);
    }

    public void AimControl(bool aimToggle)
    {
        if (aimToggle)
            isAiming = !isAiming;
    }

    /// <summary>A tap shorter than the delay fires nothing.</summary>
    public void FireControl(bool fire)
    {
        if (fire != isFiring)
        {
            if (isFiring)
                playerInventory?.EndWeaponFire();
            isFiring = fire;
        }

        if (!isFiring)
            lastFireTime = Time.Now;
        else if (Time.Now > lastFireTime + FireDelay)
            playerInventory?.FireWeapon();
    }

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
}
