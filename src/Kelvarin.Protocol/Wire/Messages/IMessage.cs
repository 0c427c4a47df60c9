namespace Kelvarin.Protocol.Wire;

/// <summary>One packet's content. It writes its <see cref="Op"/> first; its static Read begins after that byte.</summary>
public interface IMessage
{
    void Write(PacketWriter writer);
}
