namespace Kelvarin.Game.Weapons;

/// <summary>A gun's muzzle flash: three sprites chosen anew for every shot, with smoke and heat, shown briefly.</summary>
public sealed class MuzzleFlash : Component
{
    /// <summary>The flash object; the gun also shoots from it.</summary>
    public required SceneObject MuzzleGo;

    /// <summary>Seconds that a flash stays visible.</summary>
    public float muzzleFlashRate = 0.02f;
    public Light? lightFlash;
    public SpriteRenderer? forwardMuzzle;
    public SpriteRenderer? sideMuzzle;
    public SpriteRenderer? topMuzzle;
    public Sprite[] randomMuzzleSprite = [];
    public Sprite[] randomMuzzleSideSprite = [];
    public ParticleSystem? gunSmoke;
    public ParticleSystem? heatParticles;
    public Template? casingPrefab;
    public Transform? casingSpawnPoint;
    public float boltOrPumpDelay;
    public bool usesCasing;
    public ParticleSystem? shotgunSparks;

    // Made once, so that a shot allocates no routine or delegate.
    private readonly Action endFlash;

    public MuzzleFlash() => endFlash = EndFlash;

    public void Init() => lightFlash?.Alive?.Enabled = false;

    public void showMuzzleFlash()
    {
        if (!SceneObject.IsActive)
        {
            Log.Warning("Object is disabled");
            return;
        }

        if (!topMuzzle)
        {
            Log.Warning("No Muzzle");
            return;
        }

        CancelCalls(nameof(EndFlash));
        Pick(forwardMuzzle, randomMuzzleSprite);
        Pick(sideMuzzle, randomMuzzleSideSprite);
        Pick(topMuzzle, randomMuzzleSideSprite);
        if (gunSmoke)
        {
            gunSmoke.Play();
            heatParticles?.Play();
        }

        MuzzleGo.SetActive(true);

        // A timer runs on while the weapon is put away, so the flash never stays lit in the holster.
        CallLater(endFlash, muzzleFlashRate, nameof(EndFlash));
    }

    public IEnumerator<Wait> CasingEject()
    {
        yield return Wait.Seconds(boltOrPumpDelay);
        if (casingPrefab is { } casing && casingSpawnPoint)
            PoolManager.Spawn(casing, casingSpawnPoint.Position, casingSpawnPoint.Rotation);
    }

    protected override void Start() => MuzzleGo.SetActive(false);

    private void EndFlash()
    {
        if (gunSmoke)
        {
            gunSmoke.Stop();
            heatParticles?.Stop();
        }

        MuzzleGo.SetActive(false);
    }

    private static void Pick(SpriteRenderer? renderer, Sprite[] choices)
    {
        if (renderer && choices.Length > 0)
            renderer.Sprite = Rng.Pick(choices);
    }
}
