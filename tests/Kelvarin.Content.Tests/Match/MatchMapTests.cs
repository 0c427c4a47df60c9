/*
 * Holds every map in MapList to what a match needs: its managers, spawn points, walkable ground,
 * kill plane and capture points. Most tests run once per map name; they call Load, which loads the
 * scene and fills the map and spawns fields that the checks then read. Geometry is tested with
 * rays and overlap boxes against the solid layers, and reachability with the map's own navigation.
 * A new map added to the list is therefore covered without a new test.
 */
using Kelvarin.Content.Effects;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using GameMode = Kelvarin.Game.Foundation.KelvarinGameManager.GameMode;

namespace Kelvarin.Content.Tests.Match;

public sealed class MatchMapTests : IDisposable
{
    /// <summary>
    /// What blocks a body or a view here; player layers are left out, so bodies in the scene do not
    /// count as obstacles.
    /// </summary>
    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default, Layers.Boundary, Layers.Prop);

    private readonly TestWorld world = new();
    /// <summary>
    /// Null until Load has run, as is spawns; a test that reads either must call Load first.
    /// </summary>
    private Map map = null!;
    private SpawnManager spawns = null!;

    public MatchMapTests() => GameContent.Install();

    /// <summary>
    /// Names rather than maps, so each case is a plain string that the test runner can show; Load
    /// looks the map up again.
    /// </summary>
    public static TheoryData<string> Maps => [.. MapList.All.Select(map => map.Name)];

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_maps_are_the_scenes_from_index_four_on_and_each_is_offered_for_every_mode()
    {
        // In order of their scenes, which may leave one out while a map is still being built.
        var scenes = MapList.All.Select(map => map.Scene).ToList();
        // Passes only for a strictly rising list: 4, 6, 7 is fine with its gap, while 4, 4, 5 or
        // 5, 4 fails.
        Assert.Equal(scenes.Distinct().Order(), scenes);
        Assert.All(scenes, scene => Assert.InRange(scene, MapManager.GameScenes.GameScene_1, MapManager.GameScenes.GameScene_5));
        Assert.Equal(4, (int)MapManager.GameScenes.GameScene_1);
        // MapManager.Instance is read below and comes with a loaded scene; any map would do.
        Load(MapList.All[^1].Name);
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            var offered = MapManager.Instance.allMapDetails.FindAll(entry => entry.mapDetail.allGameMode.Contains(mode)).Select(entry => entry.scene);
            Assert.Equal(MapList.All.Select(map => map.Scene), offered);
        }
    }

    [Fact]
    public void Each_map_has_a_picture_for_the_loader_and_a_draw_for_any_mode_comes_in_time_to_every_map()
    {
        Load(MapList.All[0].Name);
        foreach (var each in MapList.All)
        {
            Sprite? icon = null;
            // Loaded synchronously, so the callback has run before the next line looks at the
            // icon.
            MapManager.Instance.GetMapDetail(each.Scene)!.mapDetail.LoadIcon(loaded => icon = loaded, async: false);
            Assert.True(icon is not null, $"{each.Name} has no picture for the loader");
        }

        foreach (var mode in Enum.GetValues<GameMode>())
        {
            // With an even draw among five scenes, the chance of missing a given one 200 times is
            // 0.8 to the power of 200, about 4 in 10^20, so chance will not fail this.
            var drawn = Enumerable.Range(0, 200).Select(_ => MapManager.Instance.GetRandomScene(mode).scene).ToHashSet();
            Assert.Equal(MapList.All.Select(each => each.Scene), drawn.Order());
        }
    }

    [Theory, MemberData(nameof(Maps))]
    public void Each_map_is_its_scene_with_every_manager_of_a_match(string name)
    {
        Load(name);
        Assert.Equal(map.Scene.ToString(), SceneDirector.Current!.Name);
        Assert.Equal(MatchInitializer.MatchType.Main, MatchInitializer.Instance.matchType);
        Assert.NotNull(MatchManager.GetInstance());
        Assert.NotNull(NetworkPlayerManager.GetInstance());
        Assert.NotNull(DeathZoneManager.GetInstance());
        Assert.NotNull(LobbyManager.GetInstance());
        Assert.Equal(5f, MatchNetworkSettings.Instance.settings.deathWatchTime);
        Assert.NotNull(HudMarkerSystem.GetInstance());
        Assert.NotNull(DamageIndicatorManager.GetInstance());
        Assert.NotNull(InGamePageManager.GetInstance());
        var states = Scene.Find<MatchStateManager>()!;
        Assert.Equal(["Game Modes", "Game Over Camera"], new[] { states.gameModeHolder!.Name, states.gameOverCameraHolder!.Name });
        Assert.Same(states.SceneObject, MatchInitializer.Instance.matchmanagerGo);
        // With one player the lobby would never end a countdown when the second leaves.
        Assert.All(states.gameModeHolder!.Children, mode => Assert.Equal(2, mode.Get<BaseGameMode>()!.amountOfPlayersToStart));
        // Compares the whole component list, so anything else put on the lobby's object fails
        // here.
        Assert.Equal([typeof(LobbyManager)], LobbyManager.Instance.SceneObject.Components.Select(component => component.GetType()));
        // The ids must match as a complete sorted list, so a missing, extra or doubled view fails.
        // Barrels take consecutive ids: three of them use FirstBarrelViewId and the two after it.
        // Views without an id are left out.
        Assert.Equal(
            [MatchScene.MatchViewId, MatchScene.InitializerViewId, MatchScene.PlayersViewId, MatchScene.SpawnsViewId, .. Enumerable.Range(MatchScene.FirstBarrelViewId, map.Barrels.Count)],
            Scene.FindAll<NetworkView>().Select(view => view.Id).Where(id => id != NetworkView.NoId).Order());
        Assert.Equal(name, MapManager.Instance.GetMapDetail(map.Scene)!.mapDetail.mapName);

        // The first blast takes a copy made while the map loaded.
        var ready = PoolManager.Instance.Copies;
        PoolManager.Spawn(Explosions.Explosion);
        // The count would have grown if the spawn had needed to build a new copy.
        Assert.Equal(ready, PoolManager.Instance.Copies);
    }

    [Theory, MemberData(nameof(Maps))]
    public void Every_list_has_its_points_each_with_one_sensor_of_twenty_five_metres_for_remote_bodies(string name)
    {
        Load(name);
        Assert.True(spawns.free_SpawnPoints!.Count >= 10);
        foreach (var list in new[] { spawns.team_1_SpawnPoints, spawns.team_2_SpawnPoints, spawns.cp_team_1_SpawnPoints, spawns.cp_team_2_SpawnPoints })
            Assert.True(list!.Count >= 5);
        Assert.All(AllPoints(), point =>
        {
            var sensor = Assert.Single(point.rangeSensors);
            Assert.Equal("Range Sensor", sensor.SceneObject.Name);
            Assert.Equal(25f, sensor.range);
            Assert.Equal(LayerMask.Of(Layers.RemotePlayer), sensor.layerMask);
        });
        Assert.True(map.Size.X > 50f && map.Size.Y > 50f);
    }

    [Theory, MemberData(nameof(Maps))]
    public void Every_spawn_point_is_clear_grounded_and_on_ground_that_a_body_can_walk_to_from_the_red_base(string name)
    {
        Load(name);
        var navigation = map.Navigation;
        // One fixed start is enough: if each point can be reached from here, they all lie on the
        // same connected ground.
        var start = map.RedSpawns[0].Position;
        // A buffer for FindPath, shared by the calls; only whether a path exists matters here.
        var corners = new List<Vector3>();
        foreach (var point in AllPoints())
        {
            // The point's scale is its size in metres, the room a body needs there.
            var box = point.Transform.Scale;
            var spawn = point.SceneObject.Name;
            Assert.True(Cast.Ray(point.Transform.Position, Vector3.Down, out var ground, box.Y + 0.5f, spawns.groundMask), $"{spawn} has no ground below");
            Assert.Equal(0f, ground.Point.Y, 0.02f);
            // The box is lifted 0.1 m so that the floor itself is not found: a point 2 m high is
            // tested from 0.1 to 2.1 m above the ground.
            var clear = Overlap.Box(ground.Point + Vector3.Up * (box.Y / 2 + 0.1f), box / 2, point.Transform.Rotation, Solid);
            Assert.True(clear.Count == 0, $"{spawn} overlaps {string.Join(", ", clear.Select(found => found.SceneObject.Name))}");
            Assert.True(map.Area.Contains(ground.Point), $"{spawn} is off the map");
            // The point is first moved to the nearest walkable spot within 0.6 m, and the path is
            // sought to that spot.
            Assert.True(navigation.TryNearest(ground.Point, 0.6f, out var walked) && navigation.FindPath(start, walked, corners), $"{spawn} cannot be walked to");
        }

        foreach (var zone in map.Points)
            Assert.True(navigation.TryNearest(zone.Position, 0.6f, out var walked) && navigation.FindPath(start, walked, corners), $"{zone.Landmark} cannot be walked to");
    }

    [Theory, MemberData(nameof(Maps))]
    public void Every_spawn_point_looks_out_over_open_ground_not_at_a_wall_or_a_drop_and_leaves_the_camera_room_behind_the_body(string name)
    {
        const float open = 8f;

        // Where the camera hangs behind the head, to the right; a wall nearer than that pulls it into the head.
        var camera = new Vector3(0.5f, 0f, -3.3f);
        Load(name);
        // Faults are gathered and reported together, so one run names every bad point of the map.
        var blocked = new List<string>();
        foreach (var point in AllPoints())
        {
            // A body is brought in up to half a metre to either side of the point.
            var (eye, ahead) = (point.Transform.Position with { Y = 1.5f }, point.Transform.Forward);
            // Three parallel rays, at the middle and at both ends of that spread, since a wall
            // edge may stand before only one of them.
            foreach (var side in (float[])[-0.5f, 0f, 0.5f])
            {
                var from = eye + point.Transform.Right * side;
                if (Cast.Ray(from, ahead, out var hit, open, Solid))
                    blocked.Add($"{point.SceneObject.Name} at {from.Flat} faces {hit.Collider.SceneObject.Name} {hit.Distance:0.0} m away");
            }

            // Nor at a drop: the first steps ahead are ground to walk on.
            var foot = point.Transform.Position with { Y = 0f };
            // Probes at 1, 2 and so on up to 8 m. Each needs walkable ground within 0.8 m and no
            // more than 0.3 m above or below height 0.
            for (var step = 1; step <= open; step++)
            {
                if (!map.Navigation.TryNearest(foot + ahead * step, 0.8f, out var ground) || MathF.Abs(ground.Y) > 0.3f)
                {
                    blocked.Add($"{point.SceneObject.Name} at {foot.Flat} looks out over no ground {step} m ahead");
                    // Stops at the first gap, since the steps beyond it would only repeat the same
                    // fault.
                    break;
                }
            }

            // Turns the offset with the point, so it lies behind whichever way the point faces.
            // The ray is as long as the offset, about 3.34 m.
            var behind = point.Transform.Rotation * camera;
            if (Cast.Ray(eye, behind.Normalized, out var back, behind.Length(), Solid))
                blocked.Add($"{point.SceneObject.Name} at {eye.Flat} has {back.Collider.SceneObject.Name} {back.Distance:0.0} m behind, where the camera hangs");
        }

        Assert.True(blocked.Count == 0, string.Join(Environment.NewLine, blocked));
    }

    [Theory, MemberData(nameof(Maps))]
    public void The_two_teams_walk_about_as_far_from_their_bases_to_each_point(string name)
    {
        Load(name);
        foreach (var zone in map.Points)
        {
            // The third spawn of each team stands for its base in the measurement.
            var (red, blue) = (map.Navigation.WalkLength(map.RedSpawns[2].Position, zone.Position), map.Navigation.WalkLength(map.BlueSpawns[2].Position, zone.Position));
            // Checked first because the difference of two infinite lengths is not a number, and
            // the comparison below would then fail with a misleading message.
            Assert.True(float.IsFinite(red) && float.IsFinite(blue), $"{zone.Landmark} cannot be walked to from both bases");
            // The gap is measured against the shorter walk: 40 m against 45 m passes, as 5 is
            // below 6, but 40 m against 47 m fails.
            Assert.True(MathF.Abs(red - blue) < 0.15f * MathF.Min(red, blue), $"{zone.Landmark}: {red} m for red, {blue} m for blue");
        }
    }

    [Theory, MemberData(nameof(Maps))]
    public void The_kill_plane_lies_below_all_ground_and_a_body_falling_through_the_floor_reaches_it(string name)
    {
        Load(name);
        var plane = Assert.Single(DeathZoneManager.Instance.allDeathZone);
        Assert.Equal(map.KillHeight, plane.Transform.Position.Y);
        // A metre of margin keeps a body on the lowest ground clear of the plane's height.
        Assert.All(map.Navigation.Ground, ground => Assert.True(ground.Y > map.KillHeight + 1f));
        var level = Scene.FindAll<Collider>().Where(collider => collider.SceneObject.Layer == Layers.Default && !collider.IsTrigger).ToList();
        Assert.NotEmpty(level);
        // Only the top matters: a thick floor may reach down past the plane, but no solid may lie
        // wholly beneath it.
        Assert.All(level, collider => Assert.True(collider.Bounds.Max.Y > map.KillHeight + 1f, $"{collider.SceneObject.Name} tops out at {collider.Bounds.Max.Y}"));
    }

    [Theory, MemberData(nameof(Maps))]
    public void The_three_modes_are_on_their_own_objects_and_capture_point_holds_the_points_on_clear_ground(string name)
    {
        Load(name);
        var modes = Scene.Find<MatchStateManager>()!.gameModeHolder!.Children.Select(child => child.SceneObject.Get<BaseGameMode>()!).ToList();
        // The order is fixed as well, and the cast below relies on Capture Point being third.
        Assert.Equal([GameMode.FreeForAll, GameMode.TeamDeathMatch, GameMode.CapturePoint], modes.Select(mode => mode.gameMode));
        Assert.All(modes, mode => Assert.Single(mode.SceneObject.Components));
        var capture = (CapturePoint_Mode)modes[2];
        // The handler is looked up even if inactive, and it must be the one and only handler among
        // the mode's dependents.
        Assert.Equal([Assert.IsType<CapturePointUIHandler>(Scene.Find<CapturePointUIHandler>(includeInactive: true))], capture.modeDependents.OfType<CapturePointUIHandler>());

        // Each mode has words of its own under the header's scores, since the modes left out destroy theirs.
        Assert.All(modes, mode => Assert.Equal(mode.gameMode, Assert.Single(mode.modeDependents.OfType<ModeCaptions>()).mode));
        Assert.False(capture.capturePointsHolder!.IsActiveSelf, "The points sleep until their mode starts.");
        // Woken by hand here, as no match is started; the step after it lets the points set
        // themselves up before they are read.
        capture.capturePointsHolder.SetActive(true);
        world.Step();

        CapturePoint[] points = [capture.capturePointA!, capture.capturePointB!, capture.capturePointC!];
        Assert.Equal(["A", "B", "C"], points.Select(point => point.CaptureName));
        // Pairs A, B and C with the map's points in list order, so reordering map.Points changes
        // which landmark is A.
        foreach (var (point, zone) in points.Zip(map.Points))
        {
            Assert.Equal(zone.Position, point.Transform.Position);
            Assert.Equal(zone.Radius, point.rangeSensor!.range);
            Assert.True(point.Icon is not null && point.Arrow is not null, $"{zone.Landmark} has no icon or arrow");
            // A loaded body's trigger lies on the local or the remote player's layer.
            Assert.True(point.rangeSensor.layerMask.Contains(Layers.LocalPlayer) && point.rangeSensor.layerMask.Contains(Layers.RemotePlayer),
                $"{zone.Landmark} cannot sense the bodies' triggers");
            Assert.Equal(zone.Radius, point.SceneObject.GetInChildren<CylinderCollider>()!.Radius);
            // Half the side of the largest square that fits in the circle: a radius of 5 m gives
            // 3.54 m, with the corners just on the rim.
            var square = zone.Radius / MathF.Sqrt(2f);
            // Spans 0.2 to 2 m above the point, so the floor is not found. The strips between the
            // square and the rim are not tested.
            var inside = Overlap.Box(zone.Position + Vector3.Up * 1.1f, new Vector3(square, 0.9f, square), Quaternion.Identity, Solid);
            Assert.True(inside.Count == 0, $"{zone.Landmark} holds {string.Join(", ", inside.Select(found => found.SceneObject.Name))}");
        }
    }

    private void Load(string name)
    {
        map = MapList.All.Single(map => map.Name == name);
        SceneDirector.Load((int)map.Scene);
        // Two steps let the scene's objects start before the tests look at them.
        world.Step(2);
        spawns = SpawnManager.Instance;
    }

    /// <summary>
    /// Joins the five lists into one sequence. The lists are read at the call, so Load must have
    /// set spawns by then.
    /// </summary>
    private IEnumerable<SpawnEntity> AllPoints() =>
        new[] { spawns.free_SpawnPoints, spawns.team_1_SpawnPoints, spawns.team_2_SpawnPoints, spawns.cp_team_1_SpawnPoints, spawns.cp_team_2_SpawnPoints }
            .SelectMany(list => list!);
}
