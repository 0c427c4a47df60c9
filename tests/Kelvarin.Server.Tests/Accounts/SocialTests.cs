/*
 * Checks friend requests and the leaderboard with several customers on one server. The friend test
 * walks a single relation from request to acceptance to removal and compares the tags that both
 * sides see after each step. The ranking test gives players tied scores, reads every player's
 * window and joins the windows into one list to show that they agree.
 */
using Kelvarin.Protocol.Accounts;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Server.Tests.Accounts;

public abstract class SocialTests(DatabaseKind kind) : IDisposable
{
    private readonly AccountService server = AccountService.On(TestDatabases.Fresh(kind));

    public void Dispose() => server.Dispose();

    [Fact]
    public void Only_the_player_who_was_asked_can_accept_and_either_can_remove()
    {
        var (alice, bobby) = (new Customer(server.Handle), new Customer(server.Handle, "Bobby"));
        FunctionCall Towards(Customer other, string function) =>
            Customer.Function(function, "accountId=" + other.Login.AccountId);
        // Joins the tags of all entries, so with a single friend the result is just that state,
        // and with none it is an empty string.
        string Tags(Customer owner) =>
            string.Concat(owner.Call(AccountApi.GetFriends, new(ProfileConstraints.Everything)).SelectMany(entry => entry.Tags!));

        alice.Refused(AccountApi.RunFunction, Towards(alice, ServerFunction.SendFriendRequest));
        alice.Call(AccountApi.RunFunction, Towards(bobby, ServerFunction.SendFriendRequest));
        // The sender cannot accept her own request, and the refused attempt must leave both states
        // as they were.
        alice.Refused(AccountApi.RunFunction, Towards(bobby, ServerFunction.AcceptFriendRequest));
        Assert.Equal((FriendState.PENDING, FriendState.REQUESTED), (Tags(alice), Tags(bobby)));

        bobby.Call(AccountApi.RunFunction, Towards(alice, ServerFunction.AcceptFriendRequest));
        Assert.Equal((FriendState.FRIENDS, FriendState.FRIENDS), (Tags(alice), Tags(bobby)));

        // This function is called with the key accountID, where Towards writes accountId, so the
        // arguments are built here.
        bobby.Call(
            AccountApi.RunFunction, Customer.Function(ServerFunction.RemoveUserFriend, "accountID=" + alice.Login.AccountId));
        Assert.Equal(("", ""), (Tags(alice), Tags(bobby)));
        Assert.Equal(AccountErrorCode.AccountNotFound, alice.Refused(AccountApi.GetAccountInfo, new(Username: "nobody")).Error);
    }

    [Fact]
    public void Every_player_sees_ten_rows_of_one_and_the_same_ranking()
    {
        var players = Enumerable.Range(0, 14).Select(i => new Customer(server.Handle, "Player" + i)).ToList();
        // Integer division comes first, so players 0 to 2 get 0, players 3 to 5 get 100, and
        // players 12 and 13 get 400. The ties test that equal scores keep one order for everybody.
        foreach (var (i, player) in players.Index())
            player.Call(AccountApi.UpdateStatistics, new([new(StatType.XP, i / 3 * 100)]));

        var windows = players.ConvertAll(player => player.Call(AccountApi.GetLeaderboard, new(StatType.XP)));

        Assert.All(windows, (rows, i) =>
        {
            Assert.Equal(10, rows.Count);
            Assert.Contains(rows, row => row.AccountId == players[i].Login.AccountId);
        });
        // Distinct merges rows that are equal in full. A player placed differently in two windows
        // would leave an extra row and break the check for positions 0 to 13.
        var ranking = windows.SelectMany(rows => rows).Distinct().OrderBy(row => row.Position).ToList();
        Assert.Equal(Enumerable.Range(0, 14), ranking.Select(row => row.Position));
        // OrderByDescending is stable, so the lists match only if scores never rise as the
        // position grows.
        Assert.Equal(ranking.OrderByDescending(row => row.StatValue), ranking);
    }
}

public sealed class SocialTestsOnSqlite() : SocialTests(DatabaseKind.Sqlite);

public sealed class SocialTestsOnPostgres() : SocialTests(DatabaseKind.Postgres);
