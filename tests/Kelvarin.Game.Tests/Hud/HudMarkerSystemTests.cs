/*
 * Checks where world markers appear on the screen and on the radar, and when they are hidden.
 * Build puts an unrotated camera at the origin, so a target's world position is also its position
 * in the view: z is ahead and x is to the right. Mark places a target and creates its marker,
 * which joins the system without being handed to it. Placements are worked out per frame, so each
 * test steps the world before it asks for one.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class HudMarkerSystemTests
{
    /// <summary>
    /// The view is given its parts here, and the distance label is later read back through it.
    /// </summary>
    private static readonly Template Marker = new("Marker", root =>
    {
        root.Add<Widget>();
        var icon = Part<Image>(root, "Icon");
        var arrow = Part<Image>(root, "Arrow");
        var distance = Part<Label>(root, "Distance");
        root.Add(new HudMarkerView { icon = icon, arrow = arrow, distanceText = distance });
    });

    private static readonly Template Blip = new("Blip", root =>
    {
        root.Add<Widget>();
        root.Add<Image>();
    });

    /// <summary>
    /// Makes a child with a Widget first and the wanted component after it, and returns that
    /// component.
    /// </summary>
    private static T Part<T>(SceneObject root, string name) where T : Component, new()
    {
        var part = root.AddChild(name);
        part.Add<Widget>();
        return part.Add<T>();
    }

    private static HudMarkerSystem Build(TestWorld world)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = Vector3.Zero;
        var canvas = new SceneObject("Canvas");
        canvas.Add<Widget>();
        canvas.Add<Canvas>();
        var layer = canvas.AddChild("Markers").Add<Widget>();
        // Anchored from corner to corner, the layer takes the canvas's size, so its edges are the
        // screen's.
        layer.AnchorMin = Vector2.Zero;
        layer.AnchorMax = Vector2.One;
        var radar = canvas.AddChild("Radar").Add<Widget>();
        // A radius of 100 units for a range of 50 m gives two units per metre.
        radar.SizeDelta = new Vector2(200f);
        var system = canvas.Add(new HudMarkerSystem
        {
            markerLayer = layer,
            markerTemplate = Marker,
            radar = radar,
            blipTemplate = Blip,
            radarRange = 50f,
        });
        world.Step();
        return system;
    }

    private static HudMarker Mark(Vector3 at, Action<HudMarker>? settings = null)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = at;
        // A hide distance of zero hides nothing, so a marker is shown however near unless the
        // settings change that. They run after Create but before the next frame, so the first
        // placement already obeys them.
        var marker = HudMarker.Create(target, null, showDistance: true, maxSize: 50f, arrow: null, hideDistance: 0f, Color.White);
        settings?.Invoke(marker);
        return marker;
    }

    [Fact]
    public void A_marker_in_view_sits_over_its_target_and_shows_its_distance()
    {
        using var world = new TestWorld();
        var system = Build(world);
        var marker = Mark(new Vector3(0f, 0f, 20f));
        world.Step();

        var (shown, offScreen, position) = system.GetPlacement(marker);
        Assert.True(shown);
        Assert.False(offScreen);
        // Straight ahead of the camera is the middle of the layer; one unit of tolerance covers
        // rounding.
        Assert.Equal(Vector2.Zero, position, new Vector2Comparer(1f));
        Assert.Contains(system.markerLayer!.Transform.Children, child => child.SceneObject.Get<HudMarkerView>()?.distanceText?.Text == "20m");
    }

    [Fact]
    public void A_distance_seen_before_shows_the_same_text_again_rather_than_a_new_one()
    {
        using var world = new TestWorld();
        var system = Build(world);
        var marker = Mark(new Vector3(0f, 0f, 20f));
        // Looks the label up again on each call, and Single also proves that the one marker keeps
        // exactly one view.
        var view = (Func<Label>)(() => system.markerLayer!.Transform.Children.Single().SceneObject.Get<HudMarkerView>()!.distanceText!);

        List<string> Walk()
        {
            List<string> shown = [];
            // Goes out and comes back, so 25 and 20 are each shown a second time after another
            // distance has come between.
            foreach (var metres in (int[])[20, 25, 30, 25, 20])
            {
                marker.TargetTransform.Position = new Vector3(0f, 0f, metres);
                world.Step();
                shown.Add(view().Text);
            }

            return shown;
        }

        var (first, second) = (Walk(), Walk());

        Assert.Equal(["20m", "25m", "30m", "25m", "20m"], first);
        // Compares references, not characters: an equal text built anew each frame would pass an
        // equality check but fail here.
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First, pair.Second));
        Assert.Same(first[0], first[4]);
    }

    [Fact]
    public void A_marker_behind_the_camera_moves_to_the_screen_s_edge_and_points_there()
    {
        using var world = new TestWorld();
        var system = Build(world);
        // Ten metres right and twenty behind, so it can only be shown at the edge.
        var behindRight = Mark(new Vector3(10f, 0f, -20f));
        var hiddenOffScreen = Mark(new Vector3(-10f, 0f, -20f), marker => marker.ShowOffScreenIndicator = false);
        world.Step();

        var (shown, offScreen, position) = system.GetPlacement(behindRight);
        Assert.True(shown && offScreen);
        // The furthest a marker may go from the middle, with the margin kept free on each side.
        var half = system.markerLayer!.Rect.Size / 2f - new Vector2(system.edgeMargin);
        // Which edge it meets depends on the screen's shape, so touching either a side or the top
        // or bottom will do.
        Assert.True(MathF.Abs(MathF.Abs(position.X) - half.X) < 1f || MathF.Abs(MathF.Abs(position.Y) - half.Y) < 1f);
        // A point behind the camera projects mirrored; the marker must still point to the right,
        // where the target is.
        Assert.True(position.X > 0f);
        Assert.False(system.GetPlacement(hiddenOffScreen).Shown);
    }

    [Fact]
    public void The_global_switch_and_nearness_hide_markers_and_forget_none()
    {
        using var world = new TestWorld();
        var system = Build(world);
        var far = Mark(new Vector3(0f, 0f, 20f));
        // At 5 m it is inside its own hide distance of 8 m, while the other marker has none.
        var near = Mark(new Vector3(0f, 0f, 5f), marker => marker.HideDistance = 8f);
        world.Step();
        Assert.False(system.GetPlacement(near).Shown);

        // The switch covers both screen and radar but removes nothing, so the far marker returns
        // one frame after it is turned back on and both are still listed.
        system.ShowMarkers = false;
        world.Step();
        Assert.False(system.GetPlacement(far).Shown);
        Assert.False(system.GetBlip(far).Shown);
        system.ShowMarkers = true;
        world.Step();
        Assert.True(system.GetPlacement(far).Shown);
        Assert.Equal(2, system.MarkerElements.Count);
    }

    [Fact]
    public void The_radar_puts_what_is_ahead_up_and_pins_far_markers_to_its_rim_only_when_asked()
    {
        using var world = new TestWorld();
        var system = Build(world);
        var ahead = Mark(new Vector3(0f, 0f, 25f));
        var right = Mark(new Vector3(25f, 0f, 0f));
        // Ten times the radar's range, so its blip is dropped.
        var farAway = Mark(new Vector3(0f, 0f, 500f));
        // Just as far, but told to ignore distance: its blip stops at the rim, 100 units out, and
        // points down because the target is behind.
        var pinned = Mark(new Vector3(0f, 0f, -500f), marker => marker.RadarIgnoreDistance = true);
        // About 7 m away and well in range, so only the flag can hide it.
        var hidden = Mark(new Vector3(5f, 0f, 5f), marker => marker.HideInRadar = true);
        world.Step();

        // 25 m at two units per metre is 50 units; ahead is up and right is right.
        Assert.Equal(new Vector2(0f, 50f), system.GetBlip(ahead).Position, new Vector2Comparer(0.2f));
        Assert.Equal(new Vector2(50f, 0f), system.GetBlip(right).Position, new Vector2Comparer(0.2f));
        Assert.False(system.GetBlip(farAway).Shown);
        Assert.Equal(new Vector2(0f, -100f), system.GetBlip(pinned).Position, new Vector2Comparer(0.2f));
        Assert.False(system.GetBlip(hidden).Shown);
    }

    [Fact]
    public void A_disabled_marker_leaves_the_system_and_an_enabled_one_joins_it()
    {
        using var world = new TestWorld();
        var system = Build(world);
        var marker = Mark(new Vector3(0f, 0f, 20f));
        world.Step();
        // Leaving and joining take effect at once, with no frame in between.
        marker.Enabled = false;
        Assert.Empty(system.MarkerElements);
        marker.Enabled = true;
        Assert.Single(system.MarkerElements);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal but may differ in every bit, so a constant is
        /// the only hash that agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
