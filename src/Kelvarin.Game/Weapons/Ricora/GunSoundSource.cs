/*
 * Builds one element per layer of a setting and drives them all from one audio clock. Play
 * rebuilds the elements when the setting has changed, picks layers by the environment's bit mask
 * and starts their loops or one-shot sounds. A counted burst gets its switch to the tails at once,
 * while an endless loop sets needStop and gets it from Stop, which relies on the start time and
 * mask stored by the last Play. Update refreshes fades and distance gain, and the property setters
 * push changes into the existing elements.
 */
namespace Kelvarin.Game.Weapons.Ricora;

/// <summary>
/// Plays a <see cref="GunSoundSetting"/>: an automatic loops its shots on the audio clock and hands over to the tails at a
/// shot boundary, a one-shot weapon plays only the tails.
/// </summary>
public sealed class GunSoundSource : Component
{
    public GunSoundSetting? setting;

    /// <summary>Shots per <see cref="Play()"/>; 0 or less loops until <see cref="Stop"/>.</summary>
    public int shot;

    /// <summary>Master gain over distance, as a share of <see cref="maxDistance"/>.</summary>
    public Curve rolloff = Curve.Linear((0f, 1f), (1f, 0f));

    /// <summary>Chooses the layer mask at the next play.</summary>
    public EnvironmentType environmentType;
    public bool playOnAwake;
    public bool destroyAfterStop;

    /// <summary>
    /// In the order of the setting's sounds, so an index here is also the layer's bit in the mask.
    /// </summary>
    private readonly List<GunSoundSourceElement> elements = [];
    private MixerGroup? mixerGroup;
    private int voicePriority = 128;
    private float distance = 500f;
    private float masterVolume = 1f;
    private float reverbGain = 1f;
    private float lastElementVolume = 1f;
    private float lastDistanceFromListener;
    /// <summary>
    /// Kept because environmentType may change during a loop, while Stop must reach the layers that
    /// were started.
    /// </summary>
    private ulong lastEnvironmentMask;
    private double switchTime;
    private double startTime;
    /// <summary>
    /// The setting the elements were built from; a different one makes the next Play rebuild them.
    /// </summary>
    private GunSoundSetting? lastSetting;

    public MixerGroup? outputAudioMixerGroup
    {
        get => mixerGroup;
        set
        {
            mixerGroup = value;
            PushVoiceSettings();
        }
    }

    public int priority
    {
        get => voicePriority;
        set
        {
            voicePriority = value;
            PushVoiceSettings();
        }
    }

    /// <summary>Audible distance, and the distance by which every curve is normalised.</summary>
    public float maxDistance
    {
        get => distance;
        set
        {
            // The elements are told at once; the rolloff gain follows at the next Update, Play or
            // volume change.
            distance = value;
            PushVoiceSettings();
        }
    }

    public float volume
    {
        get => masterVolume;
        set
        {
            masterVolume = Scalar.Clamp01(value);
            UpdateDistanceAndVolume();
        }
    }

    /// <summary>Extra gain of the reverb layers.</summary>
    public float reverbVolume
    {
        get => reverbGain;
        set
        {
            reverbGain = Scalar.Clamp01(value);
            UpdateDistanceAndVolume();
        }
    }

    /// <summary>The longest end clip of all layers.</summary>
    public float maxEndSoundDuration { get; private set; }

    /// <summary>An endless loop is running and waits for <see cref="Stop"/>.</summary>
    public bool needStop { get; private set; }

    public bool needDestroy => destroyAfterStop;

    public float shotLoopInterval => setting?.shotLoopInterval ?? 0f;

    internal float ElementVolume => lastElementVolume;

    public void Play() => Play(shot);

    public void Play(int shot)
    {
        // Restarting an endless loop would move startTime, from which Stop counts the shot
        // boundaries.
        if (needStop)
            return;

        // Comes before the null check, so that a setting cleared since the last play still has its
        // old elements destroyed.
        if (setting != lastSetting)
            SetSetting(setting);
        if (setting is not { } current)
            return;

        // One reading serves all layers, so their loops share the same shot boundaries.
        startTime = Mixer.Clock;
        var mask = current.GetEnvironmentMask(environmentType);
        var interval = current.shotLoopInterval;
        if (!current.isOneShot)
        {
            for (var i = 0; i < elements.Count; i++)
            {
                if (_NeedPlay(mask, i))
                    elements[i].PlayLoopSound(startTime, interval);
            }

            if (shot <= 0)
            {
                switchTime = double.MinValue;
                needStop = true;
            }
            else
            {
                // Three shots at 0.1 s switch 0.3 s after the start. needStop stays false, so Stop
                // leaves a counted burst alone.
                switchTime = startTime + interval * shot;
                for (var i = 0; i < elements.Count; i++)
                {
                    if (_NeedPlay(mask, i))
                        elements[i].MakeLoopEndSwitch(switchTime);
                }

                // The object outlives the burst, the longest tail and a spare second: 0.3 + 2 + 1
                // gives 3.3 s.
                if (destroyAfterStop)
                    _DestroyAudioSourceObject(SceneObject, interval * shot + maxEndSoundDuration + 1f);
            }
        }
        else
        {
            for (var i = 0; i < elements.Count; i++)
            {
                if (_NeedPlay(mask, i))
                    elements[i].PlayOneShotSound();
            }

            if (destroyAfterStop)
                _DestroyAudioSourceObject(SceneObject, maxEndSoundDuration + 1f);
        }

        lastEnvironmentMask = mask;
        UpdateDistanceAndVolume();
    }

