/*
 * Splits a stream into low, band and high parts; Next carries state between samples, so each
 * stream needs its own instance, tuned first.
 */
namespace Kelvarin.Engine.Audio;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff sweeps.</summary>
internal struct Filter
{
    private float g;
    private float damping;
    private float first;
    private float second;

    public void Tune(float hertz, float resonance)
    {
        // The ceiling of 21600 Hz stays below half the sample rate, where the tangent blows up.
        g = MathF.Tan(MathF.PI * Scalar.Clamp(hertz, 10f, Mixer.SampleRate * 0.45f) / Mixer.SampleRate);
        damping = 1f / MathF.Max(resonance, 0.1f);
    }

    public (float Low, float Band, float High) Next(float input)
    {
        var band = (first + g * (input - second)) / (1f + g * (g + damping));
        var low = second + g * band;
        (first, second) = (2f * band - first, 2f * low - second);
        return (low, band * damping, input - damping * band - low);
    }
}
