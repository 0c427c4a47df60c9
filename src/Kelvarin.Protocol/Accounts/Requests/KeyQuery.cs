namespace Kelvarin.Protocol.Accounts;

/// <summary>Asks for values by key. Keys without a value are left out of the reply.</summary>
public sealed record KeyQuery(IReadOnlyList<string> Keys);
