namespace Kelvarin.Game.Tools;

/// <summary>Marks a button as one under test. It has no behaviour of its own.</summary>
public sealed class UIButtonDebug : Component;
