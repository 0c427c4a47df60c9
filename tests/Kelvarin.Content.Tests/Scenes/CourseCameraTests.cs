using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using ClimbStates = Kelvarin.Game.Character.ClimbAbility.ClimbStates;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class CourseCameraTests
{
    /// <summary>Half the width of each of the course's blocks, across its lane.</summary>
    private const float BlockHalfWidth = 1.3f;

    /// <summary>
    /// Over the route's top and down its back: the camera comes in over the wall as the body drops behind it without its near
    /// plane ever entering the wall, and the wall hides the body for no more than a few frames; walked away, the camera
    /// swings back out with the body drawn.
    /// </summary>
    [Fact]
    public void After_a_climb_over_the_top_the_camera_comes_in_over_the_wall_without_entering_it()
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
        var (hiddenFrames, inWall) = (0, new List<string>());
        for (var frame = 0; frame < 150; frame++)
        {
            world.Step();
            var chest = body.myTransform!.Position + Vector3.Up * 1.2f;
            var toChest = chest - camera.Position;
            if (Cast.Ray(camera.Position, toChest, out _, toChest.Length(), LayerMask.Of(Layers.Default)))
                hiddenFrames++;
            if (CameraSweepTests.NearPlaneIn(lens, LayerMask.Of(Layers.Default)) is { } solid)
                inWall.Add($"{solid} at {camera.Position}");
        }

        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        Assert.True(body.myTransform!.Position.Z > CourseLedges.Face + Ledges.RouteThickness, "The body should be down behind the route.");
        Assert.True(inWall is [], $"The near plane was in {string.Join(", ", inWall)}.");
        Assert.True(hiddenFrames < 8, $"The wall stood between the camera and the body for {hiddenFrames} frames.");

        // Walked away from the wall, the camera swings out and the body is drawn again.
        for (var frame = 0; frame < 90; frame++)
        {
            Controls.Push("Vertical", 1f);
            world.Step();
        }

        world.Run(1f);
        Assert.NotEqual(0, lens.CullingMask & (1 << Layers.LocalPlayer));
    }

    /// <summary>
    /// Over the high block aslant, with the camera looking the way the body ran, and then standing on beyond it: the camera
    /// eases back out over the block and would come to rest just above its top, where the far edge hides the body from the
    /// hips down. It stays short of that edge instead, still well out from the head, and it settles there.
    /// </summary>
    [Theory]
    [InlineData(25f)]
    [InlineData(38f)]
    [InlineData(-25f)]
    public void After_a_high_vault_aslant_the_camera_keeps_the_whole_body_in_sight_from_well_out(float yaw)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var rig = GameCameraRig.GetInstance()!;
        var camera = rig.getMainCameraT()!;
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == VaultAbility.VaultType.HighVault);
        var heading = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
        var spot = new Vector3(lane, 0f, face);
        CourseEnduranceTests.Place(body, spot - heading * 6f, yaw);
        rig.newX = yaw;
        world.Run(1f);
        Until(world, () => Vector3.Dot(spot - body.myTransform!.Position, heading) < 1.3f, 2f, vertical: 1f);
        Until(world, () => body.currentAbilityType == PlayerController.AbilityType.Vault, 0.5f, vertical: 1f, jump: true);
        Until(world, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f, vertical: 1f);
        Until(world, () => body.myTransform!.Position.Z > face + 3f, 1f, vertical: 1f);

        world.Run(2f);
        var (settled, wander) = (camera.Position, 0f);
        for (var frame = 0; frame < 30; frame++)
        {
            world.Step();
            wander = MathF.Max(wander, Vector3.Distance(camera.Position, settled));
        }

        var feet = body.myTransform!.Position;
        foreach (var height in (ReadOnlySpan<float>)[0.2f, 0.9f, 1.6f])
        {
            var toPart = feet + Vector3.Up * height - camera.Position;
            Assert.False(Cast.Ray(camera.Position, toPart, out var hit, toPart.Length(), LayerMask.Of(Layers.Default)),
                $"The camera at {camera.Position} did not see the body {height} m up past {hit.Point}.");
        }

        var boom = Vector3.Distance(camera.Position, rig.getPivotTransform()!.Position);
        Assert.True(boom > 1.5f, $"The camera came in to {boom:0.00} m from the head.");
        Assert.True(wander < 0.02f, $"The camera wandered {wander:0.00} m while the body stood.");
    }

    /// <summary>
    /// Over a medium or high block from a run and straight on, standing where the body lands: the camera comes in over the
    /// block after it without its near plane entering the block, and keeps the body drawn unless the lens is in it.
    /// </summary>
    [Theory]
    [InlineData(VaultAbility.VaultType.MediumVault, 0f, 20f)]
    [InlineData(VaultAbility.VaultType.MediumVault, 15f, 20f)]
    [InlineData(VaultAbility.VaultType.HighVault, 0f, 35f)]
    public void On_the_drop_after_a_vault_the_camera_stays_out_of_the_block_and_the_body_drawn(VaultAbility.VaultType type, float yaw, float pitch)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var rig = GameCameraRig.GetInstance()!;
        var (camera, lens) = (rig.getMainCameraT()!, rig.mainCamera!);
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == type);
        var heading = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
        var spot = new Vector3(lane, 0f, face);
        CourseEnduranceTests.Place(body, spot - heading * 6f, yaw);
        (rig.newX, rig.newY) = (yaw, pitch);
        world.Run(1f);
        Until(world, () => Vector3.Dot(spot - body.myTransform!.Position, heading) < 1.3f, 2f, vertical: 1f);
        Until(world, () => body.currentAbilityType == PlayerController.AbilityType.Vault, 0.5f, vertical: 1f, jump: true);
        var (hiddenFrames, inBlock) = (0, new List<string>());
        for (var frame = 0; frame < 180; frame++)
        {
            world.Step();
            if ((lens.CullingMask & (1 << Layers.LocalPlayer)) == 0)
                hiddenFrames++;
            if (CameraSweepTests.NearPlaneIn(lens, LayerMask.Of(Layers.Default)) is { } solid)
                inBlock.Add($"{solid} at {camera.Position}");
        }

        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        Assert.True(inBlock is [], $"The near plane was in {string.Join(", ", inBlock)}.");
        Assert.True(hiddenFrames < 10, $"The body was not drawn for {hiddenFrames} frames.");
    }

    /// <summary>
    /// Over the low block from a run, aslant or straight, with the view level or a little up, and W let go on landing: the
    /// body stands just beyond a block lower than the camera, whose top is about level with its chest. The camera stays out
    /// behind it at its usual distance, looking over the block at the head and chest, and the body stays drawn.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f)]
    [InlineData(-12f, 0f)]
    [InlineData(20f, -6f)]
    [InlineData(0f, 0f)]
    public void After_a_low_vault_the_camera_stays_out_behind_the_body(float yaw, float pitch)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var rig = GameCameraRig.GetInstance()!;
        var (camera, lens) = (rig.getMainCameraT()!, rig.mainCamera!);
        var (type, lane, face) = CourseGround.Blocks.Single(block => block.Type == VaultAbility.VaultType.LowVault);
        var heading = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
        var spot = new Vector3(lane, 0f, face);
        CourseEnduranceTests.Place(body, spot - heading * 6f, yaw);
        (rig.newX, rig.newY) = (yaw, pitch);
        world.Run(1f);
        Until(world, () => Vector3.Dot(spot - body.myTransform!.Position, heading) < 1.2f, 2f, vertical: 1f);
        Until(world, () => body.currentAbilityType == PlayerController.AbilityType.Vault, 0.5f, vertical: 1f, jump: true);
        Until(world, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f, vertical: 1f);
        var (hiddenFrames, nearest, lowest) = (0, float.PositiveInfinity, float.PositiveInfinity);
        for (var frame = 0; frame < 120; frame++)
        {
            world.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(camera.Position, rig.getPivotTransform()!.Position));
            lowest = MathF.Min(lowest, camera.Position.Y);
            if ((lens.CullingMask & (1 << Layers.LocalPlayer)) == 0)
                hiddenFrames++;
        }

        var feet = body.myTransform!.Position;
        Assert.True(feet.Z > face + Parkour.Size(type).Depth, "The body should stand beyond the block.");
        Assert.True(lowest > Parkour.Size(type).Height, $"The camera went down to {lowest:0.00} m, below the block's top.");
        Assert.True(nearest > 2.5f, $"The camera came in to {nearest:0.00} m from the head.");
        Assert.True(hiddenFrames == 0, $"The body was not drawn for {hiddenFrames} frames.");
        foreach (var height in (ReadOnlySpan<float>)[1.2f, 1.6f])
        {
            var toPart = feet + Vector3.Up * height - camera.Position;
            Assert.False(Cast.Ray(camera.Position, toPart, out var hit, toPart.Length(), LayerMask.Of(Layers.Default)),
                $"The camera at {camera.Position} did not see the body {height} m up past {hit.Point}.");
        }
    }

    /// <summary>
    /// Over the medium block, whose top is level with the head, and then standing just beyond it with the back to it, the view
    /// level or a little down. From behind the block the camera would see only the head over it, and a level view grazes its
    /// top: the camera stays on the body's side instead, out of the block and with the body drawn, for as long as it stands. Walked
    /// away, the camera goes back out eased, without a jump, and the body is drawn again.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 10f)]
    [InlineData(20f, 0f)]
    public void With_the_back_to_the_medium_block_the_camera_stays_on_the_body_side(float yaw, float pitch)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var rig = GameCameraRig.GetInstance()!;
        var (camera, lens) = (rig.getMainCameraT()!, rig.mainCamera!);
        var (type, lane, face) = CourseGround.Blocks.Single(block => block.Type == VaultAbility.VaultType.MediumVault);
        var heading = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
        var spot = new Vector3(lane, 0f, face);
        CourseEnduranceTests.Place(body, spot - heading * 6f, yaw);
        (rig.newX, rig.newY) = (yaw, pitch);
        world.Run(1f);
        Until(world, () => Vector3.Dot(spot - body.myTransform!.Position, heading) < 1.3f, 2f, vertical: 1f);
        Until(world, () => body.currentAbilityType == PlayerController.AbilityType.Vault, 0.5f, vertical: 1f, jump: true);
        Until(world, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f);
        var back = face + Parkour.Size(type).Depth;
        var farSideFrames = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            world.Step();
            if (camera.Position.Z < back)
                farSideFrames++;
        }

        Assert.True(body.myTransform!.Position.Z - back < 0.7f, "The body should stand with its back to the block.");
        Assert.True(farSideFrames == 0, $"The camera was on the block's far side for {farSideFrames} of the frames the body stood.");
        Assert.Null(CameraSweepTests.NearPlaneIn(lens, LayerMask.Of(Layers.Default)));
        Assert.NotEqual(0, lens.CullingMask & (1 << Layers.LocalPlayer));

        var (largestStep, last) = (0f, camera.LocalPosition);
        for (var frame = 0; frame < 90; frame++)
        {
            Controls.Push("Vertical", 1f);
            world.Step();
            largestStep = MathF.Max(largestStep, Vector3.Distance(camera.LocalPosition, last));
            last = camera.LocalPosition;
        }

        // Easing out from close up, the rig covers up to about 0.7 m a frame; a snap would be more.
        Assert.True(largestStep < 0.8f, $"The camera jumped {largestStep:0.00} m in one frame.");
        Assert.NotEqual(0, lens.CullingMask & (1 << Layers.LocalPlayer));
    }

    /// <summary>
    /// Strafing along the vault lane's far side a metre or more beyond the medium block, about head high, and on past the climb
    /// lane's medium block, with the view level or a little down: the camera stays out and the body stays drawn all the way,
    /// rather than coming close up to the head, into first person, each time a block passes behind it.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 0f)]
    [InlineData(1.1f, 10f)]
    [InlineData(1.6f, 10f)]
    public void Strafing_a_metre_or_more_beyond_head_high_blocks_keeps_the_body_drawn(float beyond, float pitch)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var rig = GameCameraRig.GetInstance()!;
        var (camera, lens) = (rig.getMainCameraT()!, rig.mainCamera!);
        var (type, lane, face) = CourseGround.Blocks.Single(block => block.Type == VaultAbility.VaultType.MediumVault);
        CourseEnduranceTests.Place(body, new Vector3(lane - 4f, 0f, face + Parkour.Size(type).Depth + beyond), 0f);
        (rig.newX, rig.newY) = (0f, pitch);
        world.Run(1.5f);
        var (hiddenFrames, nearest) = (0, float.PositiveInfinity);
        for (var frame = 0; frame < 150; frame++)
        {
            Controls.Push("Horizontal", 1f);
            world.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(camera.Position, rig.getPivotTransform()!.Position));
            if ((lens.CullingMask & (1 << Layers.LocalPlayer)) == 0)
                hiddenFrames++;
        }

        Assert.True(body.myTransform!.Position.X > lane + 5f, "The body should have strafed past the block.");
        Assert.True(hiddenFrames == 0, $"The body was not drawn for {hiddenFrames} frames; the camera came in to {nearest:0.00} m.");
    }

    /// <summary>
    /// Standing a step behind the high block and backing up to it, with the view level or a little down, sliding along it to
    /// its end: the camera never goes behind the block, and the block never hides the body.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(0f, 10f)]
    [InlineData(5f, 14f)]
    public void Backing_up_to_the_high_block_keeps_the_camera_on_the_body_side(float yaw, float pitch)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var rig = GameCameraRig.GetInstance()!;
        var camera = rig.getMainCameraT()!;
        var (type, lane, face) = CourseGround.Blocks.Single(block => block.Type == VaultAbility.VaultType.HighVault);
        var back = face + Parkour.Size(type).Depth;
        CourseEnduranceTests.Place(body, new Vector3(lane, 0f, back + 1.5f), yaw);
        (rig.newX, rig.newY) = (yaw, pitch);
        world.Run(1.5f);
        var blockedFrames = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            Controls.Push("Vertical", -1f);
            world.Step();
            var chest = body.myTransform!.Position + Vector3.Up * 1.2f;
            var toChest = chest - camera.Position;
            if (Cast.Ray(camera.Position, toChest, out _, toChest.Length(), LayerMask.Of(Layers.Default)))
                blockedFrames++;
        }

        Assert.True(body.myTransform!.Position.Z < back + 0.5f, "The body should have backed up to the block.");
        Assert.True(blockedFrames == 0, $"The block stood between the camera and the body for {blockedFrames} frames.");
        // Past the block's end, round its corner, it looks along the block's side at the body; behind the block it would not.
        var behind = camera.Position.Z < back && MathF.Abs(camera.Position.X - lane) < BlockHalfWidth;
        Assert.False(behind, $"The camera at {camera.Position} is on the block's far side.");
    }

    /// <summary>
    /// Jumped across with W held and no press for a second run, the body slides along the far wall, which stands at the side
    /// the camera hangs over: the camera keeps behind the body, off the wall, instead of coming in along its slanted line into
    /// the head, also at a low frame rate.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(15)]
    public void Sliding_along_the_far_wall_after_a_jump_across_the_camera_stays_behind_the_body(int fps)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var wallRun = (WallRunAbility)body.GetAbility(PlayerController.AbilityType.WallRun)!;
        var rig = GameCameraRig.GetInstance()!;
        var (camera, lens) = (rig.getMainCameraT()!, rig.mainCamera!);
        body.myTransform!.SetPose(new Vector3(CourseGround.WallLane - 1.2f, 0f, CourseGround.WallStart - 4f), Quaternion.Identity);
        void Step(bool jump = false, float sideways = 0f)
        {
            Controls.Push("Vertical", 1f);
            if (sideways != 0f)
                Controls.Push("Horizontal", sideways);
            if (jump)
                Controls.Hold("Jump");
            world.World.Step(1f / fps);
        }

        for (var frame = 0; frame < 4 * fps && body.myTransform.Position.Z < CourseGround.WallStart - 1f; frame++)
            Step();
        for (var frame = 0; frame < fps && body.currentAbilityType != PlayerController.AbilityType.WallRun; frame++)
            Step(jump: frame % 2 == 0);
        for (var frame = 0; frame < 0.6f * fps; frame++)
            Step();
        for (var frame = 0; frame < 0.3f * fps; frame++)
            Step(jump: frame < 0.1f * fps, sideways: 1f);

        var slid = 0;
        for (var frame = 0; frame < fps && wallRun.wallRunState == WallRunAbility.WallRunStates.WallJump; frame++)
        {
            Step();

            // Well below the walls' top, so that the view does not look over it.
            Assert.True(camera.Position.Y < Parkour.ChainHeight - 1f, $"The camera rose to {camera.Position.Y:0.00} m.");
            if (body.myTransform.Position.X < CourseGround.WallLane + 2f)
                continue;

            slid++;
            var head = rig.rotationalPivot!.Position;
            Assert.True(Vector3.Distance(camera.Position, head) > 1f, $"The camera came within {Vector3.Distance(camera.Position, head):0.00} m of the head.");
            var inside = Overlap.Sphere(camera.Position, lens.NearClip, LayerMask.Of(Layers.Default));
            Assert.True(inside is [], $"The lens was inside {string.Join(", ", inside.Select(solid => solid.SceneObject.Name))}.");
            Assert.NotEqual(0, lens.CullingMask & (1 << Layers.LocalPlayer));
        }

        Assert.True(slid > fps / 4, $"The body slid along the far wall for only {slid} frames.");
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
