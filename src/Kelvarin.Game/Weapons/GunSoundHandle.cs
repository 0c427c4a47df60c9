namespace Kelvarin.Game.Weapons;

/// <summary>A single fire-sound voice that fades out over real time and then stops itself.</summary>
public sealed class GunSoundHandle : Component
{
    public AudioSource? audioSource;

    /// <summary>Full volume of the voice; taken from the source when it is first used.</summary>
    public float startVolume;
    public Interpolator? interpolator;

    /// <summary>Seconds of fade-out after <see cref="Play(AudioClip, GunAudioSource)"/> and <see cref="LocalPlay"/>.</summary>
    public float weaponFallOff = 0.5f;

    public void Play(AudioClip clip, GunAudioSource settings)
    {
        var voice = Source();
        interpolator = Holding();
        startVolume = voice.Volume = settings.volume;
        (voice.Priority, voice.Pitch, weaponFallOff, voice.Clip) = (settings.priority, settings.pitch, settings.WeaponSoundFadeOutTime, clip);
        if (!SceneObject.IsActive)
            return;

        voice.Play();
        interpolator.MoveTo(0f, weaponFallOff);
    }

    public void Play(AudioClip clip, float fadeOutTime)
    {
        var voice = Source();
        voice.Volume = startVolume;
        interpolator = Holding();
        voice.Clip = clip;
        voice.Play();
        if (!SceneObject.IsActive)
            return;

        voice.Play();
        interpolator.MoveTo(0f, fadeOutTime);
    }

    public void Play(float fadeOutTime)
    {
        var voice = Source();
        voice.Volume = startVolume;
        interpolator = Holding();
        voice.Play();
        FadeOut(fadeOutTime);
    }

    /// <summary>From a random point of the clip, at full volume, until stopped or faded.</summary>
    public void Play()
    {
        var voice = Source();
        voice.StartOffset = Rng.Range(0f, voice.Clip?.Length ?? 0f);
        voice.Play();
        voice.Volume = startVolume;
        interpolator = Holding();
    }

    public void FadeOut(float fadeOutTime)
    {
        Source().Volume = startVolume;
        interpolator = Holding();
        interpolator.MoveTo(0f, fadeOutTime);
    }

    public void PlayOneShot(AudioClip clip) => audioSource?.PlayOneShot(clip);

    /// <summary>Needs an earlier play, which made the fade.</summary>
    public void LocalPlay()
    {
        audioSource?.Play();
        interpolator?.MoveTo(0f, weaponFallOff);
    }

    /// <summary>0 drops the voice at once, to be killed on the next frame.</summary>
    public void Stop(float fadeOutTime)
    {
        Source();
        if (fadeOutTime != 0f)
            interpolator?.MoveTo(0f, fadeOutTime);
        else
            interpolator?.SetValue(0f);
    }

    public void Kill()
    {
        var voice = Source();
        voice.Stop();
        voice.Volume = startVolume;
        interpolator = null;
    }

    public void Despawn() => PoolManager.Despawn(SceneObject);

    protected override void Update()
    {
        if (interpolator is not { } fade || !audioSource)
            return;

        if (fade.IsMoving())
            audioSource.Volume = startVolume * fade.GetValue();
        else if (fade.GetValue() == 0f)
            Kill();
    }

    private static Interpolator Holding()
    {
        var fade = new Interpolator(1f, Interpolator.CurveType.Linear);
        fade.SetValue(1f);
        return fade;
    }

    private AudioSource Source()
    {
        if (audioSource)
            return audioSource;

        audioSource = Require<AudioSource>();
        startVolume = audioSource.Volume;
        return audioSource;
    }
}
