namespace Kelvarin.Engine.Graphics;

/// <summary>A rectangle of a texture, as shown by images and sprite renderers.</summary>
public sealed class Sprite(Texture texture)
{
    public Texture Texture { get; } = texture;

    public string Name { get; init; } = texture.Name;

    /// <summary>The part of the texture, 0..1 from its top left corner.</summary>
    public Rect Uv { get; init; } = new(0, 0, 1, 1);

    /// <summary>Pixels that keep their size when the sprite is nine-sliced: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>In pixels.</summary>
    public Vector2 Size => new(Texture.Width * Uv.Width, Texture.Height * Uv.Height);
}
