namespace Kelvarin.Game.Tavrik;

/// <summary>A link from a web-service user to an account of another platform.</summary>
public sealed class ProfilePlatform
{
    public string platformKey = "";
    public string platformId = "";

    public ProfilePlatform() { }

    public ProfilePlatform(IReadOnlyDictionary<string, object?> row)
    {
        platformKey = row.TextOf("PlatformKey") ?? "";
        platformId = row.TextOf("PlatformId") ?? "";
    }
}
