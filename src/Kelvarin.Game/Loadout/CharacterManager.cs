/*
 * Keeps the agents in a list and, for lookup by item id, in a dictionary over the same objects.
 * Waking comes first: it saves the authored selection, drops the disabled agents and fills the
 * dictionary, and until then a lookup by item id finds nothing. Catalog and inventory items then
 * write prices and instance ids onto the agents, and an agent with an instance id counts as
 * unlocked and can be selected. The asset methods turn an id into a stored name and pass folder
 * and name to AssetLoader.
 */
namespace Kelvarin.Game.Loadout;

/// <summary>Holds the playable agents, applies their catalog and inventory, and selects, buys and loads them.</summary>
public sealed class CharacterManager : Singleton<CharacterManager>
{
    // The authored selection is what a guest plays with.
    public int selectedCharacterIndex;
    public string selectedCharacterItemId = "";

    /// <summary>Only the enabled agents, once the manager has woken.</summary>
    public List<CharacterSkin> allCharacterSkin = [];

    /// <summary>
    /// Filled once on waking; it shares its objects with the list, so a change to an agent shows
    /// through both.
    /// </summary>
    private readonly Dictionary<string, CharacterSkin> _allCharacterSkin = [];
    /// <summary>
    /// Copied on waking, because Select overwrites the two public fields and ForgetAccount needs
    /// the first values back.
    /// </summary>
    private (int Index, string ItemId) authoredSelection;

    /// <summary>
    /// The match is exact, case included. An unknown id gives null, but a null id throws.
    /// </summary>
    public CharacterSkin? GetCharacterSkin(string id) => _allCharacterSkin.GetValueOrDefault(id);

    /// <summary>
    /// Compares the stored Index, not the list position: with agents 0 and 2 left, id 2 finds the
    /// second one.
    /// </summary>
    public CharacterSkin? GetCharacterSkin(int id) => allCharacterSkin.Find(agent => agent.Index == id);

    /// <summary>Resolves another player's agent number; a bad one gives the first agent.</summary>
    public CharacterSkin GetCharacterSkinFromIndex(int index) =>
        allCharacterSkin.ElementAtOrDefault(index) ?? allCharacterSkin[0];

    /// <summary>
    /// Needs at least one enabled agent, since the fallback to the first throws on an empty list.
    /// </summary>
    public CharacterSkin getSelectedCharacterSkin() => GetCharacterSkin(selectedCharacterIndex) ?? allCharacterSkin[0];

    public bool SelectCharacterSkin(string itemId)
    {
        // An unknown or locked agent is refused before the selection or the save is touched.
        if (GetCharacterSkin(itemId) is not { unlocked: true } agent)
            return false;

        Select(agent);
        GameManager.Instance.Save(UserDataType.Character, GameManager.SaveType.Normal);
        return true;
    }

    public void LoadUserSaveData(string characterID)
    {
        // An unknown id falls back to the agent already selected by item id, and Select then
        // brings the index into line with it. If neither is found, the selection stays as it was.
        // Ownership is not checked here.
        if ((GetCharacterSkin(characterID) ?? GetCharacterSkin(selectedCharacterItemId)) is { } agent)
            Select(agent);
    }

    /// <summary>Goes back to the authored selection. Every sign-in begins with this.</summary>
    public void ForgetAccount() => (selectedCharacterIndex, selectedCharacterItemId) = authoredSelection;

    /// <summary>
    /// Locks the agents again but leaves the selection alone.
    /// </summary>
    public void ResetCharacter() => allCharacterSkin.ForEach(agent => agent.Reset());

    public void addCharacter(CatalogItem catalogItem)
    {
        // Unreadable custom data, or enabled other than 1, leaves the agent with its authored
        // cost.
        if (!Json.TryRead<CharacterSetCatalogData>(catalogItem.CustomData, out var data) || data.enabled != 1)
            return;
        // Agents dropped on waking are not in the dictionary, so their catalog items end here.
        if (GetCharacterSkin(catalogItem.ItemId) is not { } agent)
            return;

        Log.Info($"Adding {catalogItem.DisplayName} to character skin list");
        agent.Cost = catalogItem.PriceOr(VirtualCurrency.CP, agent.Cost);
        agent.Enabled = true;
    }

    public void LoadUserCharacterInventory(ItemInstance itemInstance)
    {
        // Storing the instance id is what unlocks the agent, because unlocked only tests that it
        // is not empty.
        if (GetCharacterSkin(itemInstance.ItemId) is { } agent)
            agent.ItemInstanceId = itemInstance.ItemInstanceId;
        else
            Log.Error($"Character: {itemInstance.ItemId} does NOT exists!");
    }

