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
    private Action? hideMuzzle, playMagIn, playMagOut, playBoltBack, playBoltRelease;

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

        if (muzzle.MuzzleGo is not { } flash)
        {
            Log.Warning("No Muzzle");
            return;
        }

        flash.SetActive(true);
        CancelCalls(nameof(HideMuzzle));
        CallLater(hideMuzzle ??= HideMuzzle, FlashTime, nameof(HideMuzzle));
    }

    // A timer runs on while the weapon is put away, so the flash never stays lit in the holster.
    private void HideMuzzle() => muzzle.MuzzleGo?.SetActive(false);

    private void PlayClip(AudioClip? clip)
    {
        if (weaponAudioSource && clip is not null)
            weaponAudioSource.PlayOneShot(clip);
    }
}
