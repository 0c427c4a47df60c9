/*
 * Runs the match through its numbered states. InitializeManager builds the states and collects the
 * mode modules, EnterState makes each change, and Update ticks the machine once hasInit is set.
 * InitializePlayerForMatch resets the local player's properties and picks the room's mode. On the
 * master, CreateMatch writes the mode's room properties, and the resulting property update starts
 * the clock and calls the clients into the match. If the master leaves, handleMasterClientSwitch
 * resumes from the state stored in the room.
 */
using Kelvarin.Game.Match.MatchStates;

namespace Kelvarin.Game.Match;

/// <summary>
/// The life of one online match on this client. The master decides and mirrors its state in the room; it moves the others
/// on through calls on the match object's view, which this shares with <see cref="MatchManager"/>.
/// </summary>
public sealed partial class MatchStateManager : NetworkSingleton<MatchStateManager>
{
    /// <summary><see cref="matchStartTime"/> while no start time is known.</summary>
    public const int MATCH_SETUP_INPROGRESS = -1;

    /// <summary>
    /// This client's own state; the one in the room is the master's, so the two may differ for a
    /// while.
    /// </summary>
    public MatchStateType currentMatchState;
    public KelvarinGameManager.GameMode gameMode;

    /// <summary>Its children carry one game-mode module each.</summary>
    public Transform? gameModeHolder;

    /// <summary>Where the camera looks when the match is over.</summary>
    public Transform? gameOverCameraHolder;

    public StateMachine matchStateMachine = new();

    /// <summary>Index = state number.</summary>
    public List<MatchState> allNetworkStates = [];

    /// <summary>
    /// Filled from the holder's children by InitializeManager; InitializeMode later removes all but
    /// the room's mode.
    /// </summary>
    public Dictionary<KelvarinGameManager.GameMode, BaseGameMode> gameModeModules = [];
    public NetworkView? myNetworkView;

    /// <summary>The machine is ticked only once this is set.</summary>
    public bool hasInit;

    /// <summary>
    /// The numbers are used as the index into allNetworkStates, as the byte stored in the room and
    /// in comparisons such as "before GameModeSetup". A new or moved state must keep all three in
    /// step.
    /// </summary>
    public enum MatchStateType : byte
    {
        MatchInitialization = 0,
        Waiting = 1,
        WaitingForPlayers = 2,
        WaitingForMaster = 3,
        SettingUpMatch = 4,
        GameModeSetup = 5,
        TeamSetup = 6,
        WaitingForMatchValidation = 7,
        InGame = 8,
        MatchFinalization = 9,
        WaitForMatchFinalization = 10,
        MatchEnd = 11,
    }

    /// <summary>
    /// Stays null if the room's mode has no module, and the calls that pass through it then do
    /// nothing.
    /// </summary>
    public BaseGameMode? currentGameMode { get; private set; }

    /// <summary>For a holder that selects the mode itself.</summary>
    public void SetGameMode(BaseGameMode mode) => currentGameMode = mode;

    /// <summary>The room's "GameStart" in whole seconds, as the master passed it on.</summary>
    public int matchStartTime { get; set; } = MATCH_SETUP_INPROGRESS;

    public void InitializeManager()
    {
        myNetworkView = View;
        matchStateMachine = new StateMachine();
        // The order must follow MatchStateType exactly, as EnterState picks by number: InGame is 8
        // and finds MatchInProgress.
        allNetworkStates =
        [
            new MatchInitialization(this),
            new MatchWait(this),
            new MatchWaitForPlayers(this),
            new MatchWaitForMaster(this),
            new MatchSetup(this),
            new MatchGameModeSetup(this),
            new MatchTeamSetup(this),
            new MatchWaitForMasterValidation(this),
            new MatchInProgress(this),
            new MatchFinalization(this),
            new MatchWaitForMatchFinalization(this),
            new MatchEnd(this),
        ];

        // Emptied first so that a second call does not keep modules from an earlier scan.
        gameModeModules.Clear();
        foreach (var child in gameModeHolder?.Children ?? [])
        {
            // If two children carry the same mode, the later one takes the place of the earlier.
            if (child.SceneObject.Get<BaseGameMode>() is { } module)
                gameModeModules[module.gameMode] = module;
            else
                Log.Error("No Game Mode on Object: " + child.Name);
        }
    }

