/*
 * Connects the room client, the state machine and the current game mode on one match object. Start
 * leads to StartGame, which builds the states and enters the first one; from then on
 * MatchStateManager reports each state back here, and room callbacks go to it first and then to
 * the mode. Mode events travel from the master through the view to the current mode on each
 * client. When a mode finds the match over it calls EndGame_Team or EndGame_Free, which record the
 * winner and start the guarded end sequence. GoToMenu and OnDisconnected both leave through
 * LeaveFor.
 */
namespace Kelvarin.Game.Match;

/// <summary>
/// The match-wide manager: starts the state machine, hands the room's callbacks on, relays chat and mode events, keeps the
/// local team, the mode and the winner, runs the end of the match and leaves it.
/// </summary>
public sealed partial class MatchManager : NetworkSingleton<MatchManager>, IRoomListener
{
    public KelvarinGameManager.GameMode gameMode;
    /// <summary>
    /// A copy of the state manager's state, written by its EnterState through SetCurrentMatchState;
    /// setting it here does not move the machine.
    /// </summary>
    public MatchStateManager.MatchStateType currentMatchState;
    public Team winningTeam;
    /// <summary>
    /// Actor number of the free-for-all winner where this client won; -1 means no winner and 0
    /// means somebody else won.
    /// </summary>
    public int winnerId = -1;
    public PlayerMatchData playerMatchData = new();
    public NetworkView? myNetworkView;

    /// <summary>
    /// Set once and not cleared here, so the end sequence cannot run twice on this object.
    /// </summary>
    private bool endSequenceStarted;

    /// <summary>The local player's team; none until the team set-up assigns one.</summary>
    public Team ownersTeam { get; private set; }

    /// <summary>
    /// Null until the state manager has found the room's mode, so readers fall back to 0 and mode
    /// events are dropped until then.
    /// </summary>
    public BaseGameMode? currentGameMode { get; private set; }

    public static MatchStateManager? StateManager => MatchStateManager.GetInstance();

    private static GameSettings? Settings => GameSettingsManager.GetInstance()?.gameSettings;

    public void StartGame()
    {
        // The state list must be built before the first state is entered, because EnterState looks
        // its state up in that list.
        StateManager?.InitializeManager();
        BeginMatchInitialization();
    }

    public void BeginMatchInitialization()
    {
        // Lets the room client's queue run again, and does so even when there is no state manager
        // to start.
        RoomClient.Current.IsQueuePaused = false;
        if (StateManager is not { } states)
            return;

        // Turns on the ticking of the machine, which MatchStateManager.Update holds back until
        // now.
        states.hasInit = true;
        states.EnterState(MatchStateManager.MatchStateType.MatchInitialization, sync: true);
    }

    public void MatchInitializationCompleted()
    {
        // Called by MatchStateManager.CompleteMatchInitialization once this client has entered
        // InGame, so the real spawn comes after the mode's local start.
        var players = NetworkPlayerManager.GetInstance();
        players?.InitializeGameSpawn();
        players?.InitNetworkPlayermanager();
    }

    public void CreatePlayerForWaiting() => NetworkPlayerManager.GetInstance()?.SpawnPlayerForWaiting();

    public void SetGameMode(BaseGameMode mode) => (currentGameMode, gameMode) = (mode, mode.gameMode);

    public void SetCurrentMatchState(MatchStateManager.MatchStateType state) => currentMatchState = state;

    public void SetPlayerTeam(Team team) => ownersTeam = team;

    /// <summary>
    /// The sender's own message also comes back through Chat, so it is shown in one place only. The
    /// actor number must stay the first argument, since the handler is registered to check the
    /// caller against it.
    /// </summary>
    public void sendChat(string message, bool isGlobalChat) =>
        View.Call("Chat", CallTarget.All, RoomClient.Current.LocalPlayer.ActorNumber, message, isGlobalChat);

    public void Chat(int pID, string message, bool globalChat)
    {
        // The sender may have left the room before the message is handled; the message is then
        // dropped.
        if (RoomClient.Current.FindPlayer(pID) is not { } sender)
            return;

        var team = (Team)sender.Properties.Get<byte>(PropertiesKeys.playerTeam);
        // False for everyone in free-for-all, even when the stored team values are equal.
        var sameTeam = inTeamMode() && team == ownersTeam;
        if (globalChat)
            MatchEvents.OnGlobalChatEvent(sender.Nickname, message, sameTeam, sender.IsLocal);
        else
            MatchEvents.OnTeamChatEvent(sender.Nickname, message, sameTeam, sender.IsLocal);
    }

