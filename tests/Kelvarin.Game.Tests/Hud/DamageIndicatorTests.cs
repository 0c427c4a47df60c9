/*
 * Checks the on-screen indicators that point at whoever hurt the player. Build places a body at
 * the origin with a camera behind it and a manager that makes indicators from a template. Each
 * test reports hits through Point with a sender's id and a position, then reads the indicator's
 * turn, its alpha and the manager's list as time passes.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class DamageIndicatorTests
{
    /// <summary>
    /// The pivot must stay the first child, since the direction test reads it by index.
    /// </summary>
    private static readonly Template Indicator = new("Indicator", root =>
    {
        root.Add<Widget>();
        root.AddChild("Pivot").Add<Widget>();
        root.Add(new Skarn_Indicator { Alpha = root.Add(new CanvasGroup()) });
    });

    private static DamageIndicatorManager Build(TestWorld world)
    {
        var body = new SceneObject("Body").Transform;
        var camera = new SceneObject("Camera").Add<Camera>();
        // Set off from the body so the two give different bearings: an attacker at x = 10 is 90
        // degrees to the side of the body but only about 73 from here.
        camera.Transform.Position = new Vector3(0f, 1.6f, -3f);
        var centre = new SceneObject("Centre").Add<Widget>();
        var manager = new SceneObject("Indicators").Add(new DamageIndicatorManager
        {
            indicatorRoot = centre,
            indicatorTemplate = Indicator,
            localTransform = body,
            defaults = new DamageIndicatorInfo { TimeToShow = 1f, PivotSize = 150f },
        });
        world.Step();
        return manager;
    }

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(10f, 0f, -90f)]
    [InlineData(-10f, 0f, 90f)]
    [InlineData(0f, -10f, 180f)]
    public void An_indicator_turns_toward_the_attacker_as_seen_from_the_body(float x, float z, float degrees)
    {
        using var world = new TestWorld();
        var manager = Build(world);
        var indicator = manager.Point(7, new Vector3(x, 0f, z))!;
        world.Step();

        // Measured as a difference from zero, so a stored 270 reads as -90, a turn to the right.
        Assert.Equal(degrees, Scalar.DeltaAngle(0f, indicator.Transform.LocalEulerAngles.Z), 0.5f);
        Assert.Equal(new Vector2(0f, 150f), indicator.Transform.Children[0].Get<Widget>()!.AnchoredPosition);
    }

    [Fact]
    public void A_second_hit_from_the_same_sender_refreshes_its_indicator_and_waits_its_full_time_again()
    {
        using var world = new TestWorld();
        var manager = Build(world);
        var first = manager.Point(7, new Vector3(5f, 0f, 5f))!;
        manager.Point(8, new Vector3(-5f, 0f, 5f));
        // Past the one second of full show, so the indicator is partly faded and a refresh can be
        // told from no change.
        world.Run(1.5f);
        Assert.InRange(first.Alpha.Alpha, 0.01f, 0.99f);

        Assert.Same(first, manager.Point(7, new Vector3(5f, 0f, 5f)));
        Assert.Equal(1f, first.Alpha.Alpha);
        Assert.Equal(2, manager.Indicators.Count);
        // 2.4 s after the first hit but 0.9 s after the refresh: only a restarted wait keeps it
        // fully opaque.
        world.Run(0.9f);
        Assert.Equal(1f, first.Alpha.Alpha);
        // The refreshed one has now had 2.4 s, enough for its wait and its fade; the other
        // sender's went earlier.
        world.Run(1.5f);
        Assert.Empty(manager.Indicators);
    }

    [Fact]
    public void Reset_takes_every_indicator_away()
    {
        using var world = new TestWorld();
        var manager = Build(world);
        manager.Point(1, Vector3.One);
        manager.Point(2, -Vector3.One);
        manager.ResetIndicators();
        world.Step();
        Assert.Empty(manager.Indicators);
    }
}
