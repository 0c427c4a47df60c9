using Kelvarin.Content.Agents;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;
using WallRunStates = Kelvarin.Game.Character.WallRunAbility.WallRunStates;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class CourseTests
{
    private static readonly LayerMask Solids = LayerMask.Of(Layers.Default);

    /// <summary>Run at each block from its start line with Space pressed in reach: the body crosses it as its kind says.</summary>
    [Theory]
    [InlineData(VaultType.LowVault)]
    [InlineData(VaultType.MediumVault)]
    [InlineData(VaultType.HighVault)]
    [InlineData(VaultType.LowClimb)]
    [InlineData(VaultType.MediumClimb)]
    [InlineData(VaultType.HighClimb)]
    public void Each_block_is_crossed_as_its_kind_from_a_run(VaultType type)
    {
        using var world = Course();
        var body = Body();
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == type);
        var (height, depth) = Parkour.Size(type);
        Place(body, new Vector3(lane, 0f, face - 4f));
        var vault = (VaultAbility)body.GetAbility(PlayerController.AbilityType.Vault)!;

        RunUntil(world, () => body.myTransform!.Position.Z > face - 1.2f, 2f);
        for (var frame = 0; frame < 30 && body.currentAbilityType != PlayerController.AbilityType.Vault; frame++)
            Step(world, jump: true);

        Assert.Equal(PlayerController.AbilityType.Vault, body.currentAbilityType);
        Assert.Equal(type, vault.currentType);
        Assert.Equal(height, vault.ledgePoint.Y, 0.05f);

        RunUntil(world, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f, AssertOutOfSolids(body));
        world.Run(0.5f);
        var feet = body.myTransform!.Position;
        if ((int)type % 2 == 1)
        {
            Assert.Equal(height, feet.Y, 0.1f);
            Assert.InRange(feet.Z, face + 0.2f, face + depth);
        }
        else
        {
            Assert.Equal(0f, feet.Y, 0.1f);
            Assert.True(feet.Z > face + depth + 0.2f, $"The body stopped at {feet.Z}, short of the far side at {face + depth}.");
        }

        AssertOutOfSolids(body)();
    }

    [Fact]
    public void A_remote_copy_replays_a_vault_from_its_payload_and_lands_where_the_owner_did()
    {
        using var world = Course();
        var body = Body();
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == VaultType.MediumVault);
        Place(body, new Vector3(lane, 0f, face - 4f));
        var vault = (VaultAbility)body.GetAbility(PlayerController.AbilityType.Vault)!;
        RunUntil(world, () => body.myTransform!.Position.Z > face - 1.2f, 2f);
        var (start, turn) = (body.myTransform!.Position, body.myTransform.Rotation);
        for (var frame = 0; frame < 30 && body.currentAbilityType != PlayerController.AbilityType.Vault; frame++)
        {
            (start, turn) = (body.myTransform.Position, body.myTransform.Rotation);
            Step(world, jump: true);
        }

        var payload = vault.GetNetworkInitializationData();
        var took = 0;
        for (; took < 180 && body.currentAbilityType != PlayerController.AbilityType.Locomotive; took++)
            Step(world);
        var landed = body.myTransform.Position;

        // The owner steps aside, and the copy goes over the same block from the same start.
        Place(body, new Vector3(0f, 0f, CourseGround.StartLine));
        var copy = RemoteCopy(start, turn);
        var copyVault = (VaultAbility)copy.GetAbility(PlayerController.AbilityType.Vault)!;
        Assert.True(copyVault.SetNetworkInitializationData(payload));
        copy.SetAbility(PlayerController.AbilityType.Vault, false);
        world.Step(took);
        copy.SetAbility(PlayerController.AbilityType.Locomotive, false);

        Assert.Equal(VaultType.MediumVault, copyVault.currentType);
        var apart = copy.myTransform!.Position - landed;
        Assert.True(apart.Length() < 0.3f, $"The copy ended {apart} from the owner.");
    }

    [Fact]
    public void The_blocks_fall_in_the_classes_that_detection_gives_them()
    {
        var rules = new VaultAbility();
        foreach (var type in new[] { VaultType.LowVault, VaultType.MediumVault, VaultType.HighVault })
        {
            var (height, overDepth) = Parkour.Size(type);
            var (_, ontoDepth) = Parkour.Size(type + 1);
            Assert.Equal(type, rules.getVaultType(height));
            Assert.InRange(height, 0.8f, 2f);
            Assert.Equal(height, Parkour.Size(type + 1).Height);

            // The depth probe looks 1 m past an edge found 0.15 m behind the face.
            Assert.True(overDepth < rules.depthSpace, $"{type} is deep enough to stand on.");
            Assert.True(ontoDepth > rules.depthSpace + 0.15f + 0.3f, $"{type + 1} is too shallow to stand on.");
        }
    }

    [Fact]
    public void The_walls_of_the_pair_are_in_reach_of_a_runner_between_them_and_long_enough_for_a_run()
    {
        var run = new WallRunAbility();
        // Off one wall at the body's offset from it, a jump has less than 3 m to cross before the other is in reach.
        var reach = run.rayStartDistance + 0.3f;
        Assert.InRange(Parkour.WallGap - 0.45f - reach, 0.5f, 3f);

        // Up with the kick and down with the wall's gravity, a first run from a jump lasts about 1.4 s at the run's speed.
        Assert.True(Parkour.WallLength >= run.wallRunSpeed * 1.4f);
        // A running jump, a run's rise and a wall jump's rise stay below where the air probes would take the top for a ledge.
        var rise = run.jumpForce * run.jumpForce / (2f * run.wallRunGravity);
        Assert.True(Parkour.WallHeight > 1.23f + rise + run.wallJumpForce * run.wallJumpForce / (2f * run.fallGravity) + 1.6f);
    }

    [Fact]
    public void A_jump_beside_a_wall_runs_along_it_and_lands_back_on_foot()
    {
        using var world = Course();
        var body = Body();
        var wallRun = (WallRunAbility)body.GetAbility(PlayerController.AbilityType.WallRun)!;
        Place(body, new Vector3(CourseGround.WallLane + 1.2f, 0f, CourseGround.WallStart - 4f));
        RunUntil(world, () => body.myTransform!.Position.Z > CourseGround.WallStart - 1f, 2f);

        var start = body.myTransform!.Position;
        for (var frame = 0; frame < 40 && body.currentAbilityType != PlayerController.AbilityType.WallRun; frame++)
            Step(world, jump: true);

        Assert.Equal(PlayerController.AbilityType.WallRun, body.currentAbilityType);
        Step(world, jump: true);
        Step(world, jump: true);
        Assert.Equal(WallRunAbility.WallRunDirection.Right, wallRun.cachedDirection);
        var highest = 0f;
        RunUntil(world, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f,
            () => highest = MathF.Max(highest, body.myTransform!.Position.Y));

        var end = body.myTransform!.Position;
        Assert.True(end.Z - start.Z > 5f, $"The run carried the body only {end.Z - start.Z} m.");
        Assert.InRange(highest, 1f, 3f);
        world.Run(0.5f);
        Assert.Equal(0f, body.myTransform!.Position.Y, 0.1f);
        AssertOutOfSolids(body)();
    }

    /// <summary>
    /// A wall jump goes where the stick points: held ahead and away from the wall, it carries the body across the lane to
    /// the facing wall, where Space starts a run on that wall.
    /// </summary>
    [Theory]
    [InlineData(1.2f, -1f, WallRunAbility.WallRunDirection.Right, WallRunAbility.WallRunDirection.Left)]
    [InlineData(-1.2f, 1f, WallRunAbility.WallRunDirection.Left, WallRunAbility.WallRunDirection.Right)]
    public void A_wall_jump_with_the_stick_ahead_and_away_reaches_the_facing_wall_and_runs_on_it(
        float fromLane, float stick, WallRunAbility.WallRunDirection first, WallRunAbility.WallRunDirection second)
    {
        using var world = Course();
        var body = Body();
        var wallRun = (WallRunAbility)body.GetAbility(PlayerController.AbilityType.WallRun)!;
        var check = AssertOutOfSolids(body);
        Place(body, new Vector3(CourseGround.WallLane + fromLane, 0f, CourseGround.WallStart - 4f));
        RunUntil(world, () => body.myTransform!.Position.Z > CourseGround.WallStart - 1f, 2f);
        for (var frame = 0; frame < 40 && body.currentAbilityType != PlayerController.AbilityType.WallRun; frame++)
            Step(world, jump: true);
        Assert.Equal(PlayerController.AbilityType.WallRun, body.currentAbilityType);
        world.Run(0.3f);
        Assert.Equal((WallRunStates.WallRun, first), (wallRun.wallRunState, wallRun.cachedDirection));

        // Space with the stick ahead and away from the wall, then Space again whenever a press would catch the other wall.
        var startX = body.myTransform!.Position.X;
        for (var frame = 0; frame < 60 && wallRun.wallRunState != WallRunStates.WallJump; frame++)
            Step(world, jump: true, sideways: stick);
        Assert.Equal(WallRunStates.WallJump, wallRun.wallRunState);
        for (var frame = 0; frame < 90 && wallRun.wallRunState != WallRunStates.WallRun; frame++)
        {
            Step(world, jump: frame % 2 == 1, sideways: stick);
            check();
        }

        // The state takes the run on its next update.
        Step(world, sideways: stick);
        Assert.Equal(PlayerController.AbilityType.WallRun, body.currentAbilityType);
        Assert.Equal((WallRunStates.WallRun, second), (wallRun.wallRunState, wallRun.cachedDirection));
        Assert.Equal(2, wallRun.wallRunCount);
        var crossed = MathF.Abs(body.myTransform.Position.X - startX);
        Assert.True(crossed > 1.5f, $"The body crossed only {crossed} m of the lane.");
        Assert.InRange(body.myTransform.Position.Z, CourseGround.WallStart, CourseGround.WallStart + Parkour.ChainLength);
        RunUntil(world, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 4f, check);
    }

    /// <summary>
    /// A runner keeps W held: Space with the side key then jumps across aslant, as far along the lane as across it, and the
    /// body slides on along the far wall until the next press. After a late jump and a late press there is still wall enough
    /// for a whole second run.
    /// </summary>
    [Theory]
    [InlineData(1.2f, -1f, 0.3f, 0.4f)]
    [InlineData(1.2f, -1f, 0.6f, 0.6f)]
    [InlineData(1.2f, -1f, 0.9f, 0.8f)]
    [InlineData(1.2f, -1f, 1.2f, 0.9f)]
    [InlineData(-1.2f, 1f, 0.9f, 0.7f)]
    public void With_W_held_a_late_jump_across_and_a_late_press_still_give_a_whole_second_run(
        float fromLane, float stick, float onWall, float pressAfter)
    {
        using var world = Course();
        var body = Body();
        var wallRun = (WallRunAbility)body.GetAbility(PlayerController.AbilityType.WallRun)!;
        Place(body, new Vector3(CourseGround.WallLane + fromLane, 0f, CourseGround.WallStart - 4f));
        RunUntil(world, () => body.myTransform!.Position.Z > CourseGround.WallStart - 1f, 2f);
        for (var frame = 0; frame < 40 && body.currentAbilityType != PlayerController.AbilityType.WallRun; frame++)
            Step(world, jump: frame % 2 == 0);
        Assert.Equal(PlayerController.AbilityType.WallRun, body.currentAbilityType);

        // Taps of Space a tenth of a second long, as fingers make them.
        for (var frame = 0; frame < Scalar.RoundToInt(onWall / TestWorld.FrameTime); frame++)
            Step(world);
        Assert.Equal(WallRunStates.WallRun, wallRun.wallRunState);
        for (var frame = 0; frame < Scalar.RoundToInt(pressAfter / TestWorld.FrameTime); frame++)
            Step(world, jump: frame < 6, sideways: stick);
        for (var frame = 0; frame < 6; frame++)
            Step(world, jump: true, sideways: stick);

        Assert.Equal((PlayerController.AbilityType.WallRun, WallRunStates.WallRun, 2),
            (body.currentAbilityType, wallRun.wallRunState, wallRun.wallRunCount));
        var onSecond = 0f;
        while (body.currentAbilityType == PlayerController.AbilityType.WallRun && wallRun.wallRunState == WallRunStates.WallRun && onSecond < 2f)
        {
            Step(world, sideways: stick);
            onSecond += TestWorld.FrameTime;
        }

        // Up with its kick and down again, a second run lasts nearly a second where the wall goes on.
        Assert.True(onSecond > 0.75f, $"The second run lasted {onSecond:0.00} s and ended at z {body.myTransform!.Position.Z:0.0}.");
    }

    /// <summary>
    /// The cue shows in the air beside the wall, when the press that starts the run is wanted, and not on the ground; on
    /// the wall it names the side key that jumps across, away from the wall, and it leaves once the body is off the wall.
    /// </summary>
    [Theory]
    [InlineData(1.2f, "A")]
    [InlineData(-1.2f, "D")]
    public void The_wall_run_cue_offers_the_run_and_on_the_wall_the_jump_across(float fromLane, string acrossKey)
    {
        using var world = Course();
        var body = Body();
        var cue = Scene.Find<WallRunCue>()!;
        Place(body, new Vector3(CourseGround.WallLane + fromLane, 0f, CourseGround.WallStart - 4f));
        RunUntil(world, () => body.myTransform!.Position.Z > CourseGround.WallStart - 0.5f, 2f);
        Step(world);
        Assert.False(cue.isShown, "The cue showed on the ground.");

        Step(world, jump: true);
        RunUntil(world, () => cue.isShown, 0.5f);
        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        Assert.Equal((WallRunCue.RunText, false), (cue.title.Text, cue.sideKeys.IsActiveSelf));
        Step(world, jump: true);
        Step(world);
        Assert.Equal(PlayerController.AbilityType.WallRun, body.currentAbilityType);
        Step(world);
        Assert.True(cue.isShown, "The cue left on the wall.");
        Assert.Equal((WallRunCue.AcrossText, true, acrossKey), (cue.title.Text, cue.sideKeys.IsActiveSelf, cue.sideKey.Text));

        Step(world, jump: true);
        Step(world);
        Assert.Equal(WallRunStates.WallJump, ((WallRunAbility)body.GetAbility(PlayerController.AbilityType.WallRun)!).wallRunState);
        Assert.Null(cue.acrossKey);
    }

    /// <summary>
    /// Running at a cover wall, square on or aslant, the cover cue shows only once the wall is in reach, and a press in its
    /// first frame takes cover there instead of rolling; in cover it is gone. Aimed past the wall's end it never shows.
    /// </summary>
    [Theory]
    [InlineData(CoverStation.HighLane, 0f, true)]
    [InlineData(CoverStation.HighLane, 40f, true)]
    [InlineData(CoverStation.LowLane, -35f, true)]
    [InlineData(CoverStation.HighLane + CoverWalls.Length / 2 + 0.6f, 0f, false)]
    public void The_cover_cue_shows_when_a_press_would_take_cover_and_then_it_does(float aim, float heading, bool offered)
    {
        using var world = Course();
        var body = Body();
        var cue = Scene.Find<CoverCue>()!;
        var along = Quaternion.Euler(0f, heading, 0f) * Vector3.Forward;
        body.myTransform!.SetPose(new Vector3(aim, 0f, CoverStation.Face) - along * 8f, Quaternion.Euler(0f, heading, 0f));
        var stick = new Vector2(along.X, along.Z);
        world.Run(0.3f);

        var shownAt = float.NaN;
        for (var frame = 0; frame < 120 && float.IsNaN(shownAt) && body.myTransform.Position.Z < CoverStation.Face; frame++)
        {
            Step(world, stick);
            if (cue.isShown)
                shownAt = CoverStation.Face - body.myTransform.Position.Z;
        }

        if (!offered)
        {
            Assert.True(float.IsNaN(shownAt), $"The cue showed {shownAt:0.00} m before a wall that the body runs past.");
            return;
        }

        Assert.InRange(shownAt / MathF.Cos(heading * MathF.PI / 180f), 2.5f, 3.1f);
        Controls.Hold("Roll");
        Step(world, stick);
        Assert.Equal(PlayerController.AbilityType.Cover, body.currentAbilityType);
        world.Run(0.2f);
        Assert.False(cue.isShown, "The cue stayed in cover.");
    }

    [Fact]
    public void An_aimed_fall_that_lands_without_aiming_goes_back_to_locomotion()
    {
        using var world = Course();
        var body = Body();
        var wallRun = (WallRunAbility)body.GetAbility(PlayerController.AbilityType.WallRun)!;
        body.SetAbility(PlayerController.AbilityType.WallRun, true);
        wallRun.jumpOrAir = true;
        wallRun.SetState(WallRunStates.AimFall, false);
        body.characterController!.Move(Vector3.Down * 0.05f);
        world.Step(3);

        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        Assert.Equal(WallRunStates.AimFall, wallRun.wallRunState);
    }

    [Theory]
    [InlineData(VaultType.LowVault, 35f, true)]
    [InlineData(VaultType.HighVault, -40f, true)]
    [InlineData(VaultType.MediumClimb, 70f, false)]
    public void A_block_taken_aslant_is_crossed_square_on_or_not_at_all(VaultType type, float yaw, bool crossed)
    {
        using var world = Course();
        var body = Body();
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == type);
        body.myTransform!.SetPose(new Vector3(lane, 0f, face - 0.7f), Quaternion.Euler(0f, yaw, 0f));
        world.Run(0.3f);
        for (var frame = 0; frame < 20 && body.currentAbilityType != PlayerController.AbilityType.Vault; frame++)
        {
            Controls.Hold("Jump");
            world.Step();
        }

        Assert.Equal(crossed, body.currentAbilityType == PlayerController.AbilityType.Vault);
        if (!crossed)
            return;

        RunUntil(world, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f, AssertOutOfSolids(body));
        var heading = body.myTransform.Rotation.EulerAngles.Y;
        Assert.True(MathF.Min(heading, 360f - heading) < 10f, $"The body crossed heading {heading:0} degrees, not square to the block.");
        Assert.True(body.myTransform.Position.Z > face + 0.2f, $"The body stopped at {body.myTransform.Position.Z}, short of the face at {face}.");
    }

    private static TestWorld Course()
    {
        var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        return world;
    }

    private static PlayerController Body() => Scene.FindAll<PlayerController>()[0];

    /// <summary>Another player's copy of the body, standing where told, that follows only the calls it is given.</summary>
    private static PlayerController RemoteCopy(Vector3 at, Quaternion rotation)
    {
        var root = PlayerBody.Body.Instantiate();
        var controller = root.Get<PlayerController>()!;
        (controller.isLocal, controller.networkPlayer) = (false, root.Get<NetworkPlayer>());
        (controller.playerInventory, controller.playerInput) = (root.Get<PlayerInventory>(), root.Get<PlayerInput>());
        controller.LoadCharacter(RangeScene.Agents[0]);
        controller.myTransform!.SetPose(at, rotation);
        controller.StartComponent();
        return controller;
    }

    private static void Place(PlayerController body, Vector3 at)
    {
        body.myTransform!.Position = at;
        body.myTransform.Rotation = Quaternion.Identity;
    }

    private static void Step(TestWorld world, Vector2 stick)
    {
        // An axis at rest is exactly zero, as on the real stick.
        if (stick.X != 0f)
            Controls.Push("Horizontal", stick.X);
        Controls.Push("Vertical", stick.Y);
        world.Step();
    }

    /// <summary>A frame with the stick ahead (and to a side when asked), and Space held when asked.</summary>
    private static void Step(TestWorld world, bool jump = false, float sideways = 0f)
    {
        Controls.Push("Vertical", 1f);
        if (sideways != 0f)
            Controls.Push("Horizontal", sideways);
        if (jump)
            Controls.Hold("Jump");
        world.Step();
    }

    private static void RunUntil(TestWorld world, Func<bool> condition, float seconds, Action? each = null)
    {
        for (var frames = Scalar.RoundToInt(seconds / TestWorld.FrameTime); frames > 0 && !condition(); frames--)
        {
            Step(world);
            each?.Invoke();
        }

        Assert.True(condition(), "The condition never came true.");
    }

    /// <summary>The body's middle, well inside its capsule, never inside a solid.</summary>
    private static Action AssertOutOfSolids(PlayerController body) => () =>
    {
        var middle = body.myTransform!.Position + Vector3.Up * 0.9f;
        Assert.Empty(Overlap.Sphere(middle, 0.12f, Solids));
    };
}
