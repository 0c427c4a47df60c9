/*
 * Lets the player browse one weapon's attachments and changes which are equipped. Open builds a
 * cell for each attachment, storing the attachment's ID in the cell, and looks at the first.
 * Select moves the look, has the page show the attachment or just its stats, and SetUI_State picks
 * the button or notice that applies. Buying, equipping and unequipping act on Entry, the weapon's
 * record for the cell looked at, and then refresh that state. slotOccupied is cached between these
 * steps, so it has to be updated before SetUI_State runs.
 */
using System.Globalization;

namespace Kelvarin.Game.Loadout;

/// <summary>
/// Lists the current weapon's attachments, to try one on, buy it with cash, or equip and unequip it: two at most, one a point.
/// </summary>
public sealed class WeaponAttachmentPanel : BasePanel, IListParent
{
    public required Template list_Prefab;
    public required Transform listParent;
    public required WeaponSelectionPage parentPage;
    public required Button tabButton;
    public required Label selectedAttacmentText;
    public required Label requiredLevelText;
    public required Label skinCost;
    public required SceneObject buttonParent;
    public required SceneObject selectButton;
    public required SceneObject buyButton;
    public required SceneObject deselectButton;

    /// <summary>Shown when two attachments are equipped already.</summary>
    public required SceneObject infoGO;

    /// <summary>Shown when another equipped attachment holds the point.</summary>
    public required SceneObject slotTaken;
    public required SceneObject reqiredLevelGO;

    private readonly List<Alpha_ListItem_Component> allList = [];
    private WeaponScriptableObject? currentWeapon;
    private int SelectedIndex = -1;
    /// <summary>
    /// Whether the attachment point of the entry looked at is in use, as last asked of the weapon.
    /// The entry itself may be the one using it.
    /// </summary>
    private bool slotOccupied;

    private Alpha_ListItem_Component? Looked => allList.ElementAtOrDefault(SelectedIndex);

    /// <summary>
    /// Looked up anew on each use, from the ID in the cell's data. It is null when no cell is
    /// looked at, so a value here also means that currentWeapon is set, which the callers'
    /// null-forgiving marks rely on.
    /// </summary>
    private WeaponAttachment? Entry => Looked?.data is int id ? currentWeapon?.GetAttachment(id) : null;

    public void Open(int weaponId)
    {
        base.Open();
        buttonParent.SetActive(true);
        SelectedIndex = 0;
        allList.DestroyAll();
        currentWeapon = WeaponManager.Instance.GetWeapon(weaponId);
        foreach (var (index, entry) in (currentWeapon?.weaponAttachments ?? []).Index())
        {
            var cell = list_Prefab.MakeCell(listParent);
            cell.InitializeItem(entry.attachment.icon, entry.attachment.Name, index == 0, index, this);
            cell.SetData(entry.attachment.ID);
            cell.SetItemSelectedState(entry.selected);
            cell.SetLockState(!entry.unlocked);
            allList.Add(cell);
        }

        // For a weapon without attachments this is the call that hides the buttons, since
        // Select(0) then finds no cell and returns early.
        SetUI_State();
        // Reset so that Select(0) counts as a move; with the index already at 0, Look would return
        // null and the page would hear nothing.
        SelectedIndex = -1;
        Select(0);
    }

    public override void HardClose()
    {
        base.HardClose();
        buttonParent.SetActive(false);
    }

    public void EnableTab(bool val) => tabButton.Interactable = val;

    public void Select(int index)
    {
        // Look updates SelectedIndex before it selects the cell, so the cell's call back into this
        // method ends here.
        if (allList.Look(ref SelectedIndex, index) is not { } cell)
            return;

        // Asked after Look, because Entry depends on the new SelectedIndex.
        slotOccupied = hasSlotAttach();
        var id = (int)cell.data!;
        // On a point in use only the stats are previewed; on a free one the attachment itself goes
        // to the page.
        if (slotOccupied)
            parentPage.AddWeaponAttachmentStat(id);
        else
            parentPage.AddWeaponAttachment(id);

        SetUI_State();
    }

    public bool hasSlotAttach() =>
        Entry is { } entry && currentWeapon!.pointOccupied(entry.attachment.attachmentPoint);

