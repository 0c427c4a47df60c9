namespace Kelvarin.Game.Foundation;

/// <summary>One kind of ground: its footfalls, the names of the materials it covers, and its dust and foot marks.</summary>
public sealed partial class AudioSurface
{
    /// <summary>Steeper ground than this takes no foot mark.</summary>
    private const float MaxMarkSlope = 45f;

    /// <summary>A voice with an <see cref="AudioSurfaceControl"/>. Without one the surface is silent.</summary>
    public Template? audioSource;

    public MixerGroup? audioMixerGroup;

    /// <summary>Fragments of material or texture names, matched case-sensitively.</summary>
    public List<string> TextureOrMaterialNames = [];

    public List<AudioClip> audioClips = [];

    /// <summary>Spawned at the foot on ground of <see cref="stepLayer"/>.</summary>
    public Template? particleObject;

    public bool useStepMark;
    public Template? stepMark;
    public LayerMask stepLayer = LayerMask.Castable;

    /// <summary>Seconds that a foot mark lasts.</summary>
    public float timeToDestroy = 5f;

    public List<AudioSurfaceEvent> audioSurfaceEvents = [];
    public ShuffleBag randomSource = new();

    /// <summary>One footfall at the foot, with its dust and mark.</summary>
    public void PlayRandomClip(AudioImpactObject step)
    {
        if (audioClips.Count == 0 || audioSource is null)
            return;

        var foot = step.sender.Position;
        var voice = PoolManager.Spawn(audioSource, foot, Quaternion.Identity).Get<AudioSurfaceControl>();
        if (voice is null)
            return;

        if (audioMixerGroup is not null)
            voice.outputAudioMixerGroup = audioMixerGroup;

        var index = randomSource.Next(audioClips.Count);
        if (particleObject is not null && step.ground && stepLayer.Contains(step.ground.Layer))
            SpawnedEffects.Hold(PoolManager.Spawn(particleObject, foot, step.sender.Rotation));

        if (useStepMark)
            StepMark(step);

        voice.PlayOneShot(audioClips[index]);
    }

    /// <summary>Named events play nothing.</summary>
    public void PlayRandomClip(string eventID)
    {
    }

    /// <summary>Leaves a foot mark on ground that is not too steep. Answers whether it did.</summary>
    public bool StepMark(AudioImpactObject step)
    {
        var foot = step.sender;
        if (stepMark is null || !Cast.Ray(foot.Position + Vector3.Up * 0.1f, -foot.Up, out var hit, 1f, stepLayer))
            return false;

        if (Vector3.Angle(hit.Normal, Vector3.Up) > MaxMarkSlope)
            return false;

        var rotation = Quaternion.FromTo(foot.Up, hit.Normal) * foot.Rotation;
        var mark = SpawnedEffects.Hold(PoolManager.Spawn(stepMark, hit.Point, rotation));
        PoolManager.Despawn(mark, timeToDestroy);
        return true;
    }
}
