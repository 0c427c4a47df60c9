/*
 * Shows one weapon's skins as cells, previews the one looked at, and sells or equips it. Open
 * rebuilds the list for a weapon id each time, and Select then previews a skin through the parent
 * page. The two purchase methods check the balance and pass Buy to a purchase box, while
 * SelectSkin equips. SelectedIndex is the skin looked at and SelectedSkinIndex the equipped one;
 * UpdateUI picks the button from these, the ownership and the pieces. Closing is delayed by a
 * routine, which Open and HardClose have to cancel.
 */
namespace Kelvarin.Game.Loadout;

/// <summary>
/// Lists the current weapon's skins with their pieces, to look at one on the weapon, buy it (for gold under the piece
/// threshold, for cash from it) or equip it.
/// </summary>
public sealed class WeaponSkinPanel : Component, IListParent
{
    /// <summary>
    /// Seconds between the start of the closing motion and the hiding of the object, so that the
    /// motion can be seen.
    /// </summary>
    private const float CloseTime = 0.15f;

    /// <summary>The room kept left of the chosen cell when the list is scrolled to it.</summary>
    public float selectionOffset = 100f;
    public OpenCloseMotion? panelAnimator;
    public required Template list_Prefab;
    public required Transform listParent;
    public required WeaponSelectionPage parentPage;
    public required Button tabButton;
    public required SceneObject selectButton;

    /// <summary>Shown for the equipped skin.</summary>
    public required SceneObject infoGO;
    public required SceneObject buyGoldButton;
    public required SceneObject buyCashButton;
    public required SceneObject peicesInfo;
    public required Label skinGoldCost;
    public required Label skinCashCost;

    private readonly List<Alpha_ListItem_Component> allList = [];
    private WeaponScriptableObject? currentWeapon;
    private int SelectedIndex = -1;
    private int SelectedSkinIndex = -1;
    private Widget? selectedTransform;
    /// <summary>
    /// The pending hide started by Close. While it runs, the object is still active.
    /// </summary>
    private RoutineHandle closing;

    private Alpha_ListItem_Component? Looked => allList.ElementAtOrDefault(SelectedIndex);

    /// <summary>
    /// Looked up anew on each use, so it follows both SelectedIndex and currentWeapon. It is null
    /// when there is no cell, no weapon or no skin for the cell's key.
    /// </summary>
    private WeaponSkin? Entry => Looked is { } cell ? currentWeapon?.GetWeaponSkin(cell.key) : null;

    public void Open(int weaponId)
    {
        // Without this, reopening within 0.15 seconds of a Close would let the old routine hide
        // the panel again.
        closing.Kill();
        SceneObject.SetActive(true);
        allList.DestroyAll();
        currentWeapon = WeaponManager.Instance.GetWeapon(weaponId);
        (SelectedIndex, SelectedSkinIndex, selectedTransform) = (-1, -1, null);
        // An unknown weapon id gives a null weapon and so no cells; UpdateUI then returns without
        // touching the buttons.
        foreach (var (index, entry) in (currentWeapon?.weaponSkin ?? []).Index())
        {
            var data = entry.skin.weaponSkinData;
            var cell = list_Prefab.MakeCell(listParent);
            Sprite? icon = null;
            // Must finish before InitializeItem reads the icon, hence the synchronous load.
            entry.skin.GetIcon(loaded => icon = loaded, async: false);
            cell.InitializeItem(icon, data.Name, entry.selected, index, this);
            cell.SetItemSelectedState(entry.selected);
            cell.SetLockState(!entry.unlocked);
            cell.SetCounter(data.piece, WeaponSkinData.PiecesNeeded);
            cell.SetValue(data.rarity);
            // SelectSkin reads this item id back from the cell, whereas Entry finds the skin by
            // the cell's key.
            cell.SetData(data.itemId);
            allList.Add(cell);
            if (entry.selected)
                (SelectedIndex, SelectedSkinIndex, selectedTransform) = (index, index, cell.Get<Widget>());
        }

        // With no skin selected, the first one stands as looked at and equipped, and is the one
        // scrolled to. The count guards the access to the first cell when a weapon has no skins.
        if (SelectedIndex < 0 && allList.Count > 0)
            (SelectedIndex, SelectedSkinIndex, selectedTransform) = (0, 0, allList[0].Get<Widget>());

        panelAnimator?.Open();
        UpdateUI();
        CallLater(testSet, CellLists.RecentreDelay);
    }

    public void Close()
    {
        panelAnimator?.Close();
        // A second Close during the wait does not start another routine, so the hide still comes
        // at the time set by the first.
        if (!closing.IsRunning)
            closing = Scheduler.Run(CloseLater(), owner: SceneObject);
    }

    /// <summary>
    /// Hides at once without the motion, and drops a pending hide so that it cannot act on a later
    /// opening.
    /// </summary>
    public void HardClose()
    {
        closing.Kill();
        SceneObject.SetActive(false);
    }

    public void EnableTab(bool val) => tabButton.Interactable = val;

    public void Select(int index)
    {
        // Look takes SelectedIndex by reference, so the position can change here without an
        // assignment in sight. When it gives null, the page and the buttons are left alone.
        if (allList.Look(ref SelectedIndex, index) is not { } cell)
            return;

        parentPage.SetWeaponSkin(cell.key, false);
        UpdateUI();
    }

