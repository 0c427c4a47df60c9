namespace Kelvarin.Game.Backend;

/// <summary>A search named somebody who is already a friend or about to be. The message is for the player.</summary>
public sealed class KnownUserException(string message) : Exception(message);
