/*
 * Checks that a pooled explosion picks its ground or air effect by the height above a floor and
 * returns to the pool by itself. The constructor sets up the pool, a floor whose top is at height
 * 0 and a template that gives each copy its own two effect children. The choice is read one frame
 * after Spawn.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class ExplosionTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Template effect;

    public ExplosionTests()
    {
        new SceneObject("Pool").Add<PoolManager>();
        new SceneObject("Floor").Add(new BoxCollider { Size = new Vector3(10f, 1f, 10f), Center = new Vector3(0f, -0.5f, 0f) });
        effect = new Template("Blast", root => root.Add(new ExplosionScript
        {
            groundExplosion = root.AddChild("Ground"),
            airExplosion = root.AddChild("Air"),
            despawnTime = 2f,
        }));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The limit between the two bursts lies somewhere from 1 to 2 m above the floor; the cases do
    /// not fix it more closely.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(2f, false)]
    public void A_blast_near_the_floor_bursts_on_the_ground_and_higher_up_in_the_air(float height, bool onGround)
    {
        var blast = PoolManager.Spawn(effect, new Vector3(0f, height, 0f), Quaternion.Identity).Get<ExplosionScript>()!;
        world.Step();

        Assert.Equal(onGround, blast.groundExplosion.IsActiveSelf);
        Assert.Equal(!onGround, blast.airExplosion.IsActiveSelf);
    }

    [Fact]
    public void A_reused_blast_chooses_its_burst_afresh_and_goes_back_to_the_pool_by_itself()
    {
        var first = PoolManager.Spawn(effect, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        // Just over the despawn time of 2 s, so the copy is inactive and free for the next Spawn.
        world.Run(2.1f);
        Assert.False(first.IsActiveSelf);

        var again = PoolManager.Spawn(effect, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        world.Step();

        Assert.Same(first, again);
        var blast = again.Get<ExplosionScript>()!;
        Assert.True(blast.groundExplosion.IsActiveSelf);
        // The first use was at 2 m and turned the air burst on, so a reuse that only switched on
        // the ground burst would leave both showing.
        Assert.False(blast.airExplosion.IsActiveSelf);
    }
}
