namespace Kelvarin.Protocol.Wire;

/// <summary>The tag in front of a typed value.</summary>
public enum ValueKind : byte
{
    Null,
    Bool,
    Byte,
    Int,
    Long,
    Float,
    Double,
    Text,
    Bytes,
    Ints,
    Vector,
}
