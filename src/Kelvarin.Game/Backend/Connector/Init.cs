/*
 * Takes a sign-in from the log-in call to the version check. An input method sets the kind of
 * log-in, then Enter clears what the last account left and calls the server. Each reply starts the
 * next request: Proceed loads the catalogs one by one, the last of them leads to the title data,
 * and PassGate compares the game's version before it chooses the next state. A failed call is
 * reported to the connector and ends the chain, so a retry means entering the state again.
 */
using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Game.Backend.Connector;

/// <summary>Logs in, loads the four catalogs and the title data, and checks this version against the server's list.</summary>
internal sealed class Init(NetworkConnector connector) : NetworkConnectorInitialization_States(connector)
{
    private static readonly KeyQuery TitleKeys = new(
    [
        GameTitleDataType.WeaponPart,
        GameTitleDataType.GameVersions,
        GameTitleDataType.GameTitleData,
        GameTitleDataType.IAPData,
        GameTitleDataType.GameSettings,
    ]);

    /// <summary>
    /// Loaded in this order. Version is what the server is asked for, the two labels go only to the
    /// log, and Add hands one item to its manager, which is looked up when the item arrives and not
    /// when this table is built.
    /// </summary>
    private static readonly CatalogStep[] Catalogs =
    [
        new(CatalogClass.AGENTS, "Character", "Character", item => CharacterManager.Instance.addCharacter(item)),
        new(CatalogClass.WEAPON, "Weapon", "Weapons", item => WeaponManager.Instance.AddCatalogWeapon(item)),
        new(
            CatalogClass.WEAPON_ATTACHMENT,
            "weapon attachment",
            "Weapon attachment",
            item => WeaponAttachmentManager.Instance.AddCatalogWeapon(item)),
        new(CatalogClass.WEAPON_SKIN, "weapon camo", "Weapon camo", item => WeaponSkinManager.Instance.AddCatalogWeapon(item)),
    ];

    /// <summary>
    /// Held from the log-in reply until PassGate hands it to the connector.
    /// </summary>
    private string accountId = "";
    private string entryUserName = "";

    /// <summary>Kept in memory so that the log-in can be repeated after a pause.</summary>
    private string entryPassword = "";
    private LoginType loginType;

    public void InputData() => loginType = LoginType.LoginWithCustomID;

    public void PlayAsGuest() => loginType = LoginType.Guest;

    public void InputAccountLoginData(string username, string password, LoginType type) =>
        (entryUserName, entryPassword, loginType) = (username, password, type);

    public override void Enter()
    {
        Log.Info("Begin Connector");
        // Must come before the switch, which rewrites loginType: the room check inside has to see
        // a registration as a registration.
        ForgetLastAccount();

        switch (loginType)
        {
            case LoginType.LoginWithCustomID or LoginType.Guest:
                // From here on only the user model's flag tells a guest from a device account.
                loginType = LoginType.LoginWithCustomID;
                Server.Call(
                    AccountApi.LogInWithDevice, new(Profile.Current.DeviceId, CreateAccount: true), OnLogin, OnLoginFailed);
                Log.Info("AuthenticateWithCustomID");
                break;
            case LoginType.LoginWithAccount:
                Server.Call(AccountApi.LogIn, new(entryUserName, entryPassword), OnLogin, OnLoginFailed);
                break;
            case LoginType.RegisterNewPlayer:
                // So that entering again logs in rather than registering twice.
                loginType = LoginType.LoginWithAccount;
                Server.Call(
                    AccountApi.Register,
                    new(entryUserName, entryPassword, DisplayName: entryUserName),
                    result => Proceed(result, isNewAccount: true),
                    error => Report("RegisterFail ", error));
                break;
        }
    }

    private void ForgetLastAccount()
    {
        accountId = "";
        connector.ForgetAccount();
        Player.InitiliazedLoad();
        SocialManager.Instance.Logout();
        WeaponManager.Instance.ForgetAccount();
        WeaponSkinManager.Instance.ForgetAccount();
        CharacterManager.Instance.ForgetAccount();

        // A room connection carries its player's name and identity, so only the same player's retry may keep it.
        var rooms = RoomClient.Current;
        // Only a log-in by name can count as the same player, and case is ignored: "Player1"
        // matches a UserId of "player1". Even then the connection is kept only while it is in the
        // lobby.
        var isSamePlayer = loginType == LoginType.LoginWithAccount
            && rooms.UserId.Equals(entryUserName, StringComparison.OrdinalIgnoreCase);
        if (!isSamePlayer || !rooms.InLobby)
            RealtimeNetworkManager.Instance.Logout();
        // The last account's credentials and regions must not carry over; AuthenticateRealtime
        // fills both again.
        rooms.Credentials = null;
        rooms.RegionServers = new Dictionary<string, string>();
    }

