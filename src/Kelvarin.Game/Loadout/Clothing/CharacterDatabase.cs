/*
 * Joins a male and a female clothing set behind one lookup by id, and changes what each sex wears.
 * Start copies both sets' pieces into allBodyItems and GenerateIds numbers that list by position;
 * catalog prices, inventory ownership and selections then find their piece by that number.
 * LoadBodyData initializes the sets and builds the list anew. Calls that give a sex or a character
 * index instead go through SetOf to one set and need no ids.
 */
using Kelvarin.Game.OlderSet.Clothing;
using BodyPartType = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;

namespace Kelvarin.Game.Loadout;

/// <summary>
/// The clothing that a body can be assembled from: both sexes' sets, with prices from the web service's catalog and
/// ownership from the player's inventory there. The choice of each part lives in memory only.
/// </summary>
public sealed partial class CharacterDatabase : Singleton<CharacterDatabase>
{
    /// <summary>The web service numbers clothing from here, male pieces first.</summary>
    public const int FirstId = 1000;

    public required CharacterDataSet maleCharacterSet;
    public required CharacterDataSet femaleCharacterSet;
    /// <summary>
    /// Male pieces first, then female. GenerateIds turns the position into the id, so this order
    /// decides which piece an id names.
    /// </summary>
    public List<BodyItem> allBodyItems = [];
    public bool isInitialized;
    /// <summary>
    /// Written by SelectSkin and read by GetSelectedBodyData when no sex is given; Male until a
    /// skin is selected.
    /// </summary>
    public CharacterSex lastChangedSex;
    /// <summary>
    /// Null until the first FlagRecord call, which creates the list even when its id names no
    /// piece.
    /// </summary>
    public List<BodyItem>? allBodyItemsRecord;

    /// <summary>
    /// The values double as character indexes in SetOf, so Male must stay 0: any other number gets
    /// the female set.
    /// </summary>
    public enum CharacterSex
    {
        Male,
        Female,
    }

    public BodyItem? GetRandomBodyItem(CharacterSex sex, BodyPartType item, bool force) => SetOf(sex).GetRandomBodyItem(item, force);

    public List<BodyItem>? GetCharacterBodyItems(CharacterSex sex, BodyPartType item) => SetOf(sex).GetBodyItems(item);

    public BodyItem? GetBodyItem(int ID) => allBodyItems.FirstOrDefault(item => item.ID == ID);

    public BodyItem? GetBodyItem(CharacterSex sex, BodyPartType item, int index) => SetOf(sex).GetBodyItem(item, index);

    public BodyItem? GetBodyItem(int characterIndex, BodyPartType item, int index) => SetOf(characterIndex).GetBodyItem(item, index);

    public List<BodyPartType> getBodyStructure(CharacterSex sex) => SetOf(sex).bodyStuctureList;

    public Template? GetBaseGameObject(int characterIndex) => SetOf(characterIndex).baseGamobject;

    public PreloaderManager.PreloadGameObjectType GetBaseGameObjectType(int characterIndex) =>
        characterIndex == 0 ? PreloaderManager.PreloadGameObjectType.Male : PreloaderManager.PreloadGameObjectType.Female;

    /// <summary>
    /// Marks the piece as owned and keeps the inventory entry's id with it. An entry whose catalog
    /// id matches no piece is logged and skipped.
    /// </summary>
    public void LoadCharacterInventory(Tavrik.Inventory inventory)
    {
        if (GetBodyItem(inventory.catalogItemId) is not { } item)
        {
            Log.Error(inventory.id + " Not found!!! " + inventory.name + " : " + inventory.catalogItemId);
            return;
        }

        (item.unlocked, item.InstanceId) = (true, inventory.id);
        // The entry carries no sex here, so it is worked out from the piece: one that the male set
        // does not contain counts as female.
        if (inventory.Enabled == 1)
            SetSelected(maleCharacterSet.allCharacterItem.Contains(item) ? CharacterSex.Male : CharacterSex.Female, item.ID);
    }

