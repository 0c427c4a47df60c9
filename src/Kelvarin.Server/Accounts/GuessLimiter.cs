using System.Net;
using System.Net.Sockets;
using Kelvarin.Server.Storage;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.Accounts;

/// <summary>
/// Holds password guessing down, both from each address and on each account, so that a guesser is slowed first and the
/// owner, from another address, still gets in, while many addresses together still get only so many tries at one account.
/// The counts are rows of the database that the caller's transaction writes, so that several server processes on one
/// database give a guesser no more than one would. Safe to call from any thread.
/// </summary>
public sealed class GuessLimiter(AccountOptions options, TimeProvider clock)
{
    /// <summary>Guesses counted by this process between two sweeps of the counts that have filled up again.</summary>
    private const int SweepEvery = 1024;

    private int sinceSweep;

    /// <summary>Counts a guess before its password is checked, so that guesses sent side by side are limited too.</summary>
    /// <param name="db">In the transaction that keeps the count; one that is rolled back counted nothing.</param>
    /// <param name="source">The caller's own address, or null for one in this process.</param>
    /// <param name="account">The name or other key of the account that is tried, in one case.</param>
    /// <returns>Null when the guess may be made; otherwise why not, in words for the player.</returns>
    public string? TryGuess(DbContext db, IPAddress? source, string account)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        if (Interlocked.Increment(ref sinceSweep) % SweepEvery == 0)
            db.Set<GuessCount>().Where(count => count.Full <= now).ExecuteDelete();

        // The address first, so that a refused guesser adds nothing to the table, whatever names it tries.
        var fromHere = CountOf(db, AddressKey(source), now);
        var onAccount = fromHere.Tokens < 1 ? null : CountOf(db, AccountKey(account), now);
        if (onAccount is not { Tokens: >= 1 })
        {
            var refusal = onAccount is null
                ? Refusal(Wait(fromHere, options.AddressGuessInterval), "from here")
                : Refusal(Wait(onAccount, options.AccountGuessInterval), "for this account");

            // A refusal changes nothing, so that a flood of them writes nothing.
            foreach (var count in (ReadOnlySpan<GuessCount?>)[fromHere, onAccount])
            {
                if (count is not null)
                    db.Entry(count).State = EntityState.Detached;
            }

            return refusal;
        }

        Take(fromHere, -1);
        Take(onAccount, -1);
        return null;
    }

    /// <summary>The guess was right: what it counted is given back, so that honest sign-ins use up nothing.</summary>
    /// <param name="db">In the transaction that admits the caller.</param>
    public void Forgive(DbContext db, IPAddress? source, string account)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        foreach (var key in (ReadOnlySpan<string>)[AddressKey(source), AccountKey(account)])
        {
            // One that is gone was full.
            if (db.Set<GuessCount>().Find(key) is not { } count)
                continue;

            Refill(count, now);
            Take(count, +1);
        }
    }

    private static string Refusal(TimeSpan wait, string where) =>
        $"Too many wrong passwords {where}. Try again in {Math.Ceiling(wait.TotalSeconds)} seconds.";

    /// <summary>
    /// Every address of one IPv6 network counts as one, since whoever has one usually has all of them.
    /// </summary>
    private static string AddressKey(IPAddress? source)
    {
        if (source is null)
            return "@";
        if (source.IsIPv4MappedToIPv6)
            source = source.MapToIPv4();
        if (source.AddressFamily != AddressFamily.InterNetworkV6)
            return "@" + source;

        var network = source.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return "@" + new IPAddress(network) + "/64";
    }

    /// <summary>A digest, so that a name of any length makes a key of one length.</summary>
    private static string AccountKey(string account) => "#" + Credentials.Digest(account);

    private GuessCount CountOf(DbContext db, string key, DateTime now)
    {
        if (db.Set<GuessCount>().Find(key) is { } count)
        {
            Refill(count, now);
            return count;
        }

        count = new GuessCount { Key = key, Tokens = RuleOf(key).Capacity, Updated = now, Full = now };
        db.Set<GuessCount>().Add(count);
        return count;
    }

    private (int Capacity, TimeSpan Interval) RuleOf(string key) => key[0] == '@'
        ? (options.GuessesPerAddress, options.AddressGuessInterval)
        : (options.GuessesPerAccount, options.AccountGuessInterval);

    /// <summary>One more guess comes back every interval, up to the capacity.</summary>
    private void Refill(GuessCount count, DateTime now)
    {
        if (now <= count.Updated)
            return;

        var (capacity, interval) = RuleOf(count.Key);
        count.Tokens = Math.Min(capacity, count.Tokens + ((now - count.Updated) / interval));
        count.Updated = now;
    }

    private void Take(GuessCount count, int change)
    {
        var (capacity, interval) = RuleOf(count.Key);
        count.Tokens = Math.Min(capacity, count.Tokens + change);
        count.Full = count.Updated + ((capacity - count.Tokens) * interval);
    }

    private static TimeSpan Wait(GuessCount count, TimeSpan interval) => (1 - count.Tokens) * interval;
}
