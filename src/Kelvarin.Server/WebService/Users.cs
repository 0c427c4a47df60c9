/*
 * Answers the account requests of the web service. Register ties each script and action to a
 * handler, which reads its fields from the WebCall, works on call.Db and returns a reply built by
 * Replies. LogIn, SiteLogIn and Delete first pass through CheckPassword, which limits guesses;
 * accounts are created through NewUser, which saves at once because the new Id is needed. Several
 * handlers only change tracked rows and leave the saving to their caller. Search and Random share
 * the filters in Matching.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Identity;

namespace Kelvarin.Server.WebService;

/// <summary>The script "users.php": signing in, accounts, look-ups and passwords. Passwords arrive as MD5 digests.</summary>
internal static class Users
{
    private const string Script = "users.php";
    private const string WrongCredentials = "Wrong username or password";
    /// <summary>
    /// The generated names keep to these limits too: "guest_" and 12 digits make 18 characters,
    /// "player_" and 10 digits make 17.
    /// </summary>
    private const int MinNameLength = 4;
    private const int MaxNameLength = 20;

    /// <summary>The link that the site's own log-in makes; only a sign-in with the site's password proves it.</summary>
    private const string SiteKey = "Site";

    private const string SiteOnly = "This platform links and signs in only through the site's own log-in.";
    /// <summary>
    /// 32 letters and digits, without I, O, 0 and 1, which are easily confused when a code is read
    /// or typed. Each character carries 5 bits, so a reset code of 8 has 40 bits and a site id of
    /// 20 has 100.
    /// </summary>
    private const string CodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>
    /// Handlers that hash passwords or count guesses need the server, so they are wrapped in a
    /// lambda that passes it on; the others take the call alone.
    /// </summary>
    public static void Register(WebServiceServer server)
    {
        server.Add(Script, "login", call => LogIn(server, call));
        server.Add(Script, "create_guest", CreateGuest);
        server.Add(Script, "create", call => Create(server, call));
        server.Add(Script, "update", Update);
        server.Add(Script, "login_platform", LogInPlatform);
        server.Add(Script, "link_account", call => LinkAccount(server, call));
        server.Add(Script, "link_platform", LinkPlatform);
        server.Add(Script, "change_pwd", call => ChangePassword(server, call));
        server.Add(Script, "load", Load);
        server.Add(Script, "search", Search);
        server.Add(Script, "random", Random);
        server.Add(Script, "search_platform", SearchPlatform);
        server.Add(Script, "exists", Exists);
        server.Add(Script, "delete", call => Delete(server, call));
        server.Add(Script, "reset_pwd", ResetPassword);
        server.Add(Script, "resend_activation", _ => Replies.Ok("The account is active already."));
        server.Add("extra/login_wordpress.php", "login", call => SiteLogIn(server, call));
    }

    /// <summary>
    /// Finds a user whatever the case of the name, or gives null. The capitals are made before the
    /// query, so the database compares plain text with the unique NameKey column: "bob" and "Bob"
    /// both look for "BOB".
    /// </summary>
    public static WebUser? Find(WebCall call, string name)
    {
        var key = name.ToUpperInvariant();
        return call.Db.Users.FirstOrDefault(user => user.NameKey == key);
    }

    /// <summary>"Id" when it is a number above 0, else "Username".</summary>
    public static WebUser? FindByIdOrName(WebCall call)
    {
        // An Id of "12" is looked up by primary key, "bob" is taken as a name, and only an empty
        // Id lets "Username" decide. A name made of digits alone is therefore reached through
        // "Username", since a number in "Id" is read as an id.
        var id = call.Long("Id");
        return id > 0 ? call.Db.Users.Find(id) : call.Text("Id") is { Length: > 0 } name ? Find(call, name) : Find(call, call.Text("Username"));
    }

    /// <summary>
    /// The reply is the same for an unknown name, an account without a password and a wrong
    /// password, so it does not tell which of them it was.
    /// </summary>
    private static JsonObject LogIn(WebServiceServer server, WebCall call)
    {
        if (CheckPassword(server, call, call.Text("Password")) is not { } user)
            return Replies.Fail(WrongCredentials);

        call.SignIn(user);
        return Replies.Ok(Replies.User(call, user));
    }

    private static JsonObject SiteLogIn(WebServiceServer server, WebCall call)
    {
        // The site takes the password as typed; what is stored is the hash of its digest.
        var digest = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(call.Text("Password"))));
        if (CheckPassword(server, call, digest) is not { } user)
            return Replies.Fail(WrongCredentials);

        // The link is made or renewed only after the password has been proved. It is saved before
        // the reply is built, because a query on Db does not return an added row until then.
        SiteLink(call, user);
        call.SignIn(user);
        call.Db.SaveChanges();
        return Replies.Ok(Replies.User(call, user));
    }

    /// <summary>
    /// The site knows its user by an id of its own that only the owner's record shows, never the public numeric id,
    /// which anybody can look up. A link of the older kind, made from that public id, is given a fresh one.
    /// </summary>
    private static void SiteLink(WebCall call, WebUser user)
    {
        // There are three cases: no link gets a new one, a link equal to the user's own number
        // (user 42 with "42") gets a new id, and any other link stays, so that the site keeps
        // knowing the user by the same id.
        var link = call.Db.Platforms.FirstOrDefault(row => row.UserId == user.Id && row.PlatformKey == SiteKey);
        if (link is null)
            call.Db.Platforms.Add(new WebPlatform { UserId = user.Id, PlatformKey = SiteKey, PlatformId = SiteId() });
        else if (link.PlatformId == user.Id.ToString(CultureInfo.InvariantCulture))
            link.PlatformId = SiteId();
    }

    private static string SiteId() => RandomNumberGenerator.GetString(CodeLetters, 20);

    /// <summary>
    /// A guest has an empty password hash, which CheckPassword refuses, so no later log-in by name
    /// and password works until LinkAccount sets both.
    /// </summary>
    private static JsonObject CreateGuest(WebCall call)
    {
        var user = NewUser(call, "guest_" + RandomNumberGenerator.GetHexString(12, lowercase: true), "", "");
        call.SignIn(user);
        return Replies.Ok(Replies.User(call, user));
    }

    /// <summary>
    /// Each check comes before the first write, so a refused request leaves nothing behind. Success
    /// does not sign the caller in.
    /// </summary>
    private static JsonObject Create(WebServiceServer server, WebCall call)
    {
        var (name, email, digest) = (call.Text("Username").Trim(), call.Text("Email").Trim(), call.Text("Password"));
        if (CheckName(name) is { } wrongName)
            return Replies.Fail(wrongName);
        if (!IsDigest(digest))
            return Replies.Fail("A password is needed.");
        if (email.Length > 0 && !IsEmail(email))
            return Replies.Fail("This e-mail address is not valid.");
        if (Find(call, name) is not null)
            return Replies.Fail("This username is already taken.");

        // The hasher's signature asks for a user, and the account does not exist yet, so it gets a
        // blank one.
        var user = NewUser(call, name, email, server.Hasher.HashPassword(new WebUser(), digest));
        // Only a JSON object is stored; an array, a plain value or nothing becomes "{}", so later
        // merges and searches find an object.
        user.CustomData = (call.JsonOf("CustomData") as JsonObject)?.ToJsonString() ?? "{}";
        user.AppCustomData = (call.JsonOf("AppCustomData") as JsonObject)?.ToJsonString() ?? "{}";
        return Replies.Ok(Replies.User(call, user));
    }

    private static JsonObject Update(WebCall call)
    {
        // An empty name or e-mail address means "leave as it is", so neither can be cleared here.
        var user = call.User;
        if (call.Long("Id") != user.Id)
            return Replies.Fail("Only your own account can be changed.");

        var name = call.Text("Username").Trim();
        // The comparison is exact, so a change from "bob" to "Bob" goes through.
        if (name.Length > 0 && !name.Equals(user.Username, StringComparison.Ordinal))
        {
            if (CheckName(name) is { } wrongName)
                return Replies.Fail(wrongName);
            // After a change of case only, Find returns the caller's own row, which must not count
            // as taken.
            if (Find(call, name) is { } other && other.Id != user.Id)
                return Replies.Fail("This username is already taken.");
            (user.Username, user.NameKey) = (name, name.ToUpperInvariant());
        }

        var email = call.Text("Email").Trim();
        if (email.Length > 0 && !IsEmail(email))
            return Replies.Fail("This e-mail address is not valid.");
        if (email.Length > 0)
            user.Email = email;

        // Both documents follow the rules of Merge, each with a replace flag of its own.
        user.CustomData = Merge(user.CustomData, call.JsonOf("CustomData"), call.Flag("ReplaceCustomData"));
        user.AppCustomData = Merge(user.AppCustomData, call.JsonOf("AppCustomData"), call.Flag("ReplaceAppCustomData"));
        return call.Flag("NoReturnData") ? Replies.Ok() : Replies.Ok(Replies.User(call, user));
    }

    private static JsonObject LogInPlatform(WebCall call)
    {
        var (platformKey, platformId) = (call.Text("PlatformKey"), call.Text("PlatformId"));
        if (platformKey.Length == 0 || platformId.Length == 0)
            return Replies.Fail("A platform and its id are needed.");
        // Site links prove a sign-in with the site's password, so they can be neither used here
        // nor made by LinkPlatform.
        if (IsSiteKey(platformKey))
            return Replies.Fail(SiteOnly);

        // The pair is compared exactly, case included, and the unique index allows one match at
        // most.
        var link = call.Db.Platforms.FirstOrDefault(row => row.PlatformKey == platformKey && row.PlatformId == platformId);
        var user = link is null ? null : call.Db.Users.Find(link.UserId);
        if (user is null)
        {
            // A first sign-in creates the account without a password. NewUser has saved it by the
            // time it returns, so user.Id is real when the link below stores it.
            user = NewUser(call, "player_" + RandomNumberGenerator.GetHexString(10, lowercase: true), "", "");
            call.Db.Platforms.Add(new WebPlatform { UserId = user.Id, PlatformKey = platformKey, PlatformId = platformId });
        }

        call.SignIn(user);
        call.Db.SaveChanges();
        return Replies.Ok(Replies.User(call, user));
    }

    /// <summary>
    /// Gives a name and password to an account that has none, such as a guest. The same row is
    /// changed, so its Id and what hangs on it stay.
    /// </summary>
    private static JsonObject LinkAccount(WebServiceServer server, WebCall call)
    {
        var (user, name, digest) = (call.User, call.Text("Username").Trim(), call.Text("Password"));
        if (user.PasswordHash.Length > 0)
            return Replies.Fail("This account has a username and password already.");
        if (CheckName(name) is { } wrongName)
            return Replies.Fail(wrongName);
        if (!IsDigest(digest))
            return Replies.Fail("A password is needed.");
        if (Find(call, name) is not null)
            return Replies.Fail("This username is already taken.");

        (user.Username, user.NameKey, user.PasswordHash) = (name, name.ToUpperInvariant(), server.Hasher.HashPassword(user, digest));
        return Replies.Ok(Replies.User(call, user));
    }

    private static JsonObject LinkPlatform(WebCall call)
    {
        var (user, platformKey, platformId) = (call.User, call.Text("PlatformKey"), call.Text("PlatformId"));
        if (platformKey.Length == 0 || platformId.Length == 0)
            return Replies.Fail("A platform and its id are needed.");
        if (IsSiteKey(platformKey))
            return Replies.Fail(SiteOnly);

        var link = call.Db.Platforms.FirstOrDefault(row => row.PlatformKey == platformKey && row.PlatformId == platformId);
        // A link to another user is refused and one to the caller is left alone, so repeating the
        // request succeeds and writes nothing.
        if (link is not null && link.UserId != user.Id)
            return Replies.Fail("This platform account belongs to another user.");
        if (link is null)
        {
            call.Db.Platforms.Add(new WebPlatform { UserId = user.Id, PlatformKey = platformKey, PlatformId = platformId });
            call.Db.SaveChanges();
        }

        return Replies.Ok(Replies.User(call, user));
    }

    /// <summary>
    /// Works in two ways: without a code the signed-in caller's password changes, and with a code
    /// that of the user named in the request. Success clears ResetCode, so a code works once.
    /// </summary>
    private static JsonObject ChangePassword(WebServiceServer server, WebCall call)
    {
        var digest = call.Text("Password");
        if (!IsDigest(digest))
            return Replies.Fail("A password is needed.");

        // Without a code only the signed-in caller's own password changes, and naming somebody else does not make it so.
        var code = call.Text("Code");
        if (code.Length == 0 && NamesAnother(call, call.User))
            return Replies.Fail("A reset code is needed to change another user's password.");

        var user = code.Length == 0 ? call.User : FindByIdOrName(call);
        // A user without a stored code fails before the comparison. The bytes are compared in
        // fixed time, so how long a wrong code takes does not show how much of it was right.
        if (user is null || (code.Length > 0 && (user.ResetCode is not { } stored
            || !CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(stored), Encoding.UTF8.GetBytes(code)))))
            return Replies.Fail("The reset code is wrong.");

        (user.PasswordHash, user.ResetCode) = (server.Hasher.HashPassword(user, digest), null);
        return Replies.Ok(Replies.User(call, user));
    }

    private static JsonObject Load(WebCall call)
    {
        // Text that is not a number becomes 0, an id that generated rows do not get, so it matches
        // nobody. The sets drop duplicates.
        var ids = Split(call.Text("Ids")).Select(id => long.TryParse(id, CultureInfo.InvariantCulture, out var value) ? value : 0).ToHashSet();
        var keys = Split(call.Text("Usernames")).Select(name => name.ToUpperInvariant()).ToHashSet();
        // A user named by both id and name comes back once. Unknown ones are left out, and the
        // answer does not follow the order of the request.
        var users = call.Db.Users.Where(user => ids.Contains(user.Id) || keys.Contains(user.NameKey)).ToList();
        return Replies.Ok(new JsonArray([.. users.Select(user => (JsonNode)Replies.User(call, user))]));
    }

    private static JsonObject Search(WebCall call)
    {
        // A limit below 1 becomes 1 and one above 100 becomes 100; pages count from 1.
        var limit = Math.Clamp(call.Int("Limit"), 1, 100);
        var page = Math.Max(1, call.Int("Page"));
        // "Online" means seen within the last 120 seconds. A null LastSeen compares as false and
        // so counts as offline.
        var found = Matching(call).Where(user => !call.Flag("Online") || user.LastSeen >= call.Now.AddSeconds(-120)).ToList();
        var reply = Replies.Results(found.Skip((page - 1) * limit).Take(limit).Select(user => (JsonNode)Replies.User(call, user)));
        reply["total"] = found.Count;
        // Division rounded up: 41 users at 20 a page give (41 + 19) / 20 = 3 pages, and none found
        // gives 0. The total counts all matches, not just this page.
        reply["pages"] = (found.Count + limit - 1) / limit;
        return reply;
    }

    private static JsonObject Random(WebCall call)
    {
        var count = Math.Clamp(call.Int("Count"), 1, 100);
        // Sorting by random numbers shuffles the matches. The caller is left out; without a
        // signed-in user the id is null, which equals no Id, so everybody stays in. System.Random
        // is written out because this method hides the short name.
        var picked = Matching(call).Where(user => user.Id != call.Session.UserId).OrderBy(_ => System.Random.Shared.Next()).Take(count);
        var reply = Replies.Results(picked.Select(user => (JsonNode)Replies.User(call, user)));
        // Here the total is the number picked, not the number that matched.
        reply["total"] = reply["results"]!.AsArray().Count;
        return reply;
    }

    private static JsonObject SearchPlatform(WebCall call)
    {
        // The two lists are paired by position: keys "a,b" with ids "1,2" give (a, 1) and (b, 2).
        // What one list has beyond the other's length is dropped.
        var pairs = Split(call.Text("PlatformKeys")).Zip(Split(call.Text("PlatformIds"))).ToHashSet();
        // The links are read into memory first, because the set of pairs is tested in C# and not
        // in SQL.
        var owners = call.Db.Platforms.ToList().Where(link => pairs.Contains((link.PlatformKey, link.PlatformId)))
            .Select(link => link.UserId).ToHashSet();
        return Replies.Results(call.Db.Users.Where(user => owners.Contains(user.Id)).ToList()
            .Select(user => (JsonNode)Replies.User(call, user)));
    }

    private static JsonObject Exists(WebCall call)
    {
        var (name, email) = (call.Text("Username"), call.Text("Email"));
        // An empty field is not looked up. The name ignores case; the address must match exactly.
        var found = (name.Length > 0 && Find(call, name) is not null) || (email.Length > 0 && call.Db.Users.Any(user => user.Email == email));
        return Replies.Ok(found ? "true" : "false");
    }

    private static JsonObject Delete(WebServiceServer server, WebCall call)
    {
        // The account deleted is the one whose name and password are sent, whoever is signed in.
        if (CheckPassword(server, call, call.Text("Password")) is not { } user)
            return Replies.Fail(WrongCredentials);

        var db = call.Db;
        // No foreign key cascades, so the rows go one table at a time. Contacts go in both
        // directions, or others would keep a contact who no longer exists.
        db.Contacts.RemoveRange(db.Contacts.Where(row => row.UserId == user.Id || row.OtherId == user.Id));
        db.Platforms.RemoveRange(db.Platforms.Where(row => row.UserId == user.Id));
        db.Inventory.RemoveRange(db.Inventory.Where(row => row.UserId == user.Id));
        db.Currencies.RemoveRange(db.Currencies.Where(row => row.UserId == user.Id));
        db.Statistics.RemoveRange(db.Statistics.Where(row => row.UserId == user.Id));
        db.Scores.RemoveRange(db.Scores.Where(row => row.UserId == user.Id));
        // Sessions are kept but lose their user and GUID, so no session points to the deleted
        // account.
        db.Sessions.Where(row => row.UserId == user.Id).ToList().ForEach(row => (row.UserId, row.UserGuid) = (null, null));
        db.Users.Remove(user);
        return Replies.Ok("The account has been deleted.");
    }

    private static JsonObject ResetPassword(WebCall call)
    {
        // The same answer whether or not the user exists, so that it tells nobody which names are taken.
        if (FindByIdOrName(call) is { } user)
        {
            // A new code overwrites an earlier one, so only the latest works.
            user.ResetCode = RandomNumberGenerator.GetString(CodeLetters, 8);
            call.Db.Outbox.Add(new WebMail
            {
                UserId = user.Id,
                Subject = "Your password reset code",
                Body = user.ResetCode,
                Sent = call.Now,
            });
        }

        return Replies.Ok("If the account exists, a reset code has been sent to it.");
    }

    /// <summary>
    /// Adds and saves an account. Callers must have settled the name: nothing is checked here, and
    /// a NameKey in use makes the save throw.
    /// </summary>
    private static WebUser NewUser(WebCall call, string name, string email, string passwordHash)
    {
        var user = new WebUser { Username = name, NameKey = name.ToUpperInvariant(), Email = email, PasswordHash = passwordHash };
        call.Db.Users.Add(user);
        // The database assigns Id during this save; until then it is 0. It must come before
        // Shop.Open and before the callers use the Id.
        call.Db.SaveChanges();
        Shop.Open(call, user);
        return user;
    }

    /// <summary>
    /// Reads the fields in the same order as FindByIdOrName, so both agree on who is meant. For
    /// caller 7 named "Bob", the Ids "7" and "bob" are the caller, "8" is another, and no name at
    /// all is nobody else.
    /// </summary>
    private static bool NamesAnother(WebCall call, WebUser caller)
    {
        var (id, name) = (call.Text("Id"), call.Text("Username"));
        if (id.Length > 0)
            return call.Long("Id") is > 0 and var number ? number != caller.Id : id.ToUpperInvariant() != caller.NameKey;
        return name.Length > 0 && name.ToUpperInvariant() != caller.NameKey;
    }

    /// <summary>
    /// Blanks and case are ignored, so " SITE " is refused as well.
    /// </summary>
    private static bool IsSiteKey(string platformKey) => platformKey.Trim().Equals(SiteKey, StringComparison.OrdinalIgnoreCase);

    /// <summary>The user named "Username", when this is their password. Guesses are limited by address and by name.</summary>
    private static WebUser? CheckPassword(WebServiceServer server, WebCall call, string digest)
    {
        // In capitals, so that different spellings of one name share a count.
        var name = call.Text("Username").ToUpperInvariant();
        // The guess is counted before the user is looked up, so names that do not exist are
        // limited too. A refusal leaves by exception with status 429, and the handlers do not see
        // a null for it.
        if (server.Guesses.TryGuess(call.Db, call.Source, name) is { } refusal)
            throw new WebRefusal(429, refusal);
        // An empty hash, as guests have, fails here and never reaches Verify.
        if (Find(call, name) is not { PasswordHash.Length: > 0 } user || !Verify(server, user, digest))
            return null;

        server.Guesses.Forgive(call.Db, call.Source, name);
        return user;
    }

    /// <summary>
    /// A result that asks for rehashing also counts as a match; the stored hash is left as it is.
    /// </summary>
    private static bool Verify(WebServiceServer server, WebUser user, string digest) =>
        server.Hasher.VerifyHashedPassword(user, user.PasswordHash, digest) != PasswordVerificationResult.Failed;

    /// <summary>
    /// Gives the users that meet all the filters sent; a filter that is empty lets everybody
    /// through. The order by Id keeps pages steady from one request to the next.
    /// </summary>
    private static IEnumerable<WebUser> Matching(WebCall call)
    {
        var name = call.Text("Username");
        var email = call.Text("Email");
        // Elements that are not objects are skipped, and anything but an array means no
        // conditions.
        var conditions = (call.JsonOf("CustomData") as JsonArray ?? []).OfType<JsonObject>().ToList();
        // All users are loaded first, since the conditions look inside JSON text with C# code.
        return call.Db.Users.ToList()
            .Where(user => name.Length == 0 || user.Username.Contains(name, StringComparison.OrdinalIgnoreCase))
            .Where(user => email.Length == 0 || user.Email == email)
            .Where(user => conditions.TrueForAll(condition => Holds(Replies.ObjectOf(user.CustomData), condition)))
            .OrderBy(user => user.Id);
    }

    private static bool Holds(JsonObject data, JsonObject condition)
    {
        var key = condition["key"]?.ToString() ?? "";
        var wanted = condition["value"]?.ToString() ?? "";
        // A missing key, an object or an array counts as empty text.
        var value = data[key] is JsonValue found ? found.ToString() : "";
        // When both sides are numbers they are compared as numbers, so "10" is above "9";
        // otherwise as text by character code, where "10" comes before "9".
        var compared = double.TryParse(value, CultureInfo.InvariantCulture, out var number)
            && double.TryParse(wanted, CultureInfo.InvariantCulture, out var bound)
                ? number.CompareTo(bound)
                : string.CompareOrdinal(value, wanted);
        // A missing or unknown operator means "equal".
        return (condition["op"]?.ToString() ?? "=") switch
        {
            "!" => compared != 0,
            "%" => value.Contains(wanted, StringComparison.OrdinalIgnoreCase),
            ">" => compared > 0,
            ">=" => compared >= 0,
            "<" => compared < 0,
            "<=" => compared <= 0,
            _ => compared == 0,
        };
    }

    /// <summary>
    /// Stored {"a":1,"b":2} and sent {"b":3} give {"a":1,"b":3}, or just {"b":3} with replace. When
    /// no object is sent, the stored text stays, even with replace.
    /// </summary>
    private static string Merge(string stored, JsonNode? sent, bool replace)
    {
        if (sent is not JsonObject given)
            return stored;
        if (replace)
            return given.ToJsonString();

        var merged = Replies.ObjectOf(stored);
        // A JSON node can have only one parent, so each value is cloned before it joins the merged
        // object. A null that is sent is stored as null and does not remove the key.
        foreach (var (key, value) in given.ToList())
            merged[key] = value?.DeepClone();
        return merged.ToJsonString();
    }

    /// <summary>
    /// Gives null for a good name, else the message for the user. Callers trim the name first.
    /// Letters and digits of any script are allowed.
    /// </summary>
    private static string? CheckName(string name)
    {
        if (name.Length is < MinNameLength or > MaxNameLength)
            return $"A username has {MinNameLength} to {MaxNameLength} characters.";

        // Names are written into labels and room names as they are.
        return name.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or '.')
            ? null
            : "A username may hold only letters, digits, dots, dashes and underscores.";
    }

    /// <summary>
    /// An MD5 digest is 16 bytes, so 32 hex digits. Only lower case is accepted, because the text
    /// itself is hashed and SiteLogIn makes its digest in lower case.
    /// </summary>
    private static bool IsDigest(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);

    private static bool IsEmail(string text) => text.Length <= 100 && text.IndexOf('@') is > 0 and var at && at < text.Length - 1;

    /// <summary>
    /// Drops blanks and empty entries: " a, ,b," gives "a" and "b".
    /// </summary>
    private static string[] Split(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
