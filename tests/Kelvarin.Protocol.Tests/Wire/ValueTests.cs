using System.Numerics;
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Protocol.Tests.Wire;

public sealed class ValueTests
{
    private static readonly object?[] OneOfEach =
        [null, true, (byte)255, -1, long.MinValue, 0.1f, 0.1, "☀ é", new byte[] { 1, 2 }, new[] { -1 }, new Vector3(1, 2, 3)];

    [Fact]
    public void Values_keep_their_exact_type_and_a_cut_one_is_refused()
    {
        foreach (var value in OneOfEach)
        {
            var packet = new PacketWriter().Value(value).Written;

            var read = new PacketReader().Open(packet).Value();

            Assert.Equal(value?.GetType(), read?.GetType());
            Assert.Equal(value, read);
            Assert.Equal(packet, new PacketReader().Open(packet).Values());
            for (var length = 1; length < packet.Length; length++)
            {
                Assert.Throws<ProtocolException>(() => new PacketReader().Open(packet[..length]).Value());
                Assert.Throws<ProtocolException>(() => new PacketReader().Open(packet[..length]).Values());
            }
        }
    }

    [Fact]
    public void An_uncast_enum_is_refused_where_it_is_written() =>
        Assert.Throws<ArgumentException>(() => new PropertyTable { ["Day"] = DayOfWeek.Monday });
}
