namespace Kelvarin.Content.Maps;

/// <summary>A hole in a wall, at a distance from the wall's middle. With a sill it is a window.</summary>
public readonly record struct Opening(float At, float Width, float Height, float Sill = 0);
