namespace Kelvarin.Game.Foundation;

/// <summary>Plays its object's audio source through the sound manager.</summary>
public sealed class PlayAudio : Component
{
    /// <summary>Play every time the object is enabled.</summary>
    public bool onAwake;

    public void Play() => SoundManager.PlaySound(Require<AudioSource>());

    protected override void OnEnabled()
    {
        if (onAwake)
            Play();
    }
}
