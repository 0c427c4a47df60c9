/*
 * Spawns a first batch of bots, then runs AIController, an endless loop that fills part of the gap
 * up to maxAmount and rests between rounds. The count rises in OnAISpawned, the callback handed to
 * the spawners, and falls in OnAIDie, so a death must be reported there before its slot is
 * refilled. The player's transform has to be set first, since each new bot receives it as its
 * target.
 */
namespace Kelvarin.Game.Match;

/// <summary>Keeps the bot population of the single-player point-securing game topped up from its spawners.</summary>
public sealed class SpawnManagerAI : Singleton<SpawnManagerAI>
{
    public List<AISpawnner> allSpawnners = [];
    public bool testMode;
    public Transform? playerTransform;
    public int maxAmount = 10;
    public int startSpawnAmount = 1;
    public int currentSpawnedAI;

    public bool canSpawn => currentSpawnedAI < maxAmount;

    public void SetPlayerTransform(Transform player, bool shouldStartSpawn)
    {
        playerTransform = player;
        if (shouldStartSpawn && !testMode)
            StartSpawnManagerAI(startSpawnAmount);
    }

    public void StartSpawnManagerAI(int amount)
    {
        if (amount <= 0)
            amount = startSpawnAmount;
        // This first batch is not measured against maxAmount; only the later rounds are.
        for (var i = 0; i < amount && allSpawnners.Count > 0; i++)
            PickSpawner().SpawnAI(1, OnAISpawned, force: true);
        StartRoutine(AIController(), "AIController");
    }

    /// <summary>Every bot hunts the player, wherever the player is.</summary>
    public void OnAISpawned(BotMotor bot)
    {
        bot.Get<BotController>()?.SetCurrentTarget(playerTransform, overrideSight: true);
        currentSpawnedAI++;
    }

    public void OnAIDie() => currentSpawnedAI--;

    public void DisableAllAI()
    {
        StopRoutines("AIController");
        foreach (var spawner in allSpawnners)
            spawner.DisableAllAI();
    }

    private AISpawnner PickSpawner() => allSpawnners.Count < 2 ? allSpawnners[0] : allSpawnners[Rng.Range(0, allSpawnners.Count)];

    private IEnumerator<Wait> AIController()
    {
        yield return Wait.Seconds(15f);
        while (true)
        {
            var deficit = maxAmount - currentSpawnedAI;
            if (deficit <= 0)
            {
                yield return Wait.Seconds(5f);
                continue;
            }

            // The upper bound is left out, as in the index draws: a gap of 10 gives 5 to 9 bots, a
            // gap of 3 gives 1 or 2.
            var batch = deficit >= 3 ? Rng.Range(deficit / 2, deficit) : 1;
            for (var i = 0; i < batch; i++)
            {
                // Tested before each spawn because the count can change during the waits. Once
                // full, the remaining turns pass without a wait.
                if (!canSpawn || allSpawnners.Count == 0)
                    continue;

                PickSpawner().SpawnAI(1, OnAISpawned, force: false);
                yield return Wait.Seconds(0.1f);
            }

            yield return Wait.Seconds(12f);
        }
    }
}
