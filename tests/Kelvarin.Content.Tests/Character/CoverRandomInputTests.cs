/*
 * Drives a body beside a wall with random stick and button input for 200 spells, checking after
 * every frame that it has neither sunk nor entered the wall. One seed feeds both the world and the
 * input, which lets a failing case be replayed. At the end the body must have been in cover often
 * enough to make the run meaningful, and must still be able to walk away.
 */
namespace Kelvarin.Content.Tests.Character;

public sealed class CoverRandomInputTests
{
    private static readonly string[] Buttons = ["Roll", "Fire1", "Fire2", "Jump"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_input_at_a_wall_never_puts_the_body_inside_it_nor_keeps_it_there(int seed)
    {
        using var world = new TestWorld(seed);
        var body = new CoverBody(world);
        var random = new Random(seed);
        var covers = 0;

        for (var spell = 0; spell < 200; spell++)
        {
            // A third of the spells rest the stick outright; the others draw each axis from -1, 0
            // and 1, as Next leaves out its upper bound.
            body.Stick = random.Next(3) == 0 ? Vector2.Zero : new Vector2(random.Next(-1, 2), random.Next(-1, 2));
            var held = Buttons.Where(_ => random.Next(4) == 0).ToArray();
            for (var frame = random.Next(2, 40); frame > 0; frame--)
            {
                foreach (var button in held)
                    Controls.Hold(button);
                body.Step();
                AssertOutsideTheWall(body);
            }

            covers += body.Ability == PlayerController.AbilityType.Cover ? 1 : 0;

            // Keep the body near the wall, where cover can be taken.
            if (body.Model.Position.Flat.Length() > 6f)
                body.Place(new Vector3(random.Next(-2, 3), 0f, 0f));
        }

        Assert.True(covers > 10, $"In cover after only {covers} of 200 spells.");
        body.Stick = Vector2.Zero;
        body.Run(1.5f);
        if (body.Ability == PlayerController.AbilityType.Cover)
            body.Tap("Roll");
        body.Stick = new Vector2(0f, -1f);
        body.Run(1.5f);
        Assert.True(body.Gap > 2f, $"Stuck {body.Gap} m from the wall, in {body.Ability}.");
    }

    private static void AssertOutsideTheWall(CoverBody body)
    {
        var at = body.Model.Position;
        Assert.True(at.Y > -0.05f, $"The body sank to {at}.");
        // Height and X are tested first because standing above the wall or past its ends is
        // allowed at any depth.
        if (MathF.Abs(at.X) < CoverBody.HalfLength && at.Y < 0.9f)
            Assert.True(at.Z < CoverBody.Face - 0.05f || at.Z > CoverBody.Face + 0.6f, $"The body is inside the wall at {at}.");
    }
}