    private void OnLogin(LoginResult result) => Proceed(result, isNewAccount: false);

    private void OnLoginFailed(AccountError error) => Report("Login_Fail ", error);

    private void Proceed(LoginResult result, bool isNewAccount)
    {
        accountId = result.AccountId;
        UserManager.isNewAccount = isNewAccount;
        LoadCatalog(0);
        // Enter has turned a registration into LoginWithAccount, so its name and password are
        // remembered as well. They are stored only once the server has accepted them, and a device
        // log-in stores none.
        if (loginType == LoginType.LoginWithAccount)
            Player.SaveUserToPlayerPrefs(entryUserName, entryPassword);
        Log.Info(isNewAccount ? "Register new player_Pass" : "Login_Pass");
    }

    private void Report(string prefix, AccountError error)
    {
        connector.OnLoginFailEvent(error.ErrorMessage);
        Log.Info($"{prefix}{error.HttpCode}");
        Log.Info(prefix + error.ErrorMessage);
    }

    /// <summary>
    /// Asks for one catalog and, from its reply, for the next. Positions 0 to 3 run in turn; after
    /// 3 the test 4 &lt; 4 fails and the title data follows.
    /// </summary>
    private void LoadCatalog(int position)
    {
        var step = Catalogs[position];
        Server.Call(AccountApi.GetCatalog, new(step.Version), Apply, error => connector.OnLoginFailEvent(error.ErrorMessage));

        void Apply(IReadOnlyList<CatalogItem> items)
        {
            // Done ahead of the loop, because a reset after it would also hit the agents just
            // added.
            if (step.Version == CatalogClass.AGENTS)
                CharacterManager.Instance.ResetCharacter();
            foreach (var item in items)
                step.Add(item);

            Log.Info($"Catalog {step.CountLabel} Count: {items.Count}");
            Log.Info($"All {step.DoneLabel} loaded");
            if (position + 1 < Catalogs.Length)
                LoadCatalog(position + 1);
            else
                LoadTitleData();
        }
    }

    private void LoadTitleData()
    {
        Server.Call(AccountApi.GetTitleData, TitleKeys, OnTitleData, error =>
        {
            Log.Info("Here 5");
            // Reported like a refused log-in, so the log shows it under the same prefix.
            OnLoginFailed(error);
        });
        Log.Info("Loading TitleData...");
    }

    private void OnTitleData(IReadOnlyDictionary<string, string> data)
    {
        // A key that the reply lacks is looked up as null instead of throwing. Products and
        // settings are optional: when either cannot be read, its manager is simply not called.
        T? Read<T>(string key) where T : class => AccountJson.TryRead<T>(data.GetValueOrDefault(key));

        if (Read<IAPManager.ProductData>(GameTitleDataType.IAPData) is { } products)
            IAPManager.GetInstance()?.LoadTitleData(products);
        if (Read<GameSettingsListData>(GameTitleDataType.GameSettings) is { } settings)
            GameSettingsManager.GetInstance()?.LoadSettings(settings);

        if (!data.ContainsKey(GameTitleDataType.GameVersions))
        {
            Log.Info("Invalid Version, well no data");
            connector.EnterState(ConnectorState.LoggingIn);
            return;
        }

        Log.Info("---Title data found---");
        // PassGate needs both values, so one that cannot be read ends the sign-in here with a
        // message.
        if (Read<GameTitleData>(GameTitleDataType.GameTitleData) is { } titleData
            && Read<GameVersions>(GameTitleDataType.GameVersions) is { } versions)
            PassGate(versions, titleData);
        else
            connector.OnLoginFailEvent("The server's game data could not be read.");
    }

    private void PassGate(GameVersions versions, GameTitleData titleData)
    {
        var result = versions.Check(GameManager.Instance.GameVersion);
        // Stored before the result is tested, so the title data is in place even when the version
        // is refused.
        GameManager.Instance.gameTitleData = titleData;
        if (result != GameVersions.Listed)
        {
            connector.InvalidVersion(result);
            Log.Info("Invalid Version");
            return;
        }

        // The type is LoginWithCustomID or LoginWithAccount by now, since Enter has replaced the
        // guest and registration types.
        connector.OnInitLogin(accountId, loginType);
        // Guests skip LoggingIn and go straight to the room connection, with the credentials that
        // ForgetLastAccount set to null.
        connector.EnterState(UserManager.isGuestAccount ? ConnectorState.SetupRealtime : ConnectorState.LoggingIn);
    }

    private sealed record CatalogStep(string Version, string CountLabel, string DoneLabel, Action<CatalogItem> Add);
}
