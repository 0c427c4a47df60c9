namespace Kelvarin.Game.Netplay;

/// <summary>
/// A prop with health that the master keeps. Whoever hits it asks the master, which tells the others the new health and,
/// at zero, breaks the prop everywhere. Late joiners learn both from the buffered calls.
/// </summary>
public sealed class NetworkDamageableObject : NetworkComponent, IDamageable
{
    /// <summary>Health once the master has set it up.</summary>
    public const int StartHealth = 50;

    /// <summary>Seconds after start before the master sets the health: until then the prop cannot break.</summary>
    private const float HealthDelay = 3f;

    /// <summary>Seconds that a destruction may be old and still be shown.</summary>
    private const double ProxyShowTime = 5.0;

    private const float MasterEventDelay = 0.1f, MasterDestroyDelay = 0.35f, ProxyDestroyDelay = 0.25f;

    public float health;
    public NetworkView? myView;
    public bool isDestroyed;

    /// <summary>Raised on every client when the prop breaks.</summary>
    public readonly Signal destroyedEvent = new();

    /// <summary>Raised on the master only, a moment after the break, with the actor number of the last damager.</summary>
    public readonly Signal<int> masterDestroyEvent = new();

    // Whether a health has reached this copy, from its own set-up or from the master.
    private bool hasHealth;
    private float startTime;

    /// <summary>The actor number of whoever damaged the prop last.</summary>
    public byte lastDamagerId { get; set; }

    private static RoomClient Client => RoomClient.Current;

    private static bool IsMaster => !Client.InRoom || Client.IsMaster;

    private static bool IsTestMode => MatchInitializer.GetInstance() is { matchType: MatchInitializer.MatchType.TestMode };

    public bool Damage(Vector3 position, float damageTaken, HumanBodyBones bodyPart, NetworkDamageReceiver.DamageType damageType)
    {
        Damage(damageTaken);
        return true;
    }

    /// <summary>A blast can deal up to 300, which a byte holds only up to 255: more breaks the prop all the same.</summary>
    public void Damage(float damageAmount)
    {
        var amount = (byte)Math.Clamp(damageAmount, 0f, byte.MaxValue);
        var actor = (byte)Math.Max(Client.LocalPlayer.ActorNumber, 0);
        if (IsMaster)
            MasterHandleDamage(amount, actor);
        else
            myView?.Call("MasterHandleDamage", CallTarget.Master, amount, actor);
    }

    /// <summary>Only the master applies the damage; anybody may be credited, as a barrel's blast credits its breaker.</summary>
    public void MasterHandleDamage(byte amount, byte ownerId)
    {
        TakeOverUntouched();
        if (health <= 0f)
            return;

        lastDamagerId = ownerId;
        if (!IsMaster)
            return;

        health -= amount;
        if (health <= 0f)
        {
            Destroyed();
            myView?.Call("objectProxyDestroy", CallTarget.OthersBuffered, Client.ServerTime);
        }
        else
        {
            myView?.Call("objectProxyDamage", CallTarget.OthersBuffered, (byte)health);
        }
    }

    protected override void Wake()
    {
        myView = View;
        myView.On<byte, byte>("MasterHandleDamage", CallFrom.Anyone, MasterHandleDamage);
        myView.On<byte>("objectProxyDamage", CallFrom.Master, ProxyDamage);
        myView.On<double>("objectProxyDestroy", CallFrom.Master, ProxyDestroy);
    }

    protected override void Start()
    {
        startTime = Time.Now;
        CallLater(InitializeObject, HealthDelay);
    }

    private void InitializeObject()
    {
        if (IsMaster || IsTestMode)
            SetHealth(StartHealth);
    }

    // A master that took over before the prop was ever hit has heard no health: the prop is whole.
    private void TakeOverUntouched()
    {
        if (!hasHealth && !isDestroyed && IsMaster && Time.Now - startTime >= HealthDelay)
            SetHealth(StartHealth);
    }

    private void SetHealth(float value) => (health, hasHealth) = (value, true);

    private void Destroyed()
    {
        isDestroyed = true;
        destroyedEvent.Raise();
        CallLater(MasterNetworkEvent, MasterEventDelay);
        CallLater(DestroyThis, MasterDestroyDelay);
    }

    private void MasterNetworkEvent() => masterDestroyEvent.Raise(lastDamagerId);

    private void DestroyThis() => SceneObject.Destroy();

    private void ProxyDamage(byte value)
    {
        if (!isDestroyed)
            SetHealth(value);
    }

    private void ProxyDestroy(double destructionTime)
    {
        if (isDestroyed)
            return;

        (isDestroyed, health, hasHealth) = (true, 0f, true);
        if (Client.ServerTime - destructionTime < ProxyShowTime)
            destroyedEvent.Raise();
        CallLater(DestroyThis, ProxyDestroyDelay);
    }
}
