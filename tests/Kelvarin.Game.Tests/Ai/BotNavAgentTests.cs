/*
 * Checks how BotNavAgent steers around others and out of a jam, and how SimpleGravityModifier
 * limits a fall. There is no level here: the agents cross open space and the falling bot has no
 * floor below it. Results are read after a set time or watched frame by frame.
 */
namespace Kelvarin.Game.Tests.Ai;

public sealed class BotNavAgentTests
{
    [Fact]
    public void Two_bots_heading_into_each_other_step_aside_and_both_arrive()
    {
        using var world = new TestWorld();
        // The two start 8 m apart on one line and swap ends, so going straight would make them
        // collide.
        var (left, right) = (Agent(new Vector3(-4f, 0f, 0f)), Agent(new Vector3(4f, 0f, 0f)));
        left.SetDestination(new Vector3(4f, 0f, 0f));
        right.SetDestination(new Vector3(-4f, 0f, 0f));

        var closest = float.MaxValue;
        // At 3 m/s the 8 m take under 3 s; 8 s leaves ample time for the detour.
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            world.Step();
            // Taken each frame, because the closest moment falls in the middle of the run and the
            // final positions would not show it.
            closest = MathF.Min(closest, Vector3.Distance(left.Transform.Position, right.Transform.Position));
        }

        Assert.True(closest > left.avoidanceRadius, $"They came within {closest:0.00} m.");
        Assert.True(left.remainingDistance < 0.5f && right.remainingDistance < 0.5f, "Both should have arrived.");
    }

    [Fact]
    public void A_bot_that_cannot_move_counts_the_time_and_steps_aside()
    {
        using var world = new TestWorld();
        var agent = Agent(Vector3.Zero);
        // The agent goes on planning but its object stays put, which looks to it like being
        // blocked.
        agent.updatePosition = false;
        agent.SetDestination(new Vector3(0f, 0f, 20f));
        world.Run(1.2f);
        Assert.InRange(agent.stuckTime, 0.9f, 1.3f);
        // After 1.2 s it still heads straight for the goal along z; half a second later it must
        // want to move sideways.
        Assert.True(MathF.Abs(agent.desiredVelocity.X) < 0.01f);
        world.Run(0.5f);
        Assert.True(MathF.Abs(agent.desiredVelocity.X) > 1f, "It should step to one side.");
    }

    [Fact]
    public void A_falling_bot_reaches_twenty_metres_a_second_and_no_more()
    {
        using var world = new TestWorld();
        var bot = new SceneObject("Bot");
        bot.Add(new CharacterController { Radius = 0.3f, Height = 1.8f, Center = Vector3.Up * 0.9f });
        bot.Add<BotNavAgent>();
        var gravity = bot.Add<SimpleGravityModifier>();
        world.Run(0.5f);
        // About 10 m/s after half a second means a gain of 20 m/s each second, so a limit of 20 is
        // reached after one second.
        Assert.InRange(gravity.moveDirection.Y, -10.5f, -9.5f);

        world.Run(2f);
        Assert.Equal(-gravity.terminalVelocity, gravity.moveDirection.Y);
        // Only the applied movement is capped. The underlying value keeps growing, to about -50
        // after 2.5 s, which is beyond twice the limit.
        Assert.True(gravity.yVelovity < -2f * gravity.terminalVelocity);
    }

    private static BotNavAgent Agent(Vector3 at)
    {
        var root = new SceneObject("Agent");
        root.Transform.Position = at;
        return root.Add(new BotNavAgent { speed = 3f });
    }
}
