namespace Kelvarin.Protocol.Accounts;

/// <summary>Creates an account. Friends and presence are keyed by name, so the display name must be the user name.</summary>
public sealed record Registration(string Username, string Password, string DisplayName, bool RequireBothUsernameAndEmail = false);
