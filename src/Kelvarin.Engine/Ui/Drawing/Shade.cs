namespace Kelvarin.Engine.Ui;

/// <summary>A colour that runs from one value to another across an area: left to right, or top to bottom.</summary>
internal readonly record struct Shade(Color From, Color To, Axis Axis, Rect Area)
{
    public static implicit operator Shade(Color color) => new(color, color, Axis.Horizontal, new Rect(0f, 0f, 1f, 1f));

    public uint At(Vector2 point, float opacity)
    {
        var share = Axis == Axis.Horizontal ? (point.X - Area.Min.X) / Area.Width : (Area.Max.Y - point.Y) / Area.Height;
        var color = Vector4.Lerp(Premultiply(From), Premultiply(To), float.IsFinite(share) ? Math.Clamp(share, 0f, 1f) : 0f);
        color = color * (opacity * 255f) + new Vector4(0.5f);
        return (uint)color.X | (uint)color.Y << 8 | (uint)color.Z << 16 | (uint)color.W << 24;
    }

    private static Vector4 Premultiply(Color color) =>
        Vector4.Clamp(new Vector4(color.R, color.G, color.B, 1f), Vector4.Zero, Vector4.One) * Math.Clamp(color.A, 0f, 1f);
}
