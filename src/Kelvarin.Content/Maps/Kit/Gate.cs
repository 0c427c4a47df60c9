namespace Kelvarin.Content.Maps;

/// <summary>A gap in a rim, at a place on the map.</summary>
public readonly record struct Gate(float X, float Z, float Width = 3)
{
    public Vector2 Middle => new(X, Z);

    public bool IsOn(Vector2 from, Vector2 to) =>
        Vector2.Distance(Middle, Vector2.Clamp(Middle, Vector2.Min(from, to), Vector2.Max(from, to))) < 0.5f;
}
