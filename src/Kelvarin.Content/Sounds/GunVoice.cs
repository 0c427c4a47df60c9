namespace Kelvarin.Content.Sounds;

/// <summary>One weapon's gun sound layers, with the interval of its loops (0 for a one-shot weapon).</summary>
public sealed record GunVoice(float Interval, IReadOnlyList<GunVoice.Layer> Layers)
{
    public sealed record Layer(string Name, IReadOnlyList<AudioClip> Loops, IReadOnlyList<AudioClip> Ends, bool IsReverb, float Volume);
}
