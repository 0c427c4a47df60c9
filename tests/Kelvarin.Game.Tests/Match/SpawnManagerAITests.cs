/*
 * Checks when the bot manager spawns bots and when it holds back. The bot template notes the time
 * whenever a bot is built, and the tests compare those times with the manager's own population
 * count, which they also overwrite to create a full or short population.
 */
namespace Kelvarin.Game.Tests.Match;

public sealed class SpawnManagerAITests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SpawnManagerAI manager;
    private readonly List<float> spawned = [];

    public SpawnManagerAITests()
    {
        var holder = new SceneObject("Bot spawns");
        for (var i = 0; i < 3; i++)
            holder.AddChild($"Point {i}", new Vector3(i * 10f, 0.5f, 0f)).Add<SpawnEntity>().SetUpSensor();
        var spawner = new SceneObject("Spawner").Add(new AISpawnner
        {
            singleTemplate = new Template("Bot", root =>
            {
                root.Add(new BotMotor { damageReceiver = root.Add<NetworkDamageReceiver>() });
                spawned.Add(Time.Now);
            }),
            spawnHolder = holder.Transform,
        });
        manager = new SceneObject("Bots").Add(new SpawnManagerAI { allSpawnners = [spawner] });
        world.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_bots_come_at_once_and_a_full_population_is_only_watched()
    {
        manager.SetPlayerTransform(new SceneObject("Player").Transform, shouldStartSpawn: true);
        Assert.Single(spawned);
        Assert.Equal(1, manager.currentSpawnedAI);

        // The count is set by hand, so no real bots are needed to make the population look full.
        manager.currentSpawnedAI = manager.maxAmount;
        world.Run(40f);
        Assert.Single(spawned);
    }

    [Fact]
    public void A_deficit_of_six_brings_three_to_five_bots_a_tenth_apart_and_then_a_pause_of_twelve_seconds()
    {
        manager.StartSpawnManagerAI(0);
        manager.currentSpawnedAI = 4;
        // Bots from the start itself are dropped from the record, leaving just the wave that
        // answers the deficit.
        spawned.Clear();
        world.Run(15.6f);

        Assert.InRange(spawned.Count, 3, 5);
        Assert.All(spawned.Zip(spawned.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.09f, 0.12f));
        var first = spawned.Count;
        // Eleven seconds stay inside the pause of twelve, so no second wave may show yet.
        world.Run(11f);
        Assert.Equal(first, spawned.Count);
        Assert.Equal(4 + first, manager.currentSpawnedAI);

        manager.DisableAllAI();
        // Thirty seconds outlast the pause, so only the disabling explains that no bot comes.
        world.Run(30f);
        Assert.Equal(first, spawned.Count);
    }
}
