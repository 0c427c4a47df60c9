using System.Globalization;
using System.Text.RegularExpressions;
using Kelvarin.Protocol.WebService;
using Kelvarin.Services.WebService;

namespace Kelvarin.Game.Tavrik;

/// <summary>
/// The game's one line to the makers' web service: the handshake, the encrypted envelope, one request at a time, the
/// ping, and the platform that holds the user signed in there.
/// </summary>
public sealed partial class TavrikManager : Component
{
    public const string TAVRIK_VERSION = "3.2.1";

    internal const string NotInitialized = "Tavrik Manager not initialized";

    /// <summary>Both are needed to connect; they come from the shared settings file unless set here.</summary>
    public string appId = "";
    public string appSecret = "";
    public string urlRootProduction = "";
    public string urlRootStage = "";
    public bool useStage;
    public bool dontDestroyOnLoad = true;
    public bool connectOnAwake = true;

    /// <summary>The platform becomes the world's active social platform when the manager wakes.</summary>
    public bool setAsDefaultSocialPlatform;

    /// <summary>Kept for the settings file; replies are always opened on the main thread.</summary>
    public bool useExperimentalThreaded;

    /// <summary>Seconds before a failed handshake is tried again; 0 or less never retries.</summary>
    public float retryConnectAfterSeconds;

    /// <summary>Logs every request's address and reply, never a password, token or form body.</summary>
    public bool logDebugInfo;

    /// <summary>A successful log-in stores the name and password digest for the next automatic one.</summary>
    public bool rememberCredentials;

    /// <summary>0 or less never pings.</summary>
    public float pingIntervalSeconds = 30f;

    public int onlineSeconds = 120;
    public int playingSeconds = 120;

    /// <summary>Sent with every request unless it is "en".</summary>
    public string language = "en";

    /// <summary>The platform's achievement and leaderboard screens: the object is shown and sent the named message.</summary>
    public SceneObject? achievementUIObject;
    public string achievementUIFunction = "";
    public SceneObject? leaderboardUIObject;
    public string leaderboardUIFunction = "";

    // A quote may stand as it is, escaped once or more, or as \u0022 inside a payload carried as text.
    private static readonly Regex SessionValue = new(
        @"((?:\\*""|\\u0022)(?:token|GUID)(?:\\*""|\\u0022)\s*:\s*(?:\\*""|\\u0022))[^""\\]*", RegexOptions.Compiled);

    public static TavrikManager? instance => State.instance.Alive;

    public static TavrikPlatform? platform => State.platform;

    /// <summary>A user with id 0 until one signs in; none without a manager.</summary>
    public static User? localUser => State.platform?.localUser;

    /// <summary>The handshake has completed with the server's info.</summary>
    public static bool isInitialized => State.serverInfo is not null;

    public static bool isAuthenticated => localUser is { authenticated: true };

    /// <summary>The handshake's token until a ping hands over the signed-in user's own.</summary>
    public static string sessionToken => State.sessionToken;

    public static TavrikServerInfo? serverInfo => State.serverInfo;

    public static TavrikEncryption encryption => State.encryption;

    /// <summary>A request is under way; later ones wait for it.</summary>
    public bool downloading { get; private set; }

    public bool cancelling { get; private set; }

    public bool isDownloading => downloading;

    public bool isCancelling => cancelling;

    /// <summary>The world's social platform as it was before this manager woke.</summary>
    public ISocialPlatform? defaultSocialPlatform { get; private set; }

    private static Shared State => World.Get<Shared>();

    private static IWebFormTransport Transport =>
        World.Find<IWebFormTransport>() ?? World.Current.Provide<IWebFormTransport>(new HttpWebFormTransport());

    public static void PrintDebug(string message, bool isWarning = false, bool isError = false)
    {
        var line = $"[TAVRIK {DateTime.Now.ToString("yyyy-MM-dd hh:mm:ss", CultureInfo.InvariantCulture)}] {message}";
        if (isError)
            Log.Error(line);
        else if (isWarning)
            Log.Warning(line);
        else
            Log.Info(line);
    }

