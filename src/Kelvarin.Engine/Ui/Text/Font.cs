using System.Collections.Concurrent;
using SkiaSharp;

namespace Kelvarin.Engine.Ui;

/// <summary>One cut of the interface typeface. Measures are in ems; all worlds share it.</summary>
internal sealed class Font
{
    /// <summary>Height of a capital letter.</summary>
    public const float CapHeight = 0.727f;

    /// <summary>The size at which outlines and advances are read.</summary>
    private const float DesignSize = 256f;

    private const int FourPointedStar = '✦';

    private static readonly Lazy<Font> Medium = new(() => new Font("Inter-Medium.ttf"));
    private static readonly Lazy<Font> Bold = new(() => new Font("Inter-Bold.ttf"));

    private readonly SKFont face;
    private readonly ConcurrentDictionary<int, float> advances = new();

    private Font(string fileName)
    {
        using var data = SKData.CreateCopy(FontPack.Read(fileName));
        face = new SKFont(SKTypeface.FromData(data), DesignSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    public static Font Of(FontWeight weight) => weight == FontWeight.Bold ? Bold.Value : Medium.Value;

    public float Advance(int codePoint) => advances.GetOrAdd(codePoint, static (code, font) => font.Measure(code), this);

    /// <summary>The outline at a size in pixels: y down, origin on the baseline. The caller disposes it.</summary>
    public SKPath Outline(int codePoint, float size)
    {
        SKPath path;
        lock (face)
            path = codePoint == FourPointedStar ? Star() : face.GetGlyphPath(face.GetGlyph(codePoint)) ?? new SKPath();

        path.Transform(SKMatrix.CreateScale(size / DesignSize, size / DesignSize));
        return path;
    }

    private float Measure(int codePoint)
    {
        if (codePoint == FourPointedStar)
            return 0.9f;

        lock (face)
            return face.MeasureText([face.GetGlyph(codePoint)]) / DesignSize;
    }

    // The typeface lacks this one character.
    private static SKPath Star() =>
        SKPath.ParseSvgPathData("M115 -196Q132 -110 218 -93Q132 -76 115 10Q98 -76 12 -93Q98 -110 115 -196Z");
}
