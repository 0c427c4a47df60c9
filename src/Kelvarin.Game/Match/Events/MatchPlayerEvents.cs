namespace Kelvarin.Game.Match;

/// <summary>The events about players in a match: the local body's creation, spawns, deaths, kills and properties.</summary>
public sealed class MatchPlayerEvents
{
    /// <summary>The local player's network body exists.</summary>
    public readonly Signal<NetworkPlayer> OnPlayerCreate = new();

    /// <summary>Whether it is the first spawn of the match.</summary>
    public readonly Signal<bool> OnPlayerSpawn = new();

    /// <summary>The killer's id.</summary>
    public readonly Signal<int> OnPlayersDeath = new();

    public readonly Signal onKillEvent = new();
    public readonly Signal onEnterKillEvent = new();
    public readonly Signal onPlayerPropertyChange = new();

    /// <summary>The assist amount.</summary>
    public readonly Signal<int> onPlayerAssist = new();

    /// <summary>The victim's actor number, the weapon, and 1 for a head shot.</summary>
    public readonly Signal<int, int, int> onKillPlayer = new();

    /// <summary>The killer's agent and weapon skin item ids.</summary>
    public readonly Signal<string, string> onPlayerKilled = new();

    public static MatchPlayerEvents Current => World.Get<MatchPlayerEvents>();

    public static void OnPlayerCreateEvent(NetworkPlayer netPlayer)
    {
        if (Current.OnPlayerCreate.Count > 0)
            Current.OnPlayerCreate.Raise(netPlayer);
    }

    public static void OnPlayerSpawnEvent(bool firstSpawn)
    {
        if (Current.OnPlayerSpawn.Count > 0)
            Current.OnPlayerSpawn.Raise(firstSpawn);
    }

    public static void OnPlayersDeathEvent(int killerId) => Raise(Current.OnPlayersDeath, killerId);

    public static void onKill_Event() => Raise(Current.onKillEvent);

    public static void onPlayerEnterKillZoneEvent() => Raise(Current.onEnterKillEvent);

    public static void onPlayerPropertyChangeEvent() => Raise(Current.onPlayerPropertyChange);

    public static void onAssist_Event(int amount) => Raise(Current.onPlayerAssist, amount);

    public static void onKillPlayerEvent(int playerId, int weaponId, int headShot)
    {
        if (Current.onKillPlayer.Count > 0)
            Current.onKillPlayer.Raise(playerId, weaponId, headShot);
    }

    public static void onPlayerKilledEvent(string agentItemId, string weaponSkinItemId)
    {
        if (Current.onPlayerKilled.Count > 0)
            Current.onPlayerKilled.Raise(agentItemId, weaponSkinItemId);
    }

    private static void Raise(Signal signal)
    {
        if (signal.Count > 0)
            signal.Raise();
    }

    private static void Raise(Signal<int> signal, int value)
    {
        if (signal.Count > 0)
            signal.Raise(value);
    }
}
