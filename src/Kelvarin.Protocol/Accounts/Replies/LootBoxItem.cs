namespace Kelvarin.Protocol.Accounts;

/// <summary>Reply of opening a match crate or buying a loot box.</summary>
public sealed class LootBoxItem : RewardReply
{
    public List<LootItem> Result = [];
    public BalanceData Balance = new();
}
