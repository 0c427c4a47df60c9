using System.Data.Common;
using System.Net;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Server.Rooms;
using Kelvarin.Server.Storage;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kelvarin.Server.Accounts;

/// <summary>The account server without its HTTP: one request in, one response out. Safe to call from any thread.</summary>
public sealed class AccountService : IDisposable
{
    private readonly Dictionary<string, Func<AccountRequest, IPAddress?, string>> handlers = [];
    private readonly AccountDatabase database;
    private readonly SignIn signIn;
    private readonly Random random;
    private readonly ILogger log;

    /// <param name="roomKey">Signs room tokens; a key of this process alone when none is given.</param>
    public AccountService(
        AccountDatabase database, AccountOptions options, TimeProvider clock, Random random, ILogger log, RoomTokenKey? roomKey = null)
    {
        this.database = database;
        this.random = random;
        this.log = log;
        Options = options;
        signIn = new SignIn(database, options, clock, random, roomKey ?? RoomTokenKey.Fresh());

        Open(AccountApi.LogInWithDevice, signIn.WithDevice);
        handlers.Add(AccountApi.LogIn.Name, (request, source) =>
            AccountJson.Write(signIn.WithPassword(Parse<PasswordLogin>(request), source)));
        Open(AccountApi.Register, signIn.Register);
        handlers.Add(AccountApi.AddCredentials.Name, (request, _) =>
        {
            // Hashing is slow on purpose, so it is done before the transaction, which holds up every other writer.
            var credentials = Parse<NewCredentials>(request);
            var hash = signIn.HashNewPassword(credentials.Username, credentials.Password);
            return database.Write(db => RunSignedIn<NewCredentials, UserAccountInfo>(
                db, request, (caller, added) => signIn.AddCredentials(caller, added, hash)));
        });
        Query(AccountApi.GetRoomToken, (caller, _) => signIn.IssueRoomToken(caller));

        Query(AccountApi.GetAccountInfo, Identity.GetInfo);
        Change(AccountApi.UnlinkDevice, Identity.UnlinkDevice);
        Change(AccountApi.SetContactEmail, Identity.SetEmail);
        Change(AccountApi.LinkPlatform, Identity.LinkPlatform);

        Query(AccountApi.GetCatalog, (_, query) => Catalogs.Get(query.CatalogVersion));
        Query(AccountApi.GetTitleData, (_, query) => TitleData.Get(query, options));
        Query(AccountApi.GetUserData, PlayerData.GetUserData);
        Change(AccountApi.UpdateUserData, PlayerData.UpdateUserData);
        Query(AccountApi.GetReadOnlyData, PlayerData.GetReadOnlyData);
        Query(AccountApi.GetStatistics, PlayerData.GetStatistics);
        Change(AccountApi.UpdateStatistics, PlayerData.UpdateStatistics);
        Query(AccountApi.GetLeaderboard, Leaderboard.AroundCaller);

        Query(AccountApi.GetInventory, (caller, _) => Wallet.GetInventory(caller));
        Change(AccountApi.AddCurrency, Wallet.Add);
        Change(AccountApi.SubtractCurrency, Wallet.Subtract);
        Change(AccountApi.ValidateReceipt, Wallet.ValidateReceipt);

        Query(AccountApi.GetFriends, Friends.List);
        Change(AccountApi.AddFriend, Friends.AddByName);
        Query(AccountApi.GetProfile, Friends.GetProfile);

        Change(AccountApi.RunFunction, ServerFunctions.Run);
    }

    public AccountOptions Options { get; }

    /// <summary>
    /// A throwaway server for scripted play: no file, repeatable ids and loot, and passwords that hash at once.
    /// </summary>
    public static AccountService InMemory(int seed = 1, TimeProvider? clock = null) => On(DatabaseSource.SqliteInMemory(), seed, clock);

    /// <summary>The same on a database of the caller's choice, such as an empty PostgreSQL database of a test.</summary>
    public static AccountService On(DatabaseSource source, int seed = 1, TimeProvider? clock = null) => new(
        new AccountDatabase(source),
        new AccountOptions { PasswordIterations = 1 },
        clock ?? TimeProvider.System,
        new Random(seed),
        NullLogger.Instance);

