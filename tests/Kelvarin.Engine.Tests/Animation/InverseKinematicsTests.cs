/*
 * Checks the goals set in an animator's IK pass for hands, feet and gaze, and the separate
 * AimSolver. The animator tests set OnIkPass first and then step the world, which runs the pass;
 * the solver is called directly on the resting bones. Results are read from the bones' world
 * positions and rotations.
 */
using static Kelvarin.Engine.Animation.HumanBodyBones;
using static Kelvarin.Engine.Tests.Animation.Puppet;

namespace Kelvarin.Engine.Tests.Animation;

public sealed class InverseKinematicsTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Field initializers run in order, so the world above exists before the puppet's scene object
    /// is made.
    /// </summary>
    private readonly Animator animator = Create(new AnimatorState("Stand", Gaze(0f)));

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(IkGoal.LeftHand, 1.2f, -1f)]
    [InlineData(IkGoal.RightFoot, 0.4f, 1f)]
    public void A_limb_reaches_its_goal_and_bends_the_natural_way(IkGoal goal, float height, float bendsForward)
    {
        animator.Transform.SetPose(new Vector3(5f, 1f, 0f), Quaternion.Euler(0f, 70f, 0f));
        var target = animator.Transform.TransformPoint(new Vector3(0f, height, 0.05f));
        var turn = Quaternion.Euler(20f, 30f, 40f);
        animator.OnIkPass = () =>
        {
            // This turn is not kept: the chest ends at the root's 70 degrees, not at 115, and the
            // limb still has to meet its goal.
            animator.GetBone(Chest).Rotate(0f, 45f, 0f);
            animator.SetIkPosition(goal, target);
            animator.SetIkRotation(goal, turn);
            animator.SetIkPositionWeight(goal, 1f);
            animator.SetIkRotationWeight(goal, 1f);
        };

        world.Step();

        var end = animator.GetBone(Skeleton.EndOf(goal));
        AssertNear(target, end.Position);
        Assert.Equal(0f, Quaternion.Angle(turn, end.Rotation), 0.05f);
        // The end's parent is the elbow or the knee. Seen from the root, an elbow must go
        // backwards and a knee forwards.
        Assert.True(animator.Transform.InverseTransformPoint(end.Parent!.Position).Z * bendsForward > 0.1f);
        Assert.Equal(70f, animator.Yaw(Chest), 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f, 9f, 0f, 0f, 0.6f)]
    [InlineData(0f, 0f, 0f, 0f, -0.6f, 0f)]
    public void An_impossible_goal_leaves_a_sound_arm(float x, float y, float z, float handX, float handY, float handZ)
    {
        var shoulder = Body.Joint(RightUpperArm);
        animator.OnIkPass = () =>
        {
            animator.SetIkPosition(IkGoal.RightHand, shoulder + new Vector3(x, y, z));
            animator.SetIkPositionWeight(IkGoal.RightHand, 1f);
        };

        world.Step();

        // The arm is 0.6 long, so a goal 9 away leaves it stretched towards the goal. A goal in
        // the shoulder itself gives no direction, and the arm hangs as at rest.
        AssertNear(shoulder + new Vector3(handX, handY, handZ), animator.GetBone(RightHand).Position);
    }

    [Theory]
    [InlineData(1f, 1f, 18f)]
    [InlineData(0.001f, -1f, 0f)]
    public void The_head_turns_by_the_look_weight_but_not_to_a_target_behind_it(float x, float z, float yaw)
    {
        animator.OnIkPass = () =>
        {
            animator.SetLookAtPosition(new Vector3(x, 1.6f, z));
            animator.SetLookAtWeight(0.4f);
        };

        world.Step();

        // The first target lies 45 degrees to the side, and 0.4 of that is 18.
        Assert.Equal(yaw, animator.Yaw(), 0.1f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 45f)]
    public void The_aim_solver_removes_its_weight_of_the_error(float weight, float errorLeft)
    {
        var barrel = animator.GetBone(RightHand).SceneObject.AddChild("Barrel").Transform;
        var target = new SceneObject("Target").Transform;
        // The barrel hangs straight down with the arm, so the error starts at 90 degrees and half
        // the weight leaves 45.
        target.Position = barrel.Position + Vector3.Forward * 50f;
        var solver = new AimSolver { AimTransform = barrel, Target = target, Axis = Vector3.Down, PositionWeight = weight };
        solver.Bones.AddRange(animator.GetBone(RightUpperArm), animator.GetBone(RightLowerArm), animator.GetBone(RightHand));

        solver.Solve();

        Assert.Equal(errorLeft, Vector3.Angle(-barrel.Up, target.Position - barrel.Position), 1f);
    }
}
