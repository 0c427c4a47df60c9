namespace Kelvarin.Engine.Audio;

/// <summary>The ears. The one enabled last is in use; without any, every sound is heard flat.</summary>
public sealed class AudioListener : Component
{
    public static AudioListener? Active => Mixer.Current.Listeners is [.., var last] ? last : null;

    /// <summary>The master volume.</summary>
    public static float Volume
    {
        get => Mixer.Current.Volume;
        set => Mixer.Current.Volume = Scalar.Clamp01(value);
    }

    protected override void OnEnabled() => Mixer.Current.Listeners.Add(this);

    protected override void OnDisabled() => Mixer.Current.Listeners.Remove(this);
}
