using System.Globalization;
using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Game.Match;

/// <summary>
/// The module of one online game mode. It owns what every mode shares: the match clock and its end, closing and hiding the
/// room late in the match, the kill tables, and the relay of mode events and room callbacks.
/// </summary>
public abstract class BaseGameMode : NetworkComponent
{
    /// <summary>The master stays quiet this long after its local start before it closes or hides the room.</summary>
    private const float RoomLockDelay = 10f;

    public KelvarinGameManager.GameMode gameMode;
    public int MaxScore = 2000;
    public int MatchLength = 600;

    /// <summary>Below this many remaining seconds the master closes the room to new players.</summary>
    public int MinJoinTime = 60;

    /// <summary>Below this many remaining seconds the master hides the room from room lists.</summary>
    public int MinVisibleTime = 90;

    public int amountOfPlayersToStart = 1;
    public int ownerScore;
    public int otherScore;

    /// <summary>Scene parts that exist only for this mode; each must be a <see cref="ModeDependent"/>.</summary>
    public List<Component?> modeDependents = [];

    /// <summary>The shared clock's time, in seconds, at which the match started.</summary>
    public double gameStartTime;

    public MatchManager? matchManager;
    public NetworkView? myView;

    /// <summary>This client set the match up, or became master during it.</summary>
    public bool _isMasterClient;

    public bool isInitialized;
    public bool startedMatch;
    public bool hasBaseInit;
    public bool hasClosedMatch;
    public bool matchHidden;

    /// <summary>Engine time at which the local game started.</summary>
    public float matchStartTime;

    private bool gameOverSent;
    private bool gameOverHandled;

    public bool active { get; set; }

    public bool gameEnded { get; set; } = true;

    /// <summary>Remaining seconds; 0 before the clock starts.</summary>
    public int GameTime
    {
        get
        {
            if (!startedMatch)
                return 0;

            var elapsed = (int)(RoomClient.Current.ServerTime - gameStartTime);
            return Math.Max(0, MatchLength - elapsed);
        }
    }

    public string Miniutes => (GameTime / 60).ToString(CultureInfo.InvariantCulture);

    public string Seconds => (GameTime % 60).ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    /// <summary>Whether the room service names this client master right now.</summary>
    public bool isMasterClient => RoomClient.Current.IsMaster;

    /// <summary>The settings whose clock and goal the set-up takes; none keeps the module's own.</summary>
    protected virtual BaseModeSettings? ModeSettings => null;

    public virtual void LocalStart() { }

    public virtual PropertyTable SetupRealtimeRoomProperties() => [];

    public virtual void SetupGame(float networkMatchStartTime)
    {
        if (ModeSettings is { } settings)
            (MatchLength, MaxScore) = (settings.MatchLength, settings.MaxScore);
        gameStartTime = networkMatchStartTime;
        MatchEvents.onUpdateGoalScoreEvent(MaxScore);
    }

    public virtual Team SelectTeam(int playerID, Team oldTeam) => Team.None;

    public virtual RegisterKillData RegisterKill(Player killer, Player victim, bool headShot)
    {
        var data = new RegisterKillData();
        var deaths = (byte)(victim.Properties.Get<byte>(PropertiesKeys.playerDeaths) + 1);
        var kills = (byte)(killer.Properties.Get<byte>(PropertiesKeys.playerKills) + 1);
        data.deadPlayerHash[PropertiesKeys.playerDeaths] = deaths;
        data.killerHash[PropertiesKeys.playerKills] = kills;
        Log.Info($"{killer.ActorNumber} ({kills}) killed  ({deaths}) {victim.ActorNumber}");
        return data;
    }

    public virtual RegisterKillData RegisterSucide(Player victim)
    {
        var data = new RegisterKillData();
        data.deadPlayerHash[PropertiesKeys.playerDeaths] = (byte)(victim.Properties.Get<byte>(PropertiesKeys.playerDeaths) + 1);
        return data;
    }

    public virtual void GameModeKillHandler(Player killer, Player victim) { }

    public virtual void TimeEndGame() { }

    public virtual void ModeUpdate() { }

    public virtual void RecieveEvent(byte eventCode, byte[] content) { }

    public virtual void RecieveEvent(byte eventCode, int[] content) { }

    public virtual void RoomPropertiesChanged(PropertyTable propertiesThatChanged) { }

    public virtual void OnRealtimePlayerPropertiesChanged(Player targetPlayer, PropertyTable changedProps) { }

    public virtual void OnRealtimePlayerDisconnected(Player targetPlayer) { }

    public virtual void OnMasterClientSwitch(Player newMasterClient) { }

    /// <summary>The winning team as a number once the match is over; -1 while it is not.</summary>
    public virtual int isGameOver(bool force) => -1;

