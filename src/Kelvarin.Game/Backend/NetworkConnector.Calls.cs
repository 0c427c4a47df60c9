/*
 * Wraps single account server calls for the rest of the game and returns their results through
 * callbacks. Currency changes meet in ChangeCurrency, which also updates the local balance.
 * Linking an account takes two calls, with AddUsernamePassword going on to UnlinkCustomID. Most
 * friend functions run through ExecuteFriendServerFunction. Failures pass through UnlessLost,
 * which turns a missing answer into LostConnection and gives other errors to the handler, if there
 * is one.
 */
namespace Kelvarin.Game.Backend;

// Currency, statistics, account linking, friends and the leaderboard. Nothing is retried.
public sealed partial class NetworkConnector
{
    /// <summary>A refusal is shown in the warning box, and <paramref name="methodWhenDone"/> is not called.</summary>
    public void addVirtualCurrency(Action? methodWhenDone, string currency, int amount, params UserDataType[] keysToSave) =>
        ChangeCurrency(AccountApi.AddCurrency, methodWhenDone, new(currency, amount), keysToSave);

    /// <inheritdoc cref="addVirtualCurrency"/>
    public void removeVirtualCurrency(Action? methodWhenDone, string currency, int amount, params UserDataType[] keysToSave) =>
        ChangeCurrency(AccountApi.SubtractCurrency, methodWhenDone, new(currency, amount), keysToSave);

    /// <summary>Pays for a call that is to follow. If that call is lost, the next sign-in brings the gold back.</summary>
    /// <param name="towards">The currency that it adds, or the function that it runs.</param>
    public void removeVirtualCurrency(Action methodWhenDone, string currency, int amount, string towards) =>
        ChangeCurrency(AccountApi.SubtractCurrency, methodWhenDone, new(currency, amount, towards), []);

    public void UpdateStats(Action? methodWhenDone, IReadOnlyList<StatisticValue> statistics)
    {
        Log.Info("Update stats");
        // With a null handler, errors other than a lost connection are dropped, and methodWhenDone
        // does not run.
        Server.Call(AccountApi.UpdateStatistics, new(statistics), _ => methodWhenDone?.Invoke(), UnlessLost(null));
    }

    /// <summary>Turns a device account into one that signs in by name and password.</summary>
    public void AddUsernamePassword(
        string email, string username, string password, Action? successMethod, Action<string>? failureMethod)
    {
        Server.Call(AccountApi.AddCredentials, new(username, email, password), OnAdded, OnFailed);

        void OnAdded(UserAccountInfo info)
        {
            AccountInfo = info;
            // The device is unlinked only after the name and password are accepted, so the account
            // keeps a way to sign in throughout.
            UnlinkCustomID(username, password, successMethod);
        }

        void OnFailed(AccountError error)
        {
            // Called ahead of UnlessLost, so this caller hears of a lost connection too, though no
            // warning box is shown for it.
            failureMethod?.Invoke(error.ErrorMessage);
            UnlessLost(ShowWarning)(error);
        }
    }

    public void UnlinkCustomID(string username, string password, Action? successMethod)
    {
        Server.Call(AccountApi.UnlinkDevice, new(Profile.Current.DeviceId), OnUnlinked, UnlessLost(OnRefused));

        void OnUnlinked(Nothing reply)
        {
            // Stored only after the server confirms the unlink, so a refusal leaves the saved
            // sign-in as it was.
            UserManager.Instance.SaveUserToPlayerPrefs(username, password);
            successMethod?.Invoke();
        }

        static void OnRefused(AccountError error)
        {
            // Either code means that there was no link to remove, so it is logged without a
            // warning box.
            if (error.Error is not (AccountErrorCode.AccountNotLinked or AccountErrorCode.CustomIdNotLinked))
                ShowWarning(error);
            ConnectorLog(error.ErrorMessage);
        }
    }

