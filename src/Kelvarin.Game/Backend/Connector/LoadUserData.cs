/*
 * Enter sends three calls side by side, for balances, selections and crate data. The saved
 * selections, or a new user's defaults when too few come back, lead to Select, which sends the
 * second wave: statistics and inventory. Each of the five loads sets its own flag once applied, so
 * the replies may come in another order, and Update enters LoadLeaderBoard when all are set. A
 * refused call goes to Abandon, which signs out and raises the login failure.
 */
using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>Loads balances, selections and crates, and after the selections the statistics and the inventory.</summary>
internal sealed class LoadUserData(NetworkConnector connector) : NetworkConnectorInitialization_States(connector)
{
    /// <summary>
    /// OnSelections compares the reply's size with this array's length, so a key added here must be
    /// read there too.
    /// </summary>
    private static readonly string[] SelectionKeys =
        [userDataType.PrimaryWeapon, userDataType.SecondaryWeapon, userDataType.Character];

    private bool loadedCurrency;
    private bool loadedData;
    private bool loadedStats;
    private bool loadedeInventory;
    private bool loadedReadOnlyData;

    /// <summary>
    /// A call without an answer raises LostConnection and does not sign out; an answered error
    /// signs out and reports its message.
    /// </summary>
    private Action<AccountError> OnFailure => NetworkConnector.UnlessLost(error => Abandon(error.ErrorMessage));

    public override void Enter()
    {
        // The connector builds this state once and enters it again at a later sign-in, so flags
        // left set would let Update move on before the new replies.
        loadedCurrency = loadedData = loadedStats = loadedeInventory = loadedReadOnlyData = false;
        Server.Call(AccountApi.GetInventory, new(), Guarded<InventoryContents>(OnBalances), OnFailure);
        Server.Call(
            AccountApi.GetUserData, new(SelectionKeys), Guarded<IReadOnlyDictionary<string, string>>(OnSelections), OnFailure);
        Server.Call(AccountApi.GetReadOnlyData, new([userDataType.ReadOnly_MatchCrate]), OnReadOnlyData, OnFailure);
    }

    public override void Update()
    {
        if (!(loadedCurrency && loadedData && loadedStats && loadedeInventory && loadedReadOnlyData))
            return;

        Log.Info("All user Data loaded");
        connector.EnterState(ConnectorState.LoadLeaderBoard);
    }

    private void OnBalances(InventoryContents inventory)
    {
        Log.Info("Currency Loaded");
        Player.updateCash(inventory.Balances[VirtualCurrency.Cash]);
        Player.updateGold(inventory.Balances[VirtualCurrency.Gold]);
        Player.updateCharacterPiece(inventory.Balances[VirtualCurrency.CP]);
        // Set last: a missing currency throws into Guarded before this line, the flag stays false
        // and Update cannot move on.
        loadedCurrency = true;
    }

    private void OnSelections(IReadOnlyDictionary<string, string> data)
    {
        // Three keys are asked for, so even 2 saved entries lead to NewUserRequest, whose defaults
        // then replace all three selections.
        if (data.Count < SelectionKeys.Length)
        {
            Log.Info("No Data Saved");
            Server.RunFunction(new(ServerFunction.NewUserRequest), Guarded<NewUserData>(OnNewUser), OnFailure);
            return;
        }

        foreach (var key in data.Keys)
            Log.Info(key);
        Log.Info("Player Data Loaded");
        Select(data[userDataType.PrimaryWeapon], data[userDataType.SecondaryWeapon], data[userDataType.Character]);
    }

    private void OnNewUser(NewUserData defaults)
    {
        Select(defaults.SelectedPrimaryWeaponID, defaults.SelectedSecondaryWeaponID, defaults.SelectedCharacterID);
        Log.Info("New user Initialized");
    }

    // The inventory comes only now, since a new player's is filled together with the selections.
    private void Select(string primary, string secondary, string agent)
    {
        WeaponManager.Instance.LoadUserSaveData(primary, isPrimary: true);
        WeaponManager.Instance.LoadUserSaveData(secondary, isPrimary: false);
        CharacterManager.Instance.LoadUserSaveData(agent);
        // This may be set before the calls below, because loadedStats and loadedeInventory still
        // hold Update back.
        loadedData = true;

        Server.Call(AccountApi.GetStatistics, new(StatType.All), OnStatistics, OnFailure);
        Log.Info("Loading User Inventory");
        Server.Call(AccountApi.GetInventory, new(), OnInventory, OnFailure);
    }

    private void OnReadOnlyData(IReadOnlyDictionary<string, string> data)
    {
        // A crate record that reads as null is skipped, and the flag is set all the same, so
        // sign-in goes on without it.
        if (AccountJson.TryRead<CrateUserData>(data.GetValueOrDefault(userDataType.ReadOnly_MatchCrate)) is { } crates)
            Player.HandleMatchCrateData(crates);
        Log.Info("Player Read Only Data Loaded");
        loadedReadOnlyData = true;
    }

    private void OnStatistics(StatisticList statistics)
    {
        Player.HandleStatLoad(statistics);
        loadedStats = true;
    }

    private void OnInventory(InventoryContents inventory)
    {
        Log.Info($"Character count: {inventory.Items.Count(item => item.ItemClass == CatalogClass.AGENTS)}");
        Log.Info($"Weapon count: {inventory.Items.Count(item => item.ItemClass == CatalogClass.WEAPON)}");
        foreach (var item in inventory.Items)
        {
            // CatalogVersion picks the manager that takes the item; another catalog gives null,
            // and the item is passed over.
            Action<ItemInstance>? load = item.CatalogVersion switch
            {
                CatalogClass.AGENTS => CharacterManager.Instance.LoadUserCharacterInventory,
                CatalogClass.WEAPON => WeaponManager.Instance.LoadUserWeaponInventory,
                CatalogClass.WEAPON_ATTACHMENT => WeaponManager.Instance.LoadUserWeaponAttachmentInventory,
                CatalogClass.WEAPON_SKIN => WeaponSkinManager.Instance.LoadSkinInventory,
                _ => null,
            };
            load?.Invoke(item);
        }

        // Reached with an empty inventory too, so owning nothing does not hold up the sign-in.
        loadedeInventory = true;
    }

    /// <summary>A reply with a key missing or a value null must not leave the player behind the progress box.</summary>
    private Action<T> Guarded<T>(Action<T> apply) => reply =>
    {
        // ArgumentException includes ArgumentNullException, which a null id raises when used as a
        // dictionary key. Other exceptions pass through.
        try
        {
            apply(reply);
        }
        catch (Exception fault) when (fault is KeyNotFoundException or ArgumentException)
        {
            Log.Info("Something when wrong");
            Abandon("Your account could not be loaded.");
        }
    };

    private void Abandon(string message)
    {
        // The other loads are still under way, and the player needs only one message.
        Server.SignOut();
        connector.OnLoginFailEvent(message);
    }
}