    public void EnterState(MatchStateType newState, bool sync)
    {
        // Only a master in a room publishes; for any other client sync changes nothing, so callers
        // may pass true without checking their role.
        if (sync && RoomClient.Current.IsMaster && RoomClient.Current.Room is { } room)
            room.SetProperty(PropertiesKeys.RoomState, (byte)newState);

        // Told before the state's entry work runs, so that a state which moves on at once leaves the last word to the
        // state it moved on to.
        currentMatchState = newState;
        MatchManager.GetInstance()?.SetCurrentMatchState(newState);
        MatchStateEvents.CallMatchEvent(newState);
        // Before InitializeManager the list is empty; the state is then recorded and announced,
        // but the machine enters nothing.
        if ((int)newState < allNetworkStates.Count)
            matchStateMachine.EnterState(allNetworkStates[(int)newState], hardSet: true);
    }

    public bool MatchStarted() => currentMatchState > MatchStateType.WaitingForMatchValidation;

    public void InitializeMode(KelvarinGameManager.GameMode gameMode)
    {
        this.gameMode = gameMode;
        // Unused modes are gathered here and removed after the loop, so the dictionary is not
        // changed while it is being walked.
        List<KelvarinGameManager.GameMode> dropped = [];
        foreach (var (mode, module) in gameModeModules)
        {
            if (mode == gameMode)
                continue;

            dropped.Add(mode);
            module.DestroyMode();
        }

        dropped.ForEach(mode => gameModeModules.Remove(mode));
        if (!gameModeModules.TryGetValue(gameMode, out var chosen))
        {
            Log.Error("No Game Mode on Object: " + gameMode);
            return;
        }

        currentGameMode = chosen;
        var matchManager = MatchManager.GetInstance();
        if (matchManager is not null)
        {
            // The module is initialized before the match manager publishes it, so nobody gets it
            // from there half set up.
            chosen.Initialize(matchManager);
            matchManager.SetGameMode(chosen);
        }

        // A room for 12 gives 12 / 1.25 = 9.6, cut to 9; with no room the result is 0.
        var maxPlayers = RoomClient.Current.Room?.MaxPlayers ?? 0;
        LobbyManager.GetInstance()?.SetInitializationData(chosen.amountOfPlayersToStart, (int)(maxPlayers / 1.25f));
    }

    /// <summary>
    /// Acts only on a master in a room. The write comes back as a room update, and
    /// OnRoomPropertiesUpdate carries on from there.
    /// </summary>
    public void CreateMatch() => currentGameMode?.InitializeMatch();

    /// <summary>
    /// Hands over the whole-second start time that StartOrJoinGame stored; until then it is
    /// MATCH_SETUP_INPROGRESS.
    /// </summary>
    public void GameModeSetup() => currentGameMode?.SetupGame(matchStartTime);

    public void SpawnPlayerForWaiting() => MatchManager.GetInstance()?.CreatePlayerForWaiting();

    /// <summary>The local player's start in the match: its properties, the room's mode and the send rate.</summary>
    public void InitializePlayerForMatch()
    {
        var client = RoomClient.Current;
        if (client.Room?.Properties[PropertiesKeys.GameMode] is byte mode)
        {
            // Forgets the start time of an earlier match.
            matchStartTime = MATCH_SETUP_INPROGRESS;
            // The casts matter: readers ask for a byte by type, so kills or a team stored as an
            // int would not be recognized. The ping is clamped to fit its byte, so 300 is stored
            // as 255.
            client.LocalPlayer.SetProperties(new()
            {
                [PropertiesKeys.playerID] = Tavrik.TavrikManager.localUser?.idLong ?? 0L,
                [PropertiesKeys.primaryWeaponID] = 24,
                [PropertiesKeys.primaryWeaponKills] = (byte)10,
                [PropertiesKeys.secondaryWeaponID] = 48,
                [PropertiesKeys.secondaryWeaponKills] = (byte)5,
                [PropertiesKeys.playerKills] = (byte)0,
                [PropertiesKeys.playerDeaths] = (byte)0,
                [PropertiesKeys.playerScore] = 0,
                [PropertiesKeys.playerHealth] = (byte)PropertiesKeys.MaxPlayerHealth,
                [PropertiesKeys.playerTeam] = (byte)Team.None,
                [PropertiesKeys.Ping] = (byte)Math.Clamp(client.Ping, 0, 255),
            });
            InitializeMode((KelvarinGameManager.GameMode)mode);
        }
        else
        {
            Log.Error("No Game Mode!!!!! Failing");
        }

        if (GameSettingsManager.GetInstance()?.gameSettings is { } settings)
            client.SendRate = client.IsMaster ? settings.masterClientSendrate : settings.clientSendRate;
    }

