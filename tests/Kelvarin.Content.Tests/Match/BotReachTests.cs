/*
 * Sets down one bot at each bot spawn of a map, gives them all the same target at a landmark, and
 * steps the world until each has once seen the target from within its attack distance. Arrival
 * time and longest stuck time are kept in arrays that share the index of the bot and its spawn, so
 * that the report can tell which spawn a failure belongs to.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Tests.Match;

/// <summary>The bots of the game against bots, let loose on each map from every bot spawn at once.</summary>
public sealed class BotReachTests
{
    /// <summary>Seconds without progress that a bot may spend before it counts as stuck.</summary>
    private const float StuckLimit = 3f;

    public static TheoryData<string, int> Landmarks
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var map in MapList.All)
            {
                for (var landmark = 0; landmark < map.Points.Count; landmark++)
                    data.Add(map.Name, landmark);
            }

            return data;
        }
    }

    [Theory, MemberData(nameof(Landmarks))]
    public void From_every_spawn_they_come_to_fight_a_player_at_a_landmark_and_none_is_stuck_on_the_way(string name, int landmark)
    {
        using var world = new TestWorld();
        GameContent.Install();
        var map = MapList.All.Single(map => map.Name == name);
        map.Build();
        new SceneObject("Bot Navigation").Add(new BotNavigation { grid = map.Navigation });
        var player = new SceneObject("Player");
        player.Transform.Position = map.Points[landmark].Position;
        // Templates are dealt out in turn and start over when they run out. The query is turned
        // into a list at once, because each further walk through it would instantiate the bots
        // again.
        var bots = map.BotSpawns.Select((spot, index) =>
        {
            var bot = BotBody.Templates[index % BotBody.Templates.Count].Instantiate(spot.Position, spot.Rotation).Require<BotController>();
            bot.SetCurrentTarget(player.Transform, overrideSight: true);
            return bot;
        }).ToList();

        var reachedAt = new float?[bots.Count];
        var stuck = new float[bots.Count];
        // Ends early once all have arrived, and after 2700 steps at the latest.
        for (var frame = 0; frame < 45 * 60 && reachedAt.Any(time => time is null); frame++)
        {
            world.Step();
            foreach (var (bot, i) in bots.Select((bot, i) => (bot, i)))
            {
                // Only the first arrival counts: a bot that later loses sight of the player stays
                // arrived, and standing still to fight is not measured as being stuck.
                if (reachedAt[i] is null && bot.canSeeTarget && bot.targetDistance <= bot.attackDistance)
                    reachedAt[i] = Time.Now;
                if (reachedAt[i] is null)
                    stuck[i] = MathF.Max(stuck[i], bot.agent.stuckTime);
            }
        }

        var report = string.Join(", ", bots.Select((bot, i) => $"{map.BotSpawns[i].Position}: {(reachedAt[i] is { } at ? $"{at:0} s" : $"at {bot.Transform.Position}")}"));
        Assert.True(reachedAt.All(time => time is not null), $"Not every bot came to fight: {report}");
        Assert.True(stuck.Max() < StuckLimit, $"A bot was stuck for {stuck.Max():0.0} s: {report}");
    }
}
