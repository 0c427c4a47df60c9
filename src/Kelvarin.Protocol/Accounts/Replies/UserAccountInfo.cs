namespace Kelvarin.Protocol.Accounts;

/// <summary>An account's names, empty for a device account. Only its owner is told the linked platform id.</summary>
public sealed record UserAccountInfo(string AccountId, string Username, string DisplayName, string GoogleId = "");
