namespace Kelvarin.Game.Character;

/// <summary>
/// The body's aim on top of its animation: the aim angles for the animator's blend, the owner's leans with the camera,
/// and free aim from the hip through the aim solver.
/// </summary>
public sealed class PlayerBehaviour : Component
{
    /// <summary>Time scale of the development slow motion.</summary>
    private const float SlowMotion = 0.2f;

    /// <summary>Free aim is cleared this long after its fade-out should have ended, so that the fade still runs.</summary>
    private const float FreeAimClearMargin = 0.05f;

    public AdditiveAimBehavior additiveAimBehavior = new();
    public AimBehavior aimBehavior = new();
    public FreeAimBehavior freeAimBehavior = new();
    public PlayerAnimator? playerAnimator;
    public PlayerInventory? playerInventory;
    public PlayerController? playerController;
    public Transform? aimTarget;

    /// <summary>On, or fading out.</summary>
    public bool freeAim;

    public bool toggle;
    public bool isInitialized;

    /// <summary>Cleared while the player is dead: no aim, no leans.</summary>
    public bool isEnabled = true;

    public float HorizontalAngle { get; set; }

    public float VerticalAngle { get; set; }

    public bool isLocal() => playerController is { isLocal: true };

    public void InitializeBehaviour(
        Transform playerTransform, PlayerAnimator animator, PlayerInventory? inventory, PlayerController controller)
    {
        (playerAnimator, playerInventory, playerController) = (animator, inventory, controller);
        inventory?.onWeaponSwitch += OnWeaponSwitch;

        if (controller.isLocal)
        {
            aimTarget = GameCameraRig.GetInstance()?.getAimTarget();
        }
        else
        {
            aimTarget = playerTransform.SceneObject.AddChild("Remote-Aim-Target", Vector3.One).Transform;
            animator.SetLookAtTransform(aimTarget);
        }

        aimBehavior.InitializeAimBehavior(playerTransform, animator, this);

        var model = controller.playerCache?.characterModel ?? controller.characterModel;
        if (model is { additiveTransformBones.Count: > 0 })
            additiveAimBehavior.transformBones = model.additiveTransformBones;
        foreach (var bone in additiveAimBehavior.transformBones)
            bone.boneTransform ??= animator.getBoneTransform(bone.bone);

        freeAimBehavior.Init(animator, aimTarget);
        (isInitialized, isEnabled) = (true, true);
    }

    /// <summary>The per-frame part, before the animation.</summary>
    public void UpdateBehaviour()
    {
        if (!isInitialized)
            return;

        if (freeAim && freeAimBehavior.enabled)
            FreeAimStep();

        if (isLocal() && playerInventory is { isAimingWeapon: true } && additiveAimBehavior.enabled)
            additiveAimBehavior.UpdateBehaviour();

        if (aimBehavior.enabled)
        {
            aimBehavior.UpdateBehavior();
            aimBehavior.UpdateAnimator();
        }

        if (isLocal())
            DevelopmentKeys();
    }

    /// <summary>The part after the animation, also run from the animator's IK pass. Nothing while dead.</summary>
    public void LateUpdateBehaviour()
    {
        if (!isInitialized || !isEnabled)
            return;

        if (isLocal() && additiveAimBehavior.enabled)
            additiveAimBehavior.LateUpdate();

        if (freeAim && freeAimBehavior.enabled)
            FreeAimStep();
    }

    public void StableAim(bool shouldAim)
    {
        if (aimBehavior.enabled)
            aimBehavior.StableAim(shouldAim);

        freeAim = freeAim && shouldAim
            && playerInventory is { } inventory && inventory.canUseWeapon() && !inventory.weaponHolstered;
    }

    public void FreeAim(bool aim)
    {
        if (aim)
        {
            CancelCalls(nameof(DisableFreeAim));
            freeAim = true;
        }
        else
        {
            CallLater(DisableFreeAim, freeAimBehavior.freeAimTransitionTime + FreeAimClearMargin, nameof(DisableFreeAim));
        }

        aimBehavior.FreeAim(aim);
        freeAimBehavior.Enable(aim);
    }

    public void DisableFreeAim() => freeAim = false;

    public void OnWeaponSwitch(Transform? weapon) => freeAimBehavior.SetWeaponTransform(weapon);

    /// <summary>A remote copy aims where its owner's stream says.</summary>
    public void RemoteUpdateAimTarget(Vector3 newPosition) => aimTarget?.Position = newPosition;

    private void FreeAimStep()
    {
        var speed = playerController?.forwardAmount ?? 0f;
        freeAimBehavior.LateUpdate(aimBehavior.HorizontalAngle, aimBehavior.VerticalAngle, speed);
    }

    private void DevelopmentKeys()
    {
        if (Controls.IsDown("F"))
        {
            toggle = !toggle;
            Time.Scale = toggle ? SlowMotion : 1f;
        }

        if (Controls.IsDown("P"))
        {
            Screen.IsCursorCaptured = !Screen.IsCursorCaptured;
            Screen.IsCursorHidden = !Screen.IsCursorHidden;
        }
    }
}
