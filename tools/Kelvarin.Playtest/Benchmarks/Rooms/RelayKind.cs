namespace Kelvarin.Playtest.Benchmarks;

/// <summary>The two servers that the rooms benchmark compares.</summary>
public enum RelayKind
{
    Bare,
    Rooms,
}
