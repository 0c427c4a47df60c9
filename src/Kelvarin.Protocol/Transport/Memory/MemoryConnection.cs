/*
 * Plays both ends of a connection in one object, with everything that crosses queued on the
 * network and run by its Step. Opening travels up as a reliable parcel that sets openAtServer, and
 * the server receives packets only while that flag is set. lastUp and lastDown hold the latest
 * reliable arrival in each direction, which keeps reliable parcels in order.
 */
namespace Kelvarin.Protocol.Transport;

/// <summary>Both ends of one connection on a <see cref="MemoryNetwork"/>.</summary>
internal sealed class MemoryConnection : IConnection, IPeer
{
    private readonly Queue<Arrival> arrivals = new();
    private readonly MemoryNetwork network;
    private readonly IPeerHandler? server;
    private double lastUp;
    private double lastDown;
    private bool openAtServer;
    private bool unplugged;

    public MemoryConnection(MemoryNetwork network)
    {
        this.network = network;
        server = network.Server;
        if (server is null)
        {
            // The refusal travels like a packet, so Ended stays null until the network steps.
            network.Carry(Delivery.Reliable, ref lastDown, () => Ended ??= DisconnectCause.Unreachable);
            return;
        }

        Up(Delivery.Reliable, () =>
        {
            openAtServer = true;
            server.Opened(this);
        });
    }

    public DisconnectCause? Ended { get; private set; }

    int IPeer.Backlog => 0;

    public bool TryReceive(out Arrival arrival) => arrivals.TryDequeue(out arrival);

    public void Dispose()
    {
        Ended ??= DisconnectCause.Requested;
        // Queued behind the reliable packets already sent, so the server receives those before it
        // sees Closed.
        Up(Delivery.Reliable, CloseAtServer);
    }

    public void Unplug()
    {
        // Drops what either end sends from now on, but packets already in flight still arrive. The
        // time-out is scheduled directly because Up and Down would drop it too.
        unplugged = true;
        network.Schedule(network.Now + UdpSettings.TimeoutSeconds, () =>
        {
            Ended ??= DisconnectCause.TimedOut;
            CloseAtServer();
        });
    }

    void IConnection.Send(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (!unplugged)
            network.Carry(delivery, ref lastUp, this, packet.ToArray(), toServer: true);
    }

    void IPeer.Send(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        if (!unplugged)
            network.Carry(delivery, ref lastDown, this, packet.ToArray(), toServer: false);
    }

    /// <summary>A packet carried to the server's end or to the client's.</summary>
    internal void Arrive(byte[] packet, bool toServer)
    {
        if (!toServer)
        {
            if (Ended is null)
                arrivals.Enqueue(new(packet, network.Now));
        }
        else if (openAtServer)
        {
            server?.Received(this, packet);
        }
    }

    void IPeer.Close(DisconnectCause cause)
    {
        Down(Delivery.Reliable, () => Ended ??= cause);
        // Scheduled even when due now, so Closed runs from the network's queue and not inside the
        // server's own call to Close.
        network.Schedule(network.Now, CloseAtServer);
    }

    private void Up(Delivery delivery, Action deliver)
    {
        if (!unplugged)
            network.Carry(delivery, ref lastUp, deliver);
    }

    private void Down(Delivery delivery, Action deliver)
    {
        if (!unplugged)
            network.Carry(delivery, ref lastDown, deliver);
    }

    private void CloseAtServer()
    {
        // Dispose, Close and the time-out can all lead here; the flag lets only the first one
        // report Closed.
        if (!openAtServer)
            return;

        openAtServer = false;
        server?.Closed(this);
    }
}