    public static string EncryptMD5(string? text) => TavrikEncryption.EncryptMD5(text);

    public static string EncryptSHA1(string? text) => TavrikEncryption.EncryptSHA1(text);

    public static string EncryptAES(string text) => State.encryption.EncryptAES(text);

    public static string DecryptAES(string text) => State.encryption.DecryptAES(text);

    /// <summary>Without the values of "token" and "GUID", also inside a payload carried as escaped text.</summary>
    public static string WithoutSessionValues(string text) => SessionValue.Replace(text, "$1");

    public void SetLocalUser(User user) => State.platform?.SetLocalUser(user);

    public string GetUrl(string relativeUrl) => (useStage ? urlRootStage : urlRootProduction) + relativeUrl;

    public TavrikForm CreateForm() =>
        new(appId, appSecret, DateTime.Now, State.sessionToken, language, State.encryption);

    public void CallWebservice(string url, WireForm form, Action<string, string>? onComplete) =>
        StartRoutine(DownloadUrl(url, form, onComplete));

    public void CancelRequest()
    {
        if (downloading && !cancelling)
            cancelling = true;
    }

    protected override void Wake()
    {
        if (instance)
        {
            DestroyComponentNow();
            return;
        }

        if (dontDestroyOnLoad)
            SceneObject.KeepAcrossScenes();
        State.instance = this;
        (downloading, cancelling) = (false, false);
        defaultSocialPlatform = SocialPlatform.Active;
        State.platform = new TavrikPlatform();
        if (setAsDefaultSocialPlatform)
            SocialPlatform.Active = State.platform;
    }

    protected override void Start()
    {
        if (World.Find<WebServiceSettings>() is { } settings)
        {
            appId = appId.Length > 0 ? appId : settings.AppId;
            appSecret = appSecret.Length > 0 ? appSecret : settings.AppSecret;
            urlRootProduction = urlRootProduction.Length > 0 ? urlRootProduction : settings.UrlRootProduction;
            urlRootStage = urlRootStage.Length > 0 ? urlRootStage : settings.UrlRootStage;
        }

        urlRootProduction = WithSlash(urlRootProduction);
        urlRootStage = WithSlash(urlRootStage);
        if (connectOnAwake)
            Connect();
    }

    protected override void OnEnabled()
    {
        if (pingIntervalSeconds > 0f)
            CallRepeatedly(AutoPing, 0f, pingIntervalSeconds);
    }

    protected override void OnDisabled()
    {
        if (pingIntervalSeconds > 0f)
            CancelCalls(nameof(AutoPing));
    }

    private static string WithSlash(string root) => root.EndsWith('/') ? root : root + "/";

    private IEnumerator<Wait> DownloadUrl(string url, WireForm form, Action<string, string>? onComplete)
    {
        // Polled rather than queued: whichever waiting request finds the line free first goes next.
        while (downloading)
            yield return Wait.Seconds(0.3f);

        downloading = true;
        if (logDebugInfo)
            PrintDebug("Sending: " + url);

        var post = Uri.TryCreate(url, UriKind.Absolute, out var address)
            ? Transport.Post(address, form)
            : WebPost.Answered("", "Invalid address: " + url);
        while (!post.IsDone)
        {
            if (cancelling && !post.IsAborted)
                post.Abort();
            yield return Wait.Frame;
        }

        var (text, error) = post.IsAborted ? ("", "Request aborted") : (post.Text, post.Error);
        text = State.encryption.DecryptResponse(text, State.serverInfo);
        if (logDebugInfo)
            PrintDebug("TEXT: " + WithoutSessionValues(text) + "\nERROR: " + error);

        (downloading, cancelling) = (false, false);
        onComplete?.Invoke(text, error);
    }

    private sealed class Shared
    {
        public TavrikManager? instance;
        public TavrikPlatform? platform;
        public TavrikServerInfo? serverInfo;
        public string sessionToken = "";
        public TavrikEncryption encryption = new();
    }
}
