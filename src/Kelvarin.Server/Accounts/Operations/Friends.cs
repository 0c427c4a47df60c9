/*
 * Keeps each relationship as two rows, one owned by each player, whose tags tell how that side
 * sees it. SendRequest adds the pair, Accept turns both tags to FRIENDS, and Remove deletes both,
 * the last two finding the rows through BothSides. List needs only the caller's own rows for that
 * reason. Profile decides which fields of an account are shown, for List and GetProfile alike. The
 * changes are made on the caller's Db context and are not saved here.
 */
using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Server.Accounts;

/// <summary>Profiles, friend requests and friendships. Both players' rows always change together.</summary>
internal static class Friends
{
    private const int MaxEntries = 100;

    /// <summary>
    /// The filter, join and sort run in the database. AsEnumerable ends that part, because Profile
    /// is ordinary C# that cannot be translated into a query.
    /// </summary>
    public static IReadOnlyList<FriendEntry> List(Caller caller, FriendsQuery query) =>
    [
        .. caller.Db.Friendships
            .Where(row => row.AccountId == caller.Account.Id)
            .Join(caller.Db.Accounts, row => row.OtherId, other => other.Id, (row, other) => new { row.Tag, Other = other })
            .OrderBy(row => row.Other.NameKey)
            .AsEnumerable()
            .Select(row => new FriendEntry(row.Other.Id, [row.Tag], Profile(row.Other, query.ProfileConstraints))),
    ];

    public static PlayerProfile GetProfile(Caller caller, ProfileQuery query) =>
        Profile(caller.Db.Accounts.Find(query.AccountId) ?? throw Refusal.NoSuchPlayer(), query.ProfileConstraints);

    public static Nothing AddByName(Caller caller, FriendAddition addition)
    {
        SendRequest(caller, Identity.FindByName(caller.Db, addition.FriendUsername)?.Id ?? throw Refusal.NoSuchPlayer());
        return new Nothing();
    }

    public static void SendRequest(Caller caller, string otherId)
    {
        var myId = caller.Account.Id;
        if (otherId == myId)
            throw Refusal.BadRequest("You cannot be friends with yourself.");
        if (caller.Db.Accounts.Find(otherId) is null)
            throw Refusal.NoSuchPlayer();
        // The caller's row is enough to tell what exists, as rows are added in pairs. PENDING
        // means that the caller asked, and the last case is REQUESTED, where the other player did.
        if (caller.Db.Friendships.Find(myId, otherId) is { } existing)
        {
            throw Refusal.Conflict(existing.Tag switch
            {
                FriendState.FRIENDS => "You are already friends.",
                FriendState.PENDING => "You already sent this player a friend request.",
                _ => "This player already sent you a friend request.",
            });
        }

        // Both lists gain a row, so both need room. Open requests count too: 60 friends and 40
        // requests in either direction fill a list.
        if (IsFull(caller.Db, myId) || IsFull(caller.Db, otherId))
            throw Refusal.Conflict($"A friends list holds at most {MaxEntries} players.");

        caller.Db.Friendships.Add(new Friendship { AccountId = myId, OtherId = otherId, Tag = FriendState.PENDING });
        caller.Db.Friendships.Add(new Friendship { AccountId = otherId, OtherId = myId, Tag = FriendState.REQUESTED });
    }

    public static void Accept(Caller caller, string otherId)
    {
        // Only the receiver's row is tagged REQUESTED, so the sender cannot accept for the other
        // player. With no row at all the tag is null, which is refused as well.
        if (caller.Db.Friendships.Find(caller.Account.Id, otherId)?.Tag != FriendState.REQUESTED)
            throw Refusal.Conflict("This player has not sent you a friend request.");

        foreach (var side in BothSides(caller, otherId))
            side.Tag = FriendState.FRIENDS;
    }

    /// <summary>Also cancels and declines. Succeeds when the other player was quicker.</summary>
    public static void Remove(Caller caller, string otherId)
    {
        // Only an unknown player is refused. If the rows are already gone, BothSides finds none
        // and the call still succeeds.
        if (caller.Db.Accounts.Find(otherId) is null)
            throw Refusal.NoSuchPlayer();

        caller.Db.Friendships.RemoveRange(BothSides(caller, otherId));
    }

    private static bool IsFull(AccountContext db, string id) => db.Friendships.Count(row => row.AccountId == id) >= MaxEntries;

    private static IQueryable<Friendship> BothSides(Caller caller, string otherId)
    {
        var myId = caller.Account.Id;
        return caller.Db.Friendships.Where(row =>
            (row.AccountId == myId && row.OtherId == otherId) || (row.AccountId == otherId && row.OtherId == myId));
    }

    /// <summary>
    /// A field that is not to be shown keeps its place in the reply, as an empty text, an empty
    /// list or null.
    /// </summary>
    private static PlayerProfile Profile(Account account, ProfileConstraints show) => new(
        account.Id,
        show.ShowDisplayName ? account.Name ?? "" : "",
        show.ShowStatistics ? [.. account.Values().Select(value => new ProfileStatistic(value.StatisticName, value.Value))] : [],
        show.ShowCreated ? account.Created : null,
        show.ShowLastLogin ? account.LastLogin : null);
}
