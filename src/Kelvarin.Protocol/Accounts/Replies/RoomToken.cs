namespace Kelvarin.Protocol.Accounts;

/// <summary>Proves an account's identity to the room service, and is good for nothing else.</summary>
/// <param name="RegionServers">Where the room servers of some regions are, as host:port by region code; any other
/// region is served at the account server's own address.</param>
public sealed record RoomToken(string Token, Dictionary<string, string>? RegionServers = null);
