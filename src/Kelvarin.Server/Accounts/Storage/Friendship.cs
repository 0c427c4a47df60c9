namespace Kelvarin.Server.Accounts;

/// <summary>One side of a friendship or request; the other player has the mirror row.</summary>
public sealed class Friendship
{
    public required string AccountId { get; init; }
    public required string OtherId { get; init; }
    public required string Tag { get; set; }
}
