namespace Kelvarin.Server.WebService;

/// <summary>
/// Bounds on sessions that nobody has signed in on. At a bound the one idle longest gives way, unless even that one
/// was used within <see cref="Grace"/>: it may belong to a game about to sign in, so the new session is refused instead.
/// </summary>
/// <param name="PerAddress">From one source address (an IPv6 /64 counts as one).</param>
/// <param name="InTotal">From all addresses together.</param>
public sealed record AnonymousSessionLimits(int PerAddress = 16, int InTotal = 10_000)
{
    public TimeSpan Grace { get; init; } = TimeSpan.FromMinutes(1);
}
