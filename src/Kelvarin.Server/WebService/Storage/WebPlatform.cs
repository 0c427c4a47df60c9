namespace Kelvarin.Server.WebService;

/// <summary>A link from a user to an account of another platform, by which that user can sign in.</summary>
public sealed class WebPlatform
{
    public long Id { get; set; }
    public long UserId { get; set; }
    public string PlatformKey { get; set; } = "";
    public string PlatformId { get; set; } = "";
}
