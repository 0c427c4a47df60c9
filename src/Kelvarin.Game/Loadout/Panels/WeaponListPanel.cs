/*
 * Shows the enabled weapons of one side as cells and keeps the buttons in step with the cell being
 * looked at. Open makes the cells the first time and reuses them afterwards. Select changes the
 * cell looked at, SelectWeapon equips it, and BuyWeapon hands Buy to a purchase box, from which
 * WeaponManager.UnlockWeapon answers through Bought or CashPurchaseFailed. Two positions in
 * allList are the shared state: selectedIndex for the cell looked at and SelectedWeaponIndex for
 * the equipped one. UpdateUI compares them, so it has to run after either has changed.
 */
using ErrorType = Kelvarin.Protocol.Accounts.PurchaseObject.ErrorType;
using Sound = Kelvarin.Game.Foundation.UISoundFx.ActivitySoundType;

namespace Kelvarin.Game.Loadout;

/// <summary>Lists one side's weapons, to look at one, equip it, or buy it with cash.</summary>
public sealed class WeaponListPanel : BasePanel, IListParent
{
    public bool isPrimary;

    /// <summary>The room kept above the chosen cell when the list is scrolled to it.</summary>
    public float selectionOffset = 100f;
    public required Template list_Prefab;
    public required Transform listParent;
    public required WeaponSelectionPage parentPage;
    public required Label weaponCostText;
    public required SceneObject buttonParent;

    /// <summary>Shown for a weapon that needs a higher player level.</summary>
    public required SceneObject lockedGo;
    public required SceneObject buyButton;
    public required SceneObject selectButton;

    /// <summary>Shown for the equipped weapon.</summary>
    public required SceneObject infoGO;

    private readonly List<Alpha_ListItem_Component> allList = [];
    /// <summary>
    /// The cell being looked at, which need not be equipped. At -1 there is none, and Pointed gives
    /// null.
    /// </summary>
    private int selectedIndex = -1;
    /// <summary>
    /// The cell that carries the equipped mark. It changes when the list is built and in
    /// SelectWeapon, not when the player merely looks at another cell.
    /// </summary>
    private int SelectedWeaponIndex = -1;
    private Widget? selectedTransform;

    private static WeaponManager Weapons => WeaponManager.Instance;

    private Alpha_ListItem_Component? Pointed => allList.ElementAtOrDefault(selectedIndex);

    public override void Open()
    {
        base.Open();
        buttonParent.SetActive(true);
        Initialize();
    }

    public override void HardClose()
    {
        base.HardClose();
        buttonParent.SetActive(false);
    }

    public void clear() => allList.DestroyAll();

    public void Initialize()
    {
        var selectedId = isPrimary ? Weapons.primarySelectedWeaponId : Weapons.secondarySelectedWeaponId;
        // Cells still in the list are reused with their marks refreshed, so a change in which
        // weapons are enabled shows only after the list has been emptied and Build runs again.
        if (allList.Count > 0)
        {
            foreach (var (index, cell) in allList.Index())
            {
                if (cell.key == selectedId)
                {
                    cell.SetItemState(true);
                    selectedIndex = index;
                }
                else
                {
                    cell.DeselectItem();
                }
            }
        }
        else
        {
            Build(selectedId);
        }

        CallLater(testSet, CellLists.RecentreDelay);
        UpdateUI();
    }

    public void Select(int index)
    {
        if (index == selectedIndex)
            return;

        // The index must come from a cell of this list; one outside it throws here, before any
        // state has changed.
        parentPage.SelectWeapon(allList[index].key, false);
        // Pointed still gives the old cell here, because selectedIndex moves on the next line. In
        // the other order the newly chosen cell would lose its mark.
        Pointed?.DeselectItem();
        selectedIndex = index;
        UpdateUI();
    }

    public void SelectWeapon()
    {
        if (Pointed is not { } cell)
            return;

        // The mark is moved while SelectedWeaponIndex still holds the old position; after the next
        // line both arguments would be the same.
        allList.MoveSelectedMark(SelectedWeaponIndex, selectedIndex);
        SelectedWeaponIndex = selectedIndex;
        Weapons.SelectWeapon(cell.key, isPrimary);
        UpdateUI();
    }

    public void BuyWeapon()
    {
        if (parentPage.currentWeapon is not { } weapon)
            return;

        if (!UserManager.Instance.canBuy(VirtualCurrency.Cash, weapon.cost))
        {
            Feedback.Warn("Not enough cash\n Open Match Crates for cash");
            SoundManager.PlayActivitySound(Sound.BuyFail);
            return;
        }

        // The callback keeps the weapon found above, so the box buys that one even if the page
        // shows another by the time it is answered.
        PageManager.Instance.OpenPurchaseBox("Purchase: " + weapon.Name, weapon.cost, () => Buy(weapon), null, VirtualCurrency.Cash);
        SoundManager.PlayActivitySound(Sound.TryBuy);
    }

