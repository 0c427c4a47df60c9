namespace Kelvarin.Services.Rooms;

/// <summary>Who sent a call or a stream update, by the server's word, and when on the shared clock.</summary>
/// <param name="Sender">Null when a buffered call has outlived its sender.</param>
public readonly record struct CallInfo(Player? Sender, int SenderActor, bool FromMaster, double Time, NetworkView View);
