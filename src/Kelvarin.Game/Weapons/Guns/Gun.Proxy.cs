namespace Kelvarin.Game.Weapons;

// A remote copy shows its owner's fire: flash, sound, animation and harmless bullets.
public partial class Gun
{
    // Made once, as every remote volley renews the timer.
    private Action? stopProxyFire;

    public void ProxyWeaponFire()
    {
        if (isProxyFiring)
            return;

        ProxyFire();
        isProxyFiring = true;
    }

    public void StopProxyFire()
    {
        isProxyFiring = false;
        StopFire();
    }

    /// <summary>Shared by both fire modes: one remote volley per fire interval.</summary>
    protected bool ProxyVolley()
    {
        if (nextFireTime >= Time.Now)
            return false;

        nextFireTime = Time.Now + gunData.fireRate;
        showMuzzleFlash();
        for (var i = 0; i < gunData.pelletCount; i++)
            FireOneProxyShot();
        if (gunSound && gunSound.SceneObject.IsActive)
            PlayProxyFire();
        else
            PlayFireSound();
        weaponObject?.PlayProxyFireAnim();
        return true;
    }

    public void FireOneProxyShot()
    {
        if (Time.Now <= lastProxyShootTime + gunData.proxyfireRate || shootPoint is null || weaponObject?.weaponTarget is not { } target)
            return;

        var direction = target.Position + Rng.InsideUnitSphere - shootPoint.Position;
        SpawnProxyBullet(shootPoint.Position, Quaternion.Look(direction));
        lastProxyShootTime = Time.Now;
    }

    /// <summary>A one-shot sound ends the replay after this volley; a looping one runs while notices keep coming.</summary>
    public void PlayProxyFire()
    {
        CancelCalls(nameof(StopProxyFire));
        if (gunSound is { shot: 1 } sound)
        {
            sound.Stop();
            isProxyFiring = false;
            sound.Play();
        }
        else if (!isProxyFiring)
        {
            gunSound?.Play();
        }

        CallLater(stopProxyFire ??= StopProxyFire, gunData.fireRate + 0.1f, nameof(StopProxyFire));
    }

    /// <summary>Every entry is the zero vector: remote shots go straight at the owner's aim.</summary>
    public void GenerateSprayPattern(int seed)
    {
        sprayPatterns = [];
        var random = new ConsistantRandom(seed);
        for (var i = 0; i < gunData.capacity; i++)
        {
            var a = random.Next(-10000, 10000);
            var b = random.Next(-10000, 10000);
            sprayPatterns.Add(new SprayPattern { forward = new Vector3(b / 10000f, a / 10000f, 0f) * i * 0f });
        }
    }

    public Vector3 GetSprayDirection()
    {
        sprayPatternIndex++;
        if (Time.Now > lastFireTime + 2f * gunData.fireRate || sprayPatternIndex >= sprayPatterns.Count)
            sprayPatternIndex = 0;
        lastFireTime = Time.Now;
        return sprayPatterns.Count == 0 ? Vector3.Zero : sprayPatterns[sprayPatternIndex].forward;
    }
}
