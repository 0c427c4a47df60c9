/*
 * Checks where GameCameraRig puts the camera: short of walls, over the free shoulder and at its
 * offset in the open. It also checks the rules for offset, sensitivity, kick, throw force, scope
 * and pitch. BuildRig makes the rig and SetTargetTransform gives it a player to follow; the wall
 * tests then run the world until the wall check is active and the motion has settled. Results are
 * read from the camera's world position, or from its local one where the rig's own travel must not
 * count.
 */
using static Kelvarin.Game.Character.GameCameraRig;

namespace Kelvarin.Game.Tests.Character;

public sealed class GameCameraRigTests
{
    /// <summary>Rig, holder, pivot, shaker and camera, as the camera template builds them, tuned as a scene would be.</summary>
    private static GameCameraRig BuildRig()
    {
        var root = new SceneObject("Camera Rig");
        var shaker = root.AddChild("Holder").AddChild("Pivot").AddChild("Shaker");
        var camera = new SceneObject("Camera").Add<Camera>();
        // The offset puts the camera 0.5 to the right of the pivot and 3 behind it; the rest
        // positions expected below come from these numbers.
        var rig = root.Add(new GameCameraRig
        {
            mainCamera = camera,
            updateFrame = UpdateFrame.LateUpdate,
            movement = { movementLerpSpeed = 0.95f },
            cameraSettings = { rotationSpeed = 0.95f, currentOffset = new Vector3(0.5f, 0f, -3f), maxCheckDist = 0.2f },
            bobSettings = { midpoint = 0f },
            isActive = true,
        });
        rig.shaker = shaker.Add<CameraShaker>();
        return rig;
    }

    [Fact]
    public void The_camera_pulls_in_before_a_wall_behind_the_player_however_the_view_turns()
    {
        using var world = new TestWorld();
        // The wall's near face is at z -1.5, halfway along the 3 m offset, so an unchecked camera
        // would end up behind it.
        var wall = new SceneObject("Wall") { Transform = { Position = new Vector3(0f, 2f, -1.6f) } };
        wall.Add(new BoxCollider { Size = new Vector3(8f, 4f, 0.2f) });
        var player = new SceneObject("Player") { Transform = { Position = new Vector3(0f, 1.5f, 0f) } };
        var rig = BuildRig();
        var look = new SceneObject("Look").Add<LookStick>();
        world.Step();
        rig.SetTargetTransform(player.Transform);

        // The wall check waits a second after a new target, so that the camera does not snap in while the rig jumps.
        world.Run(1.2f);
        var nearest = float.MaxValue;
        for (var frame = 0; frame < 120; frame++)
        {
            // Turns one way for 60 frames and back for 60, so the line from player to camera
            // sweeps along the wall.
            look.yaw = frame < 60 ? 0.5f : -0.5f;
            world.Step();
            var camera = rig.getMainCameraT()!.Position;
            // Keeps the smallest z, the camera's closest approach to the wall.
            nearest = MathF.Min(nearest, camera.Z);
            Assert.True(camera.Z > -1.5f, $"The camera went into the wall at {camera}.");
        }

        // A camera sitting in the player's head would pass the wall check too, so at its furthest
        // back it must also get beyond z -1.
        Assert.True(nearest < -1f, "The camera should have stayed well back, only short of the wall.");
    }

    /// <summary>
    /// A wall on the camera's side keeps it off the wall, behind the body rather than slanted into the head; once the offset
    /// moves to the open side the camera swings out there, as at the start of a run along that wall.
    /// </summary>
    [Fact]
    public void A_camera_pulled_in_by_a_wall_beside_it_swings_out_when_the_offset_moves_to_the_open_side()
    {
        using var world = new TestWorld();
        // The wall fills x -0.95 to -0.45, so the offset of -0.9 set below lies inside it.
        var wall = new SceneObject("Wall") { Transform = { Position = new Vector3(-0.7f, 2f, 0f) } };
        wall.Add(new BoxCollider { Size = new Vector3(0.5f, 4f, 12f) });
        var player = new SceneObject("Player") { Transform = { Position = new Vector3(0f, 1.5f, 0f) } };
        var rig = BuildRig();
        world.Step();
        rig.SetTargetTransform(player.Transform);
        rig.SetCameraOffset(new Vector3(-0.9f, 0.2f, -3.2f), skipPosition: true);
        world.Run(1.5f);
        var held = rig.getMainCameraT()!.Position;
        Assert.True(held.X > -0.45f && held.Z < -1.5f, $"The camera should stay behind the body and off the wall, not at {held}.");

        // Mirrors the offset to the open side. Its full length is about 3.33, the root of 0.81 +
        // 0.04 + 10.24, so a distance above 3 means the camera is nearly all the way out.
        rig.SetCameraOffset(new Vector3(0.9f, 0.2f, -3.2f), skipPosition: true, speed: 5f);
        world.Run(1f);
        var camera = rig.getMainCameraT()!.Position;
        Assert.True(Vector3.Distance(camera, player.Transform.Position) > 3f, $"The camera stayed in the body at {camera}.");
    }

