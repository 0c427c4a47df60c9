namespace Kelvarin.Engine.Animation;

/// <summary>Plays a controller on a humanoid's bones. Disabled, it stands still and leaves the bones to others.</summary>
public sealed partial class Animator : Component
{
    private readonly AnimatorParameters parameters = new();
    private LayerPlayer[] layers = [];
    private Pose pose;

    public required Skeleton Skeleton { get; init; }

    /// <summary>
    /// One for each <see cref="HumanBodyBones"/>, parented as in the skeleton, with the hips a child of this object.
    /// </summary>
    public required Transform[] Bones { get; init; }

    /// <summary>Setting it starts every layer afresh in its first state, at weight 1.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            layers = value is null ? [] : [.. value.Layers.Select(layer => new LayerPlayer(layer, parameters))];
            match = null;
        }
    }

    public AnimatorCulling Culling { get; set; }

    /// <summary>Asked by culling. Without it the body counts as seen.</summary>
    public Func<bool>? IsSeen { get; set; }

    /// <summary>A pure function of the name (FNV-1a), so that every client agrees.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261u;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619u;
        return (int)hash;
    }

    /// <summary>Builds the bones of a skeleton under an object, in their rest pose, and gives it an animator for them.</summary>
    public static Animator AddTo(SceneObject root, Skeleton skeleton, AnimatorController? controller = null)
    {
        var bones = new Transform[Skeleton.BoneCount];
        foreach (var bone in Enum.GetValues<HumanBodyBones>())
        {
            var parent = bone == HumanBodyBones.Hips ? root : bones[(int)Skeleton.Parent(bone)].SceneObject;
            bones[(int)bone] = parent.AddChild(bone.ToString(), skeleton.Offset(bone)).Transform;
        }

        return root.Add(new Animator { Skeleton = skeleton, Bones = bones, Controller = controller });
    }

    public Transform GetBone(HumanBodyBones bone) => Bones[(int)bone];

    public float GetFloat(string name) => parameters[name];

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>Takes one step towards the value with each call.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        parameters[name] = dampTime > 0f ? Scalar.Lerp(parameters[name], value, deltaTime / (dampTime + deltaTime)) : value;

    public void SetInteger(string name, int value) => parameters[name] = value;

    public bool GetBool(string name) => parameters[name] != 0f;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1f : 0f;

    /// <summary>A bool that the first transition it lets through switches off again.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = Scalar.Clamp01(weight);

    /// <summary>During a fade this is still the state being left.</summary>
    public StateInfo CurrentState(int layer) => LayerAt(layer)?.Current.Info ?? StateInfo.None;

    /// <summary>The state being faded to, or else the current one.</summary>
    public StateInfo NextState(int layer) => LayerAt(layer)?.Newest.Info ?? StateInfo.None;

    /// <summary>True from the request of a fade until its end.</summary>
    public bool IsInTransition(int layer) => LayerAt(layer)?.IsFading ?? false;

    /// <summary>Advances by hand, as the frame does: for a body that must be posed before it is next stepped.</summary>
    public void Step(float seconds)
    {
        if (layers.Length == 0)
            return;

        for (var i = 0; i < layers.Length; i++)
        {
            var fadeBegan = layers[i].Step(this, seconds);
            if (fadeBegan && i == 0)
                match = null;
        }

        if (seconds > 0f)
            MoveRoot();

        if (Culling == AnimatorCulling.CullCompletely && IsSeen?.Invoke() == false)
            return;

        pose = Pose.Rest(Skeleton);
        foreach (var layer in layers)
            layer.Apply(ref pose);

        WriteBones();
        if (OnIkPass is not null)
            RunIkPass();
    }

    protected override void OnEnabled() => World.Get<AnimationSystem>().Add(this);

    private LayerPlayer? LayerAt(int layer) => (uint)layer < layers.Length ? layers[layer] : null;

    // Positions too, since a ragdoll leaves its joints slightly apart.
    private void WriteBones()
    {
        Bones[0].SetLocal(pose.HipsPosition, pose[HumanBodyBones.Hips]);
        for (var bone = HumanBodyBones.Hips + 1; (int)bone < Skeleton.BoneCount; bone++)
            Bones[(int)bone].SetLocal(Skeleton.Offset(bone), pose[bone]);
    }
}
