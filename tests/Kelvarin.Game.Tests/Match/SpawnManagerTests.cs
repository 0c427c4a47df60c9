/*
 * Checks how a spawn point is chosen for each mode and team, and how long the answer takes. The
 * constructor lays out rows of points on a ground, Play sets mode and team, Body places players
 * that block points, and Pick asks for a point and records every answer with its delay. A free
 * point can be answered within the call itself. Otherwise the search goes on in timed passes, so
 * tests let the world run and then look at the same answer list again.
 */
using GameMode = Kelvarin.Game.Foundation.KelvarinGameManager.GameMode;

namespace Kelvarin.Game.Tests.Match;

public sealed class SpawnManagerTests : IDisposable
{
    /// <summary>
    /// More than twice the sensor range of 25, so a body placed up to 20 from one point is still 40
    /// away from the next and blocks just the one.
    /// </summary>
    private const float Apart = 60f;

    private readonly TestWorld world = new();
    private readonly MatchManager match;
    private readonly SpawnManager spawns;

    public SpawnManagerTests()
    {
        // The box is 1 high with its centre half a unit down, so the ground's surface is at height
        // 0. It reaches 200 each way, beyond the outermost points at 120.
        new SceneObject("Ground").Add(new BoxCollider { Center = Vector3.Down / 2, Size = new Vector3(400f, 1f, 400f) });
        var matchObject = new SceneObject("Match");
        matchObject.Add<NetworkView>();
        match = matchObject.Add<MatchManager>();

        var holders = new SceneObject("Spawns");
        holders.Add<NetworkView>();
        spawns = holders.Add(new SpawnManager
        {
            free_spawnHolder = Holder(holders, "Free", z: 0f),
            team_1_Holder = Holder(holders, "Red", z: Apart),
            team_2_Holder = Holder(holders, "Blue", z: -Apart),
            cp_team_1_Holder = Holder(holders, "Capture Red", z: 2 * Apart),
            cp_team_2_Holder = Holder(holders, "Capture Blue", z: -2 * Apart),
            cp_spawnHolder = new SceneObject("Empty").Transform,
        });
        world.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_holder_gives_its_active_points_in_order_and_an_empty_holder_no_list()
    {
        // Each holder has six children, but the inactive one is left out.
        Assert.Equal(5, spawns.team_2_SpawnPoints!.Count);
        Assert.Equal(["Free 0", "Free 1", "Free 2", "Free 3", "Free 4"], spawns.free_SpawnPoints!.Select(point => point.SceneObject.Name));
        Assert.Null(spawns.cp_SpawnPoints);
        Assert.All(spawns.free_SpawnPoints!, point => Assert.Equal(25f, Assert.Single(point.rangeSensors).range));
    }

    [Theory]
    [InlineData(GameMode.TeamDeathMatch, Team.Blue, "Blue")]
    [InlineData(GameMode.TeamDeathMatch, Team.Red, "Red")]
    [InlineData(GameMode.CapturePoint, Team.Blue, "Capture Blue")]
    [InlineData(GameMode.CapturePoint, Team.Red, "Capture Red")]
    [InlineData(GameMode.TeamDeathMatch, Team.None, "Free")]
    public void A_team_pick_answers_at_once_on_the_ground_inside_a_point_of_the_sides_list(GameMode mode, Team team, string list)
    {
        Play(mode, team);

        // The world does not run between the question and the checks, so an answer here was given
        // inside the call.
        var (point, answers) = Pick(mode, team);

        var entity = Assert.Single(answers).Entity;
        Assert.StartsWith(list + " ", entity.SceneObject.Name);
        Assert.Equal(0f, point!.position.Y, 0.01f);
        // Points are scaled to 1.5, so a place inside one is at most 0.75 off along each axis and
        // about 1.06 off at a corner, which is 0.75 times the root of 2.
        Assert.InRange(Vector3.Distance(point.position, entity.Transform.Position with { Y = 0f }), 0f, 0.75f * 1.42f);
        Assert.Equal(entity.Transform.Forward, point.forward);
        Assert.True(entity.isReserved);
        Assert.Equal(team, entity.team);
    }

    [Fact]
    public void A_team_pick_passes_over_points_with_an_enemy_near_and_holds_its_point_for_a_second()
    {
        Play(GameMode.TeamDeathMatch, Team.Blue);
        var points = spawns.team_2_SpawnPoints!;
        // A team mate as near as the enemies are to the other points does not block this one.
        Body(Team.Blue, points[0].Transform.Position + Vector3.Right * 3f);
        for (var i = 1; i < points.Count; i++)
            Body(Team.Red, points[i].Transform.Position + Vector3.Right * 3f);

        // Random tries may miss the one free point; the linear pass a tenth of a second later finds it.
        var (_, found) = Pick(GameMode.TeamDeathMatch, Team.Blue);
        world.Run(0.1f);
        Assert.Same(points[0], Assert.Single(found).Entity);

        // Held, and all the others blocked: after a tenth of a second a linear pass, then any point unchecked.
        var (_, answers) = Pick(GameMode.TeamDeathMatch, Team.Blue);
        Assert.Empty(answers);
        world.Run(0.1f);
        var forced = Assert.Single(answers);
        Assert.InRange(forced.At, 0.09f, 0.13f);
        // A point taken without a check is marked Free rather than with the asking team, which
        // tells it from a regular pick.
        Assert.Equal(Team.Free, forced.Entity.team);

        // This passes the one-second hold, after which the first point can be found again.
        world.Run(1.1f);
        Assert.All(points, point => Assert.False(point.isReserved));
        (_, found) = Pick(GameMode.TeamDeathMatch, Team.Blue);
        world.Run(0.1f);
        Assert.Same(points[0], Assert.Single(found).Entity);
    }

    [Fact]
    public void Free_for_all_with_every_point_blocked_makes_three_passes_and_then_takes_any_point()
    {
        Play(GameMode.FreeForAll, Team.Free);
        // Twenty units are within the sensor range of 25, so every point counts as blocked.
        foreach (var point in spawns.free_SpawnPoints!)
            Body(Team.Free, point.Transform.Position + Vector3.Forward * 20f);

        var (_, answers) = Pick(GameMode.FreeForAll, Team.Free);
        world.Run(0.25f);
        Assert.Empty(answers);
        world.Run(0.1f);

        var answer = Assert.Single(answers);
        // Three passes a tenth of a second apart put the answer at about 0.3 seconds, which is why
        // nothing may have come after 0.25.
        Assert.InRange(answer.At, 0.29f, 0.33f);
        Assert.False(answer.Entity.isReserved, "Free-for-all holds no point.");
        Assert.True(spawns.usedLocal);
        // In this mode the choice is remembered as an index into the list, not as a mark on the
        // point.
        Assert.Equal(spawns.free_SpawnPoints!.IndexOf(answer.Entity), spawns.reservedEntity);
        Assert.Null(spawns.spawnAction);
    }

    [Fact]
    public void Free_for_all_skips_a_point_with_anybody_near_whatever_the_team()
    {
        Play(GameMode.FreeForAll, Team.Free);
        var points = spawns.free_SpawnPoints!;
        for (var i = 1; i < points.Count; i++)
            Body(i % 2 == 0 ? Team.Red : Team.Free, points[i].Transform.Position + Vector3.Left * 10f);

        // Five picks in a row get the same point with no waiting between them, because
        // free-for-all does not reserve it.
        for (var i = 0; i < 5; i++)
            Assert.Same(points[0], Assert.Single(Pick(GameMode.FreeForAll, Team.Free).Answers).Entity);
    }

    [Fact]
    public void Of_two_overlapping_picks_the_second_caller_gets_the_first_answer_and_the_second_answer_is_dropped()
    {
        Play(GameMode.FreeForAll, Team.Free);
        foreach (var point in spawns.free_SpawnPoints!)
            Body(Team.Free, point.Transform.Position);
        // With all points blocked this pick takes about 0.3 seconds, long enough for the next to
        // overlap it.
        var (_, first) = Pick(GameMode.FreeForAll, Team.Free);
        world.Run(0.15f);
        var (_, second) = Pick(GameMode.FreeForAll, Team.Free);

        world.Run(1f);

        Assert.Empty(first);
        // The first search ends at 0.3 and calls whichever callback is stored, now the second one,
        // asked at 0.15: a delay of 0.15. The second search would end near 0.45 but finds no
        // callback left.
        Assert.InRange(Assert.Single(second).At, 0.1f, 0.2f);
    }

    [Theory]
    [InlineData(true, 0.9f)]
    [InlineData(false, 0f)]
    public void A_teamed_player_in_free_for_all_looks_for_team_mates_three_times_only_when_the_settings_allow(bool allowed, float delay)
    {
        // The settings must exist before the pick, which reads them to decide whether to look for
        // team mates.
        new SceneObject("Settings").Add<GameSettingsManager>().gameSettings.spawnOnTeamMember = allowed;
        Play(GameMode.FreeForAll, Team.Blue);

        var (_, answers) = Pick(GameMode.FreeForAll, Team.Blue);
        world.Run(1f);

        // Nobody else is in the world, so the search for mates fails three times at 0.3 seconds
        // each, 0.9 in all, before another point is used. When it is not allowed, the answer comes
        // at once.
        Assert.InRange(Assert.Single(answers).At, delay - 0.02f, delay + 0.05f);
        Assert.Equal(!allowed, world.Entries.Any(entry => entry.Message == "Cannot spawn on friendly player"));
    }

    private void Play(GameMode mode, Team team)
    {
        var modeObject = new SceneObject(mode.ToString());
        modeObject.Add<NetworkView>();
        match.SetGameMode(modeObject.Add(new Mode { gameMode = mode }));
        match.SetPlayerTeam(team);
    }

    /// <summary>
    /// Point is filled only if the answer came during the call and is null otherwise. The list is
    /// the one the callback writes to, so later answers appear in it as the world runs.
    /// </summary>
    private (SpawnManager.SpawnInfo? Point, List<(SpawnEntity Entity, float At)> Answers) Pick(GameMode mode, Team team)
    {
        var asked = Time.Now;
        var answers = new List<(SpawnEntity, float)>();
        SpawnManager.SpawnInfo? last = null;
        spawns.GetSpawnPoint(info =>
        {
            last = info;
            answers.Add((Nearest(info.position), Time.Now - asked));
        }, mode, team);
        return (last, answers);
    }

    /// <summary>
    /// The answer carries a position and no point, so the point is found by distance. The offset
    /// inside a point is about 1 at most, far less than the gap to any other.
    /// </summary>
    private SpawnEntity Nearest(Vector3 position) => Scene.FindAll<SpawnEntity>().MinBy(point => Vector3.Distance(point.Transform.Position, position))!;

    private static Transform Holder(SceneObject parent, string name, float z)
    {
        var holder = parent.AddChild(name);
        for (var i = 0; i < 5; i++)
        {
            var point = holder.AddChild($"{name} {i}", new Vector3((i - 2) * Apart, 0.5f, z));
            point.Transform.LocalScale = new Vector3(1.5f, 2f, 1.5f);
            // Each point is turned differently, so the check of the forward direction would notice
            // a mix-up between points.
            point.Transform.LocalRotation = Quaternion.Euler(0f, 40f * i, 0f);
            point.Add<SpawnEntity>().SetUpSensor();
        }

        var off = holder.AddChild($"{name} off", new Vector3(0f, 0.5f, z + 5f));
        off.Add<SpawnEntity>();
        off.SetActive(false);
        return holder.Transform;
    }

    /// <summary>
    /// Goes through the real player setup, because a point's sensor has to find a collider on the
    /// remote-player layer and trace it to a team. The team is set in the callback that hands over
    /// the finished body, and the step afterwards lets the world take it in before a pick.
    /// </summary>
    private void Body(Team team, Vector3 position)
    {
        var template = new Template("Body", root =>
        {
            var cache = root.Add<NetworkPlayerCache>();
            cache.playerController = root.Add<PlayerController>();
            cache.networkPlayer = root.Add<NetworkPlayer>();
            cache.playerInventory = root.Add<PlayerInventory>();
            cache.networkDamageReceiver = root.Add<NetworkDamageReceiver>();
            var capsule = root.AddChild("Capsule", Vector3.Up);
            capsule.Layer = Layers.RemotePlayer;
            capsule.Add(new CharacterController { Radius = 0.3f, Height = 1.8f });
        });
        var player = new SceneObject("Player");
        player.Transform.Position = position;
        player.Add<NetworkView>();
        player.Add(new GameNetworkPlayer { gamePlayerTemplate = template })
            .InitializeGameNetworkPlayer(cache => cache.networkPlayer!.myTeam = team);
        world.Step();
    }

    /// <summary>
    /// Adds nothing to the base class; it lets a test hand the match a mode with a chosen gameMode
    /// value.
    /// </summary>
    private sealed class Mode : BaseGameMode;
}
