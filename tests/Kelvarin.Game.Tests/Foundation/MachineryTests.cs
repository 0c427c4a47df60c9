/*
 * Exercises the shared machinery that game code rests on: singletons, the state machine, frame
 * loops, hierarchy helpers, pooling, interpolation, seeded and weighted randomness, sound and
 * scene changes. Tests that need frames or scene objects open their own TestWorld and advance it
 * by hand, so timing assertions depend on the steps taken and not on the wall clock. Plain,
 * Networked and Noted are minimal subclasses that expose base class behaviour, and AddSoundManager
 * builds the hierarchy shared by the sound tests.
 */
using System.Runtime.CompilerServices;

namespace Kelvarin.Game.Tests.Foundation;

public sealed class MachineryTests
{
    [Fact]
    public void A_destroyed_singleton_is_not_kept_in_memory_by_its_world()
    {
        using var world = new TestWorld();
        var (plain, networked) = Destroyed();
        // The steps come before the collection so that frame work still referring to the destroyed
        // objects can finish first.
        world.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(plain.TryGetTarget(out _), "plain");
        Assert.False(networked.TryGetTarget(out _), "networked");
        Assert.Null(Plain.GetInstance());

        // A method of its own, so that no local of the test holds them.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (WeakReference<Plain>, WeakReference<Networked>) Destroyed()
        {
            var manager = new SceneObject("Manager");
            var (plain, networked) = (manager.Add<Plain>(), manager.Add<Networked>());
            // Proves that the singleton was registered before its destruction; otherwise the null
            // check at the end would pass without showing anything.
            Assert.Same(plain, Plain.GetInstance());
            manager.DestroyNow();
            return (new(plain), new(networked));
        }
    }

    [Fact]
    public void A_duplicate_singleton_takes_its_object_with_it_and_a_networked_one_only_itself()
    {
        using var world = new TestWorld();
        var (first, second, third) = (new SceneObject("1"), new SceneObject("2"), new SceneObject("3"));
        var (plain, networked) = (first.Add<Plain>(), first.Add<Networked>());

        // Components and scene objects convert to false once destroyed, so this requires both the
        // duplicate and its whole object to be gone. The networked duplicate below leaves its
        // object alive.
        Assert.False(second.Add<Plain>() || second);
        Assert.False(third.Add<Networked>());
        Assert.True(third);
        Assert.Equal((plain, networked), (Plain.GetInstance(), Networked.GetInstance()));

        first.DestroyNow();
        Assert.Null(Plain.GetInstance());
        // The first argument is evaluated first, so the new component registers before GetInstance
        // is asked. No frame passes after DestroyNow, which means the slot must be free at once.
        Assert.Same(third.Add<Plain>(), Plain.GetInstance());
    }

    [Fact]
    public void A_deferred_switch_takes_a_tick_of_its_own_and_reentry_skips_the_exit()
    {
        List<string> diary = [];
        var (machine, a, b, c) = (new StateMachine(), new Noted("a", diary), new Noted("b", diary), new Noted("c", diary));

        // A hard switch acts immediately. Entering the current state again writes a second "enter
        // a" with no "exit a" between them.
        machine.EnterState(a, hardSet: true);
        machine.EnterState(a, hardSet: true);
        // A deferred switch to null waits for Update, which exits a and leaves the machine without
        // a state.
        machine.EnterState(null, hardSet: false);
        machine.Update();
        machine.EnterState(b, hardSet: false);
        // Replaces the pending switch to b before any Update, so b is never entered. The next
        // Update only enters c, and c's own Update first runs on the one after "tick".
        machine.EnterState(c, hardSet: false);
        machine.Update();
        diary.Add("tick");
        machine.Update();

        Assert.Equal(["enter a", "enter a", "exit a", "enter c", "tick", "update c"], diary);
    }

