namespace Kelvarin.Playtest;

/// <summary>The game did not do what the scenario expected.</summary>
public sealed class ScenarioException(string message, Exception? cause = null) : Exception(message, cause);
