/*
 * Fires single rays from the gun's own position, limited by a magazine and a rate of fire. Update
 * handles the keys and decides whether a shot may leave; Fire then spends a round, casts the ray
 * and starts separate routines for the flash and the casing. The outOfAmmo flag links the magazine
 * to the trigger: it blocks shots both when the rounds run out and while Reload waits.
 */
namespace Kelvarin.Game.Tools;

/// <summary>A sample gun that fires along its right axis and pushes what it hits. R reloads, Q changes the fire mode.</summary>
public sealed class GunScript : Component
{
    /// <summary>
    /// These add effects only: sparks with each shot, and reloadSound as the casing leaves. The ray
    /// and the rate of fire stay the same.
    /// </summary>
    public bool shotgun, boltOrPumpAction;

    /// <summary>Q may switch between <see cref="semi"/> and <see cref="auto"/>.</summary>
    public bool semiAutomatic;
    public bool semi, auto;

    public required Sprite[] randomMuzzleSideSprite, randomMuzzleSprite;
    public required SpriteRenderer muzzleFlash, sideMuzzle, topMuzzle;
    public required Light lightFlash;
    public float lightIntensity = 1f, lightRange = 5f;
    public required ParticleSystem shotgunSparks, gunSmoke, heatParticles;
    public required Template casing;
    public required Transform casingSpawnPoint;
    public required AudioSource shootSound, reloadSound, dryFireSound, removeMagSound, insertMagSound;

    /// <summary>Seconds.</summary>
    public float boltOrPumpDelay, reloadDuration;
    public required float clipSize;

    /// <summary>Shots per second.</summary>
    public required float fireRate;
    public required float shootDistance;

    /// <summary>Newtons, for one physics step.</summary>
    public required float bulletPower;

    private float lastFired;

    public float bulletsLeft { get; private set; }

    public bool outOfAmmo { get; private set; }

    protected override void Start()
    {
        (lightFlash.Intensity, lightFlash.Range, bulletsLeft) = (lightIntensity, lightRange, clipSize);
        ShowFlash(false);
    }

    protected override void Update()
    {
        Get<AudioSource>()?.Pitch = Time.Scale;
        // Checked before the trigger, so the frame after the last round already counts as empty. A
        // remainder below one round, such as 0.5, is dropped to 0.
        if (bulletsLeft < 1f)
            (bulletsLeft, outOfAmmo) = (0f, true);

        var isPulled = Keyboard.IsDown(Key.MouseLeft);
        if (isPulled && outOfAmmo)
            dryFireSound.Play();
        // At a fireRate of 10, more than 0.1 seconds must have passed since the last shot.
        if (((auto && Keyboard.IsHeld(Key.MouseLeft)) || (semi && isPulled)) && !outOfAmmo && Time.Now - lastFired > 1f / fireRate)
            Fire();
        if (Keyboard.IsDown(Key.R))
            StartRoutine(Reload());
        // Swaps the two flags, so exactly one of them must start out true for Q to change
        // anything.
        if (semiAutomatic && Keyboard.IsDown(Key.Q))
            (auto, semi) = (semi, auto);
    }

    private void Fire()
    {
        lastFired = Time.Now;
        bulletsLeft--;
        StartRoutine(Flash());
        StartRoutine(EjectCasing());
        if (Cast.Ray(Transform.Position, Transform.Right, out var hit, shootDistance))
            hit.Collider.Body?.AddForce(Transform.Right * bulletPower);
        if (shotgun)
            shotgunSparks.Play();
    }

    private void ShowFlash(bool isShown) => muzzleFlash.Enabled = sideMuzzle.Enabled = topMuzzle.Enabled = lightFlash.Enabled = isShown;

    private IEnumerator<Wait> Flash()
    {
        muzzleFlash.Sprite = Rng.Pick(randomMuzzleSprite);
        (sideMuzzle.Sprite, topMuzzle.Sprite) = (Rng.Pick(randomMuzzleSideSprite), Rng.Pick(randomMuzzleSideSprite));
        ShowFlash(true);
        gunSmoke.Play();
        heatParticles.Play();
        shootSound.Play();
        yield return Wait.Seconds(0.01f);
        ShowFlash(false);
    }

    private IEnumerator<Wait> EjectCasing()
    {
        // The delay applies to every gun, not just those with a bolt or pump.
        yield return Wait.Seconds(boltOrPumpDelay);
        casing.Instantiate(casingSpawnPoint.Position, casingSpawnPoint.Rotation);
        if (boltOrPumpAction)
            reloadSound.Play();
    }

    private IEnumerator<Wait> Reload()
    {
        // Set first so that no shot leaves during the wait, even with rounds remaining. The flag
        // and the count are restored together afterwards, or Update would declare the gun empty
        // again.
        outOfAmmo = true;
        removeMagSound.Play();
        yield return Wait.Seconds(reloadDuration);
        insertMagSound.Play();
        (outOfAmmo, bulletsLeft) = (false, clipSize);
    }
}
