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

    /// <summary>
    /// The axis of <see cref="AimTransform"/> that is kept from rolling. One along <see cref="Axis"/> has no effect.
    /// </summary>
    public Vector3 PoleAxis { get; set; }

    public int MaxIterations { get; set; } = 4;

    /// <summary>0 leaves the bones as they are, 1 aims fully.</summary>
    public float PositionWeight { get; set; } = 1f;

    public void Solve()
    {
        if (AimTransform.Alive is not { } aim || Target.Alive is not { } target)
            return;

        // A holstered weapon is out of the arm's power: turning would never bring it on target.
        if (PositionWeight <= 0f || Bones.Count == 0 || !aim.IsWithin(Bones[^1]))
            return;

        var pole = aim.Rotation * PoleAxis.ProjectOnPlane(Axis);
        var toTarget = target.Position - aim.Position;
        var pointing = aim.Rotation * Axis.Normalized * toTarget.Length();
        var goal = aim.Position + pointing.SlerpTo(toTarget, PositionWeight);

        for (var iteration = 0; iteration < MaxIterations; iteration++)
        {
            for (var i = 0; i < Bones.Count; i++)
            {
                var turn = Quaternion.FromTo(aim.Rotation * Axis, goal - aim.Position);
                Bones[i].Rotation = Quaternion.Identity.SlerpTo(turn, i == Bones.Count - 1 ? 1f : BoneShare) * Bones[i].Rotation;
            }
        }

        var axis = aim.Rotation * Axis;
        var roll = Vector3.SignedAngle((aim.Rotation * PoleAxis).ProjectOnPlane(axis), pole.ProjectOnPlane(axis), axis);
        Bones[^1].Rotation = Quaternion.AngleAxis(roll, axis) * Bones[^1].Rotation;
    }
}
