/*
 * Drives the crosshair frame by frame and checks its spread, its ring of segments, the reload flag
 * and the hit marker. Build makes a small HUD, steps the world once and then sets the spread
 * limits, and the tests change state or fire and step again. The spread's bounds are the base
 * limits plus an offset for the current state, and the spread decays toward the lower bound over
 * time. Timing matters, because shots land in Update and the decay follows in the late update.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class CrosshairControllerTests
{
    private static readonly Template Segment = new("Segment", root => root.Add<Widget>());

    private static CrosshairController Build(TestWorld world, int segments = 8)
    {
        var root = new SceneObject("Crosshair HUD");
        var ring = root.AddChild("Crosshair");
        ring.Add<Widget>();
        // The state values are offsets added to both spread limits. With limits of 5 and 30, Idle
        // (2) allows 7 to 32 and Moving (8) has a lower bound of 13.
        var crosshair = root.Add(new CrosshairController
        {
            segmentPrefab = Segment,
            SegmentCount = segments,
            crossHairStateValues = [2f, 8f],
        });
        world.Step();
        crosshair.SetSpread(5f, 30f, 100f, 25f);
        return crosshair;
    }

    [Fact]
    public void Without_a_crosshair_in_the_scene_a_bare_one_starts_and_still_spreads()
    {
        using var world = new TestWorld();
        // Reading Instance with no crosshair built still yields one, and the same object must come
        // back after its first frame.
        var crosshair = CrosshairController.Instance;
        world.Step();

        Assert.Same(crosshair, CrosshairController.Instance);
        Assert.Empty(world.TakeExceptions());
        crosshair.SetSpread(3f, 30f, 5f, 25f);
        crosshair.SetCrossHairState(CrosshairController.CrossHairState.Moving);
        crosshair.currentSpread = 100f;
        // This crosshair has no state values, so Moving adds nothing and the plain upper limit of
        // 30 holds.
        Assert.Equal(30f, crosshair.currentSpread);
        crosshair.StartReload(1f);
        crosshair.ShowHitMarker();
        // Runs past the one-second reload, so the flag must have cleared by itself, with no reload
        // or hit marker widgets to show.
        world.Run(1.2f);
        Assert.False(crosshair.isReloading);
    }

    [Fact]
    public void The_spread_stays_within_the_state_s_bounds_and_decays_to_the_lower_one()
    {
        using var world = new TestWorld();
        var crosshair = Build(world);
        crosshair.SetCrossHairState(CrosshairController.CrossHairState.Idle);

        // Both assignments are clamped at once, without a frame in between.
        crosshair.currentSpread = 100f;
        Assert.Equal(32f, crosshair.currentSpread);
        crosshair.currentSpread = 0f;
        Assert.Equal(7f, crosshair.currentSpread);

        crosshair.SetCrossHairState(CrosshairController.CrossHairState.Moving);
        // Nobody assigns the spread here: the frame itself lifts it from 7 to the new lower bound,
        // 5 + 8.
        world.Step();
        Assert.Equal(13f, crosshair.currentSpread);

        crosshair.SetCrossHairState(CrosshairController.CrossHairState.Idle);
        // Falling from 13 to 7 at 25 per second takes 0.24 s, so one second is ample and the
        // spread must stop at the bound.
        world.Run(1f);
        Assert.Equal(7f, crosshair.currentSpread);
    }

    [Fact]
    public void Shots_in_one_frame_each_widen_and_slow_that_frame_s_decay()
    {
        using var world = new TestWorld();
        var crosshair = Build(world);
        crosshair.SetCrossHairState(CrosshairController.CrossHairState.Aiming);
        world.Step();

        // Sharing the crosshair's scene object, it fires three times within the next frame.
        var gun = crosshair.SceneObject.Add(new Trigger { crosshair = crosshair, shots = 3 });
        world.Step();
        // Aiming adds no offset, so the spread starts from 5. Each of the three shots must count,
        // and the decay in that same frame runs at 25 / 2.5 = 10 per second.
        var widened = 5f + 3f * TestWorld.FrameTime * 100f * 2f;
        Assert.Equal(widened - TestWorld.FrameTime * 25f / 2.5f, crosshair.currentSpread, 1e-3f);

        gun.shots = 0;
        // One frame without a shot is enough to bring back the full decay speed.
        world.Step();
        Assert.Equal(25f, crosshair._SpreadDecreaseSpeed);
    }

    [Fact]
    public void Segments_are_laid_round_the_centre_at_the_spread()
    {
        using var world = new TestWorld();
        var crosshair = Build(world, segments: 4);
        crosshair.currentSpread = 10f;

        // Read without a step, so assigning the spread must move the segments straight away.
        // Rounded positions must all differ, or two segments would lie on top of each other.
        var places = crosshair.Segments.Select(segment => segment.SceneObject.Get<Widget>()!.AnchoredPosition).ToList();
        Assert.Equal(4, places.Count);
        Assert.All(places, at => Assert.Equal(10f, at.Length(), 0.1f));
        Assert.Equal(4, places.Select(at => (MathF.Round(at.X), MathF.Round(at.Y))).Distinct().Count());
    }

    [Theory]
    [InlineData(8, 45f)]
    [InlineData(7, 51f)]
    public void Each_segment_is_turned_by_its_share_of_the_ring_and_a_whole_degree_step(int count, float step)
    {
        using var world = new TestWorld();
        var crosshair = Build(world, segments: count);

        for (var i = 0; i < count; i++)
        {
            var angle = crosshair.Segments[i].LocalEulerAngles.Z;
            // Eight segments give a step of exactly 45, while seven give 51.43, cut to 51. The
            // share itself is not cut: the last of seven stands at 308.57 + 51 = 359.57.
            var expected = (i * 360f / count + step) % 360f;
            // Comparing by the difference of angles lets 359.999 match 0.
            Assert.True(MathF.Abs(Scalar.DeltaAngle(expected, angle)) < 0.01f, $"segment {i} at {expected}, not {angle}");
        }
    }

    [Fact]
    public void A_second_hit_keeps_the_marker_until_three_quarters_of_a_second_after_it()
    {
        using var world = new TestWorld();
        var crosshair = Build(world);
        var marker = new SceneObject("Hit");
        crosshair.hitMarkerHolder = marker;

        crosshair.ShowHitMarker();
        world.Run(0.5f);
        crosshair.ShowHitMarker();
        // Now 1.1 s after the first hit but 0.6 s after the second: a timer left over from the
        // first would have hidden the marker at 0.75 s.
        world.Run(0.6f);
        Assert.True(marker.IsActive);
        // 0.8 s after the second hit, just past its 0.75 s.
        world.Run(0.2f);
        Assert.False(marker.IsActive);
    }

    /// <summary>Fires in the frame's update, before the crosshair's late update.</summary>
    private sealed class Trigger : Component
    {
        public CrosshairController? crosshair;
        public int shots;

        protected override void Update()
        {
            for (var shot = 0; shot < shots; shot++)
                crosshair?.Spread(1f);
        }
    }
}
