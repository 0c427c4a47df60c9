namespace Kelvarin.Game.Foundation;

/// <summary>Flashes a light now and then, with thunder from the audio source on its object.</summary>
public sealed class Lightning : Component
{
    /// <summary>Seconds of darkness between flashes.</summary>
    public float offMin = 5f, offMax = 30f;

    /// <summary>Seconds that the light stays on after the thunder.</summary>
    public float onMin = 0.05f, onMax = 0.1f;

    public required SceneObject lightning;
    public required AudioClip[] Thunder;

    protected override void OnEnabled()
    {
        StopAllRoutines();
        StartRoutine(Storm());
    }

    private IEnumerator<Wait> Storm()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(offMin, offMax));
            lightning.SetActive(true);
            yield return Wait.Seconds(Rng.Range(0.25f, 2f));
            Require<AudioSource>().PlayOneShot(Rng.Pick(Thunder));
            yield return Wait.Seconds(Rng.Range(onMin, onMax));
            lightning.SetActive(false);
        }
    }
}
