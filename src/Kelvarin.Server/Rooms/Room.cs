/*
 * Holds the members of one room, its properties and flags, and the packets to replay, and tells
 * the members who comes and goes. Admit announces a newcomer, adds it, sends it the current state
 * and then the replay buffer; Dismiss takes a member out and tells those who remain. The first
 * member is the master, so when it leaves the role falls to the one who has been there longest.
 * Actor numbers are not reused within a room, and once they are spent the room counts as closed.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Server.Rooms;

/// <summary>The players of one room, their tables and what a late joiner must be told.</summary>
internal sealed class Room(string name, RoomOptions options, double createdAt, PacketWriter writer)
{
    /// <summary>Encoded bytes of properties in a row of the room list, which everybody in the lobby has to download.</summary>
    private const int MaxListedBytes = 512;

    // In order of entry, so the first is the lowest actor.
    private readonly List<Member> members = [];
    /// <summary>
    /// The options give only the starting values. Kept as a table, the flags can be changed by the
    /// same property writes as everything else.
    /// </summary>
    private readonly PropertyTable flags =
        new() { [PropertyWrite.Open] = options.IsOpen, [PropertyWrite.Visible] = options.IsVisible };
    private readonly HashSet<string> listedKeys = [.. options.ListedKeys];
    /// <summary>
    /// Zero or a number above the limit means the limit itself; anything between is taken as asked.
    /// </summary>
    private readonly int capacity =
        options.MaxPlayers is > 0 and <= RoomLimits.MaxPlayers ? options.MaxPlayers : RoomLimits.MaxPlayers;
    /// <summary>
    /// The last actor number given out. It is raised before use, so the first member is 1 and 0
    /// stays free for the replay buffer's departed players.
    /// </summary>
    private byte lastActor;

    public string Name => name;

    public string Lobby => options.Lobby;

    public PropertyTable Properties => options.Properties;

    public ReplayBuffer Buffer { get; } = new();

    public int PlayerCount => members.Count;

    /// <summary>
    /// Needs at least one member. Realm removes a room as soon as it is empty.
    /// </summary>
    public Member Master => members[0];

    public bool IsVisible => flags.Get<bool>(PropertyWrite.Visible);

    /// <summary>Why nobody can join just now, if so.</summary>
    public short? Refusal => !IsOpen ? RoomError.Closed : members.Count >= capacity ? RoomError.Full : null;

    /// <summary>
    /// The second condition keeps Admit from counting past the highest actor number, which also
    /// sizes the replay buffer's byte counts.
    /// </summary>
    private bool IsOpen => flags.Get<bool>(PropertyWrite.Open) && lastActor < RoomLimits.MaxActor;

    public Member? FindMember(int actor)
    {
        foreach (var member in members)
        {
            if (member.Actor == actor)
                return member;
        }

        return null;
    }

    /// <summary>
    /// Any number but the two constants is taken as an actor, and gives null when that player is
    /// not here.
    /// </summary>
    public PropertyTable? FindTable(int table) => table switch
    {
        PropertyWrite.RoomTable => Properties,
        PropertyWrite.FlagsTable => flags,
        _ => FindMember(table)?.Properties,
    };

    public bool Lists(PropertyTable changes) => listedKeys.Overlaps(changes.Keys);

    /// <summary>
    /// Properties over the limit are left out altogether rather than cut, so the row stays but its
    /// table is empty. Measuring clears the shared writer, so rows must be built before the list is
    /// packed, as Realm does.
    /// </summary>
    public RoomListing ToListing()
    {
        PropertyTable listed = [.. Properties.Where(entry => listedKeys.Contains(entry.Key))];
        var fits = writer.Clear().Table(listed).Written.Length <= MaxListedBytes;
        return new(name, fits ? listed : [], members.Count, capacity, IsOpen);
    }

    /// <summary>
    /// The broadcast comes before the newcomer is added, so only the others get it. The newcomer
    /// finds itself in the player list of RoomEntered, which must go out before the replayed
    /// packets that build on it.
    /// </summary>
    public void Admit(Session session, PropertyTable properties)
    {
        var member = new Member(session, this, ++lastActor, properties);
        Broadcast(writer.Pack(member.Introduction));
        members.Add(member);
        session.Member = member;

        // Sends the flags as they stand now, not as the room was created with.
        var state = options with { MaxPlayers = (byte)capacity, IsOpen = IsOpen, IsVisible = IsVisible };
        var players = members.ConvertAll(player => player.Introduction);
        session.Send(new RoomEntered(name, Created: member.Actor == 1, createdAt, member.Actor, state, players));
        Buffer.Replay(session.Peer);
    }

    /// <summary>
    /// Removed before the broadcast, so the leaver is not told of its own leaving.
    /// </summary>
    public void Dismiss(Member member)
    {
        members.Remove(member);
        member.Session.Member = null;
        Buffer.Abandon(member.Actor);
        Broadcast(writer.Pack(new PlayerLeft(member.Actor)));
    }

    public void Broadcast(ReadOnlySpan<byte> packet, Member? except = null, Delivery delivery = Delivery.Reliable)
    {
        foreach (var member in members)
        {
            if (member != except)
                member.Session.Peer.Send(packet, delivery);
        }
    }
}
