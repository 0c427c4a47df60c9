namespace Kelvarin.Engine.Audio;

/// <summary>
/// Mono samples being synthesised. Start from <see cref="Noise"/> or a tone, shape it (each step changes this sound and returns
/// it), and layer the results: <c>Sound.Noise(0.2f).BandPass(900f).Decay(0.03f).Add(thump).Peak(0.8f)</c>.
/// </summary>
public sealed class Sound(float[] samples)
{
    private const float Step = 1f / Mixer.SampleRate;

    public float[] Samples { get; private set; } = samples;

    public float Length => Samples.Length * Step;

    public static int CountOf(float seconds) => Scalar.RoundToInt(seconds * Mixer.SampleRate);

    /// <summary>Hertz of a note number; 69 is the A at 440.</summary>
    public static float Note(float number) => 440f * MathF.Pow(2f, (number - 69f) / 12f);

    public static Sound Silence(float seconds) => new(new float[CountOf(seconds)]);

    public static Sound Noise(float seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Silence(seconds).Map((_, _) => random.NextSingle() * 2f - 1f);
    }

    public static Sound Tone(float seconds, float hertz, Wave wave = Wave.Sine) => Tone(seconds, _ => hertz, wave);

    /// <summary>A tone whose pitch is a function of time.</summary>
    public static Sound Tone(float seconds, Func<float, float> hertz, Wave wave = Wave.Sine)
    {
        var phase = 0f;
        return Silence(seconds).Map((time, _) =>
        {
            var advance = hertz(time) * Step;
            var value = Oscillate(wave, phase, advance);
            phase = (phase + advance) % 1f;
            return value;
        });
    }

    /// <summary>A value that moves from one level towards another, covering two thirds of the way in <paramref name="seconds"/>.</summary>
    public static Func<float, float> Glide(float from, float to, float seconds) =>
        time => to + (from - to) * MathF.Exp(-time / seconds);

    /// <summary>Replaces each sample by a function of its time and value.</summary>
    public Sound Map(Func<float, float, float> change)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = change(i * Step, Samples[i]);
        return this;
    }

    public Sound Gain(float factor) => Map((_, sample) => sample * factor);

    /// <summary>Scales so that the loudest sample has that level.</summary>
    public Sound Peak(float level) => Gain(level / MathF.Max(Samples.Max(MathF.Abs), 1e-6f));

    /// <summary>Struck: rises in <paramref name="attack"/>, then falls to a third in every <paramref name="seconds"/>.</summary>
    public Sound Decay(float seconds, float attack = 0.001f) =>
        Map((time, sample) => sample * (time < attack ? time / attack : MathF.Exp((attack - time) / seconds))).Fade(0f, 0.01f);

    /// <summary>Eases in from silence at the start and out to it at the end.</summary>
    public Sound Fade(float fadeIn, float fadeOut) => Map((time, sample) => sample
        * (time < fadeIn ? Scalar.SmoothStep(0f, 1f, time / fadeIn) : 1f)
        * (Length - time < fadeOut ? Scalar.SmoothStep(0f, 1f, (Length - time) / fadeOut) : 1f));

    /// <summary>Saturates: more body and grit at the same peak.</summary>
    public Sound Drive(float amount) => Map((_, sample) => MathF.Tanh(sample * amount) / MathF.Tanh(amount));

    public Sound LowPass(float hertz, float resonance = 0.7f) => LowPass(_ => hertz, resonance);

    public Sound LowPass(Func<float, float> hertz, float resonance = 0.7f) => Filtered(hertz, resonance, bands => bands.Low);

    public Sound BandPass(float hertz, float resonance = 1.5f) => BandPass(_ => hertz, resonance);

    public Sound BandPass(Func<float, float> hertz, float resonance = 1.5f) => Filtered(hertz, resonance, bands => bands.Band);

    public Sound HighPass(float hertz, float resonance = 0.7f) => Filtered(_ => hertz, resonance, bands => bands.High);

    /// <summary>Mixes another sound in from that time on, growing if need be.</summary>
    public Sound Add(Sound layer, float gain = 1f, float at = 0f)
    {
        var start = CountOf(at);
        Resize(Math.Max(Samples.Length, start + layer.Samples.Length));
        for (var i = 0; i < layer.Samples.Length; i++)
            Samples[start + i] += layer.Samples[i] * gain;
        return this;
    }

    /// <summary>Adds a diffuse tail that dies away in <paramref name="seconds"/>.</summary>
    public Sound Reverb(float seconds, float amount)
    {
        Resize(Samples.Length + CountOf(seconds));
        var tail = new Sound(new float[Samples.Length]);
        foreach (var delay in (int[])[1301, 1523, 1777, 1949, 2203, 2411])
        {
            var feedback = MathF.Pow(0.001f, delay * Step / seconds);
            var line = new float[Samples.Length];
            var dull = 0f;
            for (var i = delay; i < line.Length; i++)
            {
                dull += (line[i - delay] - dull) * 0.6f;
                line[i] = Samples[i - delay] + dull * feedback;
            }

            tail.Add(new Sound(line), 0.3f);
        }

        return Add(tail.Diffused(241).Diffused(557), amount);
    }

    /// <summary>Folds whatever lies past that length back onto the start, so that it repeats without a seam.</summary>
    public Sound Looped(float seconds)
    {
        var count = CountOf(seconds);
        for (var i = count; i < Samples.Length; i++)
            Samples[i % count] += Samples[i];
        return Resize(count);
    }

    /// <summary>Pads with silence, or cuts with a short fade.</summary>
    public Sound Lasting(float seconds) =>
        CountOf(seconds) >= Samples.Length ? Resize(CountOf(seconds)) : Resize(CountOf(seconds)).Fade(0f, MathF.Min(0.05f, seconds / 4f));

    private static float Oscillate(Wave wave, float phase, float advance) => wave switch
    {
        Wave.Triangle => 4f * MathF.Abs((phase + 0.75f) % 1f - 0.5f) - 1f,
        Wave.Saw => Saw(phase, advance),
        Wave.Square => Saw(phase, advance) - Saw((phase + 0.5f) % 1f, advance),
        _ => MathF.Sin(phase * MathF.Tau),
    };

    // The jump is rounded over one sample on either side, which keeps high notes from aliasing.
    private static float Saw(float phase, float advance)
    {
        var (after, before) = (MathF.Max(1f - phase / advance, 0f), MathF.Max(1f - (1f - phase) / advance, 0f));
        return 2f * phase - 1f + after * after - before * before;
    }

    private Sound Resize(int count)
    {
        var resized = Samples;
        Array.Resize(ref resized, count);
        Samples = resized;
        return this;
    }

    private Sound Diffused(int delay)
    {
        var input = Samples.ToArray();
        for (var i = 0; i < input.Length; i++)
            Samples[i] = -0.6f * input[i] + (i < delay ? 0f : input[i - delay] + 0.6f * Samples[i - delay]);
        return this;
    }

    private Sound Filtered(Func<float, float> hertz, float resonance, Func<(float Low, float Band, float High), float> pick)
    {
        var filter = new Filter();
        for (var i = 0; i < Samples.Length; i++)
        {
            if (i % 16 == 0)
                filter.Tune(hertz(i * Step), resonance);
            Samples[i] = pick(filter.Next(Samples[i]));
        }

        return this;
    }
}
