namespace Kelvarin.Protocol.Accounts;

/// <summary>Signs in with the device's id alone.</summary>
public sealed record DeviceLogin(string CustomId, bool CreateAccount);
