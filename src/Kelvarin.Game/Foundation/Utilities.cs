namespace Kelvarin.Game.Foundation;

/// <summary>Scene helpers: the area damage of blasts, signed angles to a target, turning, ranges and layers.</summary>
public static class Utilities
{
    /// <summary>The damage at the edge of the radius is a third of that at the centre.</summary>
    private const float BaseDamage = 200f, CentreFactor = 1.5f;

    /// <summary>The line to a player starts this far above its trigger, clear of the floor it stands on.</summary>
    private const float LineHeight = 0.5f;

    /// <summary>Damages everything damageable in the sphere, less with distance: 300 at the centre, 100 at the edge.</summary>
    public static void DamageSorroundingObjects(Vector3 position, float damageRadius, LayerMask layerMask, LayerMask worldmask) =>
        DamageSorroundingObjects(-1, position, damageRadius, layerMask, worldmask);

    /// <summary>
    /// The same in a player's name (-1 the local player). Outside free-for-all players are spared by team-mates, though
    /// never by their own blast; a player with no team has no mates. A wall on the world mask shields players, not props.
    /// </summary>
    public static void DamageSorroundingObjects(
        int attackerId, Vector3 position, float damageRadius, LayerMask layerMask, LayerMask worldmask)
    {
        var players = NetworkPlayerManager.GetInstance();
        var attacker = players?.GetNetworkPlayer(attackerId);
        var matchManager = MatchManager.GetInstance();
        var attackerTeam = attackerId == -1 && matchManager ? matchManager.ownersTeam : attacker?.myTeam ?? Team.None;
        var attackerActor = attackerId == -1 ? RoomClient.Current.LocalPlayer.ActorNumber : attackerId;
        var freeForAll = matchManager?.currentGameMode is { gameMode: KelvarinGameManager.GameMode.FreeForAll };
        foreach (var collider in Overlap.Sphere(position, damageRadius, layerMask))
        {
            var damage = DamageAt(collider, position, damageRadius);
            if (collider.Get<PlayerTrigger>() is not { } trigger)
            {
                var target = collider.Transform.Root.SceneObject.Get<IDamageable>() ?? collider.Get<IDamageable>();
                target?.Damage(position, damage, HumanBodyBones.Spine, NetworkDamageReceiver.DamageType.Explosion);
                continue;
            }

            if (trigger.damageReceiver is not { } receiver)
                continue;

            var player = trigger.networkPlayer;
            var isAttacker = player is not null && player == attacker;
            var team = player?.myTeam ?? receiver.playerTeam;
            if (!freeForAll && !isAttacker && team is not (Team.None or Team.Free) && team == attackerTeam)
                continue;

            var from = collider.Transform.Position + new Vector3(0f, LineHeight, 0f);
            if (Cast.Line(from, position with { Y = from.Y }, out _, worldmask))
                continue;

            receiver.Damage(attackerActor, position, damage, HumanBodyBones.Spine, NetworkDamageReceiver.DamageType.Explosion);
        }
    }

    // Distance is to the collider's origin, which for a large one may lie far beyond the radius: it must not be healed.
    private static float DamageAt(Collider collider, Vector3 position, float damageRadius)
    {
        var distance = Vector3.Distance(position, collider.Transform.Position);
        return MathF.Max(0f, CentreFactor - distance / damageRadius) * BaseDamage;
    }

    /// <summary>Degrees between the forward and the target, negative unless the transform is the lower.</summary>
    public static float GetAngleToTarget(Transform transform, Transform target, bool debug) =>
        GetAngleToTarget(transform, target.Position, debug);

    public static float GetAngleToTarget(Transform transform, Vector3 target, bool debug)
    {
        var angle = Vector3.Angle(transform.Forward, target - transform.Position);
        return transform.Position.Y < target.Y ? angle : -angle;
    }

    public static float GetAngleToTarget_Y(Transform transform, Transform target, bool debug) =>
        GetAngleToTarget(transform, target, debug);

    /// <summary>Degrees between the right vector and the target, negative unless the transform is further left.</summary>
    public static float GetAngleToTarget_X(Transform transform, Transform target, bool debug)
    {
        var angle = Vector3.Angle(transform.Right, target.Position - transform.Position);
        return transform.Position.X < target.Position.X ? angle : -angle;
    }

    /// <summary>The shortest turn, in [-180, 180], from the heading of one forward to the other's.</summary>
    public static float GetAngleY(Transform transform, Transform target) =>
        Scalar.DeltaAngle(transform.Forward.Heading, target.Forward.Heading);

    public static float GetAngleY(Vector3 forwardA, Transform target) =>
        Scalar.DeltaAngle((target.Rotation * forwardA).Heading, target.Forward.Heading);

    /// <summary>Turns about the vertical only, to face the target at the transform's own height.</summary>
    public static void LookAtPosition(Transform transform, Transform target, bool debug)
    {
        var level = target.Position with { Y = transform.Position.Y };
        if (!(level - transform.Position).IsNearZero)
            transform.Rotation = Quaternion.Look(level - transform.Position, Vector3.Up);
    }

    public static bool InRange(float value, float min, float max) => min <= value && value <= max;

    /// <summary>1 when a is below b, else -1.</summary>
    public static float FloatCompare(float a, float b) => a < b ? 1f : -1f;

    /// <summary>Where current lies from start to end, not clamped.</summary>
    public static float Lerp(float start, float end, float current) => (current - start) / (end - start);

    /// <summary>The object first, then every descendant, depth first.</summary>
    public static void SetLayerRecursively(SceneObject obj, int newLayer)
    {
        obj.Layer = newLayer;
        foreach (var child in obj.Transform.Children)
            SetLayerRecursively(child.SceneObject, newLayer);
    }
}
