namespace Kelvarin.Desktop.Rendering;

/// <summary>
/// The parts of the surface shader that a draw can do without. Each is a preprocessor symbol: FIRST_LIGHT and so on.
/// </summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Skinned = 1 << 0,
    Textured = 1 << 1,
    Blended = 1 << 2,
    Unlit = 1 << 3,
    SoftShadows = 1 << 4,
    BakedLight = 1 << 5,
    FirstLight = 1 << 6,
    SecondLight = 1 << 7,

    /// <summary>The third and fourth lights, with the second.</summary>
    MoreLights = 1 << 8,
}
