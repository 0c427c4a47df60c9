namespace Kelvarin.Game.Weapons;

/// <summary>
/// The look and sound of one blast: a ground or an air burst, a random bang, and a shake for a camera close by. It goes back
/// to the pool by itself.
/// </summary>
public sealed class ExplosionScript : Component
{
    /// <summary>How far below the effect the ground may lie for a ground burst.</summary>
    private const float GroundRayStart = 0.2f, GroundRayLength = 1.5f;

    /// <summary>Seconds until the effect returns to the pool.</summary>
    public float despawnTime = 10f;

    /// <summary>Seconds of the flash.</summary>
    public float lightDuration = 0.02f;

    /// <summary>The local camera shakes within this distance.</summary>
    public float cameraShakeRadius = 4.5f;

    public Light? lightFlash;
    public AudioClip[] explosionSounds = [];
    public AudioSource? audioSource;
    public required SceneObject groundExplosion;
    public required SceneObject airExplosion;
    public Transform? myTransform;

    public IEnumerator<Wait> LightFlash()
    {
        if (lightFlash is not { } flash)
            yield break;

        flash.Enabled = true;
        yield return Wait.Seconds(lightDuration);
        flash.Enabled = false;
    }

    protected override void OnEnabled()
    {
        groundExplosion.SetActive(false);
        airExplosion.SetActive(false);
        StartRoutine(DestroyTimer());
        StartRoutine(ShakeCamera());
        StartRoutine(Explode());
    }

    private IEnumerator<Wait> Explode()
    {
        yield return Wait.FrameEnd;
        var from = (myTransform ?? Transform).Position + new Vector3(0f, GroundRayStart, 0f);
        var onGround = Cast.Ray(from, Vector3.Down, out _, GroundRayLength);
        (onGround ? groundExplosion : airExplosion).SetActive(true);
        if (audioSource is not { } source || explosionSounds.Length == 0)
            yield break;

        source.Clip = Rng.Pick(explosionSounds);
        source.Play();
    }

    private IEnumerator<Wait> ShakeCamera()
    {
        yield return Wait.FrameEnd;
        if (GameCameraRig.GetInstance() is not { } rig)
            yield break;

        var d = Vector3.Distance(rig.Transform.Position, Transform.Position);
        if (d > cameraShakeRadius)
            yield break;

        // Between m and the radius the magnitude is negative, and is passed on as it is.
        var m = MathF.Max(cameraShakeRadius - 1.5f, 1f);
        rig.Shake(m - d, m - d + 0.5f, 0.1f, 1f);
    }

    private IEnumerator<Wait> DestroyTimer()
    {
        yield return Wait.Seconds(despawnTime);
        PoolManager.Despawn(SceneObject);
    }
}
