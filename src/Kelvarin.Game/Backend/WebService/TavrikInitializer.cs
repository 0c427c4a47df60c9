/*
 * Connects to the web service, logs in with the user name and password kept in the settings, then
 * loads the player's data through the other managers. InitializeTavrik hands LogIn to the game
 * manager as the step to run once connected, and LogIn goes on to LoadAll after a successful
 * login. Each load starts in the success callback of the one before, so the first failure ends the
 * chain and reaches the caller's failure callback.
 */
using Kelvarin.Game.Tavrik;

namespace Kelvarin.Game.Backend;

/// <summary>Signs in on the web service with the remembered account and loads everything of it, for the test scenes.</summary>
public sealed class TavrikInitializer : Singleton<TavrikInitializer>
{
    public const string CachedUsername = "Cached_Username";
    public const string CachedPassword = "Cached_Password";

    /// <summary>Handed to the game manager's connection routine.</summary>
    public bool initializeManager;

    public void InitializeTavrik(Action successMethod, Action<string> failure)
    {
        var username = Settings.GetString(CachedUsername);
        var password = Settings.GetProtected(CachedPassword) ?? "";
        Log.Info(" This is your username: " + username);
        // The three callbacks are for connected, retrying and failed; the retry one only logs, so
        // the caller hears nothing until the outcome is known.
        GameManager.Instance.InitializeTavrikConnection(
            () => LogIn(username, password, successMethod, failure),
            () => Log.Info("On Retying"),
            () =>
            {
                Log.Info("Failed connecting");
                failure("Failed connecting");
            },
            initializeManager);
    }

    /// <summary>Kept for the scenes that call it; it starts nothing.</summary>
    public void QuickInit(Action successMethod, Action<string> failure) { }

    private static void LogIn(string username, string password, Action successMethod, Action<string> failure) =>
        TavrikManager.platform?.Authenticate<TavrikDemoUser>(username, password, (success, error) =>
        {
            if (!success)
            {
                Log.Info("Failed Login");
                failure(error);
                return;
            }

            // Both run before LoadAll because they take over the user who has just logged in: one
            // for the room nickname, the other for the inventory manager's balance checks.
            User__Manager.GetInstance()?.OnPlayerLogin();
            UserInventoryManager.Instance.OnPlayerLogin();
            LoadAll(successMethod, failure);
        });

    private static void LoadAll(Action successMethod, Action<string> failure)
    {
        var inventory = UserInventoryManager.Instance;
        // The catalog comes before the inventory so that the character database has the clothing's
        // catalog items when the player's own rows are handed to it.
        inventory.LoadAllCatalogItems(() =>
        {
            Log.Info("Catalog Loaded...");
            inventory.LoadUserInventory(() =>
            {
                Log.Info("User Inventory loaded...");
                VirtualCurrencyManager.Instance.LoadUserCurrency(() =>
                {
                    Log.Info("User Currency loaded...");
                    UserStatisticManager.Instance.LoadUserStatistic(() =>
                    {
                        Log.Info("User Statistic loaded...");
                        // The friends' error text is dropped here; the caller gets a fixed message
                        // instead.
                        Social__Manager.Instance.LoadAllFriendData(successMethod, _ =>
                        {
                            Log.Info("Failed loading user friends...");
                            failure("Friends failure");
                        });
                    }, error => Fail("Failed User Statistic...", error));
                }, error => Fail("Failed User Currency: " + error, error));
            }, error => Fail("Failed User Inventory", error));
        }, error => Fail("Failed Catalog load: " + error, error));

        // Takes two texts: the line goes to the log, the error to the caller.
        void Fail(string line, string error)
        {
            Log.Info(line);
            failure(error);
        }
    }
}
