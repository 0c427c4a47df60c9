namespace Kelvarin.Game.Weapons;

// The owner's reload with its timed sounds, the fire sound and the muzzle flash.
public partial class Gun
{
    private const string ReloadRoutine = "Reload";

    /// <summary>How long one flash shows; it is still drawn for a frame.</summary>
    private const float FlashTime = 0.005f;

    public bool canReload() =>
        !_isReloading && (ammoReserve > 0 || infiniteAmmo) && roundsLeft < gunData.capacity;

    public bool isReloading() => _isReloading;

    public void ReloadGun()
    {
        StopRoutines(ReloadRoutine);
        StartRoutine(Reload(), ReloadRoutine);
    }

    public virtual IEnumerator<Wait> Reload()
    {
        if (!initialize || !selected || _isReloading)
            yield break;

        if (ammoReserve > 0 || infiniteAmmo)
        {
            _isReloading = true;
            CrosshairController.Instance.StartReload(gunData.reloadTime);
            if (weaponObject && In_Game_WeaponManager.GetInstance() is { } table
                && table.allReloadType.TryGetValue(weaponObject.fireType, out var timings))
            {
                CallLater(playMagIn ??= PlayMagIn, timings.magInPlayTime, nameof(PlayMagIn));
                CallLater(playMagOut ??= PlayMagOut, timings.magOutPlayTime, nameof(PlayMagOut));
                CallLater(playBoltBack ??= PlayBoltBack, timings.boltBackTime, nameof(PlayBoltBack));
                CallLater(playBoltRelease ??= PlayBoltRelease, timings.boltReleaseTime, nameof(PlayBoltRelease));
            }

            var needed = gunData.capacity - roundsLeft;
            yield return Wait.Seconds(gunData.reloadTime);

            needed = Math.Min(needed, ammoReserve);
            roundsLeft += needed;
            if (!infiniteAmmo)
                ammoReserve -= needed;
            SlideSelector.GetInstance()?.UpdateAmmo(currRoundsLeft, maxRoundsLeft);
        }

        _isReloading = false;
        CrosshairController.Instance.EndReload();
        weaponObject?.Reloaded();
    }

    // Made once per gun, so that neither a shot nor a reload allocates delegates.
    private Action? playMagIn, playMagOut, playBoltBack, playBoltRelease;

    public void PlayMagIn() => PlayClip(weaponAudioClips.magInClip);

    public void PlayMagOut() => PlayClip(weaponAudioClips.magOutClip);

    public void PlayBoltBack() => PlayClip(weaponAudioClips.boltBackClip);

    public void PlayBoltRelease() => PlayClip(weaponAudioClips.boltReleaseClip);

    public void cancelReload()
    {
        StopRoutines(ReloadRoutine);
        CancelCalls(nameof(PlayMagIn));
        CancelCalls(nameof(PlayMagOut));
        CancelCalls(nameof(PlayBoltBack));
        CancelCalls(nameof(PlayBoltRelease));
        CrosshairController.Instance.EndReload();
        _isReloading = false;
    }

    /// <summary>On respawn: full magazine and reserve.</summary>
    public void ResetWeapon()
    {
        if (_isReloading)
            cancelReload();
        roundsLeft = gunData.capacity;
        ammoReserve = gunData.ammoReserve;
        if (selected)
            SlideSelector.GetInstance()?.UpdateAmmo(currRoundsLeft, maxRoundsLeft);
    }

    /// <summary>A sound of one shot per play starts again from its first shot.</summary>
    public void PlayFireSound()
    {
        if (gunSound is not { } sound)
            return;

        if (sound.shot == 1)
            sound.Stop();
        sound.Play();
    }

    public void StopFire() => gunSound?.Stop();

    public void Holster() => StopFire();

    public void unHolster() => StopFire();

    public void showMuzzleFlash()
    {
        if (muzzleFlash)
        {
            muzzleFlash.showMuzzleFlash();
            return;
        }

        if (!SceneObject.IsActive)
        {
            Log.Warning("Object is disabled");
            return;
        }

        if (!muzzle.topMuzzle)
        {
            Log.Warning("No Muzzle");
            return;
        }

        // A new shot restarts the flash with new sprites, so that the end of an older one does not cut it short.
        flashRoutine.Kill();
        flashRoutine = Scheduler.Run(Flash(), owner: SceneObject);
    }

    /// <summary>Spent cases leave the gun once its bolt or pump has gone back.</summary>
    public IEnumerator<Wait> CasingEject()
    {
        yield return Wait.Seconds(muzzle.boltOrPumpDelay);
        if (muzzle.casingPrefab is { } casing && muzzle.casingSpawnPoint is { } point)
            PoolManager.Spawn(casing, point.Position, point.Rotation);
    }

    private RoutineHandle flashRoutine;

    // On the scheduler rather than the gun's own routines, which stop with the object: a flash must not stay lit in the holster.
    private IEnumerator<Wait> Flash()
    {
        Pick(muzzle.forwardMuzzle, muzzle.randomMuzzleSprite);
        Pick(muzzle.sideMuzzle, muzzle.randomMuzzleSideSprite);
        Pick(muzzle.topMuzzle, muzzle.randomMuzzleSideSprite);
        var smoke = muzzle.gunSmoke;
        if (smoke)
        {
            smoke.Play();
            muzzle.heatParticles?.Play();
        }

        muzzle.MuzzleGo?.SetActive(true);
        yield return Wait.Seconds(FlashTime);
        if (smoke)
        {
            smoke.Stop();
            muzzle.heatParticles?.Stop();
        }

        muzzle.MuzzleGo?.SetActive(false);
    }

    private static void Pick(SpriteRenderer? renderer, List<Sprite> choices)
    {
        if (renderer && choices.Count > 0)
            renderer.Sprite = Rng.Pick(choices);
    }

    private void PlayClip(AudioClip? clip)
    {
        if (weaponAudioSource && clip is not null)
            weaponAudioSource.PlayOneShot(clip);
    }
}
