using SkiaSharp;

namespace Kelvarin.Engine.Ui;

/// <summary>
/// Glyphs and panel corners, each rasterised on first use at the size in pixels at which it is shown, so that the
/// interface is sharp in any window.
/// </summary>
internal sealed class UiAtlas
{
    /// <summary>How many positions within a pixel a glyph is rasterised for.</summary>
    public const int Phases = 3;

    private const int LargestSize = 4096;

    private readonly Dictionary<Key, AtlasCell> cells = [];
    private int size = 1024;
    private (int X, int Y, int Height) shelf;

    public UiAtlas() => Texture = Clear();

    public Texture Texture { get; private set; }

    /// <summary>Texture coordinates of plain white.</summary>
    public Vector2 White => new(2f / size);

    /// <summary>Something did not fit and was left out; <see cref="MakeRoom"/> and paint again.</summary>
    public bool IsFull { get; private set; }

    /// <summary>Forgets every picture, and grows too when the pictures of a single frame were too many.</summary>
    public void MakeRoom(bool grow)
    {
        size = grow ? Math.Min(size * 2, LargestSize) : size;
        Texture = Clear();
    }

    public AtlasCell Glyph(int codePoint, FontWeight weight, float pixels, int phase, bool halo)
    {
        var key = new Key(halo ? Kind.Halo : Kind.Glyph, codePoint, (int)(pixels * 4f), (int)weight * Phases + phase);
        if (cells.TryGetValue(key, out var cell))
            return cell;

        using var outline = Font.Of(weight).Outline(codePoint, pixels);
        outline.Transform(SKMatrix.CreateTranslation((float)phase / Phases, 0f));
        using var paint = WhitePaint(blur: halo ? pixels * 0.06f : 0f);
        var spread = halo ? 1f + pixels * 0.04f : 0f;
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, spread * 2f, SKStrokeJoin.Round);
        var bounds = SKRect.Inflate(outline.Bounds, 1f + spread * 3f, 1f + spread * 3f);
        return cells[key] = outline.IsEmpty ? default : Add(SKRectI.Ceiling(bounds, outwards: true), outline, paint);
    }

    /// <summary>
    /// The smallest rounded box with these measures in pixels, centred on its origin. Its middle two pixels stretch,
    /// and it reaches <paramref name="blur"/> + 1 pixels beyond its edge.
    /// </summary>
    public AtlasCell Box(int radius, int border, int blur)
    {
        var key = new Key(Kind.Box, radius, border, blur);
        if (cells.TryGetValue(key, out var cell))
            return cell;

        var half = Math.Max(radius, border) + blur + 1;
        var edge = new SKRect(-half, -half, half, half);
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        builder.AddRoundRect(edge, radius, radius);
        if (border > 0)
            builder.AddRoundRect(
                SKRect.Inflate(edge, -border, -border), Math.Max(0, radius - border), Math.Max(0, radius - border));

        using var outline = builder.Detach();
        using var paint = WhitePaint(blur * 0.4f);
        var reach = half + blur + 1;
        return cells[key] = Add(new SKRectI(-reach, -reach, reach, reach), outline, paint);
    }

    private static SKPaint WhitePaint(float blur) => new()
    {
        Color = SKColors.White,
        IsAntialias = true,
        MaskFilter = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    private Texture Clear()
    {
        cells.Clear();
        IsFull = false;
        var texture = Texture is { } old && old.Width == size
            ? old
            : new Texture("Interface atlas", size, size) { HasMipmaps = false };
        Array.Clear(texture.Pixels);
        for (var row = 0; row < 4; row++)
            texture.Pixels.AsSpan(row * size * 4, 16).Fill(byte.MaxValue);

        shelf = (5, 0, 4);
        texture.MarkChanged();
        return texture;
    }

    private AtlasCell Add(SKRectI bounds, SKPath outline, SKPaint paint)
    {
        if (shelf.X + bounds.Width > size)
            shelf = (0, shelf.Y + shelf.Height + 1, 0);

        if (bounds.Width > size || shelf.Y + bounds.Height > size)
        {
            IsFull = true;
            return default;
        }

        using var bitmap = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPath(outline, paint);
        }

        for (var row = 0; row < bounds.Height; row++)
            bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, bounds.Width * 4)
                .CopyTo(Texture.Pixels.AsSpan(((shelf.Y + row) * size + shelf.X) * 4));

        Texture.MarkChanged();
        var corner = new Vector2(shelf.X, shelf.Y);
        shelf = (shelf.X + bounds.Width + 1, shelf.Y, Math.Max(shelf.Height, bounds.Height));
        var pixels = new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height);
        return new AtlasCell(pixels, corner / size, (corner + pixels.Size) / size);
    }

    private enum Kind
    {
        Glyph,
        Halo,
        Box,
    }

    private readonly record struct Key(Kind Kind, int A, int B, int C);
}
