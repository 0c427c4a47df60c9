/*
 * Ties a row to its list: Show stores the list and the row's position, fills the texts and
 * activates the object, and Click hands that position back to the list.
 */
namespace Kelvarin.Game.Menus;

/// <summary>A row of either list of the social page.</summary>
public abstract class FriendRow : Component
{
    public required SceneObject selectedGO;
    public required SceneObject nonSelectedGO;
    public required Label statusText;
    public required Label displayNameText;

    private IListComponent? listComponent;

    /// <summary>The row's position in its list.</summary>
    public int key { get; private set; }

    public void Selected(bool isSelected)
    {
        selectedGO.SetActive(isSelected);
        nonSelectedGO.SetActive(!isSelected);
    }

    /// <summary>
    /// Does nothing until Show has supplied a list.
    /// </summary>
    public void Click() => listComponent?.Click(key);

    protected void Show(IListComponent list, int position, string displayName, string status)
    {
        (listComponent, key, displayNameText.Text, statusText.Text) = (list, position, displayName, status);
        SceneObject.SetActive(true);
    }
}
