namespace Kelvarin.Server.Storage;

/// <summary>A file of the server's own that it cannot use. The message names the file and says what is wrong with it.</summary>
public sealed class DataFileException(string message, Exception? cause = null) : Exception(message, cause);
