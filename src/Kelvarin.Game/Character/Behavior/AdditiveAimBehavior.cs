namespace Kelvarin.Game.Character;

/// <summary>Leans the spine, arm and hand a little with the camera's motion while the owner aims.</summary>
public sealed partial class AdditiveAimBehavior
{
    /// <summary>A lean's target is this many degrees per unit of scaled look input.</summary>
    private const float DegreesPerUnit = 10f;

    /// <summary>Closer than this, a lean snaps to its target.</summary>
    private const float Snap = 0.1f;

    public enum LeanType
    {
        Lean_Yall = 0,
        Lean_Pitch = 1,
    }

    public enum Axis
    {
        Roll = 0,
        Pitch = 1,
        Yall = 2,
    }

    public bool enabled = true;
    public List<TransformBone> transformBones = [];
    public float sensitivity = 5f;
    public float smoothValue = 5f;
    public float smoothLerpValue = 3f;

    /// <summary>The most that the look input counts for, after <see cref="sensitivity"/>.</summary>
    public float MaxValue = 5f;

    public float roll;
    public float pitch;
    public float X;
    public float Y;

    /// <summary>The lean targets from this frame's look input.</summary>
    public void UpdateBehaviour()
    {
        var lookSensitivity = GameCameraRig.GetInstance()?.sensitivity ?? 1f;
        Y = Controls.Axis("Mouse Y") * lookSensitivity;
        X = Controls.Axis("Mouse X") * lookSensitivity;
        roll = Scalar.Clamp(X * sensitivity, -MaxValue, MaxValue);
        pitch = Scalar.Clamp(Y * sensitivity, -MaxValue, MaxValue);

        foreach (var bone in transformBones)
        {
            foreach (var entry in bone.axisTypes)
            {
                var target = (entry.leanType == LeanType.Lean_Pitch ? pitch : roll) * entry.weight * DegreesPerUnit;
                entry.currentValue = Scalar.Lerp(entry.currentValue, target, Time.Delta * entry.speedWeight);
                if (MathF.Abs(entry.currentValue - target) < Snap)
                    entry.currentValue = target;
                if (bone.boneTransform is { } moved)
                    entry.angle = BoneAxes.World(moved, (int)entry.axis);
            }
        }
    }

    /// <summary>Applies the leans. They keep their last value when aiming stops.</summary>
    public void LateUpdate()
    {
        foreach (var bone in transformBones)
        {
            if (bone.boneTransform is not { } moved)
                continue;

            foreach (var entry in bone.axisTypes)
                SetSpine(moved, entry.currentValue, entry.angle);
        }
    }

    /// <summary>Turns the bone about its own position around a world axis.</summary>
    public void SetSpine(Transform bone, float angle, Vector3 axis) => BoneAxes.Turn(bone, angle, axis);
}