    /// <summary>
    /// On a lost connection failure is not called, and SocialManager's sync then ends by its own
    /// time limit.
    /// </summary>
    public void GetFriendList(Action<IReadOnlyList<FriendEntry>> success, Action<AccountError>? failure) =>
        Server.Call(AccountApi.GetFriends, new(ProfileConstraints.Everything), success, UnlessLost(failure));

    public void AddFriend(string username, Action? success, Action<AccountError>? failure) =>
        Server.Call(AccountApi.AddFriend, new(username), _ => success?.Invoke(), UnlessLost(failure));

    public void ExecuteFriendServerFunction(
        string function, string accountId, Action<FunctionReply> success, Action<AccountError>? failure)
    {
        // An empty id sends null instead of a dictionary, so the function runs without parameters.
        var parameter = accountId == "" ? null : new Dictionary<string, string> { ["accountId"] = accountId };
        Server.Call(AccountApi.RunFunction, new(function, parameter), success, UnlessLost(failure));
    }

    public void SendFriendRequest(string accountId, Action<FunctionReply> success, Action<AccountError>? failure) =>
        ExecuteFriendServerFunction(ServerFunction.SendFriendRequest, accountId, success, failure);

    public void AcceptFriendRequest(string accountId, Action<FunctionReply> success, Action<AccountError>? failure) =>
        ExecuteFriendServerFunction(ServerFunction.AcceptFriendRequest, accountId, success, failure);

    public void RemoveFriend(string accountId, Action<FunctionReply> success, Action<AccountError>? failure) =>
        ExecuteFriendServerFunction(ServerFunction.RemoveFriend, accountId, success, failure);

    /// <summary>
    /// Drops the function's reply, where the overload above passes it on; the type of success
    /// chooses between them.
    /// </summary>
    public void RemoveFriend(string accountId, Action success, Action<AccountError>? failure)
    {
        // This one function spells its key with a capital D.
        var call =
            new FunctionCall(ServerFunction.RemoveUserFriend, new Dictionary<string, string> { ["accountID"] = accountId });
        Server.Call(AccountApi.RunFunction, call, _ => success(), UnlessLost(failure));
    }

    public void GetLeaderBoardAroundPlayer(Action<IReadOnlyList<LeaderboardRow>> success, Action<AccountError>? failure) =>
        Server.Call(AccountApi.GetLeaderboard, new(StatType.XP), success, UnlessLost(failure));

    /// <summary>
    /// Shows nothing while there is no PageManager instance.
    /// </summary>
    private static void ShowWarning(AccountError error) =>
        PageManager.GetInstance()?.OpenMessageBox(error.ErrorMessage, waitForEvent: false, warning: true);

    private void ChangeCurrency(
        Operation<CurrencyChange, CurrencyBalance> operation, Action? done, CurrencyChange change, UserDataType[] keys)
    {
        var currency = change.VirtualCurrency;
        // Amounts below 1 are raised to 1: 0 and -5 are both sent as 1, while 250 stays 250.
        Server.Call(operation, change with { Amount = Math.Max(change.Amount, 1) }, OnChanged, OnFailed);

        void OnChanged(CurrencyBalance reply)
        {
            // Takes the balance from the server's reply instead of adding the amount locally, so
            // the two cannot drift apart.
            UserManager.Instance.UpdateLocalCurrency(currency, reply.Balance);
            // The urgent save goes out without a callback, so done runs without waiting for its
            // reply.
            if (keys.Length > 0)
                SaveUserData(keys, GameManager.SaveType.Urgent);
            Log.Info($"Currency Updated: {currency} {reply.Balance}");
            done?.Invoke();
        }

        static void OnFailed(AccountError error)
        {
            // Logged before UnlessLost, so that a lost connection leaves its message in the log as
            // well.
            Log.Info(error.ErrorMessage);
            UnlessLost(ShowWarning)(error);
        }
    }
}
