namespace Kelvarin.Game.Weapons;

// What leaves the barrel: a pooled bullet that tests its own path, or a launcher's round, built on every client by name.
public partial class Gun
{
    /// <summary>The owner's shot: the bullet deals the damage, or the round blows up where it lands.</summary>
    public void SpawnBullet(Vector3 origin, Quaternion rotation, float damage)
    {
        if (bullet is not { } template)
            return;

        if (IsNetworkRound(template))
        {
            RoomClient.Current.Instantiate(template.Name, origin, rotation).Get<ProjectileScript>()?.setupProjectile(damage);
            return;
        }

        if (PoolManager.GetInstance())
            Aimed(template, origin, rotation).Get<GunBullet>()?.setupBullet(damage, BodyPosition, gunData.range, damageType);
    }

    /// <summary>A remote copy's harmless bullet. A launcher's round comes over the network from its shooter instead.</summary>
    public void SpawnProxyBullet(Vector3 origin, Quaternion rotation)
    {
        if (bullet is { } template && !IsNetworkRound(template) && PoolManager.GetInstance())
            Aimed(template, origin, rotation).Get<GunBullet>()?.proxySetupBullet(gunData.range);
    }

    // A round that every client builds is a resource by name; a bullet is only pooled.
    private static bool IsNetworkRound(Template template) => Resources.Load<Template>(template.Name) is not null;

    // The pool keeps a reused bullet's old turn when asked for the identity, as a shot straight along +z is.
    private static SceneObject Aimed(Template template, Vector3 origin, Quaternion rotation)
    {
        var copy = PoolManager.Spawn(template, origin, rotation);
        copy.Transform.Rotation = rotation;
        return copy;
    }
}
