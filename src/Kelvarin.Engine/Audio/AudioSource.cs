namespace Kelvarin.Engine.Audio;

/// <summary>Plays one clip, and any number of one-shots over it, from its object's place. Disabling it stops them all.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set => field = Scalar.Clamp01(value); } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Mute { get; set; }
    public bool Loop { get; set; }
    public bool PlaysWhenEnabled { get; set; }
    public MixerGroup? Group { get; set; }

    /// <summary>When too many sounds play at once, lower numbers are kept first.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>0 is heard flat, as music is; 1 comes from the object's direction and fades with distance.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Nearer than this it gets no louder.</summary>
    public float MinDistance { get; set; } = 2f;

    /// <summary>It is silent from here on. The three curves run from 0 at the listener to 1 at this distance.</summary>
    public float MaxDistance { get; set; } = 60f;

    /// <summary>Replaces the natural fading with distance.</summary>
    public Curve? RolloffCurve { get; set; }

    /// <summary>Replaces <see cref="SpatialBlend"/>.</summary>
    public Curve? SpatialBlendCurve { get; set; }

    /// <summary>The filter's cutoff as a share of 22 kHz. None means no filter.</summary>
    public Curve? LowPassCurve { get; set; }

    public float LowPassResonance { get; set; } = 1f;

    /// <summary>Seconds into the clip at which the next play starts.</summary>
    public float StartOffset { get; set; }

    /// <summary>Its clip or a one-shot is sounding or scheduled. This ends on time without a device too.</summary>
    public bool IsPlaying => Mixer.Current.IsPlaying(this);

    public void Play() => PlayAt(Mixer.Clock);

    /// <summary>Starts the clip at a time on <see cref="Mixer.Clock"/>.</summary>
    public void PlayAt(double time)
    {
        voice?.EndAt(double.MinValue);
        voice = IsHeard(Clip) ? Mixer.Current.Start(this, Clip!, 1f, time, StartOffset, Loop) : null;
        StartOffset = 0f;
    }

    /// <summary>Ends the playing clip at a time on <see cref="Mixer.Clock"/>.</summary>
    public void StopAt(double time) => voice?.EndAt(time);

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (IsHeard(clip))
            Mixer.Current.Start(this, clip!, volumeScale, Mixer.Clock, offset: 0f, loops: false);
    }

    public void Stop() => Mixer.Current.Stop(this);

    /// <summary>The mixer takes an ended voice back for another source.</summary>
    internal void Forget(Voice ended)
    {
        if (voice == ended)
            voice = null;
    }

    protected override void OnEnabled()
    {
        Clip?.Prepare();
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled() => Stop();

    // Not IsRunning: a sibling's enable hook may play before this component's own has run.
    private bool IsHeard(AudioClip? clip) => clip is { Frames: > 0 } && Enabled && SceneObject.IsActive;
}
