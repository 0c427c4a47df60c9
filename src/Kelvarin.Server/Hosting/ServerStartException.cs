namespace Kelvarin.Server.Hosting;

/// <summary>The server could not start. The message is one sentence for whoever started it.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
