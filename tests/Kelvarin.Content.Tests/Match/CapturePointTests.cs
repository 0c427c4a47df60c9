/*
 * Checks the capture point mode in two ways: with several clients in a ModeRig, where bodies are
 * put into zones and each client's events, room properties and scores are compared, and with a
 * lone mode whose sensor is pulsed by hand. AddMode builds the three points for both, and Body
 * makes the players that a zone detects. A point's value runs to 200 when Red takes it and to 0
 * when Blue does. Results are awaited with RunUntil, because a change made on the master reaches
 * the other clients later.
 */
using Events = Kelvarin.Game.Match.CapturePoint_Mode.EventCodes;
using Location = Kelvarin.Game.Match.CapturePoint_Mode.CapturePointLocation;

namespace Kelvarin.Content.Tests.Match;

public sealed class CapturePointTests
{
    /// <summary>Where the zones of A, B and C stand; far enough apart that a body is in one at most.</summary>
    private static readonly Vector3[] Zones = [new(0, 0, 0), new(40, 0, 0), new(80, 0, 0)];

    /// <summary>
    /// Beyond the range of 5 that each sensor has, so a body here takes part in nothing.
    /// </summary>
    private static readonly Vector3 Away = new(0, 0, 500);

    private static ModeRig Rig(int goal, int length) => new(KelvarinGameManager.GameMode.CapturePoint, AddMode, new()
    {
        capturePointMatchSettings = { MaxScore = goal, MatchLength = length, ownerShipScore = 50 },
    });

    [Fact]
    public void Taking_losing_and_defending_a_point_reach_every_client_and_a_held_point_scores_on_to_the_goal()
    {
        using var rig = Rig(goal: 12, length: 600);
        // Either player may turn out to be Red, and either the master, so the test looks both up
        // instead of assuming them.
        var (adam, bert) = Two(rig.Start("Adam", "Bert"));
        var red = adam.Team == Team.Red ? adam : bert;
        var blue = red == adam ? bert : adam;
        // Listening starts before a body moves, so that the first event is not missed.
        var seen = rig.Seats.ToDictionary(seat => seat, Watch);
        var master = rig.Master;
        var (attacker, defender) = (master.Read(() => Body(Team.Red, Away)), master.Read(() => Body(Team.Blue, Away)));

        master.Do(() => attacker.Transform.Position = Zones[0]);
        rig.RunUntil(() => red.RoomProperty<int>("A") == 200);
        foreach (var seat in rig.Seats)
        {
            rig.RunUntil(() => seen[seat].Count >= 2);
            Assert.Equal(4, seat.RoomProperty<int>(PropertiesKeys.RedScore));
            Assert.Equal((byte)Team.Red, seat.RoomProperty<byte>("A_Team"));
            Assert.Equal(300, seat.PropertyOf<int>(master, PropertiesKeys.playerScore));
        }

        // The bodies exist on the master's client only, and its player gets the 300 whichever team
        // it is on. The event that Red sees shows this amount only if Red is the master, and 0
        // otherwise.
        var credit = master == red ? 300 : 0;
        Assert.Equal([(Events.CapturingPoint, Location.A, 0), (Events.CaputurePoint, Location.A, credit)], seen[red]);
        Assert.Equal([(Events.LosingPoint, Location.A, 0), (Events.LostPoint, Location.A, 0)], seen[blue]);

        // Blue alone in A pulls the value down from 200, and Red returns at 150, before the point
        // is lost: Red sees it protected, Blue sees a failed attack.
        master.Do(() => (attacker.Transform.Position, defender.Transform.Position) = (Away, Zones[0]));
        rig.RunUntil(() => master.RoomProperty<int>("A") == 150);
        master.Do(() => (attacker.Transform.Position, defender.Transform.Position) = (Zones[0], Away));
        rig.RunUntil(() => seen[blue].Count == 4 && seen[red].Count == 4);
        Assert.Equal([(Events.LosingPoint, Location.A, 0), (Events.ProtectedPoint, Location.A, master == red ? 150 : 0)], seen[red][2..]);
        Assert.Equal([(Events.CapturingPoint, Location.A, 0), (Events.FailedAttack, Location.A, 0)], seen[blue][2..]);
        Assert.Equal(450, red.PropertyOf<int>(master, PropertiesKeys.playerScore));

        // Only the score ticks add to Red now, four for each tick while A is held.
        rig.RunUntil(() => rig.Seats.All(seat => seat.Ends == 1));
        // The match is already over, so a second end that names Blue the winner at 0 to 99 must
        // change nothing: one end, Red as winner, and 12 to 0 on each client.
        master.Do(() => master.Manager.SendEvent((byte)Events.GameOver, [(int)Team.Blue, 0, 99]));
        rig.Run(1);
        foreach (var seat in rig.Seats)
        {
            Assert.Equal(1, seat.Ends);
            Assert.Equal(Team.Red, seat.Read(() => seat.Manager.winningTeam));
            Assert.Equal([12, 0], [seat.RoomProperty<int>(PropertiesKeys.RedScore), seat.RoomProperty<int>(PropertiesKeys.BlueScore)]);
            var mode = (CapturePoint_Mode)seat.Mode;
            Assert.Equal((12, 0), seat.Read(() => (mode.redScore, mode.blueScore)));
        }
    }