    /// <summary>Ends an endless loop at the next shot boundary, so that no shot is cut.</summary>
    public void Stop()
    {
        if (!needStop)
            return;

        needStop = false;
        var now = Mixer.Clock;
        var interval = shotLoopInterval;
        // With 0.1 s per shot and 0.25 s elapsed, two intervals are complete and the switch falls
        // at 0.3 s. Without an interval the division is skipped and the switch time is startTime.
        var shots = interval > 0f ? Math.Floor((now - startTime) / interval) : 0;
        switchTime = startTime + interval * (shots + 1);
        for (var i = 0; i < elements.Count; i++)
        {
            // A layer outside the last mask may still loop from an earlier play in another
            // environment, so it is ended at the same boundary.
            if (_NeedPlay(lastEnvironmentMask, i))
                elements[i].MakeLoopEndSwitch(switchTime);
            else if (elements[i].looping)
                elements[i].EndLoopAt(switchTime);
        }

        // An endless loop schedules its removal only here, adding the wait that remains until the
        // switch.
        if (destroyAfterStop)
            _DestroyAudioSourceObject(SceneObject, maxEndSoundDuration + (float)(switchTime - now) + 1f);
    }

    public bool _NeedPlayInEnvironmentType(EnvironmentType env, int index) =>
        setting is { } current && _NeedPlay(current.GetEnvironmentMask(env), index);

    public bool _NeedPlayInCurrentEnvironmentType(int index) => _NeedPlayInEnvironmentType(environmentType, index);

    public void _Clear()
    {
        // Must run first: it reads the interval from the setting and needs the elements that are
        // destroyed below.
        Stop();
        setting = null;
        SetSetting(null);
    }

    public AudioSource? _UpdateElementAudioSource(int index)
    {
        if (index < 0 || index >= elements.Count)
            return null;

        var element = elements[index];
        element.Configure(element.loopAudioSource);
        _UpdateElementLowpassFilter(index);
        return element.loopAudioSource;
    }

    /// <summary>
    /// Sets layer volume times master volume, without distance or reverb gain.
    /// </summary>
    public void _UpdateElementAudioVolume(int index)
    {
        if (index >= 0 && index < elements.Count)
            elements[index].loopAudioSource.Volume = elements[index].element.volume * masterVolume;
    }

    public void _UpdateElementLowpassFilter(int index)
    {
        if (index >= 0 && index < elements.Count)
            elements[index].ApplyLowPass(elements[index].loopAudioSource);
    }

    public void _DestroyAudioSourceObject(SceneObject target, float t) => StartRoutine(_DestroyInTime(target, t));

    public static IEnumerator<Wait> _DestroyInTime(SceneObject target, float t)
    {
        yield return Wait.Seconds(t);
        // Something else may have destroyed the target during the wait.
        if (target)
            target.DestroyNow();
    }

    public void _FadeOutAndDestroyObject(AudioSource voice, float t) => StartRoutine(_FadeOut(voice, t, true));

    public static IEnumerator<Wait> _FadeOut(AudioSource voice, float t, bool destroy)
    {
        var from = voice.Volume;
        var end = Time.Now + t;
        // Falls linearly from the starting volume: 0.5 s into a 2 s fade from 0.8 gives 0.6. A
        // zero duration skips the loop, so nothing is divided by it.
        while (Time.Now < end && voice)
        {
            voice.Volume = (end - Time.Now) / t * from;
            yield return Wait.Frame;
        }

        if (!voice)
            yield break;

        voice.Volume = 0f;
        if (destroy)
            voice.SceneObject.DestroyNow();
    }

    protected override void Wake()
    {
        setting?.InitCheck();
        if (playOnAwake)
            Play(shot);
    }

    protected override void Update()
    {
        foreach (var element in elements)
            element.UpdateFades();
        UpdateDistanceAndVolume();
    }

    /// <summary>
    /// Mask 5 plays layers 0 and 2. The index wraps at 64, so layer 64 shares the bit of layer 0.
    /// </summary>
    private static bool _NeedPlay(ulong mask, int index) => (mask >> (index % 64) & 1UL) != 0;

    private void SetSetting(GunSoundSetting? next)
    {
        lastSetting = next;
        foreach (var element in elements)
            element.Destroy();
        elements.Clear();
        maxEndSoundDuration = 0f;
        if (next is null)
            return;

        // The layers' clip arrays are empty until this call, so it precedes building the elements.
        next.InitCheck();
        foreach (var layer in next.sounds)
        {
            var element = new GunSoundSourceElement(next, layer, this);
            elements.Add(element);
            maxEndSoundDuration = MathF.Max(maxEndSoundDuration, element.maxEndSoundDuration);
        }
    }

    private void UpdateDistanceAndVolume()
    {
        // Without an active listener the last known distance stays in use, 0 at first.
        if (AudioListener.Active is { } listener)
            lastDistanceFromListener = Vector3.Distance(listener.Transform.Position, Transform.Position);

        // At 125 of 500 units the default rolloff gives 0.75; a master volume of 0.8 makes that
        // 0.6, and a reverb volume of 0.5 leaves reverb layers 0.3. The lower bound keeps a zero
        // maximum distance from dividing by zero.
        lastElementVolume = masterVolume * rolloff.Evaluate(Scalar.Clamp01(lastDistanceFromListener / MathF.Max(distance, 0.01f)));
        foreach (var element in elements)
            element.SetVolume(lastElementVolume * (element.element.isReverb ? reverbGain : 1f));
    }

    private void PushVoiceSettings()
    {
        foreach (var element in elements)
            element.PushSettings();
    }
}
