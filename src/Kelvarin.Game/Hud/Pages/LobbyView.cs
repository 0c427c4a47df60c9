/*
 * Keeps the lobby slots, the waiting or countdown status and the timer in step with the
 * LobbyManager. LoadPlayerComponents collects the slots and must run before LoadPlayerInfo, which
 * fills them from the room's player list. FollowLobby subscribes to the manager's events: joins
 * and leaves refill all slots, while a status change touches one. The manager followed is
 * remembered, so that UnsubscribeFromLobby detaches from that same one.
 */
namespace Kelvarin.Game.Hud;

/// <summary>What the waiting page and the pause page's lobby tab share: the slots, the status and the countdown.</summary>
public abstract class LobbyView : Component
{
    public Transform? playerHolder;
    public List<LobbyPlayerComponent> lobbyPlayerComponents = [];
    public SceneObject? waitingStatusGo, timeStatusGo;
    public Label? timeLeftText;
    public Label? currentPlayerCount;
    public bool isCountingDown;
    /// <summary>
    /// Holds the colour last given to the timer, so that the label is recoloured only when the
    /// ten-second limit is crossed.
    /// </summary>
    public Color textColor = Color.White;

    /// <summary>The colour of the last ten seconds.</summary>
    public Color countdownColor = new(1f, 0f, 0f);

    private LobbyManager? followed;

    public void LoadPlayerComponents()
    {
        lobbyPlayerComponents = [];
        foreach (var child in playerHolder?.Children ?? [])
        {
            if (child.SceneObject.Get<LobbyPlayerComponent>() is { } slot)
                lobbyPlayerComponents.Add(slot);
        }
    }

    public void LoadPlayerInfo()
    {
        // A WaitTime of -1 means that no countdown is running; without a lobby manager the waiting
        // status is shown as well.
        isCountingDown = LobbyManager.GetInstance() is { } lobby && lobby.WaitTime != -1f;
        var players = RoomClient.Current.Players;
        currentPlayerCount?.Show(players.Count);
        LoadStatus();
        // Players fill the slots in list order and the rest are emptied: 3 players and 5 slots
        // leave slots 3 and 4 disabled. Players beyond the last slot are still in the count but
        // get no slot.
        for (var i = 0; i < lobbyPlayerComponents.Count; i++)
        {
            if (i < players.Count)
                lobbyPlayerComponents[i].SetLobbyPlayerComponent(players[i]);
            else
                lobbyPlayerComponents[i].DisableComponent();
        }
    }

    public void LoadStatus()
    {
        waitingStatusGo?.SetActive(!isCountingDown);
        timeStatusGo?.SetActive(isCountingDown);
    }

    public void LobbySubPage_onPlayerJoin(Player player, bool isOwner) => LoadPlayerInfo();

    public void LobbySubPage_onPlayerLeave(Player player, bool isOwner) => LoadPlayerInfo();

    /// <summary>
    /// A player without a slot finds no match, and the change is then ignored.
    /// </summary>
    public virtual void LobbySubPage_onPlayerStatusChange(Player player, bool isReady) =>
        lobbyPlayerComponents.Find(slot => slot.owner == player)?.SetStatus(isReady);

    public void LobbySubPage_onWaitTimeChange(double seconds)
    {
        // The cast cuts off fractions, so 9.8 shows as 9.
        timeLeftText?.Show((int)seconds);
        if (timeLeftText is null)
            return;

        // At 11 the text is white and at 10 it turns red; a wait time that rises above 10 again
        // turns it back to white.
        if (seconds <= 10d && textColor != countdownColor)
            timeLeftText.Color = textColor = countdownColor;
        else if (seconds > 10d && textColor != Color.White)
            timeLeftText.Color = textColor = Color.White;
    }

    public virtual void LobbySubPage_onMatchStartEvent(double startTime)
    {
        // A start time above zero starts the countdown display; zero or less returns to the
        // waiting status.
        isCountingDown = startTime > 0d;
        LoadStatus();
    }

    /// <summary>Follows the lobby manager of the scene, once however often it is called.</summary>
    protected void FollowLobby()
    {
        // Detaching first keeps a second call from registering the handlers twice, and moves them
        // over if the scene has a new manager.
        UnsubscribeFromLobby();
        if (LobbyManager.GetInstance() is not { } lobby)
            return;

        followed = lobby;
        lobby.onPlayerStatusChange.Add(LobbySubPage_onPlayerStatusChange);
        lobby.onPlayerJoin.Add(LobbySubPage_onPlayerJoin);
        lobby.onPlayerLeave.Add(LobbySubPage_onPlayerLeave);
        // The event passes an int but the handler takes a double, so a lambda converts. It is kept
        // in waitTimeChange because removal needs the same delegate.
        lobby.onWaitTimeChange.Add(waitTimeChange ??= seconds => LobbySubPage_onWaitTimeChange(seconds));
        lobby.onMatchStartEvent.Add(LobbySubPage_onMatchStartEvent);
    }

    public void UnsubscribeFromLobby()
    {
        // Nothing is followed yet, or the manager object no longer tests as alive; either way
        // there is nothing to detach from.
        if (followed is not { } lobby || !lobby)
            return;

        lobby.onPlayerStatusChange.Remove(LobbySubPage_onPlayerStatusChange);
        lobby.onPlayerJoin.Remove(LobbySubPage_onPlayerJoin);
        lobby.onPlayerLeave.Remove(LobbySubPage_onPlayerLeave);
        if (waitTimeChange is not null)
            lobby.onWaitTimeChange.Remove(waitTimeChange);
        lobby.onMatchStartEvent.Remove(LobbySubPage_onMatchStartEvent);
        followed = null;
    }

    private Action<int>? waitTimeChange;

    protected override void OnDestroyed() => UnsubscribeFromLobby();
}
