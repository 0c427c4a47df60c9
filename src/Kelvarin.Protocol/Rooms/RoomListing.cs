namespace Kelvarin.Protocol.Rooms;

/// <summary>One row of a lobby's room list.</summary>
public sealed record RoomListing(string Name, PropertyTable Properties, int PlayerCount, int MaxPlayers, bool IsOpen)
{
    /// <summary>Never set by the server, whose lists are complete: a room that is gone is simply absent.</summary>
    public bool IsRemoved { get; init; }
}
