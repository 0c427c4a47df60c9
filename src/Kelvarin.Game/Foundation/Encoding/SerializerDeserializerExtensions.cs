using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Kelvarin.Game.Foundation;

/// <summary>
/// Ability payloads as MS-NRBF streams. The bytes come from other players, so the caller's type decides what is built: the
/// stream's names are only compared with it.
/// </summary>
public static class SerializerDeserializerExtensions
{
    // Far above any real payload, and far below anything that could cost memory.
    private const int LongestPayload = 1024;

    /// <summary>Takes an int or a record marked with <see cref="PayloadAttribute"/>.</summary>
    public static byte[] Serializer(this object value)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        new PayloadWriter(writer).Write(value);
        return stream.ToArray();
    }

    /// <exception cref="SerializationException">The bytes are not a complete <typeparamref name="T"/>.</exception>
    public static T Deserializer<T>(this byte[] bytes)
    {
        if (bytes.Length > LongestPayload)
            throw new SerializationException("The payload is too long.");

        // The streams that peers send are laid out as this game's writer lays them out, and are read without the decoder's
        // records: those cost a few kilobytes at every climb that another player makes.
        if (PayloadLayout.Of<T>() is { } layout && layout.TryRead(bytes, out var read))
            return (T)read!;

        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes));
            return (T)(typeof(T) == typeof(int) && root is PrimitiveTypeRecord<int> boxed ? boxed.Value : Rebuild(root, typeof(T)));
        }
        catch (Exception fault) when (fault is not SerializationException)
        {
            throw new SerializationException("The payload is malformed.", fault);
        }
    }

    /// <summary>For a peer's bytes: logs and returns false when they are missing or unreadable.</summary>
    public static bool TryDeserialize<T>(this byte[]? bytes, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Deserializer<T>(bytes ?? [])!;
            return true;
        }
        catch (SerializationException fault)
        {
            Log.Warning($"Dropped an unreadable {typeof(T).Name} payload: {fault.Message}");
            value = default;
            return false;
        }
    }

    private static object Rebuild(object source, Type type)
    {
        if (type.IsPrimitive && source.GetType() == type && (source is not float real || float.IsFinite(real)))
            return source;

        var shape = PayloadClass.Of(type);
        if (source is not ClassRecord record || record.TypeName.FullName != shape.Name
            || record.TypeName.AssemblyName?.Name != PayloadClass.LibraryName)
        {
            throw new SerializationException($"The payload holds no {shape.Name}.");
        }

        var result = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in shape.Fields)
        {
            if (record.GetRawValue(field.Name) is { } member)
                field.SetValue(result, Rebuild(member, field.FieldType));
        }

        return result;
    }
}
