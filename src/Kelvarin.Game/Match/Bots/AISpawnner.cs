namespace Kelvarin.Game.Match;

/// <summary>
/// Brings bots in at its spawn points that have no player near, one routine per request. A dead bot lies for a few seconds,
/// is parked out of the level and waits in a pool for the next request.
/// </summary>
public sealed class AISpawnner : Component
{
    /// <summary>Where parked bots wait, far under the level.</summary>
    public static readonly Vector3 ParkingPlace = new(100f, -15000f, 10000f);

    /// <summary>Seconds a dead bot lies before it is parked.</summary>
    public const float CorpseTime = 4f;

    public delegate void OnSpawnAI(BotMotor bot);

    public enum SpawnDestination
    {
        Close = 0,
        Medium = 1,
        Far = 2,
    }

    public Template? singleTemplate;
    public Template[] randomTemplates = [];
    public Transform? spawnHolder;
    public List<SpawnEntity> spawnLocation = [];
    public List<BotMotor> aiSpawnedList = [];
    public List<BotMotor> pooledSpawnedList = [];
    public SpawnManagerAI? spawnManagerAI;
    public bool isSpawning;
    public bool isEnabled = true;

    private Action<SceneObject>? onDead;

    public bool canSpawn => singleTemplate is not null || randomTemplates.Length > 0;

    /// <summary>Places that many bots, a tenth of a second apart. Forcing changes nothing.</summary>
    public void SpawnAI(int amount, OnSpawnAI callback, bool force) => StartRoutine(Spawning(amount, callback));

    public void DisableAllAI()
    {
        isEnabled = false;
        foreach (var bot in aiSpawnedList)
            bot.Alive?.Get<BotController>()?.Enabled = false;
    }

    public void OnDead(SceneObject botObject)
    {
        if (botObject.Get<BotMotor>() is not { } bot)
            return;

        PlayerStateManager.GetInstance()?.RegisterKill(0, false);
        bot.Get<BotNavAgent>()?.Enabled = false;
        aiSpawnedList.Remove(bot);
        bot.onDead.Remove(onDead!);
        StartRoutine(CleanUp(bot));
        AudioManager.GetInstance()?.PlaySound(AudioManager.GameSoundEventType.Kill, 0.25f);
    }

    protected override void Start()
    {
        isSpawning = false;
        spawnManagerAI = SpawnManagerAI.GetInstance();
        spawnLocation.AddRange(spawnHolder?.Children.Select(child => child.Get<SpawnEntity>()).OfType<SpawnEntity>() ?? []);
    }

    private IEnumerator<Wait> Spawning(int amount, OnSpawnAI callback)
    {
        for (var i = 0; i < amount; i++)
        {
            if (canSpawn)
            {
                if (!isEnabled)
                    yield break;

                var free = spawnLocation.Where(point => point && point.canAISpawn()).ToList();
                if (free.Count == 0)
                    yield break;

                var place = Rng.Pick(free).GetSpawnPoint();
                BotMotor? bot = null;
                if (pooledSpawnedList.Count > 0)
                {
                    yield return Wait.Until(() => !isSpawning);

                    // Another routine may have taken the last pooled bot while this one waited.
                    if (pooledSpawnedList.Count > 0)
                    {
                        isSpawning = true;
                        bot = Rng.Pick(pooledSpawnedList);
                        bot.Transform.Position = place.position;
                        bot.Transform.Rotation = Quaternion.Look(place.forward.Flat);
                        bot.ResetHealth();
                        if (bot.Get<BotNavAgent>() is { } agent)
                        {
                            agent.Enabled = true;
                            agent.Warp(place.position);
                        }

                        yield return Wait.PhysicsStep;
                        bot.Get<BotController>()?.Enabled = true;
                        pooledSpawnedList.Remove(bot);
                        isSpawning = false;
                    }
                }

                bot ??= Create(place);
                if (bot is not null)
                {
                    bot.onDead.Add(onDead ??= OnDead);
                    aiSpawnedList.Add(bot);
                    bot.ResetHealth();
                    bot.Get<BotController>()?.SetCurrentTarget(spawnManagerAI?.playerTransform, overrideSight: true);
                    callback(bot);
                }
            }

            yield return Wait.Seconds(0.1f);
        }
    }

    private BotMotor? Create(SpawnManager.SpawnInfo place)
    {
        var template = randomTemplates.Length > 0 ? Rng.Pick(randomTemplates) : singleTemplate!;
        var bot = template.Instantiate(place.position, Quaternion.Look(place.forward.Flat)).Get<BotMotor>();
        if (bot is null)
            Log.Error($"The bot template {template.Name} has no motor.");
        return bot;
    }

    private IEnumerator<Wait> CleanUp(BotMotor bot)
    {
        yield return Wait.Seconds(CorpseTime);
        bot.ragdoll?.Freeze();
        yield return Wait.PhysicsStep;
        yield return Wait.Seconds(0.1f);
        bot.ResetHealth();
        bot.Get<BotController>()?.Enabled = false;
        pooledSpawnedList.Add(bot);
        spawnManagerAI?.OnAIDie();
        bot.Transform.Position = ParkingPlace;
    }
}
