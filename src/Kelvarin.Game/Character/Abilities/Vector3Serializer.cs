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
}
