using System.Globalization;

namespace Kelvarin.Game.Tavrik;

/// <summary>What the server says of itself after the handshake.</summary>
public sealed class TavrikServerInfo
{
    public string version = "";
    public bool requireUpdate;

    /// <summary>The server's clock, moved on by the stamp of every encrypted reply.</summary>
    public DateTime time = DateTime.MinValue;

    /// <summary>Null when the server sent none, or text that is not a JSON object.</summary>
    public Dictionary<string, object?>? settings = [];

    public bool responseEncrypted;

    public TavrikServerInfo() { }

    public TavrikServerInfo(IReadOnlyDictionary<string, object?> reply)
    {
        version = reply.TextOf("version") ?? "";
        requireUpdate = TavrikUtils.ToBool(reply.GetValueOrDefault("requireUpdate"));
        time = TavrikUtils.ToDatetime(reply.TextOf("time"), TavrikUtils.TimeFormat) ?? DateTime.MinValue;
        settings = reply.TextOf("settings").hashtableFromJson();
        responseEncrypted = TavrikUtils.ToBool(reply.GetValueOrDefault("responseEncrypted"));
    }

    public override string ToString()
    {
        var order = string.Compare(version, TavrikManager.TAVRIK_VERSION, CultureInfo.InvariantCulture, CompareOptions.IgnoreCase);
        var comparison = order > 0 ? "greater: " + TavrikManager.TAVRIK_VERSION
            : order < 0 ? "lower: " + TavrikManager.TAVRIK_VERSION
            : "match";
        return string.Format(
            CultureInfo.InvariantCulture,
            "Server version: {0} | Server time: {1} | Client requires upgrade: {2}",
            $"{version} ({comparison})",
            time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
            requireUpdate ? "True" : "False");
    }
}
