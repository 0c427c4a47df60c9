namespace Kelvarin.Game.Character;

/// <summary>
/// A character's footsteps: two trigger spheres at the feet report the ground they touch, and each footfall sounds as
/// that ground's surface. Feet must alternate: the same foot twice sounds once.
/// </summary>
public sealed class CharacterAudio : Component
{
    /// <summary>The foot spheres' radius, in metres.</summary>
    private const float SensorRadius = 0.15f;

    public FootStepTrigger? leftFootTrigger;
    public FootStepTrigger? rightFootTrigger;
    public AudioComponent? audioComponent;
    public bool debugTextureName;

    /// <summary>The foot that sounded last.</summary>
    public Transform? currentStep;

    public PlayerController? playerController;

    /// <summary>Footsteps sound only while this is set.</summary>
    public bool isEnabled;

    private bool destroyedOnce;

    public void EnableComponent(PlayerController controller) => Switch(controller, true);

    public void DisableComponent(PlayerController controller) => Switch(controller, false);

    public void StepOnTerrain(AudioImpactObject step)
    {
        if (!Sounds(step) || AudioManager.GetInstance() is not { } manager)
            return;

        var index = manager.GetMainTexture(step);
        if (index == -1)
            return;

        step.name = manager.GetMainTextureName(index, debugTextureName);
        if (debugTextureName)
            Log.Info(step.name);
        manager.PlayFootFallSound(step);
    }

    public void StepOnMesh(AudioImpactObject step)
    {
        if (!Sounds(step))
            return;

        if (debugTextureName)
            Log.Info(step.name);
        AudioManager.GetInstance()?.PlayFootFallSound(step);
    }

    /// <summary>Builds the foot spheres and the voice marker on the humanoid's bones, replacing any there were.</summary>
    public void CheckForColliders()
    {
        if (!destroyedOnce)
        {
            DestroyAudioComponent();
            destroyedOnce = true;
        }

        if (Get<Animator>() is not { } animator)
            return;

        leftFootTrigger = FootSensor(animator, HumanBodyBones.LeftFoot);
        rightFootTrigger = FootSensor(animator, HumanBodyBones.RightFoot);

        var voice = animator.GetBone(HumanBodyBones.Spine).SceneObject.AddChild("AudioComponent");
        voice.Layer = Layers.IgnoreRaycast;
        voice.Add(new AudioSource { Loop = false, SpatialBlend = 1f });
        audioComponent = voice.Add(new AudioComponent());
    }

    public void DestroyAudioComponent()
    {
        leftFootTrigger?.SceneObject.DestroyNow();
        rightFootTrigger?.SceneObject.DestroyNow();
        audioComponent?.SceneObject.DestroyNow();
        (leftFootTrigger, rightFootTrigger, audioComponent) = (null, null, null);
    }

    protected override void Start()
    {
        if (!leftFootTrigger && !rightFootTrigger)
        {
            Log.Info("Missing FootStep Sphere Trigger, please unfold the FootStep Component to create the triggers.");
            return;
        }

        if (leftFootTrigger?.trigger is not { } left || rightFootTrigger?.trigger is not { } right)
        {
            Log.Info("NO COLLIDER IS ATTACHED TO THE OBJECT.");
            return;
        }

        (left.IsTrigger, right.IsTrigger) = (true, true);
        left.IgnoreCollision(right);

        // The feet would otherwise step on the body's own capsules and bones.
        foreach (var own in GetAllInChildren<Collider>())
        {
            if (own == left || own == right)
                continue;

            left.IgnoreCollision(own);
            right.IgnoreCollision(own);
        }
    }

    protected override void OnDestroyed() => DestroyAudioComponent();

    private void Switch(PlayerController controller, bool enable)
    {
        (playerController, isEnabled) = (controller, enable);
        if (leftFootTrigger?.trigger is { } left)
            left.Enabled = enable;
        if (rightFootTrigger?.trigger is { } right)
            right.Enabled = enable;
    }

    private bool Sounds(AudioImpactObject step)
    {
        if (!isEnabled || currentStep == step.sender)
            return false;

        currentStep = step.sender;
        return true;
    }

    private FootStepTrigger FootSensor(Animator animator, HumanBodyBones bone)
    {
        var foot = animator.GetBone(bone);
        var existing = foot.SceneObject.GetInChildren<FootStepTrigger>(includeInactive: true);
        if (existing)
            return existing;

        var sensor = foot.SceneObject.AddChild($"{bone}_trigger");
        sensor.Layer = Layers.Triggers;
        sensor.Transform.SetPose(foot.Position with { Y = Transform.Position.Y }, Transform.Rotation);
        // The listener first, or the collider would be registered with nobody to tell.
        var trigger = sensor.Add(new FootStepTrigger());
        sensor.Add(new RigidBody { IsKinematic = true, UsesGravity = false });
        sensor.Add(new SphereCollider { Radius = SensorRadius, IsTrigger = true });
        return trigger;
    }
}
