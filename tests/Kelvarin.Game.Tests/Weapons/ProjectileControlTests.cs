/*
 * Checks a pooled projectile's damage over distance and its reuse after a hit. Rounds come from
 * the PoolManager that the constructor sets up, so a finished round is handed out again as the
 * same object. Fire takes a copy, turns it and starts its flight with SetupProjectile.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class ProjectileControlTests : IDisposable
{
    private readonly TestWorld world = new();

    private readonly Template round = new("Round", root => root.Add(new ProjectileControl
    {
        damageByDistance = true,
        maxDamage = 40,
        minDamage = 10,
        velocity = 30f,
    }));

    public ProjectileControlTests() => new SceneObject("Pool").Add<PoolManager>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The middle case, 25, is halfway between the 40 and the 10 set on the template; on either
    /// side of the band the damage stays flat.
    /// </summary>
    [Theory]
    [InlineData(5f, 40)]
    [InlineData(29f, 25)]
    [InlineData(50f, 10)]
    [InlineData(80f, 10)]
    public void Damage_falls_from_the_most_to_the_least_across_the_band(float travelled, int damage) =>
        Assert.Equal(damage, PoolManager.Spawn(round).Get<ProjectileControl>()!.DamageAt(travelled));

    [Fact]
    public void A_round_reused_after_a_hit_is_not_taken_back_by_its_old_timer()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 3f);
        wall.Add(new BoxCollider { Size = new Vector3(4f, 4f, 0.2f) });
        // The wall's near face is at 3 - 0.1 = 2.9, which a round at 30 units a second reaches in
        // about a tenth of a second.
        var first = Fire(Vector3.Forward);
        world.Run(1f);
        Assert.False(first.isLive);

        world.Run(3f);
        // Fired 4 s after the first and away from the wall, so it has nothing to hit. The check
        // comes at 6 s, when a timer left from the first flight would have shown itself.
        var second = Fire(Vector3.Back);
        world.Run(2f);

        // Five seconds after the first flight began, the second is still in the air.
        Assert.Same(first, second);
        Assert.True(second.isLive && second.SceneObject.IsActiveSelf);
    }

    private ProjectileControl Fire(Vector3 direction)
    {
        var copy = PoolManager.Spawn(round, Vector3.Zero, Quaternion.Look(direction)).Get<ProjectileControl>()!;
        copy.SetupProjectile();
        return copy;
    }
}
