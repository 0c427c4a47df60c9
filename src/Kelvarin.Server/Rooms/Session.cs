using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Server.Rooms;

/// <summary>One connected peer.</summary>
internal sealed class Session(IPeer peer, PacketWriter writer, double openedAt)
{
    /// <summary>Small packets a second that a peer may keep up; a busy master sends about a third of it.</summary>
    private const double PacketsPerSecond = 500;

    /// <summary>Small packets that may come at once, as they do after a stall.</summary>
    private const double Burst = 3000;

    /// <summary>Each of this many bytes counts as one more packet.</summary>
    private const double BytesPerPacket = 256;

    private double allowance = Burst;
    private double lastSpent;

    // Full until first spent; it never holds more than a second's worth.
    private double listAllowance = double.PositiveInfinity;
    private double listCountedAt;

    public IPeer Peer => peer;

    public double OpenedAt => openedAt;

    public bool SaidHello { get; set; }

    public string Nickname { get; set; } = "";

    /// <summary>Empty for a guest.</summary>
    public string UserId { get; set; } = "";

    /// <summary>Null until admitted.</summary>
    public Realm? Realm { get; set; }

    /// <summary>The lobby whose list the peer gets whenever it is outside a room.</summary>
    public string? Lobby { get; set; }

    public Member? Member { get; set; }

    /// <summary>Whether the lobby has changed since the peer was last sent its list.</summary>
    public bool WantsList { get; set; }

    /// <summary>Requests that were not obeyed.</summary>
    public int Ignored { get; set; }

    public void Send<T>(in T message, Delivery delivery = Delivery.Reliable) where T : IMessage =>
        peer.Send(writer.Pack(message), delivery);

    public bool TrySpend(int bytes, double now)
    {
        allowance = Math.Min(Burst, allowance + (now - lastSpent) * PacketsPerSecond) - 1 - bytes / BytesPerPacket;
        lastSpent = now;
        return allowance >= 0;
    }

    /// <summary>Whether a room list may go now. Its cost is paid afterwards, so one list larger than a second's worth still goes.</summary>
    public bool MaySendList(double now, double bytesPerSecond)
    {
        listAllowance = Math.Min(bytesPerSecond, listAllowance + (now - listCountedAt) * bytesPerSecond);
        listCountedAt = now;
        return listAllowance >= 0;
    }

    public void SendList(ReadOnlySpan<byte> packet)
    {
        listAllowance -= packet.Length;
        WantsList = false;
        peer.Send(packet, Delivery.Reliable);
    }
}
