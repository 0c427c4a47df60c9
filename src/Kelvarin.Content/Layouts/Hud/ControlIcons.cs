/*
 * Draws the marks of the touch controls from path strings and keeps them in static fields, so that
 * `ControlsHud` can use one sprite on several controls, as it does with `Fire`.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The pictures on the on-screen controls.</summary>
public static class ControlIcons
{
    public static readonly Sprite Fire = Icons.Draw(lines: "M12 3v5M12 16v5M3 12h5M16 12h5", solid: "M10.5 10.5h3v3h-3Z");
    /// <summary>
    /// The circle is two half arcs, because an arc that ends where it starts draws nothing.
    /// </summary>
    public static readonly Sprite Aim = Icons.Draw(lines: "M4 12a8 8 0 1 0 16 0a8 8 0 1 0 -16 0ZM12 2v5M12 17v5M2 12h5M17 12h5");
    public static readonly Sprite Jump = Icons.Draw(lines: "M12 20V5M6 11l6-6 6 6M5 21h14");
    public static readonly Sprite Roll = Icons.Draw(lines: "M19 12a7 7 0 1 1-2-4.9M19 4v4h-4");
    public static readonly Sprite Dodge = Icons.Draw(lines: "M4 12h16M8 8l-4 4 4 4M16 8l4 4-4 4");
    public static readonly Sprite Grenade = Icons.Draw(
        lines: "M6.5 14a5.5 5.5 0 1 0 11 0a5.5 5.5 0 1 0 -11 0ZM10 8.5V6h4v2.5M14 6l3-2", solid: "M11 4h2v2h-2Z");
    public static readonly Sprite Shoulder = Icons.Draw(lines: "M4 9h13l-3-3M20 15H7l3 3");
}
