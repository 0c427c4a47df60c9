namespace Kelvarin.Protocol.Accounts;

/// <summary>The name of one server operation, typed by what it takes and gives.</summary>
public sealed record Operation<TRequest, TReply>(string Name);
