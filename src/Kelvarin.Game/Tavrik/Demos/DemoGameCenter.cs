namespace Kelvarin.Game.Tavrik;

/// <summary>A device's own game service, which signs in the device's player; the desktop has none.</summary>
public interface IDeviceGameService
{
    /// <summary>Calls back with the player's id and name, or with an error.</summary>
    void AuthenticateLocalPlayer(Action<bool, string, string, string> callback);
}

/// <summary>The demo that signs in to the device's game service and links that account to the web-service user.</summary>
public sealed class DemoGameCenter : Component
{
    public const string PlatformKey = "GameCenter";
    public const string NameKey = "GameCenterName";

    // A board must be named to load; this is the server's first one.
    private const string BoardId = "1";

    protected override void Start() => StartRoutine(StartUp());

    private static void OnPlayer(bool authenticated, string playerId, string playerName, string _)
    {
        if (!authenticated || TavrikManager.localUser is not { } user)
        {
            TavrikManager.PrintDebug("GameCenter login failed", isError: true);
            return;
        }

        user.AuthenticatePlatform(PlatformKey, playerId, (success, error) =>
        {
            if (!success || TavrikManager.localUser is not { } signedIn)
            {
                TavrikManager.PrintDebug("Login failed: " + error, isError: true);
                return;
            }

            signedIn.customData[NameKey] = playerName;
            signedIn.Update((updated, updateError) => OnUpdated(signedIn, updated, updateError), true, false, false);
        });
    }

    private static void OnUpdated(User user, bool updated, string error)
    {
        if (!updated)
        {
            TavrikManager.PrintDebug("User update failed: " + error, isError: true);
            return;
        }

        TavrikManager.PrintDebug($"User updated: [{user.id}] {user.customData.TextOf(NameKey)}", isWarning: true);
        var board = TavrikManager.platform!.CreateLeaderboard();
        board.id = BoardId;
        board.SetUserFilter([user.id]);
        board.timeScope = TimeScope.AllTime;
        board.LoadScores(_ => TavrikManager.PrintDebug("Score: " + board.localUserScore?.formattedValue));
    }

    private IEnumerator<Wait> StartUp()
    {
        while (!TavrikManager.isInitialized)
            yield return Wait.Frame;

        if (World.Find<IDeviceGameService>() is { } service)
            service.AuthenticateLocalPlayer(OnPlayer);
        else
            OnPlayer(false, "", "", "No game service on this device");
    }
}
