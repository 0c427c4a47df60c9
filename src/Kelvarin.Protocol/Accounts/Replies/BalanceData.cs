namespace Kelvarin.Protocol.Accounts;

/// <summary>Balances after a crate or box.</summary>
public sealed class BalanceData
{
    public int cash;
    public int gold;

    /// <summary>Character pieces gained, not a total: 0 unless the agent won was already owned.</summary>
    public int point;
}
