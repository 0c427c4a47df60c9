namespace Kelvarin.Game.Backend;

/// <summary>What a match earned.</summary>
public sealed class StatsResult
{
    public StatisticList playerStatistics = new([]);
    public int primaryWeaponXP;
    public int secondaryWeaponXP;

    /// <summary>Empty when the match earned no crate.</summary>
    public string CrateType = "";
}
