using System.Net;
using Kelvarin.Server.Accounts;

namespace Kelvarin.Server.Tests.Accounts;

/// <summary>The counts of guessers that have stopped are let go, so that the table holds only recent ones.</summary>
public sealed class GuessSweepTests
{
    [Fact]
    public void Counts_that_have_filled_up_again_are_swept_away_and_recent_ones_kept()
    {
        var clock = new ManualClock();
        var options = new AccountOptions();
        var limiter = new GuessLimiter(options, clock);
        using var database = AccountDatabase.InMemory();

        // A guess from each of many addresses at one account, slowly enough that the account is never refused.
        for (var address = 0; address < 1100; address++)
        {
            var source = new IPAddress([10, 0, (byte)(address / 256), (byte)address]);
            Assert.Null(database.Write(db => limiter.TryGuess(db, source, "alice")));
            clock.Now += options.AccountGuessInterval;
        }

        var left = database.Read(db => db.GuessCounts.Select(count => count.Key).ToList());
        Assert.InRange(left.Count, 2, 100);
        Assert.Contains("@10.0.4.75", left);
        Assert.DoesNotContain("@10.0.0.0", left);
    }

    private sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
