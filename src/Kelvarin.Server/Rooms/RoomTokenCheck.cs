namespace Kelvarin.Server.Rooms;

/// <summary>Asks the account server about a room token.</summary>
/// <returns>The user id that friends look the player up by, or null when the token is not that account's.</returns>
public delegate Task<string?> RoomTokenCheck(string accountId, string token);
