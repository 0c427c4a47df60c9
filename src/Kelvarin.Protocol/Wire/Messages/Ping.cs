/*
 * Carries the client's time as a double, nine bytes in all with the op.
 */
namespace Kelvarin.Protocol.Wire;

/// <summary>Asks for the server's time.</summary>
public readonly record struct Ping(double ClientTime) : IMessage
{
    public static Ping Read(PacketReader r) => r.Whole(new Ping(r.Double()));

    public void Write(PacketWriter writer) => writer.Op(Op.Ping).Double(ClientTime);
}
