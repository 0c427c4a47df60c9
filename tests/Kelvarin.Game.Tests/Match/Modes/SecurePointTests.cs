/*
 * Plays the two-zone capture mode in a simulated world: placing a pair of zones, gaining and
 * securing them, the clock, and the two endings. The constructor builds the pages, three candidate
 * pairs, the game and a bot spawner, and a test then starts the game, puts tagged bodies into
 * zones and lets time run. Zone tests depend on the bodies' layer and tag, so the helper that
 * makes bodies decides who is seen. Most expectations are read from the game's public state, the
 * page shown and the panels. The last test starts nothing itself but lets the match initializer
 * bring up game and player.
 */
using Location = Kelvarin.Game.Match.CapturePoint_Mode.CapturePointLocation;

namespace Kelvarin.Game.Tests.Match.Modes;

public sealed class SecurePointTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SecurePoint game;
    private readonly InGamePageManager pages;
    private readonly SceneObject killedPanel, timePanel, hidden, shown;
    private readonly AISpawnner bots;

    public SecurePointTests()
    {
        pages = Pages(out killedPanel, out timePanel);
        var root = new SceneObject("Secure Point");
        var holder = root.AddChild("Points");
        // The holder and the "Single only" object begin inactive and "Online only" active, so the
        // start has to flip all three for the later checks to pass.
        holder.SetActive(false);
        hidden = new SceneObject("Online only");
        shown = new SceneObject("Single only");
        shown.SetActive(false);
        // Pairs lie 100 apart and the two zones of a pair 30 apart. With a sensor range of 5, a
        // body in one zone is out of reach of the others.
        List<SecurePoint.SpawnLocation> pairs =
        [
            .. Enumerable.Range(0, 3).Select(i => new SecurePoint.SpawnLocation
            {
                positionA = new SceneObject($"A{i}") { Transform = { Position = new Vector3(i * 100f, 0f, 0f) } }.Transform,
                positionB = new SceneObject($"B{i}") { Transform = { Position = new Vector3(i * 100f, 0f, 30f) } }.Transform,
            }),
        ];
        game = root.Add(new SecurePoint
        {
            capturePointsHolder = holder,
            capturePointA = Point(holder, Location.A),
            capturePointB = Point(holder, Location.B),
            spawnLocations = pairs,
            gameObjectToDeactivate = [hidden],
            gameObjectToActivate = [shown],
        });
        bots = new SceneObject("Spawner").Add(new AISpawnner());
        new SceneObject("Bots").Add(new SpawnManagerAI { allSpawnners = [bots], testMode = true });
        world.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Nothing_runs_before_the_start_and_the_start_places_a_pair_withheld_from_the_next_draw_and_runs_the_clock()
    {
        // The points have not been moved from the origin yet, so this player already stands in
        // both zones. The zero capture amount after ten seconds therefore shows that no zone test
        // runs before the start.
        var player = Body("PlayerTrigger", Vector3.Zero);
        world.Run(10f);
        Assert.Equal(10, game.SecureTime);
        Assert.Equal(0, game.capturePointA.captureAmount);
        Assert.False(game.capturePointsHolder!.IsActiveSelf);

        game.StartGame();
        world.Step();

        var pair = game.cachedLocation!;
        // The drawn pair leaves the list while it is in use: three candidates become two, and
        // cachedLocation holds the third.
        Assert.DoesNotContain(pair, game.spawnLocations);
        Assert.Equal(2, game.spawnLocations.Count);
        Assert.Equal(pair.positionA.Position, game.capturePointA.captureTransform!.Transform.Position);
        Assert.Equal(pair.positionB.Position, game.capturePointB.captureTransform!.Transform.Position);
        Assert.Equal((true, true, false, true), (game.isActive, game.capturePointsHolder.IsActiveSelf, hidden.IsActiveSelf, shown.IsActiveSelf));
        Assert.Equal(InGamePageManager.MainPage, pages.currentPage?.Name);
        Assert.NotNull(game.capturePointA.hud_info);
        Assert.Equal(180, game.SecureTime);

        world.Run(70.5f);
        // 180 less 70 whole seconds is 110, shown as 1 minute and 50 seconds. The extra half
        // second keeps the check away from the moment the clock ticks.
        Assert.Equal((110, "1", "50"), (game.SecureTime, game.Miniutes, game.Seconds));
    }

    /// <summary>Who stands in A's zone; what one zone test makes of it, and what the HUD is told.</summary>
    [Theory]
    [InlineData(new[] { "PlayerTrigger" }, 1, 5, Team.Blue)]
    [InlineData(new[] { "PlayerTrigger", "Enemy" }, 0, 0, Team.Red)]
    [InlineData(new[] { "Enemy" }, 0, 0, Team.Red)]
    [InlineData(new[] { "RemoteTrigger" }, 0, 0, Team.Red)]
    [InlineData(new string[0], 0, 0, Team.Red)]
    public void A_zone_gains_only_while_the_player_holds_it_alone(string[] tags, int owner, int amount, Team shownOwner)
    {
        game.StartGame();
        foreach (var tag in tags)
            Body(tag, game.capturePointA.captureTransform!.Transform.Position + Vector3.Right);
        // A second player far from every pair must not help: the rows without a player in the zone
        // still expect no gain.
        Body("PlayerTrigger", new Vector3(500f, 0f, 500f));
        var updates = 0;
        game.ScoreUpdateEvent.Add(() => updates++);

        // Called directly, without letting time run, so exactly one zone test is made and its gain
        // of 5 can be checked on its own.
        game.HandlePointDetection();

        Assert.Equal((owner, amount, 0), (game.capturePointA.ownerIndex, game.capturePointA.captureAmount, game.capturePointB.captureAmount));
        // Listeners are told once per test, also in the rows where no amount changed.
        Assert.Equal(1, updates);
        var data = game.getCapturePointData(Location.A)!;
        // The share is a fraction, so an amount of 5 gives 0.05. Owner index 1 is reported as Blue
        // and 0 as Red, which is also the answer for an empty zone.
        Assert.Equal((shownOwner, amount / 100f, false), (data.owner, data.ownerShipPercent, data.owned));
        Assert.Null(game.getCapturePointData(Location.C));
    }

    [Fact]
    public void Securing_a_then_b_hides_each_and_brings_a_new_pair_elsewhere_with_the_clock_restarted()
    {
        // At 5 per zone test, ten tests fill a zone, which fits into each of the runs below.
        game.captureScore = 50;
        game.StartGame();
        var first = game.cachedLocation!;
        List<int> zones = [];
        game.InZone.Add(zones.Add);
        var player = Body("PlayerTrigger", first.positionA.Position);

        world.Run(6.5f);
        Assert.True(game.capturePointA.captured);
        Assert.False(game.capturePointA.captureTransform!.IsActiveSelf);
        // Securing the zone sends 0 to the listeners although the player has not walked out, so a
        // display of the current zone is cleared.
        Assert.Equal([0], zones);
        // Securing A alone leaves the clock running: about 6 of the 180 seconds are gone.
        Assert.True(game.SecureTime < 175);

        player.Transform.Position = first.positionB.Position;
        world.Run(6f);

        Assert.NotSame(first, game.cachedLocation);
        // The old pair is back in the list and the new one taken out, so the count stays at two.
        // Because the pair in use is missing from the list during the draw, the same place cannot
        // come up twice in a row.
        Assert.Contains(first, game.spawnLocations);
        Assert.Equal(2, game.spawnLocations.Count);
        Assert.Equal(game.cachedLocation!.positionA.Position, game.capturePointA.captureTransform.Transform.Position);
        // Both zones start over: no amount, not captured, and visible again after having been
        // hidden when secured.
        Assert.All([game.capturePointA, game.capturePointB], point => Assert.Equal((0, false, true), (point.captureAmount, point.captured, point.captureTransform!.IsActiveSelf)));
        Assert.Equal([0, 0], zones);
        Assert.Equal(180, game.SecureTime);
    }

    [Fact]
    public void The_zone_trigger_tells_when_the_player_enters_and_leaves()
    {
        // This zone is a separate trigger box that reports to the game, reaching 3 to each side of
        // the origin. The bodies start 20 away, well outside it.
        new Template("Zone B", zone =>
        {
            zone.Add(new BoxCollider { Size = new Vector3(6f, 4f, 6f), IsTrigger = true });
            zone.Add(new SecurePointZone { game = game, zoneIndex = 2 });
        }).Instantiate(Vector3.Zero, Quaternion.Identity);
        var stranger = Body("Enemy", Vector3.Right * 20f, moving: true);
        var player = Body("PlayerTrigger", Vector3.Right * 20f, moving: true);
        List<int> zones = [];
        game.InZone.Add(zones.Add);

        // The stranger makes the same trip first. Had its tag been accepted, the list would hold
        // four entries instead of the player's two: index 2 on entering and 0 on leaving.
        foreach (var body in new[] { stranger, player })
        {
            body.Transform.Position = Vector3.Zero;
            world.Step(4);
            body.Transform.Position = Vector3.Right * 20f;
            world.Step(4);
        }

        Assert.Equal([2, 0], zones);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_ends_once_by_the_clock_or_by_the_death_and_the_end_page_tells_which(bool death)
    {
        var body = new SceneObject("Body").Add(new NetworkPlayer { networkId = 1 });
        game.StartGame();
        // The game learns of its player through this event, and the death raised below reaches it
        // by way of that body.
        MatchPlayerEvents.OnPlayerCreateEvent(body);
        world.Run(100f);
        Assert.False(game.isGameOver);

        // The clock case needs 81 more seconds because 100 of the 180 are used up: 181 is just
        // past the end.
        if (death)
            body.onPlayerDie.Raise(2, NetworkDamageReceiver.DamageType.Bullet);
        else
            world.Run(81f);

        world.Run(1f);
        Assert.Equal((true, death), (game.isGameOver, game.playerDied));
        Assert.Equal(InGamePageManager.GameOverPage, pages.currentPage?.Name);
        Assert.Equal((death, !death), (killedPanel.IsActiveSelf, timePanel.IsActiveSelf));
        Assert.False(bots.isEnabled);

        // Neither a later death nor the clock changes the ending.
        body.onPlayerDie.Raise(2, NetworkDamageReceiver.DamageType.Bullet);
        // In the death case this takes the total to about 202 seconds, past the point where the
        // clock would have run out, so a clock still running would show here.
        world.Run(100f);
        Assert.Equal(death, game.playerDied);
    }

    [Fact]
    public void Joined_offline_the_game_starts_spawns_its_player_on_the_main_page_and_a_death_ends_it_without_respawn()
    {
        // The player object is spawned from the template registered under this name, and it in
        // turn creates the body from PlayerBody.
        Resources.Register(new Template("Player", root =>
        {
            root.Add<NetworkView>();
            root.Add(new GameNetworkPlayer { gamePlayerTemplate = PlayerBody });
        }));
        var players = new SceneObject("Players").Add(new NetworkPlayerManager());
        var ai = SpawnManagerAI.GetInstance()!;
        new SceneObject("Rules").Add(new MatchInitializer { matchType = MatchInitializer.MatchType.SecurePoint, spawnAi = true });

        world.RunUntil(() => players.OwnerNetworkPlayer is not null);
        world.Run(2f);
        // A spawned player is not enough for the bots: they get no target until the owner's
        // transform is reported below.
        Assert.Null(ai.playerTransform);

        // What the body's controller reports once its model is loaded.
        var body = players.OwnerNetworkPlayer!;
        // This report passes the body on to the bot manager, so the order matters: the check for
        // null has to come before it.
        players.SetOwnersTransform(body.Transform, body);
        world.Step(2);
        Assert.True(game.isActive);
        Assert.Same(players.OwnerPlayerTransform, ai.playerTransform);
        Assert.Same(players.OwnerNetworkPlayer, game.networkPlayer);
        Assert.Equal(InGamePageManager.MainPage, pages.currentPage?.Name);

        players.OwnerNetworkPlayer!.onPlayerDie.Raise(0, NetworkDamageReceiver.DamageType.Bullet);
        // Fifteen seconds leave room for a respawn, which would have taken the game-over page
        // away.
        world.Run(15f);
        Assert.True(game.playerDied);
        Assert.Equal(InGamePageManager.GameOverPage, pages.currentPage?.Name);
        Assert.True(killedPanel.IsActiveSelf);
    }

    private static SecurePoint.SecurePointData Point(SceneObject holder, Location location)
    {
        // The sensor is a child of the point, so it moves along when the game places the point at
        // a new location.
        var point = holder.AddChild(location.ToString());
        return new SecurePoint.SecurePointData
        {
            captureTransform = point,
            rangeSensor = point.AddChild("Sensor").Add(new RangeSensor { range = 5f }),
            CaptureName = location.ToString(),
            capturePointLocation = location,
        };
    }

    /// <summary>A trigger with the tag of what it belongs to: on the layer the sensors see, or one that moves into zones.</summary>
    private static SceneObject Body(string tag, Vector3 position, bool moving = false)
    {
        // The tag decides whom the body counts as. A standing body gets the layer the range
        // sensors look at; a moving one gets a kinematic rigid body instead and keeps the default
        // layer.
        var body = new SceneObject(tag) { Tag = tag };
        if (!moving)
            body.Layer = Layers.RemotePlayer;
        body.Transform.Position = position;
        body.Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        if (moving)
            body.Add(new RigidBody { IsKinematic = true });
        return body;
    }

    /// <summary>
    /// The cache does not find its neighbours here, so each reference is set by hand to the
    /// component on the same root.
    /// </summary>
    private static Template PlayerBody { get; } = new("Body", root =>
    {
        var cache = root.Add<NetworkPlayerCache>();
        cache.playerController = root.Add(new PlayerController { abilityHolder = root.AddChild("Abilities").Transform });
        cache.networkPlayer = root.Add<NetworkPlayer>();
        cache.playerInventory = root.Add<PlayerInventory>();
        cache.networkDamageReceiver = root.Add<NetworkDamageReceiver>();
    });

    private static InGamePageManager Pages(out SceneObject killed, out SceneObject time)
    {
        var root = new SceneObject("Pages");
        var holder = root.AddChild("Holder");
        killed = new SceneObject("Killed");
        time = new SceneObject("Time");
        // The nodes carry the page names, by which the manager tells them apart. Fading is off, so
        // a page change needs no extra time in the tests.
        foreach (var name in new[] { InGamePageManager.Waiting, InGamePageManager.MainPage, InGamePageManager.KilledPage, InGamePageManager.GameOverPage })
        {
            var node = holder.AddChild(name);
            var content = node.AddChild("Content");
            // The game-over page needs its own type because it chooses between the two panels,
            // killed or time ended.
            node.Add(name == InGamePageManager.GameOverPage
                ? new GameOver_InGamePage { pageParent = content, useFade = false, killedGO = killed, timeEndGo = time }
                : new Page { pageParent = content, useFade = false });
        }

        return root.Add(new InGamePageManager { pageHolder = holder.Transform, autoInit = false });
    }
}