    [Fact]
    public void A_loop_begins_next_frame_pauses_while_disabled_and_outlives_a_bad_frame()
    {
        using var world = new TestWorld();
        var owner = new SceneObject("Owner").Add<Plain>();
        var calls = 0;
        // The first call throws and later ones return normally, so a count above one proves that
        // the loop survived the exception.
        var loop = owner.StartLoop(() => _ = ++calls == 1 ? throw new InvalidOperationException() : 0);
        Assert.Equal(0, calls);

        world.Step(2);
        owner.Enabled = false;
        world.Step(5);
        owner.Enabled = true;
        world.Step();

        // Two calls come from the first two steps, none from the five disabled ones and one after
        // enabling again. The single exception was collected by the world and did not escape from
        // Step.
        Assert.Equal((3, 1), (calls, world.TakeExceptions().Count));
        owner.SceneObject.DestroyNow();
        Assert.False(loop.IsRunning);
    }

    [Fact]
    public void A_search_goes_depth_first_from_the_root_and_a_layer_reaches_every_descendant()
    {
        using var world = new TestWorld();
        var root = new SceneObject("Rig_L");
        var spine = root.AddChild("Spine");
        var (hand, head) = (spine.AddChild("Hand_L"), root.AddChild("Head_L"));

        // The starting node is tested too, and part of a name is enough: "_L" finds the root
        // itself, while "Head" finds Head_L. The comparison is case-sensitive, so "_l" finds
        // nothing.
        Assert.Same(root, MainUtilities.SearchRecursively(root.Transform, "_L"));
        Assert.Same(hand, MainUtilities.SearchRecursively(spine.Transform, "_L"));
        Assert.Same(head, MainUtilities.SearchRecursively(root.Transform, "Head"));
        Assert.Null(MainUtilities.SearchRecursively(root.Transform, "_l"));

        root.Transform.ChangeLayersRecursively(12);
        Assert.All([root, spine, hand, head], node => Assert.Equal(12, node.Layer));

        var table = new PropertyTable { ["Team"] = (byte)2 };
        // One matching key is enough: Kills is absent but Team is present. With no keys given the
        // answer is false.
        Assert.Equal((false, true), (MainUtilities.isKeyInHash(table), MainUtilities.isKeyInHash(table, "Kills", "Team")));
    }

    [Fact]
    public void The_pool_reuses_a_copy_once_with_its_old_rotation_and_a_fresh_lifetime()
    {
        using var world = new TestWorld();
        new SceneObject("Pool").Add<PoolManager>();
        var template = new Template("Spark", root => root.Add<PoolMe>());
        var turned = Quaternion.Euler(0f, 40f, 0f);

        var copy = PoolManager.Spawn(template, Vector3.Zero, turned);
        world.Run(2f);
        PoolManager.Despawn(copy);
        // The repeated Despawn must not queue the copy twice, or the two spawns that follow would
        // both receive the same object.
        PoolManager.Despawn(copy);

        Assert.Same(copy, PoolManager.Spawn(template, Vector3.Up, Quaternion.Identity));
        Assert.NotSame(copy, PoolManager.Spawn(template));
        // The respawn asked for Identity, but a reused copy keeps the rotation from its first
        // spawn.
        Assert.True(copy.Transform.Rotation.Approximately(turned));
        // The copy had already lived 2 seconds before its return. Being active after another 2.9
        // and asleep at 3.1 shows that the lifetime restarted at the respawn.
        world.Run(2.9f);
        Assert.True(copy.IsActive);
        world.Run(0.2f);
        Assert.False(copy.IsActive);

        // Both copies have expired by now, so the pool holds one destroyed and one sleeping
        // object. Two spawns reach both entries, and each must still yield a live object.
        copy.DestroyNow();
        Assert.True(PoolManager.Spawn(template) && PoolManager.Spawn(template));
    }

