namespace Kelvarin.Game.Netplay;

// The local player's kills and deaths, per opponent and per weapon, and their upload at the end of a match.
public sealed partial class NetworkPlayerManager
{
    /// <summary>Per opponent's actor number; cleared when the lobby starts the match.</summary>
    public Dictionary<int, PlayerKillStats> playerKillStats = [];

    /// <summary>The online match's record; none elsewhere.</summary>
    public PlayerMatchData? playerMatchData;

    private LobbyManager? lobby;

    /// <summary>A kill by the local player; <paramref name="weaponId"/> is the slot (10 a grenade).</summary>
    public void AddKill(int victim, bool headShot, int weaponId, string itemInstanceId)
    {
        AudioManager.GetInstance()?.PlaySound(AudioManager.GameSoundEventType.Kill, 0f);
        KillStatsOf(victim).kill++;
        MatchPlayerEvents.onKillPlayerEvent(victim, weaponId, headShot ? 1 : 0);
        if (!MatchHasStarted)
            return;

        if (playerMatchData is { } match)
        {
            match.kills++;
            if (match.WeaponOf(itemInstanceId) is { } weapon)
                weapon.kills++;
        }

        MatchManager.GetInstance()?.UpdateScoreBoardEvent();
    }

    /// <summary>The local player's death; a suicide only plays the sound.</summary>
    public void AddDeath(int killer, string agentSkin, string weaponSkin, string itemInstanceId)
    {
        AudioManager.GetInstance()?.PlaySound(AudioManager.GameSoundEventType.Death, 0f);
        if (killer == Client.LocalPlayer.ActorNumber)
            return;

        KillStatsOf(killer).killed++;
        MatchPlayerEvents.onPlayerKilledEvent(agentSkin, weaponSkin);
        if (!MatchHasStarted || playerMatchData is not { } match)
            return;

        match.death++;
        if (match.WeaponOf(itemInstanceId) is { } weapon)
            weapon.death++;
    }

    public void AddAssist(int amount)
    {
        if (MatchHasStarted)
            MatchPlayerEvents.onAssist_Event(amount);
    }

    /// <summary>The record of an opponent, or an empty one that is not kept.</summary>
    public PlayerKillStats getPlayerKillStats(int ID) => playerKillStats.GetValueOrDefault(ID) ?? new PlayerKillStats();

    public void ResetKillStats()
    {
        lobby?.onMatchStart.Remove(ResetKillStats);
        playerKillStats.Clear();
    }

    public void PlayerWin(bool win)
    {
        if (playerMatchData is { } match)
            match.won = win ? 1 : 0;
    }

    public void PlayerWatchAd(bool watched)
    {
        if (playerMatchData is { } match)
            match.watchedAd = watched ? 1 : 0;
    }

    /// <summary>
    /// Sends the match to the back end. A reply with an error or without a result goes to <paramref name="error"/> and changes
    /// nothing; otherwise the account's statistics, crates and weapons take it in.
    /// </summary>
    public void UpdateMatchStatistics(Action<StatsUpdateData, PlayerMatchData> success, Action<int, bool> error)
    {
        var match = playerMatchData ?? new PlayerMatchData();
        var record = match.ToUpload();
        Log.Info(AccountJson.Write(record));
        AccountClient.Current.RunFunction<StatsUpdateData>(record.ToCall(), OnReply, NetworkConnector.UnlessLost(OnFailure));

        void OnReply(StatsUpdateData reply)
        {
            if (reply.Error != RewardReply.ErrorType.None || reply.Result is not { } result)
            {
                var code = reply.Error != RewardReply.ErrorType.None ? (int)reply.Error : (int)AccountErrorCode.Unknown;
                Log.Error($"The match statistics were refused: {code} {reply.ErrorMessage}");
                error(code, true);
                return;
            }

            Log.Info(AccountJson.Write(reply));
            success(reply, match);
            if (UserManager.GetInstance() is { } user)
            {
                user.HandleStatLoad(result.playerStatistics);
                user.AddMatchCrate(result.CrateType);
            }

            AddToWeapon(match.weaponStats[0], result.w1XP, match.won);
            AddToWeapon(match.weaponStats[1], result.w2XP, match.won);
        }

        void OnFailure(AccountError failure)
        {
            Log.Error($"The match statistics were not sent: {(int)failure.Error} {failure.ErrorMessage}");
            error((int)failure.Error, true);
        }
    }

