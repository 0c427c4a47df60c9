/*
 * Collects a request's fields and turns them into the WireForm that is posted. The constructor
 * adds the app's credentials and a time stamp, callers add their own fields, and GetForm writes
 * the text fields as JSON, encrypts them and puts token, language and binary fields beside them.
 * Passing the form where a WireForm is expected runs GetForm at that moment, so fields added
 * afterwards are not sent.
 */
using System.Globalization;
using System.Text;
using Kelvarin.Services.WebService;

namespace Kelvarin.Game.Tavrik;

/// <summary>A request under construction. Its text fields travel encrypted in "data"; binary fields beside it.</summary>
public sealed class TavrikForm
{
    public readonly DateTime now;
    private readonly List<KeyValuePair<string, string>> textData = [];
    private readonly Dictionary<string, byte[]> binaryData = [];
    private readonly string sessionToken;
    private readonly string language;
    private readonly TavrikEncryption encryption;

    public TavrikForm(string appId, string appSecret, DateTime localNow, string sessionToken, string language, TavrikEncryption encryption)
    {
        (now, this.sessionToken, this.language, this.encryption) = (localNow, sessionToken, language, encryption);
        AddField("app_id", appId);
        AddField("app_secret", appSecret);

        // Local ticks, as the service has always taken them; it keeps them only to tell requests apart.
        AddField("sig_time", now.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    public static implicit operator WireForm(TavrikForm form) => form.GetForm();

    public void AddField(string? key, string? value)
    {
        if (string.IsNullOrEmpty(key))
            return;

        // Setting a key again replaces its value in the old position. This keeps keys unique,
        // which GetForm relies on, since ToDictionary throws on a duplicate.
        var index = textData.FindIndex(field => field.Key == key);
        var entry = new KeyValuePair<string, string>(key, value ?? "");
        if (index >= 0)
            textData[index] = entry;
        else
            textData.Add(entry);
    }

    public void AddBinaryData(string? key, byte[]? value)
    {
        if (!string.IsNullOrEmpty(key))
            binaryData[key] = value ?? [];
    }

    /// <summary>
    /// An unknown key yields a default pair whose Value is null, hence the last fallback.
    /// </summary>
    public string GetField(string? key) =>
        string.IsNullOrEmpty(key) ? "" : textData.FirstOrDefault(field => field.Key == key).Value ?? "";

    public byte[] GetBinaryField(string key) => binaryData.GetValueOrDefault(key) ?? [];

    public WireForm GetForm()
    {
        var wire = new WireForm();
        wire.Add("token", Convert.ToBase64String(Encoding.UTF8.GetBytes(sessionToken)));
        // "en" in either case sends no lang field, "de" sends "de", and an empty language sends
        // "en" outright.
        if (!language.Equals("en", StringComparison.OrdinalIgnoreCase))
            wire.Add("lang", language.Length == 0 ? "en" : language);
        wire.Add("data", encryption.EncryptAES(textData.ToDictionary(field => field.Key, field => (object?)field.Value).toJson()));
        foreach (var (key, bytes) in binaryData)
            wire.Add(key, bytes);
        return wire;
    }
}
