namespace Kelvarin.Protocol.Rooms;

/// <summary>The ways into a room.</summary>
public enum EntryKind : byte
{
    Create,
    JoinOrCreate,
    Join,
    JoinRandom,
}
