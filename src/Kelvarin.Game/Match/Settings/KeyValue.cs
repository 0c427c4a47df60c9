namespace Kelvarin.Game.Match;

/// <summary>One setting, as text.</summary>
public sealed record KeyValue(string key, string value);
