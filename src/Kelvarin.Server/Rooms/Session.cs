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

    public void Send<T>(in T message, Delivery delivery = Delivery.Reliable) where T : IMessage =>
        peer.Send(writer.Pack(message), delivery);

    public bool TrySpend(int bytes, double now)
    {
        allowance = Math.Min(Burst, allowance + (now - lastSpent) * PacketsPerSecond) - 1 - bytes / BytesPerPacket;
        lastSpent = now;
        return allowance >= 0;
    }
}