    /// <param name="errorMethod">Gets the error code, and true when the call itself failed.</param>
    public bool UnlockCharacter(string itemId, Action methodWhenDone, Action<int, bool> errorMethod, string purchaseType)
    {
        LoadoutFunction.Buy(
            ServerFunction.UnlockCharacter,
            new() { ["ItemId"] = itemId },
            itemId,
            purchaseType,
            item => UnlockLocalCharacter(itemId, item.ItemInstanceId),
            methodWhenDone,
            LoadoutFunction.WithFlag(errorMethod));
        // Says only that the request was handed on; the outcome comes through the callbacks.
        return true;
    }

    /// <summary>Records an agent that the server has already granted.</summary>
    public void UnlockLocalCharacter(string itemId, string instanceId) => GetCharacterSkin(itemId)?.ItemInstanceId = instanceId;

    public void GetCharacterSkinGameObject(int id, Action<Template?> callback, bool async) =>
        Load(AgentRow.PrefabFolder, GetCharacterSkin(id)?.prefabName, callback, async);

    public void GetCharacterSkinGameObject(string itemId, Action<Template?> callback, bool async) =>
        Load(AgentRow.PrefabFolder, GetCharacterSkin(itemId)?.prefabName, callback, async);

    /// <summary>The agent's playable body, for a match.</summary>
    public void GetCharacterPlayerGameObject(int id, Action<Template?> callback, bool async) =>
        Load(AgentRow.PlayerFolder, GetCharacterSkin(id)?.prefabName, callback, async);

    public void GetCharacterPlayerGameObject(string itemId, Action<Template?> callback, bool async) =>
        Load(AgentRow.PlayerFolder, GetCharacterSkin(itemId)?.prefabName, callback, async);

    public void GetCharacterSkinGameObjectIcon(int id, Action<Sprite?> callback, bool async) =>
        Load(AgentRow.IconFolder, GetCharacterSkin(id)?.iconName, callback, async);

    public void GetCharacterSkinGameObjectIcon(string itemId, Action<Sprite?> callback, bool async) =>
        Load(AgentRow.IconFolder, GetCharacterSkin(itemId)?.iconName, callback, async);

    // Aids for whoever builds the assets.
    public void GenerateIds()
    {
        foreach (var (position, agent) in allCharacterSkin.Index())
            agent.Index = position;
    }

    /// <summary>
    /// Writes rarity as its number, and custom data with the enabled field that addCharacter
    /// checks.
    /// </summary>
    public void GenerateCatalogData() => GameManager.CatalogItem.Export(
        CatalogClass.AGENTS,
        allCharacterSkin.Select(agent => (agent.itemId, $"{(int)agent.rarity}", agent.Name, """{"enabled":"1"}""")));

    public void EnableSelected() => allCharacterSkin[selectedCharacterIndex].Enabled = true;

    public void SetIcons(List<Sprite> allIcons)
    {
        foreach (var agent in allCharacterSkin)
        {
            if (allIcons.Find(icon => icon.Name.Contains(agent.itemId, StringComparison.OrdinalIgnoreCase)) is { } match)
                agent.icon = match;
            else
                Log.Info("Did not find: " + agent.Name);
        }
    }

    /// <summary>
    /// Agents of equal rarity keep their order. Index values do not change, so GenerateIds has to
    /// run afterwards if they are to match the new positions.
    /// </summary>
    public void Sort() => allCharacterSkin = [.. allCharacterSkin.OrderBy(agent => agent.rarity)];

    protected override void SingletonAwake()
    {
        authoredSelection = (selectedCharacterIndex, selectedCharacterItemId);
        // Done before the disabled agents leave the list, so that their prefabs and icons are let
        // go too.
        allCharacterSkin.ForEach(agent => agent.ClearData());
        allCharacterSkin.RemoveAll(agent => !agent.Enabled);
        // When two agents share an item id, the first in the list keeps it.
        allCharacterSkin.ForEach(agent => _allCharacterSkin.TryAdd(agent.itemId, agent));
        // Comes last, once the agents no longer refer to their prefabs and icons.
        AssetLoader.FreeUnused();
    }

    private void Select(CharacterSkin agent) => (selectedCharacterIndex, selectedCharacterItemId) = (agent.Index, agent.itemId);

    // An unknown agent loads nothing and does not call back.
    private void Load<T>(string folder, string? name, Action<T?> callback, bool async) where T : class
    {
        if (name is not null)
            AssetLoader.Load(folder + name, callback, async, owner: this);
    }
}
