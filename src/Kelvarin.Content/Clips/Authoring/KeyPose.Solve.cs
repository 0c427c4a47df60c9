using Kelvarin.Content.Agents;
using Bone = Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Clips;

// From the animator's controls to bone rotations.
public readonly partial record struct KeyPose
{
    private const float AnkleHeight = 0.09f;
    private const float BallOfFoot = 0.12f;
    private const float Heel = -0.06f;

    /// <summary>Degrees that a shoulder lifts when its hand is raised as high as it goes.</summary>
    private const float Shrug = 20f;

    /// <summary>
    /// Degrees that the shoulders roll back as the chest bends over, which keeps a carried muzzle off the floor.
    /// </summary>
    private const float MuzzleLift = 36f;

    private static Skeleton Body => Humanoid.Skeleton;

    public static IkGoal HandOf(int side) => side == Left ? IkGoal.LeftHand : IkGoal.RightHand;

    public Pose Solve()
    {
        var pose = Trunk();
        SolveLeg(ref pose, IkGoal.LeftFoot, LeftLeg);
        SolveLeg(ref pose, IkGoal.RightFoot, RightLeg);
        SolveArm(ref pose, Left);
        SolveArm(ref pose, Right);

        var hips = WholeBody() * new Placement(pose.HipsPosition, pose[Bone.Hips]);
        (pose.HipsPosition, pose[Bone.Hips]) = hips;
        return pose;
    }

    /// <summary>Where a point of the upright body is, once the chest has carried it along.</summary>
    public Vector3 Carried(Vector3 point) => WholeBody() * ChestFrame(Trunk()) * point;

    /// <summary>
    /// Readies the hands for blending from the previous key: each has a facing, and turns the shorter way to it.
    /// </summary>
    internal KeyPose Following(KeyPose? previous)
    {
        var pose = Solve();
        var key = this;
        foreach (var side in (ReadOnlySpan<int>)[Left, Right])
        {
            var facing = pose.Facing(Bone.Chest).Inverted * pose.Facing(Skeleton.EndOf(HandOf(side)));
            var flipped = Quaternion.Dot(facing, previous?.Arm(side).Facing ?? facing) < 0f;
            key = key.WithArm(side, Arm(side) with { Facing = flipped ? -facing : facing });
        }

        return key;
    }

    private static Placement ChestFrame(in Pose pose) =>
        Body.Locate(pose, Bone.Chest) * new Placement(-Body.Joint(Bone.Chest), Quaternion.Identity);

    private static void SolveLeg(ref Pose pose, IkGoal goal, FootKey foot)
    {
        var bone = Skeleton.EndOf(goal);
        var facing = Quaternion.Euler(foot.Pitch, foot.Yaw, 0f);
        var contact = Vector3.Forward * (foot.Pitch > 0f ? BallOfFoot : Heel);
        var ankle = foot.At + Quaternion.Euler(0f, foot.Yaw, 0f) * contact + facing * (Vector3.Up * AnkleHeight - contact);

        var hip = Body.Locate(pose, Skeleton.Parent(Skeleton.Parent(bone))).Position;
        var hinge = Quaternion.Euler(0f, foot.Yaw + foot.Knee, 0f) * Vector3.Right;
        LimbSolver.Reach(Body, ref pose, goal, ankle, Vector3.Cross(ankle - hip, hinge));
        pose.SetFacing(bone, facing);

        // On the ground the toes stay flat while the heel rises.
        var toeBend = Scalar.Clamp(foot.Pitch, 0f, 70f) * Scalar.InverseLerp(0.1f, 0f, foot.At.Y);
        pose[goal == IkGoal.LeftFoot ? Bone.LeftToes : Bone.RightToes] = Quaternion.Euler(-toeBend, 0f, 0f);
    }

    private void SolveArm(ref Pose pose, int side)
    {
        var arm = Arm(side);
        var hand = Skeleton.EndOf(HandOf(side));
        var chest = ChestFrame(pose);
        var shrug = Shrug * Scalar.InverseLerp(1.55f, 2f, arm.At.Y);
        var lift = Scalar.Clamp(ChestAngles.X - 8f, 0f, MuzzleLift);
        pose[side == Left ? Bone.LeftShoulder : Bone.RightShoulder] = Quaternion.Euler(-lift, 0f, side * shrug);

        LimbSolver.Reach(Body, ref pose, HandOf(side), chest * arm.At, chest.Rotation * arm.Elbow);
        pose.SetFacing(hand, Pose.Blend(pose.Facing(hand), chest.Rotation * arm.Facing.Normalized, arm.Firmness));
    }

    private Pose Trunk()
    {
        var pose = Pose.Rest(Body);
        pose.HipsPosition = HipsAt;
        pose[Bone.Hips] = Quaternion.Euler(PelvisAngles);
        pose.SetFacing(Bone.Spine, Quaternion.Euler((PelvisAngles + ChestAngles) / 2f));
        pose.SetFacing(Bone.Chest, Quaternion.Euler(ChestAngles));
        pose.SetFacing(Bone.Neck, Quaternion.Euler((ChestAngles + GazeAngles) / 2f));
        pose.SetFacing(Bone.Head, Quaternion.Euler(GazeAngles));
        return pose;
    }

    private Placement WholeBody()
    {
        var turn = Quaternion.Euler(TurnAngles);
        var centre = HipsAt + TurnCentre;
        return new Placement(Shifted + centre - turn * centre, turn);
    }
}