    [Fact]
    public void A_warmed_pool_holds_sleeping_copies_and_hands_them_out_before_it_builds_more()
    {
        using var world = new TestWorld();
        var pool = new SceneObject("Pool").Add<PoolManager>();
        var template = new Template("Blast", root => root.Add(new PoolMe { despawnTime = 1f }));

        pool.Prewarm(template, 2);
        // The number is a target and not an addition, so repeating the call leaves two copies.
        pool.Prewarm(template, 2);
        Assert.Equal(2, pool.Copies);
        // FindAll does not report the sleeping copies, which is why the pool's own count is
        // checked separately.
        Assert.Empty(Scene.FindAll<PoolMe>());

        var first = PoolManager.Spawn(template);
        var second = PoolManager.Spawn(template);
        Assert.Equal((2, 2), (pool.Copies, Scene.FindAll<PoolMe>().Count));
        PoolManager.Spawn(template);
        Assert.Equal(3, pool.Copies);
        // Lifetimes of 1 second run from the spawn, so after 1.1 seconds both warmed copies are
        // asleep again.
        world.Run(1.1f);
        Assert.False(first.IsActive || second.IsActive);
    }

    /// <summary>
    /// Halfway values follow from t = 0.5: departure gives 0.5^4 = 0.0625, arrival 1 - 0.5^4 =
    /// 0.9375 and Sin the sine of 0.5 radians, about 0.4794.
    /// </summary>
    [Theory]
    [InlineData(Interpolator.CurveType.Linear, 0.5f)]
    [InlineData(Interpolator.CurveType.SmoothDeparture, 0.0625f)]
    [InlineData(Interpolator.CurveType.SmoothArrival, 0.9375f)]
    [InlineData(Interpolator.CurveType.Sin, 0.4794f)]
    public void An_interpolator_follows_its_curve_in_real_time(Interpolator.CurveType curve, float halfway)
    {
        using var world = new TestWorld();
        // With game time stopped, the value can only advance if the interpolator reads unscaled
        // time.
        Time.Scale = 0f;
        var value = new Interpolator(0f, curve);
        value.MoveTo(1f, 1f);

        world.Run(0.5f);
        Assert.Equal(halfway, value.GetValue(), 0.001f);
        world.Run(0.6f);
        // At the end the value is exactly the target, even for Sin, where the sine of 1 would give
        // only about 0.84.
        Assert.Equal((1f, false), (value.GetValue(), value.IsMoving()));
    }

    [Fact]
    public void An_interpolator_jumps_for_no_time_freezes_when_stopped_and_counts_no_movement_as_rising()
    {
        using var world = new TestWorld();
        var value = new Interpolator(0f, Interpolator.CurveType.Linear);
        Assert.Equal(1f, value.Direction());

        value.MoveTo(10f, 0f);
        Assert.Equal((10f, false), (value.GetValue(), value.IsMoving()));

        value.MoveTo(0f, 1f);
        world.Run(0.5f);
        // Halfway from 10 to 0 the value is 5, and it must still be 5 a second later.
        value.Stop();
        world.Run(1f);
        Assert.Equal((5f, false), (value.GetValue(), value.IsMoving()));

        value.MoveTo(2f, 1f);
        // The later MoveTo replaces the earlier one; from 5 down to -3 the direction is -1.
        value.MoveTo(-3f, 1f);
        Assert.Equal((-3f, -1f), (value.targetValue, value.Direction()));
    }

    /// <summary>
    /// int.MinValue is included because its absolute value does not fit in an int, so seeding needs
    /// a special case for it.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(-42)]
    [InlineData(int.MinValue)]
    public void The_shared_sequence_is_the_published_subtractive_one(int seed)
    {
        // The framework's seeded generator is the same algorithm, written independently.
        static long[] Draw(Random source) =>
            [.. Enumerable.Range(0, 80).SelectMany(_ => new long[] { source.Next(), source.Next(9), source.Next(-5, 5), source.Next(int.MinValue, int.MaxValue) })];

        // Mixing four kinds of draw over 80 rounds also checks that each consumes as much of the
        // sequence as the framework's does. The last range is wider than int.MaxValue, which a
        // plain int subtraction would overflow.
        Assert.Equal(Draw(new Random(seed)), Draw(new ConsistantRandom(seed)));
    }

