/*
 * Keeps a player's cash, gold and experience in int fields that mirror entries of the customData
 * table, and derives the level from the experience. The property setters write both copies, while
 * the constructors that parse data fill the fields from the table through TakeBalances. Cached
 * contact lists hold profiles whose friendState is changed together with their place in a list.
 * Web calls go out through Post, which needs an initialised TavrikManager, and Read turns a reply
 * into success, an error text and the parsed table.
 */
namespace Kelvarin.Game.Tavrik;

/// <summary>A web-service player who can sign in, with contacts, balances and experience.</summary>
public partial class User : Profile
{
    public const string AUTOLOGIN_USERNAME = "LoginUsername";
    public const string AUTOLOGIN_PASSWORD = "LoginPassword";

    internal const string UsersScript = "users.php";
    internal const string ContactsScript = "contacts.php";

    /// <summary>The clear password, held only between its entry and the log-in or account creation.</summary>
    public string? password;

    public Profile[] friends = [];
    public Profile[] requests = [];
    public Profile[] pendingRequests = [];
    public Profile[] ignored = [];
    public List<Profile> allFriends = [];
    public List<Profile> allPendingFriends = [];

    /// <summary>
    /// Writing these directly leaves customData behind; the property setters keep the two in step.
    /// </summary>
    protected int cash;
    protected int coins;
    protected int xp;

    /// <summary>
    /// Goes through the setters, so the starting values also land in customData; 1500 XP puts a new
    /// user at level 2.
    /// </summary>
    public User() : this(authenticated: false)
    {
        Cash = 0;
        Gold = 0;
        XP = 1500;
    }

    public User(bool authenticated) => this.authenticated = authenticated;

    public User(string json)
    {
        FromJson(json);
        TakeBalances();
    }

    public User(IReadOnlyDictionary<string, object?> table)
    {
        FromHashtable(table);
        TakeBalances();
    }

    public bool authenticated { get; protected set; }

    public bool underage => false;

    public int Cash
    {
        get => cash;
        set => customData["Cash"] = (double)(cash = value);
    }

    public int Gold
    {
        get => coins;
        set => customData["Gold"] = (double)(coins = value);
    }

    public int XP
    {
        get => xp;
        set => customData["XP"] = (double)(xp = value);
    }

    public int Level => GetLevelForExperience(xp);

    /// <summary>
    /// Inverts XpRequiredForNextLevel: 0 XP gives level 1, 1000 XP gives (sqrt(9) + 1) / 2 = 2, and
    /// 3000 XP gives (sqrt(25) + 1) / 2 = 3.
    /// </summary>
    public static int GetLevelForExperience(int experience) => (int)MathF.Floor((MathF.Sqrt(experience / 125f + 1f) + 1f) * 0.5f);

    public static int Combinations(int n, int m)
    {
        if (m < 1)
            return 1;

        var product = 1f;
        // Multiplies in one factor per item chosen: for n = 4 and m = 2 that is 4/1, then 3/2, so
        // 6. With m above a non-negative n, a factor is zero and so is the result.
        for (var i = 0; i < m; i++)
            product *= (n - i) / (float)(i + 1);
        return (int)product;
    }

    public int XpRequiredForNextLevel() => XpRequiredForNextLevel(Level);

    /// <summary>
    /// The total experience at which the level ends, not the amount earned within it: 1000 for
    /// level 1, (2 + 1) * 1000 = 3000 for level 2 and 6000 for level 3.
    /// </summary>
    public static int XpRequiredForNextLevel(int level) => (level + Combinations(level, 2)) * 1000;

    /// <param name="level">-1 stands for this user's level.</param>
    public float GetXpRequiredForNextLevelPercent(int addedXp, int level)
    {
        level = level == -1 ? Level : level;
        var start = XpRequiredForNextLevel(level - 1);
        // A fraction of the level, not clamped: 1500 XP at level 2 with nothing added gives (1500
        // - 1000) / (3000 - 1000) = 0.25.
        return (addedXp + xp - start) / (float)(XpRequiredForNextLevel(level) - start);
    }

    /// <summary>Takes the source's fields; the custom-data tables are shared, not copied, and the balances stay.</summary>
    public void FromUser(User source)
    {
        var table = new Dictionary<string, object?>
        {
            ["Id"] = source.id,
            ["Username"] = source.userName,
            ["GUID"] = source.sessionToken,
            ["Email"] = source.email,
            ["CustomData"] = source.customData,
            ["AppCustomData"] = source.appCustomData,
        };
        // The key is left out when the source has no last-seen time.
        if (source.lastSeen is { } seen)
            table["LastSeen"] = seen.ToString(TavrikUtils.TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        FromHashtable(table);
    }

    public void AddFriendToCache(bool pending, Profile profile)
    {
        if (pending)
        {
            profile.friendState = FriendType.PendingRequest;
            allPendingFriends.Add(profile);
            return;
        }

        // An accepted contact leaves the pending list first, matched by id because the profile may
        // be a different instance.
        allPendingFriends.RemoveAll(other => other.id == profile.id);
        profile.friendState = FriendType.Friend;
        allFriends.Add(profile);
    }

    public void RemoveFromCache(string profileId)
    {
        foreach (var cache in (List<Profile>[])[allPendingFriends, allFriends])
        {
            if (cache.Find(profile => profile.id == profileId) is { } found)
            {
                found.friendState = FriendType.None;
                cache.Remove(found);
            }
        }
    }

    public static void SetFriendTag(IEnumerable<Profile> profiles, FriendType friendType)
    {
        foreach (var profile in profiles)
            profile.friendState = friendType;
    }

    internal static TavrikManager RequireManager() => TavrikManager.isInitialized && TavrikManager.instance is { } manager
        ? manager
        : throw new InvalidOperationException(TavrikManager.NotInitialized);

    /// <summary>An envelope with "action" first and then the fields that <paramref name="fill"/> adds.</summary>
    internal static void Post(string script, string action, Action<TavrikForm> fill, Action<string, string> onComplete)
    {
        var manager = RequireManager();
        var form = manager.CreateForm();
        form.AddField("action", action);
        fill(form);
        manager.CallWebservice(manager.GetUrl(script), form, onComplete);
    }

    /// <summary>A plain reply: success, or false with the server's message or the transport's error.</summary>
    internal static (bool Success, string Error, Dictionary<string, object?>? Reply) Read(string text, string error)
    {
        // A transport error wins over any text. A text that doesn't parse fails with an empty
        // error, so callers must test Success, not Error.
        if (error.Length > 0)
            return (false, error, null);
        if (text.hashtableFromJson() is not { } reply)
            return (false, "", null);

        var success = reply.Succeeded();
        return (success, !success && reply.TextOf("message") is { } message ? message : "", reply);
    }

    private void TakeBalances()
    {
        // Sets the fields, not the properties, so customData is only read; the current value goes
        // in as the fallback.
        cash = TavrikUtils.ToInt(customData.GetValueOrDefault("Cash"), cash);
        coins = TavrikUtils.ToInt(customData.GetValueOrDefault("Gold"), coins);
        xp = TavrikUtils.ToInt(customData.GetValueOrDefault("XP"), xp);
    }

    private void EnsureLocalUser()
    {
        if (!TavrikManager.isInitialized)
            throw new InvalidOperationException(TavrikManager.NotInitialized);
        // Compares ids, so another instance of the signed-in user passes too.
        if (TavrikManager.localUser is not { } local || local.id != id)
            throw new InvalidOperationException("This method works only on localUser");
    }
}
