namespace Kelvarin.Game.Weapons.Ricora;

/// <summary>
/// The run-time voice of one layer: a looping source, and the end voice of the last burst or shot. End voices that have
/// played out are kept under the layer and used again, so that sustained fire makes no objects.
/// </summary>
public sealed class GunSoundSourceElement
{
    public readonly GunSoundSetting setting;
    public readonly GunSoundSetting.GunSoundElement element;
    public readonly GunSoundSource source;
    public readonly SceneObject gameObject;
    public readonly AudioSource loopAudioSource;
    public AudioSource? endAudioSource;
    public readonly float maxEndSoundDuration;
    public bool looping;

    // Every shot's end voice takes the same closed curves; they are built again only when the layer's curves change.
    private readonly ClosedCurve rolloff = new(), spatialBlend = new(), lowPass = new();
    private readonly List<AudioSource> ends = [];
    private readonly List<Fade> fades = [];

    public GunSoundSourceElement(GunSoundSetting setting, GunSoundSetting.GunSoundElement element, GunSoundSource source)
    {
        (this.setting, this.element, this.source) = (setting, element, source);
        gameObject = source.SceneObject.AddChild(element.name);
        loopAudioSource = gameObject.Add(new AudioSource());
        Configure(loopAudioSource);
        loopAudioSource.Loop = true;
        maxEndSoundDuration = element.endClips.Select(clip => clip?.Length ?? 0f).DefaultIfEmpty(0f).Max();
        if (element.useLowPassFilter)
            ApplyLowPass(loopAudioSource);
    }

    /// <summary>Starts the loop at a random shot boundary inside its clip, so that bursts do not all begin alike.</summary>
    public void PlayLoopSound(double startTime, float interval)
    {
        loopAudioSource.Stop();
        if (endAudioSource)
            FadeOut(endAudioSource, interval);
        endAudioSource = null;
        if (element.loopClips.Length == 0)
            return;

        var clip = Rng.Pick(element.loopClips);
        var shots = clip is null ? 1f : clip.Length / interval;
        var whole = (int)MathF.Round(shots);
        var first = whole > 0 ? Rng.Range(0, whole) : 0;
        loopAudioSource.Clip = clip;
        loopAudioSource.Loop = true;
        loopAudioSource.StartOffset = first * interval;
        loopAudioSource.PlayAt(startTime);
        looping = true;
    }

    public void MakeLoopEndSwitch(double switchTime)
    {
        EndLoopAt(switchTime);
        endAudioSource = CreateEnd();
        endAudioSource.PlayAt(switchTime);
        endAudioSource.Volume = source.ElementVolume * (element.isReverb ? source.reverbVolume : 1f) * element.volume;
        PushSettings();
    }

    public void EndLoopAt(double switchTime)
    {
        loopAudioSource.StopAt(switchTime);
        looping = false;
    }

    /// <summary>The last shot's tail fades out under the new one; a tail that has played out is free for a later shot.</summary>
    public void PlayOneShotSound()
    {
        if (endAudioSource)
            FadeOut(endAudioSource, 0.1f);
        endAudioSource = CreateEnd();
        endAudioSource.Play();
    }

    /// <summary>Moves the fading end voices on; one that has faded out is stopped and becomes free.</summary>
    public void UpdateFades()
    {
        var now = Time.Now;
        for (var i = fades.Count - 1; i >= 0; i--)
        {
            var fade = fades[i];
            if (!fade.Voice)
            {
                fades.RemoveAt(i);
            }
            else if (now < fade.End)
            {
                fade.Voice.Volume = (fade.End - now) / fade.Length * fade.From;
            }
            else
            {
                fade.Voice.Volume = 0f;
                fade.Voice.Stop();
                fades.RemoveAt(i);
            }
        }
    }

    public void SetVolume(float gain)
    {
        loopAudioSource.Volume = gain * element.volume;
        if (endAudioSource)
            endAudioSource.Volume = gain * element.volume;
    }

    public void PushSettings()
    {
        Push(loopAudioSource);
        if (endAudioSource)
            Push(endAudioSource);
    }

    /// <summary>Custom roll-off along the layer's curves, each held flat past the maximum distance.</summary>
    public void Configure(AudioSource voice)
    {
        voice.Loop = false;
        voice.Volume = element.volume * source.volume;
        voice.RolloffCurve = rolloff.Of(element.volumeCurve);
        voice.SpatialBlendCurve = spatialBlend.Of(element.spatialBlendCurve);
        Push(voice);
    }

    public void ApplyLowPass(AudioSource voice)
    {
        voice.LowPassCurve = element.useLowPassFilter ? lowPass.Of(element.lowPassFilterCurve) : null;
        voice.LowPassResonance = element.lowpassResonanceQ;
    }

    public void Destroy()
    {
        if (gameObject)
            gameObject.DestroyNow();
    }

    private void Push(AudioSource voice)
    {
        voice.Group = source.outputAudioMixerGroup;
        voice.Priority = source.priority;
        voice.MaxDistance = source.maxDistance;
    }

    /// <summary>A curve that ends before distance 1 gets a flat last key and a copy of it at 1.</summary>
    internal static Curve Closed(Curve curve)
    {
        var keys = curve.Keys.ToArray();
        if (keys.Length == 0 || keys[^1].Time > 1f)
            return curve;

        keys[^1] = keys[^1] with { OutSlope = 0f };
        var closed = new Curve(keys);
        closed.Add(new Curve.Key(1f, keys[^1].Value));
        return closed;
    }

    private AudioSource CreateEnd()
    {
        var end = FreeEnd();
        if (end is null)
        {
            end = gameObject.AddChild("end").Add(new AudioSource());
            ends.Add(end);
        }

        Configure(end);
        end.Clip = element.endClips.Length > 0 ? Rng.Pick(element.endClips) : null;
        end.LowPassCurve = null;
        if (end.Clip is not null && element.useLowPassFilter)
            ApplyLowPass(end);
        return end;
    }

    // An end voice is free once it is neither the current one, nor fading, nor sounding or scheduled.
    private AudioSource? FreeEnd()
    {
        for (var i = ends.Count - 1; i >= 0; i--)
        {
            var end = ends[i];
            if (!end)
                ends.RemoveAt(i);
            else if (end != endAudioSource && !IsFading(end) && !end.IsPlaying)
                return end;
        }

        return null;
    }

    private void FadeOut(AudioSource voice, float seconds)
    {
        if (IsFading(voice))
            return;

        if (seconds <= 0f)
        {
            voice.Stop();
            return;
        }

        fades.Add(new Fade(voice, voice.Volume, Time.Now + seconds, seconds));
    }

    private bool IsFading(AudioSource voice)
    {
        foreach (var fade in fades)
        {
            if (fade.Voice == voice)
                return true;
        }

        return false;
    }

    private readonly record struct Fade(AudioSource Voice, float From, float End, float Length);
}
