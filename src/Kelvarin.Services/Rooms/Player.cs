using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Services.Rooms;

/// <summary>A player of the room. There is one such object per player, so they compare by reference.</summary>
public sealed class Player
{
    /// <summary>The local player's actor number outside a room.</summary>
    public const int NoActor = -1;

    private readonly RoomClient client;

    internal Player(RoomClient client) => this.client = client;

    /// <summary>1 to 255, unique in the room's whole life.</summary>
    public int ActorNumber { get; internal set; } = NoActor;

    public string Nickname { get; internal set; } = "";

    public bool IsLocal => this == client.LocalPlayer;

    public bool IsMaster => this == client.Room?.Master || (IsLocal && client.OfflineMode);

    /// <summary>For reading; write through <see cref="SetProperties"/>.</summary>
    public PropertyTable Properties => Table.Shown;

    internal SharedTable Table { get; } = new();

    /// <summary>
    /// Shows in <see cref="Properties"/> at once. Only the master writes other players' properties. What the local player
    /// sets outside a room is carried into every room it enters; what is set inside stays behind.
    /// </summary>
    public void SetProperties(PropertyTable changes) => client.WritePlayer(this, changes);

    public void SetProperty(string key, object? value) => SetProperties(new() { [key] = value });

    public override string ToString() => $"{Nickname} ({ActorNumber})";
}
