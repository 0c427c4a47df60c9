/*
 * Builds one button for each variation of a set, keyed by the variation's id, and highlights the
 * one whose id was passed in. Clicks come back as that id through Click(string). MakeButton is
 * shared with CharacterSetList, so a change to it affects both lists.
 */
using System.Globalization;

namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>The icon buttons of one character set's variations.</summary>
public sealed class CharacterVarianceList : Component, IListComponent
{
    public required Template buttonPrefab;
    public required Transform parent;
    public List<IconButton> allButtons = [];
    public int currentIndex = -1;
    public float selectionOffset = 100f;
    public CharacterSelectionPage? parentPage;
    public CharacterSetVariation? currentSetVariant;
    public Widget? selectedTransform;

    public void InitializeList(CharacterSelectionPage page) => parentPage = page;

    public void InitializeList(CharacterSetVariation characterSetVariation, string selectedChar)
    {
        allButtons.DestroyAll();
        // Forgets the previous button's widget, so that the check below sees only a match from
        // this run.
        selectedTransform = null;
        foreach (var (i, set) in characterSetVariation.variations.Index())
        {
            // The label counts from 1 while i counts from 0, so the first button shows "1".
            var button = MakeButton(buttonPrefab, parent, this, new IconButtonData
            {
                sKey = set.ID,
                locked = !set.unlocked,
                text = (i + 1).ToString(CultureInfo.InvariantCulture),
                selected = false,
            });
            var active = set.ID == selectedChar;
            button.Active(active);
            if (active)
                selectedTransform = button.Get<Widget>();
            allButtons.Add(button);
        }

        // Without a match there is nothing to scroll to, so no call is scheduled.
        if (selectedTransform is not null)
            CallLater(FocusSelection, CellLists.RecentreDelay);
    }

    public void Click(string value)
    {
        foreach (var button in allButtons)
            button.Active(button.skey == value);
    }

    public void Click(int value) { }

    public void FocusSelection() => parent.ScrollDownTo(selectedTransform, selectionOffset);

    /// <summary>
    /// Parents the button without keeping its world pose, so the prefab's local placement applies
    /// under the new parent.
    /// </summary>
    internal static IconButton MakeButton(Template prefab, Transform parent, IListComponent list, IconButtonData data)
    {
        var button = prefab.Instantiate().Require<IconButton>();
        button.Initialize(data, list);
        button.Transform.SetParent(parent, keepWorldPose: false);
        return button;
    }
}
