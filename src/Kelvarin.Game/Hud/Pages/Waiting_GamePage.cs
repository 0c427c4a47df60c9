namespace Kelvarin.Game.Hud;

/// <summary>
/// The wait before a match: a plain panel until the local body exists, then the lobby's slots and countdown over the
/// play HUD.
/// </summary>
public sealed class Waiting_GamePage : PlayHudPage
{
    public SceneObject? waitingPanel, inGameWaitingPanel;
    public required WaitingLobbyView lobbyView;

    private Action<bool>? onPlayerSpawn;

    /// <summary>Not hidden at registration: the match flow opens this page first.</summary>
    public override void Initialize() => lobbyView.page = this;

    public override void Open(int index)
    {
        base.Open(-1);
        headerGO?.SetActive(false);
        if (NetworkPlayerManager.GetInstance() is { hasSpawnedPlayer: true })
            OpenInGameWaiting();
        else
            OpenWaiting();
        SubscribeToEvents();
    }

    public override void close()
    {
        base.close();
        headerGO?.SetActive(false);
        if (onPlayerSpawn is not null)
            MatchPlayerEvents.Current.OnPlayerSpawn.Remove(onPlayerSpawn);
        ControlRigController.GetInstance()?.EnableAllElements(false);
        UnSubscribeToEvent();
    }

    public void OpenWaiting()
    {
        waitingPanel?.SetActive(true);
        inGameWaitingPanel?.SetActive(false);
        uiTools?.SceneObject.SetActive(false);
    }

    public void OpenInGameWaiting()
    {
        InitPlayerStats();
        waitingPanel?.SetActive(false);
        inGameWaitingPanel?.SetActive(true);
        ShowTools();

        ControlRigController.GetInstance()?.EnableAllElements(true);
    }

    public void InitPlayerStats() => lobbyView.InitPlayerStats();

    public override void SubscribeToEvents()
    {
        base.SubscribeToEvents();
        MatchPlayerEvents.Current.OnPlayerSpawn.Add(onPlayerSpawn ??= MatchPlayerEvents_OnPlayerSpawn);
    }

    public override void UnSubscribeToEvent()
    {
        base.UnSubscribeToEvent();
        if (onPlayerSpawn is not null)
            MatchPlayerEvents.Current.OnPlayerSpawn.Remove(onPlayerSpawn);
    }

    public void MatchPlayerEvents_OnPlayerSpawn(bool firstSpawn) => OpenInGameWaiting();

    public void GoHome()
    {
        RoomClient.Current.IsQueuePaused = false;
        MatchManager.GetInstance()?.LeaveMatch();
    }

    public void OpenLobbyPage() => InGamePageManager.Open(InGamePageManager.Pages.PausePage, 4);

    protected override void OnDestroyed() => UnSubscribeToEvent();
}

/// <summary>The waiting page's lobby slots and countdown; toasts the lobby's news while the page is open.</summary>
public sealed class WaitingLobbyView : LobbyView
{
    public Waiting_GamePage? page;
    public MessageFeedNotification? messageFeedNotification;

    public void InitPlayerStats()
    {
        lobbyPlayerComponents.ForEach(slot => slot.DisableComponent());
        LoadPlayerInfo();
        FollowLobby();
    }

    public override void LobbySubPage_onPlayerStatusChange(Player player, bool isReady)
    {
        base.LobbySubPage_onPlayerStatusChange(player, isReady);
        if (page is { isActive: true })
            messageFeedNotification?.MessageFeedNotification_onPlayerStatusChange(player, isReady);
    }

    public override void LobbySubPage_onMatchStartEvent(double startTime)
    {
        base.LobbySubPage_onMatchStartEvent(startTime);
        if (page is { isActive: true })
            messageFeedNotification?.MessageFeedNotification_onMatchStartEvent(startTime);
    }
}

/// <summary>The set-up page, shown while the match sets up its game mode.</summary>
public sealed class MatchSetup_GamePage : Page
{
}
