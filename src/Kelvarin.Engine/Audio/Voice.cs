namespace Kelvarin.Engine.Audio;

/// <summary>
/// One playing of a clip. The frame sets its levels; the device's thread renders it, under the mixer's lock. The mixer keeps
/// ended voices and hands them out again, so that a shot or a footstep allocates nothing.
/// </summary>
internal sealed class Voice
{
    // Levels glide over about three milliseconds, so that no change or stop clicks.
    private const float Glide = 1f / 150f;
    private const float Inaudible = 1e-4f;

    private AudioSource source = null!;
    private AudioClip clip = null!;
    private float gain;
    private double start;
    private bool loops;
    private double position;
    private double cutTime;
    private double speed;
    private float cutoff;
    private float resonance;
    private Vector2 levels;
    private Vector2? heardLevels;
    private Filter filter;

    public AudioSource Source => source;
    public AudioClip Clip => clip;

    /// <summary>What competes for the limited number of rendered voices.</summary>
    public float Importance { get; private set; }

    /// <summary>When it is over by the clock, whether or not anything renders it.</summary>
    public double EndTime => Math.Min(cutTime, NaturalEnd);

    public bool IsSpent { get; private set; }

    private double NaturalEnd { get; set; }

    /// <summary>Makes this a fresh playing, with nothing left of the one before.</summary>
    public Voice Begin(AudioSource source, AudioClip clip, float gain, double start, float offset, bool loops)
    {
        (this.source, this.clip, this.gain, this.start, this.loops) = (source, clip, gain, start, loops);
        (position, cutTime, speed, cutoff, resonance) = ((double)offset * clip.SampleRate, double.MaxValue, 1, 1f, 1f);
        (levels, heardLevels, filter, Importance, IsSpent) = (Vector2.Zero, null, default, 0f, false);
        NaturalEnd = loops ? double.MaxValue : start + (clip.Length - offset) / MathF.Max(source.Pitch, 0.01f);
        return this;
    }

    public void EndAt(double time) => cutTime = time;

    /// <summary>Lets go of the source and the clip while it waits to be used again, so that it keeps no old scene alive.</summary>
    public void Release() => (source, clip) = (null!, null!);

    public void Locate(AudioListener? listener, float masterVolume)
    {
        if (!source.IsRunning && heardLevels is not null)
            return;

        var toSource = listener is null ? Vector3.Zero : source.Transform.Position - listener.Transform.Position;
        var distance = toSource.Length();
        var share = Scalar.Clamp01(distance / MathF.Max(source.MaxDistance, 0.01f));
        var blend = Scalar.Clamp01(source.SpatialBlendCurve?.Evaluate(share) ?? source.SpatialBlend);
        var rolloff = source.RolloffCurve?.Evaluate(share) ?? MathF.Min(1f, source.MinDistance / (distance + 1e-3f)) * (1f - share);
        var volume = source.Mute ? 0f : gain * source.Volume * (source.Group?.Volume ?? 1f) * masterVolume;
        volume *= Scalar.Lerp(1f, rolloff, blend);

        // Never wholly to one ear, and less so at arm's length.
        var side = listener is null ? 0f : Vector3.Dot(toSource, listener.Transform.Right) / MathF.Max(distance, 1.5f) * blend * 0.8f;
        levels = float.IsFinite(volume + side) ? Vector2.SquareRoot(new Vector2(1f - side, 1f + side)) * volume : Vector2.Zero;
        speed = MathF.Max(source.Pitch, 0.01f) * clip.SampleRate / Mixer.SampleRate;
        (cutoff, resonance) = (source.LowPassCurve?.Evaluate(share) ?? 1f, source.LowPassResonance);
        Importance = volume * (257 - source.Priority);
        heardLevels ??= levels;
    }

    /// <summary>Adds itself to a block of stereo frames that begins at <paramref name="time"/>.</summary>
    public void Render(Span<Vector2> block, double time, bool audible)
    {
        if (IsSpent || !clip.IsReady || heardLevels is not { } heard)
            return;

        var samples = clip.Samples;
        var cutFrame = (cutTime - time) * Mixer.SampleRate;
        var first = (int)Math.Clamp(Math.Round((start - time) * Mixer.SampleRate), 0, block.Length);
        if (!audible || heard.X + heard.Y + levels.X + levels.Y < Inaudible)
        {
            position += (block.Length - first) * speed;
            IsSpent = cutFrame < block.Length;
            return;
        }

        filter.Tune(cutoff * 22000f, resonance);
        for (var i = first; i < block.Length; i++, position += speed)
        {
            if (position >= clip.Frames && loops)
                position %= clip.Frames;
            if (position >= clip.Frames || (i >= cutFrame && heard.X + heard.Y < Inaudible))
            {
                IsSpent = true;
                break;
            }

            heard += ((i < cutFrame ? levels : Vector2.Zero) - heard) * Glide;
            var frame = (int)position;
            var next = frame + 1 < clip.Frames ? frame + 1 : loops ? 0 : frame;
            var sample = float.Lerp(samples[frame * clip.Channels], samples[next * clip.Channels], (float)(position - frame));
            block[i] += heard * (cutoff < 0.9f ? filter.Next(sample).Low : sample);
        }

        heardLevels = heard;
    }
}