    /// <summary>
    /// Costs and the pieces display are refreshed for any skin, but all four buttons are hidden
    /// first and stay hidden while the weapon itself is not unlocked. After that exactly one is
    /// shown: infoGO for the equipped skin, selectButton for another owned one, and otherwise gold
    /// or cash by pieces. One piece short of PiecesNeeded means gold; exactly PiecesNeeded means
    /// cash.
    /// </summary>
    public void UpdateUI()
    {
        if (Entry is not { } entry || currentWeapon is not { } weapon)
            return;

        var data = entry.skin.weaponSkinData;
        skinGoldCost.Show(data.GoldCost);
        skinCashCost.Show(data.CashCost);
        foreach (var button in (SceneObject[])[buyGoldButton, buyCashButton, selectButton, infoGO])
            button.SetActive(false);

        peicesInfo.SetActive(true);
        if (!weapon.isUnlocked)
            return;

        var (isCurrent, notOwned, pieces) = (SelectedIndex == SelectedSkinIndex, !entry.unlocked, data.piece);
        buyGoldButton.SetActive(notOwned && !isCurrent && pieces < WeaponSkinData.PiecesNeeded);
        buyCashButton.SetActive(notOwned && !isCurrent && pieces >= WeaponSkinData.PiecesNeeded);
        selectButton.SetActive(!notOwned && !isCurrent);
        infoGO.SetActive(isCurrent);
        // Entry was not null, so Looked is not null either. This brings the lock and counter of
        // the cell looked at up to date after a purchase, without rebuilding the list.
        Looked!.SetLockState(notOwned);
        Looked.SetCounter(pieces, WeaponSkinData.PiecesNeeded);
    }

    public void BuyWeaponSkin_GOLD()
    {
        if (Entry is not { } entry || currentWeapon is not { } weapon)
        {
            Feedback.Warn("Weapon does not own skin!");
            return;
        }

        var data = entry.skin.weaponSkinData;
        if (!VirtualCurrencyManager.Instance.CanBuyWithGold(data.GoldCost))
        {
            Feedback.Warn("Not enough gold to purchase weapon skin");
            return;
        }

        // The skin and weapon are captured here, so looking at another cell while the box is open
        // does not change what is bought.
        PageManager.Instance.OpenPurchaseBox(
            "Purchase weapon skin: " + data.Name, data.GoldCost, () => Buy(data, weapon, VirtualCurrency.Gold), null, VirtualCurrency.Gold);
    }

    public void BuyWeaponSkin_CASH()
    {
        if (Entry is not { } entry || currentWeapon is not { } weapon)
        {
            Feedback.Warn("Weapon does not own skin!");
            return;
        }

        var data = entry.skin.weaponSkinData;
        // Pieces are tested before the balance, so a player short of both is told about the
        // pieces.
        if (data.piece < WeaponSkinData.PiecesNeeded)
        {
            Feedback.Warn("Not enough Pieces to purchase weapoon skin");
            return;
        }

        if (!VirtualCurrencyManager.Instance.CanBuyWithCash(data.CashCost))
        {
            Feedback.Warn("Not enough cash to purchase weapoon skin");
            return;
        }

        PageManager.Instance.OpenPurchaseBox(
            "Purchase weapon skin?", data.CashCost, () => Buy(data, weapon, VirtualCurrency.Cash), null, VirtualCurrency.Cash);
    }

    public void SelectSkin()
    {
        if (Looked is not { data: string skinItemId } || currentWeapon is not { } weapon
            || weapon.GetWeaponSkin_ByItemId(skinItemId) is not { } entry)
            return;

        var itemId = entry.skin.weaponSkinData.itemId;
        // Only records the choice on the server, so the page is told separately below. Both
        // callbacks are empty: the cell is marked without waiting for the answer.
        WeaponSkinManager.Instance.SelectWeaponSkin(itemId, weapon.itemId, () => { }, (_, _) => { });
        parentPage.SelectWeaponSkin(itemId);
        // Needs the old equipped position, so it comes before SelectedSkinIndex is overwritten.
        allList.MoveSelectedMark(SelectedSkinIndex, SelectedIndex);
        SelectedSkinIndex = SelectedIndex;
        UpdateUI();
    }

    /// <summary>Scrolls the horizontal list until the chosen cell is <see cref="selectionOffset"/> from its left.</summary>
    public void testSet() => listParent.ScrollAcrossTo(selectedTransform, selectionOffset);

    /// <summary>
    /// Runs from the purchase box. Success refreshes the buttons and the cell through Done; a
    /// failure only shows the message, as nothing in the panel has changed.
    /// </summary>
    private void Buy(WeaponSkinData data, WeaponScriptableObject weapon, string currency)
    {
        Feedback.Await("Unlocking weapon skin: \n" + data.Name);
        WeaponSkinManager.Instance.UnlockWeaponSkin(data.itemId, weapon.itemId, Done, (_, message) => Feedback.Warn("Failed: \n" + message), currency);

        void Done()
        {
            UpdateUI();
            Feedback.Tell("Skin unlocked!! \n " + data.Name);
        }
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(CloseTime);
        SceneObject.SetActive(false);
    }
}
