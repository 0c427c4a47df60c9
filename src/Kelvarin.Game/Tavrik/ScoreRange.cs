namespace Kelvarin.Game.Tavrik;

/// <summary>A page of a board: its number and its size.</summary>
public readonly record struct ScoreRange(int from, int count);