    [Fact]
    public void A_deep_copy_shares_nothing_and_keeps_its_tables_working()
    {
        var row = new List<int> { 1 };
        // Both keys hold the same list. The copy must keep that sharing within itself, so adding
        // through "a" shows up under "b", while the original row stays [1].
        var original = new Dictionary<string, List<int>> { ["a"] = row, ["b"] = row };

        var copy = MainUtilities.DeepCopy(original);
        copy["a"].Add(2);

        Assert.Equal([1], row);
        Assert.Equal([1, 2], copy["b"]);
    }

    [Fact]
    public void Muting_reaches_registered_sources_and_skips_destroyed_ones()
    {
        using var world = new TestWorld();
        AddSoundManager();
        var (kept, gone) = (new SceneObject("Kept").Add<AudioSource>(), new SceneObject("Gone").Add<AudioSource>());
        // Playing a sound is what registers a source for muting, so both must play before one of
        // them is destroyed.
        SoundManager.PlaySound(gone);
        SoundManager.PlaySound(kept, 0.5f);
        gone.SceneObject.DestroyNow();

        // The returned value tells whether sound is on after the toggle. Muting sets Mute and
        // leaves the volume of 0.5 untouched.
        Assert.False(SoundManager.toggleSound());
        Assert.Equal((true, 0.5f, false), (kept.Mute, kept.Volume, gone.Mute));
        Assert.True(SoundManager.toggleSound());
        Assert.False(kept.Mute);
    }

    /// <summary>
    /// Both rows amount to 1.5 seconds: 15 frames of 0.1 or 3 frames of 0.5. A wait counted in
    /// frames would fail one of them.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 15)]
    [InlineData(0.5f, 3)]
    public void The_start_scene_opens_the_connection_scene_after_its_wait_on_the_clock_however_long_the_frames(
        float frame, int framesToWait)
    {
        using var world = new TestWorld();
        SceneDirector.Register(new SceneDefinition((int)MapManager.GameScenes.GameLoad, "start",
            () => new SceneObject("Splash").Add<GameLoadSceneControl>()));
        SceneDirector.Register(new SceneDefinition((int)MapManager.GameScenes.ConnectionScene, "connection", () => { }));
        SceneDirector.Load((int)MapManager.GameScenes.GameLoad);
        world.Step();

        for (var i = 1; i < framesToWait; i++)
            world.World.Step(frame);
        Assert.Equal("start", SceneDirector.Current?.Name);

        // One frame completes the wait and the second leaves room for the requested scene change
        // to take effect.
        world.World.Step(frame);
        world.World.Step(frame);
        Assert.Equal("connection", SceneDirector.Current?.Name);
    }

    [Fact]
    public void After_a_scene_load_muting_reaches_only_the_sources_that_played_since()
    {
        using var world = new TestWorld();
        SceneDirector.Register(new SceneDefinition(4, "Next", () => { }));
        AddSoundManager().KeepAcrossScenes();
        var (before, after) = (new SceneObject("Before").Add<AudioSource>(), new SceneObject("After").Add<AudioSource>());
        // Both sources survive the load, so if the first stays unmuted it is because its
        // registration was dropped, not because it was destroyed.
        before.SceneObject.KeepAcrossScenes();
        after.SceneObject.KeepAcrossScenes();
        SoundManager.PlaySound(before);

        SceneDirector.Load(4);
        world.Step(2);
        SoundManager.PlaySound(after);
        SoundManager.MuteSound(true);

        Assert.Equal((false, true), (before.Mute, after.Mute));
    }

