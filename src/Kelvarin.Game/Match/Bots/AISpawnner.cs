namespace Kelvarin.Game.Match;

/// <summary>Brings bots in at free spawn points, a few at a time, and can put them all away.</summary>
public sealed class AISpawnner : Component
{
    public delegate void OnSpawnAI(SceneObject bot);

    public Template? singleTemplate;
    public Transform? spawnHolder;
    public List<SpawnEntity> spawnLocation = [];
    public List<SceneObject> aiSpawnedList = [];
    public bool isEnabled = true;

    public bool canSpawn => singleTemplate is not null;

    public void SpawnAI(int amount, OnSpawnAI callback, bool force) => StartRoutine(Spawning(amount, callback));

    public void DisableAllAI()
    {
        isEnabled = false;
        foreach (var bot in aiSpawnedList)
            bot.Alive?.SetActive(false);
    }

    protected override void Start() =>
        spawnLocation = [.. spawnHolder?.Children.Select(child => child.Get<SpawnEntity>()).OfType<SpawnEntity>() ?? []];

    private IEnumerator<Wait> Spawning(int amount, OnSpawnAI callback)
    {
        for (var i = 0; i < amount; i++)
        {
            if (canSpawn)
            {
                if (!isEnabled || spawnLocation.Where(point => point.canAISpawn()).ToList() is not [_, ..] free)
                    yield break;

                var place = Rng.Pick(free).GetSpawnPoint();
                var bot = singleTemplate!.Instantiate(place.position, Quaternion.Look(place.forward.Flat));
                aiSpawnedList.Add(bot);
                callback(bot);
            }

            yield return Wait.Seconds(0.1f);
        }
    }
}
