namespace Kelvarin.Engine.Graphics;

/// <summary>Whether a mesh casts a shadow.</summary>
public enum ShadowMode
{
    On,

    /// <summary>Use it for the backdrop beyond a map's walls: the shadow map spreads over every static mesh that casts.</summary>
    Off,
    ShadowsOnly,
}
