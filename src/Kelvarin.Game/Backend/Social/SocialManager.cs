namespace Kelvarin.Game.Backend;

/// <summary>The player's friends and requests, refreshed every few seconds together with who is online and where.</summary>
public sealed class SocialManager : Singleton<SocialManager>
{
    /// <summary>Seconds from switching the sync on to its first run.</summary>
    private const float FirstSyncDelay = 10f;

    /// <summary>
    /// Seconds that a sync waits for its answers. Some never come: none is sent for a lost connection, and the room
    /// service is not asked while it is away.
    /// </summary>
    private const float SyncPatience = 20f;

    // All four are keyed by display name.
    public readonly Dictionary<string, User> allFriends = [];

    /// <summary>Requests that this player sent.</summary>
    public readonly Dictionary<string, User> allFriendPending = [];

    /// <summary>Requests that this player received.</summary>
    public readonly Dictionary<string, User> allFriendRequest = [];
    public readonly Dictionary<string, User> allSearchedUsers = [];

    /// <summary>Seconds between the end of one sync and the next.</summary>
    public float syncRate = 5f;

    /// <summary>Starts set, so that nothing runs before the sign-in's own lookup.</summary>
    private bool syncing = true;
    private bool canSync;

    /// <summary>The game time after which the next sync may start.</summary>
    private float lastSyncTime;

    private float syncStartTime;

    public int onlineFriendsCount { get; private set; }

    public static User ConverProfileToUSer(PlayerProfile profile, string tag) => new()
    {
        accountID = profile.AccountId,
        username = profile.DisplayName,
        statistics = profile.Statistics,
        XP = profile.Statistics.FirstOrDefault(statistic => statistic.Name == StatType.XP)?.Value ?? 0,
        friendStateTag = tag == "" ? FriendState.NOTFRIENDS : tag,
    };

    public void SendFriendRequest(string accountId, Action<FunctionReply> success, Action<AccountError>? failure) =>
        NetworkConnector.Instance.SendFriendRequest(accountId, success, failure);

    public void AcceptFriendRequest(string accountId, Action<FunctionReply> success, Action<AccountError>? failure) =>
        NetworkConnector.Instance.AcceptFriendRequest(accountId, success, failure);

    /// <summary>Also cancels or declines a request.</summary>
    public void RemoveFriend(string accountId, Action<FunctionReply> success, Action<AccountError>? failure) =>
        NetworkConnector.Instance.RemoveFriend(accountId, success, failure);

    // The caller refiles a user once the server has agreed.
    public void AddFriendToRequest(User user) => Refile(user, FriendState.PENDING, allFriendPending);

    public void AddToFriendList(User user) => Refile(user, FriendState.FRIENDS, allFriends);

    public void RemoveFriendFromRequest(User user) => Refile(user, FriendState.NOTFRIENDS, allSearchedUsers);

    public void GetUserAccountInfo(string username, Action<UserAccountInfo> success, Action<AccountError>? failure) =>
        AccountClient.Current.Call(
            AccountApi.GetAccountInfo, new(Username: username), success, NetworkConnector.UnlessLost(failure));

    public void GetUserProfile(string accountId, Action<PlayerProfile> success, Action<AccountError>? failure) =>
        AccountClient.Current.Call(
            AccountApi.GetProfile, new(accountId, ProfileConstraints.Everything), success, NetworkConnector.UnlessLost(failure));

    public void GetFriendList(Action<IReadOnlyList<FriendEntry>> success, Action<AccountError>? failure) =>
        NetworkConnector.Instance.GetFriendList(success, failure);