    /// <summary>Only the master sends mode events, to everybody including itself.</summary>
    public void SendEvent(byte eventCode, byte[] content)
    {
        if (RoomClient.Current.IsMaster)
            View.Call("_recieveEvent", CallTarget.All, eventCode, content);
    }

    /// <summary>
    /// Uses the same call name as the byte[] overload; the two handlers registered under it differ
    /// in the type of the content.
    /// </summary>
    public void SendEvent(byte eventCode, int[] content)
    {
        if (RoomClient.Current.IsMaster)
            View.Call("_recieveEvent", CallTarget.All, eventCode, content);
    }

    public void UpdateScoreBoardEvent()
    {
        if (currentGameMode is { } mode)
            MatchEvents.onScoreUpdateEvent(mode.ownerScore, mode.otherScore);
    }

    public int getGameTime() => currentGameMode?.GameTime ?? 0;

    public int getOwnerScore() => currentGameMode?.ownerScore ?? 0;

    public int getOtherScore() => currentGameMode?.otherScore ?? 0;

    public int getGoalScore() => currentGameMode?.MaxScore ?? 0;

    /// <summary>Every mode but free-for-all sets players against each other in teams.</summary>
    public bool inTeamMode() => currentGameMode is { gameMode: not KelvarinGameManager.GameMode.FreeForAll };

    /// <summary>
    /// Finalization still counts as not over; only MatchEnd itself gives true.
    /// </summary>
    public bool isMatchOver() => currentMatchState == MatchStateManager.MatchStateType.MatchEnd;

    public Team getWinningTeam() => winningTeam;

    public int getWinnerId() => winnerId;

    public bool localPlayerWon() =>
        inTeamMode() ? ownersTeam == winningTeam : RoomClient.Current.LocalPlayer.ActorNumber == winnerId;

    /// <summary>1 won, 0 lost, -1 neither.</summary>
    public int localPlayerWinIndex()
    {
        // With Blue as winner, a Blue player gets 1 and a Red one 0; if the winner is None, both
        // get -1.
        if (inTeamMode())
            return winningTeam is Team.Blue or Team.Red ? (winningTeam == ownersTeam ? 1 : 0) : -1;

        return winnerId == -1 ? -1 : (RoomClient.Current.LocalPlayer.ActorNumber == winnerId ? 1 : 0);
    }

    /// <summary>The registry's own list of the team, sorted in place by kills, most first.</summary>
    public List<Player> getPlayerScore(Team team)
    {
        var players = NetworkPlayerManager.GetInstance()?.GetPlayerInTeam(team) ?? [];

        // Stable, and a player without "Kills" keeps its place against any other.
        for (var i = 1; i < players.Count; i++)
        {
            var player = players[i];
            var j = i - 1;
            // Insertion sort: kills of 2, 5, 3 become 5, 2, 3 and then 5, 3, 2. The strict
            // comparison keeps equal players in their order, and a missing count on either side
            // stops the shift.
            for (; j >= 0 && KillsOf(players[j]) is { } before && KillsOf(player) is { } after && before < after; j--)
                players[j + 1] = players[j];
            players[j + 1] = player;
        }

        return players;
    }

    public void EndGame_Team(Team winningTeam)
    {
        // The winner is stored before the end sequence starts, because SetPlayerMatchData reads it
        // through localPlayerWon.
        this.winningTeam = winningTeam;
        NetworkPlayerManager.GetInstance()?.PlayerWin(ownersTeam == winningTeam);
        EndMatchSequence();
    }

    public void EndGame_Free(int winnerScore, bool won)
    {
        // A client that lost to a score of 12 stores 0 and Team.None, which localPlayerWinIndex
        // reports as a loss. If nobody scored, it stores -1 and Team.Free, which is reported as
        // neither won nor lost.
        winnerId = won ? RoomClient.Current.LocalPlayer.ActorNumber : winnerScore == 0 ? -1 : 0;
        winningTeam = winnerId != 0 ? Team.Free : Team.None;
        NetworkPlayerManager.GetInstance()?.PlayerWin(won);
        EndMatchSequence();
    }

    /// <summary>Runs once per client, however many game-over events arrive.</summary>
    public void EndMatchSequence()
    {
        if (endSequenceStarted)
            return;

        // Set before the events below are raised, so a handler that leads back here returns at
        // once.
        endSequenceStarted = true;
        // Only the master changes the room; closed and hidden, it takes no newcomers into a
        // finished match.
        if (RoomClient.Current.IsMaster && RoomClient.Current.Room is { } room)
        {
            room.IsOpen = false;
            room.IsVisible = false;
        }

        MatchEvents.onMatchEndEvent();
        NetworkPlayerManager.GetInstance()?.MatchEnded();
        Scheduler.Run(EndSequence(), owner: this);
    }

