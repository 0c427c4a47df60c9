namespace Kelvarin.Protocol.Transport;

/// <summary>A received packet and when it came, on the dialer's clock.</summary>
public readonly record struct Arrival(byte[] Packet, double Time);
