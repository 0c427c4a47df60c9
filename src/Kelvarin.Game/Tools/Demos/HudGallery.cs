/*
 * Start detaches the real match listeners, then opens an offline room or connects to the
 * in-process network, and the Begin routine waits for the room before it fills in the local
 * player's properties and enters the first stage. From there Page Down calls Next, and Go sets up
 * each stage by changing the shared managers, raising events and opening pages. The managers are
 * singletons that the HUD reads too, so state is set before the event that announces it. StartPlay
 * and Chat supply the sample content of the play stage.
 */
namespace Kelvarin.Game.Tools;

/// <summary>
/// Plays the match flow's part for the HUD sample: joins one room with whoever else runs the sample (or plays alone
/// offline), then walks a match from the wait to the results, raising the events that the match would.
/// </summary>
public sealed class HudGallery : Component
{
    public const string RoomName = "hud-gallery";

    /// <summary>
    /// Next steps through these by adding one, so the order is the order of play and MatchOver has
    /// to stay last.
    /// </summary>
    public enum Stage
    {
        Waiting,
        Lobby,
        Countdown,
        Setup,
        Play,
        Killed,
        Respawned,
        MatchOver,
    }

    public required BaseGameMode mode;
    public Transform[] markedPoints = [];
    public Sprite? markerIcon;
    public Label? statusLabel;

    public Stage stage { get; private set; }

    private static RoomClient Client => RoomClient.Current;

    /// <summary>The other players of the room, by actor number.</summary>
    private IEnumerable<Player> Others => Client.Players.Where(player => !player.IsLocal);

    /// <summary>
    /// Wraps from the last stage to the first, so the walk can be repeated.
    /// </summary>
    public void Next() => Go(stage == Stage.MatchOver ? Stage.Waiting : stage + 1);

    /// <summary>
    /// Runs only the chosen stage's own steps. A jump doesn't replay the stages in between, so what
    /// they would have set up is absent.
    /// </summary>
    public void Go(Stage next)
    {
        stage = next;
        var match = MatchManager.Instance;
        var players = NetworkPlayerManager.Instance;
        switch (next)
        {
            case Stage.Waiting:
                players.hasSpawnedPlayer = false;
                Enter(MatchStateManager.MatchStateType.Waiting);
                InGamePageManager.Open(InGamePageManager.Pages.WaitingPage);
                break;
            case Stage.Lobby:
                players.hasSpawnedPlayer = true;
                MatchPlayerEvents.OnPlayerSpawnEvent(true);
                LobbyManager.Instance.onPlayerJoin.Raise(Client.LocalPlayer, true);
                // Announces the players who are in the room at this moment; later arrivals are not
                // announced from here.
                foreach (var other in Others)
                    MatchEvents.onJoinMatchEvent(other.Nickname, true);
                break;
            case Stage.Countdown:
                Client.LocalPlayer.SetProperty(PropertiesKeys.PlayerReadyState, (byte)1);
                LobbyManager.Instance.onPlayerStatusChange.Raise(Client.LocalPlayer, true);
                // Passes a point on the room's server clock, 15.5 ahead of now, not a duration.
                LobbyManager.Instance.StartCountDown((float)Client.ServerTime + 15.5f);
                break;
            case Stage.Setup:
                LobbyManager.Instance.StartCountDown(0f);
                LobbyManager.Instance.onMatchStart.Raise();
                Enter(MatchStateManager.MatchStateType.SettingUpMatch);
                InGamePageManager.Open(InGamePageManager.Pages.MatchSetupPage);
                break;
            case Stage.Play:
                StartPlay(match);
                break;
            case Stage.Killed:
                // Alone in the room, the local player stands in as the killer, so the events still
                // have a valid actor number and name.
                var killer = Others.FirstOrDefault() ?? Client.LocalPlayer;
                MatchPlayerEvents.onPlayerKilledEvent("", "");
                HudDamageEvents.OnDie();
                MatchPlayerEvents.OnPlayersDeathEvent(killer.ActorNumber);
                // The feed takes the killer's team, given here as the one opposite the local
                // player's.
                MatchEvents.onKillFeedEvent(killer.Nickname, Client.LocalPlayer.Nickname, match.ownersTeam == Team.Blue ? Team.Red : Team.Blue, 1);
                break;
            case Stage.Respawned:
                // The damage HUD is optional: without an instance both calls are skipped and the
                // page still opens.
                Skarn_HudDamageManager.GetInstance()?.OnRevive();
                Skarn_HudDamageManager.GetInstance()?.DeathHUD?.SetActive(false);
                InGamePageManager.Open(InGamePageManager.PlayPage);
                break;
            case Stage.MatchOver:
                // The local team wins, in keeping with won = 1 below. It is set before the state
                // change so that listeners can already read it.
                match.winningTeam = match.ownersTeam;
                Enter(MatchStateManager.MatchStateType.MatchEnd);
                // Must be in place before onMatchEndEvent is raised. The figures agree with each
                // other: 12 kills over 5 deaths is a kd of 2.4.
                match.playerMatchData = new MatchManager.PlayerMatchData { kills = 12, death = 5, won = 1, kd = 2.4f, xpEarned = 640 };
                MatchEvents.onMatchEndEvent();
                InGamePageManager.Open(InGamePageManager.Pages.MatchOverPage);
                break;
        }
    }

