using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>A client's first message. Only players of one app, version and region meet. Guests bring no token.</summary>
public sealed record Hello(string AppId, string GameVersion, string Region, string Nickname, RoomCredentials? Credentials = null)
    : IMessage
{
    /// <returns>Null when the client speaks another version of the protocol.</returns>
    public static Hello? Read(PacketReader r) => r.Byte() == RoomLimits.ProtocolVersion
        ? r.Whole(new Hello(r.Name(), r.Name(), r.Name(), r.Name(), r.Bool() ? new(r.Name(), r.Text()) : null))
        : null;

    public void Write(PacketWriter writer)
    {
        writer.Op(Op.Hello).Byte(RoomLimits.ProtocolVersion).Text(AppId).Text(GameVersion).Text(Region).Text(Nickname);
        writer.Bool(Credentials is not null);
        if (Credentials is not null)
            writer.Text(Credentials.Username).Text(Credentials.Token);
    }
}
