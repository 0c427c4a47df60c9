/*
 * Turns a device id, a name and password, or a registration into a session. All three ways end in
 * Admit, which updates the account and lets Issue store a session under the digest of a random
 * secret. The secret is the ticket, and Authenticate digests it again to find its owner. Password
 * hashing stays outside the write transactions, so HashNewPassword must run before AddCredentials,
 * which takes its result. Room tokens go another way: roomKey signs and checks them without a
 * session row.
 */
using System.Buffers.Text;
using System.Net;
using System.Security.Cryptography;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;
using Kelvarin.Server.Rooms;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Kelvarin.Server.Accounts;

/// <summary>Creates accounts, checks passwords, and issues and checks tickets.</summary>
internal sealed class SignIn(
    AccountDatabase database, AccountOptions options, TimeProvider clock, Random random, RoomTokenKey roomKey)
{
    private const int MaxDeviceIdLength = 128;

    private readonly GuessLimiter guesses = new(options, clock);

    /// <summary>
    /// PasswordHasher asks for a user object but does not use it, so the options fill that place.
    /// Each hash records its own iteration count, so changing the setting leaves stored hashes
    /// usable.
    /// </summary>
    private readonly PasswordHasher<AccountOptions> hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = options.PasswordIterations }));

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    public LoginResult WithDevice(DeviceLogin login)
    {
        if (login.CustomId.Length is 0 or > MaxDeviceIdLength)
            throw Refusal.BadRequest("This device has no usable id.");

        var digest = Credentials.Digest(login.CustomId);
        return database.Write(db =>
        {
            var account = db.Accounts.FirstOrDefault(row => row.DeviceDigest == digest);
            if (account is null && !login.CreateAccount)
                throw Refusal.NoSuchPlayer();

            account ??= CreateAccount(db);
            // Links a new account to the device. For an account that was found, the value is
            // already the same.
            account.DeviceDigest = digest;
            return Admit(db, account);
        });
    }

    /// <param name="source">The caller's address, or null for a call made in this process.</param>
    public LoginResult WithPassword(PasswordLogin login, IPAddress? source)
    {
        // Counted in a transaction of its own, kept whatever the password turns out to be.
        var name = Credentials.NameKey(login.Username);
        // TryGuess gives the text of a refusal, or null when the guess may go on. The exception is
        // thrown after Write has returned, because throwing it inside would undo the count. The
        // name is in upper case, so guesses at "Anna" and "ANNA" count together.
        if (database.Write(db => guesses.TryGuess(db, source, name)) is { } refusal)
            throw new Refusal(429, AccountErrorCode.TooManyAttempts, refusal);

        // Hashing is slow on purpose, so it stays outside the transactions.
        var known = database.Read(db => Identity.FindByName(db, login.Username));
        // An unknown name, an account without a password and a wrong password all get the same
        // reply. Only Failed is refused, so a hash that is merely due for rehashing still signs
        // in.
        if (known?.PasswordHash is not { } hash
            || hasher.VerifyHashedPassword(options, hash, login.Password) == PasswordVerificationResult.Failed)
            throw new Refusal(401, AccountErrorCode.WrongCredentials, "Wrong username or password.");

        return database.Write(db =>
        {
            guesses.Forgive(db, source, name);
            // The known account came from a read that has ended, so the row is loaded again in
            // this context. Otherwise the changes that Admit makes would not be saved.
            return Admit(db, db.Accounts.Single(row => row.Id == known.Id));
        });
    }

    public LoginResult Register(Registration registration)
    {
        Credentials.Check(registration.Username, registration.Password);
        if (registration.DisplayName != registration.Username)
            throw Refusal.BadRequest("The display name must be the username.");
        if (registration.RequireBothUsernameAndEmail)
            throw Refusal.BadRequest("Accounts are registered without an e-mail address.");

        var hash = hasher.HashPassword(options, registration.Password);
        return database.Write(db =>
        {
            // The row is added before the name is checked. If the name is taken, SetCredentials
            // throws and the new account is undone with the rest.
            var account = CreateAccount(db);
            SetCredentials(db, account, registration.Username, hash);
            return Admit(db, account);
        });
    }

    /// <summary>Checks a name and a password that are to be added, and hashes the password.</summary>
    public string HashNewPassword(string name, string password)
    {
        Credentials.Check(name, password);
        return hasher.HashPassword(options, password);
    }

    /// <param name="passwordHash">From <see cref="HashNewPassword"/>.</param>
    public UserAccountInfo AddCredentials(Caller caller, NewCredentials credentials, string passwordHash)
    {
        if (caller.Account.Name is not null)
            throw Refusal.Conflict("This account already has a username.");

        // The e-mail is optional, and an empty one leaves the stored address alone. It is set
        // before the name is checked, so a taken name undoes it too.
        if (credentials.Email.Length > 0)
            Identity.SetEmail(caller, new ContactEmail(credentials.Email));

        SetCredentials(caller.Db, caller.Account, credentials.Username, passwordHash);
        return Identity.GetInfo(caller, new AccountQuery());
    }

    /// <summary>
    /// Unknown and expired tickets get the same 401, since FindOwner returns null for both.
    /// </summary>
    public Account Authenticate(AccountContext db, string? ticket) =>
        FindOwner(db, ticket ?? "")
        ?? throw new Refusal(401, AccountErrorCode.NotSignedIn, "Your session has ended. Please log in again.");

    /// <summary>Signed rather than stored, so that a room server in another process can check it without the database.</summary>
    public RoomToken IssueRoomToken(Caller caller) => new(
        roomKey.Issue(caller.Account.Id, caller.Account.Name ?? caller.Account.Id, Now + options.TicketLifetime),
        options.RegionServers.Count > 0 ? new(options.RegionServers, StringComparer.OrdinalIgnoreCase) : null);

    public RoomTokenVerdict VerifyRoomToken(string accountId, string token) => roomKey.Check(accountId, token, Now);

    /// <summary>
    /// Returns the tracked row with its starting balances but no way to sign in. The caller must
    /// add a device digest or credentials in the same transaction.
    /// </summary>
    private Account CreateAccount(AccountContext db)
    {
        var starter = GameTables.Economy.Starter;
        return db.Accounts.Add(new Account
        {
            Id = random.GetHexString(16),
            Created = Now,
            Cash = starter.Cash,
            Gold = starter.Gold,
            CharacterPieces = starter.CharacterPieces,
        }).Entity;
    }

    private static void SetCredentials(AccountContext db, Account account, string name, string passwordHash)
    {
        if (Identity.FindByName(db, name) is not null)
            throw new Refusal(409, AccountErrorCode.NameTaken, "That username is already taken.");

        // Name and NameKey must change together, because lookups use only the key. "Anna" and
        // "anna" both give "ANNA", so the second is refused.
        account.Name = name;
        account.NameKey = Credentials.NameKey(name);
        account.PasswordHash = passwordHash;
    }

    private LoginResult Admit(AccountContext db, Account account)
    {
        var now = Now;
        account.LastLogin = now;
        // Gold held for a purchase that was cut off returns here: with 100 gold and 50 held, the
        // player signs in with 150.
        account.ReleaseHeldGold();
        // Clears the expired sessions of all accounts, not just this one. The account's other live
        // sessions stay, so several devices can be signed in at once.
        db.Sessions.RemoveRange(db.Sessions.Where(session => session.Expires <= now));
        return new LoginResult(account.Id, Issue(db, account));
    }

    /// <summary>
    /// The 32 random bytes become 43 characters. Only their digest is stored, so the returned text
    /// cannot be read back from the database later.
    /// </summary>
    private string Issue(AccountContext db, Account account)
    {
        var secret = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        db.Sessions.Add(new Session
        {
            Digest = Credentials.Digest(secret),
            AccountId = account.Id,
            Expires = Now + options.TicketLifetime,
        });
        return secret;
    }

    private Account? FindOwner(AccountContext db, string secret)
    {
        var digest = Credentials.Digest(secret);
        var now = Now;
        // A session that expires exactly now is already over, which matches the rows that Admit
        // removes.
        return db.Sessions
            .Where(session => session.Digest == digest && session.Expires > now)
            .Join(db.Accounts, session => session.AccountId, account => account.Id, (_, account) => account)
            .FirstOrDefault();
    }
}
