/*
 * Fills a list cell from an IconButtonData and passes its clicks back to the list that owns it.
 * Initialize has to come first: it stores both keys and the owner, and until then a click only
 * plays its sound. Highlight, selection marker and lock are separate objects, so a list can change
 * one of them later without filling the cell again.
 */
namespace Kelvarin.Game.Menus;

/// <summary>The icon cell of the loadout and character lists. A guest never sees its locks.</summary>
public class IconButton : Component
{
    public required Image iconImage;
    public required Label iconName;
    public Image? ratingsImage;
    public LockedComponent lockedComponent = new();
    public SceneObject? newComponentGo;
    public SceneObject? lockedGO;
    public SceneObject? selectedGO;

    /// <summary>The highlight. Without it, the image on the cell's own object is.</summary>
    public Image? selectedImage;

    private IListComponent? parentComponent;

    public int key { get; private set; }

    public string skey { get; private set; } = "";

    public void Initialize(IconButtonData data, IListComponent listComponent)
    {
        iconImage.Sprite = data.icon;
        iconImage.SceneObject.SetActive(data.icon is not null);
        if (data.ratingIcon is not null)
            ratingsImage?.Sprite = data.ratingIcon;

        (iconName.Text, key, skey, parentComponent) = (data.text, data.key, data.sKey, listComponent);
        Active(data.selected);
        newComponentGo?.SetActive(false);
        SceneObject.SetActive(true);
        // An item that is both locked and selected shows no lock.
        lockedComponent.LockComponent(data.locked && !data.selected && !KelvarinGameManager.isGuest, data.unlockLevel);
        Select(data.selected);
    }

    /// <summary>
    /// Switches the Image component alone, so its object stays active; a cell with neither image
    /// ignores the call.
    /// </summary>
    public void Active(bool activate) => (selectedImage ?? Get<Image>())?.Enabled = activate;

    public void Select(bool activate) => selectedGO?.SetActive(activate);

    /// <summary>
    /// Sets lockedGO, a separate field from the lockedComponent overlay that Initialize drives.
    /// </summary>
    public void Lock(bool isLocked) => lockedGO?.SetActive(isLocked && !KelvarinGameManager.isGuest);

    public void Click()
    {
        parentComponent?.Click(key);
        SoundManager.PlayUIButtonSound(UISoundFx.ButtonSoundType.Default);
    }

    public void Click_String()
    {
        parentComponent?.Click(skey);
        SoundManager.PlayUIButtonSound(UISoundFx.ButtonSoundType.Default);
    }

    /// <summary>The lock overlay, with the level that lifts it.</summary>
    public sealed class LockedComponent
    {
        public SceneObject? lockedGo;
        public Label? unlockLevelText;

        public void LockComponent(bool isLocked, int unlockLevel)
        {
            if (lockedGo is null)
                return;

            lockedGo.SetActive(isLocked);
            // A level of -1 hides the label, while 0 still shows it.
            unlockLevelText?.SceneObject.SetActive(unlockLevel >= 0);
            unlockLevelText?.Show(unlockLevel);
        }
    }
}
