namespace Kelvarin.Protocol.Accounts;

/// <summary>Proves an account's identity to the room service, and is good for nothing else.</summary>
public sealed record RoomToken(string Token);
