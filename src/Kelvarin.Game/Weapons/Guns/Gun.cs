using Kelvarin.Game.Weapons.Ricora;

namespace Kelvarin.Game.Weapons;

/// <summary>
/// Turns a trigger pull into shots. Every copy of a body carries its weapons' guns, but only the owner's copy fires real
/// shots; a remote copy only shows the owner's fire.
/// </summary>
public partial class Gun : Component
{
    /// <summary>The muzzle ray starts this far behind the muzzle point, so a barrel pushed through a wall still hits it.</summary>
    public const float MuzzleCheckBack = 0.75f;

    /// <summary>The height in pixels for which spray is authored; other windows scale it, so accuracy does not change.</summary>
    public const float ReferenceScreenHeight = 1080f;

    public EncrpytedGunData gunData = new();

    /// <summary>The layered shot; found among the children when not given.</summary>
    public GunSoundSource? gunSound;

    /// <summary>Plays the reload and draw sounds.</summary>
    public AudioSource? weaponAudioSource;
    public WeaponAudioClips weaponAudioClips = new();
    public Muzzle muzzle = new();

    /// <summary>When present, shows the flash in place of the muzzle's own.</summary>
    public MuzzleFlash? muzzleFlash;

    /// <summary>A pooled bullet or a networked projectile.</summary>
    public Template? bullet;

    /// <summary>The body: the shooter position of every hit.</summary>
    public Transform? myTransform;
    public WeaponObject? weaponObject;
    public PlayerInventory? inventory;
    public float lastFireTime;
    public int sprayPatternIndex;
    public bool infiniteAmmo;
    public int roundsLeft;
    public int ammoReserve;
    public bool initialize;
    public bool selected;
    public float nextFireTime;
    public float checkLenght = 2.5f;
    public bool _isReloading;
    public bool isMine;
    public List<SprayPattern> sprayPatterns = [];
    public float mobilityMultiplier, aimMobilityMultiplier, recoilMultiplier;

    /// <summary>Where shots leave the barrel, +z along it.</summary>
    public Transform? shootPoint;
    public NetworkDamageReceiver.DamageType damageType;
    public float lastProxyShootTime;
    public bool isProxyFiring;

    /// <summary>Fire-sound bookkeeping that nothing reads.</summary>
    public float soundResestTime = 0.5f, lastSoundFireTime;
    public int currentFireSoundIndex;
    public GunDebug gunDebug = new();

    public virtual int currRoundsLeft => gunData.pelletCount == 0 ? 0 : roundsLeft / gunData.pelletCount;

    public virtual int maxRoundsLeft => gunData.pelletCount == 0 ? 0 : ammoReserve / gunData.pelletCount;

    /// <returns>Whether a shot or volley left the gun.</returns>
    public virtual bool Fire(bool skipRaycast) => false;

    public virtual bool ProxyFire() => false;

    public void InitializeWeapon(PlayerInventory? inventory, WeaponObject itemProxy, Transform? myTransform, GunData? weaponData, bool isMine)
    {
        (this.myTransform, weaponObject, this.inventory, this.isMine) = (myTransform, itemProxy, inventory, isMine);
        if (weaponData is not null)
            gunData = EncrpytedGunData.From(weaponData);

        infiniteAmmo = true;
        if (isMine)
        {
            roundsLeft = gunData.capacity;
            ammoReserve = gunData.ammoReserve;
            mobilityMultiplier = weaponData?.mobilityMultipier ?? mobilityMultiplier;
            aimMobilityMultiplier = 0f;
            var s = gunData.spreadPerShot;
            gunData.spreadPerShot = s + 2f * s * (1f - gunData.accuracy);
            gunData.reloadTime = In_Game_WeaponManager.Instance.getReloadTime(itemProxy.fireType);
            gunData.freeAccuracy = 0.9f;
            gunData.minFreeAimSpreadMultiplier = 0f;
            gunData.maxFreeAimSpreadMultiplier = 0f;
        }
        else
        {
            GenerateSprayPattern(gunData.seed);
        }

        damageType = itemProxy.fireType switch
        {
            WeaponFireType.Shotgun => NetworkDamageReceiver.DamageType.ShotgunBullet,
            WeaponFireType.GrenadeProjectile => NetworkDamageReceiver.DamageType.Explosion,
            _ => NetworkDamageReceiver.DamageType.Bullet,
        };
        initialize = true;
    }

    /// <summary>One attachment's changes; several compound.</summary>
    public void ModifyWeapon(GunDataModifier modifier)
    {
        var data = gunData;
        data.spreadPerShot += data.spreadPerShot * modifier.spreadPerShotMultiplier;
        data.weaponDamage += (int)(modifier.weaponDamageMultiplier * data.weaponDamage);
        data.range += data.range * modifier.rangeMultiplier;
        data.fireRate += data.fireRate * modifier.fireRateMultiplier;
        data.recoil.Y += data.recoil.Y * modifier.recoilYMultiplier;
        recoilMultiplier += modifier.recoilYMultiplier;
        data.capacity += (int)(modifier.capacityMultiplier * data.capacity);
        roundsLeft = data.capacity;
        data.minSpread += data.minSpread * modifier.minSpreadMultiplier;
        data.maxSpread += data.maxSpread * modifier.maxSpreadMultiplier;
        data.spreadIncrease += data.spreadIncrease * modifier.spreadIncreaseMultiplier;
        data.spreadDecrease += data.spreadDecrease * modifier.spreadDecreaseMultiplier;
        data.accuracy += data.accuracy * modifier.accuracyMultiplier;
        data.freeAimAccuracyMultipler = modifier.freeAimAccuracyMultipler;
        data.minFreeAimSpreadMultiplier = modifier.minFreeAimSpreadMultiplier;
        data.maxFreeAimSpreadMultiplier = modifier.maxFreeAimSpreadMultiplier;
        data.freeAccuracy += data.freeAccuracy * modifier.freeAimAccuracyMultipler;
        mobilityMultiplier += modifier.mobilityMultiplier;
        aimMobilityMultiplier += modifier.aimMobilityMultiplier;
    }

