/*
 * Fires pooled bullets in a small world and checks damage, hit boxes, lifetime, range and reuse.
 * The constructor sets up the pool and the impact manager, which must exist before Fire spawns
 * anything. RemoteBody builds a target body for the damage test, while the other tests shoot at a
 * wall or into empty space. Time passes only through world.Run, so the seconds given there decide
 * which stage of a flight is checked.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Effects;
using Kelvarin.Content.Weapons;

namespace Kelvarin.Content.Tests.Weapons;

public sealed class BulletTests : IDisposable
{
    private const float Damage = 21f;

    private readonly TestWorld world = new();

    public BulletTests()
    {
        var rules = new SceneObject("Rules");
        rules.AddChild("Pool").Add<PoolManager>();
        WeaponEffects.AddImpactManager(rules);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The receiver starts from 100 health. A head hit counts double, 100 - 2 * 21 = 58, and the
    /// chest and the thigh take the plain 21, leaving 79.
    /// </summary>
    [Theory]
    [InlineData(HumanBodyBones.Head, 100 - 2 * 21)]
    [InlineData(HumanBodyBones.Chest, 100 - 21)]
    [InlineData(HumanBodyBones.LeftUpperLeg, 100 - 21)]
    public void A_bullet_meets_the_capsule_opens_the_bones_and_hurts_the_one_it_hits(HumanBodyBones bone, int health)
    {
        var (model, receiver) = RemoteBody();
        var target = model.animator!.GetBone(bone).Position + (bone == HumanBodyBones.Head ? Vector3.Up * 0.08f : Vector3.Zero);

        // The shot starts 12 units in front of the bone on +Z and flies back along -Z, so it
        // passes through the outer capsule before it can reach the bone.
        Fire(target + new Vector3(0f, 0f, 12f), Vector3.Back, range: 100f);
        world.Run(0.3f);

        Assert.Equal(health, receiver.health);
        Assert.True(model.hitBoxParent!.hitBoxesEnabled, "The bones stay open for a while after the hit.");
        // With the 0.3 seconds already run this makes 1.5 in all, by which time the hit boxes must
        // have closed again.
        world.Run(1.2f);
        Assert.False(model.hitBoxParent.hitBoxesEnabled);
    }

    [Fact]
    public void A_bullet_reused_after_a_hit_flies_its_whole_new_life()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 10f);
        wall.Add(new BoxCollider { Size = new Vector3(4f, 4f, 0.2f) });
        var first = Fire(new Vector3(0f, 1f, 0f), Vector3.Forward, range: 1000f);
        world.Run(0.5f);
        Assert.False(first.isLive);

        // The second shot leaves 4.5 seconds after the first. One second later the first flight's
        // five seconds have passed, so a timer left over from it would end the second flight here.
        world.Run(4f);
        var second = Fire(new Vector3(0f, 1f, 0f), Vector3.Back, range: 5000f);
        world.Run(1f);

        // The first flight's five seconds are up, and the second goes on.
        Assert.Same(first, second);
        Assert.True(second.isLive && second.SceneObject.IsActiveSelf);
        // The second flight is now 5.2 seconds old and has ended by age, not by range: about 1500
        // units in five seconds is some 300 a second, far short of 5000.
        world.Run(4.2f);
        Assert.False(second.isLive);
        Assert.InRange(Vector3.Distance(second.startingPosition, second.Transform.Position), 1400f, 1600f);
    }

    [Fact]
    public void A_bullet_past_its_range_goes_back_to_the_pool_after_a_last_test()
    {
        var bullet = Fire(Vector3.Zero, Vector3.Forward, range: 100f);
        world.Run(0.5f);

        Assert.False(bullet.isLive);
        // The bullet moves in steps, so it may end a little beyond its range of 100; the window
        // allows 6 units of overshoot.
        Assert.InRange(bullet.Transform.Position.Z, 100f, 106f);
    }

    [Fact]
    public void Sustained_fire_at_a_wall_reuses_the_same_few_bullets()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 20f);
        wall.Add(new BoxCollider { Size = new Vector3(4f, 4f, 0.2f) });
        // Three hundred shots at 0.1 second intervals make 30 seconds of fire, and the count below
        // includes inactive bullets, so those resting in the pool are counted too.
        for (var shot = 0; shot < 300; shot++)
        {
            Fire(new Vector3(0f, 1f, 0f), Vector3.Forward, range: 100f);
            world.Run(0.1f);
        }

        // A bullet reaches the wall in a few frames, so no more than two are ever out of the pool at once.
        Assert.InRange(Scene.FindAll<GunBullet>(includeInactive: true).Count, 1, 2);
    }

    /// <summary>
    /// Returns the bullet component itself, so a test can still read isLive and the final position
    /// once the bullet has gone back to the pool, and can compare two shots for being the same
    /// object.
    /// </summary>
    private GunBullet Fire(Vector3 from, Vector3 direction, float range)
    {
        // The pool keeps a reused copy's old turn when asked for none, so the turn is set after spawning.
        var bullet = PoolManager.Spawn(Rounds.Bullet, from, Quaternion.Identity).Get<GunBullet>()!;
        bullet.Transform.Rotation = Quaternion.Look(direction);
        bullet.setupBullet(Damage, from, range, NetworkDamageReceiver.DamageType.Bullet);
        return bullet;
    }

    private (CharacterModel Model, NetworkDamageReceiver Receiver) RemoteBody()
    {
        var model = AgentModel.Template(GameTables.Agents[0].ItemId).Instantiate().Require<CharacterModel>();
        var parent = new SceneObject("Hit Box Parent") { Tag = HitBoxParent.hitTag };
        parent.Add(new CapsuleCollider { Radius = 0.45f, Height = 2f, Center = new Vector3(0f, 0.95f, 0f) });
        model.hitBoxParent = parent.Add<HitBoxParent>();
        var receiver = new SceneObject("Receiver").Add<NetworkDamageReceiver>();
        world.Step();

        // As a remote body is set up: all of it on the remote players' layer, then the bones on theirs.
        model.Transform.ChangeLayersRecursively(Layers.RemotePlayer);
        // In the opposite order the recursive layer change would overwrite the layer that the
        // bones receive here.
        model.InitializeHitBox(Team.Free, receiver, isLocal: false);
        world.Step();
        return (model, receiver);
    }
}
