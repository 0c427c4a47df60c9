using System.Runtime.InteropServices;

namespace Kelvarin.Engine.Audio;

/// <summary>A world's sounds. Its clock runs and clips end without a device; a device pulls samples with <see cref="Render"/>.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    private const int MostVoices = 40;

    // The device plays this far behind the clock, so that what a frame schedules for "now" is still ahead of it.
    private const double Latency = 0.02;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    // Ended voices, handed out again; only the frame takes and returns them.
    private readonly Stack<Voice> spare = [];
    private double renderTime;
    private float limiterGain = 1f;

    public Mixer()
    {
        World.Current.On(FramePhase.Network, FollowClock);
        World.Current.On(FramePhase.Present, Update);
    }

    public static Mixer Current => World.Get<Mixer>();

    /// <summary>The audio clock, in seconds. The game's time scale does not touch it.</summary>
    public static double Clock => Time.RealExact;

    /// <summary>Set by the host before it starts to call <see cref="Render"/>.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Raised for every clip that starts, so that a scenario can listen without ears.</summary>
    public Signal<AudioClip, AudioSource> Started { get; } = new();

    /// <summary>Voices made so far. Ended ones are used again, so this grows only with the most that sound at once.</summary>
    public int VoicesMade { get; private set; }

    internal float Volume { get; set; } = 1f;

    internal List<AudioListener> Listeners { get; } = [];

    /// <summary>Fills the buffer with the next interleaved stereo samples. May be called from any thread.</summary>
    public void Render(Span<float> stereo)
    {
        var block = MemoryMarshal.Cast<float, Vector2>(stereo);
        block.Clear();
        lock (gate)
        {
            for (var i = 0; i < voices.Count; i++)
                voices[i].Render(block, renderTime, audible: i < MostVoices);
            renderTime += (double)block.Length / SampleRate;
        }

        foreach (ref var frame in block)
        {
            // A limiter: ducks at once under a peak and recovers in a fifth of a second.
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiterGain = MathF.Min(limiterGain + (1f - limiterGain) * 1e-4f, 0.98f / MathF.Max(peak, 1e-6f));
            frame *= limiterGain;
        }
    }

    internal Voice Start(AudioSource source, AudioClip clip, float gain, double start, float offset, bool loops)
    {
        if (!spare.TryPop(out var voice))
        {
            voice = new Voice();
            VoicesMade++;
        }

        voice.Begin(source, clip, gain, start, offset, loops);
        voice.Clip.Prepare();
        lock (gate)
            voices.Add(voice);

        Started.Raise(voice.Clip, voice.Source);
        return voice;
    }

    internal bool IsPlaying(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source && voice.EndTime > Clock)
                return true;
        }

        return false;
    }

    internal void Stop(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source && voice.EndTime > Clock)
                voice.EndAt(Clock);
        }
    }

    private void FollowClock()
    {
        lock (gate)
        {
            // The device's crystal and the frame clock drift apart. Small errors are only its buffering.
            var error = Clock - Latency - renderTime;
            renderTime += Math.Abs(error) > 0.25 ? error : Math.Abs(error) > 0.025 ? error * 0.1 : 0;
        }
    }

    private void Update()
    {
        lock (gate)
        {
            // With a device, an ended voice stays a little: it is still being heard, or fading out.
            var overdue = Clock - (HasDevice ? 0.5 : 0);
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].EndTime <= (voices[i].IsSpent ? Clock : overdue))
                    Recycle(i);
                else if (HasDevice)
                    voices[i].Locate(AudioListener.Active, Volume);
            }

            if (HasDevice && voices.Count > MostVoices)
                voices.Sort(ByImportance);
        }
    }

    private static int ByImportance(Voice a, Voice b) => b.Importance.CompareTo(a.Importance);

    private void Recycle(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        voice.Source.Forget(voice);
        voice.Release();
        spare.Push(voice);
    }
}
