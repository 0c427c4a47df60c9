/*
 * Plays the range for ten simulated minutes per seed with a Masher at the controls, checking the
 * body after every step. The pose must stay finite and above the floor, and over each window the
 * path walked is weighed against the time the stick was pushed. Death clears both sums, so a
 * corpse is not taken for a stuck body.
 */
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class RangeEnduranceTests
{
    private const float Minutes = 10f;

    /// <summary>A stretch of this long with the stick pushed most of the time must carry a live body somewhere.</summary>
    private const float Window = 15f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ten_minutes_of_random_input_never_leave_the_body_stuck_under_the_ground_or_lost(int seed)
    {
        using var world = new TestWorld(seed);
        GameContent.Install();
        SceneDirector.Load("range");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var hands = new SceneObject("Hands").Add(new Masher { random = new Random(seed) });

        var (windowStart, pushed, path, last) = (0f, 0f, 0f, body.myTransform!.Position);
        // Sixty frames to the second, so 10 minutes are 36,000 steps.
        for (var frame = 0; frame < Minutes * 60f * 60f; frame++)
        {
            world.Step();
            var at = body.myTransform.Position;
            Assert.True(at.IsValid && float.IsFinite(body.myTransform.Rotation.W), $"a sound pose at {Time.Now:0.0} s, not {at}");
            Assert.True(at.Y > Floor(at) - 0.3f, $"the body above the ground at {Time.Now:0.0} s, not at {at}");

            // A missing network player counts as not alive.
            var alive = body.networkPlayer is { isDead: false };
            (path, pushed) = alive ? (path + Vector3.Distance(at.Flat, last.Flat), pushed + (hands.stick.IsNearZero ? 0f : Time.Delta)) : (0f, 0f);
            last = at;
            if (!alive || Time.Now - windowStart >= Window)
            {
                // Standing still is excused when the stick was pushed for less than half the
                // window, 7.5 s of 15.
                Assert.True(!alive || pushed < Window / 2f || path > 1f, $"the body moving in the {Window} s before {Time.Now:0.0} s, at {at}");
                (windowStart, pushed, path) = (Time.Now, 0f, 0f);
            }
        }
    }

    // The pit is the only ground below zero.
    private static float Floor(Vector3 at)
    {
        // Inside the pit the limit drops to a unit below its depth, and the caller allows 0.3
        // more.
        var (west, south, east, north) = RangeGround.Pit;
        return at.X > west && at.X < east && at.Z > south && at.Z < north ? -RangeGround.PitDepth - 1f : 0f;
    }
}
