/*
 * Builds the session in three requests, each started from the callback of the one before.
 * InitializeServer fetches the token and public key, Authorize sends the app's credentials and the
 * AES pair under that key, and GetServerInfo sends a form encrypted with the pair. The last reply
 * fills State.serverInfo, which is what makes isInitialized true. Ping then refreshes the
 * signed-in user and the session token. A request that fails on the way reaches Connect's
 * callback, which may schedule another attempt.
 */
using Kelvarin.Services.WebService;

namespace Kelvarin.Game.Tavrik;

// The session: token and public key, the AES key sent under RSA, the server's info, and the ping that keeps it alive.
public sealed partial class TavrikManager
{
    private const string ServerScript = "server.php";

    /// <summary>Does nothing once connected, or while a request runs.</summary>
    public void Connect() => Connect(null);

    /// <param name="retryAction">Called after each failed handshake that will be tried again.</param>
    public void Connect(Action? retryAction)
    {
        if (isInitialized || downloading)
            return;

        InitializeServer(success =>
        {
            if (success || retryConnectAfterSeconds <= 0f)
                return;

            retryAction?.Invoke();
            CallLater(() => Connect(), retryConnectAfterSeconds, nameof(Connect));
        });
    }

    public void GetServerInfo(Action<bool, TavrikServerInfo?> callback)
    {
        var form = CreateForm();
        form.AddField("action", "info");
        CallWebservice(GetUrl(ServerScript), form, (text, error) =>
        {
            if (error.Length == 0 && text.hashtableFromJson() is { } reply)
            {
                State.serverInfo = new TavrikServerInfo(reply);
                PrintDebug(State.serverInfo.ToString());
                callback(true, State.serverInfo);
                return;
            }

            // Left unset, so that the retry and a later connection run the handshake again.
            PrintDebug("Failed to get Tavrik server info", isError: true);
            callback(false, null);
        });
    }

    /// <summary>Refreshes the signed-in user from the server; nothing at all happens before the handshake.</summary>
    public void Ping(bool onlyIfAuthenticated, Action<bool>? callback)
    {
        if (!isInitialized)
            return;

        if (onlyIfAuthenticated && !isAuthenticated)
        {
            callback?.Invoke(false);
            return;
        }

        var form = CreateForm();
        form.AddField("action", "ping");
        CallWebservice(GetUrl(ServerScript), form, (text, error) =>
        {
            if (error.Length > 0 || text.hashtableFromJson() is not { } reply)
            {
                callback?.Invoke(false);
                return;
            }

            var success = reply.Succeeded();
            // localUser is read again because it may have changed while the request ran. The
            // record is used only with an id of 1 or more, but the callback reports the reply's
            // own success either way.
            if (success && localUser is { authenticated: true } user && new User(reply.TextOf("message") ?? "") is { idLong: >= 1 } record)
            {
                user.FromUser(record);
                /// <summary>
                /// A record without a token leaves the present one in use; otherwise forms created
                /// from now on carry the new one.
                /// </summary>
                if (record.sessionToken.Length > 0)
                    State.sessionToken = record.sessionToken;
            }

            callback?.Invoke(success);
        });
    }

    /// <summary>
    /// A false from Ping puts a blank user in place, whether the request failed, the server refused
    /// or nobody was signed in. Before the handshake Ping returns without calling back, so the user
    /// is left alone.
    /// </summary>
    private void AutoPing() => Ping(onlyIfAuthenticated: true, success =>
    {
        if (!success)
            SetLocalUser(new User());
    });

    private void InitializeServer(Action<bool> callback)
    {
        // This path returns without calling back, so Connect schedules no retry.
        if (appId.Length == 0 || appSecret.Length == 0)
        {
            PrintDebug("Tavrik initialization failed: missing App Id or Secret Key", isError: true);
            return;
        }

        PrintDebug("Connecting to Tavrik server");
        // A bare WireForm rather than CreateForm, because the server does not yet have the AES key
        // needed to open an encrypted body.
        var form = new WireForm();
        form.Add("action", "token");
        form.Add("version", TAVRIK_VERSION);
        CallWebservice(GetUrl(ServerScript), form, (text, error) =>
        {
            var reply = error.Length == 0 ? text.hashtableFromJson() : null;
            string Read(string key) => reply?.TextOf(key)?.Trim() ?? "";
            var (token, xml, modulus, exponent) = (Read("token"), Read("xml"), Read("modulus"), Read("exponent"));
            // Either kind of key will do: xml alone, or modulus and exponent together. A token
            // with a modulus but no exponent fails.
            if (token.Length == 0 || (xml.Length == 0 && (modulus.Length == 0 || exponent.Length == 0)))
            {
                PrintDebug("Failed connection to Tavrik server" + (error.Length > 0 ? ": " + error : ""), isError: true);
                callback(false);
                return;
            }

            if (xml.Length > 0)
                State.encryption.LoadRSA(token, xml);
            else
                State.encryption.LoadRSA(token, modulus, exponent);
            State.sessionToken = State.encryption.Token;
            Authorize(token, callback);
        });
    }

    private void Authorize(string token, Action<bool> callback)
    {
        var encryption = State.encryption;
        var form = new WireForm();
        form.Add("action", "authorize");
        // The token goes back in Base64 as it came, whereas State.sessionToken holds it decoded;
        // the two are not interchangeable.
        form.Add("token", token);
        form.Add("app", encryption.EncryptRSA(appId));
        form.Add("secret", encryption.EncryptRSA(appSecret));
        form.Add("key", encryption.EncryptRSA(encryption.Key));
        form.Add("iv", encryption.EncryptRSA(encryption.IV));
        CallWebservice(GetUrl(ServerScript), form, (text, error) =>
        {
            var reply = error.Length == 0 ? text.hashtableFromJson() : null;
            if (reply is null || !reply.ContainsKey("success") || !reply.Succeeded())
            {
                // When a reply was read the transport error is empty, so the server's message is
                // logged instead.
                error = reply?.TextOf("message") ?? error;
                PrintDebug("Failed authorization from Tavrik server" + (error.Length > 0 ? ": " + error : ""), isError: true);
                callback(false);
                return;
            }

            GetServerInfo((success, _) => callback(success));
        });
    }
}
