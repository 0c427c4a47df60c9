namespace Kelvarin.Game.Character;

// Goals are placed from the animator's one IK pass, after the clips and before the late hooks.
public sealed partial class PlayerAnimator
{
    /// <summary>Seconds for the hand to reach the weapon, and to let go of it.</summary>
    private const float HandReachTime = 1f, HandReleaseTime = 0.25f;

    /// <summary>How fast the head turns towards and away from its target, per second.</summary>
    private const float LookAtSpeed = 5f;

    public HandIKHandler handIKHandler = new();
    public MatchIKHandler matchIKHandler = new();
    public Transform? lookAtTransform;
    public bool useLookAt;
    public bool enableIk = true;
    public float lookAtWeight;
    public float targetLookAtWeight = 0.4f;
    public Interpolator ikInterpolator = new(0f, Interpolator.CurveType.Sin);

    public void EnableIk(bool enable) => enableIk = enable;

    public void enableLookAt(bool enable) => useLookAt = enable;

    public void SetLookAtTransform(Transform? target) => lookAtTransform = target;

    public void SetHandPoint(Transform? newPoint)
    {
        handIKHandler.leftHandPoint = newPoint;
        handIKHandler.enabled = newPoint;
    }

    public void SetHandIK(bool enable, bool forced)
    {
        var target = enable ? 1f : 0f;
        if (forced)
        {
            handIKHandler.ikTargetWeight = target;
            ikInterpolator.SetValue(target);
            handIKHandler.ikWeight = target;
        }
        else if (!handIKHandler.lockIK)
        {
            handIKHandler.ikTargetWeight = target;
            // From where the hand is: a release taken back at once, as a copy replays a free aim that a roll cuts short,
            // must not throw the hand off the weapon and bring it back over a whole second.
            var weight = handIKHandler.ikWeight;
            if (weight != target)
            {
                ikInterpolator.SetValue(weight);
                ikInterpolator.MoveTo(target, (enable ? HandReachTime : HandReleaseTime) * MathF.Abs(target - weight));
            }
        }

        handIKHandler.enabled = Enabled;
    }

    public void UnlockHandIK() => handIKHandler.lockIK = false;

    /// <param name="newTransfer">A new set of holds: the limbs start again from weight 0.</param>
    public void EnableMatchIK(bool enable, bool newTransfer)
    {
        if (!enable)
        {
            matchIKHandler.enabled = false;
            foreach (var limb in matchIKHandler.all)
                limb.ikTransform = null;
            return;
        }

        if (!matchIKHandler.enabled || newTransfer)
        {
            foreach (var limb in matchIKHandler.all)
                limb.weight = 0f;
        }

        matchIKHandler.enabled = true;
    }

    public void SetMatchIKWeight(float weight)
    {
        foreach (var limb in matchIKHandler.all)
        {
            if (limb.ikTransform)
                limb.weight = weight;
        }
    }

    public void SetHoldIK(IkGoal goal, Transform? hold) => matchIKHandler.GetHandler(goal)?.ikTransform = hold;

    /// <summary>A limb's weight, eased in along a quarter sine between two normalised times of layer 0; -1 in a fade.</summary>
    public float MatchIkTarget(Transform? ikTransform, IkGoal goal, float startNormalizedTime, float targetNormalizedTime)
    {
        if (animator is not { } playing || playing.IsInTransition(0) || matchIKHandler.GetHandler(goal) is not { } limb)
            return -1f;

        var t = playing.CurrentState(0).NormalizedTime;
        var angle = startNormalizedTime >= t ? 0f
            : targetNormalizedTime <= t ? MathF.PI / 2f
            : (startNormalizedTime - t) / (startNormalizedTime - targetNormalizedTime) * MathF.PI / 2f;
        (limb.ikTransform, limb.enabled, limb.weight) = (ikTransform, true, MathF.Sin(angle));
        return limb.weight;
    }

    /// <summary>The same towards a fixed place, eased linearly.</summary>
    public float MatchIkTarget(
        IkGoal goal, Vector3 matchPosition, Quaternion matchRotation, float startNormalizedTime, float targetNormalizedTime)
    {
        if (animator is not { } playing || playing.IsInTransition(0) || matchIKHandler.GetHandler(goal) is not { } limb)
            return -1f;

        var t = playing.CurrentState(0).NormalizedTime;
        var weight = startNormalizedTime >= t ? 0f
            : targetNormalizedTime <= t ? 1f
            : (startNormalizedTime - t) / (startNormalizedTime - targetNormalizedTime);
        (limb.position, limb.rotation, limb.enabled, limb.weight) = (matchPosition, matchRotation, true, weight);
        return weight;
    }

    private void OnAnimatorIK()
    {
        if (!isInitialized || !enableIk || animator is not { } playing)
            return;

        if (lookAtTransform)
        {
            lookAtWeight = Scalar.Lerp(lookAtWeight, useLookAt ? targetLookAtWeight : 0f, Time.Delta * LookAtSpeed);
            playing.SetLookAtWeight(lookAtWeight);
            playing.SetLookAtPosition(lookAtTransform.Position);
        }

        if (matchIKHandler.enabled)
        {
            foreach (var limb in matchIKHandler.all)
                PlaceLimb(playing, limb);
            return;
        }

        if (!handIKHandler.enabled)
            return;

        playing.SetIkPositionWeight(IkGoal.LeftHand, handIKHandler.ikWeight);
        playing.SetIkRotationWeight(IkGoal.LeftHand, handIKHandler.ikWeight);
        if (handIKHandler.leftHandPoint is not { } point)
            return;

        // The weapon must be where the aim will leave it before the hand is sent to it.
        playerController?.UpdateIK();
        playing.SetIkHintWeight(IkGoal.LeftHand, 1f);
        var offset = characterModel ? characterModel.localIkOffset : Vector3.Zero;
        playing.SetIkPosition(IkGoal.LeftHand, point.Position + point.TransformDirection(offset));
        playing.SetIkRotation(IkGoal.LeftHand, point.Rotation);
    }

    private static void PlaceLimb(Animator playing, IkHandler limb)
    {
        if (!limb.enabled)
            return;

        if (limb.ikTransform is { } hold)
        {
            playing.SetIkPosition(limb.avatarIKGoal, hold.Position);
            playing.SetIkRotation(limb.avatarIKGoal, hold.Rotation);
        }
        else
        {
            playing.SetIkPosition(limb.avatarIKGoal, limb.position);
            if (!limb.rotation.Approximately(Quaternion.Identity))
                playing.SetIkRotation(limb.avatarIKGoal, limb.rotation);
        }

        playing.SetIkRotationWeight(limb.avatarIKGoal, limb.weight);
        playing.SetIkPositionWeight(limb.avatarIKGoal, limb.weight);
    }
}
