/*
 * Shows the agents in pooled cells and keeps two positions apart: the agent looked at and the
 * agent equipped. Open returns the old cells to the pool, then AddCell fills one for each agent
 * and records both positions at the equipped one. A cell that is pressed calls Select, which moves
 * the look, and UpdateUI derives the buttons from the two positions. SelectSkin equips the agent
 * looked at, while BuyCharacterSkin asks for confirmation before the unlock. All of this relies on
 * an agent's Index being equal to its cell's position.
 */
using Pages = Kelvarin.Game.Menus.MainMenuPageManager.Pages;

namespace Kelvarin.Game.Loadout;

/// <summary>Lists the agents, to look at one, equip it, or buy it with character pieces. Its cells are pooled.</summary>
public sealed class AgentListPanel : BasePanel, IListParent
{
    /// <summary>
    /// Cells made in advance on the first opening. It is no limit, as GetListComponent makes
    /// another when the pool is empty.
    /// </summary>
    private const int PoolSize = 15;

    /// <summary>The room kept above the equipped agent's cell.</summary>
    public float selectionOffset = 100f;
    public required Template list_Prefab;
    public required Transform listParent;
    public required CharacterSelectionPage parentPage;
    public required SceneObject selectButton;
    public required SceneObject buyButton;

    /// <summary>Shown for the equipped agent.</summary>
    public required SceneObject infoGO;
    public required OpenCloseMotion lockedGO;
    public required Image itemTypeImage;
    public required Label itemTypeText;
    public required OpenCloseMotion itemTypeAnimator;
    public required Label costText;

    private readonly List<Alpha_ListItem_Component> allList = [];
    private readonly Queue<Alpha_ListItem_Component> freeList = [];

    // The cell looked at, and the equipped agent's. An agent's index is its cell's position.
    private int selectedIndex = -1;
    private int SelectedClothIndex = -1;
    private Widget? selectedTransform;

    /// <summary>The agent looked at.</summary>
    public CharacterSkin selectedSkin { get; private set; } = new();

    private static CharacterManager Agents => CharacterManager.Instance;

    public override void Open()
    {
        // No cells in either collection means that the panel was never filled, so the pool is
        // built once and reused on later openings.
        base.Open();
        if (allList.Count + freeList.Count == 0)
            CreateList();

        clear();
        selectedSkin = Agents.getSelectedCharacterSkin();
        // A starting value that AddCell overwrites when it meets the equipped agent. If it is
        // still -1 after the loop, the first cell is looked at instead.
        selectedIndex = selectedSkin.Index;
        Agents.allCharacterSkin.ForEach(AddCell);
        if (selectedIndex == -1 && allList.Count > 0)
        {
            Select(0);
            parentPage.Select(allList[selectedIndex].key);
        }

        // The cells have no final position until they are laid out, so scrolling at once would use
        // stale coordinates.
        CallLater(testSet, CellLists.RecentreDelay);
        UpdateUI();
    }

    public void Select(int index)
    {
        // A cell calls this from its own SelectItem; returning here keeps a repeated press from
        // deselecting the cell that is looked at.
        if (index == selectedIndex)
            return;

        parentPage.Select(allList[index].key);
        // The old index must still be in place here, as it finds the cell to deselect. At -1 there
        // is no such cell and nothing happens.
        allList.ElementAtOrDefault(selectedIndex)?.DeselectItem();
        selectedIndex = index;
        selectedSkin = Agents.GetCharacterSkin(allList[index].key) ?? selectedSkin;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // One of three states results: equipped shows the info, owned but not equipped the select
        // button, and not owned the buy button with the lock. An equipped agent is never offered
        // for sale, whatever its unlocked flag says.
        var isCurrent = selectedSkin.Index == SelectedClothIndex;
        var isForSale = !isCurrent && !selectedSkin.unlocked;
        selectButton.SetActive(!isCurrent && selectedSkin.unlocked);
        buyButton.SetActive(isForSale);
        lockedGO.SceneObject.SetActive(isForSale);
        if (isForSale)
            lockedGO.Open(force: true);

        infoGO.SetActive(isCurrent);
        costText.Show(selectedSkin.Cost);
        itemTypeText.Text = selectedSkin.rarity.ToString();
        itemTypeImage.Color = selectedSkin.rarity.Color;
        itemTypeAnimator.Open(force: true);
    }