    /// <summary>
    /// For a new master that was not yet in the game: it takes the start time from the room instead
    /// of waiting for a master's call, and starts the mode's clock from it.
    /// </summary>
    public void MasterClientSwitchCleanup()
    {
        matchStartTime = (int)RoomGameStart;
        currentGameMode?.InitilizeSetup();
    }

    /// <summary>The new master takes the match on from the state that the old one published.</summary>
    public void handleMasterClientSwitch(MatchStateType state)
    {
        switch (state)
        {
            // The set-up had not been finished, so the new master begins it again from the first
            // state.
            case <= MatchStateType.SettingUpMatch:
                EnterState(MatchStateType.MatchInitialization, sync: true);
                break;
            // Entering the same state again runs its entry work, now as master, and publishes it.
            case MatchStateType.GameModeSetup or MatchStateType.TeamSetup or MatchStateType.WaitingForMatchValidation:
                EnterState(state, sync: true);
                break;
            case MatchStateType.InGame:
                // A client already in the game just plays on as master. One still behind, say in
                // TeamSetup, takes the room's start time and goes through the mode set-up again.
                if (currentMatchState <= MatchStateType.WaitingForMatchValidation)
                {
                    MasterClientSwitchCleanup();
                    EnterState(MatchStateType.GameModeSetup, sync: true);
                }

                break;
            // Waiting makes no sense for the client that must now do the finalizing, so both
            // states lead to MatchFinalization.
            case MatchStateType.MatchFinalization or MatchStateType.WaitForMatchFinalization:
                EnterState(MatchStateType.MatchFinalization, sync: true);
                break;
            case MatchStateType.MatchEnd:
                EnterState(MatchStateType.MatchEnd, sync: true);
                break;
        }
    }

    /// <summary>
    /// The master does the finalizing while the others wait for its FinalizeMatch call.
    /// </summary>
    public void FinalizeGame() => EnterState(
        RoomClient.Current.IsMaster ? MatchStateType.MatchFinalization : MatchStateType.WaitForMatchFinalization, sync: true);

    public void FinalizeMatchData()
    {
        // MatchManager handles this call on the shared view and passes the xp on to FinalizeMatch
        // below.
        foreach (var player in RoomClient.Current.Players)
            View.Call("FinalizeMatch", player, 500);
    }

    public void FinalizeMatch(int xpGained)
    {
        Log.Info("Match Finalized xp gained: " + xpGained);
        MatchEvents.onMatchFinalizedEvent();
        EnterState(MatchStateType.MatchEnd, sync: true);
    }

    public void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        // Only the master in SettingUpMatch reacts, and only to a change of the start time, so
        // later room updates do not start the match again.
        if (!RoomClient.Current.IsMaster || currentMatchState != MatchStateType.SettingUpMatch
            || !changed.ContainsKey(PropertiesKeys.GameStartTime) || RoomClient.Current.Room is not { } room)
            return;

        if (!room.Properties.ContainsKey(PropertiesKeys.SetupMatch))
        {
            Log.Error("Major Error!!!!!! Initilizing Match Again");
            return;
        }

        // The pattern needs a byte of value 1, just as InitializeMatch writes it; an int 1 would
        // not match.
        if (room.Properties[PropertiesKeys.SetupMatch] is not (byte)1)
            return;

        // The master's clock starts before the others are called. They get whole seconds, so a
        // start at 1234.7 is sent as 1234.
        currentGameMode?.InitilizeSetup();
        StartOrJoinGame_RPC(null, (int)RoomGameStart);
        Log.Info("Starting match on every client");
    }

    public void OnPlayerPropertiesUpdate(Player player, PropertyTable changed)
    {
        // Team.None is passed over because it is the reset value, not an answer from the master.
        if (!player.IsLocal || currentMatchState != MatchStateType.TeamSetup
            || changed[PropertiesKeys.playerTeam] is not byte team || (Team)team == Team.None)
            return;

        // The team is stored before the state is announced, so listeners to the new state already
        // find it in ownersTeam.
        MatchManager.GetInstance()?.SetPlayerTeam((Team)team);
        EnterState(MatchStateType.WaitingForMatchValidation, sync: true);
    }

    /// <summary>
    /// Registered on awake, so the calls have handlers before the states are built.
    /// </summary>
    protected override void SingletonAwake() => ListenToCalls();

    protected override void Update()
    {
        if (hasInit)
            matchStateMachine.Update();
    }

    /// <summary>
    /// Gives 0 when there is no room.
    /// </summary>
    private static double RoomGameStart => RoomClient.Current.Room?.Properties.Get<double>(PropertiesKeys.GameStartTime) ?? 0d;
}
