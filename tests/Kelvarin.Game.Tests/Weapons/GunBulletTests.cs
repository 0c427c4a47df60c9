/*
 * Fires one pooled bullet twice in different directions, to show that nothing of the first flight
 * stays in the second.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class GunBulletTests
{
    [Fact]
    public void A_bullet_reused_for_a_shot_straight_along_z_flies_along_z()
    {
        using var world = new TestWorld();
        new SceneObject("Pool").Add<PoolManager>();
        var fixture = new GunFixture(new SingleShot(), new GunData { weaponDamage = 20, fireRate = 0.1f, capacity = 10, pelletCount = 1, range = 10f });
        fixture.Gun.bullet = new Template("Bullet", root => root.Add<GunBullet>());
        world.Step();

        // A quarter turn about the vertical axis sends the first shot along x. The second goes
        // along z, the heading of an unrotated object, where a bullet that skipped setting its
        // rotation would still point along x.
        fixture.Muzzle.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);
        Assert.True(fixture.Gun.Fire(false));
        world.Run(0.3f);
        // The spent bullet is inactive in the pool, so a plain search would not find it.
        var first = Assert.Single(Scene.FindAll<GunBullet>(includeInactive: true));
        Assert.False(first.isLive);

        fixture.Muzzle.Transform.Rotation = Quaternion.Identity;
        Assert.True(fixture.Gun.Fire(false));
        world.Step(3);

        var second = Assert.Single(Scene.FindAll<GunBullet>());
        Assert.Same(first, second);
        Assert.True(Vector3.Distance(Vector3.Forward, second.Transform.Forward) < 1e-4f, $"The bullet flies along {second.Transform.Forward}.");
        Assert.True(second.Transform.Position.Z > 1f);
    }
}
