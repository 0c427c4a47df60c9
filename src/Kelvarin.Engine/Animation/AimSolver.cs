namespace Kelvarin.Engine.Animation;

/// <summary>Turns a chain of bones so that something they carry points at a target. It acts only when its owner asks.</summary>
public sealed class AimSolver : Component
{
    /// <summary>How much of the remaining error each bone but the last takes, so that the wrist hardly has to bend.</summary>
    private const float BoneShare = 0.8f;

    /// <summary>From the top of the chain down.</summary>
    public List<Transform> Bones { get; } = [];

    /// <summary>What must point at the target. It hangs below the last bone.</summary>
    public Transform? AimTransform { get; set; }

    public Transform? Target { get; set; }

    /// <summary>The axis of <see cref="AimTransform"/> that points.</summary>
    public Vector3 Axis { get; set; } = Vector3.Forward;

    /// <summary>The axis of <see cref="AimTransform"/> that is kept from rolling. One along <see cref="Axis"/> has no effect.</summary>
    public Vector3 PoleAxis { get; set; }

    public int MaxIterations { get; set; } = 4;

    /// <summary>0 leaves the bones as they are, 1 aims fully.</summary>
    public float PositionWeight { get; set; } = 1f;

    public void Solve()
    {
        if (!AimTransform || !Target || PositionWeight <= 0f || Bones.Count == 0 || !AimTransform.IsWithin(Bones[^1]))
            return;

        var pole = AimTransform.Rotation * PoleAxis.ProjectOnPlane(Axis);
        var toTarget = Target.Position - AimTransform.Position;
        var pointing = AimTransform.Rotation * Axis.Normalized * toTarget.Length();
        var goal = AimTransform.Position + pointing.SlerpTo(toTarget, PositionWeight);

        for (var iteration = 0; iteration < MaxIterations; iteration++)
        {
            for (var i = 0; i < Bones.Count; i++)
            {
                var turn = Quaternion.FromTo(AimTransform.Rotation * Axis, goal - AimTransform.Position);
                Bones[i].Rotation = Quaternion.Identity.SlerpTo(turn, i == Bones.Count - 1 ? 1f : BoneShare) * Bones[i].Rotation;
            }
        }

        var axis = AimTransform.Rotation * Axis;
        var roll = Vector3.SignedAngle((AimTransform.Rotation * PoleAxis).ProjectOnPlane(axis), pole.ProjectOnPlane(axis), axis);
        Bones[^1].Rotation = Quaternion.AngleAxis(roll, axis) * Bones[^1].Rotation;
    }
}
