namespace Kelvarin.Game.Weapons;

/// <summary>An effect object that plays one random hit sound and then removes itself.</summary>
public sealed class HitEffect : Component
{
    public AudioClip[] m_HitSounds = [];

    /// <summary>Seconds.</summary>
    public float m_HitEffectLifeTime = 1f;
    public Vector3 m_Rot;

    protected override void Start()
    {
        if (m_HitSounds.Length > 0 && Get<AudioSource>() is { } source)
            source.PlayOneShot(Rng.Pick(m_HitSounds));
        SceneObject.Destroy(m_HitEffectLifeTime);
    }
}
