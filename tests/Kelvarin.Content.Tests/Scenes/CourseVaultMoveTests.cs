using Kelvarin.Content.Clips;
using Kelvarin.Content.Scenes;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Tests.Scenes;

/// <summary>How a vault plays its move set once it has started, from a standing start at the low block.</summary>
public sealed class CourseVaultMoveTests
{
    private const int WeaponLayer = (int)PlayerAnimator.AnimationLayer.WeaponLayer;

    /// <summary>
    /// With the end moved before the hand lets go, the move only waits from there: the landing segment never begins, so its
    /// events (the controller back on, the body free to turn) do not fire, and the move still ends by itself.
    /// </summary>
    [Fact]
    public void A_one_state_move_runs_no_segment_once_the_stick_may_end_it()
    {
        using var world = Course();
        var (body, vault) = Body();
        AnimationHashHandler.GetInstance()!.GetVaultMecMotion(VaultType.LowVault, false)!.hardEndTime = 0.3f;
        Start(world, body);

        var animator = body.playerAnimator!;
        for (var frame = 0; frame < 120 && !(animator.getBaseStateInfo().NormalizedTime > 0.8f); frame++)
            world.Step();

        Assert.Equal(PlayerController.AbilityType.Vault, body.currentAbilityType);
        Assert.True(animator.getBaseStateInfo().NormalizedTime > 0.8f, "The move never got past the landing.");
        Assert.Equal(0, vault.matchRootIndex);
        Assert.False(vault.canRotate);
        Assert.False(body.isCharacterControllerEnable());

        for (var frame = 0; frame < 120 && body.currentAbilityType == PlayerController.AbilityType.Vault; frame++)
            world.Step();
        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
    }

    /// <summary>
    /// At a low frame rate a frame steps a long way through the move: it must still not step over the landing, whose events
    /// put the controller back on, into the wait for the end, where no segment runs. Each vault height, stick let go, at frame
    /// rates down to ten a second.
    /// </summary>
    public static TheoryData<VaultType, int> SlowFrames()
    {
        var rows = new TheoryData<VaultType, int>();
        foreach (var type in (VaultType[])[VaultType.LowVault, VaultType.MediumVault, VaultType.HighVault])
        {
            foreach (var fps in (int[])[10, 12, 18])
                rows.Add(type, fps);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(SlowFrames))]
    public void At_a_low_frame_rate_the_controller_is_on_again_once_the_move_only_waits_for_its_end(VaultType type, int fps)
    {
        using var world = Course();
        var (body, vault) = Body();
        var set = AnimationHashHandler.GetInstance()!.GetVaultMecMotion(type, false)!;
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == type);
        CourseEnduranceTests.Place(body, new Vector3(lane, 0f, face - 0.3f), 0f);
        world.Run(0.3f);
        var slowFrame = 1f / fps;
        for (var frame = 0; frame < 10 && body.currentAbilityType != PlayerController.AbilityType.Vault; frame++)
        {
            Controls.Hold("Jump");
            world.World.Step(slowFrame);
        }

        Assert.Equal(PlayerController.AbilityType.Vault, body.currentAbilityType);
        var (waiting, withoutController) = (0, 0);
        for (var frame = 0; frame < 60 && body.currentAbilityType == PlayerController.AbilityType.Vault; frame++)
        {
            world.World.Step(slowFrame);
            if (body.currentAbilityType != PlayerController.AbilityType.Vault || body.playerAnimator!.getBaseStateInfo().NormalizedTime < set.hardEndTime)
                continue;

            waiting++;
            if (!body.isCharacterControllerEnable())
                withoutController++;
        }

