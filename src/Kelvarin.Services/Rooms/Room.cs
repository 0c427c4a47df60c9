using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Services.Rooms;

/// <summary>The room that the client is in.</summary>
public sealed class Room
{
    private readonly RoomClient client;
    private readonly SharedTable table = new();
    private readonly SharedTable flags = new();
    private Player[] players = [];

    internal Room(RoomClient client, string name, RoomOptions state)
    {
        this.client = client;
        Name = name;
        MaxPlayers = state.MaxPlayers;
        table.Reset(state.Properties);
        flags.Reset(new() { [PropertyWrite.Open] = state.IsOpen, [PropertyWrite.Visible] = state.IsVisible });
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    /// <summary>By rising actor number. The list is replaced, never changed, when somebody comes or goes.</summary>
    public IReadOnlyList<Player> Players => players;

    public int PlayerCount => players.Length;

    public Player Master => players[0];

    /// <summary>For reading; write through <see cref="SetProperties"/>.</summary>
    public PropertyTable Properties => table.Shown;

    public bool IsOpen
    {
        get => flags.Shown.Get<bool>(PropertyWrite.Open);
        set => client.Write(PropertyWrite.FlagsTable, flags, new() { [PropertyWrite.Open] = value });
    }

    /// <summary>A hidden room is not listed and not joined at random, but can be joined by name.</summary>
    public bool IsVisible
    {
        get => flags.Shown.Get<bool>(PropertyWrite.Visible);
        set => client.Write(PropertyWrite.FlagsTable, flags, new() { [PropertyWrite.Visible] = value });
    }

    public Player? FindPlayer(int actorNumber)
    {
        foreach (var player in players)
        {
            if (player.ActorNumber == actorNumber)
                return player;
        }

        return null;
    }

    /// <summary>Shows in <see cref="Properties"/> at once; the change callback comes later.</summary>
    public void SetProperties(PropertyTable changes) => client.Write(PropertyWrite.RoomTable, table, changes);

    public void SetProperty(string key, object? value) => SetProperties(new() { [key] = value });

    internal SharedTable? FindTable(int number) => number switch
    {
        PropertyWrite.RoomTable => table,
        PropertyWrite.FlagsTable => flags,
        _ => FindPlayer(number)?.Table,
    };

    internal void Add(Player player) => players = [.. players, player];

    internal void Remove(Player player) => players = Array.FindAll(players, other => other != player);
}
