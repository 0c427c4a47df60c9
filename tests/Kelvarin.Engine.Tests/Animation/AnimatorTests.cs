/*
 * Drives animators built by Puppet through fades, transitions, layers, blend trees, mirroring and
 * culling, and reads the outcome from the reported state and the yaw of a bone. Clips hold a
 * single pose, so an expected yaw can be worked out by hand from the blend weights. Time moves in
 * one of two ways: Step on the animator advances it by an exact number of seconds, while Step and
 * Run on the shared TestWorld advance whole frames. Spy records the state callbacks where their
 * order matters.
 */
using static Kelvarin.Engine.Animation.HumanBodyBones;
using static Kelvarin.Engine.Tests.Animation.Puppet;

namespace Kelvarin.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no test sees
    /// another's scene objects or log entries.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_fade_reports_its_source_until_it_ends_and_time_runs_past_one()
    {
        var animator = Create(new AnimatorState("A", Gaze(0f, length: 2f)), new AnimatorState("B", Gaze(40f)) { Tag = "Attack" });
        animator.Step(3f);

        // The fade's length is a share of the source's length: 0.25 of 2 s is 0.5 s, so the next
        // step of 0.25 s stops halfway, at 20 of 40 degrees.
        animator.CrossFade("B", 0.25f, offset: 0.1f);
        animator.Step(0.25f);

        Assert.True(animator.IsInTransition(0));
        // A has run 3.25 s of a 2 s clip, and 3.25 / 2 = 1.625: the time is not wrapped at one.
        Assert.Equal(new StateInfo("A", Animator.Hash("A"), "", 1.625f, 2f), animator.CurrentState(0));
        Assert.Equal(20f, animator.Yaw(), 0.01f);

        animator.Step(0.25f);

        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.CurrentState(0).IsTag("Attack"));
        // B began at its offset of 0.1 and ran through the whole fade: 0.1 + 0.5 s / 1 s = 0.6.
        Assert.Equal(0.6f, animator.CurrentState(0).NormalizedTime, 1e-4f);
    }

    [Fact]
    public void A_fade_restarts_the_playing_state_but_a_play_does_not()
    {
        var animator = Create(new AnimatorState("A", Gaze(0f)));
        animator.Step(0.5f);

        animator.Play("A");
        animator.Step(0.1f);
        Assert.Equal(0.6f, animator.CurrentState(0).NormalizedTime, 1e-4f);

        // A one-second fade that starts 95% done has 0.05 s left, so the next step of 0.1 s
        // completes it and the restarted A is the one reported, at 0.1 instead of 0.7.
        animator.CrossFadeInFixedTime("A", 1f, done: 0.95f);
        animator.Step(0.1f);
        Assert.Equal(0.1f, animator.CurrentState(0).NormalizedTime, 1e-4f);
    }

    [Fact]
    public void Fades_that_interrupt_each_other_every_frame_arrive_without_a_jump()
    {
        var animator = Create(new AnimatorState("A", Gaze(0f)), new("B", Gaze(-60f)), new("C", Gaze(60f)));
        animator.CrossFadeInFixedTime("B", 0.25f);
        world.Step(8);

        for (var frame = 0; frame < 90; frame++)
        {
            var before = animator.Yaw();
            // Fading anew in each frame keeps any fade from ending, so A stays the reported state
            // although the pose settles at C's 60 degrees. The range below catches both a step
            // backwards and a leap.
            animator.CrossFadeInFixedTime("C", 0.25f);
            world.Step();
            Assert.InRange(animator.Yaw() - before, -0.01f, 8f);
        }

        Assert.Equal("A", animator.CurrentState(0).Name);
        Assert.Equal(60f, animator.Yaw(), 1f);
    }

    [Fact]
    public void A_state_is_found_on_its_own_layer_and_an_unknown_one_only_warns()
    {
        var animator = Create(Layer(new AnimatorState("Base")), Layer(new("Base"), new("Wave", Gaze(30f))));

        animator.CrossFade("Wave", 0f);
        // Without a layer the call above finds Wave on layer 1. Asked of layer 0, which has no
        // such state, it leaves Base playing there.
        animator.CrossFade("Wave", 0f, layer: 0);
        animator.CrossFade("", 0.1f);
        world.Step();

        Assert.Equal(("Base", "Wave"), (animator.CurrentState(0).Name, animator.CurrentState(1).Name));
        Assert.Equal(2, world.Entries.Count(entry => entry.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_transition_waits_for_its_exit_time_and_conditions_and_enters_as_the_fade_begins()
    {
        var spy = new Spy();
        var leave = new StateTransition("B", 0.5f, ParameterTest.Is("go", true), ParameterTest.Greater("speed", 0.1f));
        var animator = Create(
            new AnimatorState("A") { Transitions = [leave with { ExitTime = 0.9f }] },
            new AnimatorState("B") { Behaviours = [spy] });

        animator.SetBool("go", true);
        animator.SetFloat("speed", 1f);
        // Both parameter tests pass during this run, so only the exit time holds A back. In the
        // next run it is the speed of 0 that does.
        world.Run(0.85f);
        animator.SetFloat("speed", 0f);
        world.Run(0.5f);
        Assert.Empty(spy.Calls);

        animator.SetFloat("speed", 1f);
        world.Step(3);
        // B is entered in the first of the three frames, while the fade has only begun, and its
        // updates start in the frame after.
        Assert.Equal(["enter B from A", "update", "update"], spy.Calls);
    }

    [Fact]
    public void A_trigger_lets_one_transition_through_and_is_used_up()
    {
        var spy = new Spy();
        var animator = Create(
            new AnimatorState("Idle") { Transitions = [new StateTransition("Shake", 0.1f, ParameterTest.Trigger("shake"))] },
            new AnimatorState("Shake") { Behaviours = [spy], Transitions = [new StateTransition("Idle", 0.1f) { ExitTime = 1f }] });

        animator.SetTrigger("shake");
        world.Step(2);
        // Only the first call is compared, as updates may already follow it.
        Assert.Equal(["enter Shake from Idle"], spy.Calls.Take(1));
        Assert.False(animator.GetBool("shake"));

        // Back at rest, nothing leaves again until the next trigger.
        world.Run(2f);
        // By now Shake has reached its exit time and gone back to Idle by itself. Clearing the
        // calls makes any second entry show.
        spy.Calls.Clear();
        world.Run(1f);
        Assert.Empty(spy.Calls);
    }

    [Theory]
    [InlineData(PoseBlend.Override, 1f, 70f)]
    [InlineData(PoseBlend.Override, 0.5f, 55f)]
    [InlineData(PoseBlend.Steady, 1f, 40f)]
    [InlineData(PoseBlend.Additive, 1f, 80f)]
    [InlineData(PoseBlend.Additive, 0.5f, 60f)]
    public void A_layer_moves_only_its_masked_bones_by_its_weight(PoseBlend blend, float weight, float headYaw)
    {
        var below = Posed(Chest, yaw: 30f);
        below[Head] = Quaternion.Euler(0f, 10f, 0f);
        var above = new BodyClip(1f, [Posed(Head, yaw: 40f)]) { Blend = blend };
        var animator = Create(
            Layer(new AnimatorState("Below", new BodyClip(1f, [below]))),
            new AnimatorLayer("Above", BoneMask.Of(Head), new AnimatorState("Above", above)));

        animator.SetLayerWeight(1, weight);
        world.Step();

        Assert.Equal(30f, animator.Yaw(Chest), 0.01f);
        // The chest's 30 degrees carry the head along, and the head's own 10 meet the upper
        // layer's 40. Override at half weight gives 30 + 25 = 55, and Additive gives 30 + 10 + 20
        // = 60. Steady ends at 40 whatever the chest does.
        Assert.Equal(headYaw, animator.Yaw(), 0.01f);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0f, 5f, 1f)]
    [InlineData(0f, 9f, -9f, 0f, 1f)]
    [InlineData(0f, 0.5f, 0.5f, 10f, 1f)]
    [InlineData(1f, 0f, 0f, -20f, 3f)]
    [InlineData(0.5f, 0f, 0f, -10f, 2f)]
    public void Blend_trees_clamp_nest_and_mix_length(float outer, float x, float y, float yaw, float length)
    {
        // The function gets the values on the axes, not their indices: x 0.5 and y 0 give 5
        // degrees. Values outside clamp, so 9 and -9 act as 1 and -1 and give 0.
        var grid = new BlendTree2D("x", [0f, 1f], "y", [-1f, 0f, 1f], (column, row) => Gaze((column + row) * 10f));
        var animator = Create(new AnimatorState("Tree", new BlendTree1D("outer", (0f, grid), (1f, Gaze(-20f, length: 3f)))));

        animator.SetFloat("outer", outer);
        animator.SetFloat("x", x);
        animator.SetFloat("y", y);
        world.Step();

        Assert.Equal(yaw, animator.Yaw(), 0.05f);
        // Lengths mix by the same weights as the poses: halfway between 1 s and 3 s is 2 s.
        Assert.Equal(length, animator.CurrentState(0).Length, 1e-4f);
    }

    [Fact]
    public void A_mirrored_clip_uses_the_other_side_and_travels_the_other_way()
    {
        var travel = new Placement(new Vector3(1f, 0f, 2f), Quaternion.Euler(0f, 90f, 0f));
        var mirrored = new BodyClip(1f, [Posed(RightUpperArm, pitch: -90f, yaw: 90f)], [Placement.Identity, travel]).Mirrored();

        mirrored.Sample(0f, out var pose);

        // The right arm is stretched out sideways, so its mirror image puts the left hand 0.6
        // beyond a shoulder at -0.2.
        AssertNear(new Vector3(-0.8f, 1.5f, 0f), Body.Locate(pose, LeftHand).Position);
        // Mirroring turns the travel into (-1, 0, 2) with a yaw of -90, which takes forward to
        // (-1, 0, 0); the sum is (-2, 0, 2).
        AssertNear(new Vector3(-2f, 0f, 2f), mirrored.Travel(0f, 1f) * Vector3.Forward);
    }

    [Fact]
    public void Culling_skips_only_the_pose_and_a_disabled_animator_skips_everything()
    {
        var animator = Create(new AnimatorState("Run", Stride(Vector3.Forward, loops: true)));
        (animator.UsesRootMotion, animator.Culling, animator.IsSeen) = (true, AnimatorCulling.CullCompletely, () => false);
        // A turn made by hand serves as a marker: it lasts only as long as the animator writes no
        // pose.
        animator.GetBone(Head).Rotate(0f, 25f, 0f);

        world.Run(1f);
        (animator.Enabled, animator.IsSeen) = (false, () => true);
        world.Run(1f);

        // One stride, not two: the unseen second still moved the object, the disabled one did not,
        // though the clip loops.
        AssertNear(Vector3.Forward, animator.Transform.Position);
        Assert.Equal(25f, animator.Yaw(), 0.01f);

        animator.Enabled = true;
        world.Step();
        Assert.Equal(0f, animator.Yaw(), 0.01f);
    }

    private sealed class Spy : StateBehaviour
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// During a fade the current state is still the source, which is how the entry can name
        /// where it came from.
        /// </summary>
        public override void OnStateEnter(Animator animator, StateInfo state) =>
            Calls.Add($"enter {state.Name} from {animator.CurrentState(0).Name}");

        public override void OnStateUpdate(Animator animator, StateInfo state) => Calls.Add("update");
    }
}
