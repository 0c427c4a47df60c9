/*
 * Tests running off a block 1.5 m high: the fall, the landing and a jump pressed just too late.
 * The constructor lets the body settle for two frames and then pushes the stick north, so each
 * test begins with a body starting its run towards the edge 5 m ahead.
 */
using MovementState = Kelvarin.Game.Character.LocomotiveAbility.MovementState;

namespace Kelvarin.Content.Tests.Character;

public sealed class LedgeTests : IDisposable
{
    private const float Height = 1.5f;

    private readonly TestWorld world = new();
    private readonly LocomotionBody body;

    public LedgeTests()
    {
        body = new LocomotionBody(world, ledge: Height);
        body.Step(2);
        body.Stick = new Vector2(0f, 1f);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Running_off_a_ledge_falls_at_two_thirds_of_the_speed_and_runs_on_after_landing()
    {
        body.RunUntil(() => body.Model.Position.Z > 5.3f, 2f);
        body.RunUntil(() => body.State == MovementState.Fall, 0.3f);
        // Full running speed is about 6.5 m/s, and two thirds of that is about 4.3, inside the
        // range checked below.
        var airSpeed = body.MeasureSpeed(0.1f);
        body.RunUntil(() => body.State == MovementState.Land, 2f);
        body.RunUntil(() => body.State is MovementState.MoveStart or MovementState.Moving, 1f);

        Assert.InRange(airSpeed, 4f, 4.7f);
        Assert.InRange(body.Model.Position.Y, -0.01f, 0.05f);
        body.Run(1f);
        Assert.InRange(body.MeasureSpeed(0.3f), 6f, 6.6f);
    }

    [Fact]
    public void A_jump_pressed_just_after_the_edge_still_jumps_high()
    {
        body.RunUntil(() => !body.Ability.grounded, 2f);
        // Three frames pass in the air before the press, so the jump depends on the grace period
        // after leaving the ground.
        body.Step(3);
        body.Press("Jump");
        Assert.Equal(MovementState.RunJump, body.State);

        var peak = 0f;
        body.RunUntil(() =>
        {
            // The condition is evaluated before each frame, which makes it a convenient place to
            // sample the height and keep the greatest.
            peak = MathF.Max(peak, body.Model.Position.Y);
            return body.State == MovementState.Land;
        }, 3f);

        // It had dropped a little below the edge before the press, and rises well above it.
        Assert.InRange(peak, Height + 0.6f, Height + 1.2f);
    }
}
