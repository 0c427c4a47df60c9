/*
 * Counts kills, assists, deaths and score in playerMatchStatData and uploads them for an account.
 * MatchStarted and MatchEnded bracket a match, the Add methods fill the record in between, and
 * UpdatePlayerStatistics sends it. An accepted upload replaces the record with an empty one and
 * takes statistics, cash and crate from the reply.
 */
namespace Kelvarin.Game.Backend;

// The user model's own record of a match. Online matches keep and upload theirs in the network player manager.
public sealed partial class UserManager
{
    private const int KillScore = 100;

    public PlayerMatchStatData playerMatchStatData = new();

    /// <summary>
    /// MatchTime holds the start second until MatchEnded turns it into the length: 100 at the start
    /// and 340 at the end leave 240. A second MatchEnded would subtract that 240 as if it were a
    /// start.
    /// </summary>
    public void MatchStarted() => (playerMatchStatData.MatchTime, playerMatchStatData.WinFlag) = ((int)Time.Real, 0);

    public void MatchEnded(bool won)
    {
        var match = playerMatchStatData;
        match.MatchTime = (int)Time.Real - match.MatchTime;
        match.WinFlag = won ? 1 : 0;
        Log.Info($"In Game Time: {match.MatchTime}|| Win: {match.WinFlag}");
    }

    public void AddScore(int amount) => playerMatchStatData.playerScore += amount;

    public void AddPlayerKill(int weaponIndex, bool headShot)
    {
        var match = playerMatchStatData;
        match.killCount++;
        (weaponIndex == 0 ? ref match.pKillCount : ref match.sKillCount)++;
        if (headShot)
            (weaponIndex == 0 ? ref match.pHeadShotCount : ref match.sHeadShotCount)++;
        AddScore(KillScore);
    }

    public void AddPlayerAssit(int assitScore)
    {
        playerMatchStatData.assist++;
        playerMatchStatData.assistScore += assitScore;
    }

    public void AddPlayerDeath() => playerMatchStatData.deathCount++;

    public void ClearStatData() => playerMatchStatData = new PlayerMatchStatData();

    public void GenerateStates() => Log.Info(Json.Write(playerMatchStatData));

    /// <summary>A guest's match is not uploaded, and neither callback runs.</summary>
    /// <param name="success">Gets the reply, a copy of the record, and the cash gained.</param>
    public void UpdatePlayerStatistics(Action<StatsUpdateData, PlayerMatchStatData, int> success, Action<AccountError> failure)
    {
        if (isGuestAccount)
            return;

        var call = playerMatchStatData.ToPlayerMatchStatData().ToCall();
        AccountClient.Current.RunFunction<StatsUpdateData>(call, OnReply, NetworkConnector.UnlessLost(failure));

        void OnReply(StatsUpdateData reply)
        {
            if (reply is not { Error: RewardReply.ErrorType.None, Result: { } result })
            {
                // The call itself went through, hence the Ok status, but the reply carries an
                // error or no result. The record is kept, since it is cleared only further down.
                failure(new AccountError(AccountResponse.Ok, AccountErrorCode.BadRequest, reply.ErrorMessage));
                return;
            }

            // Has to run before the steps below: the gain is measured against the old Cash, as in
            // 650 - 500 = 150, and the copy must be taken before the record is cleared.
            success(reply, playerMatchStatData.Copy(), Math.Abs(reply.Balance - Cash));
            ClearStatData();
            HandleStatLoad(result.playerStatistics);
            updateCash(reply.Balance);
            AddMatchCrate(result.CrateType);
        }
    }
}
