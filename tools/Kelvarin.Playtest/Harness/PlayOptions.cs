namespace Kelvarin.Playtest;

/// <param name="ShotsFolder">Where pictures go. Without one nothing is drawn.</param>
/// <param name="Log">Gets every player's log lines.</param>
public sealed record PlayOptions(int Seed = 1, string? ShotsFolder = null, TextWriter? Log = null);
