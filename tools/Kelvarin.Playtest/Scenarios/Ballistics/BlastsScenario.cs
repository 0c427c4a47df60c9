using Kelvarin.Content.Scenes;
using Kelvarin.Content.Weapons;
using Kelvarin.Game.Tools;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Sets off what the range has to blow up: a grenade thrown by its key, a cluster of barrels that three bullets set off in
/// a chain, and a rocket into a target plate, which falls. Each blast is filmed as it grows.
/// </summary>
public sealed class BlastsScenario : Scenario
{
    private Tester player = null!;

    public override string Name => "blasts";

    public override string Summary => "On the range: a grenade by its key, a chain of barrels, and a rocket that fells a target.";

    public override void Run(Play play)
    {
        player = play.Launch("range").Wait(1f);
        player.Until(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 5f, "a body on the range");
        player.Hold(Key.W).Wait(1.6f).Release(Key.W).Wait(1f);
        player.Shot("targets and barrels");

        Dummy();
        Grenade();
        Barrels();
        Rocket();
    }

    // Two bullets at the near body: one at the chest, one at the head, which counts twice.
    private void Dummy()
    {
        var dummy = player.Read(() => Nearest<TrainingDummy>(RangeTargets.Dummies[0]));
        player.Wait(0.5f).Shot("training dummy");
        foreach (var bone in (HumanBodyBones[])[HumanBodyBones.Chest, HumanBodyBones.Head])
        {
            player.Arrange(() =>
            {
                // The head's bone is its pivot on the neck: aim a little above it.
                var at = dummy.model.animator!.GetBone(bone).Position + (bone == HumanBodyBones.Head ? Vector3.Up * 0.1f : Vector3.Zero);
                var from = at + new Vector3(0f, 0f, -6f);
                var bullet = PoolManager.Spawn(Rounds.Bullet, from, Quaternion.Identity).Get<GunBullet>()!;
                bullet.Transform.Rotation = Quaternion.Look(at - from);
                bullet.setupBullet(21f, from, 100f, NetworkDamageReceiver.DamageType.Bullet);
            });
            player.Wait(0.3f);
        }

        var health = player.Read(() => dummy.damageReceiver.health);
        player.Expect(() => health == 100 - 21 - 42, $"21 at the chest and 42 at the head, not {100 - health} in all");
    }

    private void Grenade()
    {
        var inventory = player.Read(() => Scene.FindAll<PlayerInventory>()[0]);
        player.Press(Key.G).Wait(0.5f);
        player.Expect(() => player.Read(() => Scene.FindAll<Grenade>().Count) == 1, "a grenade in the air");
        player.Shot("grenade in flight");
        player.Until(() => player.Read(() => Scene.FindAll<Grenade>().Count) == 0, 2f, "the grenade gone off");
        player.Wait(0.15f).Shot("grenade blast");
        player.Expect(() => player.Read(() => inventory.grenadeInventory.amount) == 1, "one grenade left");
        player.Wait(1.5f);
    }

    private void Barrels()
    {
        int Standing() => player.Read(() => Scene.FindAll<ExplosiveBarrelScript>().Count);
        var before = Standing();
        // Three rifle bullets from the player's chest break the nearest of the cluster.
        var barrel = player.Read(() => Nearest<NetworkDamageableObject>(new Vector3(-8f, 0.45f, 4f)));
        for (var shot = 0; shot < 3; shot++)
        {
            player.Arrange(() =>
            {
                var from = Scene.FindAll<PlayerController>()[0].Transform.Position + new Vector3(0.3f, 1.4f, 0f);
                var bullet = PoolManager.Spawn(Rounds.Bullet, from, Quaternion.Identity).Get<GunBullet>()!;
                bullet.Transform.Rotation = Quaternion.Look(barrel.Transform.Position - from);
                bullet.setupBullet(21f, from, 100f, NetworkDamageReceiver.DamageType.Bullet);
            });
            player.Wait(0.12f);
        }

        player.Wait(0.4f).Shot("barrel blast");
        player.Wait(0.4f).Shot("barrel chain");
        player.Wait(1f);
        player.Expect(() => before - Standing() == 3, $"the cluster of three gone, not {before - Standing()} barrels");
        player.Expect(() => player.Read(() => Scene.FindNamed("Barrel Wreck") is not null), "a wreck where each stood");
    }

    private void Rocket()
    {
        var target = player.Read(() => Nearest<TargetScript>(RangeTargets.Targets[3]));
        player.Arrange(() =>
        {
            var plate = target.Transform.Position + new Vector3(0f, 1.35f, 0f);
            var from = plate + new Vector3(-6f, 0.2f, -8f);
            var rocket = RoomClient.Current.Instantiate("Rocket", from, Quaternion.Look(plate - from));
            rocket.Get<ProjectileScript>()!.setupProjectile(0f);
        });
        player.Wait(0.2f).Shot("rocket in flight");
        player.Until(() => player.Read(() => target.isHit), 3f, "the target struck");
        player.Wait(0.4f).Shot("target down");
        player.Expect(() => player.Read(() => target.Transform.Up.Y) < 0.2f, "the plate lying flat");
    }

    private static T Nearest<T>(Vector3 point) where T : Component =>
        Scene.FindAll<T>().MinBy(found => Vector3.Distance(found.Transform.Position, point))!;
}