    public void SelectSkin()
    {
        if (!Agents.SelectCharacterSkin(selectedSkin.itemId))
        {
            Feedback.Warn("User does not own: " + selectedSkin.Name);
            return;
        }

        // Must come before SelectedClothIndex changes, which still names the cell that loses the
        // mark.
        allList.MoveSelectedMark(SelectedClothIndex, selectedIndex);
        SelectedClothIndex = selectedIndex;
        selectedIndex = selectedSkin.Index;
        UpdateUI();
    }

    public void BuyCharacterSkin()
    {
        // Held in a local so that the confirmation buys the agent the box was opened for, even if
        // the look has moved on since.
        var agent = selectedSkin;
        if (UserManager.Instance.canBuy(VirtualCurrency.CP, agent.Cost))
        {
            PageManager.Instance.OpenPurchaseBox("Purchase character skin?", agent.Cost, () => Buy(agent), null, VirtualCurrency.CP);
            return;
        }

        PageManager.Instance.OpenDialogBox(
            "Not enough character piece to purchase Agent \n Go to Store",
            () => MainMenuPageManager.Current?.OpenPage(Pages.IAP_Page),
            null);
    }

    /// <summary>
    /// With the cell at Y -600 and an offset of 100 the list moves to Y 500, leaving 100 above the
    /// cell. Without an equipped cell nothing scrolls.
    /// </summary>
    public void testSet() => listParent.ScrollDownTo(selectedTransform, selectionOffset);

    /// <summary>
    /// Hides the cells and queues them for reuse rather than destroying them. Both indexes keep
    /// their values, so Open sets them again afterwards.
    /// </summary>
    public void clear()
    {
        foreach (var cell in allList)
        {
            cell.SceneObject.SetActive(false);
            freeList.Enqueue(cell);
        }

        allList.Clear();
    }

    private static void Buy(CharacterSkin agent)
    {
        Agents.UnlockCharacter(agent.itemId, OnBought, (_, failed) => Feedback.Warn($"Fail: {failed}"), VirtualCurrency.CP);
        Feedback.Await("Buying " + agent.Name);
        SoundManager.PlayActivitySound(UISoundFx.ActivitySoundType.TryBuy);

        void OnBought() => CharacterUnlockPage.Reveal(
            new CharacterBoxItem { Result = new ItemInstance(agent.itemId, "", "", "") }, Pages.CharacterPage);
    }

    private void CreateList()
    {
        while (freeList.Count < PoolSize)
            freeList.Enqueue(createListItem());
    }

    private Alpha_ListItem_Component createListItem()
    {
        var cell = list_Prefab.MakeCell(listParent);
        cell.SceneObject.SetActive(false);
        return cell;
    }

    private Alpha_ListItem_Component GetListComponent() => freeList.TryDequeue(out var cell) ? cell : createListItem();

    private void AddCell(CharacterSkin agent)
    {
        // The index is read before the cell is added, so it equals the position the cell is about
        // to take.
        var (cell, index, isSelected) = (GetListComponent(), allList.Count, agent == selectedSkin);
        cell.SceneObject.SetActive(true);

        // The pool hands its cells out in any order.
        cell.Transform.SetAsLastSibling();
        // InitializeItem clears the selected mark and hides the rarity image, so the two calls
        // below must follow it. An icon that arrived later would undo them, hence async: false.
        Agents.GetCharacterSkinGameObjectIcon(
            agent.itemId, icon => cell.InitializeItem(icon, agent.itemId, isSelected, !agent.unlocked, index, this), async: false);
        cell.SetItemSelectedState(isSelected);
        cell.SetValue(agent.rarity);
        allList.Add(cell);
        if (isSelected)
            (selectedIndex, SelectedClothIndex, selectedTransform) = (index, index, cell.Get<Widget>());
    }
}
