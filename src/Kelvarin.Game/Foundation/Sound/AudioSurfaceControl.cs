namespace Kelvarin.Game.Foundation;

/// <summary>The pooled voice of a surface: it plays one footfall and goes back to the pool when it is silent.</summary>
public sealed class AudioSurfaceControl : Component
{
    public AudioSource? source;

    /// <summary>It has played since it was last spawned.</summary>
    public bool isWorking;

    public MixerGroup? outputAudioMixerGroup
    {
        get => Source?.Group;
        set => Source?.Group = value;
    }

    private AudioSource? Source => source ??= Get<AudioSource>();

    public void PlayOneShot(AudioClip clip)
    {
        Source?.PlayOneShot(clip);
        isWorking = true;
    }

    protected override void Update()
    {
        if (!isWorking || Source is { IsPlaying: true })
            return;

        isWorking = false;
        PoolManager.Despawn(SceneObject);
    }
}
