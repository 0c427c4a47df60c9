/*
 * Feeds a LocomotionBody random stick and button input for 36,000 frames and checks its soundness
 * after each one. A timer follows how long the present state has lasted and restarts when the
 * state changes. At the end the input is released and the body must come to rest and then reach
 * running speed again. The same seed goes to the world and to the input, so a failing row can be
 * repeated.
 */
using MovementState = Kelvarin.Game.Character.LocomotiveAbility.MovementState;

namespace Kelvarin.Content.Tests.Character;

public sealed class RandomInputTests
{
    private static readonly string[] Buttons = ["Roll", "Jump", "Dodge", "Fire2"];

    /// <summary>
    /// These states may last as long as the input asks; any other must end within 4 seconds.
    /// </summary>
    private static readonly MovementState[] Free =
        [MovementState.Stationary, MovementState.MoveStart, MovementState.Moving, MovementState.MoveEnd, MovementState.Aiming];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ten_minutes_of_mashing_never_leave_the_body_stuck_sunk_or_broken(int seed)
    {
        using var world = new TestWorld(seed);
        var body = new LocomotionBody(world);
        var random = new Random(seed);
        var (state, since) = (body.State, 0f);

        for (var frame = 0; frame < 60 * 60 * 10; frame++)
        {
            // The stick changes every 18 frames and is centred about one time in four.
            if (frame % 18 == 0)
                body.Stick = random.Next(4) == 0 ? Vector2.Zero : new Vector2(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            // Clearing the buttons here limits a random press to a single frame, unless the next
            // frame draws it again.
            body.Held.Clear();
            if (random.Next(20) == 0)
                body.Held.Add(Buttons[random.Next(Buttons.Length)]);

            body.Step();
            body.AssertSound();
            (state, since) = body.State == state ? (state, since + TestWorld.FrameTime) : (body.State, 0f);
            Assert.True(since < 4f || Array.IndexOf(Free, state) >= 0, $"Stuck in {state} for {since} s.");
        }

        body.Held.Clear();
        body.Stick = Vector2.Zero;
        body.Run(3f);
        // Aiming does not end when the buttons are released, so another press of Fire2 is needed
        // before the body can become stationary.
        if (body.State == MovementState.Aiming)
            body.Press("Fire2");
        body.RunUntil(() => body.State == MovementState.Stationary, 3f);
        body.Stick = new Vector2(0f, 1f);
        body.Run(1.5f);
        Assert.InRange(body.MeasureSpeed(0.5f), 6f, 6.6f);
    }
}
