using Kelvarin.Protocol.Wire;

namespace Kelvarin.Protocol.Rooms;

/// <summary>What a new room starts with.</summary>
public sealed record RoomOptions
{
    /// <summary>0 allows as many as the service does.</summary>
    public byte MaxPlayers { get; init; }

    public bool IsOpen { get; init; } = true;

    public bool IsVisible { get; init; } = true;

    /// <summary>The lobby that lists the room; empty is the default lobby.</summary>
    public string Lobby { get; init; } = "";

    public PropertyTable Properties { get; init; } = [];

    /// <summary>The properties that the lobby's room list shows.</summary>
    public IReadOnlyList<string> ListedKeys { get; init; } = [];

    public static RoomOptions Read(PacketReader reader) => new()
    {
        MaxPlayers = reader.Byte(),
        IsOpen = reader.Bool(),
        IsVisible = reader.Bool(),
        Lobby = reader.Name(),
        Properties = reader.Table(),
        ListedKeys = reader.List(static r => r.Name()),
    };

    public void Write(PacketWriter writer) => writer
        .Byte(MaxPlayers).Bool(IsOpen).Bool(IsVisible).Text(Lobby).Table(Properties)
        .List(ListedKeys, static (w, key) => w.Text(key));
}
