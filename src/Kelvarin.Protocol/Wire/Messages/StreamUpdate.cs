namespace Kelvarin.Protocol.Wire;

/// <summary>A view's latest state. The sender's rising sequence number tells an overtaken update.</summary>
public readonly record struct StreamUpdate(int View, int Sequence, ReadOnlyMemory<byte> Values) : IMessage
{
    public static StreamUpdate Read(PacketReader r) => new(r.Int(), r.Int(), r.Values());

    public void Write(PacketWriter writer) => writer.Op(Op.StreamUpdate).Int(View).Int(Sequence).Raw(Values.Span);
}
