/*
 * Checks the capture point mode from the sum behind one pulse up to the zones that report the
 * local player. Ownership runs from 0, fully Blue, through 100, neutral, to 200, fully Red. The
 * pulse tests hand calculateRoomHash plain tables and read back what it wrote, so they need
 * neither a room nor a frame. The HUD test sets the ownership on the point itself, and the zone
 * test moves trigger bodies through the stepped world.
 */
using Events = Kelvarin.Game.Match.CapturePoint_Mode.EventCodes;

namespace Kelvarin.Game.Tests.Match.Modes;

public sealed class CapturePointStepTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly CapturePoint_Mode mode;
    private readonly CapturePoint point;

    public CapturePointStepTests()
    {
        var match = new SceneObject("Match");
        // The name is also the key: ownership is stored under "A" and the holder under "A_Team".
        point = match.AddChild("A").Add(new CapturePoint { CaptureName = "A", capturePointLocation = CapturePoint_Mode.CapturePointLocation.A });
        mode = match.Add(new CapturePoint_Mode { capturePointA = point });
    }

    public void Dispose() => world.Dispose();

    /// <summary>Ownership before and the change; the ownership written, the holder written (-1: none) and the record.</summary>
    [Theory]
    [InlineData(100, 0, 100, -1, null, 0)]
    [InlineData(100, 5, 105, -1, null, 0)]
    [InlineData(195, 10, 200, (int)Team.Red, Events.CaputurePoint, 4)]
    [InlineData(5, -15, 0, (int)Team.Blue, Events.CaputurePoint, 4)]
    [InlineData(105, -5, 100, 0, null, 0)]
    [InlineData(95, 10, 105, 0, null, 0)]
    [InlineData(200, -5, 195, -1, null, 0)]
    [InlineData(200, 5, 200, -1, null, 0)]
    public void A_pulse_moves_the_ownership_within_its_bounds_and_a_full_take_scores(
        int before, int change, int after, int holder, Events? record, int redOrBlueScore)
    {
        // The point starts without a holder. From 195 a change of 10 is held at 200 and Red takes
        // it; from 5 a change of -15 is held at 0 and Blue does.
        PropertyTable room = new() { ["A"] = before, ["A_Team"] = (byte)0 };
        // Kept apart from the room table, so it shows only what the pulse changed.
        PropertyTable writes = [];
        Dictionary<string, int> scores = new() { [PropertiesKeys.RedScore] = 0, [PropertiesKeys.BlueScore] = 0 };

        var result = mode.calculateRoomHash(point, change, room, writes, scores);

        // At 200 a further 5 changes nothing, so no ownership may be written.
        Assert.Equal(before == after ? null : after, writes["A"] as int?);
        // Reaching or crossing 100 writes holder 0, as from 105 to 100 or from 95 to 105. Merely
        // slipping from 200 to 195 writes no holder.
        Assert.Equal(holder < 0 ? null : (byte)holder, writes["A_Team"] as byte?);
        Assert.Equal(record, result?.eventCodes);
        // A full take gives its 4 points to one side, so the sum serves for Red and Blue alike.
        Assert.Equal(redOrBlueScore, scores.Values.Sum());
    }

    [Fact]
    public void Bringing_a_held_point_back_to_full_is_a_protection_without_team_score()
    {
        // Red already holds the point and has lost 5 of it. The pulse brings it back to 200, which
        // counts as protected and leaves the score at 8.
        PropertyTable room = new() { ["A"] = 195, ["A_Team"] = (byte)Team.Red };
        Dictionary<string, int> scores = new() { [PropertiesKeys.RedScore] = 8, [PropertiesKeys.BlueScore] = 0 };

        var result = mode.calculateRoomHash(point, 10, room, [], scores);

        Assert.Equal(new CapturePoint_Mode.CapturePointHandleData(Events.ProtectedPoint, CapturePoint_Mode.CapturePointLocation.A, Team.Red), result);
        Assert.Equal(8, scores[PropertiesKeys.RedScore]);
        Assert.Equal(Team.Red, point.owner);
    }

    /// <summary>
    /// The share is the distance from 100, divided by 100: 150 gives 0.5 for Red and 30 gives 0.7
    /// for Blue.
    /// </summary>
    [Theory]
    [InlineData(150, Team.Red, 0.5f)]
    [InlineData(30, Team.Blue, 0.7f)]
    [InlineData(100, Team.None, 0f)]
    [InlineData(200, Team.Red, 1f)]
    public void The_hud_sees_the_leaning_side_and_how_far_once_the_clock_runs(int ownership, Team owner, float percent)
    {
        // Before the local game starts there is no data, even for a point that exists.
        Assert.Null(mode.getCapturePointData(CapturePoint_Mode.CapturePointLocation.A));

        mode.StartLocalGame();
        point.ownerShip = ownership;
        var data = mode.getCapturePointData(CapturePoint_Mode.CapturePointLocation.A)!;

        // Compared with a tolerance because a share such as 0.7 has no exact float value.
        Assert.Equal((owner, percent), (data.owner, data.ownerShipPercent), (a, b) => a.Item1 == b.Item1 && Math.Abs(a.Item2 - b.Item2) < 1e-5f);
        // No point was assigned to B, so the running clock alone is not enough.
        Assert.Null(mode.getCapturePointData(CapturePoint_Mode.CapturePointLocation.B));
    }

    [Fact]
    public void A_zone_tells_when_the_local_body_enters_and_leaves_and_ignores_other_bodies()
    {
        new Template("Zone B", zone =>
        {
            zone.Add(new BoxCollider { Size = new Vector3(6f, 4f, 6f), IsTrigger = true });
            zone.Add(new CapturePointZone { mode = mode, zoneIndex = 2 });
        }).Instantiate(Vector3.Zero, Quaternion.Identity);
        var local = Trigger("PlayerTrigger");
        var remote = Trigger("RemoteTrigger");
        var controller = Trigger("Untagged");
        // Has no player tag, so it can count only through the local player's root above it.
        controller.Transform.SetParent(LocalBody().Transform);
        List<int> zones = [];
        mode.InZone.Add(zones.Add);

        // The bodies go in one at a time. The remote one adds nothing, and the other two each add
        // 2 on entering and 0 on leaving.
        foreach (var body in new[] { remote, local, controller })
        {
            body.Transform.Position = Vector3.Zero;
            // Several frames, so that the physics notices the overlap before the body moves on.
            world.Step(4);
            body.Transform.Position = Vector3.Right * 20f;
            world.Step(4);
        }

        Assert.Equal([2, 0, 2, 0], zones);
    }

    /// <summary>The root of the local player's body, which the zone finds from any collider under it.</summary>
    private static SceneObject LocalBody()
    {
        var root = new SceneObject("Player");
        root.Add<NetworkView>();
        var player = root.Add(new GameNetworkPlayer
        {
            gamePlayerTemplate = new Template("Body", body => body.Add<NetworkPlayerCache>().networkPlayer = body.Add<NetworkPlayer>()),
        });
        // Creates the body under the local player; the callback has nothing to do here.
        player.InitializeGameNetworkPlayer(_ => { });
        return root;
    }

    /// <summary>A body's trigger, which moves as a kinematic body does.</summary>
    private static SceneObject Trigger(string tag)
    {
        var trigger = new SceneObject(tag) { Tag = tag };
        // Starts 20 units away, well outside the zone's 6 unit box, so that nothing is reported
        // before the test moves it.
        trigger.Transform.Position = Vector3.Right * 20f;
        trigger.Add(new SphereCollider { IsTrigger = true });
        trigger.Add(new RigidBody { IsKinematic = true });
        return trigger;
    }
}
