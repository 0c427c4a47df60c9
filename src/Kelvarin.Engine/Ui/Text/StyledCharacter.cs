namespace Kelvarin.Engine.Ui;

/// <summary>One character with what the markup around it asks for.</summary>
internal readonly record struct StyledCharacter(int CodePoint, bool Bold, Color? Color);
