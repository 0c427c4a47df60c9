namespace Kelvarin.Game.Character;

public sealed partial class CharacterModel
{
    /// <summary>Seconds over which the joints tighten from nearly free to their limits.</summary>
    private const float JointEasing = 0.3f;

    private const float FreeAngle = 177f;

    public bool hasRagdoll() => _rigids.Count > 0;

    /// <summary>Nothing to do: the ragdoll is authored with the model.</summary>
    public void CreateRagdoll() { }

    /// <summary>On, the bones fall under physics; off, they follow the animation again.</summary>
    public void ActivateRagdollParts(bool activate)
    {
        foreach (var part in _rigids)
        {
            hitBoxParent?.ShowHitBoxes(activate, true);
            var body = part.RigidBody;
            if (activate)
            {
                body.IsKinematic = false;
                if (part.Joint is { AutoConfiguresAnchor: true } joint)
                    StartRoutine(EaseJoint(joint, part.ConnectedAnchorDefault));
            }
            else
            {
                (body.AngularVelocity, body.Velocity) = (Vector3.Zero, Vector3.Zero);
                body.IsKinematic = true;
            }
        }
    }

    public void ApplyForceToRagdoll(HumanBodyBones bone, Vector3 forceVector)
    {
        if (hitboxDictionary.TryGetValue(bone, out var part))
            part.RigidBody.AddImpulse(forceVector);
    }

    public void ApplyVelocity(Vector3 predieVelocity)
    {
        foreach (var part in _rigids)
            part.RigidBody.Velocity = predieVelocity;
    }

    private void BuildRagdoll()
    {
        hitboxDictionary = [];
        foreach (var body in GetAllInChildren<RigidBody>(includeInactive: true))
        {
            body.IsKinematic = true;
            if (body.SceneObject == SceneObject || body.Get<HitBox>() is not { } box)
                continue;

            var joint = body.Get<RagdollJoint>();
            var part = new RigidComponent(body, joint, joint is null ? Vector3.Zero : RestAnchor(joint));
            if (hitboxDictionary.TryAdd(box.bodyMask, part))
                _rigids.Add(part);
        }

        ActivateRagdollParts(false);
    }

    // Before the joint wakes it has not yet taken its anchor, so read it off the pose, which is the resting one.
    private static Vector3 RestAnchor(RagdollJoint joint) => joint.AutoConfiguresAnchor
        ? joint.ConnectedBody.Transform.InverseTransformPoint(joint.Transform.Position)
        : joint.ConnectedAnchor;

    // The joints start almost free and tighten, while the anchors slide from where the falling bones are to where they belong;
    // a snap to the limits would fling the limbs.
    private IEnumerator<Wait> EaseJoint(RagdollJoint joint, Vector3 anchorDefault)
    {
        var (highTwist, lowTwist, swing1, swing2) = (joint.HighTwistLimit, joint.LowTwistLimit, joint.Swing1Limit, joint.Swing2Limit);
        var start = joint.ConnectedBody.Transform.InverseTransformPoint(joint.Transform.Position);
        joint.AutoConfiguresAnchor = false;
        for (var t = 0f; t < 1f; t += Time.Delta / JointEasing)
        {
            joint.ConnectedAnchor = start.LerpTo(anchorDefault, t);
            joint.HighTwistLimit = Scalar.Lerp(FreeAngle, highTwist, t);
            joint.LowTwistLimit = Scalar.Lerp(-FreeAngle, lowTwist, t);
            joint.Swing1Limit = Scalar.Lerp(FreeAngle, swing1, t);
            joint.Swing2Limit = Scalar.Lerp(FreeAngle, swing2, t);
            yield return Wait.Frame;
        }

        joint.ConnectedAnchor = anchorDefault;
        yield return Wait.PhysicsStep;
        joint.AutoConfiguresAnchor = true;
        (joint.HighTwistLimit, joint.LowTwistLimit, joint.Swing1Limit, joint.Swing2Limit) = (highTwist, lowTwist, swing1, swing2);
    }
}
