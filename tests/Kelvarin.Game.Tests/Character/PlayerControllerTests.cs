/*
 * Checks PlayerController from button and stick input to ability switches, grounding, logs and the
 * leans added to the pose. Started builds a Rig with a Diary ability for each ability type, starts
 * the controller in locomotion and adds Hands. A test then changes what Hands holds, steps the
 * world so that the controls reach the controller, and reads the controller's state. The grounding
 * and log tests use a plain Rig, as they need no abilities.
 */
namespace Kelvarin.Game.Tests.Character;

public sealed class PlayerControllerTests
{
    /// <summary>
    /// The order of inputEvents decides between buttons pressed together. Cover stands before Vault
    /// and both accept, so Cover wins.
    /// </summary>
    [Fact]
    public void Of_two_buttons_pressed_together_the_first_accepted_switches_and_then_none_for_a_tenth()
    {
        using var world = new TestWorld();
        var (body, hands) = Started();
        var (cover, vault) = (Ability(body, PlayerController.AbilityType.Cover), Ability(body, PlayerController.AbilityType.Vault));
        cover.accepts = vault.accepts = true;
        body.Controller.inputEvents =
        [
            new() { buttonName = "Jump", abilityType = PlayerController.AbilityType.Locomotive },
            new() { buttonName = "Roll", abilityType = PlayerController.AbilityType.Cover },
            new() { buttonName = "Jump", abilityType = PlayerController.AbilityType.Vault },
        ];

        world.Run(0.2f);
        hands.held = ["Jump", "Roll"];
        world.Step(2);
        Assert.Equal(PlayerController.AbilityType.Cover, body.Controller.currentAbilityType);

        // The empty frame releases the button, so the next Jump is a new press. It comes about
        // three frames, or 0.05 s, after the switch to Cover, so it is dropped although the vault
        // would accept.
        hands.held = [];
        world.Step();
        hands.held = ["Jump"];
        world.Step();
        Assert.Equal(PlayerController.AbilityType.Cover, body.Controller.currentAbilityType);

        // By now the tenth has passed. Jump must be let go and pressed again, since holding it on
        // would not be a new press.
        world.Run(0.15f);
        hands.held = [];
        world.Step();
        hands.held = ["Jump"];
        world.Step(2);
        Assert.Equal(
            (PlayerController.AbilityType.Vault, PlayerController.AbilityType.Cover),
            (body.Controller.currentAbilityType, body.Controller.previousAbiityType));
    }

    /// <summary>
    /// The vault is not told to accept, so no switch ever shows that a try was made. A change in
    /// lastAutoTime is the sign of one.
    /// </summary>
    [Fact]
    public void A_held_button_retries_at_its_rate_also_when_refused()
    {
        using var world = new TestWorld();
        var (body, hands) = Started();
        Ability(body, PlayerController.AbilityType.Vault);
        var held = new PlayerController.InputEvent { buttonName = "Jump", abilityType = PlayerController.AbilityType.Vault, autoRate = 0.5f };
        body.Controller.inputEvents = [held];

        hands.held = ["Jump"];
        var tries = new List<float>();
        for (var frame = 0; frame < 100; frame++)
        {
            var before = held.lastAutoTime;
            world.Step();
            if (held.lastAutoTime != before)
                tries.Add(held.lastAutoTime);
        }

        // A hundred frames last about 1.67 s, with room for tries near 0.5, 1.0 and 1.5 s. A try
        // in the very first frame would make a fourth. The upper bound of 0.52 s allows for a try
        // falling one frame late.
        Assert.Equal(3, tries.Count);
        Assert.All(tries.Zip(tries.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.5f, 0.52f));
    }

    /// <summary>
    /// The first note was written while Started entered locomotion; the other two come from the
    /// call here. The old ability is left before the new one is entered, even when they are the
    /// same.
    /// </summary>
    [Fact]
    public void Switching_to_the_current_ability_leaves_and_enters_it_again()
    {
        using var world = new TestWorld();
        var (body, _) = Started();
        var walk = (AbilityTests.Diary)body.Controller.GetAbility(PlayerController.AbilityType.Locomotive)!;

        body.Controller.SetAbility(PlayerController.AbilityType.Locomotive, sync: false);

        Assert.Equal(["walk enabled while false", "walk disabled while true", "walk enabled while false"], walk.Notes);
    }

    /// <summary>
    /// A deflection of 0.5 gives 0.25, so small movements are finer. The corner (1, 1) is 1.41 long
    /// but gives 1, so the result is capped. At rest turnAmount must be exactly 0, with no NaN from
    /// giving a zero vector a direction.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0.25f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void The_stick_squares_its_deflection_and_is_still_exactly_at_rest(float h, float v, float length)
    {
        using var world = new TestWorld();
        var (body, hands) = Started();
        hands.axes = [("Horizontal", h), ("Vertical", v)];
        world.Step();

        body.Controller.UpdateInput();

        Assert.Equal(length, body.Controller.inputForwardAmount, 4);
        Assert.Equal(length, body.Controller.desiredMovementDirection.Length(), 4);
        if (length == 0f)
            Assert.Equal(0f, body.Controller.turnAmount);
    }

    /// <summary>
    /// The floor's top lies level with the model's feet, so the first false comes from the jump and
    /// not from distance. The same check succeeds 0.25 s later.
    /// </summary>
    [Fact]
    public void The_ground_does_not_count_for_a_moment_after_a_jump()
    {
        using var world = new TestWorld();
        var body = new Rig(withFloor: true);
        body.Controller.isInitialize = true;
        world.Step();

        body.Controller.Jump();
        Assert.False(body.Controller.isGrounded(0.3f));
        world.Run(0.25f);
        Assert.True(body.Controller.isGrounded(0.3f));
        Assert.NotNull(body.Controller.groundCollider);
    }

