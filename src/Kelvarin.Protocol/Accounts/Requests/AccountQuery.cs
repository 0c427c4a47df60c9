namespace Kelvarin.Protocol.Accounts;

/// <summary>Names an account by id or by user name; with neither, the caller.</summary>
public sealed record AccountQuery(string AccountId = "", string Username = "");
