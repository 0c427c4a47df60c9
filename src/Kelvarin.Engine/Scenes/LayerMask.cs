namespace Kelvarin.Engine.Scenes;

/// <summary>A set of the 32 object layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    /// <summary>The one layer that casts without a mask pass through.</summary>
    public const int IgnoreRaycastLayer = 2;

    public static LayerMask None => default;
    public static LayerMask All => new(~0);

    /// <summary>What a cast sees unless it is given a mask.</summary>
    public static LayerMask Castable => ~Of(IgnoreRaycastLayer);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