    /// <summary>Finds a user in any list, whatever the case of the name.</summary>
    /// <exception cref="KnownUserException">Only when asked for, and the user is a friend or party to a request.</exception>
    public User? GetUser(string username, bool throwExection)
    {
        if (Find(allSearchedUsers) is { } searched)
            return searched;
        if (Find(allFriends) is { } friend)
            return Known(friend, "You are already friends with " + username);
        if (Find(allFriendPending) is { } asked)
            return Known(asked, "You already sent a friend request to " + username);
        if (Find(allFriendRequest) is { } asker)
            return Known(asker, username + " already sent you a friend request");

        Log.Info("User not found");
        return null;

        User? Find(Dictionary<string, User> list) =>
            list.Values.FirstOrDefault(user => user.username.Equals(username, StringComparison.OrdinalIgnoreCase));

        User Known(User user, string problem) => throwExection ? throw new KnownUserException(problem) : user;
    }

    public User GetPlayerUserProfile() => new()
    {
        accountID = NetworkConnector.AccountInfo?.AccountId ?? "",
        username = UserManager.Instance.username,
        XP = UserManager.Instance.XP,
    };

    public string[] getAllFriendsArray() => [.. allFriends.Keys, .. allFriendPending.Keys, .. allFriendRequest.Keys];

    public void SyncFriendList(Action success, Action<AccountError>? failure)
    {
        (syncing, syncStartTime) = (true, Time.Now);
        GetFriendList(OnList, failure);

        void OnList(IReadOnlyList<FriendEntry> entries)
        {
            ClearLists();
            foreach (var entry in entries)
                File(entry);
            success();
        }
    }

    /// <summary>Applies the room service's last friend lookup, which ends a sync.</summary>
    public void UpdateFriendOnlineStatus(int onlineCount)
    {
        if (syncing)
            EndSync();

        onlineFriendsCount = onlineCount;
        foreach (var presence in RealtimeNetworkManager.Instance.allFriends)
        {
            var id = presence.UserId;
            var user = allFriends.GetValueOrDefault(id)
                ?? allFriendPending.GetValueOrDefault(id)
                ?? allFriendRequest.GetValueOrDefault(id);
            if (user is null)
                Log.Info("Realtime Friend does not exist: " + id);
            else
                user.RealtimeUpdate(presence);
        }
    }

    /// <summary>A guest never syncs.</summary>
    public void SetSynchState(bool state)
    {
        canSync = state && !KelvarinGameManager.isGuest;
        lastSyncTime = Time.Now + FirstSyncDelay;
    }

    public void Logout()
    {
        canSync = false;
        onlineFriendsCount = 0;
        ClearLists();
    }

    protected override void Update()
    {
        if (canSync && syncing && Time.Now > syncStartTime + SyncPatience)
            EndSync();
        else if (canSync && !syncing && Time.Now > lastSyncTime)
            SyncFriendList(LookUpPresence, OnSyncFailed);
    }

    private void LookUpPresence() => RealtimeNetworkManager.Instance.FindFriends(UpdateFriendOnlineStatus);

    private void OnSyncFailed(AccountError error) => EndSync();

    private void EndSync() => (syncing, lastSyncTime) = (false, Time.Now + syncRate);

    private void File(FriendEntry entry)
    {
        var tag = entry.Tags?.FirstOrDefault() ?? "";
        var list = tag switch
        {
            FriendState.FRIENDS => allFriends,
            FriendState.REQUESTED => allFriendRequest,
            FriendState.PENDING or "" => allFriendPending,
            _ => null,
        };

        var profile = entry.Profile.DisplayName == "" ? entry.Profile with { DisplayName = entry.AccountId } : entry.Profile;
        list?.TryAdd(profile.DisplayName, ConverProfileToUSer(profile, tag));
    }

    private void Refile(User user, string tag, Dictionary<string, User> destination)
    {
        foreach (var list in AllLists())
            list.Remove(user.username);

        user.friendStateTag = tag;
        destination[user.username] = user;
    }

    private void ClearLists() => Array.ForEach(AllLists(), list => list.Clear());

    private Dictionary<string, User>[] AllLists() => [allFriends, allFriendPending, allFriendRequest, allSearchedUsers];
}
