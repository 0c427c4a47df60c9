namespace Kelvarin.Game.Character;

/// <summary>Three floats that travel inside ability payloads.</summary>
[Payload]
public sealed class Vector3Serializer
{
    public float x;
    public float y;
    public float z;

    public Vector3Serializer() { }

    public Vector3Serializer(Vector3 v) => Fill(v);

    public Vector3 V3
    {
        get => new(x, y, z);
        set => Fill(value);
    }

    public void Fill(Vector3 v) => (x, y, z) = (v.X, v.Y, v.Z);

    /// <summary>
    /// A point read from a peer's record: false when it is not finite, or missing, since a decoded record's constructor never
    /// runs.
    /// </summary>
    public static bool IsPoint(Vector3Serializer? sent, out Vector3 point)
    {
        point = sent?.V3 ?? default;
        return sent is not null && float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z);
    }
}