    /// <summary>
    /// With the back to a wall the camera comes in along the boom to the shoulder's side of the head, not along the slanted
    /// line into it, with its whole near plane clear of the wall. Off the wall it eases back out rather than jumping.
    /// </summary>
    [Fact]
    public void A_wall_close_behind_the_player_brings_the_camera_in_to_the_shoulder_and_it_eases_back_out()
    {
        using var world = new TestWorld();
        // The near face is at z -0.35, which leaves the camera only about a third of a metre
        // behind the body.
        var wall = new SceneObject("Wall") { Transform = { Position = new Vector3(0f, 2f, -0.6f) } };
        wall.Add(new BoxCollider { Size = new Vector3(8f, 4f, 0.5f) });
        var player = new SceneObject("Player") { Transform = { Position = new Vector3(0f, 1.5f, 0f) } };
        var rig = BuildRig();
        world.Step();
        rig.SetTargetTransform(player.Transform);
        // Levels the view, so that the boom runs straight back at the wall.
        rig.newY = 0f;
        world.Run(2f);

        var camera = rig.getMainCameraT()!;
        var lens = rig.mainCamera!;
        var slope = MathF.Tan(float.DegreesToRadians(lens.FieldOfView) / 2f);
        // Distance from the lens to a corner of the near plane, for a vertical field of view and a
        // 16:9 picture: 16 * 16 / 81 is the aspect ratio squared. At 60 degrees, slope squared is
        // 1/3 and the corner is about 1.54 times NearClip away. A sphere of that radius holds the
        // near plane whichever way the camera faces.
        var corner = lens.NearClip * MathF.Sqrt(1f + slope * slope * (1f + 16f * 16f / 81f));
        Assert.True(camera.Position.X > 0.45f && camera.Position.Z < 0f, $"The camera should be at the shoulder, not at {camera.Position}.");
        Assert.True(Overlap.Sphere(camera.Position, corner, LayerMask.Of(Layers.Default)) is [], $"The near plane at {camera.Position} is in the wall.");

        // Puts the player 4.35 m from the wall's face, more than the full boom needs.
        player.Transform.Position += new Vector3(0f, 0f, 4f);
        // Local positions leave out the rig's own 4 m move after the player, so a step measures
        // the boom alone. A snap from the shoulder straight out to z -3 would show as a step of
        // more than 2 m.
        var (largestStep, last) = (0f, camera.LocalPosition);
        for (var frame = 0; frame < 90; frame++)
        {
            world.Step();
            largestStep = MathF.Max(largestStep, Vector3.Distance(camera.LocalPosition, last));
            last = camera.LocalPosition;
        }

        Assert.True(largestStep < 0.8f, $"The camera jumped {largestStep:0.00} m in one frame.");
        Assert.True(Vector3.Distance(camera.LocalPosition, new Vector3(0.5f, 0f, -3f)) < 0.01f, $"The camera rests at {camera.LocalPosition}.");
    }

    /// <summary>
    /// A wall just beside the shoulder the camera hangs over leaves the lens no room beside the head: it goes over the other
    /// shoulder instead of into the head, and back over its own once the wall is gone.
    /// </summary>
    [Fact]
    public void A_wall_at_the_shoulder_sends_the_camera_over_the_other_shoulder_until_it_is_gone()
    {
        using var world = new TestWorld();
        // Spans x 0.35 to 0.85, so the shoulder offset of 0.5 lies inside the wall.
        var wall = new SceneObject("Wall") { Transform = { Position = new Vector3(0.6f, 2f, 0f) } };
        wall.Add(new BoxCollider { Size = new Vector3(0.5f, 4f, 12f) });
        var player = new SceneObject("Player") { Transform = { Position = new Vector3(0f, 1.5f, 0f) } };
        var rig = BuildRig();
        world.Step();
        rig.SetTargetTransform(player.Transform);
        rig.newY = 0f;
        world.Run(2f);

        var camera = rig.getMainCameraT()!;
        Assert.True(camera.Position.X < -0.4f && camera.Position.Z < -2.5f, $"The camera should hang over the left shoulder, not at {camera.Position}.");
        // The chosen side stays Right while the camera hangs on the left, so the swap is one of
        // placement only and can end with the wall.
        Assert.Equal(CameraPositionState.Right, rig.cameraPosition);

        wall.Transform.Position += new Vector3(4f, 0f, 0f);
        world.Run(1f);
        Assert.True(Vector3.Distance(camera.LocalPosition, new Vector3(0.5f, 0f, -3f)) < 0.01f, $"The camera rests at {camera.LocalPosition}.");
    }

