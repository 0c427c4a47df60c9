/*
 * Fires a gun at a wall five units ahead and counts the marks it leaves, once with an empty
 * magazine and once with two bullets.
 */
using Kelvarin.Game.Tools;

namespace Kelvarin.Game.Tests.Tools;

public sealed class SprayGunTests
{
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(2, false, 1)]
    public void An_empty_magazine_reloads_at_once_and_a_click_meanwhile_marks_nothing(int magazine, bool reloading, int marks)
    {
        using var world = new TestWorld();
        new SceneObject("Wall") { Transform = { Position = Vector3.Forward * 5f } }.Add(new BoxCollider { Size = new Vector3(4f, 4f, 0.2f) });
        var placed = 0;
        var gun = new SceneObject("Gun");
        var sprayer = gun.Add(new GunExample
        {
            MaxBulletCount = magazine,
            muzzle = gun.AddChild("Muzzle").Transform,
            hitMarker = new Template("Mark", _ => placed++),
            impactParticle = new Template("Impact", _ => { }),
            reloadSound = new AudioClip("Reload", new float[48_000], 1, 48_000),
        });

        world.Step(2);
        // Nothing has been clicked yet: an empty magazine starts the reload by itself.
        Assert.Equal(reloading, sprayer.reloading);
        world.World.Input.Press(Key.MouseLeft);
        // Press and release fall before the same frame, and the click must still fire exactly
        // once.
        world.World.Input.Release(Key.MouseLeft);
        world.Step(10);

        Assert.Equal(marks, placed);
        Assert.Equal(magazine - marks, sprayer.currentBulletCount);
    }
}
