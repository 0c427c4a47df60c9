/*
 * Checks how properties of rooms and players are written, echoed, merged and refused. A write
 * shows in the writer's own table at once, while announcements and the other players' copies
 * follow as the rig runs, so tests look both before and after running it. Players are found by
 * actor number, which follows the order of joining: the first is 1 and the master. Races are
 * judged by comparing all tables with those of a player who joins afterwards.
 */
using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Services.Tests.Rooms;

public sealed class PropertyTests : IDisposable
{
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_write_shows_at_once_and_is_announced_later_to_everybody_even_if_nothing_changed()
    {
        var (ann, bob) = (rig.InRoom("Ann"), rig.InRoom("Bob"));
        var annsBob = ann.Client.FindPlayer(2)!;
        rig.ClearEvents();

        ann.Do(_ =>
        {
            annsBob.SetProperty("HP", (byte)40);
            annsBob.SetProperty("HP", (byte)40);
            // An empty write is announced to nobody: only the two "HP" writes appear below.
            ann.Room.SetProperties([]);
        });
        Assert.Equal((byte)40, annsBob.Properties["HP"]);
        Assert.Empty(ann.Events);
        rig.Run(1);

        // The second write repeats the same value and is announced all the same.
        Assert.Equal(["Bob HP", "Bob HP"], ann.Events);
        Assert.Equal(ann.Events, bob.Events);
        Assert.Equal((byte)40, bob.Client.LocalPlayer.Properties["HP"]);
    }

    [Fact]
    public void A_late_echo_does_not_undo_a_newer_write()
    {
        var ann = rig.InRoom("Ann");

        var frames = 0;
        rig.RunUntil(() =>
        {
            // Each frame adds one to the value Ann sees while echoes of earlier writes are still
            // coming in. Were an echo to put back an older number, some count would repeat and the
            // total would end below 50.
            ann.Do(_ => ann.Room.SetProperty("Kills", ann.Room.Properties.Get<int>("Kills") + 1));
            return ++frames == 50;
        });
        rig.Run(1);

        Assert.Equal(50, ann.Room.Properties["Kills"]);
    }

    [Fact]
    public void Racing_writers_end_with_the_same_tables_as_a_newcomer()
    {
        Seat[] seats = [rig.InRoom("Ann"), rig.InRoom("Bob"), rig.InRoom("Cat")];
        // Set only after all three have joined, so the bad line affects the writes and not the
        // seating.
        rig.Network.Conditions = new(RoundTrip: 0.15, Jitter: 0.1, Loss: 0.1);
        var random = new Random(3);

        // The master writes the room and Bob's table, which Bob writes too; Cat writes its own.
        for (var i = 0; i < 300; i++)
        {
            var seat = seats[random.Next(seats.Length)];
            var (key, toRoom) = ($"key{random.Next(8)}", random.Next(2) == 0);
            seat.Do(client =>
            {
                if (seat != seats[0])
                    client.LocalPlayer.SetProperty(key, i);
                else if (toRoom)
                    seat.Room.SetProperty(key, i);
                else
                    client.FindPlayer(2)!.SetProperty(key, i);
            });
            // Runs for either nothing or 0.01 s, so some writes go out together and others apart.
            rig.Run(random.Next(2) * 0.01);
        }

        rig.Run(5);
        // Dan wrote nothing, so his tables are what the server holds.
        var truth = Tables(rig.InRoom("Dan"));
        // Makes sure the comparison means something: all eight keys were written in every table.
        Assert.All(truth, table => Assert.Equal(8, table.Count));
        Assert.All(seats, seat => Assert.All(Tables(seat).Zip(truth), pair => Assert.True(pair.First.Matches(pair.Second))));

        static PropertyTable[] Tables(Seat seat) =>
            [seat.Room.Properties, seat.Client.FindPlayer(2)!.Properties, seat.Client.FindPlayer(3)!.Properties];
    }

    [Fact]
    public void Own_properties_are_carried_into_a_room_but_not_from_one_room_to_the_next()
    {
        var (ann, bob) = (rig.InRoom("Ann"), rig.InLobby("Bob"));
        var own = bob.Client.LocalPlayer;
        bob.Do(client =>
        {
            own.SetProperty("Id", 5L);
            client.JoinRoom("arena");
            // Written after the request to join but before the answer, and still carried along,
            // unlike "Ready", which is set inside the room.
            own.SetProperty("Level", (byte)3);
        });
        rig.Run(1);
        bob.Do(_ => own.SetProperty("Ready", true));
        rig.Run(1);
        // Kept now, because Bob returns as actor 3 and this object goes on showing his first stay.
        var firstStay = ann.Client.FindPlayer(2)!;

        bob.Do(client => client.LeaveRoom());
        rig.Run(1);
        bob.Do(client => client.JoinRoom("arena"));
        rig.Run(1);

        Assert.Equal(["Id", "Level", "Ready"], firstStay.Properties.Keys);
        Assert.Equal(["Id", "Level"], ann.Client.FindPlayer(3)!.Properties.Keys);
        Assert.Equal(["Id", "Level"], own.Properties.Keys);
    }

    [Fact]
    public void A_forbidden_or_overflowing_write_changes_nothing_and_costs_no_connection()
    {
        var (ann, bob) = (rig.InRoom("Ann"), rig.InRoom("Bob"));

        bob.Do(client =>
        {
            // Bob is not the master, so this and the next two writes are refused; each leaves one
            // line in his log.
            client.FindPlayer(1)!.SetProperty("HP", (byte)0);
            bob.Room.SetProperty("Map", "Mine");
            bob.Room.IsOpen = false;
        });
        ann.Do(_ =>
        {
            ann.Room.SetProperty("Map", "Docks");
            // The 5000 bytes overflow the table and the whole write is dropped, "Map" included, so
            // "Docks" stays.
            ann.Room.SetProperties(new() { ["Map"] = "Mine", ["Junk"] = new byte[5000] });
        });
        rig.Run(1);

        Assert.True(bob.Client.InRoom);
        Assert.All([ann, bob], seat =>
        {
            Assert.Empty(seat.Room.Master.Properties);
            Assert.Equal("Docks", Assert.Single(seat.Room.Properties).Value);
            Assert.True(seat.Room.IsOpen);
        });
        Assert.Equal(3, bob.Log.Count(entry => entry.Message.StartsWith("Only the master", StringComparison.Ordinal)));
    }
}
