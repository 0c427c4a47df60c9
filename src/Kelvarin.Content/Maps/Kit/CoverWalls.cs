namespace Kelvarin.Content.Maps;

/// <summary>
/// Walls to take cover behind, long along x and faced from -z. Their solid is one box, so that every face is vertical, and
/// nothing stands beyond their ends, where a body in cover steps out to aim.
/// </summary>
public static class CoverWalls
{
    /// <summary>Low enough to aim over (the high-wall probe looks at 1.4 m), high enough to hide a crouch.</summary>
    public const float LowHeight = 1f;

    /// <summary>Too high to aim over or to vault: a body aims only round its ends.</summary>
    public const float HighHeight = 2.3f;

    /// <summary>Long enough to slide along, and for a middle that is more than half a metre from either end.</summary>
    public const float Length = 3f;

    public const float LowDepth = 0.6f, HighDepth = 0.45f;

    private static readonly Cladding Block = new(Surfaces.Concrete, Color.Hex(0xA7A59E), Paints.Concrete);
    private static readonly Cladding Panel = new(Surfaces.Masonry, Color.Hex(0x8F8A84), Paints.Concrete);

    /// <summary>A waist-high block with a plinth and a chamfered cap.</summary>
    public static Piece Low(float length = Length) => new("Low cover", Block.Substance, wall =>
    {
        Block.Face(wall).Stand(Vector3.Zero, new Vector3(length - 0.06f, LowHeight - 0.1f, LowDepth - 0.08f), 0.02f);
        Block.Edge(wall, 0.8f).Stand(Vector3.Zero, new Vector3(length, 0.16f, LowDepth), 0.02f);
        Block.Edge(wall).Box(Vector3.Up * (LowHeight - 0.06f), new Vector3(length, 0.12f, LowDepth), 0.035f);
        foreach (var x in Structures.Spread(length, every: 1.5f))
            Block.Edge(wall, 0.9f).Stand(Vector3.Right * x, new Vector3(0.05f, LowHeight - 0.12f, LowDepth + 0.01f));
    }, Piece.Standing(new Vector3(length, LowHeight, LowDepth)));

    /// <summary>A head-high panel wall between two piers, capped with a coping.</summary>
    public static Piece High(float length = Length) => new("High cover", Panel.Substance, wall =>
    {
        Panel.Face(wall).Stand(Vector3.Zero, new Vector3(length - 0.3f, HighHeight - 0.12f, HighDepth - 0.06f));
        Panel.Edge(wall, 0.8f).Stand(Vector3.Zero, new Vector3(length - 0.2f, 0.3f, HighDepth));
        Panel.Edge(wall).Box(Vector3.Up * (HighHeight - 0.07f), new Vector3(length, 0.14f, HighDepth), 0.03f);
        wall.BothSides(_ => Panel.Edge(wall, 0.9f).Stand(Vector3.Right * (length / 2 - 0.15f), new Vector3(0.3f, HighHeight - 0.1f, HighDepth), 0.02f));
    }, Piece.Standing(new Vector3(length, HighHeight, HighDepth)));
}