        Assert.True(waiting > 0, "The move never waited for its end.");
        Assert.True(withoutController == 0, $"The controller was off for {withoutController} of {waiting} frames of the wait.");
    }

    /// <summary>
    /// A roll pressed during a vault ends it into a roll once the feet are down, without waiting for the move's end: at once
    /// when pressed after the landing, and remembered until then when pressed in the air.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_roll_pressed_during_a_vault_rolls_out_of_it_once_the_feet_are_down(float pressedAt)
    {
        using var world = Course();
        var (body, vault) = Body();
        var set = AnimationHashHandler.GetInstance()!.GetVaultMecMotion(VaultType.LowVault, false)!;
        var landed = VaultClips.LowVault.Landed;
        Start(world, body);
        var animator = body.playerAnimator!;
        float Now() => animator.getBaseStateInfo().NormalizedTime;
        for (var frame = 0; frame < 120 && Now() < pressedAt; frame++)
            world.Step();

        Controls.Hold("Roll");
        world.Step();
        var leftAt = Now();
        for (var frame = 0; frame < 120 && body.currentAbilityType == PlayerController.AbilityType.Vault; frame++)
        {
            leftAt = Now();
            world.Step();
        }

        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        Assert.True(vault.inputExit, "The vault ran to its end.");
        Assert.InRange(leftAt, landed, Math.Max(pressedAt, landed) + 0.05f);
        Assert.True(leftAt < set.endTime);
        var locomotion = (LocomotiveAbility)body.GetAbility(PlayerController.AbilityType.Locomotive)!;
        world.Step();
        Assert.Equal(LocomotiveAbility.MovementState.Roll, locomotion.movementState);
    }

    /// <summary>Something in the way switches the controller back on at every look, also after a segment switched it off.</summary>
    [Fact]
    public void While_the_way_stays_blocked_the_controller_comes_back_on()
    {
        using var world = Course();
        var (body, vault) = Body();
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == VaultType.HighVault);
        CourseEnduranceTests.Place(body, new Vector3(lane, 0f, face - 0.3f), 0f);
        world.Step();
        vault.ledgePoint = body.myTransform!.Position;

        vault.HandleCollision();
        Assert.True(vault.isCurrentlyObstructed);
        body.EnableCharacterController(false);
        vault.HandleCollision();

        Assert.True(body.isCharacterControllerEnable());
    }

    /// <summary>Early in a move that neither holds nor holsters the weapon, the arm state leaves the hand off it; later it holds.</summary>
    [Fact]
    public void The_weapon_hand_stays_free_early_in_a_move_that_frees_the_arm()
    {
        using var world = Course();
        var (body, vault) = Body();
        var set = AnimationHashHandler.GetInstance()!.GetVaultMecMotion(VaultType.LowVault, false)!;
        set.holdWeapon = false;
        Start(world, body);
        var (inventory, animator) = (body.playerInventory!, body.playerAnimator!);
        Assert.NotNull(inventory.getCurrentWeapon());

        inventory.SetArmState();
        Assert.True(animator.isCurrentClip(WeaponLayer, "Arm Empty"));

        while (Time.Now - vault.enterTime <= 0.3f)
            world.Step();
        inventory.SetArmState();
        Assert.StartsWith("Hold_", animator.currentClipNames[WeaponLayer]);
    }

    private static TestWorld Course()
    {
        var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        return world;
    }

    private static (PlayerController Body, VaultAbility Vault) Body()
    {
        var body = Scene.FindAll<PlayerController>()[0];
        return (body, (VaultAbility)body.GetAbility(PlayerController.AbilityType.Vault)!);
    }

    /// <summary>Standing at the low block's face, Space until the vault starts.</summary>
    private static void Start(TestWorld world, PlayerController body)
    {
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == VaultType.LowVault);
        CourseEnduranceTests.Place(body, new Vector3(lane, 0f, face - 0.3f), 0f);
        world.Run(0.3f);
        for (var frame = 0; frame < 20 && body.currentAbilityType != PlayerController.AbilityType.Vault; frame++)
        {
            Controls.Hold("Jump");
            world.Step();
        }

        Assert.Equal(PlayerController.AbilityType.Vault, body.currentAbilityType);
    }
}
