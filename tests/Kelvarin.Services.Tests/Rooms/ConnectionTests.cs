/*
 * Follows a room client through connecting, dropping, pausing, keeping time, finding friends and
 * playing offline. Each test seats players in a simulated network, acts through them, runs
 * simulated time forward and compares the texts their callbacks left in Events. Callbacks arrive
 * while the rig runs and not inside the call that caused them, so a test must run the rig before
 * it looks. React lets a test act from within such a callback.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Services.Rooms;

namespace Kelvarin.Services.Tests.Rooms;

public sealed class ConnectionTests : IDisposable
{
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("US", null, "connected|ready")]
    [InlineData("us", "ok", "connected|ready")]
    [InlineData("us", "stolen", "bad token|disconnected AuthenticationFailed")]
    [InlineData("moon", null, "disconnected UnknownRegion")]
    public void Connecting_reports_its_outcome_later_and_once(string region, string? token, string expected)
    {
        var ann = rig.Add("Ann");
        ann.Client.Credentials = token is null ? null : new("7", token);

        ann.Do(client => Assert.True(client.Connect("app", "1", region)));
        // The first attempt is still under way, so a second is refused and must not add an event
        // of its own.
        ann.Do(client => Assert.False(client.Connect("app", "1", region)));
        Assert.Empty(ann.Events);
        rig.Run(20);

        Assert.Equal(expected.Split('|'), ann.Events);
        Assert.Equal(token == "ok" ? "user-7" : "", ann.Client.UserId);
    }

    [Fact]
    public void A_client_can_reconnect_from_inside_the_disconnection_callback()
    {
        var ann = rig.InRoom("Ann");
        rig.ClearEvents();
        // This runs on every event, so Connect is called again on "connected" and "ready"; the
        // three events expected below show that those repeats change nothing.
        ann.React = _ => ann.Client.Connect("app", "1", "eu");

        ann.Do(client => client.Disconnect());
        ann.Do(client => client.Disconnect());
        rig.Run(1);

        Assert.Equal(["disconnected Requested", "connected", "ready"], ann.Events);
        Assert.Equal("eu", ann.Client.Region);
        Assert.Null(ann.Client.Room);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_pump_goes_on()
    {
        var ann = rig.Add("Ann");
        ann.React = _ => throw new InvalidOperationException();

        ann.Do(client => client.Connect("app", "1", "us"));
        rig.Run(1);

        Assert.Equal(["connected", "ready"], ann.Events);
        // One entry for each of the two events whose listener threw.
        Assert.Equal(2, ann.Log.RemoveAll(entry => entry.Exception is InvalidOperationException));
    }

    [Fact]
    public void Pausing_stops_in_mid_batch_and_loses_nothing_not_even_the_disconnection()
    {
        var (ann, bob) = (rig.InRoom("Ann"), rig.InRoom("Bob"));
        rig.ClearEvents();
        // Pauses at the first message, with the property change sent right behind it still
        // undelivered.
        bob.React = text => bob.Client.IsQueuePaused = text == "one";

        ann.Say("one", CallTarget.Others);
        ann.Do(_ => ann.Room.SetProperty("Score", 1));
        // Half a minute of pause must not cost Bob his connection: he can still send afterwards.
        rig.Run(30);
        bob.Say("still sending", CallTarget.Others);
        rig.Run(1);
        bob.Line.Unplug();
        // Long enough for the server to give up on Bob, which Ann hears as "Bob left" while his
        // own client still holds the news back.
        rig.Run(15);

        Assert.Equal(["one"], bob.Events);
        Assert.False(bob.Room.Properties.ContainsKey("Score"));
        Assert.Equal(["room Score", "still sending", "Bob left"], ann.Events);

        bob.Client.IsQueuePaused = false;
        rig.Run(0.1);
        Assert.Equal(["one", "room Score", "disconnected TimedOut"], bob.Events);
    }

    [Fact]
    public void The_clock_is_small_shared_and_monotonic_on_a_bad_line()
    {
        rig.Network.Conditions = new(RoundTrip: 0.15, Jitter: 0.04, Loss: 0.05);
        // Puts the network's time far ahead, so that a clock that passed it on raw would fail the
        // 30 to 31 range below.
        rig.Network.Step(1_000_000);
        var (ann, bob) = (rig.InRoom("Ann"), rig.InRoom("Bob"));

        var last = 0.0;
        rig.RunUntil(() =>
        {
            Assert.True(bob.Client.ServerTime >= last);
            // Stores the new reading before comparing it, so each check is made against the one
            // before.
            return (last = bob.Client.ServerTime) > 30;
        }, seconds: 30);

        Assert.Equal(ann.Client.ServerTime, bob.Client.ServerTime, tolerance: 0.04);
        Assert.InRange(bob.Client.ServerTime, 30, 31);
        // Ping is in milliseconds: 150 is the bare round trip of 0.15 s, and the rest leaves room
        // for jitter and frames.
        Assert.InRange(bob.Client.Ping, 150, 230);
        Assert.Equal(new ServiceCounts(Rooms: 1, Players: 2, PlayersInRooms: 2), bob.Client.Counts);
    }

    [Fact]
    public void Friends_are_found_by_their_verified_name()
    {
        var ann = rig.Add("Ann");
        ann.Client.Credentials = new("7", "ok");
        ann.React = text => _ = text == "ready" && ann.Client.CreateRoom("den", new());
        ann.Do(client => client.Connect("app", "1", "us"));
        rig.Run(1);
        // "user-9" is only what Bob calls himself. His credentials verify him as "user-8", so the
        // search below reports "user-9" offline.
        var bob = rig.InLobby("user-9", credentials: new("8", "ok"));

        bob.Do(client => client.FindFriends(["USER-7", "user-9", ""]));
        rig.Run(1);
        // Answers keep the order and spelling of the question, though names match whatever their
        // case; an empty name counts as offline.
        Assert.Equal([new("USER-7", true, "den"), new("user-9", false, ""), new("", false, "")], bob.Friends!);

        ann.Do(client => client.Disconnect());
        rig.Run(1);
        bob.Do(client => client.FindFriends(["user-7"]));
        rig.Run(1);
        Assert.False(Assert.Single(bob.Friends!).IsOnline);
    }

    [Fact]
    public void Offline_everything_works_in_process_with_the_same_timing()
    {
        // With no server on the network, whatever still works must come from the client itself.
        rig.Network.Server = null;
        var ann = rig.Add("Ann");

        ann.Do(client => client.OfflineMode = true);
        ann.Say("before any room", CallTarget.Master);
        rig.Run(0.1);
        ann.Do(client => client.JoinOrCreateRoom("solo", new() { Properties = { ["Mode"] = (byte)2 } }));
        rig.Run(2);
        var pawn = ann.Spawn();
        ann.Do(_ => ann.Room.SetProperty("Start", 1.5));
        ann.Say("to nobody", CallTarget.OthersBuffered, pawn);
        ann.Say("echoed", CallTarget.AllViaServer, pawn);
        ann.Say("inline", CallTarget.All, pawn);
        rig.Run(0.1);

        // "inline" comes before "echoed" although it was said later: All runs on the sender at
        // once, while AllViaServer takes its turn in the queue. "to nobody" is missing because it
        // went to others only.
        Assert.Equal(["before any room", "ready", "created", "joined", "inline", "echoed", "room Start"], ann.Events);
        Assert.True(ann.Client.IsMaster && ann.Board.IsMine && pawn.IsMine);
        Assert.Equal((byte)2, ann.Room.Properties["Mode"]);
        ann.Do(client => Assert.Equal(3.1, client.ServerTime, tolerance: 0.1));

        rig.ClearEvents();
        // Connecting for real ends the offline room, which destroys the pawn even though the
        // attempt itself fails.
        ann.Do(client => client.Connect("app", "1", "us"));
        rig.Run(1);
        Assert.Equal(["disconnected Unreachable"], ann.Events);
        Assert.True(pawn.IsDestroyed);
    }
}
