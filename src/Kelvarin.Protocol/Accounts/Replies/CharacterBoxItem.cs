namespace Kelvarin.Protocol.Accounts;

/// <summary>Reply of buying a character box.</summary>
public sealed class CharacterBoxItem : RewardReply
{
    /// <summary>The catalog id under which the box is bought.</summary>
    public const string BoxId = "character_box";

    public ItemInstance? Result;
    public BalanceData Balance = new();
}
