using SkiaSharp;

namespace Kelvarin.Content.Maps;

/// <summary>Lettering, centred on the origin and facing -z. Each text is a draw of its own, so place one piece many times.</summary>
public static class Signs
{
    private const int PixelsHigh = 96;

    /// <summary>A framed board. With a glow it is lit from within.</summary>
    public static Piece Board(string text, Vector2 size, Color board, Color ink, float glow = 0) => new("Sign", Substances.Metal, sign =>
    {
        sign.Steel(Paints.DarkSteel).Box(Vector3.Back * 0.06f, new(size + new Vector2(0.14f), 0.12f));
        sign.Use(new Material("Metal sign") { MainTexture = Lettered(text, size, board, ink, new Vector2(0.84f, 0.56f)) });
        sign.Paint(Color.White, glow: glow).Picture(Vector3.Back * 0.135f, size);
    });

    /// <summary>Letters painted straight on a wall.</summary>
    public static Piece Stencil(string text, Vector2 size, Color ink) => new Piece("Stencil", Substances.Concrete,
        stencil => Painted(stencil, text, size, ink).Picture(Vector3.Back * 0.03f, size)).Distant;

    /// <summary>Letters painted on the ground, to be read from -z.</summary>
    public static Piece FloorStencil(string text, Vector2 size, Color ink) => new Piece("Stencil", Substances.Concrete, stencil =>
    {
        using (stencil.At(Vector3.Up * 0.03f, pitch: 90))
            Painted(stencil, text, size, ink).Picture(Vector3.Zero, size);
    }).Distant;

    /// <summary>Tubes of light over a line that stretches and shrinks.</summary>
    public static Piece Neon(string text, Vector2 size, Color color)
    {
        var line = new Piece("Neon line", Substances.Metal, tube => tube.Glowing(color).Box(Vector3.Zero, new(size.X * 0.42f, 0.1f, 0.1f)));
        return Board(text, size, Color.Hex(0x14161C), color, glow: 0.8f)
            .WithMoving(line, new Vector3(0, -size.Y / 2 - 0.3f, -0.15f), () => new ScaleAnimation());
    }

    private static MeshBuilder Painted(MeshBuilder mesh, string text, Vector2 size, Color ink) => mesh.Paint(ink.WithAlpha(0.85f))
        .Use(Material.LitTransparent with { MainTexture = Lettered(text, size, Color.Clear, Color.White, new Vector2(0.94f)) });

    private static Texture Lettered(string text, Vector2 size, Color ground, Color ink, Vector2 share)
    {
        var width = (int)(PixelsHigh * size.X / size.Y);
        return Texture.Draw($"Sign {text}", width, PixelsHigh, canvas =>
        {
            canvas.Clear(ToSkia(ground));
            using var paint = new SKPaint { Color = ToSkia(ink), IsAntialias = true };
            using var letters = Lettering.Outline(text, PixelsHigh);
            var bounds = letters.TightBounds;
            canvas.Translate(width / 2f, PixelsHigh / 2f);
            canvas.Scale(Math.Min(width * share.X / bounds.Width, PixelsHigh * share.Y / bounds.Height));
            canvas.Translate(-bounds.MidX, -bounds.MidY);
            canvas.DrawPath(letters, paint);
        });

        static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
    }
}
