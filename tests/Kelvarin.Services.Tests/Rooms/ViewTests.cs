/*
 * Checks networked views with three players in one room: who receives a call, which handlers admit
 * it, what a late joiner is sent, when objects die, and how observed state streams. The
 * constructor seats Ann, Bob and Cat afresh for each case. A test acts through one seat, runs the
 * virtual clock so that messages travel, and compares the Events, Pawns or observers of the
 * others. What is asserted before the clock runs can only have happened inline, in the sender's
 * own world.
 */
using System.Runtime.CompilerServices;
using Kelvarin.Protocol.Rooms;
using Kelvarin.Services.Rooms;

namespace Kelvarin.Services.Tests.Rooms;

public sealed class ViewTests : IDisposable
{
    private readonly RoomRig rig = new();
    private readonly Seat ann;
    private readonly Seat bob;
    private readonly Seat cat;

    /// <summary>
    /// The order of joining matters: Ann is actor 1 and the master, Bob is 2 and Cat is 3, and the
    /// tests below rely on these numbers.
    /// </summary>
    public ViewTests()
    {
        (ann, bob, cat) = (rig.InRoom("Ann"), rig.InRoom("Bob"), rig.InRoom("Cat"));
        // The first two have noted the later arrivals, which would otherwise count among a test's
        // events.
        rig.ClearEvents();
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(CallTarget.Others, false, "Ann Cat")]
    [InlineData(CallTarget.All, true, "Ann Bob Cat")]
    [InlineData(CallTarget.Master, false, "Ann")]
    [InlineData(CallTarget.OthersBuffered, false, "Ann Cat Dan")]
    [InlineData(CallTarget.AllViaServer, false, "Ann Bob Cat")]
    [InlineData(CallTarget.AllBufferedViaServer, false, "Ann Bob Cat Dan")]
    public void A_call_reaches_its_targets_once(CallTarget target, bool isInline, string receivers)
    {
        bob.Say("hi", target);
        // No time has passed since the call, so "hi" is here only if it ran inline. AllViaServer
        // reaches Bob too, but only after the trip to the server.
        Assert.Equal(isInline, bob.Events.Contains("hi"));
        rig.Run(1);

        // Dan joins after the call was made, so he can only hear it from the room's buffer.
        Seat[] seats = [ann, bob, cat, rig.InRoom("Dan")];
        // Gives one name for each "hi" heard, so a call that arrived twice would repeat a name and
        // fail.
        Assert.Equal(
            receivers.Split(' '),
            seats.SelectMany(seat => seat.Events.Where(text => text == "hi").Select(_ => seat.Client.Nickname)));
    }

    [Fact]
    public void A_call_to_one_player_runs_inline_when_that_is_the_sender()
    {
        ann.Say("to the master", CallTarget.Master);
        ann.Do(client => ann.Board.Call("Say", client.LocalPlayer, "to myself"));
        ann.Do(client => ann.Board.Call("Say", client.FindPlayer(3), "to Cat"));
        // Still before any step: Ann is the master as well as the local player, so two of the
        // calls ran inline and the one to Cat is on its way.
        Assert.Equal(2, ann.Events.Count);
        rig.Run(1);

        Assert.Equal(["to the master", "to myself"], ann.Events);
        Assert.Empty(bob.Events);
        Assert.Equal(["to Cat"], cat.Events);
    }

