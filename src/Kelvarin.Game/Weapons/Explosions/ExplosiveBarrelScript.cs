namespace Kelvarin.Game.Weapons;

/// <summary>
/// Makes a breakable prop blow up: every client shows a wreck and a blast on the ground below, and the master hurts what is
/// around it in the name of whoever broke it, other barrels included.
/// </summary>
public sealed class ExplosiveBarrelScript : Component
{
    private const float GroundRayLength = 50f;

    public LayerMask layerMask;
    public LayerMask worldmask;
    public float damageRadius = 2.5f;

    /// <summary>Range of the random delay, in seconds, before the wreck and the blast show.</summary>
    public float minTime = 0.05f, maxTime = 0.25f;

    public float randomTime;
    public bool explode;
    public bool routineStarted;

    /// <summary>A push for the pieces; nothing reads them.</summary>
    public float explosionRadius = 12.5f, explosionForce = 4000f;
    public NetworkView? myView;
    public required Template explosionPrefab;
    public required Template destroyedBarrelPrefab;
    public NetworkDamageableObject? damageableObject;

    public void DestoryObject() => explode = true;

    protected override void Start()
    {
        damageableObject = Get<NetworkDamageableObject>();
        if (!damageableObject)
            return;

        Listen(damageableObject.destroyedEvent, DestoryObject);
        Listen(damageableObject.masterDestroyEvent, Blast);
    }

    protected override void Update()
    {
        randomTime = Rng.Range(minTime, maxTime);
        if (!explode || routineStarted)
            return;

        StartRoutine(Explode());
        routineStarted = true;
    }

    // Offline the breaker can only be the local player.
    private void Blast(int lastDamagerId) => Utilities.DamageSorroundingObjects(
        RoomClient.Current.InRoom ? lastDamagerId : -1, Transform.Position, damageRadius, layerMask, worldmask);

    private IEnumerator<Wait> Explode()
    {
        yield return Wait.Seconds(randomTime);
        destroyedBarrelPrefab.Instantiate(Transform.Position, Transform.Rotation);
        if (Cast.Ray(Transform.Position, Vector3.Down, out var hit, GroundRayLength))
            explosionPrefab.Instantiate(hit.Point, Quaternion.FromTo(Vector3.Forward, hit.Normal));
    }
}
