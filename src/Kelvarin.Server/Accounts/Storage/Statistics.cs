/*
 * Ties the wire names of the counters to the properties of IStatistics, so that accounts and
 * weapons share one mapping. A new counter must be added to both Values and Set.
 */
using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Server.Accounts;

/// <summary>Reads and writes the five counters by their wire names.</summary>
internal static class Statistics
{
    /// <summary>
    /// The names must differ from each other, since Item.WeaponData makes them dictionary keys and
    /// a repeat would throw.
    /// </summary>
    public static IEnumerable<StatisticValue> Values(this IStatistics owner) =>
    [
        new(StatType.XP, owner.Xp),
        new(StatType.KILL, owner.Kills),
        new(StatType.DEATH, owner.Deaths),
        new(StatType.WINS, owner.Wins),
        new(StatType.MATCHES, owner.Matches),
    ];

    /// <summary>
    /// Replaces the counter rather than adding to it; an unknown name throws before anything
    /// changes.
    /// </summary>
    public static void Set(this IStatistics owner, string name, int value) => _ = name switch
    {
        StatType.XP => owner.Xp = value,
        StatType.KILL => owner.Kills = value,
        StatType.DEATH => owner.Deaths = value,
        StatType.WINS => owner.Wins = value,
        StatType.MATCHES => owner.Matches = value,
        _ => throw Refusal.BadRequest("There is no such statistic."),
    };

    public static void AddMatch(this IStatistics owner, int xp, int kills, int deaths, bool won)
    {
        owner.Xp = Sum(owner.Xp, xp);
        owner.Kills = Sum(owner.Kills, kills);
        owner.Deaths = Sum(owner.Deaths, deaths);
        owner.Wins = Sum(owner.Wins, won ? 1 : 0);
        owner.Matches = Sum(owner.Matches, 1);
    }

    /// <summary>
    /// Adds in 64 bits, then clamps: 2147483640 + 100 gives 2147483647, not a negative number.
    /// </summary>
    private static int Sum(int total, int gain) => int.CreateSaturating((long)total + gain);
}
