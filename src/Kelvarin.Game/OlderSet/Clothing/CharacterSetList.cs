/*
 * Builds one button for each entry of allCharacters, using its position there as the key, so the
 * buttons must be rebuilt when that list is reordered. A click arrives as that key and moves the
 * highlight.
 */
namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>The icon buttons of every character set.</summary>
public sealed class CharacterSetList : Component, IListComponent
{
    public required Template buttonPrefab;
    public required Transform parent;
    public List<IconButton> allButtons = [];
    public int currentIndex = -1;
    public float selectionOffset = 100f;
    public List<Sprite> ratingsSprite = [];
    public Widget? selectedTransform;
    public CharacterSelectionPage? parentPage;
    public CharacterSetVariation? currentSetVariant;
    public List<CharacterSet> allCharacters = [];

    public void InitializeList(CharacterSelectionPage page) => parentPage = page;

    /// <summary>
    /// Removes the old buttons before making new ones, all of them unhighlighted.
    /// </summary>
    public void InitializeList()
    {
        allButtons.DestroyAll();
        foreach (var (i, set) in allCharacters.Index())
        {
            // The rank's number picks the rating picture, so ratingsSprite must follow the enum's
            // order: Rank3 is 2 and takes the third. A list that is too short gives no picture.
            var button = CharacterVarianceList.MakeButton(buttonPrefab, parent, this, new IconButtonData
            {
                key = i,
                icon = CharacterViewManager.GetInstance()?.GetCharacterSprite(set.ID),
                ratingIcon = ratingsSprite.ElementAtOrDefault((int)set.characterTag),
                unlockLevel = -1,
                locked = !set.unlocked,
                selected = false,
                text = set.ID,
            });
            button.Active(false);
            allButtons.Add(button);
        }

        CallLater(testSet, CellLists.RecentreDelay);
    }

    /// <summary>
    /// Switches the others off in the same pass, so one highlight remains at most.
    /// </summary>
    public void Click(int value)
    {
        foreach (var button in allButtons)
            button.Active(button.key == value);
    }

    public void Click(string value) { }

    public void testSet() => parent.ScrollDownTo(selectedTransform, selectionOffset);

    public void InitializeListSelection() { }
}