    public void Select(bool select)
    {
        selected = select;
        if (!isMine || !select)
            return;

        var crosshair = CrosshairController.Instance;
        crosshair.ShowMiddleDot(weaponObject is { usesDot: true });
        SlideSelector.GetInstance()?.UpdateAmmo(currRoundsLeft, maxRoundsLeft);
        crosshair.SetSpread(gunData.minSpread, gunData.maxSpread, gunData.spreadIncrease * 2.25f, gunData.spreadDecrease);
        crosshair.SetFreeAimSpread(gunData.minFreeAimSpreadMultiplier, gunData.maxFreeAimSpreadMultiplier);
        GameCameraRig.GetInstance()?.SetKickMultiplier(recoilMultiplier);
        Recoil.GetInstance()?.SetRecoil(gunData.recoil.X, gunData.recoil.Y);
        if (weaponObject && weaponAudioSource && In_Game_WeaponManager.GetInstance() is { } table
            && table.allReloadType.TryGetValue(weaponObject.fireType, out var timings) && timings.equipAudioClip is { } clip)
            weaponAudioSource.PlayOneShot(clip);
    }

    public void Deselect() => selected = false;

    protected override void Wake()
    {
        currentFireSoundIndex = 0;
        shootPoint ??= muzzle.MuzzleGo?.Transform;
        gunSound ??= GetInChildren<GunSoundSource>();
        muzzle.Init();
        if (muzzleFlash is not { } flash)
            return;

        shootPoint = flash.Transform;
        flash.Init();
    }

    protected override void Start()
    {
        checkLenght = (MuzzleCheckBack * Vector3.Forward).Length() + 0.5f;
        muzzle.MuzzleGo?.SetActive(false);
    }

    protected override void Update()
    {
        if (isProxyFiring)
            ProxyFire();
    }

    public sealed class WeaponAudioClips
    {
        public AudioClip? fireSound, magInClip, magOutClip, boltBackClip, boltReleaseClip;
    }

    /// <summary>The sprite flash at the barrel's end, its smoke and heat, and where spent cases leave the gun.</summary>
    public sealed class Muzzle
    {
        /// <summary>Switched on while a flash shows.</summary>
        public SceneObject? MuzzleGo;
        public Light? lightFlash;
        public SpriteRenderer? forwardMuzzle, sideMuzzle, topMuzzle;

        /// <summary>Choices for the side and top sprites.</summary>
        public List<Sprite> randomMuzzleSideSprite = [];

        /// <summary>Choices for the forward sprite.</summary>
        public List<Sprite> randomMuzzleSprite = [];
        public bool usesCasing;
        public Transform? casingSpawnPoint;
        public Template? casingPrefab;
        public float boltOrPumpDelay;
        public ParticleSystem? shotgunSparks;
        public ParticleSystem? gunSmoke, heatParticles;

        /// <summary>Nothing lights the muzzle; its light stays off.</summary>
        public void Init() => lightFlash?.Enabled = false;
    }

    /// <summary>One step of a remote copy's spray.</summary>
    public sealed class SprayPattern
    {
        public Vector3 forward;
    }

    /// <summary>A switch for drawing the shot's ray; nothing reads it.</summary>
    public sealed class GunDebug
    {
        public bool showRay;
    }

    /// <summary>
    /// A description of a fire sound by simple voices: one-shot clips, or a loop that fades out faster after the first shot.
    /// The layered gun sound plays the shots; nothing holds this record.
    /// </summary>
    public sealed class WeaponFireSounds
    {
        public FireType fireType;
        public FireState fireState;
        public List<AudioClip> oneShotFire = [];
        public GunSoundHandle? oneShotSoundhandler, loopFireSource;
        public float oneShotFadeOutTime = 1f;
        public float firstShotTime = 0.1f;
        public float loopFadeOutTime_Start = 0.1f, loopFadeOutTime_End = 0.2f;
        public float startShootTime;

        public enum FireType
        {
            Loop,
            Single,
        }

        public enum FireState
        {
            None,
            OneShot,
            LoopShot,
        }

        public bool usesLoop => fireType == FireType.Loop;

        public bool usesSystem => loopFireSource is not null && fireType == FireType.Loop;

        public float loopFadeOutTime => Time.Now < startShootTime + firstShotTime ? loopFadeOutTime_Start : loopFadeOutTime_End;

        public void Shoot() => startShootTime = Time.Now;
    }
}
