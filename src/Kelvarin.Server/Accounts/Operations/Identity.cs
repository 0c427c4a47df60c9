/*
 * Finds accounts by id or name, and edits the device, e-mail and platform links on the caller's
 * row. FindByName is also what sign-in, registration and friend requests by name use, so they
 * agree on which names are equal. The methods that change a link make their checks first and
 * assign last, so a refused call has not touched the row.
 */
using System.Net.Mail;
using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Server.Accounts;

/// <summary>Looks accounts up, and changes what the caller's account is linked to.</summary>
internal static class Identity
{
    private const int MaxEmailLength = 254;

    public static Account? FindByName(AccountContext db, string name)
    {
        var key = Credentials.NameKey(name);
        return db.Accounts.FirstOrDefault(account => account.NameKey == key);
    }

    public static UserAccountInfo GetInfo(Caller caller, AccountQuery query)
    {
        // An id wins over a name, and a query with neither means the caller.
        var account = query switch
        {
            { AccountId.Length: > 0 } => caller.Db.Accounts.Find(query.AccountId),
            { Username.Length: > 0 } => FindByName(caller.Db, query.Username),
            _ => caller.Account,
        } ?? throw Refusal.NoSuchPlayer();

        // Only the owner sees the platform id. This compares object references, which works
        // because a context keeps one tracked object for each row.
        var platformId = account == caller.Account ? account.PlatformId : null;
        return new UserAccountInfo(account.Id, account.Name ?? "", account.Name ?? "", platformId ?? "");
    }

    public static Nothing UnlinkDevice(Caller caller, DeviceUnlink unlink)
    {
        var account = caller.Account;
        if (account.DeviceDigest is null)
            throw new Refusal(400, AccountErrorCode.AccountNotLinked, "This account is not linked to a device.");
        if (account.DeviceDigest != Credentials.Digest(unlink.CustomId))
            throw new Refusal(400, AccountErrorCode.CustomIdNotLinked, "This device is not linked to the account.");
        if (account.PasswordHash is null)
            throw Refusal.Conflict("Add a username and password first, or the account would be lost.");

        account.DeviceDigest = null;
        return new Nothing();
    }

    public static Nothing SetEmail(Caller caller, ContactEmail contact)
    {
        var text = contact.EmailAddress;
        // TryCreate also accepts a display name followed by an address in angle brackets. Address
        // then holds only the bracketed part, so comparing it with the whole text refuses that
        // form.
        if (text.Length > MaxEmailLength || !MailAddress.TryCreate(text, out var address) || address.Address != text)
            throw Refusal.BadRequest("That is not an e-mail address.");

        caller.Account.Email = text;
        return new Nothing();
    }

    /// <summary>The platform is simulated: any code stands for one platform account.</summary>
    public static Nothing LinkPlatform(Caller caller, PlatformLink link)
    {
        if (link.ServerAuthCode.Length == 0)
            throw Refusal.BadRequest("No platform account is signed in on this device (platform sign-in is simulated).");

        var platformId = Credentials.Digest(link.ServerAuthCode);
        // Linking the same code again finds the caller as the holder, and simply stores the same
        // digest once more.
        if (caller.Db.Accounts.FirstOrDefault(row => row.PlatformId == platformId) is { } holder && holder != caller.Account)
        {
            if (!link.ForceLink)
                throw Refusal.Conflict("That platform account is linked to another player.");
            // A forced link moves the platform account: the old holder loses it, so that two rows
            // never share one after this call.
            holder.PlatformId = null;
        }

        caller.Account.PlatformId = platformId;
        return new Nothing();
    }
}
