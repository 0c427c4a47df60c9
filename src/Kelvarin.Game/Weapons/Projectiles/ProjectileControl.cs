namespace Kelvarin.Game.Weapons;

/// <summary>
/// A pooled round that flies straight and tests its path by rays, dealing less damage the further it has gone.
/// </summary>
public sealed class ProjectileControl : Component
{
    /// <summary>Units flown before the path is tested again.</summary>
    private const float CheckLength = 1f;

    public LayerMask hitLayer = LayerMask.All;
    public bool damageByDistance;
    public int minDamage, maxDamage;

    /// <summary>Distances between which the damage falls from the maximum to the minimum.</summary>
    public float DropOffStart = 8f, DropOffEnd = 50f;

    /// <summary>Units per second.</summary>
    public float velocity = 150f;

    public float despawnTime = 5f;
    public float ProjectileRange = 100f;
    public TrailRenderer? trail;
    public Vector3 projectileVelocity, startingPosition, lastPos;
    public bool isHit, isLive, isSetup;

    /// <summary>Left from the shotgun's rounds; nothing reads them.</summary>
    public Vector3 shootPosition;
    public bool shotGunProjectile;
    public NetworkDamageReceiver.DamageType damageType;

    public void SetupProjectile() => StartRoutine(_SetupProjectile(), nameof(_SetupProjectile));

    /// <summary>The damage after flying that far, the blend rounded to whole percent.</summary>
    public int DamageAt(float travelled)
    {
        if (!damageByDistance || travelled < DropOffStart)
            return maxDamage;

        var percent = MathF.Round((travelled - DropOffStart) * 100f / (DropOffEnd - DropOffStart), MidpointRounding.ToEven);
        var t = Scalar.Clamp01(percent * 0.01f);
        return maxDamage - (int)(t * (maxDamage - minDamage));
    }

    public void CheckCollision(float distance)
    {
        if (!isHit && Cast.Ray(lastPos, Transform.Forward, out var hit, distance, hitLayer))
        {
            var damage = DamageAt(Vector3.Distance(startingPosition, Transform.Position));
            var target = hit.SceneObject.Get<IDamageable>() ?? hit.Transform.Root.SceneObject.Get<IDamageable>();
            if (damage > 0)
                target?.Damage(hit.Point, damage, HumanBodyBones.Chest, NetworkDamageReceiver.DamageType.Bullet);
            isHit = true;
            DestroyProjectile();
        }

        lastPos = Transform.Position;
    }

    public void MoveProjectile()
    {
        if (!projectileVelocity.IsNearZero)
            Transform.Position += projectileVelocity * Time.Delta;
    }

    public void DestroyProjectile()
    {
        if (!isLive)
            return;

        // The old timer must not take the round back from its next flight.
        CancelCalls(nameof(DestroyProjectile));
        (isLive, isSetup) = (false, false);
        PoolManager.Despawn(SceneObject);
    }

    protected override void Wake() => trail ??= Get<TrailRenderer>();

    protected override void OnEnabled()
    {
        (isHit, isSetup, isLive) = (false, false, true);
        CallLater(DestroyProjectile, despawnTime);
        lastPos = Transform.Position;
        trail?.Clear();
    }

    protected override void OnDisabled()
    {
        isSetup = false;
        CancelCalls(nameof(DestroyProjectile));
    }

    protected override void Update()
    {
        if (!isSetup)
            return;

        var d = Vector3.Distance(lastPos, Transform.Position);
        if (d > CheckLength)
            CheckCollision(d);
        if (isSetup && Vector3.Distance(startingPosition, Transform.Position) > ProjectileRange)
        {
            CheckCollision(d);
            DestroyProjectile();
        }

        MoveProjectile();
    }

    private IEnumerator<Wait> _SetupProjectile()
    {
        isSetup = false;
        yield return Wait.FrameEnd;
        projectileVelocity = velocity * Transform.Forward;
        startingPosition = lastPos = Transform.Position;
        (isSetup, isLive) = (true, true);
    }
}
