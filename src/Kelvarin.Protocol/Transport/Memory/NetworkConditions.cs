namespace Kelvarin.Protocol.Transport;

/// <summary>How badly a <see cref="MemoryNetwork"/> behaves. The default is a perfect line.</summary>
/// <param name="RoundTrip">Seconds from a client to the server and back.</param>
/// <param name="Jitter">Up to this many seconds are added to each packet, which reorders the lossy ones.</param>
/// <param name="Loss">Share of packets lost, below 1. A reliable one is sent again and holds up those behind it.</param>
public readonly record struct NetworkConditions(double RoundTrip = 0, double Jitter = 0, double Loss = 0);