    [Fact]
    public void After_the_master_leaves_the_new_master_takes_points_and_at_time_out_the_leading_team_wins()
    {
        using var rig = Rig(goal: 100, length: 25);
        var players = rig.Start("Adam", "Bert", "Cyrus");
        var (adam, bert, cyrus) = (players[0], players[1], players[2]);
        // A kill is worth 100 here and a head shot 20 more; the scores are read on the client of
        // Cyrus, who made neither kill.
        rig.Kill(adam, bert, headShot: true);
        rig.Kill(bert, cyrus);
        Assert.Equal([120, 100], new[] { adam, bert }.Select(player => cyrus.PropertyOf<int>(player, PropertiesKeys.playerScore)));

        rig.Leave(adam);
        Assert.Same(bert, rig.Master);
        Assert.Equal(adam.Team, bert.Read(() => ((CapturePoint_Mode)bert.Mode).previousTeam));
        // Each client has its copy of a Blue body, standing in B.
        foreach (var seat in new[] { bert, cyrus })
            seat.Do(() => Body(Team.Blue, Zones[1]));
        rig.RunUntil(() => cyrus.RoomProperty<int>("B") == 0);

        rig.RunUntil(() => bert.Ends == 1 && cyrus.Ends == 1);
        foreach (var seat in new[] { bert, cyrus })
        {
            Assert.Equal(Team.Blue, seat.Read(() => seat.Manager.winningTeam));
            // The kill gave 100, and taking B as the new master 300.
            Assert.Equal(400, seat.PropertyOf<int>(bert, PropertiesKeys.playerScore));
            // The number of score ticks that fit in before time runs out may vary, so a range is
            // accepted; it stays far below the goal of 100.
            Assert.InRange(seat.RoomProperty<int>(PropertiesKeys.BlueScore), 8, 12);
            Assert.Equal(0, seat.RoomProperty<int>(PropertiesKeys.RedScore));
        }
    }

    [Fact]
    public void A_zone_counts_each_living_player_of_a_side_once_and_nothing_else()
    {
        using var world = new TestWorld();
        var mode = (CapturePoint_Mode)AddMode(new SceneObject("Module"));
        var sensor = mode.capturePointA!.rangeSensor!;
        var red = Body(Team.Red, Zones[0]);
        // Belongs to the same player as the first trigger, so counting it as another would give 10
        // in place of 5.
        var second = red.AddChild("Second trigger");
        (second.Tag, second.Layer) = ("PlayerTrigger", Layers.PlayerTrigger);
        second.Add(new SphereCollider { IsTrigger = true });
        Body(Team.Red, Zones[0] + Vector3.Right);
        Body(Team.Blue, Zones[0] - Vector3.Right);
        // Has a player but the wrong tag, while the crate below has the right tag and layer but no
        // player. Neither may count.
        Body(Team.Red, Zones[0], tag: "Untagged");
        var stranger = new SceneObject("Crate") { Tag = "RemoteTrigger", Layer = Layers.PlayerTrigger };
        stranger.Add(new SphereCollider { IsTrigger = true });
        world.Step(2);

        sensor.Pulse();

        // Two Red players against one Blue, at five a player.
        Assert.Equal(5, mode.calculateOwnerShipChange(sensor.DetectedObjects));
    }

    private static BaseGameMode AddMode(SceneObject module)
    {
        var holder = module.AddChild("Capture points");
        var points = Zones.Select((position, i) =>
        {
            // Location A has the value 1, hence the shift by one from the index into Zones.
            var point = holder.AddChild(((Location)(i + 1)).ToString(), position);
            var sensor = point.AddChild("Range Sensor").Add(new RangeSensor { range = 5f, layerMask = LayerMask.Of(Layers.PlayerTrigger) });
            return point.Add(new CapturePoint { CaptureName = point.Name, capturePointLocation = (Location)(i + 1), rangeSensor = sensor });
        }).ToArray();
        return module.Add(new CapturePoint_Mode
        {
            gameMode = KelvarinGameManager.GameMode.CapturePoint,
            capturePointsHolder = holder,
            capturePointA = points[0],
            capturePointB = points[1],
            capturePointC = points[2],
        });
    }

    /// <summary>A body as the zones see it: a root with its player, and a trigger tagged as another client's copy.</summary>
    private static SceneObject Body(Team team, Vector3 position, string tag = "RemoteTrigger")
    {
        var root = new SceneObject("Player");
        root.Add<NetworkView>();
        var networkPlayer = root.Add(new GameNetworkPlayer
        {
            gamePlayerTemplate = new Template("Body", body =>
            {
                var cache = body.Add<NetworkPlayerCache>();
                cache.networkPlayer = body.Add<NetworkPlayer>();
            }),
        });
        // Has to run before the team is set, which reaches the body's player through
        // networkPlayerCache.
        networkPlayer.InitializeGameNetworkPlayer(_ => { });
        networkPlayer.networkPlayerCache!.networkPlayer!.myTeam = team;
        var trigger = root.AddChild("Trigger");
        (trigger.Tag, trigger.Layer) = (tag, Layers.PlayerTrigger);
        trigger.Add(new SphereCollider { IsTrigger = true });
        root.Transform.Position = position;
        return root;
    }

    private static (ModeSeat, ModeSeat) Two(ModeSeat[] players) => (players[0], players[1]);

    /// <summary>
    /// The list returned is the one the handler adds to, so it keeps growing while the test runs.
    /// Subscribing through the seat ties it to that client's events.
    /// </summary>
    private static List<(Events, Location, int)> Watch(ModeSeat seat)
    {
        List<(Events, Location, int)> seen = [];
        seat.Do(() => CapturePoint_Mode.OnCapturePointEvent += (code, location, amount) => seen.Add((code, location, amount)));
        return seen;
    }
}
