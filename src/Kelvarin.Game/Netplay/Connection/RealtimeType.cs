namespace Kelvarin.Game.Netplay;

/// <summary>Marks an object; it does nothing.</summary>
public sealed class RealtimeType : Component;