    [Fact]
    public void Without_a_wall_the_camera_settles_at_its_offset_over_the_shoulder()
    {
        using var world = new TestWorld();
        var player = new SceneObject("Player") { Transform = { Position = new Vector3(4f, 1.5f, 2f) } };
        var rig = BuildRig();
        world.Step();
        rig.SetTargetTransform(player.Transform);
        // Changing the side negates the x of the offset, so 0.5 becomes -0.5.
        rig.SetCameraPositionState(CameraPositionState.Left);
        world.Run(3f);

        // Read in the pivot's space, so neither the player's place nor the turn of the view enters
        // the comparison.
        var local = rig.getPivotTransform()!.InverseTransformPoint(rig.getMainCameraT()!.Position);
        Assert.True(local.Approximately(new Vector3(-0.5f, 0f, -3f)), $"The camera rests at {local}.");
        Assert.True(Vector3.Distance(rig.Transform.Position, player.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Offsets_sensitivities_kicks_throws_and_scopes_follow_their_rules()
    {
        using var world = new TestWorld();
        var rig = BuildRig();
        world.Step();

        rig.SetCameraOffset(new Vector3(0.6f, 0f, -3f));
        var sides = new List<float>();
        CameraPositionState[] states =
            [CameraPositionState.Left, CameraPositionState.Right, CameraPositionState.Center, CameraPositionState.Right];
        // Left negates the 0.6 and Right restores it, but Center sets it to 0 and the Right after
        // it still gives 0: the side is applied to the offset as it stands.
        foreach (var state in states)
        {
            rig.SetCameraPositionState(state);
            sides.Add(rig.getCurrentOffset().X);
        }

        Assert.Equal([-0.6f, 0.6f, 0f, 0f], sides);

        // With an aim sensitivity of 3, setting 3 gives 3 for free fire. With 0 it gives 1.5,
        // while sensitivity itself takes the 3 as passed.
        rig.cameraSettings.aimSensitivity = 3f;
        rig.SetSensitivity(3f);
        Assert.Equal(3f, rig.cameraSettings.freeFireSensitivity);
        rig.cameraSettings.aimSensitivity = 0f;
        rig.SetSensitivity(3f);
        Assert.Equal((1.5f, 3f), (rig.cameraSettings.freeFireSensitivity, rig.sensitivity));

        rig.SetKickMultiplier(-0.5f);
        Assert.Equal(0.3f, rig.kickSettings.currentKickAmount, 1e-5f);
        rig.SetKickMultiplier(0.5f);
        Assert.Equal(1.5f, rig.kickSettings.currentKickAmount, 1e-5f);

        // The force falls as newY rises: 20 at -20, 5 at 5 and 0 at 15. It follows newY at once,
        // with no world step between.
        List<float> forces = [];
        foreach (var pitch in (float[])[-20f, 5f, 15f])
        {
            rig.newY = pitch;
            forces.Add(rig.getThrowForce());
        }

        Assert.Equal([20f, 5f, 0f], forces);

        rig.EnableScope(true, 1);
        Assert.Equal((15f, Vector3.Zero), (rig.mainCamera!.FieldOfView, rig.getCurrentOffset()));
        // Goes from one scope to the other without leaving the first; switching off then brings
        // the view to 60 degrees.
        rig.EnableScope(true, 2);
        Assert.Equal(35f, rig.mainCamera.FieldOfView);
        rig.EnableScope(false, 0);
        Assert.Equal(60f, rig.mainCamera.FieldOfView);
    }

    [Fact]
    public void The_pitch_never_leaves_its_limits_kick_included()
    {
        using var world = new TestWorld();
        var player = new SceneObject("Player");
        var rig = BuildRig();
        var look = new SceneObject("Look").Add<LookStick>();
        world.Step();
        rig.SetTargetTransform(player.Transform);
        rig.sensitivity = 5f;
        List<float> pitches = [];
        foreach (var pitch in (float[])[-3f, 3f])
        {
            look.pitch = pitch;
            for (var frame = 0; frame < 60; frame++)
            {
                // Kicks also land while the view rests against a limit, so one added after the
                // clamp would show in the list.
                if (frame % 5 == 0)
                    rig.Kick(2f);

                world.Step();
                pitches.Add(rig.newY);
            }
        }

        Assert.InRange(pitches.Min(), rig.cameraSettings.minClampAngle, rig.cameraSettings.maxClampAngle);
        Assert.InRange(pitches.Max(), rig.cameraSettings.minClampAngle, rig.cameraSettings.maxClampAngle);
        // Entry 59 is the last frame of the first push and stands at the upper limit of 70; the
        // final entry stands at -30. The exact values prove that both stops were reached, which
        // the range checks alone would not.
        Assert.Equal((70f, -30f), (pitches[59], pitches[^1]));
    }

    /// <summary>
    /// Takes the place of the mouse: both axes are pushed on each Feed, so one assignment keeps
    /// turning the view until a test changes it.
    /// </summary>
    private sealed class LookStick : ControlSource
    {
        public float yaw, pitch;

        protected override void Feed()
        {
            Controls.Push("Mouse X", yaw);
            Controls.Push("Mouse Y", pitch);
        }
    }
}
