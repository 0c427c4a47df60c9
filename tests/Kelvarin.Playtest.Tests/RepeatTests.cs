using System.Diagnostics;
using Kelvarin.Playtest.Scenarios;

namespace Kelvarin.Playtest.Tests;

/// <summary>A match scenario that ends otherwise on the same seed cannot be trusted to check anything.</summary>
public sealed class RepeatTests
{
    [Fact]
    public async Task A_seeded_fight_plays_out_alike_in_two_processes()
    {
        // Two processes, since some orders (of memory, of threads) stay the same within one.
        using var first = Start();
        using var second = Start();
        var (one, other) = (first.StandardOutput.ReadToEndAsync(), second.StandardOutput.ReadToEndAsync());
        await Task.WhenAll(first.WaitForExitAsync(), second.WaitForExitAsync());
        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));

        Assert.Contains(" > ", await one);
        Assert.Equal(await one, await other);
    }

    private static Process Start() => Process.Start(new ProcessStartInfo(
        "dotnet", [typeof(MatchScenario).Assembly.Location, MatchScenario.SkirmishCommand, "--seed", "3"])
    {
        RedirectStandardOutput = true,
    })!;
}
