/*
 * Checks the climbing route of the course scene, from the links baked between its ledges to a body
 * that grabs, jumps, shimmies, rounds a corner, turns round and lets go. Course loads the scene
 * and waits for its player, Hold finds ledges by letter, and Step and RunUntil feed the stick and
 * Jump frame by frame. Ability, climb state and current ledge are read back as the evidence of a
 * move. Scene lookups are global, so Course must run before Hold or Body is used. Where a test
 * needs a settled hang, it waits for Stationary before sending the next input.
 */
using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;
using ClimbStates = Kelvarin.Game.Character.ClimbAbility.ClimbStates;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class CourseLedgeTests
{
    /// <summary>
    /// Single throws unless exactly one ledge matches, so a missing or doubled name fails the test
    /// at once. The X limit leaves out ledges from 3 units before BlockX onwards.
    /// </summary>
    private static LedgeObject Hold(string name) =>
        Scene.FindAll<LedgeObject>().Single(ledge => ledge.SceneObject.Name == $"Ledge {name}" && ledge.Transform.Position.X < CourseLedges.BlockX - 3f);

    [Fact]
    public void The_route_bakes_into_one_chain_of_jumps_with_a_corner_a_turn_round_and_a_top()
    {
        using var world = Course();
        // Looks in one direction only: a link from B to G says nothing about a way back from G to
        // B.
        bool Links(string from, string to) => Hold(from).allNeighbors.Any(link => link.neighbor == Hold(to));

        Assert.True(Links("A", "B"));
        Assert.True(Links("B", "C"));
        Assert.True(Links("C", "D"));
        Assert.True(Links("B", "G"));
        Assert.True(Hold("D").hasRightCornerOut);
        Assert.Same(Hold("E"), Hold("D").rightCornerOut!.corner);
        Assert.Same(Hold("F"), Hold("D").pivorLedge);
        Assert.True(Hold("G").isTopLedge);
        Assert.False(Hold("G").hasPivotLedge);

        // The holds are in reach: a grab from the ground, one jump between rows, a wall thin enough to turn round through.
        Assert.InRange(Ledges.LowRow, 2f, 2.6f);
        // Together with the low row at 2 to 2.6, two gaps of 0.9 to 1.5 put the top of the route
        // between 3.8 and 5.6 above the ground.
        Assert.InRange(Ledges.HighRow - Ledges.LowRow, 0.9f, 1.5f);
        Assert.InRange(Ledges.RouteHeight - Ledges.HighRow, 0.9f, 1.5f);
        Assert.True(Ledges.StepThickness < 1.25f);
    }

    /// <summary>Each jump of the route is in reach from either end of the hold it starts on, not only from where a test lands.</summary>
    [Theory]
    [InlineData("A", 0f, 1f, "B")]
    [InlineData("B", 1f, 0f, "C")]
    [InlineData("B", 0f, 1f, "G")]
    [InlineData("C", 0f, 1f, "G")]
    [InlineData("C", 0.5f, -1f, "D")]
    public void From_either_end_of_a_hold_the_stick_picks_the_next_hold_of_the_route(string from, float horizontal, float vertical, string to)
    {
        using var world = Course();
        var body = Body();
        var found = new List<string>();
        // Positions along a ledge are in its local space, where -0.5 and 0.5 are its two ends
        // whatever its length.
        foreach (var end in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            var next = Hold(from).getLedgeNeighbor(new Vector2(horizontal, vertical), end, body.myTransform!);
            // A search that finds nothing is recorded as "none", so the failure message shows
            // which end had no hold in reach.
            found.Add(next?.SceneObject.Name ?? "none");
        }

        Assert.Equal([$"Ledge {to}", $"Ledge {to}"], found);
    }

    [Fact]
    public void A_grab_from_the_ground_hangs_the_hands_on_the_ledge_and_jumps_climb_the_route()
    {
        using var world = Course();
        var body = Body();
        var climb = (ClimbAbility)body.GetAbility(PlayerController.AbilityType.Climb)!;
        Place(body, CourseLedges.RouteStart);
        world.Step();

        // The press ends on the frame the climb starts, so that a held Jump does not carry the
        // body on from A. Ten frames without a grab simply end the loop, and the assertion after
        // it reports the failure.
        for (var frame = 0; frame < 10 && body.currentAbilityType != PlayerController.AbilityType.Climb; frame++)
            Step(world, jump: true);
        Assert.Equal(PlayerController.AbilityType.Climb, body.currentAbilityType);
        Assert.Same(Hold("A"), climb.currentLedgeObject);
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        // RunUntil returns on the first Stationary frame; the extra half second lets the pose
        // settle before the hands are measured.
        world.Run(0.5f);
        AssertHanging(body, climb);

        // Up to B with the stick up: a straight jump.
        RunUntil(world, () => climb.currentLedgeObject == Hold("B"), 1f, vertical: 1f, jump: true);
        Assert.Equal("R000", climb.ledgeAngle);
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        world.Run(0.5f);
        AssertHanging(body, climb);

        // Across to C.
        RunUntil(world, () => climb.currentLedgeObject == Hold("C"), 3f, horizontal: 1f, jump: true);
        Assert.Equal("R090", climb.ledgeAngle);
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        world.Run(0.5f);
        AssertHanging(body, climb);

        // Down and right to D.
        RunUntil(world, () => climb.currentLedgeObject == Hold("D"), 3f, horizontal: 0.5f, vertical: -1f, jump: true);
        // The label is 135 even though the stick at (0.5, -1) points about 153 degrees clockwise
        // from straight up, which is nearer to 135 than to 180.
        Assert.Equal("R135", climb.ledgeAngle);
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        world.Run(0.5f);
        AssertHanging(body, climb);
    }

    /// <summary>A runner who meets the wall under A, square on or aslant, and presses Jump there hangs from A.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    [InlineData(-35f)]
    public void Jump_pressed_against_the_wall_grabs_the_ledge_above_also_aslant(float yaw)
    {
        using var world = Course();
        var body = Body();
        var climb = (ClimbAbility)body.GetAbility(PlayerController.AbilityType.Climb)!;
        var radius = body.getCharacterController()!.Radius;
        // Leaves a gap of 0.01 between the controller's surface and the wall, so the body starts
        // as good as touching it without overlapping. Turning the body does not change that gap,
        // because the radius is the same in all directions.
        CourseEnduranceTests.Place(body, CourseLedges.RouteStart with { Z = CourseLedges.Face - radius - 0.01f }, yaw);
        world.Step();

        for (var frame = 0; frame < 10 && body.currentAbilityType != PlayerController.AbilityType.Climb; frame++)
            Step(world, jump: true);
        Assert.Equal(PlayerController.AbilityType.Climb, body.currentAbilityType);
        Assert.Same(Hold("A"), climb.currentLedgeObject);
    }

    [Fact]
    public void Jump_with_the_stick_down_and_no_hold_below_lets_go_and_the_step_asks_for_nothing_more()
    {
        using var world = Course();
        var (body, climb) = Hanging(world);

        // The stick is also sideways, which a step that went on would turn into a shimmy.
        RunUntil(world, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 1f, horizontal: -0.5f, vertical: -1f, jump: true);

        // The state still reads Stationary after the release, which shows that the sideways stick
        // was not turned into a shimmy in the same step.
        Assert.Equal(ClimbStates.Stationary, climb.currentState);
        Assert.Equal(Vector3.Zero, climb.desiredMovementDirection);
        world.Run(1.5f);
        Assert.Equal(0f, body.myTransform!.Position.Y, 0.1f);
    }

    /// <summary>Down from B to A with Jump kept held: the chained search on A finds nothing below and lets go, and the jump asks for nothing more.</summary>
    [Fact]
    public void A_chained_jump_down_from_the_lowest_hold_lets_go_and_the_jump_asks_for_nothing_more()
    {
        using var world = Course();
        var (body, climb) = Hanging(world);
        RunUntil(world, () => climb.currentLedgeObject == Hold("B"), 1f, vertical: 1f, jump: true);
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        world.Run(0.3f);

        // Jump and the downward stick stay the same across this wait and the next, so no release
        // separates the jump to A from the search that starts there.
        RunUntil(world, () => climb.currentLedgeObject == Hold("A"), 1f, vertical: -1f, jump: true);
        RunUntil(world, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 2f, vertical: -1f, jump: true);

        // Letting go from within the jump leaves the state at ClimbTransfer; a change to another
        // state would mean the jump had carried on after the release.
        Assert.Equal(ClimbStates.ClimbTransfer, climb.currentState);
        world.Run(1.5f);
        Assert.Equal(0f, body.myTransform!.Position.Y, 0.1f);
    }

    [Fact]
    public void Roll_lets_go_and_no_air_grab_follows_at_once()
    {
        using var world = Course();
        var (body, _) = Hanging(world);

        Controls.Hold("Roll");
        world.Step();
        world.Step();
        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        // No input is given during this second, so a climb at its end could only come from the
        // body catching a ledge by itself as it falls past.
        world.Run(1f);
        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        Assert.Equal(0f, body.myTransform!.Position.Y, 0.1f);
    }

    [Fact]
    public void A_running_jump_at_the_block_catches_its_top_ledge_and_the_stick_up_climbs_over_onto_it()
    {
        using var world = Course();
        var body = Body();
        var climb = (ClimbAbility)body.GetAbility(PlayerController.AbilityType.Climb)!;
        Place(body, CourseLedges.BlockStart);
        // The run-up ends TakeOff short of the face, so the jump starts at a set distance whatever
        // the running speed.
        RunUntil(world, () => body.myTransform!.Position.Z > CourseLedges.Face - CourseLedges.TakeOff, 3f, vertical: 1f);
        // Jump is pressed for this one step only. The grab that follows happens with just the
        // stick held, and fromAir confirms that it was not a grab from the ground.
        Step(world, vertical: 1f, jump: true);
        RunUntil(world, () => body.currentAbilityType == PlayerController.AbilityType.Climb, 1.5f, vertical: 1f);
        Assert.True(climb.fromAir);
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        world.Run(0.5f);
        AssertHanging(body, climb);

        // On the top ledge, stick up and Jump hand the body from the climb to the Vault ability,
        // which has to finish before the height is measured.
        RunUntil(world, () => body.currentAbilityType == PlayerController.AbilityType.Vault, 1f, vertical: 1f, jump: true);
        RunUntil(world, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive, 3f);
        world.Run(0.5f);
        Assert.Equal(Ledges.BlockSize.Y, body.myTransform!.Position.Y, 0.1f);
    }

    [Fact]
    public void Switching_away_in_the_middle_of_a_jump_leaves_a_body_that_falls_free_and_can_grab_again()
    {
        using var world = Course();
        var (body, climb) = Hanging(world);
        RunUntil(world, () => climb.currentState == ClimbStates.ClimbTransfer, 1f, vertical: 1f, jump: true);
        // Goes a little way into the transfer, so that the switch comes while the jump is still
        // moving the body.
        world.Run(0.2f);

        body.SetAbility(PlayerController.AbilityType.Locomotive, true);
        world.Run(1.5f);

        // A jump cut short could leave its navigation or motion matching running, or the
        // controller switched off. Any of these would keep the body from falling freely.
        Assert.False(climb.ledgeNavigator!.isActive);
        Assert.False(climb.doMatchMotion);
        Assert.True(body.characterController!.Enabled);
        Assert.Equal(0f, body.myTransform!.Position.Y, 0.1f);
        // A small sphere at about waist height must touch nothing on the Default layer, which
        // rules out a body that reached the ground inside the wall.
        Assert.Empty(Overlap.Sphere(body.myTransform.Position + Vector3.Up * 0.9f, 0.12f, LayerMask.Of(Layers.Default)));

        // The second grab uses the same ability object, so state left over from the broken jump
        // would show up here.
        Place(body, CourseLedges.RouteStart);
        world.Step();
        for (var frame = 0; frame < 10 && body.currentAbilityType != PlayerController.AbilityType.Climb; frame++)
            Step(world, jump: true);
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        Assert.Same(Hold("A"), climb.currentLedgeObject);
    }

    /// <summary>Grabbed A from the ground and hanging still.</summary>
    private static (PlayerController Body, ClimbAbility Climb) Hanging(TestWorld world)
    {
        var body = Body();
        var climb = (ClimbAbility)body.GetAbility(PlayerController.AbilityType.Climb)!;
        Place(body, CourseLedges.RouteStart);
        world.Step();
        for (var frame = 0; frame < 10 && body.currentAbilityType != PlayerController.AbilityType.Climb; frame++)
            Step(world, jump: true);
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        world.Run(0.3f);
        return (body, climb);
    }

    /// <summary>The root under the hang point, facing into the wall, and both hands within a few centimetres of the lip.</summary>
    private static void AssertHanging(PlayerController body, ClimbAbility climb)
    {
        var root = body.myTransform!;
        var ledge = climb.ledgeTransform!;
        Assert.True(Vector3.Distance(root.Position, climb.hangPoint) < 0.1f, $"The root is {Vector3.Distance(root.Position, climb.hangPoint)} m from the hang point.");
        Assert.True(Vector3.Angle(root.Forward, ledge.Forward) < 10f);
        foreach (var bone in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
        {
            var hand = body.playerAnimator!.getBoneTransform(bone)!.Position;
            var local = ledge.InverseTransformPoint(hand);
            // The ledge's forward axis points into the wall, so negative Z is the climber's side:
            // a hand may be up to 0.3 back from the line but only 0.05 past it.
            Assert.True(MathF.Abs(local.Y) < 0.15f && local.Z is > -0.3f and < 0.05f, $"The {bone} is at {local} from the ledge line.");
        }
    }

    /// <summary>Right along D: the body shimmies to its east end, and only there rounds the corner onto E.</summary>
    [Fact]
    public void A_shimmy_along_D_reaches_its_end_before_the_corner_onto_E()
    {
        using var world = Course();
        var body = Body();
        var climb = (ClimbAbility)body.GetAbility(PlayerController.AbilityType.Climb)!;
        var d = Hold("D");
        // Starts on the ground straight below D, so the grab takes D directly without climbing
        // there from A.
        Place(body, d.Transform.Position with { Y = 0f, Z = CourseLedges.Face - 0.6f });
        world.Step();
        RunUntil(world, () => climb.currentLedgeObject == d && climb.currentState == ClimbStates.Stationary, 3f, jump: true);
        world.Run(0.3f);

        var shimmied = false;
        // The condition also records whether MoveRight was ever seen. It runs before each step and
        // once more in the final assertion, and the or-assignment keeps an earlier sighting
        // through those later calls.
        RunUntil(world, () =>
        {
            shimmied |= climb.currentState == ClimbStates.MoveRight;
            return climb.currentState == ClimbStates.CornerTransferRight;
        }, 4f, horizontal: 1f);
        // Local X runs from -0.5 to 0.5, so the distance to the right end is scaled back to world
        // length: at 0.4 on a ledge 3 long, 0.3 is left.
        var left = (0.5f - d.Transform.InverseTransformPoint(body.myTransform!.Position).X) * d.Transform.Scale.X;
        Assert.True(shimmied, "The body never shimmied right along D.");
        Assert.True(left < 0.6f, $"The corner began {left:0.00} m from the end of D.");
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        Assert.Same(Hold("E"), climb.currentLedgeObject);
    }

    /// <summary>From D, stick up and Jump turn round over the thin step to hang from F on its back, the body clear of the step throughout.</summary>
    [Fact]
    public void The_turn_round_from_D_goes_over_the_step_to_F()
    {
        using var world = Course();
        var body = Body();
        var climb = (ClimbAbility)body.GetAbility(PlayerController.AbilityType.Climb)!;
        Place(body, Hold("D").Transform.Position with { Y = 0f, Z = CourseLedges.Face - 0.6f });
        world.Step();
        RunUntil(world, () => climb.currentLedgeObject == Hold("D") && climb.currentState == ClimbStates.Stationary, 3f, jump: true);
        world.Run(0.3f);

        RunUntil(world, () => climb.currentState == ClimbStates.PivotTransfer, 1f, vertical: 1f, jump: true);
        // Checks the body after each step of the turn, since a brush with the step halfway would
        // not show in the final position. The loop may run out quietly, so ledge and state are
        // asserted afterwards.
        for (var frame = 0; frame < 180 && climb.currentState != ClimbStates.Stationary; frame++)
        {
            world.Step();
            CourseEnduranceTests.AssertSound(body, strict: true);
        }

        Assert.Same(Hold("F"), climb.currentLedgeObject);
        Assert.Equal(ClimbStates.Stationary, climb.currentState);
        var local = Hold("F").Transform.InverseTransformPoint(body.myTransform!.Position);
        // Negative Z is the side the climber hangs on, so the range also proves that the body came
        // down on F's own side of the step.
        Assert.True(local.Z is > -0.4f and < -0.2f, $"The body hangs {local.Z:0.00} m off F's line, not 0.3.");
    }

    /// <summary>
    /// From the west end of C down to D, whose west end stops short of the full-height wall, with Jump kept held and the stick let
    /// go: the turn round that follows waits until the body hangs on D, and so never swings into that wall's corner.
    /// </summary>
    [Fact]
    public void A_turn_round_chained_onto_a_jump_to_the_end_of_D_waits_for_the_hang_and_clears_the_wall()
    {
        using var world = Course();
        var (body, climb) = Hanging(world);
        RunUntil(world, () => climb.currentLedgeObject == Hold("B"), 1f, vertical: 1f, jump: true);
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        RunUntil(world, () => climb.currentLedgeObject == Hold("C"), 3f, horizontal: 1f, jump: true);
        RunUntil(world, () => climb.currentState == ClimbStates.Stationary, 2f);
        // Shimmies until less than a twentieth of C's length is left before its west end, so that
        // the jump down lands near the end of D.
        RunUntil(world, () => Hold("C").Transform.InverseTransformPoint(body.myTransform!.Position).X < -0.45f, 4f, horizontal: -1f);
        world.Run(0.3f);

        RunUntil(world, () => climb.currentLedgeObject == Hold("D"), 2f, horizontal: 1f, vertical: -1f, jump: true);
        // Only Jump is held here, with the stick released. The loop has no early exit, so the body
        // is also checked after the turn and must still be on F when all 180 frames have passed.
        for (var frame = 0; frame < 180; frame++)
        {
            Step(world, jump: true);
            CourseEnduranceTests.AssertSound(body, strict: true);
        }

        Assert.Same(Hold("F"), climb.currentLedgeObject);
    }

    /// <summary>
    /// The list pattern matches only when the scene holds exactly one controller that is
    /// initialised and has an ability, which is what lets Body take the first one found. The caller
    /// owns the returned world and disposes it.
    /// </summary>
    private static TestWorld Course()
    {
        var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        return world;
    }

    private static PlayerController Body() => Scene.FindAll<PlayerController>()[0];

    /// <summary>
    /// Writes the transform directly and faces the body along positive Z, towards the wall. Callers
    /// step the world once before they press anything.
    /// </summary>
    private static void Place(PlayerController body, Vector3 at)
    {
        body.myTransform!.Position = at;
        body.myTransform.Rotation = Quaternion.Identity;
    }

    /// <summary>
    /// An axis at zero is not pushed at all, and input covers a single step, so callers repeat it
    /// for as long as it should last.
    /// </summary>
    private static void Step(TestWorld world, float horizontal = 0f, float vertical = 0f, bool jump = false)
    {
        if (horizontal != 0f)
            Controls.Push("Horizontal", horizontal);
        if (vertical != 0f)
            Controls.Push("Vertical", vertical);
        if (jump)
            Controls.Hold("Jump");
        world.Step();
    }

    /// <summary>
    /// Sends the same input before each step until the condition holds, then stops at once, so a
    /// held Jump ends on the frame the awaited state appears. If the condition is already true, no
    /// frame runs. Running out of time fails the test.
    /// </summary>
    private static void RunUntil(TestWorld world, Func<bool> condition, float seconds, float horizontal = 0f, float vertical = 0f, bool jump = false)
    {
        for (var frames = Scalar.RoundToInt(seconds / TestWorld.FrameTime); frames > 0 && !condition(); frames--)
            Step(world, horizontal, vertical, jump);

        Assert.True(condition(), "The condition never came true.");
    }
}
