namespace Kelvarin.Game.Backend;

/// <summary>A preset of the graphics settings. Texture quality 0 is the best; game quality runs from 0 up to 3.</summary>
public sealed record GraphicProfile(int resolutionIndex, int TextureQuality, int gameQuality);
