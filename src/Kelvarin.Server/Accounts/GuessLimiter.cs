using System.Net;
using System.Net.Sockets;

namespace Kelvarin.Server.Accounts;

/// <summary>
/// Holds password guessing down, both from each address and on each account, so that a guesser is slowed first and the
/// owner, from another address, still gets in, while many addresses together still get only so many tries at one account.
/// Kept in memory: whoever restarts the server is not guessing. Safe to call from any thread.
/// </summary>
public sealed class GuessLimiter(AccountOptions options, TimeProvider clock)
{
    private readonly Lock guarding = new();
    private readonly Dictionary<string, Bucket> buckets = [];
    private int pruneAt = 1024;

    /// <summary>Counts a guess before its password is checked, so that guesses sent side by side are limited too.</summary>
    /// <param name="source">The caller's own address, or null for one in this process.</param>
    /// <param name="account">The name or other key of the account that is tried, in one case.</param>
    /// <param name="refusal">Why the guess may not be made now, in words for the player.</param>
    public bool TryGuess(IPAddress? source, string account, out string refusal)
    {
        var now = clock.GetUtcNow();
        lock (guarding)
        {
            Prune(now);

            // The address first, so that a refused guesser adds nothing to the table, whatever names it tries.
            var fromHere = BucketOf(AddressKey(source), now);
            if (fromHere.Tokens < 1)
                return Refuse(fromHere.Wait(options.AddressGuessInterval), "from here", out refusal);
            var onAccount = BucketOf(AccountKey(account), now);
            if (onAccount.Tokens < 1)
                return Refuse(onAccount.Wait(options.AccountGuessInterval), "for this account", out refusal);

            fromHere.Tokens--;
            onAccount.Tokens--;
            refusal = "";
            return true;
        }
    }

    /// <summary>The guess was right: what it counted is given back, so that honest sign-ins use up nothing.</summary>
    public void Forgive(IPAddress? source, string account)
    {
        var now = clock.GetUtcNow();
        lock (guarding)
        {
            foreach (var key in (ReadOnlySpan<string>)[AddressKey(source), AccountKey(account)])
            {
                // One that is gone was full.
                if (!buckets.TryGetValue(key, out var bucket))
                    continue;

                var (capacity, interval) = RuleOf(key);
                bucket.Refill(now, capacity, interval);
                bucket.Tokens = Math.Min(capacity, bucket.Tokens + 1);
            }
        }
    }

    private static bool Refuse(TimeSpan wait, string where, out string refusal)
    {
        refusal = $"Too many wrong passwords {where}. Try again in {Math.Ceiling(wait.TotalSeconds)} seconds.";
        return false;
    }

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

    private static string AccountKey(string account) => "#" + account;

    private Bucket BucketOf(string key, DateTimeOffset now)
    {
        var (capacity, interval) = RuleOf(key);
        if (!buckets.TryGetValue(key, out var bucket))
            buckets.Add(key, bucket = new Bucket { Tokens = capacity, Updated = now });

        bucket.Refill(now, capacity, interval);
        return bucket;
    }

    private (int Capacity, TimeSpan Interval) RuleOf(string key) => key[0] == '@'
        ? (options.GuessesPerAddress, options.AddressGuessInterval)
        : (options.GuessesPerAccount, options.AccountGuessInterval);

    /// <summary>A bucket that has filled up again knows nothing that a new one would not: only recent guessers are kept.</summary>
    private void Prune(DateTimeOffset now)
    {
        if (buckets.Count < pruneAt)
            return;

        foreach (var (key, bucket) in buckets.ToList())
        {
            var (capacity, interval) = RuleOf(key);
            bucket.Refill(now, capacity, interval);
            if (bucket.Tokens >= capacity)
                buckets.Remove(key);
        }

        pruneAt = Math.Max(1024, 2 * buckets.Count);
    }

    /// <summary>Guesses that may be made now; one more comes back every interval, up to the capacity.</summary>
    private sealed class Bucket
    {
        public double Tokens { get; set; }
        public DateTimeOffset Updated { get; set; }

        public void Refill(DateTimeOffset now, int capacity, TimeSpan interval)
        {
            if (now <= Updated)
                return;

            Tokens = Math.Min(capacity, Tokens + ((now - Updated) / interval));
            Updated = now;
        }

        public TimeSpan Wait(TimeSpan interval) => (1 - Tokens) * interval;
    }
}
