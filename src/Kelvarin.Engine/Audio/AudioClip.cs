namespace Kelvarin.Engine.Audio;

/// <summary>A sound of known length. Its samples are made when a device first needs them, so a headless world never pays.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;
    private int isRequested;

    /// <summary>A synthesised mono clip, cut or padded to that length.</summary>
    public AudioClip(string name, float seconds, Func<Sound> synthesise)
        : this(name, Sound.CountOf(seconds), 1, Mixer.SampleRate, () => synthesise().Lasting(seconds).Samples) { }

    /// <summary>A clip of ready, interleaved samples.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, samples.Length / channels, channels, sampleRate, () => samples) => _ = Samples;

    private AudioClip(string name, int frames, int channels, int sampleRate, Func<float[]> make)
    {
        (Name, Frames, Channels, SampleRate) = (name, frames, channels, sampleRate);
        samples = new Lazy<float[]>(make);
    }

    public string Name { get; }
    public int Frames { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public float[] Samples => samples.Value;

    internal bool IsReady => samples.IsValueCreated;

    /// <summary>Has the samples made in the background, if anyone is there to hear them.</summary>
    public void Prepare()
    {
        if (Mixer.Current.HasDevice && Interlocked.Exchange(ref isRequested, 1) == 0)
            Task.Run(() => Samples);
    }

    public override string ToString() => Name;
}
