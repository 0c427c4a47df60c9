namespace Kelvarin.Game.Weapons;

/// <summary>
/// A pooled bullet: it flies straight at constant speed and tests the stretch it covered with a ray every few units. The
/// owner's bullet hands its damage to what it hits; a remote copy only shows where the shot went.
/// </summary>
public sealed class GunBullet : Component
{
    /// <summary>Units flown before the path is tested again: the owner's bullet, and a remote one's.</summary>
    private const float OwnerCheckLength = 1.5f, RemoteCheckLength = 2.5f;

    /// <summary>Impacts farther than this from the local player are not worth showing.</summary>
    private const float OwnerEffectRange = 15f, RemoteEffectRange = 10f;

    /// <summary>Units per second.</summary>
    public float speed = 300f;

    /// <summary>Seconds that a bullet which hits nothing lives.</summary>
    public float despawnTime = 5f;

    public bool isHit;
    public Vector3 shootPosition;
    public Vector3 velocity;
    public float damageAmount;
    public TrailRenderer? trail;
    public ParticleSystem? smokeTrail;
    public Vector3 startingPosition;
    public float bulletRange;
    public bool isOwner;
    public bool isLive;
    public bool isSetup;
    public bool isLocal = true;
    public bool shotGunBullet;
    public NetworkDamageReceiver.DamageType damageType;
    public Vector3 lastPos;
    public float lastCheckTime;

    // Made once per bullet, so that a shot allocates no delegates.
    private readonly Action destroyBullet, recheck;
    private float pendingDamage, pendingRange, recheckDistance;
    private Vector3 pendingPosition;
    private NetworkDamageReceiver.DamageType pendingDamageType;

    // The set-up that waits for the next frame, and the frame it was asked in: a field, since a routine per shot allocates.
    private Settle settle;
    private int settleAfter;

    public GunBullet()
    {
        destroyBullet = DestroyBullet;
        recheck = () => CheckCollision(recheckDistance);
    }

    private enum Settle
    {
        None,
        Owner,
        Proxy,
    }

    /// <summary>The owner's bullet; <paramref name="position"/> is the shooter's body, handed to the hit box.</summary>
    public void setupBullet(float _damageAmount, Vector3 position, float range, NetworkDamageReceiver.DamageType _damageType)
    {
        ClearTrails();
        isLocal = true;
        (pendingDamage, pendingPosition, pendingRange, pendingDamageType) = (_damageAmount, position, range, _damageType);
        SetUp(Settle.Owner);
    }

    /// <summary>A remote copy's bullet, which deals nothing.</summary>
    public void proxySetupBullet(float range)
    {
        isLocal = false;
        pendingRange = range;
        SetUp(Settle.Proxy);
    }

    public void DestroyBullet()
    {
        if (!isLive)
            return;

        // Whatever returns the bullet, its old timer must not take it back from its next flight.
        CancelCalls(nameof(DestroyBullet));
        ClearTrails();
        (isLive, isSetup) = (false, false);
        PoolManager.Despawn(SceneObject);
    }

    public void CheckCollision(float distance)
    {
        if (!isHit && ImpactManager.GetInstance() is { } impacts
            && Cast.Ray(lastPos, Transform.Forward, out var hit, distance, impacts.bulletLayerMask))
        {
            var other = hit.SceneObject;

            // The capsule opens the bones; the same stretch is tested again, now against them.
            if (other.Layer == Layers.HitBoxParent && isLocal && other.Get<HitParent>() is { } parent)
            {
                recheckDistance = distance;
                parent.EnableHitBoxes(recheck);
                return;
            }

            isHit = true;
            Transform.Position = hit.Point;
            velocity = Vector3.Zero;
            Resolve(impacts, hit);
            DestroyBullet();
        }

        lastCheckTime = Time.Now;
        lastPos = Transform.Position;
    }

    protected override void Wake()
    {
        trail ??= Get<TrailRenderer>();
        smokeTrail ??= Get<ParticleSystem>();
    }

