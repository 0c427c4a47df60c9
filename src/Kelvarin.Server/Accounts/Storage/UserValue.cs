namespace Kelvarin.Server.Accounts;

/// <summary>One entry of a player's user data.</summary>
public sealed class UserValue
{
    public required string AccountId { get; init; }
    public required string Key { get; init; }
    public required string Value { get; set; }
}
