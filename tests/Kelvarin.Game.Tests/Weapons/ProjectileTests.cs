/*
 * Checks the life of an explosive round from launch to removal, against a wall, a falling target
 * and empty air. Round instantiates a rocket that does not fly until setupProjectile is called.
 * Explosions are counted by searching the scene for Blast, an empty component on the explosion
 * template. Removal is checked by using a scene object as a condition, which is false once it has
 * been destroyed.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class ProjectileTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Template blast = new("Blast", root => root.Add<Blast>());

    public ProjectileTests() => new SceneObject("Pool").Add<PoolManager>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_round_fired_into_a_wall_at_point_blank_bursts_once_and_is_removed()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 0.6f);
        wall.Add(new BoxCollider { Size = new Vector3(4f, 2f, 0.2f) });
        // The round's nose is at 0.15 and the wall's near face at 0.6 - 0.1 = 0.5, so there is
        // very little flight before the impact.
        var round = Round(new Vector3(0f, 1f, 0f));

        round.setupProjectile(0f);
        world.Run(0.5f);

        Assert.Single(Scene.FindAll<Blast>());
        // The round outlives its blast by destroyDelay, 0.5 s, and 1.5 s have passed since launch
        // by the next check.
        world.Run(1f);
        Assert.False(round.SceneObject, "The round is gone once its delay after the impact has passed.");
    }

    [Fact]
    public void A_struck_target_falls_once_and_a_round_that_hits_nothing_lasts_its_lifetime()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 6f);
        // The collider sits on a child, one unit up in the round's path, while TargetScript is on
        // the parent. A hit on the plate must therefore reach the script above it.
        var plate = target.AddChild("Plate", new Vector3(0f, 1f, 0f));
        plate.Tag = "Target";
        plate.Add(new BoxCollider { Size = new Vector3(1f, 1f, 0.1f) });
        var script = target.Add<TargetScript>();
        // The clip turns the target by 88 degrees in 0.2 s. Its up axis then has a height of cos
        // 88, about 0.03, which is under the 0.1 checked below.
        target.Add(new PoseClipPlayer { Clips = [PoseClip.Turn(TargetScript.DownClip, 0.2f, Quaternion.Identity, Quaternion.Euler(88f, 0f, 0f))] });

        Round(new Vector3(0f, 1f, 0f)).setupProjectile(0f);
        world.Run(1f);

        Assert.True(script.isHit);
        // Two blasts belong to a struck target, against one for the plain wall.
        Assert.Equal(2, Scene.FindAll<Blast>().Count);
        Assert.True(target.Transform.Up.Y < 0.1f, "The target lies flat.");

        var stray = Round(new Vector3(0f, 10f, 0f), Vector3.Up);
        stray.setupProjectile(0f);
        // Alive at 29 s and gone at 30.5 s, which brackets the lifetime without depending on the
        // exact step.
        world.Run(29f);
        Assert.True(stray.SceneObject);
        world.Run(1.5f);
        Assert.False(stray.SceneObject);
    }

    /// <summary>
    /// Gravity is off, so the round keeps the line it is given and the heights in the tests need no
    /// allowance for a drop.
    /// </summary>
    private ProjectileScript Round(Vector3 at, Vector3? direction = null) => new Template("Rocket", round =>
    {
        round.Add(new RigidBody { Mass = 4f, UsesGravity = false });
        round.Add(new BoxCollider { Size = new Vector3(0.1f, 0.1f, 0.3f) });
        round.Add(new ProjectileScript { explosionPrefab = blast, destroyDelay = 0.5f });
    }).Instantiate(at, Quaternion.Look(direction ?? Vector3.Forward)).Get<ProjectileScript>()!;

    private sealed class Blast : Component;
}
