namespace Kelvarin.Engine.Ui;

/// <summary>A corner of a quad, in pixels from the bottom left of the window.</summary>
/// <param name="Color">Premultiplied sRGB, with red in the lowest byte.</param>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color);
