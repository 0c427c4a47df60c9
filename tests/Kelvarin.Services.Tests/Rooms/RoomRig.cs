/*
 * Lets a test run several clients against one room server in memory, with no real waiting. InRoom
 * builds on InLobby and InLobby on Add, each stepping time until the client has got there, so the
 * seat they return is ready for use. Time moves only in RunUntil, which steps the network and then
 * each world by one frame. Dispose ends the worlds and fails the test if any seat has logged an
 * exception.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Services.Tests.Rooms;

/// <summary>A room server and any number of worlds on one virtual clock. A token is good if it reads "ok".</summary>
internal sealed class RoomRig : IDisposable
{
    private readonly List<Seat> seats = [];

    public RoomRig(NetworkConditions? conditions = null)
    {
        Network.Conditions = conditions ?? new(RoundTrip: 0.06);
        Network.Server = new RoomServer((account, token) => Task.FromResult(token == "ok" ? $"user-{account}" : null));
    }

    public MemoryNetwork Network { get; } = new();

    public Seat Add(string name)
    {
        seats.Add(new Seat(name, Network.CreateDialer()));
        return seats[^1];
    }

    public Seat InLobby(
        string name, string region = "us", string version = "1", string lobby = "", RoomCredentials? credentials = null)
    {
        var seat = Add(name);
        seat.Client.Credentials = credentials;
        seat.Do(client => client.Connect("app", version, region));
        RunUntil(() => seat.Client.IsReady);
        seat.Do(client => client.JoinLobby(lobby));
        RunUntil(() => seat.Rooms is not null);
        // Drops the callbacks of connecting, so that a test sees only what follows the lobby.
        seat.Events.Clear();
        return seat;
    }

    public Seat InRoom(string name, string room = "arena", RoomOptions? options = null)
    {
        var seat = InLobby(name);
        seat.Do(client => client.JoinOrCreateRoom(room, options ?? new()));
        RunUntil(() => seat.Client.InRoom);
        // Gives messages still under way, such as the news of this arrival, time to reach the
        // other seats.
        Run(0.5);
        return seat;
    }

    /// <summary>Forgets what has happened so far.</summary>
    public void ClearEvents() => seats.ForEach(seat => seat.Events.Clear());

    public void Run(double seconds)
    {
        var end = Network.Now + seconds;
        // The extra second keeps the limit behind the goal: Run(0.5) stops at the first frame at
        // or past 0.5, well before the assertion at 1.5.
        RunUntil(() => Network.Now >= end, seconds + 1);
    }

    public void RunUntil(Func<bool> condition, double seconds = 15)
    {
        for (var end = Network.Now + seconds; !condition();)
        {
            Assert.True(Network.Now < end, "The condition did not come true in time.");
            Network.Step(TestWorld.FrameTime);
            seats.ForEach(seat => seat.World.Step(TestWorld.FrameTime));
        }
    }

    public void Dispose()
    {
        // The worlds go first, so that an exception logged while they are disposed counts too.
        seats.ForEach(seat => seat.World.Dispose());
        Assert.Empty(seats.SelectMany(seat => seat.Log).Select(entry => entry.Exception).OfType<Exception>());
    }
}