    public void SetPlayerMatchData()
    {
        var local = RoomClient.Current.LocalPlayer.Properties;
        playerMatchData.won = localPlayerWon() ? 1 : 0;
        playerMatchData.kills = local.Get<byte>(PropertiesKeys.playerKills);
        playerMatchData.death = local.Get<byte>(PropertiesKeys.playerDeaths);
        // 7 kills and 2 deaths give 3.5, thanks to the float cast; without it the division would
        // give 3. With no deaths the ratio is the kill count, which avoids dividing by zero.
        playerMatchData.kd = playerMatchData.death == 0
            ? playerMatchData.kills
            : playerMatchData.kills / (float)playerMatchData.death;
    }

    /// <summary>
    /// Runs on the call that the master's FinalizeMatchData sends to each player with the xp to
    /// award; the state manager raises the finalized event and enters MatchEnd.
    /// </summary>
    public void FinalizeMatch(int xpGained)
    {
        StateManager?.FinalizeMatch(xpGained);
        playerMatchData.xpEarned = xpGained;
    }

    public void LeaveMatch() => GoToMenu();

    public void GoToMenu()
    {
        // Without a game manager the connection itself is dropped too, not just the room.
        if (KelvarinGameManager.GetInstance() is null)
            RealtimeNetworkManager.GetInstance()?.Disconnect(force: true);
        if (RealtimeNetworkManager.GetInstance() is { } network)
            network.LeaveRoom();
        else
            RoomClient.Current.LeaveRoom();
        // The routine raises the leaving event and waits for the fade, so the scene changes a
        // moment after the room has been left.
        StartRoutine(LeaveFor(MapManager.GameScenes.MainMenu, loadAsync: true));
    }

    /// <summary>
    /// Only raises the event; GoToMenu is the method that leaves the room and changes the scene.
    /// </summary>
    public void Leave() => MatchEvents.OnLeavingRoomEvent();

    public void OnConnected() => Log.Info("Not Implemented");

    public void OnConnectedToMaster() => Log.Info("Not Implemented");

    public void OnCustomAuthenticationFailed(string message) => Log.Info("Not Implemented");

    /// <summary>
    /// Back to the connection scene. A loss that nobody asked for, such as the server's machine going away, is the
    /// signed-in player's lost connection, so the scene opens on its retry panel instead of the empty sign-in form.
    /// </summary>
    public void OnDisconnected(DisconnectCause cause) =>
        StartRoutine(LeaveFor(MapManager.GameScenes.ConnectionScene, loadAsync: false, lost: cause != DisconnectCause.Requested));

    public void OnPlayerEnteredRoom(Player player) => MatchEvents.onJoinMatchEvent(player.Nickname, true);

    public void OnPlayerLeftRoom(Player player)
    {
        // An exception from the mode or the registry is logged here, so the notice that the player
        // left still goes out.
        try
        {
            // The mode is told before the registry is asked to remove the player.
            currentGameMode?.OnRealtimePlayerDisconnected(player);
            NetworkPlayerManager.GetInstance()?.RemovePlayer(player);
        }
        catch (Exception exception)
        {
            Log.Error("Error on OnPlayerLeftRoom: " + exception.Message);
        }

        MatchEvents.onJoinMatchEvent(player.Nickname, false);
    }

