namespace Kelvarin.Game.Weapons;

/// <summary>
/// A launcher's round: pushed once along its nose, it flies under physics and blows up at its first contact. Only the
/// shooter's machine simulates it, shows the blast and deals the damage; removing it removes every copy.
/// </summary>
public sealed class ProjectileScript : Component, IContactListener
{
    /// <summary>Seconds from the launch until the exhaust may no longer be mistaken for an impact.</summary>
    private const float ArmTime = 0.1f;

    public float damageRadius = 2.5f;
    public LayerMask layerMask, worldmask;
    public required Template explosionPrefab;

    /// <summary>The one push at launch, as a force over one physics step.</summary>
    public float force = 5000f;

    public bool useConstantForce;
    public float constantForceSpeed;

    /// <summary>Seconds that a round which hits nothing lives.</summary>
    public float despawnTime = 30f;

    /// <summary>Seconds from the impact to the removal, for the exhaust to fade.</summary>
    public float destroyDelay = 0.5f;

    public float explodeAfter = 3f;
    public bool usesParticles;
    public ParticleSystem? flameParticles, smokeParticles;
    public bool isOwner;
    public bool hasCollided;
    public bool hasStartedExplode;

    /// <summary>Left from a self-exploding round; nothing reads them.</summary>
    public bool explodeSelf, isSetup;
    public float radius = 50f, power = 250f;

    private MeshRenderer? meshRenderer;
    private RigidBody? body;
    private BoxCollider? box;

    /// <summary>The shooter's call, right after creating the round: its damage is the blast's, not the gun's.</summary>
    public void setupProjectile(float damageAmount)
    {
        isOwner = true;
        StartRoutine(iSetupProjectile(), nameof(iSetupProjectile));
    }

    public void OnCollisionEnter(Contact contact)
    {
        if (!isOwner || hasCollided)
            return;

        Hide();
        StartRoutine(DestroyTimerAfterCollision());
        var look = Quaternion.Look(contact.Normal);
        PoolManager.Spawn(explosionPrefab, contact.Point, look);
        var other = contact.Other.SceneObject;
        if (other.Tag == "Target" && (other.Get<TargetScript>() ?? other.GetInParent<TargetScript>()) is { isHit: false } target)
        {
            PoolManager.Spawn(explosionPrefab, contact.Point, look);
            target.Get<PoseClipPlayer>()?.Play(TargetScript.DownClip);
            target.isHit = true;
        }

        Utilities.DamageSorroundingObjects(Transform.Position, damageRadius, layerMask, worldmask);
    }

    public void NetworkExplode()
    {
        PoolManager.Spawn(explosionPrefab, Transform.Position, Transform.Rotation);
        Hide();
    }

    public IEnumerator<Wait> ExplodeSelf()
    {
        if (!isOwner)
            yield return Wait.Frame;
        yield return Wait.Seconds(explodeAfter);
        if (hasCollided)
            yield break;

        PoolManager.Spawn(explosionPrefab, Transform.Position, Transform.Rotation);
        Hide();
        yield return Wait.Seconds(destroyDelay);
        Remove();
    }

    public IEnumerator<Wait> DestroyTimer()
    {
        if (!isOwner)
            yield return Wait.Frame;
        yield return Wait.Seconds(despawnTime);
        Remove();
    }

    public IEnumerator<Wait> DestroyTimerAfterCollision()
    {
        if (!isOwner)
            yield return Wait.Frame;
        body?.Velocity = Vector3.Zero;
        yield return Wait.Seconds(destroyDelay);
        Remove();
    }

    protected override void Wake()
    {
        meshRenderer = Get<MeshRenderer>() ?? GetInChildren<MeshRenderer>();
        body = Get<RigidBody>();
        box = Get<BoxCollider>();
    }

    protected override void OnEnabled()
    {
        if (!isOwner)
            return;

        meshRenderer?.Enabled = true;
        body?.IsKinematic = false;
        box?.IsTrigger = false;
    }

    protected override void PhysicsUpdate()
    {
        if (isOwner && body is { } rigid && !rigid.Velocity.IsNearZero)
            Transform.Rotation = Quaternion.Look(rigid.Velocity);
    }

    private IEnumerator<Wait> iSetupProjectile()
    {
        yield return Wait.FrameEnd;
        if (usesParticles)
        {
            flameParticles?.Play();
            smokeParticles?.Play();
        }

        body?.AddForce(Transform.Forward * (useConstantForce ? constantForceSpeed : force));
        yield return Wait.Seconds(ArmTime);
        (hasStartedExplode, hasCollided) = (false, false);
        StartRoutine(DestroyTimer());
    }

    private void Hide()
    {
        hasCollided = true;
        meshRenderer?.Enabled = false;
        body?.IsKinematic = true;
        box?.IsTrigger = true;
        if (!usesParticles)
            return;

        flameParticles?.Stop();
        smokeParticles?.Stop();
    }

    // Every copy goes with the shooter's, or the others would keep theirs for the whole match.
    private void Remove() => RoomClient.Current.Destroy(SceneObject);
}
