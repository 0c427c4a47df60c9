namespace Kelvarin.Protocol.Rooms;

/// <summary>Sizes that clients keep to and the server enforces.</summary>
public static class RoomLimits
{
    /// <summary>Raised whenever a message changes its layout.</summary>
    public const byte ProtocolVersion = 1;

    /// <summary>Bytes in one packet from a client.</summary>
    public const int MaxPacket = 16 * 1024;

    /// <summary>Bytes in one stream update; a lossy packet cannot be split.</summary>
    public const int MaxStreamPacket = 400;

    /// <summary>Characters in a nickname, a room name, a version and the like.</summary>
    public const int MaxName = 128;

    /// <summary>Encoded bytes in the properties of one room or one player.</summary>
    public const int MaxProperties = 4 * 1024;

    public const int MaxPlayers = 32;

    /// <summary>Actor numbers travel as one byte and are never reused.</summary>
    public const int MaxActor = byte.MaxValue;

    /// <summary>User ids in one friend lookup.</summary>
    public const int MaxFriends = 512;
}
