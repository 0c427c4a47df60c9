namespace Kelvarin.Protocol.Accounts;

/// <summary>Stops a device id from signing in to the caller's account.</summary>
public sealed record DeviceUnlink(string CustomId);
