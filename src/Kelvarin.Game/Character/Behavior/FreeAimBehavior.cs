namespace Kelvarin.Game.Character;

/// <summary>
/// Firing from the hip: turns the upper body and the weapon towards the aim target with the aim solver, which is stepped
/// by hand, and bends a few bones a little more while the body walks.
/// </summary>
public sealed partial class FreeAimBehavior
{
    /// <summary>How fast the bone offsets follow, per second.</summary>
    private const float OffsetSpeed = 2.5f;

    public enum Axis
    {
        Roll = 0,
        Pitch = 1,
        Yall = 2,
    }

    public bool enabled;
    public bool useTransformFix;
    public float freeAimTransitionTime = 0.25f;

    /// <summary>Metres from the chest that the aim target never comes closer than.</summary>
    public float minAimDistance = 1f;

    public List<TransformBone> transformBones = [];

    /// <summary>What the solver points. It hangs under the held weapon.</summary>
    public Transform? aimTransform;

    public AimSolver? aimIK;
    public float targetIkWeight;
    public PlayerAnimator? playerAnimator;
    public Interpolator ikInterpolator = new(0f, Interpolator.CurveType.Sin);

    private Transform? aimTarget;

    public void Init(PlayerAnimator animator, Transform? aimTarget)
    {
        (playerAnimator, this.aimTarget) = (animator, aimTarget);
        foreach (var bone in transformBones)
            bone.boneTransform ??= animator.getBoneTransform(bone.bone);

        aimIK = animator.Get<AimSolver>();
        if (aimIK)
        {
            (aimIK.Target, aimIK.AimTransform) = (aimTarget, aimTransform);
            aimIK.Enabled = false;
        }

        ikInterpolator = new Interpolator(0f, Interpolator.CurveType.Sin);
    }

    public void Enable(bool active)
    {
        ikInterpolator.Stop();
        if (active)
        {
            targetIkWeight = 1f;
            ikInterpolator.SetValue(0f);
            ikInterpolator.MoveTo(1f, freeAimTransitionTime);
            aimIK?.PositionWeight = 0f;
        }
        else
        {
            targetIkWeight = 0f;
            ikInterpolator.SetValue(aimIK ? aimIK.PositionWeight : 0f);
            ikInterpolator.MoveTo(0f, freeAimTransitionTime);
        }
    }

    /// <summary>One step of free aim, at the aim angles and the body's forward amount.</summary>
    public void LateUpdate(float horizontal, float vertical, float speed)
    {
        LimitAimTarget();
        if (useTransformFix)
        {
            foreach (var bone in transformBones)
            {
                if (bone.boneTransform is not { } moved)
                    continue;

                foreach (var entry in bone.allAxis)
                {
                    var wanted = inRegion(horizontal, entry.horizontalLimit) && inRegion(vertical, entry.verticalLimit)
                        && speed >= entry.minSpeed ? entry.offset : 0f;
                    entry.currentOffset = Scalar.Lerp(entry.currentOffset, wanted, Time.Delta * OffsetSpeed);
                    SetSpine(moved, entry.currentOffset, BoneAxes.World(moved, (int)entry.axis));
                }
            }
        }

        if (!aimIK)
            return;

        if (aimIK.PositionWeight != targetIkWeight)
        {
            aimIK.PositionWeight = ikInterpolator.GetValue();
            if (aimIK.PositionWeight == 0f)
                Deactivate();
        }

        aimIK.Solve();
    }

    /// <summary>Pushes the aim target out to <see cref="minAimDistance"/> from the chest, along the same line.</summary>
    public void LimitAimTarget()
    {
        if (!aimTarget || playerAnimator is null)
            return;

        var origin = playerAnimator.myTransform.Position + Vector3.Up;
        var v = aimTarget.Position - origin;
        aimTarget.Position = origin + v.Normalized * MathF.Max(v.Length(), minAimDistance);
    }

    public void Deactivate()
    {
        targetIkWeight = 0f;
        aimIK?.PositionWeight = 0f;
    }

    /// <summary>Hangs the aim transform on the newly held weapon, pointing along its barrel.</summary>
    public void SetWeaponTransform(Transform? weaponHolder)
    {
        if (aimTransform is null)
            return;

        aimTransform.SetParent(weaponHolder, keepWorldPose: false);
        aimTransform.LocalPosition = Vector3.Zero;
        aimTransform.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
    }

    public bool inRegion(float value, Vector2 limit) => limit.X <= value && value <= limit.Y;

    public void SetSpine(Transform bone, float angle, Vector3 axis) => BoneAxes.Turn(bone, angle, axis);

    public void Update()
    {
    }
}