    [Fact]
    public void A_stranger_is_only_put_away_and_without_a_pool_it_is_destroyed()
    {
        using var world = new TestWorld();
        var pool = new SceneObject("Pool");
        pool.Add<PoolManager>();
        var (stranger, parent) = (new SceneObject("Stranger"), new SceneObject("Parent"));
        // The parent shows that putting away an object the pool did not spawn leaves it in its
        // place in the hierarchy.
        stranger.Transform.SetParent(parent.Transform);

        PoolManager.Despawn(stranger);
        Assert.Equal((true, false, parent.Transform), ((bool)stranger, stranger.IsActiveSelf, stranger.Transform.Parent));

        pool.DestroyNow();
        PoolManager.Despawn(stranger);
        // Without a pool, Despawn destroys the object, and the test allows a frame for that to
        // take effect.
        world.Step();
        Assert.False(stranger);
    }

    [Fact]
    public void An_interface_sound_without_a_clip_of_its_own_plays_its_lists_default()
    {
        using var world = new TestWorld();
        var manager = AddSoundManager();
        var interfaceSource = manager.Transform.Children[0].Require<AudioSource>();
        // The clips have identical content, so the assertions tell them apart only as separate
        // instances.
        var (tap, tab, chime) = (Tone(), Tone(), Tone());
        var table = manager.Add(new UISoundFx
        {
            allButtonSound = [new(UISoundFx.ButtonSoundType.Default, tap), new(UISoundFx.ButtonSoundType.Tab, tab)],
            allTabButtonSound = [new(UISoundFx.TabButtonSoundType.Default, tab)],
            allActivitySound = [new(UISoundFx.ActivitySoundType.Default, chime)],
        });

        // Tab has an entry of its own. Loud, Fail and CardFlip have none, so each falls back to
        // the Default of its own list and not to one shared default.
        Assert.Equal(
            (tab, tap, tab, chime),
            (table.GetButonSound(UISoundFx.ButtonSoundType.Tab), table.GetButonSound(UISoundFx.ButtonSoundType.Loud),
                table.GetTabSound(UISoundFx.TabButtonSoundType.Fail),
                table.GetActivitySound(UISoundFx.ActivitySoundType.CardFlip)));
        // The public list is empty once lookups have been answered, so code must not read it as
        // the table's contents.
        Assert.Empty(table.allButtonSound);

        SoundManager.PlayActivitySound(UISoundFx.ActivitySoundType.LootOpen);
        Assert.Equal((chime, true), (interfaceSource.Clip, interfaceSource.IsPlaying));

        static AudioClip Tone() => new("", new float[800], 1, 8000);
    }

    [Fact]
    public void Keys_are_drawn_in_proportion_to_their_weights()
    {
        using var world = new TestWorld();
        var picker = WeightedRandomizer.From(new Dictionary<char, int> { ['a'] = 1, ['b'] = 3, ['c'] = 0 });

        var drawn = Enumerable.Range(0, 4000).Select(_ => picker.TakeOne()).CountBy(key => key).ToDictionary();

        // Weight 1 of a total of 4 gives about 1000 draws in 4000, and the margin of 100 is over
        // three standard deviations.
        Assert.InRange(drawn['a'], 900, 1100);
        // The counts of a and b adding up to 4000 prove that c, with weight 0, was never drawn.
        Assert.Equal(4000, drawn['a'] + drawn['b']);
    }

    /// <summary>Music on the object, interface sounds on its first child.</summary>
    private static SceneObject AddSoundManager()
    {
        var manager = new SceneObject("Sound");
        manager.Add<AudioSource>();
        manager.AddChild("Interface").Add<AudioSource>();
        // Added last, so both sources exist by the time the manager starts. The empty music lists
        // leave it no track to choose.
        manager.Add(new SoundManager { BgMusic = [], loadMusic = [], gameMusic = [], IntenseGameMusic = [] });
        return manager;
    }

    private sealed class Plain : Singleton<Plain>;

    private sealed class Networked : NetworkSingleton<Networked>;

    /// <summary>
    /// Writes each callback to a diary shared by several states, so one list shows the order across
    /// all of them.
    /// </summary>
    private sealed class Noted(string name, List<string> diary) : State
    {
        public override void Enter() => diary.Add($"enter {name}");
        public override void Exit() => diary.Add($"exit {name}");
        public override void Update() => diary.Add($"update {name}");
    }
}
