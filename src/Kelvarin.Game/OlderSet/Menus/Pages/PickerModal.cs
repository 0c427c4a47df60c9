/*
 * Builds a list of cells and tracks which one is selected. Subclasses say what is offered, what is
 * current and where a pick is stored; Start calls InitializeModal, which makes one cell per
 * candidate and hands it its index and this modal. Select takes such an index, deselects the old
 * cell and records the new key.
 */
namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>A window of cells, one per choice, of which the player picks one.</summary>
public abstract class PickerModal : Component, IListParent
{
    public PanelAnimator? panelAnimator;
    public required Template list_Prefab;
    public required Transform listParent;
    public List<Alpha_ListItem_Component> allList = [];
    /// <summary>
    /// A position in allList, or -1 while no candidate's key equals the current choice.
    /// </summary>
    public int selectedIndex = -1;

    /// <summary>The choices offered, in order: picture and key.</summary>
    protected abstract IEnumerable<(Sprite? Image, string Key)> Candidates();

    protected abstract string CurrentChoice();

    protected abstract void Record(string key);

    public void Open() => panelAnimator?.Open(null);

    public void Close() => panelAnimator?.Close(null);

    public void InitializeModal()
    {
        allList = [];
        var current = CurrentChoice();
        foreach (var (image, key) in Candidates())
        {
            var cell = list_Prefab.MakeCell(listParent);
            cell.Transform.LocalScale = Vector3.One;
            var index = allList.Count;
            var isSelected = key == current;
            cell.InitializeItem(image, key, isSelected, index, this);
            cell.SceneObject.Name = key;
            allList.Add(cell);
            if (isSelected)
                selectedIndex = index;
        }
    }

    public void Select(int index)
    {
        // Picking the selected cell again neither deselects it nor records it twice.
        if (index == selectedIndex)
            return;

        if (selectedIndex != -1)
            allList.ElementAtOrDefault(selectedIndex)?.DeselectItem();
        selectedIndex = index;
        // An index outside the list is kept as selectedIndex but records nothing.
        if (allList.ElementAtOrDefault(index) is { } cell)
            Record(cell.key);
    }

    protected override void Start() => InitializeModal();
}
