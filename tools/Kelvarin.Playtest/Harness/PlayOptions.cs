namespace Kelvarin.Playtest;

/// <param name="ShotsFolder">Where pictures go. Without one nothing is drawn.</param>
/// <param name="Log">Gets every player's log lines.</param>
/// <param name="Line">How the way to the room server behaves from the start.</param>
/// <param name="Steps">For a scenario that takes random steps, how many; none keeps its own short count.</param>
/// <param name="Matches">For a scenario that plays match after match, how many; none keeps its own short count.</param>
public sealed record PlayOptions(
    int Seed = 1, string? ShotsFolder = null, TextWriter? Log = null, NetworkConditions Line = default, int Steps = 0, int Matches = 0)
{
    /// <summary>A poor connection: 150 ms there and back, some jitter and 5 % loss.</summary>
    public static NetworkConditions PoorLine { get; } = new(RoundTrip: 0.15, Jitter: 0.03, Loss: 0.05);
}
