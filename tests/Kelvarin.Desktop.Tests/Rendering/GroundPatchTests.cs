/*
 * Checks the dark ground patches that a Shot holds for bodies when the quality level is Low. Each
 * test opens a TestWorld, builds the ground and camera with Yard, adds bodies, and then takes a
 * shot of the current render scene. The world must come first, since the objects and
 * RenderScene.Current depend on it.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Desktop.Rendering;

namespace Kelvarin.Desktop.Tests.Rendering;

public sealed class GroundPatchTests
{
    /// <summary>
    /// The camera stands at z = -8, so the body 25 m farther on is 33 m from it along the ground;
    /// the next row lifts the body 6 m instead.
    /// </summary>
    [Theory]
    [InlineData(QualityLevel.Low, 0f, 0f, 1)]
    [InlineData(QualityLevel.Low, 0f, 25f, 0)]
    [InlineData(QualityLevel.Low, 6f, 0f, 0)]
    [InlineData(QualityLevel.Medium, 0f, 0f, 0)]
    [InlineData(QualityLevel.Ultra, 0f, 0f, 0)]
    public void A_body_near_the_ground_and_the_camera_gets_a_patch_only_at_the_level_without_moving_shadows(
        QualityLevel level, float height, float farther, int patches)
    {
        using var world = new TestWorld();
        var camera = Yard();
        Body(new Vector3(0, height, farther));

        Assert.Equal(patches, Take(camera, level).Patches.Count);
    }

    [Fact]
    public void Every_body_has_its_own_patch_under_it_that_fades_as_it_rises()
    {
        using var world = new TestWorld();
        var camera = Yard();
        var standing = Body(new Vector3(-2, 0, 0));
        var jumping = Body(new Vector3(2, 0.6f, 0));
        Body(new Vector3(0, 0, 3)).Transform.Rotation = Quaternion.Euler(0, 90, 0);

        // Sorting by Z and then X gives the standing body at x = -2, the jumping one at x = 2 and
        // the turned one at z = 3.
        var patches = Take(camera, QualityLevel.Low).Patches.OrderBy(patch => patch.Point.Z).ThenBy(patch => patch.Point.X).ToList();

        Assert.Equal(3, patches.Count);
        // Zip stops at the shorter list, so the turned body's position is not compared.
        foreach (var (patch, body) in patches.Zip([standing, jumping]))
        {
            var hips = body.Get<Animator>()!.GetBone(HumanBodyBones.Hips).Position;
            Assert.Equal(new Vector2(hips.X, hips.Z), new Vector2(patch.Point.X, patch.Point.Z));
            // The patch stays on the ground even for the body whose feet are at 0.6 m.
            Assert.Equal(0f, patch.Point.Y, tolerance: 0.001f);
            Assert.Equal(Vector3.Up, patch.Normal);
        }

        Assert.Equal(1f, patches[0].Darkness);
        Assert.InRange(patches[1].Darkness, 0.2f, 0.8f);
        Assert.Equal(1f, patches[2].Darkness);
    }

    /// <summary>Level ground, and a camera looking at the middle of it from 8 m away.</summary>
    private static Camera Yard()
    {
        // The box is 1 m high and centred at -0.5, which puts its top at height 0.
        new SceneObject("Ground") { Transform = { Position = new Vector3(0, -0.5f, 0) } }
            .Add(new BoxCollider { Size = new Vector3(80, 1, 80) });
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.SetPose(new Vector3(0, 3, -8), Quaternion.Euler(15, 0, 0));
        return camera;
    }

    private static SceneObject Body(Vector3 feet)
    {
        var root = new SceneObject("Body") { Transform = { Position = feet } };
        // A step of zero time poses the skeleton without moving the animation on, so the hips are
        // in place for the shot.
        AgentRig.Build(root, AgentRig.BotId).Animator.Step(0f);
        return root;
    }

    private static Shot Take(Camera camera, QualityLevel level)
    {
        var shot = new Shot();
        shot.Take(RenderScene.Current, camera, 16f / 9, 720, Scenery.Empty, QualityPreset.Of(level));
        return shot;
    }
}
