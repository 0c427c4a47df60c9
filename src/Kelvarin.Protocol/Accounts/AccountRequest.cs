namespace Kelvarin.Protocol.Accounts;

/// <summary>One call as it travels. The body may hold a password: never log it.</summary>
public sealed record AccountRequest(string Operation, string? Ticket, string Body)
{
    public override string ToString() => Operation;
}
