namespace Kelvarin.Protocol.Accounts;

/// <summary>Runs one <see cref="ServerFunction"/>. Every argument is a text.</summary>
public sealed record FunctionCall(string FunctionName, IReadOnlyDictionary<string, string>? FunctionParameter = null);
