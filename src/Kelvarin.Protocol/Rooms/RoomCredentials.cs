namespace Kelvarin.Protocol.Rooms;

/// <summary>An account id and the room token that the account server issued for it.</summary>
public sealed record RoomCredentials(string Username, string Token)
{
    /// <summary>Leaves the token out, so that it cannot reach a log.</summary>
    public override string ToString() => Username;
}
