namespace Kelvarin.Game.Match;

/// <summary>
/// One spawn point. Its transform gives the place and facing, and its scale the box within which a body is put. Range
/// sensors on its children tell whether a player stands near.
/// </summary>
public sealed class SpawnEntity : Component
{
    /// <summary>What the spawn sensors look for: remote bodies.</summary>
    public static readonly LayerMask SensorLayers = LayerMask.Of(Layers.RemotePlayer);

    public const float SensorRange = 25f;

    public List<RangeSensor> rangeSensors = [];
    public bool isReserved;
    public Team team;

    /// <summary>Free of reservation and of any player who blocks it.</summary>
    public bool canSpawn()
    {
        if (isReserved)
            return false;

        for (var i = 0; i < rangeSensors.Count; i++)
        {
            if (DetectPlayers(i))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Scans one sensor now. In free-for-all anything found blocks; in a team mode only a body of another team than the
    /// local player's.
    /// </summary>
    public bool DetectPlayers(int index)
    {
        if (index < 0 || index >= rangeSensors.Count || rangeSensors[index] is not { } sensor || !sensor)
            return false;

        var found = sensor.Pulse();
        if (found.Count == 0)
            return false;

        if (MatchManager.GetInstance() is not { } match || !match.inTeamMode())
            return true;

        foreach (var detected in found)
        {
            if (TeamOf(detected) is { } other && other != match.ownersTeam)
            {
                Log.Info("Cannot spawn here player found!!");
                return true;
            }
        }

        return false;
    }

    /// <summary>For bots: no player body near. Reservations do not count.</summary>
    public bool canAISpawn()
    {
        foreach (var sensor in rangeSensors)
        {
            if (!sensor)
                continue;

            foreach (var detected in sensor.Pulse())
            {
                if (RangeSensor.RootOf(detected).Get<GameNetworkPlayer>())
                    return false;
            }
        }

        return true;
    }

    /// <summary>A checked place inside the box, which reserves the point; a hard one skips the check.</summary>
    public SpawnManager.SpawnInfo? GetSpawnPoint(bool hard, Team team)
    {
        if (!hard && !canSpawn())
            return null;

        var info = Place(0.5f * Rng.Range(-1f, 1f), 0.5f * Rng.Range(-1f, 1f), Transform.Scale.Y + 1f);
        ReservedEntity(team);
        return info;
    }

    /// <summary>A place in the middle half of the box, unchecked and unreserved.</summary>
    public SpawnManager.SpawnInfo GetSpawnPoint() => Place(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f), Transform.Scale.Y + 0.5f);

    public void ReservedEntity(Team reservedFor) => (isReserved, team) = (true, reservedFor);

    public void EndReservation() => (isReserved, team) = (false, Team.None);

    /// <summary>Adds the one sensor that a point starts with, at its origin.</summary>
    public RangeSensor SetUpSensor()
    {
        var child = SceneObject.AddChild("Range Sensor");
        var sensor = child.Add(new RangeSensor { range = SensorRange, layerMask = SensorLayers });
        CollectSensors();
        return sensor;
    }

    /// <summary>The sensors of the active children, in child order.</summary>
    public void CollectSensors() => rangeSensors =
        [.. Transform.Children.Where(child => child.SceneObject.IsActiveSelf).Select(child => child.Get<RangeSensor>()).OfType<RangeSensor>()];

    protected override void Start()
    {
        if (rangeSensors.Count == 0)
            CollectSensors();
    }

    private static Team? TeamOf(SceneObject detected) =>
        RangeSensor.RootOf(detected).Get<GameNetworkPlayer>()?.networkPlayerCache?.networkPlayer?.myTeam;

    private SpawnManager.SpawnInfo Place(float x, float z, float reach)
    {
        var offset = Transform.TransformPoint(new Vector3(x, 0f, z));
        var ground = SpawnManager.GetInstance()?.groundMask ?? SpawnManager.DefaultGround;
        var position = Cast.Ray(offset, Vector3.Down, out var hit, reach, ground) ? hit.Point : offset;
        return new SpawnManager.SpawnInfo { position = position, forward = Transform.Forward };
    }
}