    /// <summary>
    /// A second Air in a row updates the time of the first and takes no new place, so index 1 holds
    /// Air at 0.5 s.
    /// </summary>
    [Fact]
    public void The_logs_keep_the_last_two_kinds_and_equal_fire_times_count_as_aimed()
    {
        using var world = new TestWorld();
        var controller = new Rig().Controller;

        controller.RecordLog(PlayerController.StateLogType.Air);
        world.Run(0.5f);
        controller.RecordLog(PlayerController.StateLogType.Air);
        var secondAir = controller.getCurrentTime;
        world.Run(0.5f);
        controller.RecordLog(PlayerController.StateLogType.Rolling);
        world.Run(2f);

        Assert.Equal((int)PlayerController.StateLogType.Rolling, controller.stateLogs[0].stateType);
        Assert.Equal(((int)PlayerController.StateLogType.Air, secondAir), (controller.stateLogs[1].stateType, controller.stateLogs[1].time));
        // The time is now about 3 s. Rolling, the newest log, counts even with a window of 0 s
        // although it is 2 s old. Air is 2.5 s old, so it passes a window of 3 s and fails one of
        // 2 s.
        Assert.True(controller.hasLog(PlayerController.StateLogType.Rolling, 0f));
        Assert.True(controller.hasLog(PlayerController.StateLogType.Air, 3f));
        Assert.False(controller.hasLog(PlayerController.StateLogType.Air, 2f));
        Assert.Equal(PlayerController.FireType.AimFire, controller.LastFireType());
        controller.RecordFireLog(PlayerController.FireType.FreeFire);
        Assert.Equal(PlayerController.FireType.FreeFire, controller.LastFireType());
    }

    /// <summary>
    /// A vault or wall run is replaced by locomotion in what a late joiner is told, while Cover and
    /// Dead are passed on as they are.
    /// </summary>
    [Theory]
    [InlineData(PlayerController.AbilityType.Vault, PlayerController.AbilityType.Locomotive)]
    [InlineData(PlayerController.AbilityType.WallRun, PlayerController.AbilityType.Locomotive)]
    [InlineData(PlayerController.AbilityType.Cover, PlayerController.AbilityType.Cover)]
    [InlineData(PlayerController.AbilityType.Dead, PlayerController.AbilityType.Dead)]
    public void A_late_joiner_hears_of_a_vault_or_wall_run_as_locomotion(PlayerController.AbilityType current, PlayerController.AbilityType told)
    {
        using var world = new TestWorld();
        var (body, _) = Started();
        body.Controller.SetAbility(current, sync: false);

        Assert.Equal(told, body.Controller.GetNetworkInitAbility());
        Assert.Equal(5, body.Controller.isAiming());
    }

    /// <summary>
    /// The chest starts unturned, so any rotation after three frames comes from the 10 degree lean.
    /// The behaviour and the controller must refer to each other, and isEnabled stands for being
    /// alive.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Leans_are_added_after_the_pose_only_while_the_body_lives(bool alive, bool leans)
    {
        using var world = new TestWorld();
        var (body, _) = Started();
        var chest = body.Model.AddChild("Chest").Transform;
        var lean = new AdditiveAimBehavior.TransformBone.AxisType { currentValue = 10f, angle = Vector3.Up };
        body.Controller.playerBehaviour = body.Root.Add(new PlayerBehaviour
        {
            playerController = body.Controller,
            isInitialized = true,
            isEnabled = alive,
            additiveAimBehavior = { transformBones = [new() { bone = HumanBodyBones.Chest, boneTransform = chest, axisTypes = [lean] }] },
        });

        world.Step(3);

        Assert.Equal(leans, !chest.LocalRotation.Equals(Quaternion.Identity));
    }

    /// <summary>A body with six recording abilities, in locomotion, and hands on the named controls.</summary>
    private static (Rig Body, Hands Hands) Started()
    {
        var body = new Rig();
        // Enum order gives each ability the place where GetAbility looks for its type. They are
        // initialised before StartComponent, which needs them ready to enter the first one.
        body.Controller.allAbility =
        [
            .. Enum.GetValues<PlayerController.AbilityType>().Select(type =>
            {
                var ability = body.Add(new AbilityTests.Diary(type == PlayerController.AbilityType.Locomotive ? "walk" : type.ToString()));
                ability.Initialize(body.Controller, null, null, null, null, isLocal: true);
                return (Ability)ability;
            }),
        ];
        body.Controller.isInitialize = true;
        body.Controller.StartComponent();
        return (body, body.Root.Add<Hands>());
    }

    /// <summary>
    /// Works only on a body from Started, where each ability is a Diary; with another kind the cast
    /// would throw.
    /// </summary>
    private static AbilityTests.Diary Ability(Rig body, PlayerController.AbilityType type) =>
        (AbilityTests.Diary)body.Controller.GetAbility(type)!;

    /// <summary>
    /// Holds the same buttons and axes on each feed until a test replaces the arrays, so an empty
    /// array is how a button is released.
    /// </summary>
    private sealed class Hands : ControlSource
    {
        public string[] held = [];
        public (string Axis, float Value)[] axes = [];

        protected override void Feed()
        {
            foreach (var button in held)
                Controls.Hold(button);
            foreach (var (axis, value) in axes)
                Controls.Push(axis, value);
        }
    }
}
