/*
 * Holds a player's identity, presence and custom data as read from the service's JSON, and works
 * out whether the player is a friend and online. FromJson passes the parsed table to
 * FromHashtable, which a subclass can override to read more values once the base has run. The
 * friend and presence checks read TavrikManager at each call, so their answers can change while
 * this object does not.
 */
using System.Globalization;

namespace Kelvarin.Game.Tavrik;

/// <summary>What the web service tells of any player.</summary>
public partial class Profile
{
    public long idLong { get; protected set; }

    public virtual string id => idLong.ToString(CultureInfo.InvariantCulture);

    public virtual string userName { get; set; } = "";

    /// <summary>The GUID with which the signed-in user's requests travel after a ping.</summary>
    public string sessionToken { get; protected set; } = "";

    public DateTime? lastSeen { get; protected set; }

    public List<ProfilePlatform> platforms { get; } = [];

    public FriendType friendState { get; set; } = FriendType.None;

    public string? email { get; set; }

    public Dictionary<string, object?> customData { get; protected set; } = [];

    public Dictionary<string, object?> appCustomData { get; protected set; } = [];

    public virtual bool isFriend =>
        TavrikManager.isInitialized && TavrikManager.localUser is { authenticated: true } local && local.friends.Any(friend => friend.id == id);

    public virtual UserState state
    {
        get
        {
            if (lastSeen is not { } seen || TavrikManager.instance is not { } manager)
                return UserState.Offline;

            var seconds = (long)(DateTime.UtcNow - seen).TotalSeconds;
            // With onlineSeconds 120 and playingSeconds 60, a player seen 45 seconds ago is
            // Playing, at 90 Online and at 121 Offline. Fractions are cut, so 120.9 still counts
            // as 120, and a playingSeconds below 1 switches Playing off.
            return seconds > manager.onlineSeconds ? UserState.Offline
                : manager.playingSeconds >= 1 && seconds <= manager.playingSeconds ? UserState.Playing
                : UserState.Online;
        }
    }

    public virtual void FromJson(string text)
    {
        if (text.hashtableFromJson() is { } table)
            FromHashtable(table);
    }

    /// <summary>
    /// Merges rather than resets: a field the table does not supply keeps its present value, so a
    /// partial reply does not blank the rest.
    /// </summary>
    public virtual void FromHashtable(IReadOnlyDictionary<string, object?> table)
    {
        if (table.TextOf("Id") is { } idText)
            idLong = TavrikUtils.ToLong(idText);
        if (table.TextOf("Username") is { } name)
            userName = name;
        if (table.TextOf("GUID") is { } guid)
            sessionToken = guid;
        // Empty text keeps the earlier time, but text that does not parse clears it, and state
        // then answers Offline.
        if (table.TextOf("LastSeen") is { Length: > 0 } seen)
            lastSeen = TavrikUtils.ToDatetime(seen, TavrikUtils.TimeFormat) is { } time ? DateTime.SpecifyKind(time, DateTimeKind.Utc) : null;
        if (table.GetValueOrDefault("Platforms") is List<object?> links)
        {
            platforms.Clear();
            platforms.AddRange(links.OfType<Dictionary<string, object?>>().Select(link => new ProfilePlatform(link)));
        }

        if (table.TextOf("Email") is { } address)
            email = address;
        // The table's own dictionary is taken over, not merged, so earlier keys are gone and later
        // changes show in both places.
        if (table.GetValueOrDefault("CustomData") is Dictionary<string, object?> custom)
            customData = custom;
        if (table.GetValueOrDefault("AppCustomData") is Dictionary<string, object?> appCustom)
            appCustomData = appCustom;
    }
}
