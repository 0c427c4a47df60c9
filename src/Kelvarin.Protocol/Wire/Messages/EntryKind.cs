namespace Kelvarin.Protocol.Wire;

/// <summary>The ways into a room.</summary>
public enum EntryKind : byte
{
    Create,
    JoinOrCreate,
    Join,
    JoinRandom,
}
