/*
 * Runs a bot spawner and its manager through stepped world time to check how bots are created,
 * killed, parked and reused. The constructor builds one spawn point, a template that notes each
 * body it makes, and a manager in test mode, then steps the world once before a test begins. Tests
 * get bots through Spawn or straight from the spawner, hurt them with Kill, and read the spawner's
 * lists and the manager's count as time passes.
 */
namespace Kelvarin.Game.Tests.Match;

public sealed class AISpawnnerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly AISpawnner spawner;
    private readonly SpawnManagerAI manager;
    /// <summary>
    /// Grows only when the template builds a body, so its count tells a new bot from a reused one.
    /// </summary>
    private readonly List<BotMotor> created = [];

    public AISpawnnerTests()
    {
        var holder = new SceneObject("Bot spawns");
        holder.AddChild("Point", new Vector3(0f, 0.5f, 0f)).Add<SpawnEntity>().SetUpSensor();
        spawner = new SceneObject("Spawner").Add(new AISpawnner
        {
            singleTemplate = new Template("Bot", root => created.Add(root.Add(new BotMotor { damageReceiver = root.Add<NetworkDamageReceiver>() }))),
            spawnHolder = holder.Transform,
        });
        manager = new SceneObject("Bots").Add(new SpawnManagerAI { allSpawnners = [spawner], testMode = true });
        world.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_requests_for_one_pooled_bot_reuse_it_once_and_create_the_second()
    {
        var parked = Spawn();
        Kill(parked);
        world.RunUntil(() => spawner.pooledSpawnedList.Count == 1);

        var placed = new List<BotMotor>();
        // Both requests are made before the world steps, with one bot in the pool. The first takes
        // it and the second has to build, which brings the created count to 2.
        spawner.SpawnAI(1, placed.Add, force: false);
        spawner.SpawnAI(1, placed.Add, force: false);
        world.RunUntil(() => placed.Count == 2, 2f);

        Assert.Same(parked, placed[0]);
        Assert.NotSame(parked, placed[1]);
        Assert.Equal(2, created.Count);
        Assert.Empty(spawner.pooledSpawnedList);
        Assert.False(parked.isDead);
        Assert.Equal(parked.maxHealth, parked.currentHealth);
    }

    [Fact]
    public void A_dead_bot_counts_until_it_is_parked_about_four_seconds_later()
    {
        manager.SetPlayerTransform(new SceneObject("Player").Transform, shouldStartSpawn: false);
        var bot = Spawn();
        Assert.Equal(1, manager.currentSpawnedAI);

        Kill(bot);
        Assert.DoesNotContain(bot, spawner.aiSpawnedList);
        // The two runs bracket the delay: at 3.9 seconds the dead bot still counts, and by 4.3 it
        // is parked and the count is 0.
        world.Run(3.9f);
        Assert.Equal(1, manager.currentSpawnedAI);
        Assert.Empty(spawner.pooledSpawnedList);

        world.Run(0.4f);
        Assert.Equal(0, manager.currentSpawnedAI);
        Assert.Equal([bot], spawner.pooledSpawnedList);
        Assert.Equal(AISpawnner.ParkingPlace, bot.Transform.Position);
    }

    [Fact]
    public void After_all_are_disabled_a_running_request_ends_at_its_next_bot()
    {
        var placed = new List<BotMotor>();
        spawner.SpawnAI(3, placed.Add, force: false);
        spawner.DisableAllAI();
        world.Run(1f);
        Assert.Single(placed);
    }

    private BotMotor Spawn()
    {
        BotMotor? bot = null;
        spawner.SpawnAI(1, placed =>
        {
            bot = placed;
            // The spawner is called directly here, so the callback has to pass the bot to the
            // manager, whose count is read later.
            manager.OnAISpawned(placed);
        }, force: false);
        world.RunUntil(() => bot is not null, 1f);
        return bot!;
    }

    private static void Kill(BotMotor bot) =>
        bot.Damage(Vector3.Zero, 100f, HumanBodyBones.Chest, NetworkDamageReceiver.DamageType.Bullet);
}
