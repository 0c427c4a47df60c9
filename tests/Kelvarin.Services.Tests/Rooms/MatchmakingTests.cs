/*
 * Checks how rooms are created, joined, listed, handed over and closed, as the players themselves
 * see it. Each test seats players through the shared rig, either in a room or in the lobby, sends
 * requests from one of them and runs time forward until the answers are in. Results are read from
 * the event texts, the lobby's room list and the players' own view of the room. Joining order
 * matters, as it decides actor numbers and who is master.
 */
using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Services.Tests.Rooms;

public sealed class MatchmakingTests : IDisposable
{
    private readonly RoomRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Each_refusal_has_its_code_and_callback()
    {
        rig.InRoom("Ann", "full", new() { MaxPlayers = 1 });
        var bob = rig.InRoom("Bob", "shut");
        bob.Do(_ => bob.Room.IsOpen = false);
        var cat = rig.InLobby("Cat");

        Func<bool>[] requests =
        [
            () => cat.Client.CreateRoom("full", new()),
            () => cat.Client.JoinRoom("full"),
            () => cat.Client.JoinOrCreateRoom("shut", new()),
            () => cat.Client.JoinRoom("nowhere"),
            () => cat.Client.JoinRandomRoom([]),
        ];
        foreach (var request in requests)
        {
            // The first call is accepted and the second refused, because an answer is still
            // pending. Both must happen before time runs on.
            cat.Do(_ => Assert.True(request() && !request()));
            rig.Run(0.5);
        }

        // Joining or creating "shut" counts as a join, because the room exists. Two codes are
        // spelled out as numbers, so renumbering them fails here.
        Assert.Equal(
            [
                "create failed 32766", "join failed 32765", $"join failed {RoomError.Closed}",
                $"join failed {RoomError.Missing}", $"random failed {RoomError.NoMatch}",
            ],
            cat.Events);
    }

    [Fact]
    public void A_random_join_fills_the_fullest_room_that_matches_in_type_and_value()
    {
        (string Name, object Mode, bool Visible, int Players)[] rooms =
            [("small", (byte)1, true, 1), ("best", (byte)1, true, 2), ("int", 1, true, 3), ("hidden", (byte)1, false, 3)];
        foreach (var room in rooms)
        {
            for (var i = 0; i < room.Players; i++)
                rig.InRoom("Host", room.Name, new() { IsVisible = room.Visible, Properties = { ["Mode"] = room.Mode } });
        }

        var ann = rig.InLobby("Ann");
        ann.Do(client => client.JoinRandomRoom(new() { ["Mode"] = (byte)1 }));
        rig.Run(1);

        // "int" is fuller but holds an int where a byte was asked for, and "hidden" is not
        // visible. That leaves "best" with two players against "small" with one.
        Assert.Equal("best", ann.Room.Name);
        Assert.Equal(["joined"], ann.Events);
    }

    [Fact]
    public void The_room_list_follows_the_rooms_of_its_own_lobby_region_and_version()
    {
        var watcher = rig.InLobby("Watcher", region: "US");
        // Each stranger differs from the watcher in one respect only: region, version or lobby.
        Seat[] strangers = [rig.InLobby("A", region: "eu"), rig.InLobby("B", version: "2"), rig.InLobby("C", lobby: "tests")];
        var ann = rig.InRoom("Ann", "arena", new()
        {
            MaxPlayers = 10,
            Properties = { ["Map"] = "Docks", ["Secret"] = 1 },
            ListedKeys = ["Map"],
        });

        ann.Do(_ => ann.Room.SetProperty("Map", "Mine"));
        rig.Run(1);
        var row = Assert.Single(watcher.Rooms!);
        Assert.Equal(("arena", 1, 10, true), (row.Name, row.PlayerCount, row.MaxPlayers, row.IsOpen));
        // "Secret" is set on the room too but is not among the listed keys, so one property
        // remains, with its later value.
        Assert.Equal(KeyValuePair.Create<string, object?>("Map", "Mine"), Assert.Single(row.Properties));
        Assert.All(strangers, stranger => Assert.Empty(stranger.Rooms!));

        ann.Do(_ => ann.Room.IsVisible = false);
        rig.Run(1);
        Assert.Empty(watcher.Rooms!);
    }

    [Fact]
    public void When_the_master_leaves_the_lowest_actor_takes_over_and_the_leaver_is_back_in_the_lobby()
    {
        var (ann, bob, cat) = (rig.InRoom("Ann"), rig.InRoom("Bob"), rig.InRoom("Cat"));
        Assert.Equal(["created", "joined", "Bob entered", "Cat entered"], ann.Events);
        ann.Spawn();
        bob.Spawn();
        rig.Run(1);
        rig.ClearEvents();

        ann.Do(client => client.LeaveRoom());
        // Said after leaving, so nobody hears it, not even Ann herself.
        ann.Say("too late", CallTarget.All);
        rig.Run(1);

        Assert.Equal(["left"], ann.Events);
        Assert.True(ann.Client.InLobby);
        Assert.Equal(2, Assert.Single(ann.Rooms!).PlayerCount);
        Assert.All(ann.Pawns, pawn => Assert.True(pawn.IsDestroyed));
        // The new master is announced before the departure.
        Assert.Equal(["master Bob", "Ann left"], cat.Events);
        Assert.Equal("Bob", Assert.Single(cat.Pawns, pawn => !pawn.IsDestroyed).Owner.Nickname);
        Assert.True(bob.Board.IsMine && !cat.Board.IsMine);

        ann.Do(client => client.JoinRoom("arena"));
        rig.Run(1);
        // Ann was actor 1 and comes back as 4: a number is not given out again while the room
        // lives.
        Assert.Equal([2, 3, 4], ann.Client.Players.Select(player => player.ActorNumber));
    }

    [Fact]
    public void A_room_closes_once_its_actor_numbers_would_outgrow_a_byte_and_vanishes_when_empty()
    {
        var (ann, bob) = (rig.InRoom("Ann"), rig.InLobby("Bob"));
        // Keeps Bob joining and leaving by himself until a join is refused, which raises neither
        // text and so ends the cycle.
        bob.React = text => _ = text == "joined" ? bob.Client.LeaveRoom() : text == "left" && bob.Client.JoinRoom("arena");

        bob.Do(client => client.JoinRoom("arena"));
        rig.RunUntil(() => bob.Events.Contains($"join failed {RoomError.Closed}"), seconds: 60);
        // Ann holds number 1 and Bob uses up 2 to 255, which makes 254 joins; 256 would not fit in
        // a byte.
        Assert.Equal(254, bob.Events.Count(text => text == "joined"));

        // Ann's presence kept the room alive through all of Bob's departures, so it empties only
        // now.
        ann.Do(client => client.LeaveRoom());
        rig.Run(1);
        Assert.Empty(bob.Rooms!);
    }
}
