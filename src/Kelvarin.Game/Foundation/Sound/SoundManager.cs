/*
 * Static calls look up the instance and pass the work to it. Tracks play on the manager's own
 * music source, while sources handed in by callers first join a sound or a music set. The two
 * flags hold what is on, so a source that joins while its kind is off starts muted, and the mute
 * calls later reach it through its set. A scene load empties both sets.
 */
namespace Kelvarin.Game.Foundation;

/// <summary>
/// Plays the music and the interface's sounds, and remembers the other sources that played through it so that all can be muted.
/// The music source is on its object, the interface source on its first child. Without an instance nothing sounds.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>As a volume: leave the source's own. As a track number: any track.</summary>
    public const int Unspecified = -1;

    public required AudioClip[] BgMusic, loadMusic, gameMusic, IntenseGameMusic;

    private readonly HashSet<AudioSource> dynamicSoundSource = [];
    private readonly HashSet<AudioSource> dynamicMusicSource = [];
    private bool soundOn = true;
    private bool musicOn = true;

    private AudioSource audioSource => field ??= Require<AudioSource>();
    /// <summary>
    /// Needs a first child with an audio source on it; the lookup runs on first use and is then
    /// kept.
    /// </summary>
    private AudioSource buttonAudioSource => field ??= Transform.Children[0].Require<AudioSource>();

    /// <summary>
    /// Sets the flags only. The music source takes its flag when the next track starts, a sound
    /// source when it next plays through here.
    /// </summary>
    public static void Initialize(bool sound, bool music)
    {
        if (GetInstance() is { } manager)
            (manager.soundOn, manager.musicOn) = (sound, music);
    }

    /// <summary>
    /// Without an instance the null-conditional call skips its arguments too, so Instance is read
    /// only when there is one.
    /// </summary>
    public static void Play_BG_Music(int index) => GetInstance()?.PlayTrack(Instance.BgMusic, index, 1f);

    /// <summary>
    /// Passes the source's present volume back in, so load music is as loud as whatever set that
    /// volume last.
    /// </summary>
    public static void Play_Load_Music(int index) => GetInstance()?.PlayTrack(Instance.loadMusic, index, Instance.audioSource.Volume);

    public static void Play_Game_Music(int index) => GetInstance()?.PlayTrack(Instance.gameMusic, index, 0.35f);

    public static void Play_IntenseGame_Music(int index) => GetInstance()?.PlayTrack(Instance.IntenseGameMusic, index, 0.5f);

    public static void Stop_Music() => GetInstance()?.audioSource.Stop();

    public static void PlaySound(AudioSource audio, float Volume = Unspecified) => GetInstance()?.AddSoundSource(audio, Volume).Play();

    public static void PlayOneShot(AudioSource audio, AudioClip? clip, float Volume = Unspecified) =>
        GetInstance()?.AddSoundSource(audio, Volume).PlayOneShot(clip);

    public static void PlayMusic(AudioSource audio) => GetInstance()?.AddMusicSource(audio).Play();

    public static void PlayUIButtonSound(UISoundFx.ButtonSoundType type) => PlayInterface(UISoundFx.GetInstance()?.GetButonSound(type));

    public static void PlayUITabSound(UISoundFx.TabButtonSoundType type) => PlayInterface(UISoundFx.GetInstance()?.GetTabSound(type));

    public static void PlayActivitySound(UISoundFx.ActivitySoundType type) =>
        PlayInterface(UISoundFx.GetInstance()?.GetActivitySound(type));

    public static void MuteSound(bool mute)
    {
        if (GetInstance() is not { } manager)
            return;

        manager.soundOn = !mute;
        Mute(manager.buttonAudioSource, manager.dynamicSoundSource, mute);
    }

    public static void MuteMusic(bool mute)
    {
        if (GetInstance() is not { } manager)
            return;

        manager.musicOn = !mute;
        Mute(manager.audioSource, manager.dynamicMusicSource, mute);
    }

    /// <summary>Returns whether sound is now on.</summary>
    public static bool toggleSound()
    {
        // Passing the present state as the mute argument flips it: on gives mute true, which
        // stores false, and the next line answers false.
        MuteSound(GetInstance() is { soundOn: true });
        return GetInstance() is { soundOn: true };
    }

    /// <summary>Returns whether music is now on.</summary>
    public static bool toggleMusic()
    {
        MuteMusic(GetInstance() is { musicOn: true });
        return GetInstance() is { musicOn: true };
    }

    /// <summary>
    /// A source that outlives the load is out of reach of the mute calls until it plays through
    /// here again.
    /// </summary>
    protected override void SingletonAwake() => Listen(SceneDirector.Loaded, _ =>
    {
        dynamicSoundSource.Clear();
        dynamicMusicSource.Clear();
    });

    private static void PlayInterface(AudioClip? clip)
    {
        if (clip is null || GetInstance() is not { } manager)
            return;

        // The interface has one source, so a new clip replaces the last. PlaySound then applies
        // the sound flag.
        manager.buttonAudioSource.Clip = clip;
        PlaySound(manager.buttonAudioSource);
    }

    private static void Mute(AudioSource own, HashSet<AudioSource> registered, bool mute)
    {
        own.Mute = mute;
        // Sources that no longer test true are dropped first, so the loop sets Mute only on the
        // rest.
        registered.RemoveWhere(source => !source);
        foreach (var source in registered)
            source.Mute = mute;
    }

    private void PlayTrack(AudioClip[] tracks, int index, float volume)
    {
        // Any index but -1 is used as it stands: with three tracks 0 to 2 work and 3 throws.
        audioSource.Clip = index == Unspecified ? Rng.Pick(tracks) : tracks[index];
        (audioSource.Volume, audioSource.Mute) = (volume, !musicOn);
        audioSource.Play();
    }

    private AudioSource AddSoundSource(AudioSource audio, float volume)
    {
        dynamicSoundSource.Add(audio);
        audio.Mute = !soundOn;
        // Only exactly -1 leaves the volume alone; 0 is a real volume and silences the source.
        if (volume != Unspecified)
            audio.Volume = volume;
        return audio;
    }

    private AudioSource AddMusicSource(AudioSource audio)
    {
        // Acts only on a source new to the set, and only while music is off. After that MuteMusic
        // keeps it in step.
        if (dynamicMusicSource.Add(audio) && !musicOn)
            audio.Mute = true;
        return audio;
    }
}
