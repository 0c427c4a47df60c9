/*
 * Keeps the signed-in player's contacts and looked-up accounts in memory and passes contact
 * changes on to the web service. LoadAllFriendData fills the friend and pending lists through
 * three LoadUserFriends calls, each started by the success of the one before. SendFriendRequest,
 * AcceptFriendRequest and RemoveFriend talk to the service and leave the lists as they are, while
 * AddFriendToCache and RemoveFromCache change the lists without calling the service. A caller that
 * wants both in step therefore has to use one of each.
 */
using Kelvarin.Game.Tavrik;

namespace Kelvarin.Game.Backend;

/// <summary>The player's contacts at the web service, with the statistics of those looked at.</summary>
public sealed class Social__Manager : Singleton<Social__Manager>
{
    /// <summary>
    /// Keyed by user name, whereas cachedUsersAccounts is keyed by the numeric id as text.
    /// </summary>
    public Dictionary<string, UserAccount> allSearchedUsers = [];
    public Dictionary<string, UserAccount> cachedUsersAccounts = [];
    public List<UserAccount> allFriends = [];
    /// <summary>
    /// Holds requests received and requests sent together; the friendType of each account tells
    /// them apart.
    /// </summary>
    public List<UserAccount> allPendingFriends = [];

    public void ResetManager() => (allSearchedUsers, cachedUsersAccounts, allFriends, allPendingFriends) = ([], [], [], []);

    /// <summary>Friends, then requests received, then requests sent; the first failure ends it.</summary>
    public void LoadAllFriendData(Action success, Action<string> failure)
    {
        (allFriends, allPendingFriends) = ([], []);
        // Nested because each load answers through a callback, so success runs only after the
        // third. Both kinds of request append to allPendingFriends, which is why the lists are
        // emptied once above and not inside LoadUserFriends.
        LoadUserFriends(eContactType.Friend, () =>
            LoadUserFriends(eContactType.Request, () =>
                LoadUserFriends(eContactType.PendingRequest, success, failure), failure), failure);
    }

    public void LoadUserFriends(eContactType contactType, Action success, Action<string> failure)
    {
        cachedUsersAccounts = [];
        if (TavrikManager.localUser is not { } user)
        {
            failure("Not signed in");
            return;
        }

        user.LoadFriends(contactType, loaded =>
        {
            if (!loaded)
            {
                failure("The contacts could not be loaded.");
                return;
            }

            var profiles = user.ListOf(contactType);
            var (list, type) = contactType switch
            {
                eContactType.Friend => (allFriends, FriendType.Friend),
                eContactType.Request => (allPendingFriends, FriendType.Request),
                _ => (allPendingFriends, FriendType.PendingRequest),
            };
            LoadFriendList(list, profiles, type);
            Log.Info($"count of {contactType} friends: ({profiles.Length})");
            // These are separate UserAccount objects from those in the list, without statistics.
            // TryAdd keeps the first account when an id comes twice, where Add would throw.
            foreach (var profile in profiles)
                cachedUsersAccounts.TryAdd(profile.id, new UserAccount(profile));
            success();
        });
    }

    /// <summary>
    /// Appends without emptying the list, so a reload needs fresh lists first. The initializer runs
    /// after the constructor, so the given friendType replaces the one read from the profile's
    /// friendState.
    /// </summary>
    public static void LoadFriendList(List<UserAccount> list, IEnumerable<Tavrik.Profile> profiles, FriendType friendType) =>
        list.AddRange(profiles.Select(profile => new UserAccount(profile) { friendType = friendType }));

    public void SendFriendRequest(string username, Action success, Action<string> failure) =>
        AddContact(username, eContactType.Request, success, failure);

    /// <summary>
    /// Accepting is the same service call as requesting, with the contact type Friend in place of
    /// Request.
    /// </summary>
    public void AcceptFriendRequest(string username, Action success, Action<string> failure) =>
        AddContact(username, eContactType.Friend, success, failure);

    public void AddContact(string username, eContactType contactType, Action success, Action<string> failure) =>
        TavrikManager.localUser?.AddContact(username, contactType, (done, error) => Finish(done, error, success, failure));

    public void RemoveFriend(string username, Action success, Action<string> failure) =>
        TavrikManager.localUser?.RemoveContact(username, (done, error) => Finish(done, error, () =>
        {
            Log.Info("removed: " + username);
            success();
        }, failure));

    public void LoadPlayerStatistic(UserAccount profile, Action<UserAccount> callback, Action<string> failure)
    {
        // Being cached is not enough: LoadUserFriends caches accounts that have no statistics yet,
        // and those must still go to the service.
        if (cachedUsersAccounts.TryGetValue(profile.Id, out var cached) && cached.hasLoadedStats)
        {
            // The caller's friendType wins, as the relation may have changed since the account was
            // cached.
            cached.friendType = profile.friendType;
            callback(cached);
            return;
        }

        UserStatisticManager.Instance.LoadUserStatistic(profile.Id, statistics =>
        {
            profile.LoadStats(statistics);
            if (!cachedUsersAccounts.TryAdd(profile.Id, profile) && cachedUsersAccounts[profile.Id].friendType != profile.friendType)
                cachedUsersAccounts[profile.Id].friendType = profile.friendType;
            callback(profile);
        }, failure);
    }

    public void AddFriendToCache(bool pending, UserAccount profile)
    {
        if (pending)
        {
            profile.friendType = FriendType.PendingRequest;
            allPendingFriends.Add(profile);
            return;
        }

        // Compared by id, since the pending entry may be a different object for the same player.
        allPendingFriends.RemoveAll(other => other.Id == profile.Id);
        profile.friendType = FriendType.Friend;
        allFriends.Add(profile);
    }

    public void RemoveFromCache(string id)
    {
        foreach (var list in (List<UserAccount>[])[allPendingFriends, allFriends])
        {
            // Accounts are marked before RemoveAll, while the list can still find them; whoever
            // else holds the same object then reads None.
            list.Where(account => account.Id == id).ToList().ForEach(account => account.friendType = FriendType.None);
            list.RemoveAll(account => account.Id == id);
        }
    }

    public UserAccount? GetUser(string username, bool throwExection)
    {
        if (allSearchedUsers.TryGetValue(username, out var found))
            return found;

        Log.Info("User not found");
        return null;
    }

    public void LoadUser(string userName, Action<UserAccount?> callback) => Tavrik.User.Load(userName, user =>
    {
        if (user is null)
        {
            callback(null);
            return;
        }

        var account = new UserAccount(user);
        // The key is the name in the loaded user, not the text that was searched for. An earlier
        // entry under that name stays, while the callback gets the new account.
        allSearchedUsers.TryAdd(account.userName, account);
        callback(account);
    });

    protected override void SingletonAwake() => ResetManager();

    private static void Finish(bool done, string error, Action success, Action<string> failure)
    {
        if (done)
            success();
        else
            failure(error);
    }
}
