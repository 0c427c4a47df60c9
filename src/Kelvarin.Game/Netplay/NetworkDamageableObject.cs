namespace Kelvarin.Game.Netplay;

/// <summary>
/// A prop with health that the master keeps. It breaks on every client: at once and for good on the master, and on the
/// others when they hear of it in time to show it.
/// </summary>
public sealed class NetworkDamageableObject : NetworkComponent, IDamageable
{
    /// <summary>Health once the master has set it up.</summary>
    public const int StartHealth = 50;

    /// <summary>Seconds after start before the master sets the health: until then the prop cannot break.</summary>
    private const float HealthDelay = 3f;

    /// <summary>Seconds that a late notice may be old and still be shown.</summary>
    private const double ProxyShowTime = 5.0;

    private const float MasterEventDelay = 0.1f, MasterDestroyDelay = 0.35f, ProxyDestroyDelay = 0.25f;

    public int health;
    public int lastDamagerId = -1;
    public bool isDestroyed;

    /// <summary>Raised on every client when the prop breaks.</summary>
    public readonly Signal destroyedEvent = new();

    /// <summary>Raised on the master only, a moment after the break, with the actor number of the last damager.</summary>
    public readonly Signal<int> masterDestroyEvent = new();

    private static RoomClient Client => RoomClient.Current;

    private static bool IsMaster => !Client.InRoom || Client.IsMaster;

    public bool Damage(Vector3 position, float damageTaken, HumanBodyBones bodyPart, NetworkDamageReceiver.DamageType damageType)
    {
        Damage(damageTaken);
        return true;
    }

    public void Damage(float damageAmount)
    {
        if (IsMaster)
            ApplyDamage(damageAmount, Client.LocalPlayer.ActorNumber);
        else
            View.Call("MasterHandleDamage", CallTarget.Master, (byte)Math.Clamp(damageAmount, 0f, 255f), (byte)Client.LocalPlayer.ActorNumber);
    }

    protected override void Wake()
    {
        View.On<byte, byte>("MasterHandleDamage", CallFrom.Anyone, (damage, actor) => ApplyDamage(damage, actor));
        View.On<double>("objectProxyDestroy", CallFrom.Master, ProxyDestroy);
    }

    protected override void Start()
    {
        if (IsMaster)
            CallLater(SetHealth, HealthDelay);
    }

    private void SetHealth() => health = StartHealth;

    private void ApplyDamage(float damage, int damager)
    {
        if (isDestroyed || health <= 0)
            return;

        lastDamagerId = damager;
        health -= (int)damage;
        if (health > 0)
            return;

        isDestroyed = true;
        if (Client.InRoom)
            View.Call("objectProxyDestroy", CallTarget.OthersBuffered, Client.ServerTime);
        destroyedEvent.Raise();
        CallLater(() => masterDestroyEvent.Raise(lastDamagerId), MasterEventDelay, "MasterDestroyEvent");
        SceneObject.Destroy(MasterDestroyDelay);
    }

    private void ProxyDestroy(double destructionTime)
    {
        if (isDestroyed)
            return;

        isDestroyed = true;
        if (Client.ServerTime - destructionTime < ProxyShowTime)
            destroyedEvent.Raise();
        SceneObject.Destroy(ProxyDestroyDelay);
    }
}
