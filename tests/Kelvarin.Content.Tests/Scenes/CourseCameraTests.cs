using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using ClimbStates = Kelvarin.Game.Character.ClimbAbility.ClimbStates;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class CourseCameraTests
{
    /// <summary>
    /// Over the route's top and down its back: the camera comes in over the wall as the body drops behind it, eased, rather
    /// than staying on the near side looking at the wall and then jumping in; and once in, the own body is not drawn.
    /// </summary>
    [Fact]
    public void After_a_climb_over_the_top_the_camera_eases_in_over_the_wall_and_hides_the_body_it_is_in()
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var climb = (ClimbAbility)body.GetAbility(PlayerController.AbilityType.Climb)!;
        var rig = GameCameraRig.GetInstance()!;
        var (camera, lens) = (rig.getMainCameraT()!, rig.mainCamera!);
        CourseEnduranceTests.Place(body, CourseLedges.RouteStart, 0f);
        world.Run(1.5f);
        Until(world, () => body.currentAbilityType == PlayerController.AbilityType.Climb && climb.currentState == ClimbStates.Stationary, 3f, jump: true);
        foreach (var hold in (ReadOnlySpan<string>)["B", "G"])
        {
            world.Run(0.5f);
            Until(world, () => climb.currentLedgeObject?.SceneObject.Name == $"Ledge {hold}", 2f, vertical: 1f, jump: true);
            Until(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        }

        world.Run(0.5f);
        Until(world, () => body.currentAbilityType == PlayerController.AbilityType.Vault, 1f, vertical: 1f, jump: true);
        var (largestStep, hiddenFrames, last) = (0f, 0, camera.LocalPosition);
        for (var frame = 0; frame < 150; frame++)
        {
            world.Step();
            largestStep = MathF.Max(largestStep, Vector3.Distance(camera.LocalPosition, last));
            last = camera.LocalPosition;
            var chest = body.myTransform!.Position + Vector3.Up * 1.2f;
            var toChest = chest - camera.Position;
            if (Cast.Ray(camera.Position, toChest, out _, toChest.Length(), LayerMask.Of(Layers.Default)))
                hiddenFrames++;
        }

        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        Assert.True(body.myTransform!.Position.Z > CourseLedges.Face + Ledges.RouteThickness, "The body should be down behind the route.");
        Assert.True(largestStep < 0.8f, $"The camera jumped {largestStep:0.00} m in one frame.");
        Assert.True(hiddenFrames < 8, $"The wall stood between the camera and the body for {hiddenFrames} frames.");
        Assert.Equal(0, lens.CullingMask & (1 << Layers.LocalPlayer));

        // Walked away from the wall, the camera swings out and the body is drawn again.
        for (var frame = 0; frame < 90; frame++)
        {
            Controls.Push("Vertical", 1f);
            world.Step();
        }

        world.Run(1f);
        Assert.NotEqual(0, lens.CullingMask & (1 << Layers.LocalPlayer));
    }

    private static void Until(TestWorld world, Func<bool> condition, float seconds, float vertical = 0f, bool jump = false)
    {
        for (var frames = Scalar.RoundToInt(seconds / TestWorld.FrameTime); frames > 0 && !condition(); frames--)
        {
            if (vertical != 0f)
                Controls.Push("Vertical", vertical);
            if (jump)
                Controls.Hold("Jump");
            world.Step();
        }

        Assert.True(condition(), "The condition never came true.");
    }
}
