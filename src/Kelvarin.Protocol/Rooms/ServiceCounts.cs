namespace Kelvarin.Protocol.Rooms;

/// <summary>How busy the client's region is.</summary>
public readonly record struct ServiceCounts(int Rooms, int Players, int PlayersInRooms)
{
    public int PlayersOutsideRooms => Players - PlayersInRooms;
}
