using System.Globalization;
using System.Text.Json.Nodes;

namespace Kelvarin.Server.WebService;

/// <summary>The reply shapes that the client reads: {success, message} and lists under "results".</summary>
internal static class Replies
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static JsonObject Ok(string message = "") => new() { ["success"] = true, ["message"] = message };

    /// <summary>A payload travels in "message" as JSON text, not as a nested object.</summary>
    public static JsonObject Ok(JsonNode payload) => Ok(payload.ToJsonString());

    public static JsonObject Fail(string message) => new() { ["success"] = false, ["message"] = message };

    public static JsonObject Results(IEnumerable<JsonNode> rows) => new() { ["success"] = true, ["results"] = new JsonArray([.. rows]) };

    public static string Time(DateTime utc) => utc.ToString(TimeFormat, CultureInfo.InvariantCulture);

    public static JsonObject ObjectOf(string json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonObject ?? [];
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }

    /// <summary>
    /// A user as the caller may see them. Only the caller's own record carries the e-mail, GUID and platform ids, which
    /// would let another sign in or be found elsewhere.
    /// </summary>
    public static JsonObject User(WebCall call, WebUser user)
    {
        var own = call.IsSignedIn && call.Session.UserId == user.Id;
        var record = new JsonObject
        {
            ["Id"] = user.Id,
            ["Username"] = user.Username,
            ["LastSeen"] = user.LastSeen is { } seen ? Time(seen) : "",
            ["CustomData"] = ObjectOf(user.CustomData),
            ["AppCustomData"] = ObjectOf(user.AppCustomData),
        };
        if (!own)
            return record;

        record["Email"] = user.Email;
        record["GUID"] = call.Session.UserGuid ?? "";
        record["Platforms"] = new JsonArray([.. call.Db.Platforms.Where(link => link.UserId == user.Id).ToList()
            .Select(link => (JsonNode)new JsonObject { ["PlatformKey"] = link.PlatformKey, ["PlatformId"] = link.PlatformId })]);
        return record;
    }
}
