using System.Security.Cryptography;
using System.Text.Json;

namespace Kelvarin.Protocol.WebService;

/// <summary>
/// What the game and its web service must share: the application's id and secret, and where the scripts are. One file
/// holds them, made by whichever of the two first needs it.
/// </summary>
public sealed record WebServiceSettings(string AppId, string AppSecret, string UrlRootProduction = "", string UrlRootStage = "")
{
    public const string FileName = "webservice.json";

    /// <summary>Below the server's own address, where an empty root points.</summary>
    public const string Path = "webservice/";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    /// <summary>Null when the file is missing or unreadable.</summary>
    public static WebServiceSettings? TryLoad(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<WebServiceSettings>(File.ReadAllText(file)) is { AppId.Length: > 0, AppSecret.Length: > 0 } read
                ? read
                : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Reads the file, or makes a new id and secret and writes them, racing safely with another process.</summary>
    public static WebServiceSettings LoadOrCreate(string file)
    {
        if (TryLoad(file) is { } existing)
            return existing;

        var fresh = new WebServiceSettings(
            "app-" + RandomNumberGenerator.GetHexString(12, lowercase: true), RandomNumberGenerator.GetHexString(40, lowercase: true));
        // The secret is for this user alone, from the first byte on.
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(file))!;
        var writing = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            writing.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // Written aside and moved in whole, so that the other side never reads half of it.
        var draft = file + "." + RandomNumberGenerator.GetHexString(8) + ".tmp";
        using (var stream = new StreamWriter(draft, writing))
            stream.Write(JsonSerializer.Serialize(fresh, Options));
        try
        {
            File.Move(draft, file, overwrite: false);
            return fresh;
        }
        catch (IOException) when (File.Exists(file))
        {
            File.Delete(draft);
            return TryLoad(file) ?? throw new IOException($"The web-service settings in {file} cannot be read.");
        }
    }

    /// <summary>The root of the scripts: the one written here, else the web-service path of the given server.</summary>
    public string RootOf(Uri server, bool stage) =>
        (stage ? UrlRootStage : UrlRootProduction) is { Length: > 0 } written ? written : new Uri(server, Path).AbsoluteUri;
}
