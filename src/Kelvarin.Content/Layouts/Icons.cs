/*
 * Turns short SVG path strings into square white sprites, which take on whatever tint the layouts
 * give them. Each icon field calls Draw, which wraps a drawing callback in a named texture; the
 * callback fills the solid outlines first and strokes the lines over them with the same paint. The
 * texture's name comes from the calling member, so renaming a field renames its texture too. Glow
 * alone skips Draw and paints a gradient straight in pixels.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kelvarin.Content.Layouts;

/// <summary>White pictograms on a 24-unit grid, to be tinted. Each is rasterised when it is first drawn.</summary>
public static class Icons
{
    /// <summary>
    /// Width and height of each texture. One grid unit covers 128 / 24, about 5.33 pixels, so a
    /// 2-unit stroke comes out about 10.7 pixels wide.
    /// </summary>
    private const int Pixels = 128;
    /// <summary>
    /// A float, so that Pixels / Grid keeps its fraction; with two integers the scale would drop to
    /// 5 and the icons would no longer fill their textures.
    /// </summary>
    private const float Grid = 24f;

    // Navigation
    public static readonly Sprite Back = Draw(lines: "M20 12H5M11 5l-7 7 7 7");
    public static readonly Sprite Close = Draw(lines: "M6 6l12 12M18 6 6 18");
    public static readonly Sprite Check = Draw(lines: "M4.5 12.5l5 5L19.5 7");
    public static readonly Sprite ChevronDown = Draw(lines: "M6 9l6 6 6-6");
    public static readonly Sprite ChevronLeft = Draw(lines: "M15 5l-7 7 7 7");
    public static readonly Sprite ChevronRight = Draw(lines: "M9 5l7 7-7 7");
    public static readonly Sprite Plus = Draw(lines: "M12 5v14M5 12h14");
    public static readonly Sprite Minus = Draw(lines: "M5 12h14");
    public static readonly Sprite Play = Draw(solid: "M7 4l13 8-13 8Z");
    public static readonly Sprite Pause = Draw(solid: "M6 4h4v16H6ZM14 4h4v16h-4Z");
    /// <summary>
    /// The long arc runs clockwise about (12, 12) from (20, 12) to (17.4, 6.1), then a line leads
    /// to (20, 8.5). The arrowhead has its corner at that same point, so move both together.
    /// </summary>
    public static readonly Sprite Refresh = Draw(lines: "M20 12a8 8 0 1 1-2.6-5.9L20 8.5M20 3.5v5h-5");
    /// <summary>
    /// Circles here are two half arcs, since an SVG arc that ends where it starts draws nothing.
    /// This one starts at (4, 10.5) and goes 13 right and 13 back, giving radius 6.5 about (10.5,
    /// 10.5).
    /// </summary>
    public static readonly Sprite Search = Draw(lines: "M4 10.5a6.5 6.5 0 1 0 13 0a6.5 6.5 0 1 0 -13 0ZM15.5 15.5l5 5");
    /// <summary>
    /// The 1-unit dashes on the left become short pills 3 units long, as the round caps add 1 unit
    /// at each end.
    /// </summary>
    public static readonly Sprite List = Draw(lines: "M9 6h11M9 12h11M9 18h11M4 6h1M4 12h1M4 18h1");
    public static readonly Sprite Home = Draw(lines: "M3 11.5l9-8 9 8M6 10v10h12V10");
    public static readonly Sprite Exit = Draw(lines: "M10 4H5v16h5M10 12h11M16.5 7.5 21 12l-4.5 4.5");
    public static readonly Sprite Link = Draw(lines: "M10 5H5v14h14v-5M14 4h6v6M20 4l-9 9");
    public static readonly Sprite Move = Draw(lines: "M12 3v18M3 12h18M9 6l3-3 3 3M9 18l3 3 3-3M6 9l-3 3 3 3M18 9l3 3-3 3");

    // Settings and notices
    public static readonly Sprite Gear = Draw(
        lines: "M9.6 5.4 9.9 2.2 14.1 2.2 14.4 5.4 16.5 6.6 19.4 5.3 21.5 8.9 18.9 10.8 18.9 13.2 21.5 15.1 19.4 18.7 16.5 17.4"
        + " 14.4 18.6 14.1 21.8 9.9 21.8 9.6 18.6 7.5 17.4 4.6 18.7 2.5 15.1 5.1 13.2 5.1 10.8 2.5 8.9 4.6 5.3 7.5 6.6Z"
        + "M9 12a3 3 0 1 0 6 0a3 3 0 1 0 -6 0Z");
    public static readonly Sprite Monitor = Draw(lines: "M3 4.5h18v12H3ZM8 20.5h8M12 17v3");
    public static readonly Sprite Speaker = Draw(
        lines: "M15.5 9a4.5 4.5 0 0 1 0 6M18.5 6a8.5 8.5 0 0 1 0 12",
        solid: "M3 9h4l5.5-5v16L7 15H3Z");
    public static readonly Sprite Mouse = Draw(lines: "M6 9a6 6 0 0 1 12 0v6a6 6 0 0 1-12 0ZM12 7v4");
    public static readonly Sprite Picture = Draw(
        lines: "M3 5h18v14H3ZM3 17l6-6 5 5 3-3 4 4",
        solid: "M14.5 9a1.5 1.5 0 1 0 3 0a1.5 1.5 0 1 0 -3 0Z");
    /// <summary>
    /// The dot is solid while the triangle is only stroked, so there is no filled shape round the
    /// dot for it to cut, and it shows as a white spot.
    /// </summary>
    public static readonly Sprite Warning = Draw(
        lines: "M12 3.5 22 20.5H2ZM12 10v4",
        solid: "M10.8 17.2a1.2 1.2 0 1 0 2.4 0a1.2 1.2 0 1 0 -2.4 0Z");
    public static readonly Sprite Info = Draw(
        lines: "M2.5 12a9.5 9.5 0 1 0 19 0a9.5 9.5 0 1 0 -19 0ZM12 11.5v5",
        solid: "M10.7 7.8a1.3 1.3 0 1 0 2.6 0a1.3 1.3 0 1 0 -2.6 0Z");
    /// <summary>
    /// The slot lies inside the solid body and so becomes a keyhole: a ray going right from (12,
    /// 15) crosses the slot's edge at 13 and the body's at 19, an even count, which leaves that
    /// point unfilled.
    /// </summary>
    public static readonly Sprite Lock = Draw(lines: "M8 10V7.5a4 4 0 0 1 8 0V10", solid: "M5 10h14v11H5ZM11 13.5v4h2v-4Z");
    public static readonly Sprite Clock = Draw(lines: "M2.5 12a9.5 9.5 0 1 0 19 0a9.5 9.5 0 1 0 -19 0ZM12 7v5l3.5 2.5");
    public static readonly Sprite Globe = Draw(
        lines: "M2.5 12a9.5 9.5 0 1 0 19 0a9.5 9.5 0 1 0 -19 0ZM3 12h18M12 2.5c-5.5 5-5.5 14 0 19 5.5-5 5.5-14 0-19");
    /// <summary>
    /// Bars share a base at y 19 and grow by 4 units each: 2, 6, 10 and 14 long.
    /// </summary>
    public static readonly Sprite Signal = Draw(lines: "M5 19v-2M9.7 19v-6M14.3 19V9M19 19V5");

    // People
    public static readonly Sprite User = Draw(lines: "M8 8a4 4 0 1 0 8 0a4 4 0 1 0 -8 0ZM4 21c0-8 16-8 16 0");
    public static readonly Sprite Users = Draw(
        lines: "M5.5 8.5a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0ZM2 20c0-6.5 14-6.5 14 0M16 5.2a3.5 3.5 0 0 1 0 6.6"
        + "M19 15.5c2 1 3 2.5 3 4.5");
    public static readonly Sprite Agent = Draw(
        lines: "M5 11a7 7.5 0 0 1 14 0v5l-4 5H9l-4-5Z",
        solid: "M7.5 10.5h9V13l-2 1.5h-5l-2-1.5Z");
    public static readonly Sprite Bot = Draw(
        lines: "M4.5 8h15v12h-15ZM12 8V4M9.5 16.5h5",
        solid: "M7.5 12.3a1.5 1.5 0 1 0 3 0a1.5 1.5 0 1 0 -3 0ZM13.5 12.3a1.5 1.5 0 1 0 3 0a1.5 1.5 0 1 0 -3 0Z"
        + "M10.3 3.5a1.7 1.7 0 1 0 3.4 0a1.7 1.7 0 1 0 -3.4 0Z");
    public static readonly Sprite Chat = Draw(lines: "M3.5 4.5h17v12H11l-4.5 4v-4h-3ZM8 10.5h8");
    public static readonly Sprite Mail = Draw(lines: "M3 5h18v14H3ZM3.5 6.5l8.5 7 8.5-7");
    public static readonly Sprite Book = Draw(
        lines: "M12 6.5C9.5 4.5 6 4.5 3 5v13.5c3-.5 6.5-.5 9 1.5 2.5-2 6-2 9-1.5V5c-3-.5-6.5-.5-9 1.5V20");

    // Rewards
    public static readonly Sprite Gold = Draw(
        solid: "M2 12a10 10 0 1 0 20 0a10 10 0 1 0 -20 0ZM4.2 12a7.8 7.8 0 1 0 15.6 0a7.8 7.8 0 1 0 -15.6 0Z"
        + "M5.4 12a6.6 6.6 0 1 0 13.2 0a6.6 6.6 0 1 0 -13.2 0ZM12 7.5l3.2 4.5-3.2 4.5L8.8 12Z");
    public static readonly Sprite Cash = Draw(
        solid: "M1.5 5.5h21v13h-21ZM8.2 12a3.8 3.8 0 1 0 7.6 0a3.8 3.8 0 1 0 -7.6 0Z"
        + "M3.8 12a1.2 1.2 0 1 0 2.4 0a1.2 1.2 0 1 0 -2.4 0ZM17.8 12a1.2 1.2 0 1 0 2.4 0a1.2 1.2 0 1 0 -2.4 0Z");
    /// <summary>
    /// The facets must not touch, or they would merge into one blot. The gaps are 1.5 units: the
    /// top ends at y 9 and the lower three start at 10.5.
    /// </summary>
    public static readonly Sprite Piece = Draw(
        solid: "M6.5 3.5h11l4.5 5.5H2ZM2 10.5h5.5L10.5 21ZM9 10.5h6L12 22ZM16.5 10.5H22L13.5 21Z");
    public static readonly Sprite Crate = Draw(
        lines: "M12 2.5l8.5 4.5v10L12 21.5 3.5 17V7ZM4 7.3l8 4.2 8-4.2M12 11.5V21M8 5l8.3 4.3v3");
    public static readonly Sprite Store = Draw(lines: "M4.5 8h15l1 13h-17ZM8.5 11V6.5a3.5 3.5 0 0 1 7 0V11");
    public static readonly Sprite Trophy = Draw(
        lines: "M7 3.5h10V10a5 5 0 0 1-10 0ZM7 6H3c0 4 1.5 5.5 4 5.5M17 6h4c0 4-1.5 5.5-4 5.5M12 15v5M8 20.5h8");
    public static readonly Sprite Star = Draw(
        solid: "M12 2.3 14.8 8.9 22 9.6 16.6 14.3 18.2 21.3 12 17.6 5.8 21.3 7.4 14.3 2 9.6 9.2 8.9Z");
    public static readonly Sprite Rank = Draw(lines: "M5 9l7-5 7 5M5 14.5l7-5 7 5M5 20l7-5 7 5");
    public static readonly Sprite Video = Draw(lines: "M2.5 5h19v14h-19Z", solid: "M9.5 8.3 16 12l-6.5 3.7Z");

    // Combat
    public static readonly Sprite Crosshair = Draw(
        lines: "M4.5 12a7.5 7.5 0 1 0 15 0a7.5 7.5 0 1 0 -15 0ZM12 2v5M12 17v5M2 12h5M17 12h5",
        solid: "M10.6 12a1.4 1.4 0 1 0 2.8 0a1.4 1.4 0 1 0 -2.8 0Z");
    /// <summary>
    /// The eyes lie inside the solid head and so are cut out of it, unlike Bot's, which sit in a
    /// stroked box and are painted.
    /// </summary>
    public static readonly Sprite Skull = Draw(
        solid: "M3.5 11a8.5 8.5 0 0 1 17 0c0 3-1.2 4.8-3.5 6v4.5h-2.5V19h-1.3v2.5h-2.4V19H9.5v2.5H7V17c-2.3-1.2-3.5-3-3.5-6Z"
        + "M6.2 11.8a2.3 2.3 0 1 0 4.6 0a2.3 2.3 0 1 0 -4.6 0ZM13.2 11.8a2.3 2.3 0 1 0 4.6 0a2.3 2.3 0 1 0 -4.6 0Z");
    public static readonly Sprite Headshot = Draw(
        lines: "M12 1.5V4M12 20v2.5M1.5 12H4M20 12h2.5M3.5 12a8.5 8.5 0 1 0 17 0a8.5 8.5 0 1 0 -17 0Z",
        solid: "M7.5 11.2a4.5 4.5 0 0 1 9 0c0 1.8-.7 2.6-2 3.3v2.5h-5v-2.5c-1.3-.7-2-1.5-2-3.3Z"
        + "M8.9 11.5a1.2 1.2 0 1 0 2.4 0a1.2 1.2 0 1 0 -2.4 0ZM12.7 11.5a1.2 1.2 0 1 0 2.4 0a1.2 1.2 0 1 0 -2.4 0Z");
    public static readonly Sprite Flag = Draw(lines: "M5 21.5V3", solid: "M5 3h15.5L17 8l3.5 5H5Z");
    public static readonly Sprite Shield = Draw(lines: "M12 2.5l8 3V12c0 5-4 8-8 9.5C8 20 4 17 4 12V5.5Z");
    public static readonly Sprite Health = Draw(solid: "M9 3h6v6h6v6h-6v6H9v-6H3V9h6Z");
    public static readonly Sprite Explosion = Draw(
        solid: "M12 1l2 6.5L20 4l-3 6 6 2-6 2.2L20 20l-6-3-2 6-2-6-6 3 3-6-6-2 6-2-3-6 6 3.5Z");
    public static readonly Sprite Rifle = Draw(
        solid: "M.5 9.5H6l1-1h2V7h4v1.5h7V7.5h1v2h2.5v1.2H19V12h-5l1.2 4.5-2.4.8L11.4 12.5H9.5L8.3 16H6.2l.9-3.8H5L.5 14Z");
    public static readonly Sprite Pistol = Draw(
        solid: "M3 6h1V5h1.5v1H20V5h1v1h1v4.5h-7l-1 3.5h-4l-1.2 5.5H3l2-8.5-2-1ZM10.8 10.8l-.5 2h2.8l.6-2Z");
    /// <summary>
    /// The two bands are slots cut in the round body. They run from x 5 to 17, just short of its
    /// edge, so a thin rim holds the body together; the cap ends at y 7.2, above the body's top at
    /// 8.
    /// </summary>
    public static readonly Sprite Grenade = Draw(
        lines: "M14 4.5c4 .5 6 4 6 9",
        solid: "M4 15a7 7 0 1 0 14 0a7 7 0 1 0 -14 0ZM8.5 3h5v4.2h-5ZM5 12.5h12v1H5ZM5 16.5h12v1H5Z");
    public static readonly Sprite Bullet = Draw(
        solid: "M12 1.5c2.3 2 3.2 4.5 3.2 7H8.8c0-2.5.9-5 3.2-7ZM8.3 9.7h7.4v9.5H8.3ZM7.7 20.3h8.6v2.2H7.7Z");
    public static readonly Sprite Aim = Draw(
        lines: "M3.5 8V3.5H8M16 3.5h4.5V8M20.5 16v4.5H16M8 20.5H3.5V16M8.5 12a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0Z");
    public static readonly Sprite Jump = Draw(lines: "M12 16V4M6.5 9 12 3.5 17.5 9M5 20.5h14");
    public static readonly Sprite Roll = Draw(lines: "M7 17a7 7 0 1 1 11.5-3M15 11.5l3.3 3.5 3.7-3M4 21h16");
    public static readonly Sprite Dodge = Draw(
        lines: "M8 6l-6 6 6 6M16 6l6 6-6 6",
        solid: "M9.8 12a2.2 2.2 0 1 0 4.4 0a2.2 2.2 0 1 0 -4.4 0Z");
    public static readonly Sprite Swap = Draw(lines: "M4 8h16M16 4l4 4-4 4M20 16H4M8 12l-4 4 4 4");

    // Plain shapes
    public static readonly Sprite Pointer = Draw(solid: "M12 2l8 19-8-4.5L4 21Z");
    public static readonly Sprite Triangle = Draw(solid: "M12 4l10 16H2Z");
    public static readonly Sprite Diamond = Draw(solid: "M12 1l11 11-11 11L1 12Z");
    public static readonly Sprite Hexagon = Draw(solid: "M12 .5l10 5.75v11.5l-10 5.75-10-5.75V6.25Z");
    /// <summary>
    /// Radius 11.7 about (12, 12) leaves 0.3 units, or 1.6 pixels, clear on each side for the
    /// smoothed edge.
    /// </summary>
    public static readonly Sprite Disc = Draw(solid: "M0.3 12a11.7 11.7 0 1 0 23.4 0a11.7 11.7 0 1 0 -23.4 0Z");

    /// <summary>A soft spot that fades to nothing at its rim.</summary>
    public static readonly Sprite Glow = new(Texture.Draw(nameof(Glow), Pixels, Pixels, canvas =>
    {
        // Without explicit positions the stops are evenly spaced: alpha 255 at the centre, 90 at
        // 32 pixels out, 0 at 64. All three stay white, so only the opacity changes along the
        // fade.
        SKColor[] falloff = [SKColors.White, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)];
        using var paint = new SKPaint();
        // Clamp carries the last stop on past the radius, which keeps the corners, about 90 pixels
        // from the centre, fully transparent.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(Pixels / 2, Pixels / 2), Pixels / 2, falloff, SKShaderTileMode.Clamp);
        canvas.DrawPaint(paint);
    }));

    /// <summary>Makes an icon from SVG path data. Where solid outlines overlap they cut holes.</summary>
    public static Sprite Draw(string lines = "", string solid = "", [CallerMemberName] string name = "") =>
        new(Texture.Draw(name, Pixels, Pixels, canvas =>
        {
            // Must come before the drawing calls, so that path coordinates and the stroke width
            // can both be given in grid units. Anything outside 0 to 24 falls off the texture, and
            // a stroke reaches 1 unit beyond its path.
            canvas.Scale(Pixels / Grid);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var shape = SKPath.ParseSvgPathData(solid);
            // The default winding rule would fill an inner outline that runs the same way round as
            // the outer one; even-odd cuts the hole whichever way either is drawn.
            shape.FillType = SKPathFillType.EvenOdd;
            canvas.DrawPath(shape, paint);

            // The paint is switched from filling to stroking only now, after the solid shape is
            // drawn; any earlier and that shape would be outlined instead.
            using var strokes = SKPath.ParseSvgPathData(lines);
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) =
                (true, 2f, SKStrokeCap.Round, SKStrokeJoin.Round);
            // Strokes add white on top of the fill, so they can cover a hole but never cut one.
            // Cut-outs belong in solid.
            canvas.DrawPath(strokes, paint);
        }));
}
