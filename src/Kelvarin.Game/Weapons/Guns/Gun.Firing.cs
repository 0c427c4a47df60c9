namespace Kelvarin.Game.Weapons;

// The owner's shots: cadence, spread, the muzzle check, the ray through the crosshair and the hit.
public partial class Gun
{
    /// <summary>Hip fire: a single bullet keeps this share of the damage.</summary>
    private const float HipFireDamageLoss = 0.3f;

    protected bool FireGuard() => nextFireTime < Time.Now && !_isReloading && roundsLeft > 0;

    /// <summary>An empty magazine stops the sound and asks for a reload while there is reserve.</summary>
    protected void FireRefused()
    {
        if (roundsLeft > 0)
            return;

        StopFire();
        if (ammoReserve > 0 && !_isReloading)
            inventory?.ReloadWeapon();
    }

    public virtual void FireOneShot(bool skipRaycast)
    {
        if (!initialize || !selected || roundsLeft <= 0 || shootPoint is null)
            return;

        var rig = GameCameraRig.GetInstance();
        var scoped = weaponObject is { usingScope: true } && !weaponObject.isFreeAiming();
        if (skipRaycast || scoped || !MuzzleCheck(out var close))
            Shoot(rig, scoped);
        else
            LocalHit(close);

        roundsLeft--;
        inventory?.NeworkFireWeapon();
        Recoil.GetInstance()?.updateRecoil(1f);
        rig?.Kick(gunData.recoil.Y * 0.5f);
        SlideSelector.GetInstance()?.UpdateCurrAmmo(currRoundsLeft);
        CrosshairController.Instance.Spread(gunData.spreadPerShot);
        if (roundsLeft <= 0 && (ammoReserve > 0 || infiniteAmmo))
            inventory?.ReloadWeapon();
        nextFireTime = Time.Now + gunData.fireRate;
    }

    public virtual void FireMultipleShots(int amount, bool skipRaycast)
    {
        if (!initialize || !selected || shootPoint is null)
            return;

        var rig = GameCameraRig.GetInstance();
        inventory?.NeworkFireWeapon();
        for (var i = 0; i < amount && roundsLeft > 0; i++)
        {
            if (skipRaycast || !MuzzleCheck(out var close))
                ShootPellet(rig, i);
            else
                LocalHit(close);

            CrosshairController.Instance.Spread(gunData.spreadPerShot);
            roundsLeft--;
            SlideSelector.GetInstance()?.UpdateCurrAmmo(currRoundsLeft);
            if (roundsLeft <= 0 && (ammoReserve > 0 || infiniteAmmo))
            {
                inventory?.ReloadWeapon();
                break;
            }
        }

        nextFireTime = Time.Now + gunData.fireRate;
        Recoil.GetInstance()?.updateRecoil(1f);
        rig?.Kick(gunData.recoil.Y * 0.5f);
    }

    /// <summary>A screen offset in reference pixels; later pellets of a volley stray further.</summary>
    public Vector3 SprayDirection(int rand)
    {
        var v = Rng.InsideUnitSphere * (CrosshairController.Instance.currentSpread + rand);
        v *= weaponObject is { } held && held.isFreeAiming() ? gunData.freeAccuracy : 1f;
        v = new Vector3(v.X, v.Y, 0f) * (CrosshairController.Instance.fireSpread * (1f - gunData.accuracy));
        return v * (gunData.accuracy > 0.65f ? 3f : 5f);
    }

    /// <summary>The ray from the barrel's middle to just past the muzzle, which catches what the barrel pokes into.</summary>
    public bool MuzzleCheck(out CastHit hit)
    {
        hit = default;
        if (shootPoint is not { } point)
            return false;

        return Cast.Ray(point.Position - MuzzleCheckBack * point.Forward, point.Forward, out hit, checkLenght, ImpactMask);
    }

    /// <summary>
    /// The scene's bullet mask; without an impact manager, world, props, remote hit boxes and their parent capsules, never
    /// the local body or its own hit boxes.
    /// </summary>
    public static LayerMask ImpactMask => ImpactManager.GetInstance()?.bulletLayerMask
        ?? LayerMask.Of(Layers.Default, Layers.Prop, Layers.RemoteHitBox, Layers.HitBoxParent);

    /// <summary>The ray through the crosshair plus a spray offset, scaled from the reference screen to this window.</summary>
    public static Ray AimRay(Camera camera, Vector3 spray)
    {
        var scale = Screen.Size.Y / ReferenceScreenHeight;
        return camera.ScreenPointToRay(Screen.Size * 0.5f + new Vector2(spray.X, spray.Y) * scale);
    }

    private void Shoot(GameCameraRig? rig, bool scoped)
    {
        var origin = scoped && rig?.getMainCameraT() is { } cameraPoint ? cameraPoint : shootPoint!;
        var direction = shootPoint!.Forward;
        if (rig?.mainCamera is { } camera)
        {
            var ray = AimRay(camera, SprayDirection(0));
            direction = Cast.Ray(ray, out var aimed, gunData.range, ImpactMask)
                ? (aimed.Point - origin.Position).Normalized
                : ray.Direction;
        }

        var aiming = weaponObject is { } held && held.isAiming();
        var damage = gunData.weaponDamage - (aiming ? 0f : HipFireDamageLoss) * gunData.weaponDamage;
        SpawnBullet(origin.Position, Quaternion.Look(direction), damage);
    }

    private void ShootPellet(GameCameraRig? rig, int index)
    {
        var from = shootPoint!.Position;
        var target = from + shootPoint.Forward * gunData.range;
        if (rig?.mainCamera is { } camera)
        {
            var spray = SprayDirection(index);
            var ray = AimRay(camera, spray);
            target = Cast.Ray(ray, out var aimed, gunData.range, ImpactMask) ? aimed.Point
                : rig.aimTarget is { } aim ? aim.TransformPoint(new Vector3(spray.X / 10f, spray.Y / 10f, 0f))
                : ray.Origin + ray.Direction * gunData.range;
        }

        SpawnBullet(from, Quaternion.Look(target - from), gunData.weaponDamage);
    }

    /// <summary>A hit at the muzzle, resolved at once with the full damage.</summary>
    public void LocalHit(CastHit hit)
    {
        var target = hit.SceneObject;
        if (target.Tag == HitBoxParent.hitTag)
        {
            // The capsule opens the bones, and the same ray is cast again to find one.
            target.Get<HitParent>()?.EnableHitBoxes(() =>
            {
                if (MuzzleCheck(out var bone))
                    LocalHit(bone);
            });
        }
        else if (target.Tag == "Hitbox")
        {
            if (target.Get<HitBox>() is { } box && box.Damage(BodyPosition, gunData.weaponDamage, damageType))
            {
                AudioManager.GetInstance()?.PlaySound(AudioManager.GameSoundEventType.Hitmarker, 0f);
                CrosshairController.Instance.ShowHitMarker();
            }
        }
        else if (target.Tag == "DamageableObject")
        {
            target.Get<NetworkDamageableObject>()?.Damage(gunData.weaponDamage);
        }
        else if (ImpactManager.GetInstance() is not null)
        {
            ImpactManager.SpawnBulletHitEffect(
                hit.Point + 0.01f * hit.Normal, hit.Normal, ImpactManager.InstanceName(hit.Collider.Material), hit.Transform, true, 1f);
        }
    }

    private Vector3 BodyPosition => (myTransform ?? Transform).Position;
}
