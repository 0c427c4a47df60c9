/*
 * Drops a body past the edge of a solid block while the camera trails behind it over that block,
 * and checks after each move that the lens touches nothing on the default layer. BuildRig makes
 * the rig; the test lets it settle on the player, then moves the body by hand and reads the camera
 * after the world step.
 */
namespace Kelvarin.Game.Tests.Character;

public sealed class CameraLedgeTests
{
    [Fact]
    public void A_body_that_drops_past_a_ledge_does_not_drag_the_camera_into_the_ground()
    {
        using var world = new TestWorld();
        // The block's top is at y 0 and its edge at x 0, so the body starts 0.6 m clear of it.
        var ground = new SceneObject("Ground") { Transform = { Position = new Vector3(-10f, -3.5f, 0f) } };
        ground.Add(new BoxCollider { Size = new Vector3(20f, 7f, 20f) });
        var player = new SceneObject("Player") { Transform = { Position = new Vector3(0.6f, 1.5f, 0f) } };
        var rig = BuildRig();
        world.Step();
        rig.SetTargetTransform(player.Transform);
        rig.newX = 90f;
        world.Run(1.5f);

        // After eight moves the body is at (1.4, -0.1), so a camera left 3 m behind it along x
        // would be inside the block.
        for (var frame = 0; frame < 60; frame++)
        {
            player.Transform.Position += new Vector3(0.1f, -0.2f, 0f);
            world.Step();
            var lens = rig.getMainCameraT()!.Position;
            Assert.True(Overlap.Sphere(lens, 0.05f, LayerMask.Of(Layers.Default)) is [], $"The camera went into the ground at {lens}.");
        }
    }

    /// <summary>Rig, holder, pivot, shaker and camera, tuned as the camera template tunes them.</summary>
    private static GameCameraRig BuildRig()
    {
        var root = new SceneObject("Camera Rig");
        var shaker = root.AddChild("Holder").AddChild("Pivot").AddChild("Shaker");
        var rig = root.Add(new GameCameraRig
        {
            mainCamera = new SceneObject("Camera").Add<Camera>(),
            updateFrame = GameCameraRig.UpdateFrame.LateUpdate,
            movement = { movementLerpSpeed = 0.95f },
            cameraSettings = { rotationSpeed = 0.95f, currentOffset = new Vector3(0.5f, 0f, -3f), maxCheckDist = 0.2f },
            bobSettings = { midpoint = 0f },
            isActive = true,
        });
        rig.shaker = shaker.Add<CameraShaker>();
        return rig;
    }
}
