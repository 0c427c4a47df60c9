namespace Kelvarin.Protocol.Wire;

/// <summary>Removes a spawned object, and its buffered calls, everywhere.</summary>
public readonly record struct Despawn(int View) : IMessage
{
    public static Despawn Read(PacketReader r) => r.Whole(new Despawn(r.Int()));

    public void Write(PacketWriter writer) => writer.Op(Op.Despawn).Int(View);
}