    /// <summary>A call made in this process.</summary>
    public AccountResponse Handle(AccountRequest request) => Handle(request, source: null);

    /// <summary>A fault of the server itself is thrown, not answered; the HTTP host logs it and replies 500.</summary>
    /// <param name="source">The address that the call came from, by which password guesses are limited.</param>
    public AccountResponse Handle(AccountRequest request, IPAddress? source)
    {
        try
        {
            if (!handlers.TryGetValue(request.Operation, out var handler))
                throw new Refusal(404, AccountErrorCode.NotFound, "The server has no such operation.");

            return new AccountResponse(AccountResponse.Ok, handler(request, source));
        }
        catch (Refusal refusal)
        {
            log.LogDebug("Refused a call: {Reason}", refusal.Message);
            return AccountResponse.From(refusal.Error);
        }
        catch (DatabaseUnavailableException fault)
        {
            // Nothing of the call was kept, so the game may simply make it again.
            log.LogWarning("Refused a call: {Reason}", fault.Message);
            return AccountResponse.From(Unavailable);
        }
    }

    /// <summary>What a call is answered while the database server is out of reach.</summary>
    public static AccountError Unavailable { get; } =
        new(503, AccountErrorCode.ServerFault, "The account server cannot reach its database just now. Try again in a moment.");

    /// <summary>Whether other processes may share the database, which must then be there at start.</summary>
    public bool IsShared => database.Source.IsPostgres;

    /// <inheritdoc cref="Database{TContext}.Prepare"/>
    public void Prepare() => database.Prepare();

    /// <summary>The name under which the room service should know this player, or null when the token is not theirs.</summary>
    /// <remarks>Checked by its signature alone, so it needs no database.</remarks>
    public string? VerifyRoomToken(string accountId, string token) => signIn.VerifyRoomToken(accountId, token).UserId;

    /// <summary>Does the slow first use of the database now, so that the first player does not wait for it.</summary>
    public void WarmUp()
    {
        try
        {
            database.Prepare();
            Rehearsal.Run();
        }
        catch (Exception fault) when (fault is DbException or DatabaseUnavailableException)
        {
            log.LogError(fault, "The account database cannot be opened.");
        }
    }

    public void Dispose() => database.Dispose();

    private void Open<TRequest, TReply>(Operation<TRequest, TReply> operation, Func<TRequest, TReply> work)
        where TRequest : class =>
        handlers.Add(operation.Name, (request, _) => AccountJson.Write(work(Parse<TRequest>(request))));

    private void Query<TRequest, TReply>(Operation<TRequest, TReply> operation, Func<Caller, TRequest, TReply> work)
        where TRequest : class =>
        handlers.Add(operation.Name, (request, _) => database.Read(db => RunSignedIn(db, request, work)));

    private void Change<TRequest, TReply>(Operation<TRequest, TReply> operation, Func<Caller, TRequest, TReply> work)
        where TRequest : class =>
        handlers.Add(operation.Name, (request, _) => database.Write(db => RunSignedIn(db, request, work)));

    private string RunSignedIn<TRequest, TReply>(AccountContext db, AccountRequest request, Func<Caller, TRequest, TReply> work)
        where TRequest : class
    {
        var caller = new Caller(db, signIn.Authenticate(db, request.Ticket), random);
        return AccountJson.Write(work(caller, Parse<TRequest>(request)));
    }

    private static T Parse<T>(AccountRequest request) where T : class
    {
        // A shared database server keeps no NUL in text, so none is taken on either kind of database. JSON can only
        // carry one escaped.
        if (request.Body.Contains("\\u0000", StringComparison.OrdinalIgnoreCase))
            throw Refusal.BadRequest("Text may not hold a NUL character.");

        return AccountJson.TryRead<T>(request.Body) ?? throw Refusal.BadRequest("The request is incomplete or is not JSON.");
    }
}
