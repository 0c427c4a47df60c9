/*
 * Tests the owner's movement states on flat ground: running, rolling, sliding, pivoting, jumping,
 * aiming and dodging. Each test drives the body with stick and buttons, waits for the expected
 * state within a time limit, and then checks distance, speed or height. RunFor brings the body to
 * a run and leaves the stick pushed north. AssertControlIsBack ends many of the tests by proving
 * that the move left no flag behind and that the body can still reach full speed.
 */
using MovementState = Kelvarin.Game.Character.LocomotiveAbility.MovementState;

namespace Kelvarin.Content.Tests.Character;

public sealed class LocomotionTests : IDisposable
{
    /// <summary>
    /// Reaching any of these means a special move has ended, whether the body then runs or stands.
    /// </summary>
    private static readonly MovementState[] OnFoot =
        [MovementState.Stationary, MovementState.MoveStart, MovementState.Moving, MovementState.MoveEnd];

    private readonly TestWorld world = new();
    private readonly LocomotionBody body;

    public LocomotionTests() => body = new LocomotionBody(world);

    private LocomotiveAbility Ability => body.Ability;

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_body_starts_standing_then_runs_at_full_speed_and_stops()
    {
        body.Step(2);
        Assert.Equal(MovementState.Stationary, body.State);

        body.Stick = new Vector2(0f, 1f);
        body.RunUntil(() => body.State == MovementState.Moving, 1f);
        body.Run(0.5f);
        Assert.InRange(body.MeasureSpeed(1f), 6.3f, 6.6f);
        // The state can be Moving while the start animation is still playing, so both names are
        // accepted.
        Assert.Contains(body.LayerZero, new[] { "Move Start", "Moving" });

        body.Stick = Vector2.Zero;
        body.RunUntil(() => body.State == MovementState.Stationary, 1.5f);
        body.Run(0.3f);
        Assert.InRange(body.MeasureSpeed(0.5f), 0f, 0.05f);
    }

    [Fact]
    public void A_stick_tapped_for_one_frame_starts_and_stops_at_once()
    {
        body.Step(2);
        body.Stick = new Vector2(0.5f, 0.5f);
        body.Step();
        body.Stick = Vector2.Zero;
        body.RunUntil(() => body.State == MovementState.MoveEnd, 0.1f);

        // Shows that the start state really ran before the stop, even though the stick was pushed
        // for a single frame.
        Assert.Equal(MovementState.MoveStart, Ability.lastMovementState);
    }

    /// <summary>
    /// The same button gives both moves, and the time it is held decides: 4 frames roll, 20 frames
    /// slide.
    /// </summary>
    [Theory]
    [InlineData(4, MovementState.Roll, 3f)]
    [InlineData(20, MovementState.Slide, 3f)]
    public void A_roll_or_slide_carries_the_runner_on_and_hands_control_back(int frames, MovementState move, float metres)
    {
        RunFor(1f);
        var start = body.Model.Position;

        body.Press("Roll", frames);
        body.RunUntil(() => body.State == move, 0.5f);
        // The stick is still pushed, so the body goes back to running by itself.
        body.RunUntil(() => Array.IndexOf(OnFoot, body.State) >= 0, 2f);

        Assert.True((body.Model.Position - start).Flat.Length() > metres, $"Only {(body.Model.Position - start).Flat.Length()} m.");
        AssertControlIsBack();
    }

    [Fact]
    public void A_reversed_stick_pivots_on_the_spot_and_runs_back_the_other_way()
    {
        RunFor(1.2f);
        body.Stick = new Vector2(0f, -1f);
        body.RunUntil(() => body.State == MovementState.Pivot, 0.3f);
        // Turning is locked during the pivot; AssertControlIsBack later checks that the lock has
        // been lifted.
        Assert.False(Ability.canRotate);

        body.RunUntil(() => body.State != MovementState.Pivot, 2f);
        // Reads the first state after the pivot, so going through any other state first would
        // fail.
        Assert.Equal(MovementState.MoveStart, body.State);
        body.Run(1.5f);

        // Allows about 26 degrees of deviation from due south.
        Assert.True(body.Model.Forward.Z < -0.9f, $"Facing {body.Model.Forward}.");
        AssertControlIsBack();
    }

