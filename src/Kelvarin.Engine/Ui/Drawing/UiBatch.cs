namespace Kelvarin.Engine.Ui;

/// <summary>A run of quads that one draw call can draw.</summary>
/// <param name="Texture">None for plain colour, which a software rasteriser fills much faster.</param>
/// <param name="Clip">In pixels from the bottom left of the window.</param>
public readonly record struct UiBatch(Texture? Texture, Rect Clip, int FirstQuad, int QuadCount);
