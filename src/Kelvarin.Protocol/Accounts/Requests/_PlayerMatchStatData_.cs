namespace Kelvarin.Protocol.Accounts;

/// <summary>One player's match as uploaded: totals, then the primary (w1) and the secondary (w2) weapon.</summary>
public sealed class _PlayerMatchStatData_
{
    public int KILLS;
    public int DEATH;
    public int SCORE;
    public string w1InstanceId = "";
    public int w1KILL;
    public int w1DEATH;
    public string w2InstanceId = "";
    public int w2KILL;
    public int w2DEATH;
    public int WinFlag;
    public int WatchAd;
    public int InGameTime;
    public int GameMode;

    /// <summary>The upload carries this record as a JSON text inside its one argument.</summary>
    public FunctionCall ToCall() =>
        new(ServerFunction.UpdateMatchStatistics, new Dictionary<string, string> { ["Stats"] = AccountJson.Write(this) });
}