    [Fact]
    public void A_stand_jump_leaves_the_ground_and_lands_standing()
    {
        body.Step(2);
        var peak = 0f;
        body.Press("Jump");
        body.RunUntil(() => body.State == MovementState.StandJump, 0.2f);
        body.RunUntil(() =>
        {
            // Sampled before each frame until landing, since the peak lies somewhere between
            // take-off and landing.
            peak = MathF.Max(peak, body.Model.Position.Y);
            return body.State == MovementState.Land;
        }, 3f);
        body.RunUntil(() => body.State == MovementState.Stationary, 1f);

        Assert.InRange(peak, 0.4f, 0.9f);
        Assert.InRange(body.Model.Position.Y, -0.01f, 0.05f);
        AssertControlIsBack();
    }

    [Fact]
    public void A_running_jump_goes_far_and_lands_on_the_run()
    {
        RunFor(1f);
        var start = body.Model.Position;
        body.Press("Jump");
        body.RunUntil(() => body.State == MovementState.RunJump, 0.2f);
        // MoveStart is accepted too, in case the landing state has given way before the check sees
        // it.
        body.RunUntil(() => body.State is MovementState.Land or MovementState.MoveStart, 3f);

        Assert.InRange((body.Model.Position - start).Flat.Length(), 3.5f, 9f);
        body.RunUntil(() => body.State is MovementState.MoveStart or MovementState.Moving, 1f);
        AssertControlIsBack();
    }

    [Fact]
    public void Aiming_walks_slowly_dodges_and_returns_to_aiming()
    {
        body.Step(2);
        // A press includes the release, yet aiming goes on: the button toggles. The second press
        // further down ends it.
        body.Press("Fire2");
        body.RunUntil(() => body.State == MovementState.Aiming, 0.3f);
        body.Stick = new Vector2(1f, 0f);
        body.Run(0.5f);
        Assert.InRange(body.MeasureSpeed(0.5f), 2.6f, 3.1f);

        body.Press("Dodge");
        body.RunUntil(() => body.State == MovementState.Dodge, 0.2f);
        // The dodge follows the stick, which is still held to the right.
        Assert.Equal("Dodge Right", Ability.lastDodgeAnim);
        body.RunUntil(() => body.State == MovementState.Aiming, 1.5f);
        Assert.False(Ability.restrictMovement);

        body.Press("Fire2");
        body.RunUntil(() => Array.IndexOf(OnFoot, body.State) >= 0, 0.5f);
        body.Run(1f);
        // The stick has not moved since aiming, so the higher speed comes only from leaving that
        // state.
        Assert.InRange(body.MeasureSpeed(0.5f), 6f, 6.6f);
    }

    [Fact]
    public void A_vault_waits_for_the_middle_of_a_roll_to_pass()
    {
        RunFor(1f);
        body.Press("Roll");
        body.RunUntil(() => body.State == MovementState.Roll, 0.3f);
        // Asked at three moments of one roll: a vault is allowed at the start, refused about 0.3 s
        // in and allowed again about 0.6 s in. Cover stays possible during the refusal, so the
        // block applies to the vault and not to leaving the roll in general.
        Assert.True(Ability.CanExit(PlayerController.AbilityType.Vault));

        body.Run(0.3f);
        Assert.False(Ability.CanExit(PlayerController.AbilityType.Vault));
        Assert.True(Ability.CanExit(PlayerController.AbilityType.Cover));

        body.Run(0.3f);
        Assert.True(Ability.CanExit(PlayerController.AbilityType.Vault));
    }

    private void RunFor(float seconds)
    {
        // Two frames let the new body settle before the stick is pushed.
        body.Step(2);
        body.Stick = new Vector2(0f, 1f);
        body.Run(seconds);
        // Guards the tests that follow: a time too short to reach full movement fails here and not
        // in a later, less clear assertion.
        Assert.Equal(MovementState.Moving, body.State);
    }

    private void AssertControlIsBack()
    {
        Assert.True(Ability.canRotate, "The body cannot turn.");
        Assert.False(Ability.isFalling || Ability.isJumping, "The body thinks it is in the air.");
        Assert.True(body.Controller.characterController!.Enabled);

        // A standing body is pushed north, while a running one keeps its direction, so a test that
        // turned the body is not turned back.
        if (body.Stick == Vector2.Zero)
            body.Stick = new Vector2(0f, 1f);
        // Leaves time to speed up again, so the measurement covers steady running only.
        body.Run(1f);
        Assert.InRange(body.MeasureSpeed(0.3f), 6f, 6.6f);
    }
}
