namespace Kelvarin.Engine.Ui;

public sealed partial class UiDrawList
{
    /// <summary>Adds a filled or outlined box. Measures are in canvas units.</summary>
    internal void AddBox(in Rect area, in Shade shade, float radius = 0f, float border = 0f, float blur = 0f, float slant = 0f)
    {
        var upright = place;
        if (slant != 0f)
            place = place with { ToScreen = new Matrix3x2(1f, 0f, slant, 1f, -slant * area.Center.Y, 0f) * place.ToScreen };

        // A square stays square, so that a disc is round; a hairline never rounds away to nothing.
        var pixel = new Vector2(1f / place.PixelsPerUnit);
        var min = Snap(area.Min);
        var max = Vector2.Max(Snap(area.Width == area.Height ? min + area.Size : area.Max), min + pixel);
        if (radius <= 0f && border <= 0f && blur <= 0f && place.IsUpright)
        {
            AddPlainQuad(min, max, shade);
        }
        else
        {
            var cell = BoxCell(max - min, radius, border, blur);
            var reach = pixel * (ToPixels(blur) + 1);
            var corner = pixel.X * (cell.Pixels.Max.X - 1f);
            var uvCorner = (cell.BottomRight.X - cell.TopLeft.X) * (cell.Pixels.Max.X - 1f) / cell.Pixels.Width;
            var frame = new Frame(
                min - reach, max + reach, new Vector4(corner), cell.TopLeft, cell.BottomRight, new Vector4(uvCorner));
            AddFrame(atlas.Texture, frame, shade, border > 0f ? Middle.Empty : Middle.Plain);
        }

        place = upright;
    }

    /// <summary>Adds a share of a disc or ring, swept from the top.</summary>
    internal void AddBoxSector(in Rect area, in Shade shade, float radius, float border, float share)
    {
        var cell = BoxCell(area.Size, radius, border, blur: 0f);
        AddSector(atlas.Texture, area, cell.TopLeft, cell.BottomRight, shade, share);
    }

    /// <summary>
    /// Adds the part of a sprite that lies in <paramref name="shown"/> when the whole covers <paramref name="area"/>.
    /// </summary>
    internal void AddSprite(Sprite sprite, in Rect area, in Rect shown, in Shade shade)
    {
        var (topLeft, bottomRight) = (sprite.Uv.Min, sprite.Uv.Max);
        if (sprite.Border != Vector4.Zero)
        {
            var texels = new Vector4(sprite.Texture.Width, sprite.Texture.Height, sprite.Texture.Width, sprite.Texture.Height);
            var frame = new Frame(shown.Min, shown.Max, sprite.Border, topLeft, bottomRight, sprite.Border / texels);
            AddFrame(sprite.Texture, frame, shade, Middle.Textured);
            return;
        }

        var from = UvAt(new Vector2(shown.Min.X, shown.Max.Y), area, topLeft, bottomRight);
        var to = UvAt(new Vector2(shown.Max.X, shown.Min.Y), area, topLeft, bottomRight);
        AddQuad(sprite.Texture, shown.Min, shown.Max, from, to, shade);
    }

    /// <summary>Adds a share of a picture, swept clockwise from the top; a negative share sweeps the other way.</summary>
    internal void AddSector(Texture texture, in Rect area, Vector2 topLeft, Vector2 bottomRight, in Shade shade, float share)
    {
        // Each quad covers a quarter: the centre, where the quarter starts, its corner, and where it ends.
        for (var start = 0f; start < Math.Abs(share); start += 0.25f)
        {
            StartQuad(texture);
            for (var i = 0; i < 4; i++)
            {
                var turn = Math.Min(start + (i - 1) * 0.125f, Math.Abs(share)) * Math.Sign(share);
                var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
                var onEdge = new Vector2(sin, cos) / Math.Max(Math.Abs(sin), Math.Abs(cos));
                var point = i == 0 ? area.Center : area.Center + onEdge * area.Size * 0.5f;
                AddVertex(point, UvAt(point, area, topLeft, bottomRight), shade);
            }
        }
    }

    private static Vector2 UvAt(Vector2 point, in Rect area, Vector2 topLeft, Vector2 bottomRight) =>
        topLeft + (bottomRight - topLeft) * new Vector2(point.X - area.Min.X, area.Max.Y - point.Y) / area.Size;

    private int ToPixels(float units) => units > 0f ? Math.Max(1, (int)MathF.Round(units * place.PixelsPerUnit)) : 0;

    private AtlasCell BoxCell(Vector2 size, float radius, float border, float blur)
    {
        var largest = (int)(Math.Min(size.X, size.Y) * place.PixelsPerUnit * 0.5f + 0.01f);
        return atlas.Box(Math.Min(ToPixels(radius), largest), ToPixels(border), ToPixels(blur));
    }

    /// <summary>Adds a picture in nine slices: its corners keep their size and the rest stretches.</summary>
    private void AddFrame(Texture texture, in Frame frame, in Shade shade, Middle middle)
    {
        var (min, max, edge, uvEdge) = (frame.Min, frame.Max, frame.Edge, frame.UvEdge);
        var room = Vector2.Min(
            Vector2.One, (max - min) / Vector2.Max(new Vector2(edge.X + edge.Z, edge.Y + edge.W), new Vector2(0.001f)));
        ReadOnlySpan<float> x = [min.X, min.X + edge.X * room.X, max.X - edge.Z * room.X, max.X];
        ReadOnlySpan<float> y = [min.Y, min.Y + edge.Y * room.Y, max.Y - edge.W * room.Y, max.Y];
        ReadOnlySpan<float> u =
            [frame.TopLeft.X, frame.TopLeft.X + uvEdge.X, frame.BottomRight.X - uvEdge.Z, frame.BottomRight.X];
        ReadOnlySpan<float> v =
            [frame.BottomRight.Y, frame.BottomRight.Y - uvEdge.Y, frame.TopLeft.Y + uvEdge.W, frame.TopLeft.Y];
        for (var slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            if (slice == 4 && middle != Middle.Textured)
                continue;

            var (from, to) = (new Vector2(x[column], y[row]), new Vector2(x[column + 1], y[row + 1]));
            AddQuad(texture, from, to, new Vector2(u[column], v[row + 1]), new Vector2(u[column + 1], v[row]), shade);
        }

        if (middle == Middle.Plain)
            AddPlainQuad(new Vector2(x[1], y[1]), new Vector2(x[2], y[2]), shade);
    }

    private enum Middle
    {
        Empty,
        Plain,
        Textured,
    }

    /// <summary>Edges are left, bottom, right, top.</summary>
    private readonly record struct Frame(
        Vector2 Min, Vector2 Max, Vector4 Edge, Vector2 TopLeft, Vector2 BottomRight, Vector4 UvEdge);
}
