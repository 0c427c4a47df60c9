namespace Kelvarin.Protocol.Wire;

/// <summary>A message that is nothing but its op.</summary>
public readonly record struct Bare(Op Op) : IMessage
{
    public void Write(PacketWriter writer) => writer.Op(Op);
}
