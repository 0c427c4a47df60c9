namespace Kelvarin.Protocol.Accounts;

/// <summary>Gives a device account a name and password.</summary>
public sealed record NewCredentials(string Username, string Email, string Password);
