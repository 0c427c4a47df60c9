/*
 * Holds shared colours as get-only values made once, so a change here recolours the map pieces
 * that read them, including those that shade them lighter or darker.
 */
namespace Kelvarin.Content.Maps;

/// <summary>Colours that mean the same on every map.</summary>
public static class Paints
{
    /// <summary>Marks what can be climbed, vaulted or wall-run.</summary>
    public static Color Marking { get; } = Color.Hex(0xF5B82E);

    public static Color Concrete { get; } = Color.Hex(0xB4B0A8);

    public static Color DarkSteel { get; } = Color.Hex(0x46505A);

    public static Color Steel { get; } = Color.Hex(0x98A2AA);

    public static Color Glass { get; } = Color.Hex(0x4A6A84);

    public static Color Lamplight { get; } = Color.Hex(0xFFD9A0);

    /// <summary>
    /// Shaded to 0.55 it is also bark, and to 0.42 the soil of planters.
    /// </summary>
    public static Color Timber { get; } = Color.Hex(0xC09660);

    public static Color Leaves { get; } = Color.Hex(0x6C9648);

    public static Color Rubber { get; } = Color.Hex(0x2A2C30);

    public static Color Snow { get; } = Color.Hex(0xEEF3FA);

    public static Color Chalk { get; } = Color.Hex(0xE6E2D6);
}
