/*
 * Runs the same cover routine against the low and the high wall of the kit. The body takes cover
 * at the middle, then for each end walks there, aims round it and returns before going to the
 * other. The walls differ in the cover position expected at the middle; the limits at the ends
 * come from the shared wall length.
 */
using Kelvarin.Content.Maps;
using CoverPosition = Kelvarin.Game.Character.CoverAbility.CoverPosition;
using CoverState = Kelvarin.Game.Character.CoverAbility.CoverState;

namespace Kelvarin.Content.Tests.Character;

/// <summary>The kit's cover walls, tried by the body's own cover: found, aimed over or not, and peeked round at both ends.</summary>
public sealed class CoverWallTests : IDisposable
{
    private readonly TestWorld world = new();

    public static TheoryData<string, CoverPosition> Walls => new()
    {
        { nameof(CoverWalls.Low), CoverPosition.Middle },
        { nameof(CoverWalls.High), CoverPosition.Blocked },
    };

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_wall_gives_cover_aims_over_only_when_low_and_lets_the_body_peek_round_both_ends(string name, CoverPosition middle)
    {
        // The theory data carries only a name, and any name other than Low builds the high wall.
        var body = new CoverBody(world, wall: name == nameof(CoverWalls.Low) ? CoverWalls.Low() : CoverWalls.High());
        body.TakeCover();
        Assert.InRange(body.Gap, 0.3f, 0.4f);
        Assert.Equal(middle, body.Cover.coverPosition);

        foreach (var side in new[] { 1, -1 })
        {
            body.Stick = new Vector2(side, 0f);
            var end = side > 0 ? CoverPosition.RightEdge : CoverPosition.LeftEdge;
            body.RunUntil(() => body.Cover.coverPosition == end, 4f, $"{end}");
            body.Run(0.3f);
            // Multiplying by the side makes the distance positive at both ends, so one range
            // serves left and right.
            var stop = body.Model.Position.X * side;
            Assert.InRange(stop, CoverWalls.Length / 2f - 0.9f, CoverWalls.Length / 2f);

            body.Cover.isAiming = true;
            var aim = side > 0 ? CoverState.AimRight : CoverState.AimLeft;
            body.RunUntil(() => body.State == aim, 0.5f, $"{aim}");
            // With the stick released, aiming alone has to carry the body past the end.
            body.Stick = Vector2.Zero;
            body.Run(0.6f);
            Assert.True(body.Model.Position.X * side > CoverWalls.Length / 2f, $"The peek reached only {body.Model.Position.X}.");
            Assert.InRange(body.Gap, 0.25f, 0.45f);

            // Aim must be dropped and cover resumed before the next pass, which starts from this
            // end and crosses the whole wall.
            body.Cover.isAiming = false;
            body.RunUntil(() => body.State is CoverState.Stationary_Left or CoverState.Stationary_Right, 0.5f, "a return");
            body.Run(0.3f);
        }
    }
}
