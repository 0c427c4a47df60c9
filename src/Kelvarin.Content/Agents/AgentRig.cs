namespace Kelvarin.Content.Agents;

/// <summary>An agent's bones, skin, animator and weapon points. Templates add the game's components on top of it.</summary>
/// <param name="WeaponPosition">A weapon's root goes here, and on the two holsters, with no offset or rotation.</param>
public sealed record AgentRig(
    Animator Animator, SkinnedMeshRenderer Skin, Transform WeaponPosition, Transform BackHolster, Transform LegHolster)
{
    /// <summary>The look of the bots, which is not in the catalog.</summary>
    public const string BotId = "Sentry";

    private static readonly IReadOnlyDictionary<string, Lazy<Model>> Models = new Dictionary<string, Func<Tailor>>
    {
        ["Bravo_1"] = Bravo.Dress,
        ["Wren"] = Wren.Dress,
        ["Boulder"] = Boulder.Dress,
        ["Sirocco"] = Sirocco.Dress,
        ["Cinder"] = Cinder.Dress,
        ["Vesper"] = Vesper.Dress,
        [BotId] = Sentry.Dress,
    }.ToDictionary(outfit => outfit.Key, outfit => new Lazy<Model>(() => outfit.Value().Finish(outfit.Key)));

    public Transform this[HumanBodyBones bone] => Animator.GetBone(bone);

    /// <summary>
    /// Builds under <paramref name="root"/>, feet at its origin, in the rest pose: no bone rotated, limbs along -y.
    /// </summary>
    /// <param name="agentId">A catalog item id, or <see cref="BotId"/>.</param>
    public static AgentRig Build(SceneObject root, string agentId, AnimatorController? controller = null)
    {
        var animator = Animator.AddTo(root, Humanoid.Skeleton, controller);
        var model = Models[agentId].Value;
        var skin = root.AddChild("Skin").Add(new SkinnedMeshRenderer
        {
            Mesh = model.Mesh,
            Materials = model.Materials,
            Bones = animator.Bones,
            RootBone = animator.GetBone(HumanBodyBones.Hips),
        });
        animator.IsSeen = () => skin.IsVisible;

        var handAtRest = new Placement(Humanoid.Skeleton.Joint(HumanBodyBones.RightHand), Quaternion.Identity);
        return new AgentRig(animator, skin,
            Socket("Weapon Position", HumanBodyBones.RightHand, handAtRest * WeaponHold.InHand),
            Socket("Back Holster", HumanBodyBones.Chest, WeaponHold.OnBack),
            Socket("Leg Holster", HumanBodyBones.RightUpperLeg, WeaponHold.OnLeg));

        Transform Socket(string name, HumanBodyBones bone, Placement weaponAtRest)
        {
            var socket = animator.GetBone(bone).SceneObject.AddChild(name).Transform;
            socket.LocalPosition = weaponAtRest.Position - Humanoid.Skeleton.Joint(bone);
            socket.LocalRotation = weaponAtRest.Rotation * WeaponHold.ModelRotation.Inverted;
            return socket;
        }
    }
}
