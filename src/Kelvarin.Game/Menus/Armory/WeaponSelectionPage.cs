namespace Kelvarin.Game.Menus;

/// <summary>
/// The weapon page: a copy of one weapon on the showroom's turntable, and the panels that list, buy, equip and dress the
/// weapons. All of them show the page's current weapon.
/// </summary>
public sealed class WeaponSelectionPage : BalancePage
{
    /// <summary>Choice 0 the primary list, 1 the secondary.</summary>
    public required ChoiceSelector weaponPanelChoiceSelector;

    /// <summary>Choice 1 the attachments, any other the skins.</summary>
    public required ChoiceSelector tabChoicePanel;
    public required Transform weaponHolder;
    public required Label weaponNameText;
    public required WeaponStatsComponent statsPanel;

    // These three are made after the page, since they report to it.
    public WeaponListPanel? weaponListPanel;
    public WeaponAttachmentPanel? weaponAttachmentPanel;
    public WeaponSkinPanel? weaponSkinPanel;
    public required WeaponAttachementInfo weaponAttachementInfo;
    public required WeaponUserStatsComponent weaponUserStatsComponent;
    public required Label requireLevelText;

    /// <summary>Shown for a weapon that the player's level does not allow yet.</summary>
    public required SceneObject lockedGo;

    private SceneObject? selectedWeaponGo;
    private string selectedWeaponId = "";
    private bool isPrimaryOpened = true;
    private WeaponAttachmentObject? weaponAttachmentObject;

    // Counts the weapons asked for, so that only the last one asked for is put on show.
    private int request;

    public WeaponScriptableObject? currentWeapon { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        tabChoicePanel.onChoiceChange.Add(SelectPanel);
    }

    /// <summary>Always opens on the primary list, whatever the index.</summary>
    public override void Open(int index)
    {
        base.Open(index);
        OpenPrimaryWeaponList();
        UpdateCurrency();
        FollowBalances();
        var showroom = CharacterMenuViewer.Instance;
        showroom.ShowCharacter(false);
        showroom.EnableScene(true);
    }

    public override void close()
    {
        StopFollowingBalances();
        weaponHolder.SceneObject.SetActive(false);
        selectedWeaponGo?.SetActive(false);
        base.close();
    }

    public void OpenPrimaryWeaponList() => OpenList(primary: true);

    public void OpenSecondaryWeaponList() => OpenList(primary: false);

    public void OpenWeaponListPage() => OpenList(isPrimaryOpened);

    /// <param name="weaponId">An item id when <paramref name="isItemId"/> is set, else a name.</param>
    public void SelectWeapon(string weaponId, bool isItemId)
    {
        DiscardCopy();
        selectedWeaponId = weaponId;
        var weapons = WeaponManager.Instance;
        currentWeapon = isItemId ? weapons.GetWeapon_ItemId(weaponId) : weapons.GetWeapon_ByName(weaponId);
        var asked = ++request;
        currentWeapon?.GetGameObject(template => Show(template, asked), async: true);
        tabChoicePanel.LocalSelect(0);
    }

    /// <summary>Puts a skin on the copy only; the weapon keeps the skin it has equipped.</summary>
    public void SetWeaponSkin(string skinId, bool isItemId)
    {
        var skins = WeaponSkinManager.Instance;
        var skin = isItemId ? skins.GetWeaponSkin_ByItemItemId(skinId) : skins.GetWeaponSkin_ByName(skinId);
        skin?.GetMaterial(material =>
        {
            if (material is not null)
                weaponAttachmentObject?.SetWeaponSkin(material, true);
        }, async: false);
    }

    public void SelectWeaponSkin(string skinId)
    {
        currentWeapon?.SetWeaponSkin(skinId);
        SetWeaponSkin(skinId, true);
    }

    /// <summary>Tries an attachment on whose point is free, and previews what it changes.</summary>
    public void AddWeaponAttachment(int attachmentId)
    {
        if (weaponAttachmentObject is not { } mounts || currentWeapon is not { } weapon)
            return;

        mounts.ShowWeaponAttachments(weapon.weaponAttachments);
        if (weapon.GetAttachment(attachmentId) is not { } entry)
            return;

        weaponAttachementInfo.Open(entry.attachment);
        mounts.AddAttachment(entry, false);
        statsPanel.AddAttachment(entry.attachment);
    }

