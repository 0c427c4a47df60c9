/*
 * Checks a shooter bot's sight, its change between chase and combat, and how it stops when
 * disabled. The constructor puts a complete bot at the origin and a player 12 m ahead of it,
 * already set as its target. Tests put up or remove a wall between them, step the world and read
 * the bot's state, while Target counts shots fired and hits received.
 */
namespace Kelvarin.Game.Tests.Ai;

public sealed class BotControllerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly BotController bot;
    private readonly Target target;

    public BotControllerTests()
    {
        var root = new SceneObject("Bot");
        // The inner Add runs first, so the damage receiver is on the root before the motor. In the
        // same way the motor, agent and weapon are there before the controller.
        var motor = root.Add(new BotMotor { damageReceiver = root.Add<NetworkDamageReceiver>() });
        bot = root.Add(new BotController
        {
            motor = motor,
            agent = root.Add(new BotNavAgent()),
            weapon = root.Add(new BotWeapon { fireInterval = 0.1f }),
            stateMachine = BotBehaviours.Shooter(),
        });

        var body = new SceneObject("Player");
        body.Layer = Layers.LocalPlayer;
        body.Transform.Position = new Vector3(0f, 0f, 12f);
        body.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = Vector3.Up * 0.9f });
        target = body.Add<Target>();
        bot.SetCurrentTarget(body.Transform, overrideSight: true);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void It_sees_only_along_a_clear_line_within_its_range()
    {
        // Halfway to the target. The wall is 3 m high and centred at 1.5, so it stands on the
        // ground and leaves no gap below.
        var wall = Wall(6f);
        world.Step();
        Assert.False(bot.canSeeTarget);

        // Removed at once, not at the end of the frame, so the next step already has a clear line.
        wall.DestroyNow();
        world.Step();
        Assert.True(bot.canSeeTarget);

        target.Transform.Position = new Vector3(0f, 0f, bot.sightRange + 5f);
        world.Step();
        Assert.False(bot.canSeeTarget);
    }

    [Fact]
    public void It_chases_fights_once_in_sight_fires_only_after_reacting_and_chases_again_when_sight_is_lost()
    {
        var wall = Wall(6f);
        world.Step();
        Assert.IsType<kAIChaseState>(bot.stateMachine.current);
        Assert.Equal(target.Transform.Position, bot.agent.destination);

        wall.DestroyNow();
        world.Step(2);
        Assert.IsType<kAIBaseShooterCombatState>(bot.stateMachine.current);
        Assert.True(bot.isInCombat);
        // Ends 0.1 s before the reaction time's X has passed, when no shot may have been fired
        // yet.
        world.Run(bot.reactionTime.X - 0.1f);
        Assert.Equal(0, target.shots);

        world.Run(3f);
        // Some shots may miss, so hits need only lie between one and the number of shots.
        Assert.InRange(target.hits, 1, target.shots);

        // Placed from the bot's present position, because it may have moved since the start.
        Wall(bot.Transform.Position.Z + 3f);
        world.Run(BotBehaviours.LoseSightTime + 0.5f);
        Assert.IsType<kAIChaseState>(bot.stateMachine.current);
        Assert.False(bot.isInCombat);
        // Counted only after the bot has gone back to chasing, since it may still shoot before it
        // gives up its lost target.
        var shots = target.shots;
        world.Run(1f);
        Assert.Equal(shots, target.shots);
    }

    [Fact]
    public void Disabled_it_stops_and_leaves_its_fight()
    {
        world.Run(0.5f);
        Assert.True(bot.isInCombat);

        bot.Enabled = false;
        world.Run(1f);
        Assert.False(bot.isInCombat);
        Assert.Null(bot.stateMachine.current);
        Assert.True(bot.agent.velocity.IsNearZero);
    }

    private static SceneObject Wall(float z)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, z);
        wall.Add(new BoxCollider { Size = new Vector3(6f, 3f, 0.3f) });
        return wall;
    }

    private sealed class Target : Component, IBotDamageReceiver
    {
        public int hits, shots;

        public void OnReceiveAttack(BotDamage damage, BotMotor? attacker) => hits++;

        /// <summary>
        /// Shots are heard from the weapon itself, so misses count too. Start comes before the
        /// first update, and the weapon must already be in the scene by then.
        /// </summary>
        protected override void Start() => Listen(Scene.Find<BotWeapon>()!.onShot, (_, _) => shots++);
    }
}
