using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Server.Accounts;

/// <summary>Records a finished match and pays experience, cash and a crate for it.</summary>
internal static class MatchRewards
{
    /// <summary>A room counts a player's kills and deaths in one byte.</summary>
    private const int MaxCount = byte.MaxValue;

    public static object Record(Caller caller, string json)
    {
        // The game shows any reply as a success without reading its error, so a bad upload must fail the call itself.
        if (AccountJson.TryRead<_PlayerMatchStatData_>(json) is not { } match || !IsPossible(match))
            throw Refusal.BadRequest("The match statistics are not valid.");

        var rates = GameTables.Economy.Match;
        var won = match.WinFlag == 1;
        int WithBonus(int amount) => match.WatchAd == 1 ? amount + amount * rates.AdvertBonusPercent / 100 : amount;

        int RecordWeapon(string instanceId, int kills, int deaths)
        {
            // A guest's weapons have no instances.
            if (caller.FindWeapon(instanceId) is not { } weapon)
                return 0;

            var weaponXp = WithBonus(rates.WeaponXp + kills * rates.WeaponXpPerKill);
            weapon.AddMatch(weaponXp, kills, deaths, won);
            return weaponXp;
        }

        var account = caller.Account;
        var xp = WithBonus(rates.Xp + match.KILLS * rates.XpPerKill + (won ? rates.XpForWin : 0));
        var cash = WithBonus(rates.Cash + match.KILLS * rates.CashPerKill + (won ? rates.CashForWin : 0));
        var primaryXp = RecordWeapon(match.w1InstanceId, match.w1KILL, match.w1DEATH);
        var secondaryXp = RecordWeapon(match.w2InstanceId, match.w2KILL, match.w2DEATH);
        account.AddMatch(xp, match.KILLS, match.DEATH, won);

        return new
        {
            Error = RewardReply.ErrorType.None,
            ErrorMessage = "",
            Result = new
            {
                playerStatistics = new StatisticList([.. account.Values()]),
                w1XP = primaryXp,
                w2XP = secondaryXp,
                xpGained = xp,
                CrateType = AwardCrate(caller, won),

                // The user model's own upload reads the weapon experience under these names.
                primaryWeaponXP = primaryXp,
                secondaryWeaponXP = secondaryXp,
            },
            Balance = account.ChangeBalance(VirtualCurrency.Cash, cash),
        };
    }

    private static bool IsPossible(_PlayerMatchStatData_ match)
    {
        int[] counts = [match.KILLS, match.DEATH, match.w1KILL, match.w1DEATH, match.w2KILL, match.w2DEATH];
        return counts.All(count => count is >= 0 and <= MaxCount)
            && (match.w1InstanceId.Length == 0 || match.w1InstanceId != match.w2InstanceId);
    }

    private static string AwardCrate(Caller caller, bool won)
    {
        if (caller.Account.Crates.Count >= CrateUserData.Slots)
            return "";

        var crate = $"{(won ? "WINNER" : "DEFAULT")}.{caller.Random.GetHexString(8)}";
        caller.Account.Crates.Add(crate);
        return crate;
    }
}
