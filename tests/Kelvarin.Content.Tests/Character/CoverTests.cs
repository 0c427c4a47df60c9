/*
 * Tests taking, following, aiming from and leaving cover at one wall that stands towards +Z. xUnit
 * builds a new instance for each test, so the world and body are never shared between tests. Tests
 * either query the ability directly through DetectCover and AbilityCheck, or set the stick,
 * buttons and aim flag and let the body step until its state changes. The wall's face serves as
 * the reference for distance: the cover point lies 0.35 m before it, which is why a settled body
 * must show a gap of 0.3 to 0.4 m.
 */
using CoverPosition = Kelvarin.Game.Character.CoverAbility.CoverPosition;
using CoverState = Kelvarin.Game.Character.CoverAbility.CoverState;

namespace Kelvarin.Content.Tests.Character;

public sealed class CoverTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly CoverBody body;

    public CoverTests() => body = new CoverBody(world);

    private CoverAbility Cover => body.Cover;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_roll_before_a_wall_runs_the_body_up_to_it_and_rests_its_back_on_it()
    {
        body.TakeCover();

        Assert.InRange(body.Gap, 0.3f, 0.4f);
        Assert.InRange(body.Model.Position.X, -0.3f, 0.3f);
        // The limit allows about 8 degrees of turn away from +Z.
        Assert.True(body.Model.Forward.Z > 0.99f, $"Facing {body.Model.Forward}.");
        Assert.StartsWith("Cover Stationary", body.LayerZero, StringComparison.Ordinal);
    }

    /// <summary>
    /// The wall lies along positive Y of the stick. The pair (0.5, 1) is about 27 degrees off it
    /// and passes, (1, 0) is 90 degrees off and fails, and a stick at rest counts as willing.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(0f, -1f, false)]
    [InlineData(0.5f, 1f, true)]
    [InlineData(0f, 0f, true)]
    public void The_stick_must_rest_or_point_within_60_degrees_of_the_wall(float x, float y, bool found)
    {
        body.Stick = new Vector2(x, y);
        body.Step();

        Assert.Equal(found, Cover.DetectCover(false, false));
        // The same stick is asked about twice, so in the refused cases only the test flag can
        // explain the different answer.
        Assert.True(Cover.DetectCover(false, test: true), "A test ignores the stick.");
    }

    /// <summary>
    /// A heading of exactly 0 favours neither side, and the last case pins that tie to the left.
    /// </summary>
    [Theory]
    [InlineData(20f, 1, CoverState.EnteringCover_Right)]
    [InlineData(-20f, -1, CoverState.EnteringCover_Left)]
    [InlineData(0f, -1, CoverState.EnteringCover_Left)]
    public void The_entry_side_follows_the_angle_to_the_wall(float heading, int direction, CoverState entry)
    {
        body.Place(new Vector3(0f, 0f, 0.5f), heading);
        body.Tap("Roll");

        Assert.Equal(direction, Cover.enterDirection);
        Assert.Equal(entry, body.State);
        Assert.InRange(Cover.coverDistancePercent, 0.4f, 0.55f);
        Assert.Equal(CoverBody.Face - 0.35f, Cover.CoverPoint.Z, 3);
    }

    [Fact]
    public void A_wall_out_of_reach_or_a_fresh_exit_gives_no_cover()
    {
        body.Place(new Vector3(0f, 0f, -1.2f));
        // The stick is at rest here, which detection accepts, so distance alone must cause the
        // refusal.
        Assert.False(Cover.DetectCover(false, false));

        body.Place(Vector3.Zero);
        body.TakeCover();
        body.Tap("Roll");
        Assert.Equal(PlayerController.AbilityType.Locomotive, body.Ability);

        // Leaving cover starts a short wait before it can be taken again. The check must fail
        // straight after the exit and pass once 0.6 s have gone by.
        Assert.False(Cover.AbilityCheck());
        body.Run(0.6f);
        Assert.True(Cover.AbilityCheck());
    }

    [Fact]
    public void Along_the_wall_the_body_stops_at_its_end_and_peeks_round_it()
    {
        body.TakeCover();
        body.Stick = new Vector2(1f, 0f);
        body.RunUntil(() => body.State == CoverState.MovingRight, 0.5f, "move right");
        body.RunUntil(() => Cover.coverPosition == CoverPosition.RightEdge, 3f, "right end");
        // The edge is reported while the body may still be moving, so it gets time to settle
        // before its place is recorded. The later peek and return are both measured from that
        // place.
        body.Run(0.5f);

        var stop = body.Model.Position.X;
        Assert.InRange(stop, 1.3f, CoverBody.HalfLength);
        Assert.InRange(body.Gap, 0.3f, 0.4f);

        Cover.isAiming = true;
        body.RunUntil(() => body.State == CoverState.AimRight, 0.5f, "aim round the end");
        // Releasing the stick shows that the further half metre comes from aiming and not from
        // walking on.
        body.Stick = Vector2.Zero;
        body.Run(0.5f);
        Assert.True(body.Model.Position.X > stop + 0.5f, $"Peeked only to {body.Model.Position.X}.");

        Cover.isAiming = false;
        body.RunUntil(() => body.State == CoverState.Stationary_Right, 0.5f, "back behind the end");
        body.Run(0.5f);
        Assert.True(MathF.Abs(body.Model.Position.X - stop) < 0.2f, $"Back at {body.Model.Position.X}, not {stop}.");
        Assert.InRange(body.Gap, 0.3f, 0.4f);
    }

    [Fact]
    public void A_reversed_stick_passes_through_standing_on_the_other_side()
    {
        body.TakeCover();
        body.Stick = new Vector2(-1f, 0f);
        body.RunUntil(() => body.State == CoverState.MovingLeft, 0.5f, "move left");
        body.Stick = new Vector2(1f, 0f);
        // RunUntil stops at the first state that is not MovingLeft, so the next assertion sees the
        // step in between. Waiting for MovingRight directly would let a missing standing state go
        // unnoticed.
        body.RunUntil(() => body.State != CoverState.MovingLeft, 0.2f, "a change");

        Assert.Equal(CoverState.Stationary_Right, body.State);
        body.RunUntil(() => body.State == CoverState.MovingRight, 0.2f, "move right");
    }

    [Fact]
    public void Roll_leaves_cover_and_the_legs_answer_the_stick_again()
    {
        body.TakeCover();
        body.Tap("Roll");
        Assert.Equal(PlayerController.AbilityType.Locomotive, body.Ability);

        // Away from the wall, so the gap grows only if ordinary movement has control again.
        body.Stick = new Vector2(0f, -1f);
        body.Run(1f);
        Assert.True(body.Gap > 1.5f, $"Still {body.Gap} m from the wall.");
    }

    // Cover left while aiming over the top used to leave that aim state current; its Exit, run as the next entry began,
    // replaced the wall's cover point with the body's own spot, out in the open.
    [Fact]
    public void A_new_entry_after_leaving_while_aiming_still_runs_up_to_the_wall()
    {
        body.TakeCover();
        Cover.isAiming = true;
        body.RunUntil(() => body.State == CoverState.AimCenter, 0.5f, "aim over the top");
        body.Tap("Roll");
        Assert.Equal(PlayerController.AbilityType.Locomotive, body.Ability);

        body.Place(new Vector3(0.5f, 0f, 0f));
        // Outlasts the wait after an exit; otherwise the second roll could not take cover.
        body.Run(0.6f);
        body.Tap("Roll");
        Assert.Equal(PlayerController.AbilityType.Cover, body.Ability);
        Assert.Equal(CoverBody.Face - 0.35f, Cover.CoverPoint.Z, 3);

        // Either side will do, since this test is about the distance reached and not the entry
        // direction.
        body.RunUntil(() => body.State is CoverState.Stationary_Left or CoverState.Stationary_Right, 2f, "settled cover");
        body.Run(0.3f);
        Assert.InRange(body.Gap, 0.3f, 0.4f);
    }
}
