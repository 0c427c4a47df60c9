/*
 * Ties a session to its actor number and properties in one room. Being master is worked out on
 * each read, so the role moves without any update here.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Server.Rooms;

/// <summary>A session's stay in a room.</summary>
internal sealed class Member(Session session, Room room, byte actor, PropertyTable properties)
{
    public Session Session => session;

    public Room Room => room;

    public byte Actor => actor;

    public PropertyTable Properties => properties;

    public bool IsMaster => room.Master == this;

    public PlayerEntered Introduction => new(actor, session.Nickname, properties);
}