    /// <summary>
    /// Gives the match its mode and start time before the state and page change, then fills the
    /// scoreboard, markers, feeds and damage indicator with sample data. The page must be open
    /// before its feeds are reached further down.
    /// </summary>
    private void StartPlay(MatchManager match)
    {
        match.SetGameMode(mode);
        mode.gameStartTime = Client.ServerTime;
        Enter(MatchStateManager.MatchStateType.InGame);
        InGamePageManager.Open(InGamePageManager.Pages.MainPage);
        MatchPlayerEvents.OnPlayerSpawnEvent(true);
        mode.SetupGame((float)Client.ServerTime);
        mode.startedMatch = true;
        (mode.ownerScore, mode.otherScore) = (14, 11);
        // Raised after the scores are set, since the event itself carries none.
        match.UpdateScoreBoardEvent();

        var markers = HudMarkerSystem.GetInstance();
        // The first point gets a blue marker and the others red ones.
        foreach (var (index, point) in markedPoints.Index())
        {
            var marker = HudMarker.Create(point.SceneObject, markerIcon, showDistance: true, maxSize: 56f, arrow: markerIcon, hideDistance: 4f,
                index == 0 ? new Color(0.25f, 0.66f, 1f) : new Color(1f, 0.32f, 0.32f));
            marker.HideInRadar = false;
            marker.RadarIgnoreDistance = true;
        }

        // Follows the loop so that the radar settings, made after Create, are already in place.
        markers?.Refresh();
        var others = Others.ToList();
        // Falls back to the local player when nobody else is in the room, so the lines below need
        // no null checks.
        var rival = others.FirstOrDefault() ?? Client.LocalPlayer;
        MatchEvents.onKillFeedEvent(Client.LocalPlayer.Nickname, rival.Nickname, match.ownersTeam, 1);
        MatchPlayerEvents.onKillPlayerEvent(rival.ActorNumber, 1, 1);
        // Needs a second other player to act as the killer.
        if (others.Count > 1)
            MatchEvents.onKillFeedEvent(others[1].Nickname, rival.Nickname, Team.Red, 0);
        CallLater(Chat, 0.5f);

        // Expects an open page manager whose main page is a Main_GamePage; the cast throws for
        // another type.
        var main = (Main_GamePage)InGamePageManager.Current!.GetPage(InGamePageManager.Pages.MainPage);
        main.killFeed?.AddKillFeed("+100 Killed " + HudText.Name(rival.Nickname), GenericMessageFeed.PlayerKillFeedType.HeadShot);
        main.gameEventFeed?.AddKillFeed("We Captured B", GenericMessageFeed.PlayerKillFeedType.Generic);
        HudDamageEvents.OnDamage(64f);
        // The source of the damage is a fixed offset from this object, not the rival's real
        // position.
        DamageIndicatorManager.GetInstance()?.Point(rival.ActorNumber, Transform.Position + new Vector3(-12f, 0f, 6f));
    }

