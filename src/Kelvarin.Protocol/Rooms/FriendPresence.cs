namespace Kelvarin.Protocol.Rooms;

/// <summary>Where a user is. <paramref name="Room"/> is empty outside a room.</summary>
public sealed record FriendPresence(string UserId, bool IsOnline, string Room);
