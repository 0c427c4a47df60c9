namespace Kelvarin.Game.Character;

// Aiming over the cover or round its ends, holding fire, throwing and the camera.
public sealed partial class CoverAbility
{
    /// <summary>Seconds from the press to the first shot: a shot from behind cover waits for the pop-out.</summary>
    private const float FireDelay = 0.4f, AimedFireDelay = 0.1f;

    /// <summary>Seconds after entry before "Roll" may leave cover.</summary>
    private const float ExitGuard = 0.25f;

    private static readonly CoverPosition[] FreePositions =
        [CoverPosition.Middle, CoverPosition.LeftEdge, CoverPosition.RightEdge, CoverPosition.Blocked];

    private static readonly CoverState[] AimStates = [CoverState.AimLeft, CoverState.AimCenter, CoverState.AimRight];

    /// <summary>Aim toggle, fire, shoulder switch and grenade; all dead beside a side wall.</summary>
    public void ButtonHandler()
    {
        var free = InState(coverPosition, FreePositions);
        var canUse = playerInventory?.canUseWeapon() ?? false;
        fireInput = free && playerInput is { fireInput: true } && canUse;
        aimInput = free && playerInput is { aimInput: true } && canUse;
        AimControl(aimInput);
        FireControl(fireInput);

        switchAimShoulder = coverState == CoverState.AimCenter && Controls.IsDown(Key.MouseMiddle);
        AimShoulderControl(switchAimShoulder);
        if (InCoverState(coverState, AimStates) && Controls.IsDown(Key.G))
            playerInventory?.ThrowGrenade();
    }

    public void FireControl(bool fire)
    {
        var now = Time.Now;
        if (isFiring != fire)
        {
            if (isFiring && !fire)
                playerInventory?.EndWeaponFire();
            isFiring = fire;
        }

        if (canFireWeapon && isFiring)
        {
            if (now > lastFireTime + (isAiming ? AimedFireDelay : FireDelay))
                playerInventory?.FireWeapon();
            return;
        }

        lastFireTime = now;
    }

    public void AimShoulderControl(bool shoulderSwitch)
    {
        if (shoulderSwitch)
            GameCameraRig.GetInstance()?.ToogleCameraPositionState();
    }

    /// <summary>Aim is a toggle, held still while sliding back from a peek.</summary>
    public void AimControl(bool aimToggle)
    {
        if (aimToggle && coverState != CoverState.AimTransition)
            isAiming = !isAiming;
    }

    /// <summary>The aim state that fits where the body stands, or -1.</summary>
    public int shouldAim()
    {
        if (!isAiming && !isFiring)
            return -1;

        return coverPosition switch
        {
            CoverPosition.RightEdge => (int)CoverState.AimRight,
            CoverPosition.LeftEdge => (int)CoverState.AimLeft,
            CoverPosition.LeftBlock or CoverPosition.RightBlock => -1,
            _ when lastCoverPosition == CoverPosition.LeftEdge => (int)CoverState.AimLeft,
            _ when lastCoverPosition == CoverPosition.RightEdge => (int)CoverState.AimRight,
            CoverPosition.Middle => (int)CoverState.AimCenter,
            _ => -1,
        };
    }

    public bool shouldExitCover() => Controls.IsUp("Roll") && Time.Now - enterCoverTime > ExitGuard;

    /// <param name="dir">-1 round the left end, 0 over the top, +1 round the right end.</param>
    public void AimWeapon(bool aimWeapon, int dir)
    {
        playerInventory?.AimWeapon(aimWeapon, dir);
        if (isLocalPlayer)
        {
            EnableMovement(aimWeapon);
            setCameraPosition(aimWeapon, false);
            if (aimWeapon)
            {
                defaultCameraTransform?.LocalRotation = Quaternion.Identity;
                canRotate = true;
                return;
            }
        }

        if (!aimWeapon)
            (isAiming, isFiring) = (false, false);
    }

    public void EnableMovement(bool enableMovement)
    {
        canMove = enableMovement;
        if (!enableMovement)
            desiredMovementDirection = Vector3.Zero;
    }

    /// <summary>The camera offset, anchor and crosshair for aiming or not; mirrored at a left end.</summary>
    public void setCameraPosition(bool aiming, bool smooth)
    {
        var (offset, skip) = !aiming ? (defaultCameraPosition, false)
            : coverPosition == CoverPosition.Middle ? (aimCameraPosition, false)
            : (sideAimCameraPosition, true);
        if (coverPosition == CoverPosition.LeftEdge || lastCoverPosition == CoverPosition.LeftEdge)
            offset.X = -offset.X;

        CrosshairController.Instance.SetCrossHairState(aiming ? CrosshairController.CrossHairState.Aiming : CrosshairController.CrossHairState.Idle);
        if (GameCameraRig.GetInstance() is not { } rig)
            return;

        rig.SetCharacterPositionTarget(aiming ? GameCameraRig.CameraCharacterPosition.AimPosition : GameCameraRig.CameraCharacterPosition.BasePosition);
        rig.SetCameraOffset(offset, skip, smooth ? 0.2f : -1f);
    }

    /// <summary>Off, it also makes "Roll" able to leave cover 0.05 s later.</summary>
    public void EnableAimTransition(bool transition)
    {
        aimTransition = transition;
        if (!transition)
            enterCoverTime = Time.Now - 0.2f;
    }

    public void EnableWeaponControl(bool canFire) => canFireWeapon = canFire;

    public static bool InState(CoverPosition checkState, CoverPosition[] allStates) => Array.IndexOf(allStates, checkState) >= 0;

    public static bool InCoverState(CoverState checkState, CoverState[] allStates) => Array.IndexOf(allStates, checkState) >= 0;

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
