namespace Kelvarin.Protocol.Accounts;

/// <summary>A request or reply without content.</summary>
public sealed record Nothing;
