namespace Kelvarin.Engine.Ui;

/// <summary>A picture in the atlas.</summary>
/// <param name="Pixels">Its extent around its own origin, y up.</param>
/// <param name="TopLeft">Texture coordinates of the picture's top left corner.</param>
internal readonly record struct AtlasCell(Rect Pixels, Vector2 TopLeft, Vector2 BottomRight);
