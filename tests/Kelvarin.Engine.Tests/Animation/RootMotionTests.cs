/*
 * Checks how an animator moves its object by root motion: distance and heading, collision through
 * a controller, and target matching, which bends the motion so that a body part lands on a goal. A
 * test makes an animator with Create or Moving, asks for a match where it needs one, lets time
 * pass and compares the pose reached. xUnit makes a new instance for each case, so the world field
 * is fresh every time and Dispose ends it afterwards.
 */
using static Kelvarin.Engine.Tests.Animation.Puppet;

namespace Kelvarin.Engine.Tests.Animation;

public sealed class RootMotionTests : IDisposable
{
    private static readonly MatchWeights Fully = new(Vector3.One, 1f);
    private static readonly Vector3 Goal = new(3f, 2f, -1f);

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true, true, 5f)]
    [InlineData(true, false, 2f)]
    [InlineData(false, true, 0f)]
    public void Travel_follows_the_heading_across_laps_and_only_while_root_motion_is_on(bool on, bool loops, float distance)
    {
        // The stride covers 2 units in a clip of one second: 2.5 laps give 5 when it loops, and
        // without looping it stops at 2.
        var animator = Create(new AnimatorState("Run", Stride(Vector3.Forward * 2f, loops: loops)));
        animator.Transform.Rotate(0f, 90f, 0f);
        animator.UsesRootMotion = on;

        world.Run(2.5f);

        AssertNear(Vector3.Right * distance, animator.Transform.Position);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 2f)]
    public void Built_in_motion_collides_only_while_the_controller_is_enabled(bool enabled, float distance)
    {
        var animator = Moving(Stride(Vector3.Forward * 2f));
        animator.SceneObject.Add(new CharacterController { Radius = 0.5f, Enabled = enabled });
        // The wall's near face is at 1.0, so a controller of radius 0.5 stops at 0.5; with it
        // disabled the clip carries the object the full 2 units, through the wall.
        var wall = new SceneObject("Wall") { Transform = { Position = Vector3.Forward * 1.5f } };
        wall.Add<BoxCollider>();

        world.Run(1.1f);

        Assert.Equal(distance, animator.Transform.Position.Z, 0.05f);
    }

    [Theory]
    [InlineData(MatchPart.Root, 0.2f, 0f)]
    [InlineData(MatchPart.Root, 0.5f, 0f)]
    [InlineData(MatchPart.Root, 0.1f, 0.4f)]
    [InlineData(MatchPart.LeftHand, 0.2f, 0f)]
    public void The_part_arrives_at_the_target_time(MatchPart part, float start, float askedFrom)
    {
        var animator = Moving(Stride(Vector3.Forward * 4f, yaw: 60f));
        var facing = Quaternion.Euler(0f, -100f, 0f);

        // Steps of 1/64 are exact in binary, so 32 of them end precisely on the target time of
        // 0.5. The request is repeated before each step once askedFrom is reached (0.4 gives step
        // 26), so repeating it must not disturb a match under way. A start of 0.5 leaves a window
        // of no length.
        for (var step = 0; step < 32; step++)
        {
            if (step / 64f >= askedFrom)
                animator.MatchTarget(Goal, facing, part, Fully, start, 0.5f);
            animator.Step(1f / 64f);
        }

        var matched = part == MatchPart.Root ? animator.Transform : animator.GetBone(HumanBodyBones.LeftHand);
        AssertNear(Goal, matched.Position);
        Assert.Equal(0f, Quaternion.Angle(facing, matched.Rotation), 0.05f);
        Assert.False(animator.IsMatchingTarget);
    }

    [Fact]
    public void The_error_is_spread_over_the_window_along_the_weighted_axes_of_the_character()
    {
        var animator = Moving(Stride(Vector3.Zero));
        animator.Transform.Rotate(0f, 90f, 0f);
        var notSideways = new MatchWeights(new Vector3(0f, 1f, 1f), 0f);
        animator.MatchTarget(Goal, Quaternion.Identity, MatchPart.Root, notSideways, 0.25f, 0.75f);

        world.Run(0.25f);
        AssertNear(Vector3.Zero, animator.Transform.Position);

        // Half of the window from 0.25 to 0.75 has passed, so half of the goal (3, 2, -1) is
        // covered. Turned by 90 degrees, the character has its sideways axis along world Z, whose
        // weight of 0 drops the -1. The rotation weight of 0 keeps the heading.
        world.Run(0.25f);
        AssertNear(new Vector3(1.5f, 1f, 0f), animator.Transform.Position);
        AssertNear(Vector3.Right, animator.Transform.Forward);
    }

    [Fact]
    public void Matching_is_ignored_during_a_fade_ended_by_one_and_too_late_after_the_target_time()
    {
        var animator = Moving(Stride(Vector3.Zero));
        animator.MatchTarget(Goal, Quaternion.Identity, MatchPart.Root, Fully, 0f, 0.3f);
        // The fade ends the first match, the second request falls inside the fade, and the third
        // comes after 0.3 has passed. The clip itself stands still, so any displacement would come
        // from a match.
        animator.CrossFadeInFixedTime("Move", 0.1f);
        world.Step();

        animator.MatchTarget(Goal, Quaternion.Identity, MatchPart.Root, Fully, 0f, 0.3f);
        world.Run(0.4f);
        animator.MatchTarget(Goal, Quaternion.Identity, MatchPart.Root, Fully, 0f, 0.3f);
        world.Run(0.4f);

        AssertNear(Vector3.Zero, animator.Transform.Position);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void An_interruption_jumps_to_the_target_or_stays(bool complete, float share)
    {
        var animator = Moving(Stride(Vector3.Zero));
        animator.MatchTarget(Goal, Quaternion.Identity, MatchPart.Root, Fully, 0f, 1f);
        world.Run(0.5f);

        animator.InterruptMatchTarget(complete);
        world.Run(0.25f);
        // With no match left to complete, this must do nothing; in the false case a remembered
        // target would pull the object from half way to the goal.
        animator.InterruptMatchTarget(complete: true);

        AssertNear(Goal * share, animator.Transform.Position);
    }

    private static Animator Moving(BodyClip clip)
    {
        var animator = Create(new AnimatorState("Move", clip));
        animator.UsesRootMotion = true;
        return animator;
    }
}
