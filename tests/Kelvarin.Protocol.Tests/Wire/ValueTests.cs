/*
 * Sends values and names through PacketWriter and PacketReader and checks that they come back
 * unchanged, and that cut or oversized input raises ProtocolException. Tests take the finished
 * bytes from Written and hand them to Open, which must come before any read. Opening again starts
 * the same reader over on the given bytes.
 */
using System.Numerics;
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Protocol.Tests.Wire;

public sealed class ValueTests
{
    private static readonly object?[] OneOfEach =
        [null, true, (byte)255, -1, long.MinValue, 0.1f, 0.1, "☀ é", new byte[] { 1, 2 }, new[] { -1 }, new Vector3(1, 2, 3),
            // Small numbers are read into shared boxes: both ends of that range and either side of them.
            false, (byte)0, -17, -16, 0, 1023, 1024, int.MinValue, int.MaxValue];

    [Fact]
    public void Values_keep_their_exact_type_and_a_cut_one_is_refused()
    {
        foreach (var value in OneOfEach)
        {
            var packet = new PacketWriter().Value(value).Written;

            var read = new PacketReader().Open(packet).Value();

            // The null entry has no type, so both sides give null here and the next check alone
            // proves it.
            Assert.Equal(value?.GetType(), read?.GetType());
            Assert.Equal(value, read);
            // Values hands back encoded bytes, not decoded objects, so with one value written it
            // must equal the whole packet.
            Assert.Equal(packet, new PacketReader().Open(packet).Values());
            // Lengths run from one byte to one short of the end, so every non-empty proper prefix
            // must be refused by both readers.
            for (var length = 1; length < packet.Length; length++)
            {
                Assert.Throws<ProtocolException>(() => new PacketReader().Open(packet[..length]).Value());
                Assert.Throws<ProtocolException>(() => new PacketReader().Open(packet[..length]).Values());
            }
        }
    }

    // A name may have 128 characters, however many bytes each takes; a paired character counts twice.
    [Theory]
    [InlineData("Fire", 1, true)]
    [InlineData("", 1, true)]
    [InlineData("☀ é", 1, true)]
    [InlineData("a", 128, true)]
    [InlineData("a", 129, false)]
    [InlineData("€", 128, true)]
    [InlineData("€", 129, false)]
    [InlineData("😀", 64, true)]
    [InlineData("😀", 65, false)]
    public void A_name_reads_back_as_written_each_time_and_a_long_one_is_refused(string part, int times, bool fits)
    {
        var name = string.Concat(Enumerable.Repeat(part, times));
        // Replaces the first repetition of part with "x": 128 times "a" becomes "x" and 127 times
        // "a", a name of equal length that differs only at its start.
        var other = "x" + name[part.Length..];
        var reader = new PacketReader();
        var packet = new PacketWriter().Text(name).Text(other).Text(name).Written;

        if (!fits)
        {
            // Writing the long name has already succeeded, so the limit is enforced by Name when
            // reading.
            Assert.Throws<ProtocolException>(() => reader.Open(packet).Name());
            return;
        }

        reader.Open(packet);
        Assert.Equal([name, other, name], [reader.Name(), reader.Name(), reader.Name()]);
        Assert.Equal(name, reader.Open(packet).Name());
    }

    /// <summary>
    /// The exception comes from setting the table entry, before any packet is written.
    /// </summary>
    [Fact]
    public void An_uncast_enum_is_refused_where_it_is_written() =>
        Assert.Throws<ArgumentException>(() => new PropertyTable { ["Day"] = DayOfWeek.Monday });
}
