namespace Kelvarin.Engine.Animation;

// Goals are in world space and last for one pass, so they are set from OnIkPass. What is not set stays as animated.
public sealed partial class Animator
{
    /// <summary>Degrees that look-at may turn the head from where the clip points it.</summary>
    private const float MaxLookTurn = 100f;

    /// <summary>The neck's share of that turn.</summary>
    private const float NeckShare = 0.4f;

    private readonly LimbGoal[] goals = new LimbGoal[4];
    private Vector3 lookAtPosition;
    private float lookAtWeight;

    /// <summary>
    /// Called once a step, with the bones posed. It may move bones to find its goals; those edits are discarded.
    /// </summary>
    public Action? OnIkPass { get; set; }

    /// <summary>Where the wrist or ankle goes.</summary>
    public void SetIkPosition(IkGoal goal, Vector3 position) => goals[(int)goal].Position = position;

    /// <summary>The rotation of the hand or foot bone.</summary>
    public void SetIkRotation(IkGoal goal, Quaternion rotation) => goals[(int)goal].Rotation = rotation;

    public void SetIkPositionWeight(IkGoal goal, float weight) => goals[(int)goal].PositionWeight = Scalar.Clamp01(weight);

    public void SetIkRotationWeight(IkGoal goal, float weight) => goals[(int)goal].RotationWeight = Scalar.Clamp01(weight);

    /// <summary>How strongly the limb's elbow or knee keeps to the side where the clip has it.</summary>
    public void SetIkHintWeight(IkGoal goal, float weight) => goals[(int)goal].HintWeight = Scalar.Clamp01(weight);

    public void SetLookAtPosition(Vector3 position) => lookAtPosition = position;

    public void SetLookAtWeight(float weight) => lookAtWeight = Scalar.Clamp01(weight);

    private void RunIkPass()
    {
        Array.Clear(goals);
        lookAtWeight = 0f;
        Log.Guard(OnIkPass);

        if (lookAtWeight > 0f)
            TurnHead();
        for (var goal = IkGoal.LeftFoot; goal <= IkGoal.RightHand; goal++)
            SolveLimb(goal, goals[(int)goal]);

        WriteBones();
    }

    private void TurnHead()
    {
        var head = Skeleton.Locate(pose, HumanBodyBones.Head);
        var wanted = head.Inverted() * Transform.InverseTransformPoint(lookAtPosition);
        var yaw = wanted.Heading;
        var pitch = -MathF.Atan2(wanted.Y, wanted.Flat.Length()) * Scalar.ToDegrees;

        // The head gives up on a target behind it, or it would whip round as the target changes sides.
        var weight = lookAtWeight * Scalar.InverseLerp(180f, MaxLookTurn, Vector3.Angle(Vector3.Forward, wanted));
        var facing = head.Rotation * Quaternion.Euler(pitch * weight, Scalar.Clamp(yaw, -MaxLookTurn, MaxLookTurn) * weight, 0f);

        var neckTurn = Pose.Blend(Quaternion.Identity, facing * head.Rotation.Inverted, NeckShare);
        pose.SetFacing(HumanBodyBones.Neck, neckTurn * pose.Facing(HumanBodyBones.Neck));
        pose.SetFacing(HumanBodyBones.Head, facing);
    }

    private void SolveLimb(IkGoal goal, in LimbGoal wanted)
    {
        var end = Skeleton.EndOf(goal);
        if (wanted is { PositionWeight: > 0f, Position: { } position })
        {
            var animated = Skeleton.Locate(pose, end).Position;
            var target = animated.LerpTo(Transform.InverseTransformPoint(position), wanted.PositionWeight);
            var natural = LimbSolver.NaturalBend(Skeleton, pose, goal, target).Normalized;
            var hinted = LimbSolver.NaturalBend(Skeleton, pose, goal, animated).Normalized;
            LimbSolver.Reach(Skeleton, ref pose, goal, target, natural.LerpTo(hinted, wanted.HintWeight));
        }

        if (wanted is { RotationWeight: > 0f, Rotation: { } rotation })
            pose.SetFacing(end, Pose.Blend(pose.Facing(end), Transform.Rotation.Inverted * rotation, wanted.RotationWeight));
    }

    private struct LimbGoal
    {
        public Vector3? Position;
        public Quaternion? Rotation;
        public float PositionWeight;
        public float RotationWeight;
        public float HintWeight;
    }
}
