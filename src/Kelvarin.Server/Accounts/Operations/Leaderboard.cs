using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Server.Accounts;

/// <summary>Ranks named accounts by experience. Ties go by id, so that every player has one stable place.</summary>
internal static class Leaderboard
{
    private const int Rows = 10;

    public static IReadOnlyList<LeaderboardRow> AroundCaller(Caller caller, LeaderboardQuery query)
    {
        if (query.StatisticName != StatType.XP)
            throw new Refusal(404, AccountErrorCode.NotFound, "There is no such leaderboard.");

        var me = caller.Account;
        var named = caller.Db.Accounts.Where(row => row.Name != null);
        var ahead = named.Where(row => row.Xp > me.Xp || (row.Xp == me.Xp && row.Id.CompareTo(me.Id) > 0));
        var behind = named.Where(row => row.Xp < me.Xp || (row.Xp == me.Xp && row.Id.CompareTo(me.Id) < 0));

        var above = ahead.OrderBy(row => row.Xp).ThenBy(row => row.Id).Take(Rows - 1).ToList();
        var below = behind.OrderByDescending(row => row.Xp).ThenByDescending(row => row.Id).Take(Rows - 1).ToList();

        // The caller sits in the middle, unless one side runs out of players.
        var aboveCount = Math.Min(above.Count, Math.Max(Rows / 2, Rows - 1 - below.Count));
        var first = Math.Max(0, ahead.Count() - aboveCount);
        return
        [
            .. above.Take(aboveCount).Reverse().Append(me).Concat(below).Take(Rows)
                .Select((row, index) => new LeaderboardRow(row.Id, row.Name ?? "", first + index, row.Xp)),
        ];
    }
}
