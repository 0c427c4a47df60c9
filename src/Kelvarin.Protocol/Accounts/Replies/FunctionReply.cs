namespace Kelvarin.Protocol.Accounts;

/// <summary>A server function's result as JSON text; none for the friend functions.</summary>
public sealed record FunctionReply(string? FunctionResult);