    /// <summary>
    /// An id without a piece is passed over, since assigning through a null result does nothing.
    /// </summary>
    public void AddCatalogItem(Tavrik.CatalogItem catalogItem) => GetBodyItem(catalogItem.Id)?.Cost = catalogItem.Cost;

    public void UnlockCharacterSkin(int ID) => GetBodyItem(ID)?.unlocked = true;

    /// <summary>An id that names no piece, or a part the set has no entry for, changes nothing.</summary>
    public void SetSelected(CharacterSex sex, int ID)
    {
        if (GetBodyItem(ID) is { } item && SetOf(sex).selection.FirstOrDefault(entry => entry.bodyPartType == item.bodyPartType) is { } entry)
            entry.bodyItem = item;
    }

    public void SelectSkin(CharacterSex sex, int ID, Action<bool, string> callback)
    {
        // Set before the callback, which runs before this method returns, so that a callback
        // asking for GetSelectedBodyData() gets this sex.
        lastChangedSex = sex;
        SetSelected(sex, ID);
        callback(true, "");
    }

    /// <summary>Null for a part without an entry.</summary>
    public BodyItem? GetSelectedBodyItem(CharacterSex sex, BodyPartType item) =>
        SetOf(sex).selection.FirstOrDefault(entry => entry.bodyPartType == item)?.bodyItem;

    public List<CharacterDataSet.Selection> GetSelectedBodyItems(CharacterSex sex) => SetOf(sex).selection;

    public CharacterDataSet.SelectionData GetSelectedBodyData() => GetSelectedBodyData(lastChangedSex);

    public CharacterDataSet.SelectionData GetSelectedBodyData(CharacterSex sex) => SetOf(sex).GetSelectionData();

    public void FlagRecord(CharacterSex sex, int Id)
    {
        allBodyItemsRecord ??= [];
        if (GetBodyItem(Id) is not { } item)
            return;

        if (allBodyItemsRecord.Contains(item))
            Log.Info("Record already added");
        else
            allBodyItemsRecord.Add(item);
    }

    public void GenerateIds()
    {
        // With 3 male pieces the ids 1000 to 1002 are male and the first female piece is 1003.
        // Adding a male piece shifts the id of each piece after it, and with it the catalog entry
        // that piece is matched to.
        for (var i = 0; i < allBodyItems.Count; i++)
            allBodyItems[i].ID = FirstId + i;
    }

    /// <summary>
    /// The sets are initialized before their pieces are copied, as the list does not follow later
    /// changes to them. No ids are given out here.
    /// </summary>
    public void LoadBodyData()
    {
        maleCharacterSet.InitializeDataSet();
        femaleCharacterSet.InitializeDataSet();
        allBodyItems = AllPieces();
    }

    public void ExportCatalogData() => Log.Info(Json.Write(new CatalogDataList
    {
        allData = [.. allBodyItems.Select(item => new CatalogData { Id = item.ID, Name = item.name, Rank = (int)item.rarity, Cost = item.Cost })],
    }));

    /// <summary>
    /// The handler reads allBodyItems on quitting, so it resets the pieces of the list in use by
    /// then, even if LoadBodyData has replaced it.
    /// </summary>
    protected override void SingletonAwake() => Listen(Application.Quitting, () => allBodyItems.ForEach(item => item.Reset()));

    protected override void Start()
    {
        allBodyItems = AllPieces();
        isInitialized = true;
    }

    private List<BodyItem> AllPieces() => [.. maleCharacterSet.Pieces, .. femaleCharacterSet.Pieces];

    private CharacterDataSet SetOf(CharacterSex sex) => SetOf((int)sex);

    private CharacterDataSet SetOf(int characterIndex) => characterIndex == 0 ? maleCharacterSet : femaleCharacterSet;

    public sealed class CatalogDataList
    {
        public List<CatalogData> allData = [];
    }

    public sealed class CatalogData
    {
        public int Id;
        public int IdCatalogClass = Tavrik.CatalogItem.CHARACTER_SKIN;
        public string Name = "";
        public int Cost;
        public string CustomData = " ";
        public int Rank;
    }
}
