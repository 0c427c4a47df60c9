namespace Kelvarin.Protocol.Wire;

/// <summary>A player is gone, with its objects. The lowest remaining actor is the master.</summary>
public readonly record struct PlayerLeft(byte Actor) : IMessage
{
    public static PlayerLeft Read(PacketReader r) => r.Whole(new PlayerLeft(r.Byte()));

    public void Write(PacketWriter writer) => writer.Op(Op.PlayerLeft).Byte(Actor);
}
