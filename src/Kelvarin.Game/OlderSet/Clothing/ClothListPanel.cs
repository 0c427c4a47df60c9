/*
 * Shows the pieces of one body part and tracks two choices: the piece being looked at
 * (selectedIndex, selectedBodyItem) and the piece worn (SelectedClothIndex, selectedId). Open
 * reads both from CharacterDatabase and fills the cells, Select moves the first, and SelectSkin
 * asks the database to wear it and moves the second once that succeeds. UpdateUI compares the two
 * to choose between the select button and the info. Cells travel between freeList and allList, and
 * a cell belongs to one of them at a time.
 */
using System.Globalization;
using BodyPartType = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;
using CharacterSex = Kelvarin.Game.Loadout.CharacterDatabase.CharacterSex;

namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>
/// The pieces of one sex and body part, to look at one and wear it. Its cells are pooled. A cell's key is the piece's id;
/// the agent page is not told of it, since it names no agent.
/// </summary>
public sealed class ClothListPanel : BasePanel, IListParent
{
    /// <summary>
    /// A starting stock, not a limit: with 20 pieces, GetListComponent makes the other 5 cells.
    /// </summary>
    private const int PoolSize = 15;

    public float selectionOffset = 100f;
    public required Template list_Prefab;
    public required Transform listParent;

    /// <summary>Names the sex when there is one; otherwise the sex the panel was opened with does.</summary>
    public CharacterSelectionPage? parentPage;

    public required Label titleText;
    public SceneObject? buttonParent;
    public required SceneObject selectButton;
    public required SceneObject buyButton;
    public required SceneObject infoGO;
    public SceneObject? lockedGo;
    public Label? costText;

    private readonly List<Alpha_ListItem_Component> allList = [];
    private readonly Queue<Alpha_ListItem_Component> freeList = [];
    /// <summary>
    /// Position in allList of the highlighted cell; -1 means none.
    /// </summary>
    private int selectedIndex = -1;
    /// <summary>
    /// Position in allList of the cell marked as worn.
    /// </summary>
    private int SelectedClothIndex = -1;
    private Widget? selectedTransform;
    private CharacterSex openedSex;
    private bool poolMade;

    public BodyItem? selectedBodyItem { get; private set; }

    public int selectedId { get; private set; }

    private CharacterSex CurrentSex => parentPage?.currentSex ?? openedSex;

    /// <summary>
    /// The order matters: old cells go back to the pool before new ones are taken, and
    /// selectedBodyItem must be set before AddCell compares each piece with it.
    /// </summary>
    public void Open(CharacterSex sex, BodyPartType bodyPartType)
    {
        Open();
        openedSex = sex;
        titleText.Text = bodyPartType.ToString();
        if (!poolMade)
            CreateList();

        clear();
        selectedIndex = -1;
        var database = CharacterDatabase.Instance;
        var pieces = database.GetCharacterBodyItems(sex, bodyPartType) ?? [];
        selectedBodyItem = database.GetSelectedBodyItem(sex, bodyPartType);
        // 0 stands for no piece worn.
        selectedId = selectedBodyItem?.ID ?? 0;
        Log.Info("Count of all body items: " + pieces.Count);
        Log.Info("Count of all freeList items: " + freeList.Count);
        foreach (var piece in pieces)
            AddCell(piece);

        // Still -1 when the worn piece is not among those listed; the first cell is then looked
        // at, but selectedId keeps the worn id, so the select button is offered.
        if (selectedIndex == -1 && allList.Count > 0)
            Select(0);

        CallLater(testSet, CellLists.RecentreDelay);
        UpdateUI();
    }

    /// <summary>
    /// Repeated and out-of-range indexes are ignored. Only the piece looked at changes here;
    /// nothing is worn until SelectSkin.
    /// </summary>
    public void Select(int index)
    {
        if (index == selectedIndex || index < 0 || index >= allList.Count)
            return;

        // ElementAtOrDefault gives null for -1, so the first selection has nothing to switch off.
        allList.ElementAtOrDefault(selectedIndex)?.DeselectItem();
        selectedIndex = index;
        allList[index].pointSelectedGO.SetActive(true);
        // The key is the piece's id as text. If it does not parse, or the database has no such
        // piece, the earlier piece stays.
        selectedBodyItem = int.TryParse(allList[index].key, CultureInfo.InvariantCulture, out var id)
            ? CharacterDatabase.Instance.GetBodyItem(id) ?? selectedBodyItem
            : selectedBodyItem;
        UpdateUI();
    }

    public void SelectSkin()
    {
        if (selectedBodyItem is not { } piece)
            return;

        // The callback uses the piece captured at the call, and the worn state changes only on
        // success; a failure shows a warning and leaves everything as it was.
        CharacterDatabase.Instance.SelectSkin(CurrentSex, piece.ID, (success, message) =>
        {
            if (!success)
            {
                Feedback.Warn("<b>EROOR:</b> " + message);
                return;
            }

            Feedback.Tell("Skin Selected " + piece.ID);
            allList.MoveSelectedMark(SelectedClothIndex, selectedIndex);
            (SelectedClothIndex, selectedId) = (selectedIndex, piece.ID);
            UpdateUI();
        });
    }

    public void FlagSkinRecord()
    {
        if (selectedBodyItem is { } piece)
            CharacterDatabase.Instance.FlagRecord(CurrentSex, piece.ID);
    }

    public void BuyCharacterSkin() { }

    public void DisbaleAllButtons() { }

    /// <summary>
    /// With no piece at all the ids compare as unequal, so the select button shows, though
    /// SelectSkin then returns at once.
    /// </summary>
    public void UpdateUI()
    {
        var isCurrent = selectedBodyItem?.ID == selectedId;
        selectButton.SetActive(!isCurrent);
        buyButton.SetActive(false);
        infoGO.SetActive(isCurrent);
    }

    public void testSet()
    {
        listParent.ScrollDownTo(selectedTransform, selectionOffset);
        Layout.RefreshNow();
    }

    /// <summary>
    /// Hides the cells instead of destroying them. allList must be emptied as well, or the next
    /// call would queue the same cells twice.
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

    private void CreateList()
    {
        // Counts free cells only, which is enough because it runs before any cell is in use.
        while (freeList.Count < PoolSize)
            freeList.Enqueue(createListItem());
        poolMade = true;
    }

    private Alpha_ListItem_Component createListItem()
    {
        var cell = list_Prefab.MakeCell(listParent);
        cell.SceneObject.SetActive(false);
        return cell;
    }

    private Alpha_ListItem_Component GetListComponent()
    {
        if (freeList.TryDequeue(out var cell))
            return cell;

        Log.Info("Here: " + freeList.Count);
        return createListItem();
    }

    /// <summary>
    /// Compares by reference, so the database must return the same object from both lookups for the
    /// worn piece to be marked.
    /// </summary>
    private void AddCell(BodyItem piece)
    {
        // The index is read before the cell is added, so it equals the position the cell takes in
        // allList.
        var (cell, index, isSelected) = (GetListComponent(), allList.Count, piece == selectedBodyItem);
        cell.SceneObject.SetActive(true);
        // A reused cell keeps its old place among its siblings; moving it last makes the display
        // follow allList.
        cell.Transform.SetAsLastSibling();
        cell.InitializeItem(piece.icon, piece.ID.ToString(CultureInfo.InvariantCulture), isSelected, false, index, this);
        cell.SetItemSelectedState(isSelected);
        allList.Add(cell);
        if (isSelected)
            (selectedIndex, SelectedClothIndex, selectedTransform) = (index, index, cell.Get<Widget>());
    }
}
