namespace Kelvarin.Server.Rooms;

/// <summary>What one realm and one lobby listener may cost the server.</summary>
public sealed record RoomServerLimits
{
    /// <summary>Rooms that one app, version and region hold at most; a new room beyond them is refused.</summary>
    public int MaxRoomsPerRealm { get; init; } = 2_000;

    /// <summary>
    /// Room-list bytes a second that one lobby listener is sent, averaged. A list that has to wait is sent later as it
    /// then stands, so a busy lobby is seen less often rather than late.
    /// </summary>
    public int ListBytesPerSecond { get; init; } = 16 * 1024;
}
