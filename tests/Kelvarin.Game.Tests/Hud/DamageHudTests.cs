/*
 * Checks how the damage HUD answers to health changes, hits, death and revival, through its health
 * label, the camera's colour grading and the shaken transform. Events go in through the static
 * HudDamageEvents or straight to the HUD, then the world is stepped and the visible results are
 * read. The value passed to OnDamage is the health that remains, not the amount lost.
 */
using System.Globalization;

namespace Kelvarin.Game.Tests.Hud;

public sealed class DamageHudTests
{
    private static (Skarn_HudDamageManager Hud, Label Number, ColorGrading Grading, Transform Shaker) Build(TestWorld world)
    {
        // The grading is never handed to the HUD, which has to reach it on its own, so the camera
        // is made first.
        var camera = new SceneObject("Camera").Add<Camera>();
        var grading = camera.SceneObject.Add<ColorGrading>();
        var shaker = new SceneObject("Shaker").Transform;
        // A rest position away from zero tells a return to rest apart from a reset to the origin.
        shaker.LocalPosition = new Vector3(0.5f, 0f, -3f);
        var number = new SceneObject("Number");
        number.Add<Widget>();
        var label = number.Add<Label>();
        var hud = new SceneObject("Damage HUD").Add(new Skarn_HudDamageManager { HealthText = label, ShakeObject = shaker });
        world.Step();
        return (hud, label, grading, shaker);
    }

    [Theory]
    [InlineData(37f, 100f)]
    [InlineData(100f, 37f)]
    [InlineData(0f, 100f)]
    public void The_health_number_reaches_the_health_however_it_moves(float from, float to)
    {
        using var world = new TestWorld();
        var (hud, number, _, _) = Build(world);
        hud.SetUp(from, 100f);
        world.Step();
        hud.UpdateHealth(to);
        // The label may count toward the new value, up or down, so it gets four seconds to arrive
        // and must then stop exactly there.
        world.Run(4f);

        Assert.Equal((int)to, hud.HealthValue);
        Assert.Equal(((int)to).ToString(CultureInfo.InvariantCulture), number.Text);
    }

    [Fact]
    public void No_health_reads_dead()
    {
        using var world = new TestWorld();
        var (_, number, _, _) = Build(world);
        HudDamageEvents.OnDamage(0f);
        world.Step();
        Assert.Equal("Dead", number.Text);
    }

    [Fact]
    public void A_hit_greys_the_picture_at_once_and_healing_fades_it_back_after_the_delay()
    {
        using var world = new TestWorld();
        var (hud, _, grading, _) = Build(world);
        HudDamageEvents.OnDamage(40f);
        // 40 of 100 health left gives 1 - 0.4 = 0.6, already set before any frame has run.
        Assert.Equal(0.6f, grading.Desaturation, 1e-4f);

        hud.UpdateHealth(100f);
        // Healing to full must not touch the grey yet at 0.2 s; by 2.2 s both it and the overlay
        // are gone.
        world.Run(0.2f);
        Assert.Equal(0.6f, grading.Desaturation, 1e-4f);
        world.Run(2f);
        Assert.Equal(0f, grading.Desaturation);
        Assert.Equal(0f, hud.Alpha);
    }

    [Fact]
    public void Two_hits_restart_the_shake_and_the_camera_comes_back_to_its_rest_pose()
    {
        using var world = new TestWorld();
        var (hud, _, _, shaker) = Build(world);
        var rest = shaker.LocalPosition;
        HudDamageEvents.OnDamage(80f);
        world.Step(5);
        Assert.NotEqual(rest, shaker.LocalPosition);
        // What is left of the first shake after five frames.
        var faded = hud.shakeIntensity;
        HudDamageEvents.OnDamage(60f);
        world.Step();
        // One frame after the second hit the strength must lie more than three decay steps above
        // that remainder, which a shake merely carrying on could not reach.
        Assert.True(hud.shakeIntensity > faded + 3 * hud.ShakeDecay, "the second hit shakes from full strength");
        // The pose must match exactly, so the restarted shake may not take an already displaced
        // pose as its rest.
        world.Step(12);
        Assert.Equal(rest, shaker.LocalPosition);
        Assert.Equal(Quaternion.Identity, shaker.LocalRotation);
    }

    [Fact]
    public void Death_shows_the_overlay_and_revive_restores_full_health()
    {
        using var world = new TestWorld();
        var (hud, number, grading, _) = Build(world);
        hud.DeathHUD = new SceneObject("Death");
        hud.DeathHUD.SetActive(false);
        HudDamageEvents.OnDamage(10f);
        HudDamageEvents.OnDie();
        Assert.True(hud.DeathHUD.IsActiveSelf);

        HudDamageEvents.OnRevive();
        // SetUp was never called, so full health is the default 100, and one frame is enough to
        // show it.
        world.Step();
        Assert.Equal("100", number.Text);
        Assert.Equal(0f, grading.Desaturation);
    }
}
