namespace Kelvarin.Server.Accounts;

/// <summary>A ticket that was handed out. Only its digest is kept, so a stolen database signs nobody in.</summary>
public sealed class Session
{
    public required string Digest { get; init; }
    public required string AccountId { get; init; }
    public DateTime Expires { get; init; }
}
