/*
 * Encodes messages into a growing buffer that is reused from packet to packet. Pack clears it and
 * lets the message write its op and fields through the chained methods, which all come down to
 * Take or Raw. Fields carry no names or tags, except for values written by Value, so a reader must
 * ask for them in the same order. Text, lists and tables start with a two-byte count.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>Builds one packet after another in the same buffer. Numbers are little-endian.</summary>
public sealed class PacketWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    public ReadOnlyMemory<byte> Written => buffer.WrittenMemory;

    public PacketWriter Clear()
    {
        // Only the position goes back to zero; the memory is kept, and the next packet overwrites
        // what earlier spans show.
        buffer.ResetWrittenCount();
        return this;
    }

    /// <summary>The message as a packet, valid until the writer is used again.</summary>
    public ReadOnlySpan<byte> Pack<T>(in T message) where T : IMessage
    {
        message.Write(Clear());
        return buffer.WrittenSpan;
    }

    public PacketWriter Op(Op op) => Byte((byte)op);

    public PacketWriter Kind(ValueKind kind) => Byte((byte)kind);

    public PacketWriter Byte(byte value)
    {
        Take(1)[0] = value;
        return this;
    }

    public PacketWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public PacketWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);
        return this;
    }

    public PacketWriter Long(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Take(sizeof(long)), value);
        return this;
    }

    public PacketWriter Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    public PacketWriter Double(double value) => Long(BitConverter.DoubleToInt64Bits(value));

    public PacketWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    public PacketWriter Count(int count)
    {
        // Counts end at 65,535; the checked cast throws OverflowException beyond that, where a
        // plain one would turn 65,536 into 0.
        BinaryPrimitives.WriteUInt16LittleEndian(Take(sizeof(ushort)), checked((ushort)count));
        return this;
    }

    public PacketWriter Text(string text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        // The count is of bytes, not characters, and is written before the space for the text is
        // taken: "é" becomes 2, 0, 0xC3, 0xA9.
        Encoding.UTF8.GetBytes(text, Count(length).Take(length));
        return this;
    }

    public PacketWriter Raw(ReadOnlySpan<byte> bytes)
    {
        // No length goes in front, so the caller writes a count first or puts the bytes last in
        // the packet.
        buffer.Write(bytes);
        return this;
    }

    public PacketWriter List<T>(IReadOnlyList<T> items, Action<PacketWriter, T> write)
    {
        Count(items.Count);
        foreach (var item in items)
            write(this, item);
        return this;
    }

    public PacketWriter Table(PropertyTable table)
    {
        Count(table.Count);
        foreach (var (key, value) in table)
            Text(key).Value(value);
        return this;
    }

    /// <summary>Writes a value behind the tag of its type.</summary>
    public PacketWriter Value(object? value)
    {
        // KindOf throws on an unsupported type before the tag is written, so only null, which is a
        // tag alone, reaches the default case below.
        Kind(WireValue.KindOf(value));
        return value switch
        {
            bool flag => Bool(flag),
            byte number => Byte(number),
            int number => Int(number),
            long number => Long(number),
            float number => Float(number),
            double number => Double(number),
            string text => Text(text),
            byte[] bytes => Count(bytes.Length).Raw(bytes),
            int[] numbers => List(numbers, static (writer, number) => writer.Int(number)),
            Vector3 vector => Vector(vector),
            _ => this,
        };
    }

    private Span<byte> Take(int length)
    {
        // GetSpan may give more than asked for, hence the cut. Fill the span before taking
        // another, since growth moves the buffer.
        var span = buffer.GetSpan(length)[..length];
        buffer.Advance(length);
        return span;
    }
}
