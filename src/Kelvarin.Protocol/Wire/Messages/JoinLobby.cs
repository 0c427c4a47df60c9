namespace Kelvarin.Protocol.Wire;

/// <summary>Subscribes to a lobby's room list.</summary>
public readonly record struct JoinLobby(string Name) : IMessage
{
    public static JoinLobby Read(PacketReader r) => r.Whole(new JoinLobby(r.Name()));

    public void Write(PacketWriter writer) => writer.Op(Op.JoinLobby).Text(Name);
}
