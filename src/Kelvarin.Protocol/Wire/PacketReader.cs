using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>Reads what <see cref="PacketWriter"/> wrote. Anything else throws <see cref="ProtocolException"/>.</summary>
public sealed class PacketReader
{
    /// <summary>Names kept for reuse: the same few keys and call names come in every packet.</summary>
    private const int MaxKeptNames = 256;

    private static readonly object True = true, False = false;
    private static readonly object[] Bytes = [.. Enumerable.Range(0, 256).Select(static number => (object)(byte)number)];
    private static readonly object[] Ints = [.. Enumerable.Range(0, KeptInts).Select(static number => (object)(number + MinKeptInt))];
    private const int MinKeptInt = -16, KeptInts = 1040;

    private Dictionary<string, string>? names;

    /// <summary>What has not been read yet.</summary>
    public ReadOnlyMemory<byte> Rest { get; private set; }

    public bool AtEnd => Rest.IsEmpty;

    public PacketReader Open(ReadOnlyMemory<byte> packet)
    {
        Rest = packet;
        return this;
    }

    /// <summary>Passes a message through, once sure that nothing follows it.</summary>
    public T Whole<T>(T message) => AtEnd ? message : throw new ProtocolException("Bytes follow the end of the message.");

    public Op Op() => (Op)Byte();

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() != 0;

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public float Float() => BitConverter.Int32BitsToSingle(Int());

    public double Double() => BitConverter.Int64BitsToDouble(Long());

    public Vector3 Vector() => new(Float(), Float(), Float());

    public int Count() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public string Text() => Encoding.UTF8.GetString(Take(Count()));

    public string Name()
    {
        var bytes = Take(Count());
        // No character takes more than three bytes, so more bytes than this make too long a name.
        if (bytes.Length > RoomLimits.MaxName * 3)
            throw new ProtocolException("A name is too long.");

        Span<char> chars = stackalloc char[bytes.Length];
        chars = chars[..Encoding.UTF8.GetChars(bytes, chars)];
        if (chars.Length > RoomLimits.MaxName)
            throw new ProtocolException("A name is too long.");

        names ??= [];
        var kept = names.GetAlternateLookup<ReadOnlySpan<char>>();
        if (kept.TryGetValue(chars, out var name))
            return name;

        name = new string(chars);
        if (names.Count < MaxKeptNames)
            names.Add(name, name);
        return name;
    }

    public List<T> List<T>(Func<PacketReader, T> read)
    {
        // Grown as items arrive: the count alone must not buy memory.
        var items = new List<T>();
        for (var left = Count(); left > 0; left--)
            items.Add(read(this));
        return items;
    }

    public PropertyTable Table()
    {
        var table = new PropertyTable();
        for (var left = Count(); left > 0; left--)
            table[Name()] = Value();
        return table;
    }

    public object? Value() => (ValueKind)Byte() switch
    {
        ValueKind.Null => null,
        ValueKind.Bool => Bool() ? True : False,
        ValueKind.Byte => Bytes[Byte()],
        ValueKind.Int => Boxed(Int()),
        ValueKind.Long => Long(),
        ValueKind.Float => Float(),
        ValueKind.Double => Double(),
        ValueKind.Text => Text(),
        ValueKind.Bytes => Take(Count()).ToArray(),
        ValueKind.Ints => List(static reader => reader.Int()).ToArray(),
        ValueKind.Vector => Vector(),
        _ => throw UnknownKind(),
    };

    /// <summary>Steps over the next tag if it is of that kind.</summary>
    public bool TryKind(ValueKind kind)
    {
        if (AtEnd || Rest.Span[0] != (byte)kind)
            return false;

        Take(1);
        return true;
    }

    /// <summary>The rest of the packet, checked to be whole typed values without building any of them.</summary>
    public ReadOnlyMemory<byte> Values()
    {
        var values = Rest;
        while (!AtEnd)
        {
            Take((ValueKind)Byte() switch
            {
                ValueKind.Null => 0,
                ValueKind.Bool or ValueKind.Byte => 1,
                ValueKind.Int or ValueKind.Float => 4,
                ValueKind.Long or ValueKind.Double => 8,
                ValueKind.Vector => 12,
                ValueKind.Text or ValueKind.Bytes => Count(),
                ValueKind.Ints => Count() * sizeof(int),
                _ => throw UnknownKind(),
            });
        }

        return values;
    }

    /// <summary>Small numbers share their boxes, which nobody can change.</summary>
    private static object Boxed(int number) =>
        (uint)(number - MinKeptInt) < KeptInts ? Ints[number - MinKeptInt] : number;

    private static ProtocolException UnknownKind() => new("A value is of no known type.");

    private ReadOnlySpan<byte> Take(int length)
    {
        if (length > Rest.Length)
            throw new ProtocolException("The packet ends too soon.");

        var taken = Rest.Span[..length];
        Rest = Rest[length..];
        return taken;
    }
}
