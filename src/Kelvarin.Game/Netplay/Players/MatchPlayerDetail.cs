namespace Kelvarin.Game.Netplay;

/// <summary>One room player's match in brief, from its properties.</summary>
public sealed class MatchPlayerDetail
{
    /// <summary>The account's numeric id.</summary>
    public long id;

    /// <summary>Primary and secondary weapon ids.</summary>
    public int pId, sId;

    /// <summary>Kills and deaths.</summary>
    public int k, d;

    /// <summary>No source; they stay 0.</summary>
    public int w, eX;

    /// <summary>Kills with the primary and with the secondary weapon.</summary>
    public int pK, sK;
}
