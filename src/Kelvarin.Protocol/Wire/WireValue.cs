/*
 * Decides which values can be sent, by their exact runtime type, and when two of them are equal.
 */
using System.Numerics;

namespace Kelvarin.Protocol.Wire;

/// <summary>The types that properties and call arguments may have.</summary>
public static class WireValue
{
    /// <summary>
    /// Nothing is converted: a short throws, though it would fit an int.
    /// </summary>
    public static ValueKind KindOf(object? value) => value switch
    {
        null => ValueKind.Null,
        bool => ValueKind.Bool,
        byte => ValueKind.Byte,
        int => ValueKind.Int,
        long => ValueKind.Long,
        float => ValueKind.Float,
        double => ValueKind.Double,
        string => ValueKind.Text,
        byte[] => ValueKind.Bytes,
        int[] => ValueKind.Ints,
        Vector3 => ValueKind.Vector,
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be sent; cast it to its wire type.", nameof(value)),
    };

    /// <summary>
    /// Arrays are compared by content, as Equals would compare references. Otherwise types must
    /// match too: int 1 differs from long 1.
    /// </summary>
    public static bool AreEqual(object? a, object? b) => (a, b) switch
    {
        (byte[] x, byte[] y) => x.AsSpan().SequenceEqual(y),
        (int[] x, int[] y) => x.AsSpan().SequenceEqual(y),
        _ => Equals(a, b),
    };
}
