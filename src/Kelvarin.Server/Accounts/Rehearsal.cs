/*
 * Plays a short session against an in-memory AccountService, which is disposed at the end.
 * Requests are serialised and go through Handle, so the JSON code is exercised along with the
 * queries. The order matters: Register makes the account that LogIn needs, and the later calls use
 * the ticket it returns.
 */
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Server.Accounts;

/// <summary>Signs in on a throwaway database. Compiled queries are shared, which saves the first real player a second.</summary>
internal static class Rehearsal
{
    public static void Run()
    {
        using var service = AccountService.InMemory();
        string? ticket = null;
        // Reads the ticket variable at the time of each call, so it sends null until the login
        // below has set it.
        string Call<TRequest, TReply>(Operation<TRequest, TReply> operation, TRequest request) =>
            service.Handle(new AccountRequest(operation.Name, ticket, AccountJson.Write(request))).Body;

        Call(AccountApi.Register, new("nobody", "nothing", "nobody"));
        Call(AccountApi.LogInWithDevice, new("nowhere", CreateAccount: true));
        // A reply that cannot be read leaves the ticket null, and the remaining calls then run
        // without one.
        ticket = AccountJson.TryRead<LoginResult>(Call(AccountApi.LogIn, new("nobody", "nothing")))?.Ticket;
        Call(AccountApi.GetCatalog, new(CatalogClass.WEAPON));
        Call(AccountApi.GetTitleData, new([GameTitleDataType.IAPData]));
        Call(AccountApi.GetUserData, new([userDataType.Character]));
        Call(AccountApi.RunFunction, new(ServerFunction.NewUserRequest));
        Call(AccountApi.GetInventory, new());
        Call(AccountApi.GetLeaderboard, new(StatType.XP));
        Call(AccountApi.GetFriends, new(ProfileConstraints.Everything));
    }
}
