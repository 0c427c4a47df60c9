using Kelvarin.Protocol.Wire;

namespace Kelvarin.Services.Rooms;

/// <summary>One update of a view. Reading a value that is not there ends the callback with a warning.</summary>
public sealed class ViewStream
{
    internal ViewStream(bool isWriting) => IsWriting = isWriting;

    public bool IsWriting { get; }

    internal PacketWriter Writer { get; } = new();

    internal PacketReader Reader { get; } = new();

    public void Write(byte value) => Writer.Kind(ValueKind.Byte).Byte(value);

    public void Write(int value) => Writer.Kind(ValueKind.Int).Int(value);

    public void Write(float value) => Writer.Kind(ValueKind.Float).Float(value);

    public void Write(Vector3 value) => Writer.Kind(ValueKind.Vector).Vector(value);

    public byte ReadByte() => Expect(ValueKind.Byte).Byte();

    public int ReadInt() => Expect(ValueKind.Int).Int();

    public float ReadFloat() => Expect(ValueKind.Float).Float();

    public Vector3 ReadVector() => Expect(ValueKind.Vector).Vector();

    /// <summary>For a value that the owner does not always write.</summary>
    public bool TryReadVector(out Vector3 value)
    {
        var found = Reader.TryKind(ValueKind.Vector);
        value = found ? Reader.Vector() : default;
        return found;
    }

    private PacketReader Expect(ValueKind kind) =>
        Reader.TryKind(kind) ? Reader : throw new ProtocolException($"The update holds no {kind} here.");
}
