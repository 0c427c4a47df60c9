/*
 * Exercises rigid bodies in a running world: bounces, rest, kinematic movement, triggers, joints
 * and sleep. A typical test places a scene, lets it run until it settles, changes one thing, runs
 * on and compares the pose with a number that follows from the sizes. Ball supplies the usual body
 * together with a Diary, which records contacts and trigger events for later checks. Asleep
 * asserts that a body has stopped completely and returns where, so a test can tell afterwards
 * whether it moved.
 */
using static Kelvarin.Engine.Tests.Physics.Yard;

namespace Kelvarin.Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    [Fact]
    public void A_fast_ball_bounces_off_a_thin_wall_and_reports_it()
    {
        using var world = new TestWorld();
        var wall = Box(Vector3.Forward * 10f, new Vector3(9f, 9f, 0.05f));
        var (body, diary) = Ball(Vector3.Zero, new PhysicsMaterial("Rubber", Bounce: 0.5f));
        (body.UsesGravity, body.Mass) = (false, 2f);

        // An impulse of 140 on a mass of 2 gives 70 m/s, which crosses the 5 cm wall in under a
        // millisecond, so comparing positions step by step could miss it. A bounce of 0.5 should
        // return about 35 m/s, and the range below leaves room around that.
        body.AddImpulse(Vector3.Forward * 140f);
        world.Run(0.5f);

        Assert.InRange(body.Velocity.Z, -40f, -25f);
        Assert.Same(wall, diary.Contacts[0].Other);
        Near(Vector3.Back, diary.Contacts[0].Normal);
        Near(Vector3.Forward * 9.975f, diary.Contacts[0].Point, 0.05f);
    }

    [Theory]
    [InlineData(0.02f, 1.1f)]
    [InlineData(0.02f, 3f)]
    [InlineData(0.02f, 25f)]
    [InlineData(0.1f, 5.5f)]
    [InlineData(0.1f, 8f)]
    [InlineData(0.3f, 70f)]
    public void A_ball_of_any_size_and_speed_stays_on_its_side_of_a_thin_wall(float radius, float speed)
    {
        using var world = new TestWorld();
        Box(Vector3.Forward * 2f, new Vector3(9f, 9f, 0.05f));
        var ball = Place(new SphereCollider { Radius = radius }, Vector3.Zero).SceneObject.Add(new RigidBody { UsesGravity = false });
        ball.Velocity = Vector3.Forward * speed;

        world.Run(1f);

        // The centre may come closer to the wall than the radius, but only by half of it: for a
        // radius of 0.1 the limit is 1.975 - 0.05 = 1.925.
        Assert.InRange(ball.Transform.Position.Z, -100f, 2f - 0.025f - radius * 0.5f);
    }

    [Fact]
    public void A_body_rests_on_the_floor_teleports_with_its_transform_and_falls_through_what_it_ignores()
    {
        using var world = new TestWorld();
        var floor = Floor();
        var (body, diary) = Ball(Vector3.Up * 2f);

        world.Run(3f);
        Near(Vector3.Up * 0.1f, body.Transform.Position, 0.02f);
        // Lying on the floor is one lasting contact, so it must not be reported as entered again.
        Assert.Single(diary.Contacts);

        // The ball was at rest, so after the teleport it falls from 1 m with no speed. One second
        // of gravity takes it down about 4.9 m, to -3.9.
        body.Transform.Position = new Vector3(5f, 1f, 0f);
        floor.IgnoreCollision(body.Require<Collider>());
        world.Run(1f);
        Near(new Vector3(5f, -3.9f, 0f), body.Transform.Position, 0.4f);
    }

    [Fact]
    public void A_ball_on_a_kinematic_board_follows_it_down_and_falls_when_it_slides_away()
    {
        using var world = new TestWorld();
        Floor();
        var board = Box(Vector3.Up, new Vector3(1f, 0.1f, 1f)).SceneObject.Add(new RigidBody { IsKinematic = true });
        var (ball, _) = Ball(Vector3.Up * 1.3f);
        world.Run(1f);
        Near(Vector3.Up * 1.15f, ball.Transform.Position, 0.02f);

        // Down by half a metre, then off to the side: the ball rolls away on the floor.
        foreach (var (step, height) in new[] { (Vector3.Down * 0.01f, 0.65f), (Vector3.Right * 0.05f, 0.1f) })
        {
            // Fifty frames lower the board by 0.5 m, which takes the ball from 1.15 to 0.65. Fifty
            // more shift the board by 2.5 m, clear of the ball, which drops to its own radius of
            // 0.1 above the floor.
            for (var frame = 0; frame < 50; frame++)
            {
                board.Transform.Position += step;
                world.Step();
            }

            world.Run(1f);
            Assert.InRange(ball.Transform.Position.Y, height - 0.02f, height + 0.02f);
        }
    }

    [Fact]
    public void A_kinematic_trigger_reports_entering_and_leaving_the_layers_it_meets()
    {
        using var world = new TestWorld();
        Floor();
        Box(Vector3.Zero, Vector3.One).SceneObject.Layer = 4;
        // Layer 4 now meets nothing, so the box around the ball must stay silent and the events
        // come from the floor alone.
        PhysicsScene.LimitCollisions(4, LayerMask.None);
        var (body, diary) = Ball(Vector3.Up);
        (body.IsKinematic, body.Require<Collider>().IsTrigger) = (true, true);

        // The first two heights both touch the floor, so the second adds no event; 0.5 leaves it
        // and the last returns. Diary does not note which collider was met, so an event from the
        // box would show up as an extra entry.
        foreach (var height in new[] { 0.05f, 0.04f, 0.5f, 0.05f })
        {
            body.Transform.Position = Vector3.Up * height;
            world.Step(4);
        }

        Assert.Equal(["enter", "exit", "enter"], diary.Overlaps);
    }

    [Theory]
    [InlineData(-10f, 60f, 60f)]
    [InlineData(-60f, 20f, 20f)]
    public void A_joint_holds_a_limb_within_limits_measured_from_its_resting_pose(float low, float high, float expected)
    {
        using var world = new TestWorld();
        Floor();
        var post = Box(Vector3.Up, new Vector3(1f, 2f, 1f)).SceneObject.Add(new RigidBody { Mass = 200f });
        var limb = post.SceneObject.AddChild("Limb", new Vector3(0.8f, 0.5f, 0f));
        // The capsule reaches forward from the joint, so its weight pitches it down towards the
        // high limit.
        limb.Add(new CapsuleCollider { Radius = 0.1f, Height = 1f, Axis = Vector3.Forward, Center = Vector3.Forward * 0.5f });
        limb.Add(new RigidBody { Mass = 4f, AngularDrag = 2f });
        limb.Add(new RagdollJoint { ConnectedBody = post, LowTwistLimit = low, HighTwistLimit = high });
        // Turned only after the joint is added, so the limits count from the unturned pose.
        // Counted from -8 degrees, a limit of 60 would end at 52, outside the tolerance.
        limb.Transform.LocalEulerAngles = new Vector3(-8f, 0f, 0f);

        world.Run(3f);

        Assert.Equal(expected, limb.Transform.EulerAngles.X, 5f);
        Near(new Vector3(0.8f, 1.5f, 0f), limb.Transform.Position, 0.03f);
    }

    /// <summary>
    /// As a ragdoll at a respawn and its next death: held kinematic somewhere else, then let go there. It falls as it did the
    /// first time, its joint holds, and nothing of it stays behind where it lay.
    /// </summary>
    [Fact]
    public void A_jointed_body_let_go_again_falls_as_before_and_leaves_nothing_where_it_lay()
    {
        using var world = new TestWorld();
        Floor();
        var trunk = Place(new CapsuleCollider { Radius = 0.15f, Height = 0.8f }, new Vector3(0f, 2f, 0f), new Vector3(0f, 0f, 70f))
            .SceneObject.Add(new RigidBody { Mass = 20f });
        var limb = trunk.SceneObject.AddChild("Limb", new Vector3(0f, -0.4f, 0f));
        limb.Add(new CapsuleCollider { Radius = 0.06f, Height = 0.5f, Axis = Vector3.Down, Center = Vector3.Down * 0.25f });
        var limbBody = limb.Add(new RigidBody { Mass = 4f });
        limb.Add(new RagdollJoint { ConnectedBody = trunk });
        // Kept before the first fall, because the simulation turns the limb against the trunk and
        // both poses must be restored for an equal start.
        var start = (trunk.Transform.Rotation, limb.Transform.LocalPosition, limb.Transform.LocalRotation);

        (Vector3 Trunk, Vector3 Limb) Fall(Vector3 from)
        {
            // Positions are returned relative to the point of release, so the falls at x = 0 and x
            // = 5 can be compared directly.
            world.Run(2.5f);
            return (trunk.Transform.Position - from, limb.Transform.Position - from);
        }

        var first = Fall(new Vector3(0f, 2f, 0f));
        var lay = trunk.Transform.Position;
        (trunk.IsKinematic, limbBody.IsKinematic) = (true, true);
        // The order matters: the bodies are held first, moved while held, stepped once in the new
        // pose and only then let go, so the second fall starts from a pose that physics has
        // already taken over.
        world.Step();
        trunk.Transform.SetPose(new Vector3(5f, 2f, 0f), start.Rotation);
        (limb.Transform.LocalPosition, limb.Transform.LocalRotation) = (start.LocalPosition, start.LocalRotation);
        world.Step();
        // The trunk is now 5 m away, so this ball should reach the bare floor and rest at 0.1. A
        // collider left behind where the trunk lay would hold it higher.
        var (ball, _) = Ball(lay + Vector3.Up);
        (trunk.IsKinematic, limbBody.IsKinematic) = (false, false);
        var second = Fall(new Vector3(5f, 2f, 0f));

        Near(first.Trunk, second.Trunk, 0.02f);
        Near(first.Limb, second.Limb, 0.02f);
        Assert.InRange(ball.Transform.Position.Y, 0.08f, 0.12f);
    }

    /// <summary>
    /// Each value is one way to disturb the sleeping ball and needs a branch in both switches of
    /// the test: one to cause it and one to check the effect. Without the second, the test would
    /// pass as soon as the ball was found asleep.
    /// </summary>
    public enum Disturbance
    {
        Impulse,
        FloorGoes,
        BoardSlidesIn,
        BallLands,
        GravityReturns,
    }

    /// <summary>A body that lies still falls asleep, and whatever would move an awake one wakes it.</summary>
    [Theory]
    [InlineData(Disturbance.Impulse)]
    [InlineData(Disturbance.FloorGoes)]
    [InlineData(Disturbance.BoardSlidesIn)]
    [InlineData(Disturbance.BallLands)]
    [InlineData(Disturbance.GravityReturns)]
    public void A_body_at_rest_sleeps_until_something_moves_it(Disturbance disturbance)
    {
        using var world = new TestWorld();
        var floor = Floor();
        // The board's right face is at x = -0.3 and the ball's left side at -0.1, so the two do
        // not touch until the board is slid in.
        var board = Box(new Vector3(-0.8f, 0.5f, 0f), new Vector3(1f, 1f, 1f)).SceneObject.Add(new RigidBody { IsKinematic = true });
        // Without gravity the ball rests where it is let go, a metre up.
        var weightless = disturbance == Disturbance.GravityReturns;
        var (ball, _) = Ball(Vector3.Up * (weightless ? 1f : 0.5f));
        ball.UsesGravity = !weightless;
        world.Run(3f);

        // Has to come before the disturbance: it proves that the ball sleeps and gives the
        // position to compare with.
        var rest = Asleep(world, ball);
        var other = ball;
        switch (disturbance)
        {
            case Disturbance.Impulse:
                ball.AddImpulse(Vector3.Right);
                break;
            case Disturbance.FloorGoes:
                floor.Enabled = false;
                break;
            case Disturbance.BoardSlidesIn:
                // Teleported step by step, as a door or a lift is moved, 30 cm past where the ball lies.
                for (var frame = 0; frame < 60; frame++)
                {
                    board.Transform.Position += Vector3.Right * 0.01f;
                    world.Step();
                }

                break;
            // Dropped 5 cm off centre, so that it pushes the sleeping ball aside instead of
            // balancing on top.
            case Disturbance.BallLands:
                (other, _) = Ball(Vector3.Up * 1.2f + Vector3.Right * 0.05f);
                break;
            case Disturbance.GravityReturns:
                ball.UsesGravity = true;
                break;
        }

        world.Run(1f);
        var position = ball.Transform.Position;
        switch (disturbance)
        {
            case Disturbance.Impulse:
                Assert.InRange(position.X, rest.X + 0.3f, 100f);
                break;
            case Disturbance.FloorGoes:
                Assert.InRange(position.Y, -100f, -1f);
                break;
            case Disturbance.BoardSlidesIn:
                // Sixty moves bring the board's face to x = 0.3. The ball's centre belongs 0.1
                // beyond that, and 2 cm of overlap is allowed.
                Assert.InRange(position.X, board.Transform.Position.X + 0.5f + 0.08f, 100f);
                break;
            case Disturbance.BallLands:
                // Two radii make 0.2 m, so a distance below 0.19 would mean that the balls have
                // sunk into each other.
                Assert.InRange(Vector3.Distance(position, other.Transform.Position), 0.19f, 100f);
                Assert.NotEqual(rest, position);
                break;
            case Disturbance.GravityReturns:
                Near(Vector3.Up * 0.1f, position, 0.02f);
                break;
        }
    }

    [Fact]
    public void A_limb_asleep_on_its_joint_follows_limits_written_while_it_sleeps()
    {
        using var world = new TestWorld();
        Floor();
        var post = Box(Vector3.Up, new Vector3(1f, 2f, 1f)).SceneObject.Add(new RigidBody { Mass = 200f });
        var limb = post.SceneObject.AddChild("Limb", new Vector3(0.8f, 0.5f, 0f));
        limb.Add(new CapsuleCollider { Radius = 0.1f, Height = 1f, Axis = Vector3.Forward, Center = Vector3.Forward * 0.5f });
        var body = limb.Add(new RigidBody { Mass = 4f, AngularDrag = 2f });
        var joint = limb.Add(new RagdollJoint { ConnectedBody = post, LowTwistLimit = -10f, HighTwistLimit = 60f });
        limb.Transform.LocalEulerAngles = new Vector3(-8f, 0f, 0f);
        world.Run(4f);
        Asleep(world, body);
        Assert.Equal(60f, limb.Transform.EulerAngles.X, 5f);

        // Nothing else touches the limb, so writing the limit has to be enough to wake it. The
        // joint must then lift it by 40 degrees against its weight.
        joint.HighTwistLimit = 20f;
        world.Run(3f);

        Assert.Equal(20f, limb.Transform.EulerAngles.X, 5f);
    }

    /// <summary>Asleep, a body stays exactly where it lies: the solver leaves it be.</summary>
    private static Vector3 Asleep(TestWorld world, RigidBody body)
    {
        var (position, rotation) = (body.Transform.Position, body.Transform.Rotation);
        world.Run(0.5f);
        // Compared without a tolerance, so even a tiny correction by the solver during the half
        // second counts as movement.
        Assert.Equal(position, body.Transform.Position);
        Assert.Equal(rotation, body.Transform.Rotation);
        return position;
    }

    private static (RigidBody, Diary) Ball(Vector3 position, PhysicsMaterial? material = null)
    {
        // The radius of 0.1 is the height at which the tests expect a ball to rest on the floor.
        // The Diary sits on the same object, where it hears of that ball's contacts.
        var ball = new Template("Ball", root =>
        {
            root.Add(new SphereCollider { Radius = 0.1f, Material = material });
            root.Add<RigidBody>();
            root.Add<Diary>();
        }).Instantiate(position, Quaternion.Identity);
        return (ball.Require<RigidBody>(), ball.Require<Diary>());
    }

    /// <summary>
    /// Keeps events in the order they arrive. Trigger events are stored without the other collider,
    /// so a test has to arrange its scene so that their source is clear.
    /// </summary>
    private sealed class Diary : Component, IContactListener
    {
        public List<Contact> Contacts { get; } = [];
        public List<string> Overlaps { get; } = [];

        public void OnCollisionEnter(Contact contact) => Contacts.Add(contact);

        public void OnTriggerEnter(Collider other) => Overlaps.Add("enter");

        public void OnTriggerExit(Collider other) => Overlaps.Add("exit");
    }
}