    /// <summary>Once the main page has opened, which hears chat only while open.</summary>
    private void Chat()
    {
        var rival = Others.FirstOrDefault() ?? Client.LocalPlayer;
        MatchEvents.OnGlobalChatEvent(rival.Nickname, "nice shot, see you at B", false, false);
        MatchEvents.OnTeamChatEvent(Client.LocalPlayer.Nickname, "pushing A with me?", true, true);
    }

    /// <summary>Only what the pages read of a state: the sample plays no state's own work.</summary>
    private static void Enter(MatchStateManager.MatchStateType state)
    {
        // Both managers hold the state, so both are updated before the event; a listener then
        // reads the same value from either.
        MatchStateManager.Instance.currentMatchState = state;
        MatchManager.Instance.SetCurrentMatchState(state);
        MatchStateEvents.CallMatchEvent(state);
    }

    protected override void Start()
    {
        // A room on the in-process network of a play-through; alone and offline otherwise.
        if (Client.Nickname == "")
            Client.Nickname = "Wren";

        // The sample plays the match flow's part itself: the real one would start on joining the room.
        foreach (var listener in (IRoomListener?[])[MatchInitializer.GetInstance(), MatchManager.GetInstance(), RealtimeNetworkManager.GetInstance()])
        {
            if (listener is not null)
                Client.RemoveListener(listener);
        }

        if (World.Find<IDialer>() is not MemoryDialer)
        {
            Client.OfflineMode = true;
            Client.CreateRoom(RoomName, new RoomOptions());
        }
        else
        {
            // Uses the nickname, so the default must be filled in before this.
            Client.Credentials = new RoomCredentials(Client.Nickname, "gallery");
            Client.Connect("kelvarin", "hud-gallery", "eu");
        }

        // Runs in both cases; Begin skips the connecting and joining when offline.
        StartRoutine(Begin());
    }

    private IEnumerator<Wait> Begin()
    {
        if (!Client.OfflineMode)
        {
            // Connect doesn't finish at once, so the join has to wait until the client is ready.
            yield return Wait.Until(() => Client.IsReady);
            Client.JoinOrCreateRoom(RoomName, new RoomOptions { MaxPlayers = 10 });
        }

        yield return Wait.Until(() => Client.InRoom || Client.Room is not null);
        var local = Client.LocalPlayer;
        // The head count on arrival makes the players differ. The first gets blue, 11 kills, 4
        // deaths, level 13, a score of 750 and is ready; the second gets red, 8 kills, 5 deaths,
        // level 18, a score of 600 and is not ready.
        var order = Client.Players.Count;
        local.SetProperties(new PropertyTable
        {
            [PropertiesKeys.playerTeam] = (byte)(order % 2 == 1 ? Team.Blue : Team.Red),
            [PropertiesKeys.playerKills] = (byte)(14 - order * 3),
            [PropertiesKeys.playerDeaths] = (byte)(3 + order),
            [PropertiesKeys.PlayerLevel] = (byte)(8 + order * 5),
            [PropertiesKeys.Ping] = (byte)(30 + order * 7),
            [PropertiesKeys.playerScore] = 900 - order * 150,
            [PropertiesKeys.PlayerReadyState] = (byte)(order % 2),
        });
        // Repeats the team rule of the property table above; the two must agree. It comes before
        // Go because later stages read the match's own team.
        MatchManager.Instance.SetPlayerTeam(order % 2 == 1 ? Team.Blue : Team.Red);
        Go(Stage.Waiting);
    }

    protected override void Update()
    {
        if (Keyboard.IsDown(Key.PageDown))
            Next();
        // Refreshed each frame, so the label is right whichever caller changed the stage.
        if (statusLabel is not null)
            statusLabel.Text = stage.ToString();
    }
}

/// <summary>The sample's game mode: a clock and two scores that nothing else changes.</summary>
public sealed class GalleryMode : BaseGameMode
{
}
