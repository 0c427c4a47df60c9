namespace Kelvarin.Game.Netplay;

/// <summary>Takes a body's damage, and announces its death to every copy of it.</summary>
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

    public Team myTeam;
    public Transform? ownerTransform;
    public NetworkPlayerCache? networkPlayerCache;
    public int health = PropertiesKeys.MaxPlayerHealth;

    /// <summary>Killer, damage type, bone and direction of the fatal hit.</summary>
    public readonly Signal<int, DamageType, HumanBodyBones, Vector3> onKilled = new();

    /// <summary>True when a spawn's protection starts, false when its display ends.</summary>
    public readonly Signal<bool> OnSpawnProtection = new();

    public bool isDead => health <= 0;

    public void InitializeNetworkComponent(GameNetworkPlayer gameNetworkPlayer, NetworkPlayerCache cache) => networkPlayerCache = cache;

    public void OwnerInitialize(Transform owner) => ownerTransform = owner;

    public void Initialize(Team team) => myTeam = team;

    /// <summary>The local player's hit.</summary>
    public bool Damage(Vector3 position, float damage, HumanBodyBones bone, DamageType damageType) =>
        Damage(RoomClient.Current.LocalPlayer.ActorNumber, position, damage, bone, damageType);

    /// <summary>
    /// Offline the local player is its own master, so the damage is settled here; a kill is announced to the body at once.
    /// </summary>
    public bool Damage(int attacker, Vector3 position, float damage, HumanBodyBones bone, DamageType damageType)
    {
        if (isDead)
            return false;

        // Whole points, as they would be sent; the master counts the head twice.
        var amount = (int)Math.Clamp(damage, 0f, PropertiesKeys.MaxPlayerHealth);
        health -= bone == HumanBodyBones.Head ? amount * 2 : amount;
        if (isDead)
            onKilled.Raise(attacker, damageType, bone, ((ownerTransform?.Position ?? position) - position).Normalized);
        return true;
    }

    public void RevivePlayer() => health = PropertiesKeys.MaxPlayerHealth;
}
