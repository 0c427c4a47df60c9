/*
 * Sets off one blast in each public step, photographs it at fixed waits, then checks what is left
 * in the scene. The grenade takes the real path from key to throw, while the bullets and the
 * rocket are put into the world by Arrange and aimed by code. The steps share only the player,
 * whose body must already be on the range.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Content.Weapons;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// The range's blasts, for any scenario on it: a grenade thrown by its key, a cluster of barrels that three bullets set
/// off in a chain, and a rocket into a target plate, which falls. Each blast is filmed as it grows.
/// </summary>
public sealed class BlastSteps(Tester player)
{
    public void Grenade()
    {
        var inventory = player.Read(() => Scene.FindAll<PlayerInventory>()[0]);
        var carried = player.Read(() => inventory.grenadeInventory.amount);
        player.Press(Key.G).Wait(0.5f);
        // Counts every grenade in the scene, so one left over from an earlier throw would fail
        // this.
        player.Expect(() => player.Read(() => Scene.FindAll<Grenade>().Count) == 1, "a grenade in the air");
        player.Shot("grenade in flight");
        player.Until(() => player.Read(() => Scene.FindAll<Grenade>().Count) == 0, 2f, "the grenade gone off");
        player.Wait(0.15f).Shot("grenade blast");
        player.Expect(() => player.Read(() => inventory.grenadeInventory.amount) == carried - 1, "one grenade fewer");
        player.Wait(1.5f);
    }

    public void Barrels()
    {
        // Enters the player's world itself, because it is also called outside a condition, for the
        // count before and for the failure text.
        int Standing() => player.Read(() => Scene.FindAll<ExplosiveBarrelScript>().Count);
        var before = Standing();
        // Three rifle bullets from the player's chest break the nearest of the cluster.
        var barrel = player.Read(() => Nearest<NetworkDamageableObject>(new Vector3(-8f, 0.45f, 4f)));
        for (var shot = 0; shot < 3; shot++)
        {
            player.Arrange(() =>
            {
                // Taken afresh for each bullet: 1.4 above the body's position and 0.3 along the
                // world's X axis, whichever way the body faces.
                var from = Scene.FindAll<PlayerController>()[0].Transform.Position + new Vector3(0.3f, 1.4f, 0f);
                var bullet = PoolManager.Spawn(Rounds.Bullet, from, Quaternion.Identity).Get<GunBullet>()!;
                bullet.Transform.Rotation = Quaternion.Look(barrel.Transform.Position - from);
                // The first argument is the damage: 21 a bullet, 63 over the three.
                bullet.setupBullet(21f, from, 100f, NetworkDamageReceiver.DamageType.Bullet);
            });
            player.Wait(0.12f);
        }

        player.Wait(0.4f).Shot("barrel blast");
        player.Wait(0.4f).Shot("barrel chain");
        player.Wait(1f);
        // Bullets are aimed at one barrel only, so a difference of 3 shows that the blast spread.
        player.Expect(() => before - Standing() == 3, $"the cluster of three gone, not {before - Standing()} barrels");
        player.Expect(() => player.Read(() => Scene.FindNamed("Barrel Wreck") is not null), "a wreck where each stood");
    }

    public void Rocket()
    {
        var target = player.Read(() => Nearest<TargetScript>(RangeTargets.Targets[3]));
        player.Arrange(() =>
        {
            var plate = target.Transform.Position + new Vector3(0f, 1.35f, 0f);
            // Starts about 10 units from the plate and faces it, which leaves time for the picture
            // in flight.
            var from = plate + new Vector3(-6f, 0.2f, -8f);
            var rocket = RoomClient.Current.Instantiate("Rocket", from, Quaternion.Look(plate - from));
            rocket.Get<ProjectileScript>()!.setupProjectile(0f);
        });
        player.Wait(0.2f).Shot("rocket in flight");
        player.Until(() => player.Read(() => target.isHit), 3f, "the target struck");
        player.Wait(0.4f).Shot("target down");
        // Up.Y is 1 when upright and 0 when flat; below 0.2 means tilted by more than about 78
        // degrees.
        player.Expect(() => player.Read(() => target.Transform.Up.Y) < 0.2f, "the plate lying flat");
    }

    /// <summary>
    /// Call it inside the player's world. With no T in the scene it returns null despite its
    /// signature, and the caller fails on first use.
    /// </summary>
    public static T Nearest<T>(Vector3 point) where T : Component =>
        Scene.FindAll<T>().MinBy(found => Vector3.Distance(found.Transform.Position, point))!;
}
