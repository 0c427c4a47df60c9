/*
 * Sorts the pieces of allCharacterItem into one list per body part and gives each piece an Index,
 * its place in that list, so that a choice can be kept as a small number. Wake runs
 * InitializeDataSet, which fills characterItems and bodyStuctureList; the lookups and the random
 * pick read those two, so a change to allCharacterItem reaches them only when it runs again. The
 * methods that match icons and templates to pieces work on allCharacterItem directly, through
 * Pieces.
 */
namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>The clothing of one sex: its pieces by body part, and the piece chosen for each part.</summary>
public sealed class CharacterDataSet : Component
{
    /// <summary>Six body-part cells and the set's index.</summary>
    public const int SelectionLength = 7;

    // Odds of a random part left bare, out of RandomRange.
    private const int RandomRange = 50;
    /// <summary>
    /// Of the 50 draws from 0 to 49, the 16 from 0 to 15 leave the part bare, which is 32 in 100.
    /// </summary>
    private const int BareBelow = 16;

    public int characterIndex;
    public string path = "";
    public string characterId = "";
    public List<BodyItem?> allCharacterItem = [];
    public List<BodyItem> allCorrectCharacterItem = [];

    /// <summary>One entry for each part the set offers, each with its default piece.</summary>
    public List<Selection> selection = [];

    public List<Sprite> allIcons = [];
    public BodyStructure.BodyPartType bodyPartType;
    public List<BodyItem> currentItem = [];
    public List<Template> allBodyParts = [];
    public List<Template> allFreeBodyparts = [];
    public List<Sprite> allFreeIcons = [];
    public Template? baseGamobject;
    public Dictionary<BodyStructure.BodyPartType, List<BodyItem>> characterItems = [];
    public List<BodyStructure.BodyPartType> bodyStuctureList = [];

    public sealed class Selection
    {
        public BodyStructure.BodyPartType bodyPartType;
        public BodyItem? bodyItem;
    }

    public sealed class SelectionData
    {
        /// <summary>
        /// Cells start at 0, which is also the Index of a part's first piece, so 0 alone does not
        /// tell a bare part from that piece.
        /// </summary>
        public int[] characterData = new int[SelectionLength];
    }

    /// <summary>
    /// Filters afresh on each enumeration, so null entries are skipped and later edits to the list
    /// are seen.
    /// </summary>
    public IEnumerable<BodyItem> Pieces => allCharacterItem.OfType<BodyItem>();

    /// <summary>
    /// Starts from new collections, so a second call does not list a piece twice. Indexes are given
    /// only after the grouping, because they depend on the full list of each part.
    /// </summary>
    public void InitializeDataSet()
    {
        characterItems = [];
        bodyStuctureList = [];
        foreach (var item in Pieces)
        {
            if (!characterItems.TryGetValue(item.bodyPartType, out var list))
            {
                characterItems[item.bodyPartType] = list = [];
                // Added only when a part is first met, so parts stand once each, in the order
                // their first pieces appear.
                bodyStuctureList.Add(item.bodyPartType);
            }

            list.Add(item);
        }

        foreach (var list in characterItems.Values)
            CreateIndex(list);
    }

    /// <summary>
    /// Sorts the caller's list in place. Pieces with ids 30, 10 and 20 end as 10, 20, 30 with Index
    /// 0, 1 and 2; the numbers have no gaps, but adding a lower id shifts those after it.
    /// </summary>
    public void CreateIndex(List<BodyItem> allBodyItems)
    {
        allBodyItems.Sort(GetSortBodyByID);
        for (var i = 0; i < allBodyItems.Count; i++)
            allBodyItems[i].Index = i;
    }

    public int GetSortBodyByID(BodyItem item1, BodyItem item2) => item1.ID - item2.ID;

    /// <summary>
    /// force skips only the draw for a bare part; the result is still null when the part has no
    /// pieces.
    /// </summary>
    public BodyItem? GetRandomBodyItem(BodyStructure.BodyPartType item, bool force)
    {
        if (!force && Rng.Range(0, RandomRange) < BareBelow)
            return null;

        return characterItems.TryGetValue(item, out var list) && list.Count > 0 ? list[Rng.Range(0, list.Count)] : null;
    }

    /// <summary>
    /// Hands out the stored list itself, not a copy, so a caller's edits change the set. Null means
    /// no piece has this part.
    /// </summary>
    public List<BodyItem>? GetBodyItems(BodyStructure.BodyPartType item) => characterItems.GetValueOrDefault(item);

    /// <summary>
    /// Compares Index, not list position, and gives null for an unknown part or index.
    /// </summary>
    public BodyItem? GetBodyItem(BodyStructure.BodyPartType bodyType, int index) =>
        GetBodyItems(bodyType)?.FirstOrDefault(item => item.Index == index);

    public List<BodyStructure.BodyPartType> getBodyStructure() => bodyStuctureList;

    public SelectionData GetSelectionData()
    {
        var data = new SelectionData();
        for (var i = 0; i < selection.Count - 1; i++)
            data.characterData[i] = selection.FirstOrDefault(entry => (int)entry.bodyPartType == i)?.bodyItem?.Index ?? 0;
        data.characterData[SelectionLength - 1] = characterIndex;
        return data;
    }

    public void GetCurrentType() => currentItem = [.. Pieces.Where(item => item.bodyPartType == bodyPartType)];

    public void FindCorrectParts() =>
        allCorrectCharacterItem = [.. Pieces.Where(item => item.icon is not null && item.bodyItemGameObject is not null)];

    public void FindFreeParts()
    {
        if (allBodyParts.Count == 0)
        {
            allCorrectCharacterItem = [.. Pieces.Where(item => item.icon is null)];
            return;
        }

        // A template is free when no piece uses it as its bodyItemGameObject.
        allFreeBodyparts = [.. allBodyParts.Where(part => !Pieces.Any(item => item.bodyItemGameObject == part))];
    }

    public void CreateBodyItemsFromFree()
    {
        foreach (var part in allFreeBodyparts)
        {
            _ = new BodyItem
            {
                ID = -100,
                bodyPartType = BodyStructure.BodyPartType.UpperBody,
                bodyItemGameObject = part,
                icon = allFreeIcons.FirstOrDefault(sprite => sprite.Name.Contains(part.Name, StringComparison.Ordinal)),
            };
        }

        allFreeBodyparts.Clear();
    }

    /// <summary>Every null goes, neighbours included.</summary>
    public void RemoveNull() => allCharacterItem.RemoveAll(item => item is null);

    /// <summary>
    /// Takes the first sprite whose name contains the piece's name, ignoring case: "hat" matches
    /// "Red_Hat", but also "Hatchet", so the order of allIcons matters. A piece without a match has
    /// its icon set to null.
    /// </summary>
    public void Set_Icon()
    {
        foreach (var item in Pieces)
        {
            var name = item.name.ToLowerInvariant();
            item.icon = allIcons.FirstOrDefault(sprite => sprite.Name.ToLowerInvariant().Contains(name, StringComparison.Ordinal));
        }
    }

    public void GenerateSelectionData() =>
        Log.Info(Json.Write(new SelectionData()));

    protected override void Wake() => InitializeDataSet();
}
