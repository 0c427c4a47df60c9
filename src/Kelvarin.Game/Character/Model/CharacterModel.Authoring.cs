/*
 * Builds up a character model's references, rig points and aim solver so that it can serve as a
 * template. `InitializeCharacterModel` reads references from a named child, while
 * `GenerateTransform` creates missing points on bones found through the animator. `CopyTransforms`
 * runs that generation first, then lays another model's local poses over the result. Steps that
 * fill gaps can be repeated, because they keep what is already set; the copying, resetting and
 * hand-finding steps overwrite.
 */
namespace Kelvarin.Game.Character;

/// <summary>The steps that prepare a new agent model as a template. The running game never calls them.</summary>
public sealed partial class CharacterModel
{
    public const string GamePlayElementsName = "Game-play Elements";

    /// <summary>The model to copy rig points and the trigger capsule from.</summary>
    public CharacterModel? copyModel;

    /// <summary>The ragdoll to compare this one with.</summary>
    public Transform? copyTransform;

    /// <summary>
    /// Exact object names, looked up below this model by `FindRightHand` and `FindleftHand`.
    /// </summary>
    public string rightHandName = "";
    public string leftHandName = "";

    /// <summary>Fills in what the model lacks: aim solver, lean bones, the game-play elements and its own components.</summary>
    public void InitializeCharacterModel()
    {
        if (!Get<AimSolver>())
            AddAimSolver();
        // Lean bones already authored are kept; only an empty list receives the defaults.
        if (additiveTransformBones.Count == 0)
            additiveTransformBones.AddRange(DefaultLeanBones());

        // Once the child is found, its values replace the model's even where they are null.
        // Without it, the references already set stay.
        if (SearchHierarchyForBone(Transform, GamePlayElementsName)?.Get<GamePlayElements>() is { } elements)
        {
            (defaultCameraPosition, aimCameraPosition, scopeCameraPosition) =
                (elements.defaultCameraPosition, elements.aimCameraPosition, elements.scopeCameraPosition);
            (capsuleCollider, uiObject, defenseEffect) = (elements.capsuleCollider, elements.uiObject, elements.defenseEffect);
            // Both trigger references derive from the capsule, so elements without a capsule clear
            // them too.
            playerTrigger = capsuleCollider?.SceneObject;
            playerDamageInterface = playerTrigger?.Get<PlayerDamageInterface>();
        }

        characterController ??= Get<CharacterController>();
        playerAnimator ??= Get<PlayerAnimator>();
        characterAudio ??= Get<CharacterAudio>();
    }

    /// <summary>Starts the right arm's aim solver afresh.</summary>
    public void ResetAimIK()
    {
        // `AddAimSolver` doesn't look for an existing solver, so the old one must go first or the
        // model would carry two. Settings tuned on the old one are lost.
        Get<AimSolver>()?.DestroyComponentNow();
        AddAimSolver();
    }

    /// <summary>Creates the rig points that the model lacks, as empty objects on their bones.</summary>
    public void GenerateTransform()
    {
        // The results aren't stored here; `InitializeCharacterModel` puts these components into
        // their fields.
        SceneObject.GetOrAdd<CharacterController>();
        SceneObject.GetOrAdd<PlayerAnimator>();
        // If the animator can't supply the bone, the point stays null and a later call tries
        // again.
        backHolster ??= Point("Back Holster", HumanBodyBones.Spine);
        legHolster ??= Point("Leg Holster", HumanBodyBones.RightUpperLeg);
        rightHand ??= Point("Weapon Position", HumanBodyBones.RightHand);
        // Hangs from the model's root, so it needs no bone.
        defaultCameraPosition ??= SceneObject.AddChild("Default Camera Position").Transform;
        if (playerTrigger is null)
        {
            playerTrigger = SceneObject.AddChild("Player Trigger Collider");
            capsuleCollider = playerTrigger.Add<CapsuleCollider>();
        }

        Spine ??= Bone(HumanBodyBones.Spine);
    }

    /// <summary>Takes the rig points, trigger capsule and low shape from <see cref="copyModel"/>.</summary>
    public void CopyTransforms()
    {
        // Creates the destinations first, since `CopyPose` skips a point that is null on either
        // side.
        GenerateTransform();
        if (!copyModel)
            return;

        CopyPose(backHolster, copyModel.backHolster);
        CopyPose(legHolster, copyModel.legHolster);
        CopyPose(rightHand, copyModel.rightHand);
        CopyPose(defaultCameraPosition, copyModel.defaultCameraPosition);
        if (playerTrigger?.Get<CapsuleCollider>() is { } capsule && copyModel.playerTrigger?.Get<CapsuleCollider>() is { } source)
            (capsule.IsTrigger, capsule.Center, capsule.Radius, capsule.Height) = (true, source.Center, source.Radius, source.Height);
        (scaledCenter, scaledHeight) = (copyModel.scaledCenter, copyModel.scaledHeight);
    }

