namespace Kelvarin.Game.Match;

// Placing the pairs, the clock and the zone tests.
public sealed partial class SecurePoint
{
    public const string EnemyTag = "Enemy";
    public const string PlayerTag = "PlayerTrigger";

    /// <summary>Places a new pair at a location pair other than the last one, and restarts the clock.</summary>
    public void SpawnSecurePoints()
    {
        // With a single pair there is nothing else to draw, so the same one comes back rather than failing.
        List<SpawnLocation> pool = spawnLocations.Count > 0 ? spawnLocations : cachedLocation is { } only ? [only] : [];
        if (pool.Count > 0)
        {
            var drawn = pool[Rng.Range(0, pool.Count)];
            Place(capturePointA, drawn.positionA);
            Place(capturePointB, drawn.positionB);
            if (cachedLocation is { } previous && previous != drawn)
                spawnLocations.Add(previous);
            cachedLocation = drawn;
            spawnLocations.Remove(drawn);
        }

        foreach (var point in new[] { capturePointA, capturePointB })
        {
            point.captureAmount = 0;
            point.captured = false;
            point.captureTransform?.SetActive(true);
        }

        startedGame = true;
        isGameOver = false;
        secureStartTime = Time.Now;
    }

    /// <summary>Progress for each point that the player holds alone; both secured bring the next pair.</summary>
    public void HandlePointDetection()
    {
        try
        {
            foreach (var point in new[] { capturePointA, capturePointB })
            {
                point.ownerIndex = Holder(point.rangeSensor?.Pulse() ?? []);
                if (point.ownerIndex == 1)
                    point.captureAmount += captureScore;
            }

            foreach (var point in new[] { capturePointA, capturePointB })
            {
                if (point.captureAmount < 100 || point.captured)
                    continue;

                point.captured = true;
                point.captureTransform?.SetActive(false);
                InZone.Raise(0);
            }

            if (capturePointA.captured && capturePointB.captured)
                SpawnSecurePoints();
            ScoreUpdateEvent.Raise();
        }
        catch (Exception exception)
        {
            Log.Error("error here: HandlePointDetection");
            Log.Exception(exception);
        }
    }

    protected override void Update()
    {
        if (!isActive || isGameOver)
            return;

        if (startedGame && SecureTime <= 0)
        {
            TimeGameEnd();
            return;
        }

        var now = Time.Now;
        if (now > lastPulseTime + pulseRate)
        {
            HandlePointDetection();
            lastPulseTime = now;
        }
    }

    /// <summary>1 when the player is in the zone and no bot is.</summary>
    private static int Holder(IReadOnlyList<SceneObject> detected)
    {
        var player = false;
        foreach (var found in detected)
        {
            if (!found)
                continue;
            if (found.Tag == EnemyTag)
                return 0;

            player |= found.Tag == PlayerTag;
        }

        return player ? 1 : 0;
    }

    private static void Place(SecurePointData point, Transform position)
    {
        if (point.captureTransform.Alive is { } target)
            target.Transform.Position = position.Position;
    }
}
