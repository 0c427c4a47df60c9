namespace Kelvarin.Protocol.Accounts;

/// <summary>Asks for a token that proves the caller's identity to the room service.</summary>
public sealed record RoomTokenQuery(string ApplicationId);
