namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>
/// The older set's weapon page: its selection's weapon on the turntable, and the loadout's list, attachment and skin
/// panels behind three tabs. Showing a weapon is the main menu's weapon page's work, which this page hosts.
/// </summary>
public sealed class Alpha_WeaponPage : PagePanel
{
    /// <summary>Shows the model, its stats and hands it to the turntable; the three panels report to it.</summary>
    public required WeaponSelectionPage weaponPage;

    /// <summary>Tabs 0 list, 1 attachments, 2 skins.</summary>
    public required ChoiceSelector panelChoiceSelector;
    public required WeaponListPanel weaponListPanel;
    public required WeaponAttachmentPanel weaponAttachmentPanel;
    public required WeaponSkinPanel weaponSkinPanel;
    public string selectedWeaponId = "";
    public bool isPrimaryOpened = true;

    public Transform weaponHolder => weaponPage.weaponHolder;

    public WeaponScriptableObject? currentWeapon => weaponPage.currentWeapon;

    /// <summary>The copy on show, none while it loads.</summary>
    public SceneObject? selectedWeaponGo => weaponHolder.Children.LastOrDefault()?.SceneObject;

    public override void OpenPage(int index, Action? callback)
    {
        base.OpenPage(index, null);
        weaponPage.Open(0);
        OpenPrimaryWeaponList();
    }

    public override void ClosePage(Action? callback)
    {
        base.ClosePage(callback);
        weaponPage.closeHard();
        weaponHolder.SceneObject.SetActive(false);
        selectedWeaponGo?.SetActive(false);

        // The hosted page hides the showroom's character while it is open.
        CharacterMenuViewer.GetInstance()?.ShowCharacter(true);
    }

    public void OpenPrimaryWeaponList() => OpenList(primary: true);

    public void OpenSecondaryWeaponList() => OpenList(primary: false);

    public void OpenWeaponListPage() => OpenList(isPrimaryOpened);

    public void OpenAttachmentPage()
    {
        panelChoiceSelector.Select(1);
        weaponListPanel.HardClose();
        if (currentWeapon is { } weapon)
            weaponAttachmentPanel.Open(weapon.ID);
        weaponSkinPanel.HardClose();
    }

    public void OpenSkinsPage()
    {
        panelChoiceSelector.Select(2);
        weaponListPanel.HardClose();
        weaponAttachmentPanel.HardClose();
        if (currentWeapon is { } weapon)
            weaponSkinPanel.Open(weapon.ID);
    }

    /// <param name="weaponId">A weapon's name. One that names no weapon leaves the weapon on show as it was.</param>
    public void SelectWeapon(string weaponId)
    {
        selectedWeaponId = weaponId;
        if (WeaponManager.Instance.GetWeapon_ByName(weaponId) is not null)
            weaponPage.SelectWeapon(weaponId, false);
    }

    public void SelectWeaponSkin(string skinId) => currentWeapon?.SetWeaponSkin(skinId);

    public void AddWeaponAttachment(AttachmentType attachmentType) =>
        selectedWeaponGo?.Get<WeaponObjectComponent>()?.showAttachment(attachmentType, true);

    public bool attachmentIsSelected(AttachmentType attachmentType) => false;

    public void UpdateAttachmentStats()
    {
    }

    public void UpdateStats()
    {
    }

    public void SetWeaponSkin(string skinId)
    {
    }

    private void OpenList(bool primary)
    {
        isPrimaryOpened = primary;
        var selections = AlphaManager.Instance;
        selectedWeaponId = primary ? selections.primarySelectedWeaponId : selections.secondarySelectedWeaponId;
        SelectWeapon(selectedWeaponId);
        weaponHolder.SceneObject.SetActive(true);
        panelChoiceSelector.Select(0);
        weaponListPanel.isPrimary = primary;
        weaponListPanel.clear();
        weaponListPanel.Open();
        weaponAttachmentPanel.HardClose();
        weaponSkinPanel.HardClose();
    }
}
