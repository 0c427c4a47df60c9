namespace Kelvarin.Game.Netplay;

/// <summary>Takes a body's damage and settles it with the master client.</summary>
public sealed partial class NetworkDamageReceiver : Component;
