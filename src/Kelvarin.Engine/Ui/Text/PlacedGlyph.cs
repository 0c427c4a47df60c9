namespace Kelvarin.Engine.Ui;

/// <summary>A character at its distance from the start of its line.</summary>
internal readonly record struct PlacedGlyph(int CodePoint, FontWeight Weight, Color? Color, float X, float Advance, int Line);
