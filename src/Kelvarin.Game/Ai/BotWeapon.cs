namespace Kelvarin.Game.Ai;

/// <summary>
/// A bot's gun. A shot is a ray from the muzzle: what it meets first is what it hits, so a wall in the way stops it. A hit
/// on the target reaches it through its damage interface; the held weapon shows the flash, plays the shot and sends a
/// harmless bullet along the same line.
/// </summary>
public sealed class BotWeapon : Component
{
    /// <summary>What a bot's shot can meet: the level, props and the player's own body.</summary>
    public static readonly LayerMask ShotMask = LayerMask.Of(Layers.Default, Layers.Prop, Layers.LocalPlayer, Layers.PlayerTrigger);

    /// <summary>The held weapon's gun, for its flash, sound and bullets.</summary>
    public Gun? gun;

    public Transform? muzzle;
    public BotMotor? owner;
    public float damage = 5f;
    public float fireInterval = 0.15f;
    public float range = 60f;
    public LayerMask hitMask = ShotMask;

    /// <summary>Where each shot ended and whether it hurt the target.</summary>
    public readonly Signal<Vector3, bool> onShot = new();

    public float nextFireTime;

    public bool ready => Time.Now >= nextFireTime;

    /// <summary>Fires one shot toward the point, when the gun is ready; answers whether the target was hurt.</summary>
    public bool Fire(Vector3 aimPoint, Transform target)
    {
        if (!ready)
            return false;

        nextFireTime = Time.Now + fireInterval;
        var from = muzzle?.Position ?? Transform.Position + Vector3.Up * 1.4f;
        var direction = (aimPoint - from).Normalized;
        var end = from + direction * range;
        var hurt = false;
        if (Cast.Ray(from, direction, out var hit, range, hitMask))
        {
            end = hit.Point;
            if (hit.Transform.Root == target.Root)
                hurt = Hurt(new BotDamage("Bullet", (int)damage, hit.Point, owner?.Transform ?? Transform, target), hit.SceneObject, target);
        }

        if (gun)
        {
            gun.showMuzzleFlash();
            gun.PlayFireSound();
            gun.SpawnProxyBullet(from, Quaternion.Look(end - from));
        }

        onShot.Raise(end, hurt);
        return hurt;
    }

    /// <summary>A player's body takes the blow through its damage interface, anything else through its own receiver.</summary>
    private bool Hurt(BotDamage blow, SceneObject hit, Transform target)
    {
        if (target.SceneObject.GetInChildren<PlayerDamageInterface>() is { } body)
        {
            body.OnReceiveAttack(blow.damageValue, blow.sender);
            return true;
        }

        if ((hit.Get<IBotDamageReceiver>() ?? target.SceneObject.GetInChildren<IBotDamageReceiver>()) is not { } receiver)
            return false;

        receiver.OnReceiveAttack(blow, owner);
        return true;
    }
}
