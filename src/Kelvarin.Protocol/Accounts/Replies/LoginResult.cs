namespace Kelvarin.Protocol.Accounts;

/// <summary>A successful sign-in. Later calls carry the ticket.</summary>
public sealed record LoginResult(string AccountId, string Ticket);
