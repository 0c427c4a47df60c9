using Kelvarin.Content.Scenes;
using Kelvarin.Content.Weapons;
using Kelvarin.Game.Tools;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Two bullets at a training dummy, then sets off what the range has to blow up, as <see cref="BlastSteps"/> does.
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
        var blasts = new BlastSteps(player);
        blasts.Grenade();
        blasts.Barrels();
        blasts.Rocket();
    }

    // Two bullets at the near body: one at the chest, one at the head, which counts twice.
    private void Dummy()
    {
        var dummy = player.Read(() => BlastSteps.Nearest<TrainingDummy>(RangeTargets.Dummies[0]));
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
}
