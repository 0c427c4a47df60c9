/*
 * Checks rays, shape casts and overlap queries against colliders in a test world. The first test
 * sends four kinds of cast at one target through a common delegate; the others ask the same
 * question before and after a change, using the local probes Seen and Touched. A moved transform
 * reaches the queries through PhysicsScene.SyncTransforms or a world step, so the order of move,
 * sync and query matters.
 */
using static Kelvarin.Engine.Tests.Physics.Yard;

namespace Kelvarin.Engine.Tests.Physics;

public sealed class CastTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cylinder")]
    public void Every_cast_meets_every_shape_at_its_surface_and_ignores_one_it_starts_inside(string shape)
    {
        using var world = new TestWorld();
        var target = Place<Collider>(shape switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            _ => new CylinderCollider(),
        }, new Vector3(0f, 0f, 5f));
        var (up, half) = (Vector3.Up * 0.1f, new Vector3(0.2f));

        // The ray's direction is 3 long, yet its distance is expected in metres, so its length
        // must not scale the result. Size is how far the cast shape reaches ahead of its centre.
        Func<Vector3, (bool Met, CastHit Hit, float Size)>[] casts =
        [
            from => (Cast.Ray(from, Vector3.Forward * 3f, out var hit), hit, 0f),
            from => (Cast.Sphere(from, 0.2f, Vector3.Forward, out var hit, 9f), hit, 0.2f),
            from => (Cast.Capsule(from - up, from + up, 0.2f, Vector3.Forward, out var hit, 9f), hit, 0.2f),
            from => (Cast.Box(from, half, Quaternion.Identity, Vector3.Forward, out var hit, 9f), hit, 0.2f),
        ];
        foreach (var cast in casts)
        {
            var (met, hit, size) = cast(Vector3.Zero);
            Assert.True(met);
            Assert.Same(target, hit.Collider);
            // Each target reaches 0.5 m towards the caster, so its front is at z = 4.5 and a cast
            // of radius 0.2 stops with its centre at 4.3.
            Assert.Equal(4.5f - size, hit.Distance, 0.002f);
            // The capsule may touch a flat front anywhere along its 0.2 m core, up to 0.1 m from
            // the middle, so the point needs a wide tolerance.
            Near(new Vector3(0f, 0f, 4.5f), hit.Point, 0.11f);
            Near(Vector3.Back, hit.Normal, 0.03f);

            Assert.Equal((false, default), (cast(target.Transform.Position).Met, cast(target.Transform.Position).Hit));
            // Target and cast shape together reach at most 0.5 + 0.2 = 0.7 m sideways, so 0.75 m
            // passes by.
            Assert.False(cast(Vector3.Right * 0.75f).Met);
        }
    }

    [Fact]
    public void A_ray_honours_masks_range_and_the_last_sync()
    {
        using var world = new TestWorld();
        var near = Box(Vector3.Forward * 2f, Vector3.One);
        var far = Box(Vector3.Forward * 6f, Vector3.One);
        (near.SceneObject.Layer, far.IsTrigger) = (LayerMask.IgnoreRaycastLayer, true);
        Collider? Seen(float range, LayerMask? mask = null) => Cast.Ray(default, Vector3.Forward, out var hit, range, mask) ? hit.Collider : null;

        Assert.Same(far, Seen(10f));
        Assert.Same(near, Seen(10f, LayerMask.All));
        // The near box is skipped for its layer, and the front of the far one is at 5.5 m, out of
        // range.
        Assert.Null(Seen(5f));
        Assert.False(Cast.Ray(default, Vector3.Zero, out _));

        far.Transform.Position = Vector3.Up * 9f;
        // Nothing has synced since the move, so the ray still meets the box at its old place.
        Assert.Same(far, Seen(10f));
        PhysicsScene.SyncTransforms();
        Assert.Null(Seen(10f));

        near.Enabled = false;
        Assert.Null(Seen(10f, LayerMask.All));
        Assert.Equal([far], Overlap.Sphere(Vector3.Up * 8f, 0.6f));
    }

    /// <summary>Queries see a collider where it is now, however little it moved or shrank, and no longer where it was.</summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.15f)]
    [InlineData(3f)]
    public void Queries_see_a_moved_collider_at_once_and_only_where_it_is(float move)
    {
        using var world = new TestWorld();
        var ball = Place(new SphereCollider { Radius = 0.5f }, Vector3.Zero);
        ball.SceneObject.Add(new RigidBody { IsKinematic = true });
        bool Seen(Vector3 from) => Cast.Ray(from + Vector3.Back * 5f, Vector3.Forward, out var hit, 10f) && hit.Collider == ball;
        bool Touched(Vector3 at) => Overlap.Sphere(at, 0.01f).Contains(ball);

        // Each move is seen by the next physics step, and leaves nothing behind where the ball was.
        for (var i = 1; i <= 3; i++)
        {
            ball.Transform.Position = Vector3.Right * (move * i);
            world.Step(3);
            // At 0.15 m a move, the old ball ended 0.35 m right and 0.65 m left of the new centre,
            // so a stale pose would miss edge and wrongly report behind.
            var (edge, behind) = (ball.Transform.Position + Vector3.Right * 0.45f, ball.Transform.Position - Vector3.Right * 0.55f);
            Assert.Equal((true, true, false, false), (Touched(edge), Seen(edge), Touched(behind), Seen(behind)));
        }

        ball.Radius = 0.3f;
        PhysicsScene.SyncTransforms();
        // Inside the old radius of 0.5 m but outside the new one of 0.3 m.
        var rim = ball.Transform.Position + Vector3.Right * 0.4f;
        Assert.Equal((false, false), (Touched(rim), Seen(rim)));
        Assert.True(Touched(ball.Transform.Position + Vector3.Right * 0.25f));
    }
}
