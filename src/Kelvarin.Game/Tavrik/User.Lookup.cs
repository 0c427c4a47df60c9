/*
 * Finds users on the server and turns reply rows into User or derived objects. Lookups by id or
 * name go through LoadList, whose reply holds the rows as JSON text under "message"; search,
 * random and platform lookups go through Results, which takes them from "results" and also serves
 * the contact lists. The single-user and refresh overloads build on the list forms. On both paths
 * a failed request gives an empty array, the same as a search that found nobody.
 */
using System.Globalization;

namespace Kelvarin.Game.Tavrik;

// Finding other users: by id or name, by search, at random and by platform link.
public partial class User
{
    /// <summary>
    /// Ids travel as one comma-separated field: 5 and 12 are sent as "5,12".
    /// </summary>
    public static void Load(long[] userIds, Action<User[]> callback) =>
        LoadList(form => form.AddField("Ids", string.Join(",", userIds.Select(each => each.ToString(CultureInfo.InvariantCulture)))), callback);

    public static void Load(string[] userNames, Action<User[]> callback) =>
        LoadList(form => form.AddField("Usernames", string.Join(",", userNames)), callback);

    /// <summary>
    /// Null means no row came back, whether the user is unknown or the request failed.
    /// </summary>
    public static void Load(long userId, Action<User?> callback) => Load([userId], users => callback(users.FirstOrDefault()));

    public static void Load(string userName, Action<User?> callback) => Load([userName], users => callback(users.FirstOrDefault()));

    /// <summary>Takes over this user's record as the server has it.</summary>
    public void Load(Action<bool> callback) => Load([idLong], users =>
    {
        if (users is [var found, ..])
            FromUser(found);
        callback(users.Length > 0);
    });

    public static void Load(User[]? updateUsers, Action<bool> callback)
    {
        // Nothing to refresh counts as success and sends no request.
        if (updateUsers is not { Length: > 0 })
        {
            callback(true);
            return;
        }

        Load([.. updateUsers.Select(user => user.idLong)], users =>
        {
            foreach (var found in users)
            {
                // Matched by id, not by position, so the reply may be in another order or lack
                // some users; for ids 5, 5 and 8 a row for 5 updates the first two.
                foreach (var user in updateUsers.Where(user => user.id == found.id))
                    user.FromUser(found);
            }

            // One row is enough for true, so some users may still hold their old data.
            callback(users.Length > 0);
        });
    }

    /// <summary>
    /// The callback gets the rows of this page, then the server's total and page count; empty
    /// filters are left out of the form.
    /// </summary>
    public static void Load<T>(
        string username,
        string email,
        IEnumerable<SearchCustomData>? customData,
        bool isOnline,
        int pageNumber,
        int limit,
        Action<T[], int, int> callback) where T : User, new() =>
        Post(UsersScript, "search", form =>
        {
            form.AddField("Limit", limit.ToString(CultureInfo.InvariantCulture));
            form.AddField("Page", pageNumber.ToString(CultureInfo.InvariantCulture));
            if (isOnline)
                form.AddField("Online", "1");
            if (!string.IsNullOrEmpty(username))
                form.AddField("Username", username);
            if (!string.IsNullOrEmpty(email))
                form.AddField("Email", email);
            if (SearchCustomData.ToJson(customData) is { } conditions)
                form.AddField("CustomData", conditions);
        }, (text, error) =>
        {
            var reply = error.Length == 0 ? text.hashtableFromJson() : null;
            // A reply without a total is reported as no rows, 0 in total and 0 pages.
            if (reply is null || !reply.ContainsKey("total"))
            {
                callback([], 0, 0);
                return;
            }

            callback(Results<T>(reply), TavrikUtils.ToInt(reply.GetValueOrDefault("total")), TavrikUtils.ToInt(reply.GetValueOrDefault("pages")));
        });

    public static void Random<T>(IEnumerable<SearchCustomData>? customData, int count, Action<T[]> callback) where T : User, new() =>
        Post(UsersScript, "random", form =>
        {
            if (SearchCustomData.ToJson(customData) is { } conditions)
                form.AddField("CustomData", conditions);
            form.AddField("Count", count.ToString(CultureInfo.InvariantCulture));
        }, (text, error) => callback(error.Length == 0 && text.hashtableFromJson() is { } reply ? Results<T>(reply) : []));

    public static void Exists(string username, string email, Action<bool, string> callback) =>
        Post(UsersScript, "exists", form =>
        {
            if (!string.IsNullOrEmpty(username))
                form.AddField("Username", username);
            if (!string.IsNullOrEmpty(email))
                form.AddField("Email", email);
        }, (text, error) =>
        {
            var (success, message, reply) = Read(text, error);
            // False covers a failed request as well as a plain no, so it does not prove that the
            // name is free.
            callback(success && TavrikUtils.ToBool(reply?.GetValueOrDefault("message")), message);
        });

    public static void LoadPlatform(string[]? platformKeys, string[]? platformIds, Action<User[]> callback) =>
        LoadPlatform<User>(platformKeys, platformIds, callback);

    public static void LoadPlatform<T>(string[]? platformKeys, string[]? platformIds, Action<T[]> callback) where T : User, new()
    {
        // Key and id at the same position form a pair, hence the equal lengths; null counts as an
        // empty array.
        var (keys, ids) = (platformKeys ?? [], platformIds ?? []);
        if (keys.Length != ids.Length)
        {
            TavrikManager.PrintDebug("Platform Key and Id arrays must have the same length", isWarning: true);
            return;
        }

        Post(UsersScript, "search_platform", form =>
        {
            form.AddField("PlatformKeys", string.Join(",", keys));
            form.AddField("PlatformIds", string.Join(",", ids));
        }, (text, error) => callback(error.Length == 0 && text.hashtableFromJson() is { } reply ? Results<T>(reply) : []));
    }

    /// <summary>
    /// Rows that are not tables are dropped, and a reply without a list gives an empty array, never
    /// null: a table, a null and a table give two items.
    /// </summary>
    internal static T[] Results<T>(IReadOnlyDictionary<string, object?> reply) where T : Profile, new() =>
        reply.GetValueOrDefault("results") is List<object?> rows
            ? [.. rows.OfType<Dictionary<string, object?>>().Select(row =>
            {
                var item = new T();
                item.FromHashtable(row);
                return item;
            })]
            : [];

    private static void LoadList(Action<TavrikForm> fill, Action<User[]> callback) => Post(UsersScript, "load", fill, (text, error) =>
    {
        var (success, _, reply) = Read(text, error);
        // The rows sit as JSON text inside the message, so they need a second parse; null, as
        // after a failure, becomes an empty array below.
        var rows = success ? reply?.TextOf("message").arrayListFromJson() : null;
        callback(rows is null ? [] : [.. rows.OfType<Dictionary<string, object?>>().Select(row => new User(row))]);
    });
}
