using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kelvarin.Game.Foundation;

/// <summary>
/// The stream that <see cref="PayloadWriter"/> makes of a payload type whose records are all present, with the places of
/// its values. A stream laid out exactly so is read straight from its bytes; any other goes to the full decoder.
/// </summary>
internal sealed class PayloadLayout
{
    // Records nest no deeper in a real payload; deeper, the full decoder reads them.
    private const int DeepestRecord = 4;

    private readonly byte[] template;
    private readonly Type[] records;
    // Each value's place in the stream, the record it belongs to (its index in records) and its field, in stream order.
    private readonly (int Offset, int Width, int Record, FieldInfo? Field)[] values;
    // The fields that hold a nested record, and that record's index.
    private readonly (int Record, FieldInfo Field, int Target)[] links;

    private PayloadLayout(Type type)
    {
        var made = new List<object>();
        var root = type == typeof(int) ? 0 : Sample(type, made, 0);
        var noted = new List<(object? Owner, FieldInfo? Field, long Offset)>();
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            new PayloadWriter(writer, (owner, field, offset) => noted.Add((owner, field, offset))).Write(root);
        template = stream.ToArray();

        int IndexOf(object? record) => record is null ? 0 : made.FindIndex(each => ReferenceEquals(each, record));
        records = type == typeof(int) ? [typeof(int)] : [.. made.Select(each => each.GetType())];
        values = [.. noted.Where(each => each.Field is null || !IsRecord(each.Field.FieldType))
            .Select(each => ((int)each.Offset, Width(each.Field?.FieldType ?? typeof(int)), IndexOf(each.Owner), each.Field))];
        links = [.. noted.Where(each => each.Field is not null && IsRecord(each.Field.FieldType))
            .Select(each => (IndexOf(each.Owner), each.Field!, IndexOf(each.Field!.GetValue(each.Owner))))];
    }

    /// <summary>Null when the type cannot be laid out so, such as a record that holds itself.</summary>
    public static PayloadLayout? Of<T>() => Cache<T>.Layout;

    /// <summary>
    /// False, and nothing made, unless the bytes are the stream that the writer would make of some complete value with
    /// finite numbers: what the full decoder would then build, without its records.
    /// </summary>
    public bool TryRead(ReadOnlySpan<byte> bytes, out object? value)
    {
        value = null;
        if (bytes.Length != template.Length)
            return false;

        var from = 0;
        foreach (var (offset, width, _, field) in values)
        {
            if (!bytes[from..offset].SequenceEqual(template.AsSpan(from, offset - from)) || !Readable(bytes.Slice(offset, width), field))
                return false;
            from = offset + width;
        }

        if (!bytes[from..].SequenceEqual(template.AsSpan(from)))
            return false;

        if (records[0] == typeof(int))
        {
            value = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(values[0].Offset, 4));
            return true;
        }

        var made = new object[records.Length];
        for (var i = 0; i < made.Length; i++)
            made[i] = RuntimeHelpers.GetUninitializedObject(records[i]);
        foreach (var (record, field, target) in links)
            field.SetValue(made[record], made[target]);
        foreach (var (offset, width, record, field) in values)
            field!.SetValue(made[record], Read(bytes.Slice(offset, width), field.FieldType));

        value = made[0];
        return true;
    }

    private static bool IsRecord(Type type) => !type.IsPrimitive;

    private static int Width(Type type) => type == typeof(bool) || type == typeof(byte) ? 1 : 4;

    // The writer writes a truth as 0 or 1, and only finite numbers are accepted: anything else is for the full decoder.
    private static bool Readable(ReadOnlySpan<byte> bytes, FieldInfo? field) => field?.FieldType switch
    {
        { } type when type == typeof(bool) => bytes[0] <= 1,
        { } type when type == typeof(float) => float.IsFinite(BinaryPrimitives.ReadSingleLittleEndian(bytes)),
        _ => true,
    };

    private static object Read(ReadOnlySpan<byte> bytes, Type type)
    {
        if (type == typeof(bool))
            return bytes[0] != 0;
        if (type == typeof(byte))
            return bytes[0];
        return type == typeof(int) ? (object)BinaryPrimitives.ReadInt32LittleEndian(bytes) : BinaryPrimitives.ReadSingleLittleEndian(bytes);
    }

    // A value of the type with every nested record present, each a record of its own.
    private static object Sample(Type type, List<object> made, int depth)
    {
        if (depth > DeepestRecord)
            throw new InvalidOperationException($"{type.Name} nests too deeply.");

        var shape = PayloadClass.Of(type);
        var sample = RuntimeHelpers.GetUninitializedObject(type);
        made.Add(sample);
        foreach (var field in shape.Fields)
        {
            if (IsRecord(field.FieldType))
                field.SetValue(sample, Sample(field.FieldType, made, depth + 1));
        }

        return sample;
    }

    // Made once for each payload type, from the type alone, and never changed.
    private static class Cache<T>
    {
        public static readonly PayloadLayout? Layout = Make();

        private static PayloadLayout? Make()
        {
            try
            {
                return new PayloadLayout(typeof(T));
            }
            catch (Exception fault) when (fault is InvalidOperationException or System.Runtime.Serialization.SerializationException)
            {
                return null;
            }
        }
    }
}
