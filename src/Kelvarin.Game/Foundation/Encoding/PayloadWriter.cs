/*
 * Writes a header, then a boxed integer or a library entry with the root record, then an end
 * marker. A nested record is not written in place: its field gets a reference, and the record
 * waits in a queue that Write drains, so owners precede what they hold. The id and description
 * tables are never cleared, so a writer serves one Write call. PayloadLayout builds its template
 * from this output, so reader and writer change together.
 */
using System.Formats.Nrbf;
using System.Reflection;

namespace Kelvarin.Game.Foundation;

/// <summary>Writes one boxed integer or payload record as an MS-NRBF stream.</summary>
/// <param name="noted">Told of every value before it is written: the record and field it belongs to (none for a boxed
/// integer) and where in the stream it begins.</param>
internal sealed class PayloadWriter(BinaryWriter writer, Action<object?, FieldInfo?, long>? noted = null)
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const byte PrimitiveMember = 0;
    private const byte ClassMember = 4;

    /// <summary>
    /// Keyed by reference, so two equal but separate records get their own ids, while one held
    /// twice is written once.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, int> described = [];
    private readonly Queue<object> pending = new();

    public void Write(object root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);

        if (root is int number)
        {
            WriteBoxed(number);
        }
        else
        {
            Begin(SerializationRecordType.BinaryLibrary, LibraryId);
            writer.Write(PayloadClass.LibraryFullName);
            ids[root] = RootId;
            // An empty queue sets next to null and ends the loop; writing a record may queue more.
            for (var next = root; next is not null; pending.TryDequeue(out next))
                WriteRecord(next);
        }

        writer.Write((byte)SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// Null means a nested record; for any other unsupported type PayloadClass.Of throws, because
    /// the type is not marked.
    /// </summary>
    private static byte? PrimitiveCode(Type type) =>
        type == typeof(bool) ? 1 : type == typeof(byte) ? 2 : type == typeof(int) ? 8 : type == typeof(float) ? 11 : null;

    private void Begin(SerializationRecordType kind, int id)
    {
        writer.Write((byte)kind);
        writer.Write(id);
    }

    private void WriteBoxed(int number)
    {
        Begin(SerializationRecordType.SystemClassWithMembersAndTypes, RootId);
        writer.Write("System.Int32");
        writer.Write(1);
        writer.Write("m_value");
        writer.Write(PrimitiveMember);
        writer.Write(PrimitiveCode(typeof(int))!.Value);
        noted?.Invoke(null, null, writer.BaseStream.Position);
        writer.Write(number);
    }

    private void WriteRecord(object record)
    {
        var shape = PayloadClass.Of(record.GetType());
        // Only the first record of a type carries its description; later ones name that record's
        // id instead.
        if (described.TryAdd(record.GetType(), ids[record]))
        {
            Begin(SerializationRecordType.ClassWithMembersAndTypes, ids[record]);
            Describe(shape);
        }
        else
        {
            Begin(SerializationRecordType.ClassWithId, ids[record]);
            writer.Write(described[record.GetType()]);
        }

        foreach (var field in shape.Fields)
        {
            // Taken before the write, so the offset is the value's first byte, or that of the
            // reference or null for a nested record.
            noted?.Invoke(record, field, writer.BaseStream.Position);
            WriteValue(field.GetValue(record));
        }
    }

    private void Describe(PayloadClass shape)
    {
        writer.Write(shape.Name);
        writer.Write(shape.Fields.Length);
        foreach (var field in shape.Fields)
            writer.Write(field.Name);
        // Names, kinds and details form three separate runs, so these loops cannot be merged: a
        // bool then a record gives 0, 4, then 1, the class name and 2.
        foreach (var field in shape.Fields)
            writer.Write(PrimitiveCode(field.FieldType) is null ? ClassMember : PrimitiveMember);
        foreach (var field in shape.Fields)
        {
            if (PrimitiveCode(field.FieldType) is { } code)
            {
                writer.Write(code);
                continue;
            }

            writer.Write(PayloadClass.Of(field.FieldType).Name);
            writer.Write(LibraryId);
        }

        writer.Write(LibraryId);
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                writer.Write((byte)SerializationRecordType.ObjectNull);
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case byte small:
                writer.Write(small);
                break;
            case int whole:
                writer.Write(whole);
                break;
            case float real:
                writer.Write(real);
                break;
            // The root already holds one entry, so the first nested record gets 1 + 2 = 3 and the
            // next 4. A record seen before is only referenced again, so cycles end.
            default:
                // Ids run on from the library's.
                if (ids.TryAdd(value, ids.Count + LibraryId))
                    pending.Enqueue(value);
                Begin(SerializationRecordType.MemberReference, ids[value]);
                break;
        }
    }
}
