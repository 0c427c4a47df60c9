/*
 * Drives a character controller over steps, slopes, walls and clutter, and compares where it ends
 * with positions worked out from the boxes. The walker's radius of 0.22 m explains many of the
 * expected numbers: beside a face at 0.5 its centre stands at 0.72 or 0.28. The scripted walks go
 * through Walk, while the random test calls Move directly so that it can check after each move.
 */
using static Kelvarin.Engine.Tests.Physics.Yard;

namespace Kelvarin.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    [Theory]
    [InlineData(0.1f, 0.5f, true)]
    [InlineData(0.3f, 0.5f, true)]
    [InlineData(0.3f, 6.5f, true)]
    [InlineData(0.36f, 6.5f, false)]
    public void It_walks_up_steps_no_higher_than_its_offset(float height, float speed, bool climbs)
    {
        using var world = new TestWorld();
        Floor();
        // The front is at z = 1, so a walker that cannot climb stops at 0.78. Walking for 3 /
        // speed seconds covers 3 m at any speed.
        Box(new Vector3(0f, height / 2f, 51f), new Vector3(4f, height, 100f));
        var walker = Walker(Vector3.Zero);

        Walk(world, walker, Vector3.Forward * speed, 3f / speed);

        Near(climbs ? new Vector3(0f, height, 3f) : new Vector3(0f, 0f, 0.78f), walker.Transform.Position, 0.1f);
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(44f, true)]
    [InlineData(55f, false)]
    public void It_climbs_slopes_up_to_its_limit(float degrees, bool climbs)
    {
        using var world = new TestWorld();
        Floor();
        // The plate crosses the floor at z = 2 and the walk covers 8 m, so it ends 6 m past that
        // line: at 30 degrees, 6 x tan 30 = 3.5 m up. This holds only if climbing does not slow
        // the level motion.
        Box(Vector3.Forward * 2f, new Vector3(10f, 0.01f, 40f), new Vector3(-degrees, 0f, 0f));
        var walker = Walker(Vector3.Zero);

        Walk(world, walker, Vector3.Forward * 4f, 2f);

        Assert.Equal(climbs ? 6f * MathF.Tan(degrees * Scalar.ToRadians) : 0f, walker.Transform.Position.Y, 0.2f);
    }

    [Fact]
    public void It_slides_along_a_wall_of_many_pieces_without_catching()
    {
        using var world = new TestWorld();
        for (var z = -1; z < 20; z++)
        {
            Box(new Vector3(1f, 1f, z), new Vector3(1f, 2f, 1f));
            Box(new Vector3(0f, -0.5f, z), new Vector3(4f, 1f, 1f));
        }

        var walker = Walker(Vector3.Zero);
        Walk(world, walker, new Vector3(4f, 0f, 4f), 3f);

        // 4 m/s for 3 s makes 12 m along the wall, so catching on a seam between two pieces would
        // show as a smaller z.
        Near(new Vector3(0.28f, 0f, 12f), walker.Transform.Position, 0.05f);
        Near(Vector3.Forward * 4f, walker.Velocity, 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_moves_among_clutter_never_end_inside_it_or_under_the_floor(int seed)
    {
        using var world = new TestWorld(seed);
        Floor();
        for (var i = 0; i < 80; i++)
            Box(Rng.InsideUnitSphere * new Vector3(12f, 1f, 12f), new Vector3(Rng.Range(0.1f, 3f), Rng.Range(0.1f, 3f), 1f), Rng.OnUnitSphere * 60f);

        // Above all the clutter: box centres are at most 1 m up and corners at most 2.2 m from
        // them.
        var walker = Walker(Vector3.Up * 6f);
        var heading = Vector3.Zero;
        var travelled = 0f;
        world.Step();
        for (var frame = 0; frame < 20_000; frame++)
        {
            // Each heading aims at a point within 10 m of the middle, which keeps the walk among
            // the boxes.
            if (frame % 40 == 0)
                heading = (Rng.OnUnitSphere * 10f - walker.Transform.Position).Flat.Normalized * 0.11f + Vector3.Up * Rng.Range(-0.3f, 0.03f);
            walker.Move(heading);
            travelled += walker.Velocity.Length() * Time.Delta;

            var feet = walker.Transform.Position;
            Assert.True(feet.Y > -0.01f, $"Under the floor at {feet}.");
            // The probe is 2 cm thinner than the walker, so touching a box passes and sinking
            // deeper fails. The walker's own collider is the one result expected.
            Assert.Equal([walker], Overlap.Capsule(feet + Vector3.Up * 0.22f, feet + Vector3.Up * 1.58f, 0.2f));
        }

        // A walker stuck in one place would pass the checks above, so the distance is checked too.
        Assert.True(travelled > 700f, $"Only {travelled} m.");
    }

    [Fact]
    public void It_leaves_what_it_was_put_inside_and_keeps_its_state_while_disabled()
    {
        using var world = new TestWorld();
        Floor();
        Box(Vector3.Up, new Vector3(1f, 2f, 6f));
        // Starts inside both the wall and the floor, and has to be pushed out of both without any
        // movement of its own.
        var walker = Walker(new Vector3(0.3f, -0.4f, 0f));

        Walk(world, walker, Vector3.Zero, 0.1f);
        Near(new Vector3(0.72f, 0f, 0f), walker.Transform.Position);

        walker.Enabled = false;
        walker.Move(Vector3.Up);
        Assert.True(walker.IsGrounded);
        Assert.Equal(0f, walker.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Grown_beside_a_wall_it_settles_out_of_it_keeping_its_velocity()
    {
        using var world = new TestWorld();
        Floor();
        Box(Vector3.Up, new Vector3(1f, 2f, 6f));
        var walker = Walker(new Vector3(0.62f, 0f, 0f));
        walker.Radius = 0.1f;
        Walk(world, walker, Vector3.Left * 2f, 0.3f);
        var velocity = walker.Velocity;

        // The thin walker has stopped at x = 0.6, so growing sinks it 0.12 m into the wall. Settle
        // may correct the position, but that push must not show up as velocity.
        walker.Radius = 0.22f;
        walker.Settle();

        Near(new Vector3(0.72f, 0f, 0f), walker.Transform.Position);
        Assert.Equal(velocity, walker.Velocity);
    }
}
