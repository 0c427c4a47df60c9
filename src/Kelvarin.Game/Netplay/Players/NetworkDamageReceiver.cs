namespace Kelvarin.Game.Netplay;

/// <summary>
/// A body's health. The client that lands a hit only asks; the master lowers the victim's "PlayerHP" and announces the
/// kill to everybody, while the victim's owner keeps its own estimate for the HUD and heals. A receiver that is no
/// player's body, such as a training dummy, settles its damage itself.
/// </summary>
public sealed partial class NetworkDamageReceiver : Component, INetworkPlayer
{
    public enum DamageType : byte
    {
        Bullet = 0,
        ShotgunBullet = 1,
        SniperBullet = 2,
        Explosion = 3,
        SelfHarm = 4,
        KillZone = 5,
        Fall = 6,
    }

    /// <summary>Health won back at each step of healing.</summary>
    private const int HealStep = 15;

    /// <summary>Seconds between two steps of healing, and the wait after a hit on top of it.</summary>
    private const float HealInterval = 1f, HealDelay = 3f;

    /// <summary>The protection display ends this long before the protection itself.</summary>
    private const float ProtectionDisplayLead = 1f;

    /// <summary>Weapon index of a kill by a blast.</summary>
    public const int GrenadeIndex = 10;

    /// <summary>This copy's view of the body's health.</summary>
    public float health = PropertiesKeys.MaxPlayerHealth;

    /// <summary>The killer's actor number.</summary>
    public readonly Signal<int> onDeath = new();

    /// <summary>Killer, damage type, bone and direction of the fatal hit.</summary>
    public readonly Signal<int, DamageType, HumanBodyBones, Vector3> onKilled = new();

    /// <summary>True when a spawn's protection starts, false when its display ends.</summary>
    public readonly Signal<bool> OnSpawnProtection = new();

    public float lastHealTime;
    public bool isAlive;
    public NetworkView? myNetworkView;
    public Transform? myTransform;
    public bool initialized;
    public bool teamMode;
    public Team playerTeam;
    public float lastSpawnTime;

    /// <summary>Who has hurt this body and by how much; assists are not counted, so it stays empty.</summary>
    public readonly List<(int Shooter, int Damage)> shooterDetails = [];

    private GameNetworkPlayer? root;

    /// <summary>A standalone receiver is dead at zero health; a body's, from its kill until it is revived.</summary>
    public bool isDead => IsStandalone ? health <= 0 : !isAlive;

    private bool IsStandalone => myNetworkView is null;

    private static RoomClient Client => RoomClient.Current;

    /// <summary>Offline, the local player is its own master.</summary>
    private static bool IsMaster => !Client.InRoom || Client.IsMaster;

    private static bool IsMainGame => MatchInitializer.GetInstance() is { isMainGame: true };

    private static float SpawnProtectionTime =>
        NetworkPlayerManager.GetInstance()?.matchNetworkPlayerInfo.spawnProtectionTime ?? MatchNetworkPlayerInfo.DefaultProtection;

    private bool IsProtected => Time.Now - (lastSpawnTime + SpawnProtectionTime) < 0f;

    private Player? ViewOwner => myNetworkView?.Owner;

    public void InitializeNetworkComponent(GameNetworkPlayer gameNetworkPlayer, NetworkPlayerCache networkPlayerCache)
    {
        root = gameNetworkPlayer;
        myNetworkView = gameNetworkPlayer.View;
        Listen(root.onRegisterPlayerExplostionDamage, OnRegisterPlayerExplostionDamage);
        Listen(root.onRegisterPlayerDamage, OnRegisterPlayerDamage);
        Listen(root.onRegisterOwnerDamage, OnRegisterOwnerDamage);
        Listen(root.onKillPlayerWithWeapon, OnKillPlayerWithWeapon);
        Listen(root.onKillPlayerWithGrenade, OnKillPlayerWithGrenade);
        Listen(root.onReceiveAssist, OnReceiveAssist);
    }

    /// <summary>Every copy, when the body is set up.</summary>
    public void Initialize(Team team)
    {
        shooterDetails.Clear();
        teamMode = MatchManager.GetInstance()?.inTeamMode() ?? false;
        playerTeam = team;
        isAlive = true;
        initialized = true;
    }

    /// <summary>The owner's copy, before <see cref="Initialize"/>.</summary>
    public void OwnerInitialize(Transform bodyTransform)
    {
        myTransform = bodyTransform;
        if (myNetworkView is not { IsMine: true })
            return;

        initialized = true;
        setPlayerNetworkHealth(PropertiesKeys.MaxPlayerHealth);
        Skarn_HudDamageManager.GetInstance()?.SetUp(PropertiesKeys.MaxPlayerHealth, PropertiesKeys.MaxPlayerHealth);
        DamageIndicatorManager.GetInstance()?.SetLocalTransform(bodyTransform);

        // A new body's own copy starts from the time it already holds: none, so it is not protected, though it shows so.
        SetLastSpawnTime(lastSpawnTime);
    }

    public void SetLastSpawnTime(float time)
    {
        lastSpawnTime = time;
        OnSpawnProtection.Raise(true);
        CancelCalls(nameof(ResetSpawnProtection));
        CallLater(ResetSpawnProtection, SpawnProtectionTime - ProtectionDisplayLead);
    }

