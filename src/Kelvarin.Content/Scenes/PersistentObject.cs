using Kelvarin.Content.Loadout;
using Kelvarin.Content.Sounds;
using Kelvarin.Game.Tavrik;
using Kelvarin.Protocol;

namespace Kelvarin.Content.Scenes;

/// <summary>The object that lives through every scene, with every manager that more than one scene needs.</summary>
public static class PersistentObject
{
    public static readonly Template Template = new("Game Manager", Build);

    /// <summary>For a scene that may be the first one loaded.</summary>
    public static void Ensure()
    {
        if (GameManager.GetInstance() is null)
            Template.Instantiate();
    }

    private static void Build(SceneObject root)
    {
        // First, so that a second copy destroys itself before any other manager wakes.
        root.Add(new GameManager { GameVersion = ServerIdentity.GameVersion, useLogger = Log.Enabled });
        root.Add(new KelvarinGameManager
        {
            GameVersion = ServerIdentity.GameVersion,
            isTesting = false,
            gameSettings = AddSettings(root),
        });
        root.Add(new MapManager { allMapDetails = SceneTable.Entries() });

        root.Add(new UserManager
        {
            androidUserManager = root.Add<AndroidUserManager>(),
            allProfile = [new(0, 1, 0), new(1, 0, 1), new(2, 0, 2), new(3, 0, 3)],
        });
        root.Add<NetworkConnector>();
        root.Add<SocialManager>();
        root.Add<IAPManager>();
        root.Add<RealtimeNetworkManager>();

        // The web-service route connects it when chosen; the main game reads only its empty local user and balances.
        root.Add(new TavrikManager { connectOnAwake = false, retryConnectAfterSeconds = 2.5f });
        root.Add<VirtualCurrencyManager>();
        root.Add<UserInventoryManager>();
        root.Add<User__Manager>();
        root.Add<UserStatisticManager>();
        root.Add<Social__Manager>();
        LoadoutAssets.AddManagers(root);
        SoundRig.AddTo(root);
    }

    private static GameSettingsManager AddSettings(SceneObject root)
    {
        var settings = root.Add<GameSettingsManager>();
        settings.GameItemValueSetting.itemValueData =
        [
            new(ItemValueType.Common, Color.Hex(0x93A3B5)),
            new(ItemValueType.Uncommon, Color.Hex(0x4CD684)),
            new(ItemValueType.Rare, Color.Hex(0x4FC3F7)),
            new(ItemValueType.Epic, Color.Hex(0xB57BFF)),
            new(ItemValueType.Lengendary, Color.Hex(0xFFB627)),
        ];

        // What offline play uses; a sign-in replaces them with the server's.
        if (Json.TryRead<GameSettingsListData>(GameTables.GameSettingsJson, out var defaults))
            settings.LoadSettings(defaults);
        return settings;
    }
}
