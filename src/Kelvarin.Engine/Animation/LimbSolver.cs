namespace Kelvarin.Engine.Animation;

/// <summary>Two-bone inverse kinematics for the arms and legs of a pose, in root space.</summary>
public static class LimbSolver
{
    /// <summary>
    /// Brings a wrist or an ankle to the target, or as near as the limb reaches, with the elbow or knee pointing along
    /// <paramref name="bend"/>. The hand or foot keeps its local rotation.
    /// </summary>
    public static void Reach(Skeleton skeleton, ref Pose pose, IkGoal goal, Vector3 target, Vector3 bend)
    {
        var end = Skeleton.EndOf(goal);
        var lower = Skeleton.Parent(end);
        var upper = Skeleton.Parent(lower);
        var (a, b) = (skeleton.Offset(lower).Length(), skeleton.Offset(end).Length());

        var toTarget = target - skeleton.Locate(pose, upper).Position;
        if (toTarget.LengthSquared() < 1e-8f)
            return;

        var along = Vector3.Normalize(toTarget);
        var across = bend - along * Vector3.Dot(bend, along);
        if (across.LengthSquared() < 1e-8f)
            across = Vector3.Cross(along, MathF.Abs(along.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        across = Vector3.Normalize(across);

        // Law of cosines, for the triangle of the two bones and the line to the target.
        var c = Math.Clamp(toTarget.Length(), MathF.Abs(a - b) + 0.01f, a + b);
        var lift = MathF.Acos(Math.Clamp((a * a + c * c - b * b) / (2f * a * c), -1f, 1f));
        var fold = MathF.PI - MathF.Acos(Math.Clamp((a * a + b * b - c * c) / (2f * a * b), -1f, 1f));

        var sign = BendSign(goal);
        var straight = Quaternion.Look(across * sign, up: -along);
        pose.SetFacing(upper, straight * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -lift * sign));
        pose[lower] = Quaternion.CreateFromAxisAngle(Vector3.UnitX, fold * sign);
    }

    /// <summary>The way the elbow or knee should point at the target if the limb is to keep the hinge it has now.</summary>
    public static Vector3 NaturalBend(Skeleton skeleton, in Pose pose, IkGoal goal, Vector3 target)
    {
        var upper = skeleton.Locate(pose, Skeleton.Parent(Skeleton.Parent(Skeleton.EndOf(goal))));
        var hinge = Vector3.Transform(Vector3.UnitX, upper.Rotation);
        return Vector3.Cross(target - upper.Position, hinge) * BendSign(goal);
    }

    // At rest a knee points forward and an elbow back.
    private static float BendSign(IkGoal goal) => goal is IkGoal.LeftFoot or IkGoal.RightFoot ? 1f : -1f;
}