    protected override void OnEnabled()
    {
        (isHit, isSetup, isLive) = (false, false, true);
        CallLater(destroyBullet, despawnTime, nameof(DestroyBullet));
        lastPos = Transform.Position;
    }

    protected override void OnDisabled()
    {
        (isSetup, settle) = (false, Settle.None);
        CancelCalls(nameof(DestroyBullet));
    }

    protected override void Update()
    {
        if (settle != Settle.None && Time.Frame > settleAfter)
            FinishSetUp();
        else if (isSetup)
            BulletUpdate();
    }

    /// <summary>Tests the stretch flown since the last test, from its start along the bullet's path, then moves on.</summary>
    private void BulletUpdate()
    {
        var d = Vector3.Distance(lastPos, Transform.Position);
        if (d > (isLocal ? OwnerCheckLength : RemoteCheckLength))
            CheckCollision(d);
        if (isSetup && Vector3.Distance(startingPosition, Transform.Position) > bulletRange)
        {
            CheckCollision(d);
            DestroyBullet();
        }

        MoveBullet();
    }

    private void MoveBullet()
    {
        if (!velocity.IsNearZero)
            Transform.Position += velocity * Time.Delta;
    }

    // A set-up asked on an inactive bullet is dropped, as a routine could not start there.
    private void SetUp(Settle kind)
    {
        if (!SceneObject.IsActive)
            return;

        isSetup = false;
        (settle, settleAfter) = (kind, Time.Frame);
    }

    private void FinishSetUp()
    {
        velocity = speed * Transform.Forward;
        if (settle == Settle.Owner)
            SettleOwner();
        else
            SettleProxy();
        settle = Settle.None;
        isSetup = true;
    }

    private void SettleOwner()
    {
        (damageAmount, shootPosition, bulletRange) = (pendingDamage, pendingPosition, pendingRange);
        startingPosition = lastPos = Transform.Position;
        (shotGunBullet, damageType) = (pendingDamageType == NetworkDamageReceiver.DamageType.Bullet, pendingDamageType);
        ClearTrails();
        (isOwner, isLive) = (true, true);
    }

    private void SettleProxy()
    {
        bulletRange = pendingRange;
        startingPosition = Transform.Position;
        damageType = shotGunBullet ? NetworkDamageReceiver.DamageType.ShotgunBullet : NetworkDamageReceiver.DamageType.Bullet;
        (isOwner, isLive) = (false, true);
    }

    private void Resolve(ImpactManager impacts, CastHit hit)
    {
        var other = hit.SceneObject;
        if (impacts.environmentLayerMask.Contains(other.Layer))
        {
            var range = isLocal ? OwnerEffectRange : RemoteEffectRange;
            if (NetworkPlayerManager.GetInstance()?.OwnerPlayerTransform is { } player && Vector3.Distance(player.Position, hit.Point) < range)
            {
                ImpactManager.SpawnBulletHitEffect(
                    hit.Point + hit.Normal * 0.01f, hit.Normal, ImpactManager.InstanceName(hit.Collider.Material), hit.Transform, false, 0.25f);
            }
        }
        else if (impacts.hitboxLayerMask.Contains(other.Layer))
        {
            if (isOwner && other.Get<HitBox>() is { } box && box.Damage(shootPosition, damageAmount, damageType))
            {
                ImpactManager.SpawnBulletDamageEffect(hit.Point + hit.Normal * 0.5f, hit.Normal);
                AudioManager.GetInstance()?.PlaySound(AudioManager.GameSoundEventType.Hitmarker, 0f);
                CrosshairController.Instance.ShowHitMarker();
            }
        }
        else if (isOwner && other.Tag == "DamageableObject")
        {
            other.Get<NetworkDamageableObject>()?.Damage(damageAmount);
        }
    }

    private void ClearTrails()
    {
        trail?.Clear();
        smokeTrail?.Clear();
    }
}