    public void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        // The state manager goes first: on the master it may start the mode's clock from this very
        // change, so the mode then handles the change with its clock running.
        StateManager?.OnRoomPropertiesUpdate(changed);
        currentGameMode?.RoomPropertiesChanged(changed);
    }

    public void OnPlayerPropertiesUpdate(Player player, PropertyTable changed)
    {
        // The state manager goes first because it may take over the local player's new team, which
        // the registry and the mode can then read from ownersTeam.
        StateManager?.OnPlayerPropertiesUpdate(player, changed);
        NetworkPlayerManager.GetInstance()?.OnPlayerPropertiesUpdate(player, changed);
        currentGameMode?.OnRealtimePlayerPropertiesChanged(player, changed);
    }

    public void OnMasterClientSwitched(Player newMaster)
    {
        currentGameMode?.OnMasterClientSwitched(newMaster);
        var client = RoomClient.Current;
        if (!newMaster.IsLocal)
        {
            // Also covers a client that was master until now and must return to the ordinary rate.
            if (Settings is { } others)
                client.SendRate = others.clientSendRate;
            return;
        }

        Log.Info("We are the new master client");
        if (Settings is { } settings)
            client.SendRate = settings.masterClientSendrate;

        // The old master published this byte through EnterState with sync set; it tells the new
        // master how far the match had got.
        if (client.Room?.Properties[PropertiesKeys.RoomState] is byte state)
        {
            Scheduler.Run(HandleSwitch((MatchStateManager.MatchStateType)state), owner: this);
        }
        else
        {
            Log.Error("No match state found! Restarting Match!");
            BeginMatchInitialization();
        }
    }

    protected override void SingletonAwake()
    {
        // Handlers are registered on awake, so calls can be received before Start builds the
        // states. The mode is looked up when an event arrives, not now, so one chosen later is
        // reached without registering again.
        myNetworkView = View;
        ownersTeam = Team.None;
        View.On<int, string, bool>("Chat", CallFrom.ActorInFirstArgument, Chat);
        View.On<byte, byte[]>("_recieveEvent", CallFrom.Master, (code, content) => currentGameMode?.RecieveEvent_FromMatch(code, content));
        View.On<byte, int[]>("_recieveEvent", CallFrom.Master, (code, content) => currentGameMode?.RecieveEvent_FromMatch(code, content));
        View.On<int>("FinalizeMatch", CallFrom.Master, FinalizeMatch);
        Listen(Application.Paused, OnApplicationPause);
    }

    protected override void OnEnabled() => RoomClient.Current.AddListener(this);

    protected override void Start()
    {
        // The match starts by itself only with an enabled game manager and in the main game;
        // otherwise StartGame has to be called from elsewhere.
        if (KelvarinGameManager.GetInstance() is { Enabled: true } && MatchInitializer.GetInstance() is { isMainGame: true })
            StartGame();
    }

    protected override void OnDestroyed() => RoomClient.Current.RemoveListener(this);

    /// <summary>
    /// Null when the property is missing or is not a byte, which getPlayerScore treats as not
    /// comparable.
    /// </summary>
    private static byte? KillsOf(Player player) => player.Properties[PropertiesKeys.playerKills] as byte?;

    private void OnApplicationPause(bool paused)
    {
        // Applies to the states up to and including InGame; from MatchFinalization on, a paused
        // client stays connected.
        if (paused && currentMatchState < MatchStateManager.MatchStateType.MatchFinalization)
            RoomClient.Current.Disconnect();
    }

    private IEnumerator<Wait> HandleSwitch(MatchStateManager.MatchStateType state)
    {
        // The state was read before this wait, so the new master resumes from what the old one
        // published even if the room changes meanwhile.
        yield return Wait.Seconds(0.1f);
        Log.Info("Handling Switch");
        StateManager?.handleMasterClientSwitch(state);
    }

    private IEnumerator<Wait> EndSequence()
    {
        // The figures are taken first, while the winner and the player's properties are at hand
        // and before DestroyPlayer runs.
        SetPlayerMatchData();
        // Each client reaches the end by itself through its own game-over event, so the state is
        // not written to the room.
        StateManager?.EnterState(MatchStateManager.MatchStateType.MatchEnd, sync: false);
        NetworkPlayerManager.GetInstance()?.DestroyPlayer(false);
        Fade(ScreenFadeComponent.FadeType.FadeIn);
        yield return Wait.Seconds(0.35f);
        // The camera moves between the two fades, so the jump to the end view is covered.
        if (StateManager?.gameOverCameraHolder is { } view)
            GameCameraRig.GetInstance()?.SetContraint(view);
        Fade(ScreenFadeComponent.FadeType.FadeOut);
        yield return Wait.Seconds(0.05f);
        (PageManager.GetInstance() as InGamePageManager)?.OpenPage(InGamePageManager.Pages.MatchOverPage, false);
    }

    private IEnumerator<Wait> LeaveFor(MapManager.GameScenes scene, bool loadAsync, bool lost = false)
    {
        // Listeners hear of the leaving before the fade and the scene load, while the match scene
        // still exists.
        MatchEvents.OnLeavingRoomEvent();
        Fade(ScreenFadeComponent.FadeType.FadeIn);
        yield return Wait.Seconds(0.35f);

        // The game manager's road marks the loss and loads the connection scene itself, but only after a sign-in.
        if (lost && KelvarinGameManager.GetInstance() is { Connected: true } && NetworkConnector.GetInstance() is { } connector)
            connector.LostConnection();
        else
            MapManager.GetInstance()?.LoadScene(scene, loadAsync, waitForInput: false);
    }

    private static void Fade(ScreenFadeComponent.FadeType type) => PageManager.GetInstance()?.Fade(type);
}
