/*
 * Holds the shared palette and measures that the layouts read directly, so a change here reaches
 * every place that uses the value.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The colours and measures of the whole interface. Lengths are canvas units, on a grid of 8.</summary>
public static class Theme
{
    /// <summary>
    /// Being constants, the measures can be used in other constants and as default arguments; the
    /// colours come from a call and cannot.
    /// </summary>
    public const float Corner = 6f;
    public const float Margin = 48f;
    public const float ControlHeight = 64f;

    public const float TitleSize = 44f;
    public const float HeadingSize = 28f;
    public const float TextSize = 24f;
    public const float CaptionSize = 18f;

    public static readonly Color Ink = Color.Hex(0x0E141B);
    public static readonly Color Panel = Color.Hex(0x18222E, 0.92f);
    public static readonly Color Raised = Color.Hex(0x233142);
    public static readonly Color Line = Color.Hex(0x2C3B4D);
    public static readonly Color Text = Color.Hex(0xF2F5F8);
    public static readonly Color Muted = Color.Hex(0x93A3B5);
    public static readonly Color Accent = Color.Hex(0xFFB627);
    public static readonly Color Good = Color.Hex(0x4CD684);
    public static readonly Color Red = Color.Hex(0xFF5252);
    public static readonly Color Blue = Color.Hex(0x3FA9FF);

    /// <summary>
    /// Price in ShopKit colours a currency's icon with these, and Pieces also serves for any
    /// currency it does not know.
    /// </summary>
    public static readonly Color Gold = Color.Hex(0xFFD04D);
    public static readonly Color Cash = Color.Hex(0x6FDB9A);
    public static readonly Color Pieces = Color.Hex(0xB98CFF);
}