    /// <summary>Lists the bones that the two ragdolls share. It changes nothing.</summary>
    public void CopyRigidBody()
    {
        // Bodies are paired by hit box bone, not by object name. Without a `copyTransform` only
        // "Done" is logged.
        var mine = JointedBodies(Transform);
        foreach (var (bone, _) in copyTransform is null ? [] : JointedBodies(copyTransform))
        {
            if (mine.ContainsKey(bone))
                Log.Info("Copying: " + bone);
        }

        Log.Info("Done");
    }

    /// <summary>Ragdoll bodies must not tunnel, which this engine already ensures for every body: none needs a change.</summary>
    public void CorrectiRagdollRigidbody() => Log.Info("Corrected: 0");

    /// <summary>
    /// A failed search sets the hand to null, discarding an earlier reference.
    /// </summary>
    public void FindRightHand() => rightHand = SearchHierarchyForBone(Transform, rightHandName);

    public void FindleftHand() => leftHand = SearchHierarchyForBone(Transform, leftHandName);

    /// <summary>Depth first, each node before its children.</summary>
    public static Transform? SearchHierarchyForBone(Transform current, string name)
    {
        // The starting object can itself match. With duplicate names, a match deep under the first
        // child wins over the second child itself.
        if (current.Name == name)
            return current;

        foreach (var child in current.Children)
        {
            if (SearchHierarchyForBone(child, name) is { } found)
                return found;
        }

        return null;
    }

    public static bool isValidBone(HumanBodyBones currentBone, HumanBodyBones[] allBones) => allBones.Contains(currentBone);

    private static IEnumerable<AdditiveAimBehavior.TransformBone> DefaultLeanBones()
    {
        // Weights shrink from hand to chest: for pitch, 1.5, 0.4 and 0.1 in size, all negative.
        yield return Lean(HumanBodyBones.RightHand, (-1.5f, 3f), (-1.2f, 3f));
        yield return Lean(HumanBodyBones.RightUpperArm, (-0.4f, 2.5f), (0.4f, 2.5f));
        yield return Lean(HumanBodyBones.Chest, (-0.1f, 2.5f), (0.1f, 2.5f));

        // The axes cross: pitch lean acts on `Axis.Yall` and yaw lean on `Axis.Pitch`.
        static AdditiveAimBehavior.TransformBone Lean(HumanBodyBones bone, (float Weight, float Speed) pitch, (float Weight, float Speed) yaw) => new()
        {
            bone = bone,
            axisTypes =
            [
                new() { leanType = AdditiveAimBehavior.LeanType.Lean_Pitch, axis = AdditiveAimBehavior.Axis.Yall, weight = pitch.Weight, speedWeight = pitch.Speed },
                new() { leanType = AdditiveAimBehavior.LeanType.Lean_Yall, axis = AdditiveAimBehavior.Axis.Pitch, weight = yaw.Weight, speedWeight = yaw.Speed },
            ],
        };
    }

    private static void CopyPose(Transform? to, Transform? from)
    {
        if (to is null || from is null)
            return;

        // Local values keep the point relative to its own parent, so differently placed bones
        // still carry it correctly only if their axes agree.
        to.SetLocal(from.LocalPosition, from.LocalRotation);
        to.LocalScale = from.LocalScale;
    }

    private static Dictionary<HumanBodyBones, RigidBody> JointedBodies(Transform root)
    {
        var bodies = new Dictionary<HumanBodyBones, RigidBody>();
        foreach (var joint in root.GetAllInChildren<RagdollJoint>(includeInactive: true))
        {
            // Joint, hit box and body must share one object below the root, so a jointless body is
            // left out. For a repeated bone, the first found is kept.
            if (joint.SceneObject != root.SceneObject && joint.Get<HitBox>() is { } box && joint.Get<RigidBody>() is { } body)
                bodies.TryAdd(box.bodyMask, body);
        }

        return bodies;
    }

    private void AddAimSolver()
    {
        var solver = SceneObject.Add(new AimSolver { Axis = new Vector3(0f, -1f, 0f), PoleAxis = Vector3.Up, MaxIterations = 2 });
        // The chain runs from shoulder to hand; a missing bone is skipped, leaving it shorter.
        foreach (var bone in (HumanBodyBones[])[HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm, HumanBodyBones.RightHand])
        {
            if (Bone(bone) is { } transform)
                solver.Bones.Add(transform);
        }
    }

    /// <summary>
    /// `Wake` normally fills `animator`, so before it has run the component is looked up directly.
    /// </summary>
    private Transform? Bone(HumanBodyBones bone) => (animator ?? Get<Animator>())?.GetBone(bone);

    /// <summary>
    /// Each successful call adds another child; the callers' `??=` prevents duplicates.
    /// </summary>
    private Transform? Point(string name, HumanBodyBones bone) =>
        Bone(bone) is { } parent ? parent.SceneObject.AddChild(name).Transform : null;
}
