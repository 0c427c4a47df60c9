namespace Kelvarin.Protocol.Accounts;

/// <summary>Sets the caller's contact address.</summary>
public sealed record ContactEmail(string EmailAddress);
