/*
 * Carries a call whose arguments stay encoded: Read checks that they are whole typed values, and
 * Write copies their bytes as they stand.
 */
using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>A call on a view. <paramref name="Actor"/> only counts for <see cref="CallTarget.OnePlayer"/>.</summary>
public readonly record struct RemoteCall(int View, string Name, CallTarget Target, byte Actor, ReadOnlyMemory<byte> Arguments)
    : IMessage
{
    public bool IsBuffered => Target is CallTarget.OthersBuffered or CallTarget.AllBufferedViaServer;

    public bool ReturnsToSender => Target is CallTarget.AllViaServer or CallTarget.AllBufferedViaServer;

    /// <summary>
    /// Values takes all that is left, so the arguments must come last and Whole is not needed.
    /// </summary>
    public static RemoteCall Read(PacketReader r) => new(r.Int(), r.Name(), (CallTarget)r.Byte(), r.Byte(), r.Values());

    public void Write(PacketWriter writer) =>
        writer.Op(Op.RemoteCall).Int(View).Text(Name).Byte((byte)Target).Byte(Actor).Raw(Arguments.Span);
}
