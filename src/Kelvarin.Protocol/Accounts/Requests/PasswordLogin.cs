namespace Kelvarin.Protocol.Accounts;

/// <summary>Signs in with a name and password.</summary>
public sealed record PasswordLogin(string Username, string Password);
