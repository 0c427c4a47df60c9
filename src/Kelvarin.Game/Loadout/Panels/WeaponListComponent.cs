/*
 * Highlights icon buttons by key and passes a weapon choice on to the selection page.
 * InitializeList must supply the page, unless the scene has set it, before a choice can reach it;
 * InitializeListSelection then highlights the equipped weapon.
 */
namespace Kelvarin.Game.Loadout;

/// <summary>The weapon page's older list, of icon buttons that a scene fills in itself.</summary>
public sealed class WeaponListComponent : Component, IListComponent
{
    public SceneObject? buttonPrefab;
    public Transform? parent;
    public List<IconButton> allButtons = [];
    public float selectionOffset = 100f;
    public WeaponSelectionPage? parentPage;
    public Widget? selectedTransform;
    public bool isPrimary;

    /// <summary>
    /// Only moves the highlight; the string overload also tells the page.
    /// </summary>
    public void Click(int value)
    {
        foreach (var button in allButtons)
            button.Active(button.key == value);
    }

    public void Click(string value)
    {
        foreach (var button in allButtons)
            button.Active(button.skey == value);

        parentPage?.SelectWeapon(value, false);
    }

    public void InitializeList(WeaponSelectionPage page) => parentPage = page;

    /// <summary>
    /// Builds nothing, as the buttons are already in the scene.
    /// </summary>
    public void InitializeList(bool primary, bool selected)
    {
    }

    public void ClearList()
    {
        foreach (var button in allButtons)
            button.SceneObject.Destroy();

        allButtons.Clear();
    }

    public void testSet()
    {
        // A selected button at Y -300 puts the list at 200 with the default offset; without one, Y
        // counts as 0 and gives -100.
        if (parent?.Get<Widget>() is { } list)
            list.AnchoredPosition = list.AnchoredPosition with { Y = -(selectedTransform?.AnchoredPosition.Y ?? 0f) - selectionOffset };
    }

    public void InitializeListSelection()
    {
        // isPrimary decides which of the two weapon slots the buttons are checked against.
        foreach (var button in allButtons)
            button.Select(WeaponManager.Instance.isSelected(button.skey, isPrimary));
    }
}