    /// <summary>Every copy, when the body stands up again.</summary>
    public void RevivePlayer()
    {
        isAlive = true;
        if (IsStandalone)
        {
            health = PropertiesKeys.MaxPlayerHealth;
            return;
        }

        SetLastSpawnTime(Time.Now);
        if (myNetworkView is not { IsMine: true })
            return;

        setPlayerNetworkHealth(PropertiesKeys.MaxPlayerHealth);
        Skarn_HudDamageManager.GetInstance()?.SetUp(PropertiesKeys.MaxPlayerHealth, PropertiesKeys.MaxPlayerHealth);
    }

    /// <summary>The local player's hit.</summary>
    public bool Damage(Vector3 position, float damageTaken, HumanBodyBones bodyPart, DamageType damageType) =>
        Damage(Client.LocalPlayer.ActorNumber, position, damageTaken, bodyPart, damageType);

    /// <summary>Asks the master to hurt the body, and tells its owner. False when the body is dead or protected.</summary>
    public bool Damage(int attackerId, Vector3 position, float damageTaken, HumanBodyBones bodyPart, DamageType damageType)
    {
        if (IsStandalone)
            return SettleAlone(attackerId, position, damageTaken, bodyPart, damageType);

        if (!isAlive || (damageType != DamageType.KillZone && IsProtected))
            return false;

        var damage = (byte)Math.Clamp(damageTaken, 0f, PropertiesKeys.MaxPlayerHealth);
        if (damageType == DamageType.Explosion)
        {
            myNetworkView!.Call("RegisterPlayerExplostionDamage", CallTarget.Master, attackerId, damage, position);
        }
        else
        {
            myNetworkView!.Call("RegisterPlayerDamage", CallTarget.Master, attackerId, damage, (byte)bodyPart, (byte)damageType);
            NetworkPlayerManager.GetInstance()?.OwnerNetworkPlayer?.RegisterHit();
        }

        myNetworkView.Call("RegisterOwnerDamage", ViewOwner, (byte)attackerId, damage);
        return true;
    }

    /// <summary>A bot's blow, in the single-player game: nothing goes over the network.</summary>
    public void OnReceiveAttack(float damage, Transform? attacker)
    {
        if (!isAlive)
            return;

        health -= damage;
        var from = attacker?.Position ?? Transform.Position;
        if (health > 0f)
        {
            if (attacker is not null)
                DamageIndicatorManager.GetInstance()?.Point(attacker.SceneObject.Id, from, attacker.SceneObject);
            HudDamageEvents.OnDamage(health);
            lastHealTime = Time.Now + HealDelay;
            return;
        }

        if (onKilled.Count == 0)
            return;

        AudioManager.GetInstance()?.PlaySound(AudioManager.GameSoundEventType.Death, 0f);
        onKilled.Raise(0, DamageType.Bullet, HumanBodyBones.Chest, (Transform.Position - from).Normalized);
        onDeath.Raise(attacker?.SceneObject.Id ?? 0);
        isAlive = false;
        // The health on screen follows only blows that leave the body standing: the last one must read as dead.
        Skarn_HudDamageManager.GetInstance()?.UpdateHealth(0f);
    }

    /// <summary>Writes the body's "PlayerHP", 0 to 100, and takes it as this copy's health.</summary>
    public void setPlayerNetworkHealth(int amount)
    {
        if (!initialized || ViewOwner is not { } owner)
            return;

        var value = (byte)Math.Clamp(amount, 0, PropertiesKeys.MaxPlayerHealth);
        owner.SetProperty(PropertiesKeys.playerHealth, value);
        health = value;
    }

    /// <summary>One step of the owner's healing.</summary>
    public void updatePlayerNetworkHealth(byte amount)
    {
        try
        {
            health = MathF.Min(health + amount, PropertiesKeys.MaxPlayerHealth);
            ViewOwner?.SetProperty(PropertiesKeys.playerHealth, (byte)health);
            Skarn_HudDamageManager.GetInstance()?.UpdateHealth(health);
            lastHealTime = Time.Now;
        }
        catch (Exception)
        {
            Log.Error("Error while trying to update player's health");
        }
    }

    protected override void Update()
    {
        if (!initialized || IsStandalone)
            return;

        if (myNetworkView!.IsMine)
        {
            if (isAlive && health < PropertiesKeys.MaxPlayerHealth && Time.Now > lastHealTime + HealInterval)
                updatePlayerNetworkHealth(HealStep);
        }
        else if (IsMaster)
        {
            health = PlayerHealth();
        }
    }

    private void ResetSpawnProtection() => OnSpawnProtection.Raise(false);

    private int PlayerHealth() => ViewOwner?.Properties.Get<byte>(PropertiesKeys.playerHealth) ?? 0;

    // Whole points, as they would be sent; the head counts twice, as on the master.
    private bool SettleAlone(int attacker, Vector3 position, float damageTaken, HumanBodyBones bone, DamageType damageType)
    {
        if (health <= 0f)
            return false;

        var amount = (int)Math.Clamp(damageTaken, 0f, PropertiesKeys.MaxPlayerHealth);
        health -= bone == HumanBodyBones.Head ? amount * 2 : amount;
        if (health > 0f)
            return true;

        isAlive = false;
        onDeath.Raise(attacker);
        onKilled.Raise(attacker, damageType, bone, (Transform.Position - position).Normalized);
        return true;
    }
}
