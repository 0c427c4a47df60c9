/*
 * Signs users in and manages their accounts by posting an action and form fields to the users
 * script, then reading the reply in a callback. Password login, auto-login, guest creation and the
 * linking methods end in LogInReply, which marks the user authenticated, loads the returned record
 * and hands the user to TavrikManager as the local one; platform login does this with a new
 * object. Password login and guest creation also store credentials, which AutoLogin reads back
 * later. LinkAccount and LinkPlatform call EnsureLocalUser before they post.
 */
namespace Kelvarin.Game.Tavrik;

// Signing in, the account itself, passwords and platform links. Passwords travel only as their MD5 digest.
public partial class User
{
    public void Authenticate(string clearPassword, Action<bool, string> callback)
    {
        // Hashed once up front, so the same digest goes into the form and, after a successful
        // login, into the stored credentials.
        var digest = TavrikManager.EncryptMD5(clearPassword);
        Post(UsersScript, "login", form =>
        {
            form.AddField("Username", userName);
            form.AddField("Password", digest);
        }, (text, error) => LogInReply(text, error, (success, message) =>
        {
            // LogInReply has already read the record, so the name stored is the one this user
            // holds afterwards.
            if (success)
                StoreUserCredentials(userName, digest);
            callback(success, message);
        }));
    }

    /// <summary>
    /// Takes the password field as clear text and hashes it; a null one is hashed as empty text.
    /// </summary>
    public void Authenticate(Action<bool, string> callback) => Authenticate(password ?? "", callback);

    public void Authenticate(Action<bool> callback) => Authenticate(password ?? "", (success, _) => callback(success));

    /// <summary>
    /// Only the name decides: a missing stored password becomes empty text and the result is still
    /// true, which lets a guest, stored with no password, pass.
    /// </summary>
    public static bool CanAutoLogin(out string username, out string storedPassword)
    {
        username = Settings.GetString(AUTOLOGIN_USERNAME);
        storedPassword = Settings.GetProtected(AUTOLOGIN_PASSWORD) ?? "";
        return username.Length > 0;
    }

    public static void AutoLogin(Action<bool, string> callback) => AutoLogin<User>(callback);

    public static void AutoLogin<T>(Action<bool, string> callback) where T : User, new()
    {
        if (!CanAutoLogin(out var username, out var digest))
        {
            callback(false, "Invalid auto-login credentials");
            return;
        }

        var user = new T { userName = username };
        Post(UsersScript, "login", form =>
        {
            form.AddField("Username", username);
            // Already a digest when stored, so it goes out as it is; hashing it again would send a
            // different value from the one Authenticate sends.
            form.AddField("Password", digest);
        }, (text, error) => user.LogInReply(text, error, callback));
    }

    public void CreateGuest(Action<bool, string> callback) => Post(UsersScript, "create_guest", _ => { }, (text, error) =>
        LogInReply(text, error, (success, message) =>
        {
            // The form carries no name, so the one to store comes from the local user that
            // LogInReply sets from the record.
            if (success)
                StoreUserCredentials(TavrikManager.localUser?.userName ?? userName, "");
            callback(success, message);
        }));

    public static void ResendActivationCode(string usernameEmailOrId, Action<bool, string> callback) =>
        Post(UsersScript, "resend_activation", form => form.AddField("Id", usernameEmailOrId), PlainReply(callback));

    /// <summary>Creates the account while it has no id, and saves it otherwise.</summary>
    public virtual void Update(
        Action<bool, string> callback, bool requestUpdateFromServer, bool requestReplaceCustomData, bool requestReplaceAppCustomData)
    {
        // Decided before posting: an id of 0 or below sends create with the password digest, while
        // id 42 sends update with the id and no password. The three request flags count only for
        // an update.
        var creating = idLong <= 0;
        Post(UsersScript, creating ? "create" : "update", form =>
        {
            if (creating)
            {
                form.AddField("Password", TavrikManager.EncryptMD5(password));
            }
            else
            {
                form.AddField("Id", id);
                if (!requestUpdateFromServer)
                    form.AddField("NoReturnData", "1");
                if (requestReplaceCustomData)
                    form.AddField("ReplaceCustomData", "1");
                if (requestReplaceAppCustomData)
                    form.AddField("ReplaceAppCustomData", "1");
            }

            form.AddField("Username", userName);
            if (!string.IsNullOrEmpty(email))
                form.AddField("Email", email);
            form.AddField("CustomData", customData.toJson());
            form.AddField("AppCustomData", appCustomData.toJson());
        }, (text, error) =>
        {
            var (success, message, reply) = Read(text, error);
            // With an empty message there is no record to read, so the fields keep their present
            // values.
            if (success && reply?.TextOf("message") is { Length: > 0 } record)
                FromJson(record);
            callback(success, message);
        });
    }

    public void Delete(Action<bool, string> callback) => Delete(userName, password ?? "", callback);

    public static void Delete(string username, string clearPassword, Action<bool, string> callback) =>
        Post(UsersScript, "delete", form =>
        {
            form.AddField("Username", username);
            form.AddField("Password", TavrikManager.EncryptMD5(clearPassword));
        }, PlainReply(callback));

    public void ResetPassword(Action<bool, string> callback) => ResetPassword(idLong, "", callback);

