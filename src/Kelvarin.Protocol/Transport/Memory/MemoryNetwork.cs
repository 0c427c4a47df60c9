namespace Kelvarin.Protocol.Transport;

/// <summary>A network without sockets or threads, on a virtual clock. The same seed gives the same run.</summary>
public sealed class MemoryNetwork(int seed = 1)
{
    /// <summary>Seconds that a sender waits beyond the round trip before it repeats a reliable packet.</summary>
    private const double ResendMargin = 0.025;

    private readonly PriorityQueue<Parcel, (double Due, long Order)> inFlight = new();
    private readonly Random random = new(seed);
    private long sent;

    public double Now { get; private set; }

    public NetworkConditions Conditions { get; set; }

    /// <summary>Who answers new connections; with none, dialling fails.</summary>
    public IPeerHandler? Server { get; set; }

    /// <summary>One client machine's line to the server.</summary>
    public MemoryDialer CreateDialer() => new(this);

    /// <summary>Moves the clock on, and runs the server on everything that falls due.</summary>
    public void Step(double seconds)
    {
        var end = Now + seconds;
        while (inFlight.TryPeek(out var parcel, out var when) && when.Due <= end)
        {
            inFlight.Dequeue();
            Now = Math.Max(Now, when.Due);
            Server?.Tick(Now);
            if (parcel.Deliver is { } deliver)
                deliver();
            else
                parcel.To!.Arrive(parcel.Packet!, parcel.ToServer);
        }

        Now = end;
        Server?.Tick(Now);
    }

    internal void Schedule(double due, Action deliver) => inFlight.Enqueue(new(deliver, null, null, false), (due, sent++));

    /// <param name="lastReliable">When the previous reliable packet in this direction arrives.</param>
    internal void Carry(Delivery delivery, ref double lastReliable, Action deliver) =>
        Carry(delivery, ref lastReliable, new Parcel(deliver, null, null, false));

    /// <summary>Carries a packet to one end of a connection.</summary>
    internal void Carry(Delivery delivery, ref double lastReliable, MemoryConnection to, byte[] packet, bool toServer) =>
        Carry(delivery, ref lastReliable, new Parcel(null, to, packet, toServer));

    private void Carry(Delivery delivery, ref double lastReliable, in Parcel parcel)
    {
        var due = Now + Conditions.RoundTrip / 2 + random.NextDouble() * Conditions.Jitter;
        while (random.NextDouble() < Conditions.Loss)
        {
            if (delivery == Delivery.Lossy)
                return;
            due += Conditions.RoundTrip + ResendMargin;
        }

        if (delivery == Delivery.Reliable)
            due = lastReliable = Math.Max(due, lastReliable);
        inFlight.Enqueue(parcel, (due, sent++));
    }

    /// <summary>What falls due: a packet for one end of a connection, which needs no closure of its own, or anything else.</summary>
    private readonly record struct Parcel(Action? Deliver, MemoryConnection? To, byte[]? Packet, bool ToServer);
}