    public void Bought()
    {
        var key = Pointed?.key ?? "";
        Feedback.Tell("Weapon bought: " + key);
        parentPage.SelectWeapon(key, false);
        Pointed?.SetLockState(false);
        // Reads weapon.isUnlocked afresh, so the buy button gives way to the select button if the
        // weapon now counts as owned.
        UpdateUI();
        PageManager.Instance.Fade(ScreenFadeComponent.FadeType.Fade, 0f);
        SoundManager.PlayActivitySound(Sound.WeaponBought);
    }

    /// <param name="backendError">Whether the call itself failed; the message depends on the code alone.</param>
    public void CashPurchaseFailed(int errorType, bool backendError)
    {
        // The number is cast without a range check. A code that has no arm here gives null, which
        // is passed on to Report in place of a text.
        var message = (ErrorType)errorType switch
        {
            ErrorType.NotFound => "Weapon is currently LOCKED, Try again later",
            ErrorType.InsufficientLevel => "Your level is too low to buy this weapon",
            ErrorType.InsufficientFunds => "Not enough cash\n Win matches to earn more cash!",
            ErrorType.WrongParameter => "Input value is wrong, contact the developer!",
            _ => null,
        };

        FailedPurchase.Report(message);
    }

    /// <summary>
    /// Shows exactly one of the four objects. The equipped weapon gets infoGO; otherwise an owned
    /// one gets selectButton, and an unowned one gets buyButton or lockedGo by level. With a
    /// required level of 10, a player at 9 sees lockedGo and a player at 10 sees buyButton. If no
    /// cell or weapon is found, everything stays as it was.
    /// </summary>
    public void UpdateUI()
    {
        if (Pointed is not { } cell || Weapons.GetWeapon_ByName(cell.key) is not { } weapon)
            return;

        var isCurrent = selectedIndex == SelectedWeaponIndex;
        var owned = weapon.isUnlocked;
        var levelled = UserManager.Instance.Level >= weapon.requiredUserLevel;
        lockedGo.SetActive(!isCurrent && !owned && !levelled);
        buyButton.SetActive(!isCurrent && !owned && levelled);
        selectButton.SetActive(!isCurrent && owned);
        infoGO.SetActive(isCurrent);
        weaponCostText.Show(weapon.cost);
        parentPage.statsPanel.ShowWeaponXpDetails(isCurrent || owned);
    }

    public void testSet() => listParent.ScrollDownTo(selectedTransform, selectionOffset);

    private void Build(string selectedId)
    {
        (selectedIndex, SelectedWeaponIndex, selectedTransform) = (-1, -1, null);
        // Disabled weapons are dropped before the numbering, so a cell's index equals its position
        // in allList. Of three weapons with the second disabled, the others get 0 and 1.
        var weapons = (isPrimary ? Weapons.primaryWeapons : Weapons.secondaryWeapons).weapons.Where(weapon => weapon.enabled);
        foreach (var (index, weapon) in weapons.Index())
        {
            var cell = list_Prefab.MakeCell(listParent);
            var isSelected = weapon.itemId == selectedId;
            Sprite? icon = null;
            // The icon is used on the next line, so it is loaded synchronously; a later callback
            // would set it only after the cell had been made. A weapon without skins keeps a null
            // icon.
            weapon.weaponSkin.FirstOrDefault()?.skin.GetIcon(loaded => icon = loaded, async: false);
            cell.InitializeItem(icon, weapon.Name, isSelected, false, index, this);
            cell.SetItemSelectedState(isSelected);
            // The equipped weapon is not drawn as locked, even when isUnlocked is false.
            cell.SetLockState(!isSelected && !weapon.isUnlocked);
            cell.SceneObject.Name = weapon.Name;
            allList.Add(cell);
            if (isSelected)
                (selectedIndex, SelectedWeaponIndex, selectedTransform) = (index, index, cell.Get<Widget>());
        }

        // If no enabled weapon has the selected id, the first cell counts as both looked at and
        // equipped, while selectedTransform stays null. In an empty list Pointed is still null at
        // index 0.
        if (selectedIndex < 0)
            (selectedIndex, SelectedWeaponIndex) = (0, 0);
    }

    private void Buy(WeaponScriptableObject weapon)
    {
        Weapons.UnlockWeapon(weapon.itemId, Bought, CashPurchaseFailed, VirtualCurrency.Cash);
        Feedback.Await("Buying " + weapon.Name);
        SoundManager.PlayActivitySound(Sound.TryBuy);
    }
}
