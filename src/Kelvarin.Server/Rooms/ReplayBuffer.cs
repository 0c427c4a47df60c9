using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;

namespace Kelvarin.Server.Rooms;

/// <summary>A room's spawns and buffered calls, in the order they were relayed.</summary>
internal sealed class ReplayBuffer
{
    /// <summary>Bytes that one player may have here. All who have left share one more such allowance.</summary>
    private const int Allowance = 32 * 1024;

    private const byte Departed = 0;

    private readonly List<Entry> entries = [];
    private readonly HashSet<int> spawned = [];
    private readonly int[] bytesByActor = new int[RoomLimits.MaxActor + 1];

    public bool Knows(int view) => ViewIds.IsScene(view) || spawned.Contains(view);

    public bool TryOpen(int view) => spawned.Add(view);

    public void Close(int view)
    {
        spawned.Remove(view);
        Forget(entry => entry.View == view);
    }

    public bool TryAdd(byte sender, int view, ReadOnlySpan<byte> packet)
    {
        if (bytesByActor[sender] + packet.Length > Allowance)
            return false;

        bytesByActor[sender] += packet.Length;
        entries.Add(new Entry(view, packet.ToArray()) { Payer = sender });
        return true;
    }

    /// <summary>A leaver's objects go with it. Its calls on other views stay: a prop it destroyed is still destroyed.</summary>
    public void Abandon(byte actor)
    {
        spawned.RemoveWhere(view => ViewIds.OwnerOf(view) == actor);
        Forget(entry => ViewIds.OwnerOf(entry.View) == actor);
        foreach (var entry in entries.Where(entry => entry.Payer == actor))
            entry.Payer = Departed;

        bytesByActor[Departed] += bytesByActor[actor];
        bytesByActor[actor] = 0;
        Forget(entry => entry.Payer == Departed && bytesByActor[Departed] > Allowance);
    }

    public void Replay(IPeer peer)
    {
        foreach (var entry in entries)
            peer.Send(entry.Packet, Delivery.Reliable);
    }

    /// <summary>Tests the entries oldest first, refunding each before the next is tested.</summary>
    private void Forget(Predicate<Entry> isObsolete) => entries.RemoveAll(entry =>
    {
        if (!isObsolete(entry))
            return false;

        bytesByActor[entry.Payer] -= entry.Packet.Length;
        return true;
    });

    private sealed record Entry(int View, byte[] Packet)
    {
        public byte Payer { get; set; }
    }
}
