/*
 * Rasterises the text into a texture and draws that as one quad in the scene. Draw makes the
 * picture when it is first needed, through DrawPicture, which lays out the text and paints its
 * glyph outlines. Only setting a different Text drops the picture; Color and FontSize go into the
 * quad, so they can change without a new one.
 */
using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Kelvarin.Engine.Ui;

/// <summary>Literal text in the scene, centred in its object's x-y plane and readable from both sides. Walls hide it.</summary>
public sealed class WorldLabel : EffectRenderer
{
    private const float PixelsPerEm = 48f;
    private const int Rim = 6;
    private const float WidestPicture = 1024f;

    private readonly TextLayout layout = new();
    private Texture? picture;

    [AllowNull]
    public string Text
    {
        get;
        set
        {
            picture = field == value ? picture : null;
            field = value ?? "";
        }
    } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>In metres, before the object's scale.</summary>
    public float FontSize { get; set; } = 0.2f;

    /// <summary>A dark rim, for text that floats; leave it off for text painted on a wall.</summary>
    public bool HasOutline { get; init; } = true;

    public override Bounds Bounds => default(Bounds).Grown(FontSize * (Text.Length + 1)).Transformed(Transform.LocalToWorld);

    public override void Draw(QuadList quads, in Viewpoint view)
    {
        if (Text.Length == 0)
            return;

        picture ??= DrawPicture();
        var placement = Transform.LocalToWorld;
        // From pixels to metres, halved: a picture 480 pixels wide at FontSize 0.2 reaches 480 *
        // 0.2 / 48 / 2 = 1 metre to each side.
        var half = new Vector2(picture.Width, picture.Height) * (FontSize / PixelsPerEm / 2f);
        // The sign below flips this axis for a viewer behind the label, who would otherwise read
        // mirrored text.
        var right = placement.X.AsVector3() * half.X;
        quads.Use(Material, picture);
        quads.Add(
            placement.Translation, right * Scalar.Sign(Vector3.Dot(right, view.Right)), placement.Y.AsVector3() * half.Y, Color);
    }

    private Texture DrawPicture()
    {
        // Text wider than 1024 pixels shrinks from 48 to at least 32 pixels per em, then ends in
        // an ellipsis.
        layout.Update(Text, new TextStyle(PixelsPerEm, FontWeight.Bold, TextOverflow.Shrink, Markup: false), WidestPicture);
        var (width, height) = ((int)layout.Size.X + Rim * 2, (int)layout.Size.Y + Rim * 2);
        return Texture.Draw(Text, width, height, canvas =>
        {
            using var rim = new SKPaint { Color = SKColors.Black.WithAlpha(150), IsAntialias = true, IsStroke = true };
            (rim.StrokeWidth, rim.StrokeJoin) = (Rim, SKStrokeJoin.Round);
            using var face = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // One path for all glyphs, so that no rim is painted over a neighbour's face.
            using var builder = new SKPathBuilder();
            foreach (var glyph in layout.Glyphs)
            {
                var origin = layout.LineOrigin(glyph.Line, new Rect(0f, 0f, width, height), TextAlign.Center);
                using var outline = Font.Of(glyph.Weight).Outline(glyph.CodePoint, layout.FontSize);
                // LineOrigin has y up, but the canvas has y down.
                builder.AddPath(outline, origin.X + glyph.X, height - origin.Y);
            }

            using var text = builder.Detach();
            if (HasOutline)
                canvas.DrawPath(text, rim);

            canvas.DrawPath(text, face);
        });
    }
}