    public void SetUI_State()
    {
        // Everything is hidden first, so each branch below shows just what it needs.
        foreach (var shown in (SceneObject[])[buyButton, selectButton, deselectButton, infoGO, slotTaken, reqiredLevelGO])
            shown.SetActive(false);

        if (Entry is not { } entry)
            return;

        skinCost.Show(entry.attachment.cost);
        var count = currentWeapon!.getSelectedAttachmentCount();
        // The order of the cases matters. A locked entry offers the purchase even if its point is
        // taken, and an equipped one must be caught before slotOccupied, which it may itself have
        // set. An unlocked entry with a free point gets the select button while fewer than
        // MaxSelected are equipped, otherwise the notice.
        if (!entry.unlocked)
        {
            buyButton.SetActive(true);
            reqiredLevelGO.SetActive(true);
            requiredLevelText.Show(entry.attachment.requiredUserLevel);
        }
        else if (entry.selected)
        {
            deselectButton.SetActive(true);
        }
        else if (slotOccupied)
        {
            slotTaken.SetActive(true);
        }
        else
        {
            (count < AttachmentRow.MaxSelected ? selectButton : infoGO).SetActive(true);
        }

        selectedAttacmentText.Show(count);
    }

    public void BuyWeaponAttachment()
    {
        if (Entry is not { } entry || currentWeapon is not { } weapon)
        {
            Feedback.Warn("Weapon does not own attachment!");
            return;
        }

        var attachment = entry.attachment;
        if (!VirtualCurrencyManager.Instance.CanBuyWithCash(attachment.cost))
        {
            Feedback.Warn("Not enough cash to purchase attachment");
            return;
        }

        // The requirement is compared with the weapon's level, not the player's, despite the
        // field's name.
        if (weapon.Level < attachment.requiredUserLevel)
        {
            Feedback.Warn("Weapon level is too low \n use weapon to level up!");
            return;
        }

        // Kept for Done, which runs after the purchase: the look may have moved by then, but the
        // lock must come off the cell that was bought.
        var cell = Looked!;
        PageManager.Instance.OpenPurchaseBox(
            "Purchase weapon attachment: " + attachment.Name, attachment.cost, Buy, null, VirtualCurrency.Cash);

        void Buy()
        {
            Feedback.Await("Unlocking weapon attachment: \n" + attachment.Name);
            WeaponManager.Instance.BuyWeaponAddon(
                attachment.itemId, weapon.itemId, Done, (_, message) => Feedback.Warn("Failed: \n" + message),
                CatalogClass.WEAPON_ATTACHMENT, VirtualCurrency.Cash);
        }

        void Done()
        {
            // Refers to the entry looked at now, which need not be the one bought. The select
            // button appears only if entry.unlocked is true, and this panel does not write that
            // flag.
            slotOccupied = hasSlotAttach();
            cell.SetLockState(false);
            SetUI_State();
            Feedback.Tell("Attachment unlocked \n " + attachment.ID.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void SelectWeaponAttachment()
    {
        if (Entry is not { } entry || currentWeapon is not { } weapon)
        {
            Feedback.Warn("User does not own attachment!");
            return;
        }

        // A point holds one attachment, so the one there has to be unequipped first; until then
        // nothing changes.
        if (weapon.pointOccupied(entry.attachment.attachmentPoint))
            return;

        // Changed before SaveSelection and SetUI_State, which ask the weapon for its attachments
        // string and its selected count.
        entry.selected = true;
        Looked!.SetItemSelectedState(true);
        slotOccupied = true;
        SaveSelection(weapon);
        SetUI_State();
        parentPage.UpdateStats();
        Feedback.Tell("Attachment selected \n " + Looked.key);
    }

    public void DeselecWeaponAttachment()
    {
        if (Entry is not { } entry || currentWeapon is not { } weapon)
            return;

        entry.selected = false;
        Looked!.SetItemSelectedState(false);
        // Asked again rather than set to false, so the buttons follow the weapon's own answer.
        slotOccupied = weapon.pointOccupied(entry.attachment.attachmentPoint);
        SaveSelection(weapon);
        parentPage.UpdateStats();
        SetUI_State();
        // The attachment is still looked at, so it goes back to the page as a try-on, as Select
        // does for a free point.
        parentPage.AddWeaponAttachment(entry.attachment.ID);
        Feedback.Tell("Attachment Deselected \n " + entry.attachment.ID.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Sends the weapon's whole attachment string rather than the one change. Both callbacks are
    /// empty, so the panel does not wait for the reply.
    /// </summary>
    private static void SaveSelection(WeaponScriptableObject weapon) =>
        WeaponAttachmentManager.Instance.SelectWeaponAttachment(weapon.GetAllAttachmentsString(), weapon.itemId, () => { }, (_, _) => { });
}