    [Fact]
    public void Handlers_are_chosen_by_exact_argument_types()
    {
        // The types must match exactly, while a trailing CallInfo is filled in by the receiver and
        // is not counted as an argument.
        cat.Board.On("Event", CallFrom.Anyone, (byte _, byte[]? data) => cat.Events.Add($"bytes {data?[0]}"));
        cat.Board.On("Event", CallFrom.Anyone, (byte _, int[] data, CallInfo info) => cat.Events.Add($"ints {info.Sender}"));
        cat.Board.On("Bytes", CallFrom.Anyone, (byte[]? data) => cat.Events.Add($"null {data is null}"));

        bob.Do(_ =>
        {
            bob.Board.Call("Event", CallTarget.Others, (byte)1, new byte[] { 7 });
            bob.Board.Call("Event", CallTarget.Others, (byte)1, new[] { 7 });
            // This call and the next two find no handler: an int where a byte is wanted, an
            // argument too few, and an unknown name. They are the three warnings counted below.
            bob.Board.Call("Event", CallTarget.Others, 1, new[] { 7 });
            bob.Board.Call("Event", CallTarget.Others, (byte)1);
            bob.Board.Call("Unknown", CallTarget.Others);
            bob.Board.Call("Bytes", CallTarget.Others, (byte[]?)null);
        });
        rig.Run(1);

        Assert.Equal(["bytes 7", "ints Bob (2)", "null True"], cat.Events);
        Assert.Equal(3, cat.Log.Count(entry => entry.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_call_made_inside_a_handler_leaves_the_outer_calls_arguments_alone()
    {
        // Only the first handler at step 1 makes the inner call. That call runs inline through
        // both handlers with 2 before the outer one gets to its second handler, which must still
        // see 1. Hence "first 1, first 2, second 2, second 1".
        void Chain(string handler, int step)
        {
            bob.Events.Add($"{handler} {step}");
            if (step == 1 && handler == "first")
                bob.Board.Call("Chain", CallTarget.All, 2);
        }

        bob.Board.On("Chain", CallFrom.Anyone, (int step) => Chain("first", step));
        bob.Board.On("Chain", CallFrom.Anyone, (int step, CallInfo _) => Chain("second", step));

        // The call before leaves its emptied values list behind, which the next call and the one inside it must not share.
        bob.Do(_ => bob.Board.Call("Chain", CallTarget.All, 3));
        bob.Do(_ => bob.Board.Call("Chain", CallTarget.All, 1));

        Assert.Equal(["first 3", "second 3", "first 1", "first 2", "second 2", "second 1"], bob.Events);
    }

    [Theory]
    [InlineData(CallFrom.Anyone, new[] { 1, 2, 3 })]
    [InlineData(CallFrom.Master, new[] { 1 })]
    [InlineData(CallFrom.Owner, new[] { 2 })]
    [InlineData(CallFrom.ActorInFirstArgument, new[] { 3 })]
    public void A_handler_only_hears_the_senders_it_admits(CallFrom from, int[] admitted)
    {
        // Spawned by Bob, which makes him the owner that the CallFrom.Owner case admits.
        bob.Spawn();
        rig.Run(1);
        var heard = new List<int>();
        cat.Pawns[0].On("Act", from, (int _, CallInfo info) => heard.Add(info.SenderActor));

        // Each player calls through a copy of Bob's pawn with 3 as the argument, which is Cat's
        // actor number. So ActorInFirstArgument admits only the call that Cat makes herself.
        foreach (var seat in new[] { ann, bob, cat })
            seat.Do(_ => seat.Pawns[0].Call("Act", CallTarget.All, 3));
        rig.Run(1);

        // Sorted because Cat's own call runs inline and is heard before those of actors 1 and 2.
        Assert.Equal(admitted, heard.Order());
    }

    [Fact]
    public void A_late_joiner_gets_what_still_matters_in_order_and_before_live_traffic()
    {
        // Delay, jitter and loss, so that the order checked at the end cannot come from a kind
        // network.
        rig.Network.Conditions = new(RoundTrip: 0.15, Jitter: 0.1, Loss: 0.2);
        var (kept, destroyed, abandoned) = (bob.Spawn(), bob.Spawn(), ann.Spawn());
        ann.Say("gone with its owner", CallTarget.OthersBuffered, abandoned);
        // Sent on a scene view while Ann is still master. Unlike the call on her own pawn, it has
        // to outlive her leaving, and Dan must still accept it as the master's.
        ann.Do(_ => ann.Board.Call("Decree", CallTarget.OthersBuffered));
        ann.Do(client => client.LeaveRoom());
        rig.Run(3);
        bob.Say("gone with its object", CallTarget.OthersBuffered, destroyed);
        bob.Say("first", CallTarget.OthersBuffered, kept);
        bob.Say("second", CallTarget.OthersBuffered);
        bob.Do(client => client.Destroy(destroyed.SceneObject));
        // Dan's arrival is the event that sets this off, so "live" is sent at the moment when he
        // is still being brought up to date.
        bob.React = text => bob.Say("live", CallTarget.Others);
        rig.Run(3);

        var dan = rig.InLobby("Dan");
        // The handler has to be there before the join, as the buffered call is delivered along
        // with it. That is why Dan starts in the lobby and not with InRoom.
        dan.Board.On("Decree", CallFrom.Master, () => dan.Events.Add("the old master's decree"));
        dan.Do(client => client.JoinRoom("arena"));
        rig.Run(5);

        Assert.Equal(["joined", "the old master's decree", "first", "second", "live"], dan.Events);
        var copy = Assert.Single(dan.Pawns);
        Assert.Equal((kept.Id, "Bob", false), (copy.Id, copy.Owner.Nickname, copy.IsMine));
        Assert.Equal(Vector3.One, copy.Transform.Position);
        // Cat saw three pawns; the destroyed one and the one whose owner left must be gone.
        Assert.Single(cat.Pawns, pawn => !pawn.IsDestroyed);
    }

    [Fact]
    public void A_client_that_has_left_its_room_keeps_none_of_its_objects_alive()
    {
        var gone = StreamedThenLeft();
        rig.Run(0.5);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(gone.TryGetTarget(out _));

        // As when a match ends: the room is left, then its scene goes. A method of its own, so that no local holds the view.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference<NetworkView> StreamedThenLeft()
        {
            // Unlike "Pawn", this template does not add the view to Pawns, a list that would keep
            // it alive and spoil the test.
            bob.Do(_ => Resources.Register(new Template("Loose", root => root.Add(new NetworkView()))));
            var view = bob.Spawn("Loose");
            rig.Run(0.5);
            bob.Do(client => client.LeaveRoom());
            rig.Run(0.5);
            bob.Do(_ => view.SceneObject.Destroy());
            return new(view);
        }
    }

    [Fact]
    public void Only_the_owner_destroys_an_object_and_its_copies_follow_however_it_does()
    {
        var pawn = bob.Spawn();
        rig.Run(1);

        // Ann owns no part in Bob's pawn, so her request must change nothing, neither in her world
        // nor in his.
        ann.Do(client => client.Destroy(ann.Pawns[0].SceneObject));
        rig.Run(1);
        Assert.False(ann.Pawns[0].IsDestroyed || pawn.IsDestroyed);

        // Destroys the object directly and not through the client; the copies have to follow all
        // the same.
        bob.Do(_ => pawn.SceneObject.Destroy());
        rig.Run(1);
        // CallTarget.All would normally run inline at Bob, so his empty Events show that a
        // destroyed view drops the call.
        bob.Say("on a destroyed view", CallTarget.All, pawn);
        Assert.True(ann.Pawns[0].IsDestroyed && cat.Pawns[0].IsDestroyed);
        Assert.Empty(bob.Events);
    }

    [Fact]
    public void A_stream_runs_at_its_rate_drops_stale_updates_and_may_end_early()
    {
        var (writer, reader) = (new Counter(), new Counter());
        // Both seats observe with a counter, but only the one whose client controls the Board
        // writes. For a scene view that is the master, Ann.
        ann.Board.Observed.Add(writer);
        bob.Board.Observed.Add(reader);
        rig.Network.Conditions = new(RoundTrip: 0.1, Jitter: 0.3, Loss: 0.05);

        rig.Run(10);

        // Ten updates a second for ten seconds make 100, with one to spare either way for where
        // the frames fall.
        Assert.InRange(writer.Written, 99, 101);
        Assert.Equal(0, reader.Written);
        Assert.InRange(reader.Read.Count, 30, 90);
        // Equal to its own sorted and distinct copy only if the numbers strictly rise: once 5 has
        // been read, a late 4 or a second 5 must be dropped.
        Assert.Equal(reader.Read.Order().Distinct(), reader.Read);

        ann.Do(client => client.LeaveRoom());
        rig.Run(3);
        // With Ann gone Bob is the master, so the counter that only read until now has begun to
        // write.
        Assert.True(reader.Written > 0, "A scene view's stream follows the master.");
    }

    [Fact]
    public void An_observed_transform_glides_after_its_owner()
    {
        var ball = bob.Spawn("Ball").Transform;
        rig.Run(1);
        var copy = cat.Pawns[0].Transform;

        ball.SetPose(new Vector3(7, 1, 1), Quaternion.Euler(20, 130, 0));
        rig.RunUntil(() => copy.Position != Vector3.One);
        // The copy started at X = 1 and has 6 to go. Its first move must cover only a part of
        // that, where a jump would land on 7.
        Assert.InRange(copy.Position.X, 1.5f, 3f);
        rig.Run(0.5);

        Assert.True(copy.Position.Approximately(ball.Position) && copy.Rotation.Approximately(ball.Rotation));
    }

    private sealed class Counter : IViewObserver
    {
        public int Written { get; private set; }

        public List<int> Read { get; } = [];

        public void OnSerializeView(ViewStream stream, CallInfo info)
        {
            if (stream.IsWriting)
            {
                stream.Write(++Written);
                // Only even updates carry a vector after the number: 4 is followed by one, 5 ends
                // early. The reader checks that TryReadVector tells the two apart.
                if (Written % 2 == 0)
                    stream.Write(Vector3.One);
                return;
            }

            Read.Add(stream.ReadInt());
            Assert.Equal(Read[^1] % 2 == 0, stream.TryReadVector(out _));
        }
    }
}
