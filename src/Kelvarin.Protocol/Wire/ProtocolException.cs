namespace Kelvarin.Protocol.Wire;

/// <summary>The other side sent something malformed, oversized or out of turn.</summary>
public sealed class ProtocolException(string message) : Exception(message);
