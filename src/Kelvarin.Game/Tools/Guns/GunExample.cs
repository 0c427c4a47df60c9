using Kelvarin.Game.Hud;

namespace Kelvarin.Game.Tools;

/// <summary>
/// A sample spray gun: each shot leaves the muzzle turned by the HUD crosshair's spread and marks where it lands. The
/// magazine reloads by itself when it runs dry, for as long as the reload sound lasts.
/// </summary>
public sealed class GunExample : Component
{
    public int SpreadAmount, MaxBulletCount, CurrentBulletCount;

    /// <summary>Seconds before each shot leaves.</summary>
    public float ShootDelay;

    /// <summary>Unused: the reload lasts as long as its sound.</summary>
    public float ReloadTime;
    public bool automatic, shooting;
    public required Transform muzzle;
    public required Template hitMarker;
    public AudioClip? reloadSound, shootSound, outOfBullets;
    public required Template impactParticle;
    public Quaternion originalRotation;
    public bool reloading;

    public int spreadAmount
    {
        get => SpreadAmount;
        set => SpreadAmount = value;
    }

    public int maxBulletCount
    {
        get => MaxBulletCount;
        set => MaxBulletCount = value;
    }

    /// <summary>Reaching 0 starts the reload.</summary>
    public int currentBulletCount
    {
        get => CurrentBulletCount;
        set
        {
            CurrentBulletCount = value;
            if (value == 0)
                StartRoutine(Reload());
        }
    }

    public float shootDelay
    {
        get => ShootDelay;
        set => ShootDelay = value;
    }

    public float reloadTime
    {
        get => ReloadTime;
        set => ReloadTime = value;
    }

    /// <summary>Degrees about x and y, growing with the crosshair's spread.</summary>
    public Vector3 SprayDirection()
    {
        var point = Rng.InsideUnitSphere;
        return new Vector3(point.X, point.Y, 0f) * CrosshairController.Instance.currentSpread * 0.15f;
    }

    protected override void Start()
    {
        originalRotation = Transform.LocalRotation;
        currentBulletCount = MaxBulletCount;
    }

    protected override void Update()
    {
        if (!shooting && (Keyboard.IsDown(Key.MouseLeft) || (Keyboard.IsHeld(Key.MouseLeft) && automatic)))
            StartRoutine(Shoot());
    }

    private static void PlayOnCamera(AudioClip? clip) => Camera.Main?.Get<AudioSource>()?.PlayOneShot(clip);

    private IEnumerator<Wait> Shoot()
    {
        shooting = true;
        if (reloading)
        {
            PlayOnCamera(outOfBullets);
            yield return Wait.Seconds(ShootDelay);
            shooting = false;
            yield break;
        }

        yield return Wait.Seconds(ShootDelay);
        muzzle.LocalEulerAngles = SprayDirection();
        if (Cast.Ray(muzzle.Position, muzzle.Forward, out var hit))
        {
            var (point, facing) = (hit.Point + hit.Normal * 0.01f, Quaternion.FromTo(Vector3.Forward, hit.Normal));
            hitMarker.Instantiate(point, facing);
            impactParticle.Instantiate(point, facing);
        }

        PlayOnCamera(shootSound);
        CrosshairController.Instance.Spread(SpreadAmount);
        currentBulletCount--;
        shooting = false;
    }

    private IEnumerator<Wait> Reload()
    {
        reloading = true;
        PlayOnCamera(reloadSound);
        yield return Wait.Seconds(reloadSound?.Length ?? 0f);
        currentBulletCount = MaxBulletCount;
        reloading = false;
    }
}