    /// <summary>Called once by the state machine on the module it keeps.</summary>
    public void Initialize(MatchManager matchManager)
    {
        if (!hasBaseInit)
            BaseInit();

        myView = GetInParent<NetworkView>();
        this.matchManager = matchManager;
        gameStartTime = 0;
        EachDependent(dependent => dependent.Initialize());
        isInitialized = true;
    }

    /// <summary>Called by the state machine on every module that the room's mode does not use.</summary>
    public void DestroyMode()
    {
        EachDependent(dependent => dependent.DestroyMode());
        SceneObject.Destroy();
    }

    /// <summary>The master writes the mode's room properties in one write.</summary>
    public void InitializeMatch()
    {
        if (!isMasterClient || RoomClient.Current.Room is not { } room)
            return;

        var properties = SetupRealtimeRoomProperties();
        properties[PropertiesKeys.SetupMatch] = (byte)1;
        room.SetProperties(properties);
        _isMasterClient = true;
    }

    /// <summary>Starts the clock from the room's "GameStart".</summary>
    public void InitilizeSetup()
    {
        if (RoomClient.Current.Room?.Properties[PropertiesKeys.GameStartTime] is not double start)
            return;

        gameStartTime = start;
        startedMatch = true;
        active = true;
        gameEnded = false;
    }

    public void StartLocalGame()
    {
        startedMatch = true;
        gameEnded = false;
        matchStartTime = Time.Real;
        LocalStart();
    }

    public void SendEvent(byte eventCode, byte[] content) => matchManager?.SendEvent(eventCode, content);

    public void SendEvent(byte eventCode, int[] content) => matchManager?.SendEvent(eventCode, content);

    public void RecieveEvent_FromMatch(byte eventCode, byte[] content) => RecieveEvent(eventCode, content);

    public void RecieveEvent_FromMatch(byte eventCode, int[] content) => RecieveEvent(eventCode, content);

    public void OnMasterClientSwitched(Player newMasterClient)
    {
        if (!newMasterClient.IsLocal)
            return;

        _isMasterClient = true;
        OnMasterClientSwitch(newMasterClient);
    }

    public static bool isKeyInHash(PropertyTable hash, string[] allKey) => Array.Exists(allKey, hash.ContainsKey);

    public void BaseInit()
    {
        active = false;
        gameEnded = true;
        isInitialized = false;
        startedMatch = false;
        hasBaseInit = true;
        hasClosedMatch = false;
    }

    /// <summary>The master's first write: the mode's scores at zero, the set-up flag and the clock's start.</summary>
    protected static PropertyTable StartProperties(PropertyTable scores)
    {
        scores[PropertiesKeys.GameSetup] = true;
        scores[PropertiesKeys.GameStartTime] = RoomClient.Current.ServerTime;
        return scores;
    }

    /// <summary>The master sends the end once, though a kill, a score tick and the clock may each find the match over.</summary>
    protected void SendGameOverOnce(byte eventCode, byte[] content)
    {
        if (!gameOverSent)
        {
            gameOverSent = true;
            SendEvent(eventCode, content);
        }
    }

    /// <inheritdoc cref="SendGameOverOnce(byte, byte[])"/>
    protected void SendGameOverOnce(byte eventCode, int[] content)
    {
        if (!gameOverSent)
        {
            gameOverSent = true;
            SendEvent(eventCode, content);
        }
    }

    /// <summary>True for the first game over that reaches this client; the match ends once, however many arrive.</summary>
    protected bool FirstGameOver()
    {
        if (gameOverHandled)
            return false;

        gameOverHandled = true;
        return true;
    }

    protected override void Wake()
    {
        if (!hasBaseInit)
            BaseInit();
    }

    protected override void Update()
    {
        if (gameEnded || !startedMatch)
            return;

        if (isMasterClient && Time.Real - matchStartTime > RoomLockDelay && RoomClient.Current.Room is { } room)
        {
            var remaining = GameTime;
            if (!hasClosedMatch && remaining < MinJoinTime)
            {
                room.IsOpen = false;
                hasClosedMatch = true;
            }

            if (!matchHidden && remaining < MinVisibleTime)
            {
                room.IsVisible = false;
                matchHidden = true;
            }

            if (remaining <= 0)
            {
                TimeEndGame();
                gameEnded = true;
                return;
            }
        }

        ModeUpdate();
    }

    private void EachDependent(Action<ModeDependent> serve)
    {
        foreach (var entry in modeDependents)
        {
            if (entry is ModeDependent dependent && entry)
                serve(dependent);
            else
                Log.Warning("Object does not implement modeDepended interface");
        }
    }
}
