namespace Kelvarin.Game.Weapons;

/// <summary>
/// A weapon that a body carries: moves it between the holsters and the right hand, plays the arm states, puts the left
/// hand on it and fires its gun. A remote copy replays its owner's fire and reloads.
/// </summary>
public sealed partial class WeaponObject : Component
{
    private const int WeaponLayer = (int)PlayerAnimator.AnimationLayer.WeaponLayer;
    private const int RightArm = (int)PlayerAnimator.AnimationLayer.RightArm;
    private const int UpperAdditive = (int)PlayerAnimator.AnimationLayer.UpperAdditive;
    private const int WeaponAdditive = (int)PlayerAnimator.AnimationLayer.WeaponAdditive;
    private const int ArmAdditive = (int)PlayerAnimator.AnimationLayer.ArmAdditive;

    /// <summary>The left hand always holds it by IK: a two-handed grip.</summary>
    public bool usesIK = true;

    /// <summary>The left hand's goal on the weapon.</summary>
    public Transform? ikPosition;
    public WeaponHoldType weaponHoldType;
    public WeaponFireType fireType;
    public WeaponType weaponType;
    public Dictionary<WeaponPosition, WeaponLocalPoint> weaponLocalPoints = [];
    public SceneObject? weaponModel;
    public SceneObject? menuModel;

    public bool usesDot, usingScope;

    /// <summary>Index 0 the back holster, 1 the leg holster.</summary>
    public List<Transform> allHolsterPosition = [];
    public Transform? handPosition;
    public PlayerAnimator? playerAnimator;
    public PlayerInventory? playerInventory;
    public PlayerController? playerController;
    public Gun? gun;

    /// <summary>The player's aim target, which a remote copy's bullets fly at.</summary>
    public Transform? weaponTarget;
    public string weaponID = "";
    public WeaponScriptableObject? weaponScriptableObject;

    /// <summary>Left-hand IK forced on for a weapon without <see cref="usesIK"/>.</summary>
    public bool usingIk;
    public int lastAimDir;

    /// <summary>Called with false once holstered, then cleared.</summary>
    public Action<bool>? holsterMethod;

    public enum WeaponPosition
    {
        Default = 0,
        Aiming = 1,
        AimingRight = 2,
        AimingLeft = 3,
    }

    public bool suppressed { get; private set; }


    public bool isHolsted { get; private set; }

    private int Hold => (int)weaponHoldType;

    private int Fire => (int)fireType;

    // State names said on every shot, made once rather than per shot.
    private static readonly string[] ShootByFire = [.. Enumerable.Range(0, 6).Select(fire => $"Shoot_{fire}")];
    private static readonly string[] ShootByHold = [.. Enumerable.Range(0, 2).Select(hold => $"Shoot_{hold}")];

    private static string Shoot(string[] names, int index) => (uint)index < names.Length ? names[index] : $"Shoot_{index}";

    private In_Game_WeaponManager.WeaponReloadType Timings => In_Game_WeaponManager.Instance.GetWeaponReloadType(fireType);