    public static void ResetPassword(long idUser, Action<bool, string> callback) => ResetPassword(idUser, "", callback);

    public static void ResetPassword(string username, Action<bool, string> callback) => ResetPassword(0, username, callback);

    public static void ResetPassword(long idUser, string username, Action<bool, string> callback) =>
        Post(UsersScript, "reset_pwd", form => AddIdOrName(form, idUser, username), PlainReply(callback));

    /// <summary>
    /// Works in two ways: the signed-in local user sends only the new password, while for anyone
    /// else the id or name and the reset code go along.
    /// </summary>
    public static void ChangePassword(long idUser, string username, string resetCode, string newPassword, Action<bool, string> callback) =>
        Post(UsersScript, "change_pwd", form =>
        {
            form.AddField("Password", TavrikManager.EncryptMD5(newPassword));
            if (TavrikManager.localUser is { authenticated: true } local && local.idLong == idUser)
                return;

            AddIdOrName(form, idUser, username);
            form.AddField("Code", resetCode);
        }, (text, error) =>
        {
            var reply = error.Length == 0 ? text.hashtableFromJson() : null;
            // The message is passed on as its plain text, because the instance overload reads it
            // as the user's record.
            callback(reply?.Succeeded() ?? false, reply?.TextOf("message") ?? error);
        });

    /// <summary>
    /// Sends an empty name and reset code, so it relies on this user's id being that of the
    /// authenticated local user.
    /// </summary>
    public void ChangePassword(string newPassword, Action<bool, string> callback) =>
        ChangePassword(idLong, "", "", newPassword, (success, message) =>
        {
            if (success)
                FromJson(message);
            callback(success, message);
        });

    public void AuthenticatePlatform(string platformKey, string platformId, Action<bool, string> callback) =>
        AuthenticatePlatform<User>(platformKey, platformId, callback);

    /// <summary>
    /// Reads the same record into two objects, this user and a new T. The T becomes the local user,
    /// so later changes to one do not show in the other.
    /// </summary>
    public void AuthenticatePlatform<T>(string platformKey, string platformId, Action<bool, string> callback) where T : User, new()
    {
        RequireManager();
        Post(UsersScript, "login_platform", form =>
        {
            form.AddField("PlatformKey", platformKey);
            form.AddField("PlatformId", platformId);
        }, (text, error) =>
        {
            var (success, message, reply) = Read(text, error);
            if (success && reply?.TextOf("message") is { } record)
            {
                authenticated = true;
                FromJson(record);
                var signedIn = new T { authenticated = true };
                signedIn.FromJson(record);
                TavrikManager.instance?.SetLocalUser(signedIn);
            }

            callback(success, message);
        });
    }

    /// <summary>
    /// The reply is handled as a login, so after success with a record this object is the local
    /// user.
    /// </summary>
    public void LinkAccount(string username, string clearPassword, Action<bool, string> callback)
    {
        EnsureLocalUser();
        Post(UsersScript, "link_account", form =>
        {
            form.AddField("Username", username);
            form.AddField("Password", TavrikManager.EncryptMD5(clearPassword));
        }, (text, error) => LogInReply(text, error, callback));
    }

    public void LinkPlatform(string platformKey, string platformId, Action<bool, string> callback)
    {
        EnsureLocalUser();
        Post(UsersScript, "link_platform", form =>
        {
            form.AddField("PlatformKey", platformKey);
            form.AddField("PlatformId", platformId);
        }, (text, error) => LogInReply(text, error, callback));
    }

    /// <summary>Only when the manager remembers credentials, and only the digest, in protected form.</summary>
    public static void StoreUserCredentials(string storeUserName, string storePassword)
    {
        if (TavrikManager.instance is not { rememberCredentials: true })
            return;

        Settings.SetString(AUTOLOGIN_USERNAME, storeUserName);
        Settings.SetProtected(AUTOLOGIN_PASSWORD, storePassword);
    }

    /// <summary>
    /// Adapts a success-and-message callback to the raw text and error that Post delivers, for
    /// actions whose reply changes nothing on this side.
    /// </summary>
    internal static Action<string, string> PlainReply(Action<bool, string> callback) => (text, error) =>
    {
        var (success, message, _) = Read(text, error);
        callback(success, message);
    };

    /// <summary>
    /// An id above 0 wins over the name: (7, "ann") sends only Id 7, (0, "ann") sends Username, and
    /// (0, "") adds no field.
    /// </summary>
    private static void AddIdOrName(TavrikForm form, long idUser, string username)
    {
        if (idUser > 0)
            form.AddField("Id", idUser.ToString(System.Globalization.CultureInfo.InvariantCulture));
        else if (!string.IsNullOrEmpty(username))
            form.AddField("Username", username);
    }

    /// <summary>On success with a record: this user is signed in, reads it, and becomes the local user.</summary>
    private void LogInReply(string text, string error, Action<bool, string> callback)
    {
        var (success, message, reply) = Read(text, error);
        if (success && reply?.TextOf("message") is { } record)
        {
            authenticated = true;
            FromJson(record);
            TavrikManager.instance?.SetLocalUser(this);
        }

        // Runs last, so the caller's code already finds the new local user and its record in
        // place.
        callback(success, message);
    }
}
