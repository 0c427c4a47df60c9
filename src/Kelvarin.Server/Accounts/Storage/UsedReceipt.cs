namespace Kelvarin.Server.Accounts;

/// <summary>An order that has been validated and cannot be again.</summary>
public sealed class UsedReceipt
{
    public required string OrderId { get; init; }
    public required string AccountId { get; init; }
}
