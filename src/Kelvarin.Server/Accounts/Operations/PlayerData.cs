/*
 * Reads and writes the caller's own values and statistics. Values are separate rows, loaded
 * together by Stored and filtered in memory, while statistics are kept on the account row. Both
 * update methods check and write entry by entry, so when a later entry is refused they depend on
 * the Refusal to undo the earlier ones.
 */
using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Server.Accounts;

/// <summary>The caller's user data and statistics.</summary>
internal static class PlayerData
{
    private const int MaxKeys = 32;
    private const int MaxKeyLength = 64;
    private const int MaxValueLength = 4096;

    public static IReadOnlyDictionary<string, string> GetUserData(Caller caller, KeyQuery query) =>
        Stored(caller).Where(entry => query.Keys.Contains(entry.Key)).ToDictionary(entry => entry.Key, entry => entry.Value);

    public static Nothing UpdateUserData(Caller caller, UserDataUpdate update)
    {
        // The union counts an overwritten key once. With 30 values stored, an update of 2 old and
        // 2 new keys makes 32 and passes, and a third new key makes 33 and is refused.
        if (Stored(caller).Select(entry => entry.Key).Union(update.Data.Keys).Count() > MaxKeys)
            throw Refusal.BadRequest($"An account keeps at most {MaxKeys} values.");

        foreach (var (key, value) in update.Data)
        {
            // A null value fails the pattern, but an empty one is accepted.
            if (key.Length is 0 or > MaxKeyLength || value is not { Length: <= MaxValueLength })
                throw Refusal.BadRequest("A key or value is missing or too long.");
            caller.SetUserValue(key, value);
        }

        return new Nothing();
    }

    /// <summary>
    /// Built from the crates on the account row and not from the stored values. Other keys are left
    /// out without an error.
    /// </summary>
    public static IReadOnlyDictionary<string, string> GetReadOnlyData(Caller caller, KeyQuery query)
    {
        var data = new Dictionary<string, string>();
        if (query.Keys.Contains(userDataType.ReadOnly_MatchCrate))
            data[userDataType.ReadOnly_MatchCrate] = AccountJson.Write(new CrateUserData { crates = caller.Account.Crates });
        return data;
    }

    public static StatisticList GetStatistics(Caller caller, StatisticsQuery query) =>
        new([.. caller.Account.Values().Where(value => query.StatisticNames.Contains(value.StatisticName))]);

    public static Nothing UpdateStatistics(Caller caller, StatisticList update)
    {
        foreach (var statistic in update.Statistics)
        {
            if (statistic is not { Value: >= 0 })
                throw Refusal.BadRequest("A statistic cannot be missing or negative.");
            caller.Account.Set(statistic.StatisticName, statistic.Value);
        }

        return new Nothing();
    }

    private static List<UserValue> Stored(Caller caller) =>
        [.. caller.Db.UserValues.Where(entry => entry.AccountId == caller.Account.Id)];
}
