/*
 * Checks how recoil moves the camera rig's newY over physics steps. Build makes a rig with the
 * recoil on the same object and steps the world once before a test kicks it. The tests then
 * advance the physics world one step at a time, because the amounts per step are what they check.
 * A kick lowers newY, and with AimReset on the amount owed is later given back.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class RecoilTests
{
    private static (GameCameraRig Rig, Recoil Recoil) Build(TestWorld world)
    {
        var root = new SceneObject("Camera Rig");
        root.AddChild("Holder").AddChild("Pivot");
        var rig = root.Add(new GameCameraRig());
        // No sideways strength, so the tests need to follow newY alone.
        var recoil = root.Add(new Recoil { StrengthY = 0.1f, StrengthX = 0f });
        world.Step();
        return (rig, recoil);
    }

    [Fact]
    public void A_kick_is_spread_over_three_steps_and_eased_back_ever_faster()
    {
        using var world = new TestWorld();
        var (rig, recoil) = Build(world);
        rig.newY = 10f;

        recoil.doRecoil(0f, 0.9f);
        for (var step = 0; step < 3; step++)
            world.World.Step(Time.PhysicsStep);

        // 3 x 0.1 x 1.8 / 3: the strength is taken from the maximum of 2 less nothing owed.
        Assert.Equal(10f - 0.18f, rig.newY, 1e-4f);

        // Sets the owed amount by hand once the three kick steps are over, so the return can be
        // followed from a round number.
        recoil.CurrentRecoilY = 0.25f;
        rig.newY = 0f;
        List<float> returned = [];
        for (var step = 0; step < 4; step++)
        {
            var before = rig.newY;
            world.World.Step(Time.PhysicsStep);
            returned.Add(MathF.Round(rig.newY - before, 4));
        }

        // The return grows from 0.1 to 0.11, then is cut to what is left, 0.25 - 0.21 = 0.04, and
        // stops. It never gives back more than is owed.
        Assert.Equal([0.1f, 0.11f, 0.04f, 0f], returned);
    }

    [Fact]
    public void Without_aim_reset_the_camera_is_pushed_and_never_returned()
    {
        using var world = new TestWorld();
        var (rig, recoil) = Build(world);
        recoil.AimReset = false;
        recoil.doRecoil(0f, 1f);
        for (var step = 0; step < 30; step++)
            world.World.Step(Time.PhysicsStep);

        // A strength of 1 moves the camera by 1 x 0.1 here, without the factor of 2 seen in the
        // other test. Thirty steps leave ample time for a return that must not come.
        Assert.Equal(-0.1f, rig.newY, 1e-4f);
    }
}