    /// <summary>Every room player's summary, from its properties.</summary>
    public List<MatchPlayerDetail> getMatchPlayerDetails() => [.. Client.Players.Select(player =>
    {
        var properties = player.Properties;
        return new MatchPlayerDetail
        {
            id = properties.Get<long>(PropertiesKeys.playerID),
            pId = properties.Get<int>(PropertiesKeys.primaryWeaponID),
            sId = properties.Get<int>(PropertiesKeys.secondaryWeaponID),
            k = properties.Get<byte>(PropertiesKeys.playerKills),
            d = properties.Get<byte>(PropertiesKeys.playerDeaths),
            pK = properties.Get<byte>(PropertiesKeys.primaryWeaponKills),
            sK = properties.Get<byte>(PropertiesKeys.secondaryWeaponKills),
        };
    })];

    protected override void Start()
    {
        lobby = LobbyManager.GetInstance();
        lobby?.onMatchStart.Add(ResetKillStats);
    }

    // A weapon that the account does not hold is left out; the other is still counted.
    private static void AddToWeapon(PlayerMatchData.WeaponStats played, int xp, int won)
    {
        if (played.instanceID.Length == 0 || WeaponManager.GetInstance()?.GetWeapon_InstanceId(played.instanceID) is not { } weapon)
            return;

        var stats = weapon.weaponStats;
        stats.xp += xp;
        stats.kills += played.kills;
        stats.deaths += played.death;
        stats.wins += won;
        stats.matches++;
    }

    private PlayerKillStats KillStatsOf(int player)
    {
        if (!playerKillStats.TryGetValue(player, out var stats))
            playerKillStats[player] = stats = new PlayerKillStats();
        return stats;
    }

    /// <summary>The local player's record of one match.</summary>
    public sealed class PlayerMatchData
    {
        /// <summary>The primary, then the secondary: two slots, so that weapons without an instance id stay apart.</summary>
        public List<WeaponStats> weaponStats = [new(), new()];

        public int kills;
        public int death;
        public int score;
        public int won;
        public int watchedAd;
        public int InGameTime;
        public int GameMode;

        public void InitializePlayerMatchData(string primaryInstanceId, string secondaryInstanceId)
        {
            (kills, death, won) = (0, 0, 0);
            weaponStats = [new() { instanceID = primaryInstanceId }, new() { instanceID = secondaryInstanceId }];
        }

        /// <summary>The slot of that instance id; an empty id matches none.</summary>
        public WeaponStats? WeaponOf(string itemInstanceId) =>
            itemInstanceId.Length == 0 ? null : weaponStats.Find(weapon => weapon.instanceID == itemInstanceId);

        public _PlayerMatchStatData_ ToUpload() => new()
        {
            KILLS = kills,
            DEATH = death,
            SCORE = 0,
            w1InstanceId = weaponStats[0].instanceID,
            w1KILL = weaponStats[0].kills,
            w1DEATH = weaponStats[0].death,
            w2InstanceId = weaponStats[1].instanceID,
            w2KILL = weaponStats[1].kills,
            w2DEATH = weaponStats[1].death,
            WinFlag = won,
            WatchAd = watchedAd,
            InGameTime = 0,
            GameMode = 0,
        };

        public sealed class WeaponStats
        {
            public string instanceID = "";
            public int kills;
            public int death;
        }
    }

    /// <summary>The reply of the match upload.</summary>
    public sealed class StatsUpdateData : RewardReply
    {
        /// <summary>Null when the reply carries none; the success callback only ever sees a reply that has one.</summary>
        public StatsResult Result = null!;
        public int Balance;
    }

    public sealed class StatsResult
    {
        public StatisticList playerStatistics = new([]);
        public int w1XP;
        public int w2XP;
        public int xpGained;
        public string CrateType = "";
    }
}