    public void InitializeWeaponObject(
        PlayerInventory? pIven, PlayerController? controller, PlayerAnimator? animator, Transform? weaponTarget, Transform? handPos,
        List<Transform> holsterPosition, string weaponID, bool isMine)
    {
        SceneObject.Layer = Layers.LocalPlayer;
        foreach (var child in Transform.Children)
            child.SceneObject.Layer = Layers.LocalPlayer;

        (playerInventory, playerController, playerAnimator, this.weaponTarget, handPosition, allHolsterPosition) =
            (pIven, controller, animator, weaponTarget, handPos, holsterPosition);
        (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        SceneObject.SetActive(true);
        gun = Get<Gun>();
        this.weaponID = weaponID;
        try
        {
            weaponScriptableObject = WeaponManager.Instance.GetWeapon_ByName(weaponID)
                ?? throw new InvalidOperationException($"No weapon is named \"{weaponID}\".");
            if (isMine)
                DressOwner(weaponScriptableObject);
            gun?.InitializeWeapon(pIven, this, animator?.Transform, weaponScriptableObject.gunData.Copy(), isMine);
            if (isMine && weaponAttachmentObject)
                ApplyAttachments(weaponScriptableObject.GetAllAttachments());
        }
        catch (InvalidOperationException error)
        {
            Log.Error(error.Message);
        }

        gun?.gunData.reloadTime = In_Game_WeaponManager.Instance.getReloadTime(fireType);
        holster();
    }

    public void SetWeaponPosition(WeaponPosition position)
    {
        if (!weaponLocalPoints.TryGetValue(position, out var point) && !weaponLocalPoints.TryGetValue(WeaponPosition.Aiming, out point))
            return;

        Transform.LocalPosition = point.position;
        Transform.LocalEulerAngles = point.eulerAngle;
    }

    public void SetWeaponAimPosition(int dir)
    {
        lastAimDir = dir;
        switch (dir)
        {
            case 0:
                SetWeaponPosition(WeaponPosition.Aiming);
                break;
            case 1:
                SetWeaponPosition(WeaponPosition.AimingRight);
                break;
            case -1:
                SetWeaponPosition(WeaponPosition.AimingLeft);
                break;
        }
    }

    public bool isAiming() => playerInventory is { isAimingWeapon: true };

    public bool isFreeAiming() => playerInventory is { isFreeAiming: true };

    public Gun? GetGun() => gun;

    /// <summary>No effect: the parts come with the weapon's template. It only looks the weapon up.</summary>
    public void LocalPartsInit(string wepID) => WeaponManager.GetInstance()?.GetWeapon_ByName(wepID);

    /// <summary>Fires the gun; a shot plays the recoil on the additive layer.</summary>
    public bool Use()
    {
        var skipRaycast = playerController is { currentAbilityType: PlayerController.AbilityType.Cover, coverAbility.coverState: CoverAbility.CoverState.AimCenter };
        if (gun is null || !gun.Fire(skipRaycast))
            return false;

        playerAnimator?.CrossFade(Shoot(ShootByFire, Fire), 0.1f, WeaponAdditive, 0f);
        return true;
    }

    public bool FireWeapon(bool skipRay) => gun is { } held && held.Fire(skipRay);

    public void EndUse() => gun?.StopFire();

    /// <summary>False when the gun did not start reloading, so that the inventory does not ask again.</summary>
    public bool Reload()
    {
        if (gun is null || !gun.canReload())
            return false;

        gun.ReloadGun();
        if (!gun.isReloading())
            return false;

        DisableIK(true);
        playerAnimator?.CrossFadeInFixedTime($"Reload_{Fire}", 0.1f, WeaponLayer);
        playerAnimator?.SetLayerWeight(UpperAdditive, 0.5f);
        playerAnimator?.CrossFadeInFixedTime($"Reload_{Fire}", 0.1f, UpperAdditive);
        CallLater(EnableIK, Timings.reloadIKLength);
        playerInventory?.ReloadWeapon();
        return true;
    }

    public void Reloaded()
    {
        RestorePose();
        playerAnimator?.SetLayerWeight(UpperAdditive, 1f);
        playerInventory?.WeaponReloaded();
    }

    public void CancelReload()
    {
        if (gun is not { } held || !held.isReloading())
            return;

        playerAnimator?.SetLayerWeight(UpperAdditive, 1f);
        held.cancelReload();
    }

    public void PlayProxyFireAnim() => playerAnimator?.CrossFade(Shoot(ShootByFire, Fire), 0.1f, WeaponAdditive, 0f);

    /// <summary>Snaps the arms into the holding pose at once.</summary>
    public void QuickHold()
    {
        var state = weaponHoldType == WeaponHoldType.OneHanded && !usesIK ? $"Hold_0_{Hold}" : $"Hold_{Hold}";
        playerAnimator?.Play(state, WeaponLayer);
    }

    /// <summary>Shows or hides the attachments and the in-game model.</summary>
    public void EnableMesh(bool enable)
    {
        weaponAttachmentObject?.attachmentPointObject?.SceneObject.SetActive(enable);
        weaponModel?.SetActive(enable);
    }

    /// <summary>For the weapon page: the menu model, every renderer in it on.</summary>
    public SceneObject? InitForMenu()
    {
        weaponModel?.SetActive(false);
        if (menuModel is null)
            return null;

        menuModel.SetActive(true);
        EnableMeshRendererRecursively(menuModel.Transform);
        return menuModel;
    }

    public void EnableMeshRendererRecursively(Transform node)
    {
        if (node.SceneObject.Get<MeshRenderer>() is { } renderer)
            renderer.Enabled = true;
        foreach (var child in node.Children)
            EnableMeshRendererRecursively(child);
    }

    /// <summary>On respawn: full again, and holstered.</summary>
    public void ResetWeapon()
    {
        gun?.ResetWeapon();
        holster();
    }

    private void RestorePose()
    {
        if (isAiming())
            SetWeaponAimPosition(lastAimDir);
        else
            SetWeaponPosition(WeaponPosition.Default);
    }

    /// <summary>The weapon's local pose in the hand.</summary>
    public struct WeaponLocalPoint
    {
        public Vector3 position;
        public Vector3 eulerAngle;
    }
}
