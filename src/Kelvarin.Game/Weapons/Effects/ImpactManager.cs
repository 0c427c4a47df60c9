namespace Kelvarin.Game.Weapons;

/// <summary>
/// Shows what a bullet does to a surface, chosen by the physics material that was hit, and holds the masks of every shot.
/// A hit that the shooter resolves at once is shown to the others too, at most once per spawn rate.
/// </summary>
public sealed partial class ImpactManager : NetworkSingleton<ImpactManager>
{
    public const string DefaultKind = "Default (Instance)";

    /// <summary>By physics-material instance name.</summary>
    public Dictionary<string, ImpactInfo> impactObjects = [];

    /// <summary>By position in the authored list.</summary>
    public Dictionary<int, ImpactInfo> netImpactObjects = [];
    public NetworkView? myView;

    /// <summary>Authored; emptied and dropped once the tables are built.</summary>
    public List<ImpactInfo>? bulletImpactInfo = [];
    public Template? damageEffect;
    public LayerMask bulletLayerMask;
    public LayerMask environmentLayerMask;
    public LayerMask hitboxLayerMask;
    public float lastNetEffectSpawnTime;

    /// <summary>The name that a collider's physics material reads as, or empty without one.</summary>
    public static string InstanceName(PhysicsMaterial? material) => material is null ? "" : material.Name + " (Instance)";

    public static void SpawnBulletHitEffect(Vector3 position, Vector3 normal, string pMat, Transform? hitTransform, bool replicate, float spawnRate) =>
        Instance.SpawnHit(position, normal, pMat, replicate, spawnRate);

    public static void SpawnBulletDamageEffect(Vector3 position, Vector3 normal)
    {
        if (Instance.damageEffect is { } effect)
            PoolManager.Spawn(effect, position, Quaternion.Look(-normal));
    }

    public void NetSpawnBulletHitEffect(Vector3 position, Vector3 normal, byte matID)
    {
        // Any player may send it, and an effect at no real place would spoil the bounds of what is drawn.
        if (!position.IsValid || !normal.IsValid)
        {
            Log.Warning("Dropped a hit effect without a valid place.");
            return;
        }

        if (!netImpactObjects.TryGetValue(matID, out var kind))
        {
            Log.Warning("No Mat ID for " + matID);
            return;
        }

        if (kind.decals.Count == 0 || kind.hitEffects.Count == 0)
            return;

        var decal = Rng.Pick(kind.decals);
        var effect = Rng.Pick(kind.hitEffects);
        var sound = Rng.Range(0, kind.sound.Count);
        PoolManager.Spawn(decal, position, Quaternion.Look(-normal));
        Sound(PoolManager.Spawn(effect, position, Quaternion.FromTo(Vector3.Forward, normal)), kind, sound);
    }

    protected override void SingletonAwake()
    {
        impactObjects = [];
        netImpactObjects = [];
        myView = View;
        foreach (var (i, kind) in (bulletImpactInfo ?? []).Index())
        {
            impactObjects[InstanceName(kind.Material)] = kind;
            netImpactObjects[i] = kind;
        }

        bulletImpactInfo?.Clear();
        bulletImpactInfo = null;
        View.On<Vector3, Vector3, byte>("NetSpawnBulletHitEffect", CallFrom.Anyone, NetSpawnBulletHitEffect);
    }

    private void SpawnHit(Vector3 position, Vector3 normal, string pMat, bool replicate, float spawnRate)
    {
        var name = pMat == "" ? DefaultKind : pMat;
        if (!impactObjects.TryGetValue(name, out var kind))
        {
            Log.Warning("No Physic Mat for " + name);
            return;
        }

        if (replicate && Time.Now > lastNetEffectSpawnTime)
        {
            myView?.Call("NetSpawnBulletHitEffect", CallTarget.Others, position, normal, (byte)kind.netID);
            lastNetEffectSpawnTime = Time.Now + spawnRate;
        }

        if (kind.decals.Count > 0)
            PoolManager.Spawn(Rng.Pick(kind.decals), position, Quaternion.Look(-normal));
        if (kind.hitEffects.Count == 0)
            return;

        var sound = Rng.Range(0, kind.sound.Count);
        var effect = PoolManager.Spawn(Rng.Pick(kind.hitEffects), position, Quaternion.FromTo(Vector3.Forward, normal));
        Sound(effect, kind, sound);
    }

    private static void Sound(SceneObject effect, ImpactInfo kind, int index)
    {
        if (kind.sound.Count == 0 || effect.Get<AudioSource>() is not { } source)
            return;

        source.Clip = kind.sound[index];
        SoundManager.PlaySound(source);
    }
}