    /// <summary>Shows what an attachment whose point is taken would change, leaving the model alone.</summary>
    public void AddWeaponAttachmentStat(int attachmentId)
    {
        if (weaponAttachmentObject is null || currentWeapon?.GetAttachment(attachmentId) is not { } entry)
            return;

        weaponAttachementInfo.Open(entry.attachment);
        if (entry.selected)
            UpdateStats();
        else
            statsPanel.AddAttachment(entry.attachment);
    }

    public void UpdateStats() => statsPanel.UpdateStats();

    /// <summary>Mounts the equipped attachments again, dropping any that was tried on.</summary>
    public void Referesh()
    {
        if (weaponAttachmentObject is { } mounts && currentWeapon is { } weapon)
            mounts.ShowWeaponAttachments(weapon.weaponAttachments);
        UpdateStats();
    }

    public void SelectPanel(int index)
    {
        lockedGo.SetActive(false);
        if (currentWeapon is not { } weapon)
            return;

        if (weaponAttachmentObject is { } mounts)
            mounts.ShowWeaponAttachments(weapon.weaponAttachments);

        if (index == 1)
        {
            weaponSkinPanel?.SceneObject.SetActive(false);
            weaponAttachmentPanel?.Open(weapon.ID);
        }
        else
        {
            weaponAttachmentPanel?.SceneObject.SetActive(false);
            weaponSkinPanel?.Open(weapon.ID);
            weaponAttachementInfo.Close();
        }
    }

    public static void SetObjectsActive(List<SceneObject> objects, bool active) => objects.ForEach(each => each.SetActive(active));

    private void OpenList(bool primary)
    {
        isPrimaryOpened = primary;
        var weapons = WeaponManager.Instance;
        selectedWeaponId = primary ? weapons.primarySelectedWeaponId : weapons.secondarySelectedWeaponId;
        SelectWeapon(selectedWeaponId, true);
        weaponHolder.SceneObject.SetActive(true);
        weaponPanelChoiceSelector.LocalSelect(primary ? 0 : 1);
        if (weaponListPanel is not { } list)
            return;

        list.isPrimary = primary;
        list.clear();
        list.Open();
    }

    private void Show(Template? template, int asked)
    {
        // A weapon asked for later has taken this one's place, or the page has gone.
        if (asked != request || template is null || currentWeapon is not { } weapon || !this)
            return;

        DiscardCopy();
        var copy = template.Instantiate(weaponHolder);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalEulerAngles = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        selectedWeaponGo = copy;
        weaponAttachmentObject = copy.Get<WeaponAttachmentObject>();
        var menuModel = copy.Get<WeaponObject>()?.InitForMenu();
        weaponAttachmentObject?.SetAsMenu();
        if (menuModel is not null)
        {
            menuModel.Transform.SetParent(weaponHolder);
            menuModel.Transform.SetLocal(Vector3.Zero, Quaternion.Identity);
            menuModel.Transform.SetParent(copy.Transform);
        }

        copy.Transform.ChangeLayersRecursively(weaponHolder.SceneObject.Layer);
        weaponNameText.Text = weapon.Name;
        if (weaponAttachmentObject is { } mounts)
        {
            mounts.SetAsMenu();
            mounts.ShowWeaponAttachments(weapon.weaponAttachments);
        }

        CharacterMenuViewer.Instance.SetWeaponGO(menuModel ?? copy);
        statsPanel.SetWeapon(weapon);
        weaponSkinPanel?.EnableTab(weapon.isUnlocked);
        weaponAttachmentPanel?.EnableTab(weapon.isUnlocked);
        SelectPanel(0);
        SetWeaponSkin(weapon.getSelectedSkin(), true);
        if (!weapon.isUnlocked && UserManager.Instance.Level < weapon.requiredUserLevel)
        {
            requireLevelText.Show(weapon.requiredUserLevel);
            lockedGo.SetActive(true);
            weaponUserStatsComponent.Close();
        }
        else
        {
            weaponUserStatsComponent.Open(weapon);
        }
    }

    private void DiscardCopy()
    {
        selectedWeaponGo?.Destroy();
        (selectedWeaponGo, weaponAttachmentObject) = (null, null);
    }
}
