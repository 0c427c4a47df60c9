namespace Kelvarin.Game.Weapons;

/// <summary>Playback settings handed to a <see cref="GunSoundHandle"/>.</summary>
public sealed class GunAudioSource
{
    public int priority;
    public float pitch = 1f;
    public float volume = 1f;
    public float WeaponSoundFadeOutTime = 0.5f;
}
