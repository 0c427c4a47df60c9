/*
 * Starts a quick match or shows the server browser, and turns the network manager's signals into
 * message boxes, page changes and scene loads. OpenPage subscribes the handlers, and ClosePage
 * with a callback or the page's destruction removes them. A quick match goes from QuickMatch to
 * the manager's JoinMatch, and its progress comes back as states to OnGameChange.
 */
using static Kelvarin.Game.Netplay.RealtimeNetworkManager;

namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>Quick match by mode, or the server browser; reports the room service's progress in the set's message box.</summary>
public sealed class Alpha_MultiplayerPage : PagePanel
{
    public const string NoMatch = "No available match found...";

    public List<string> regions = [];
    public required Alpha_ServerBrowser_SubPage serverBrowser;
    public PanelAnimator? QuickMatchPanel;
    public PanelAnimator? serverBrowersPanel;

    /// <summary>Its index is the game mode searched for.</summary>
    public required ChoiceSelector gameMode;
    public ServerData serverData = new();

    /// <summary>From a quick match's start until the page closes or a random join fails.</summary>
    public bool isConnecting;
    public Dropdown? dropdown;

    /// <summary>The region being switched to; none is by these pages.</summary>
    public int currentIndex = -1;
    public int currentModeIndex;
    public bool hasInitDropbox;

    private static AlphaMenuPageManager Pages => AlphaMenuPageManager.Instance;

    public override void OpenPage(int index, Action? callback)
    {
        base.OpenPage(index, callback);
        isConnecting = false;
        gameChangeEvent.Add(OnGameChange);
        cloudChangeEvent.Add(OnCloudChange);
        OpenQuickMatchPanel();
    }

    public override void ClosePage(Action? callback)
    {
        base.ClosePage(callback);
        Unsubscribe();
        isConnecting = false;
    }

    /// <summary>The page's own back button: the page goes, the subscriptions stay.</summary>
    public void ClosePage() => base.ClosePage(null);

    public void OpenQuickMatchPanel()
    {
        gameMode.LocalSelect(0);
        QuickMatchPanel?.Open(null);
        serverBrowersPanel?.Close(null);
    }

    public void ServerBrowserPanel()
    {
        serverBrowersPanel?.Open(null);
        // Opening the sub-page also reads the manager's current room list into its cells, so it
        // need not wait for the next update.
        serverBrowser.Open(true);
        QuickMatchPanel?.Close(null);
    }

    public void QuickMatch()
    {
        // A further press during a search is ignored.
        if (isConnecting)
            return;

        // Set before JoinMatch, so that a random join failure raised during that call can still
        // clear it.
        isConnecting = true;
        Pages.ShowMessageBox("Searching for match...");
        // This passes the mode's index, whereas the server browser passes a room name to
        // JoinMatch.
        RealtimeNetworkManager.Instance.JoinMatch(gameMode.Value);
    }

    public void OnGameChange(int evntIndex) => OnGameChange((CloudGameState)evntIndex);

    public void OnGameChange(CloudGameState state)
    {
        // A state without a case here changes nothing on the page.
        switch (state)
        {
            case CloudGameState.OnCreate:
                Pages.ShowMessageBox("Creating new match...");
                break;
            case CloudGameState.OnSearching:
                Pages.ShowMessageBox("Searching for a match...");
                break;
            case CloudGameState.OnJoinRoom:
                SceneDirector.Load(Alpha_PracticePage.GameSceneIndex);
                break;
            case CloudGameState.OnJoinLobby:
                // The lobby page is opened from the callback, so the message box is dealt with
                // before the page changes.
                Pages.CloseMessageBox(() => Pages.OpenPage(AlphaMenuPageManager.Pages.Lobby));
                break;
            case CloudGameState.OnCreateFail or CloudGameState.OnJoinFail:
                Report(NoMatch);
                break;
            case CloudGameState.OnRandomJoinFail:
                Report(NoMatch);
                isConnecting = false;
                break;
            case CloudGameState.OnJoinBegin:
                Report("Match found, Joining match...");
                break;
        }
    }

    public void RealtimeCloudChangeEvent(int eventIndex)
    {
        // An index of -1 means that no region switch is under way, so cloud changes show nothing.
        if (currentIndex == -1)
            return;

        // With regions "A" and "B" and currentIndex 1, the start event shows "Changing server to:
        // B". An index past the end gives null, and the message then stops after the colon.
        if (eventIndex == (int)CloudChangeState.OnServerChangeEnd)
            PageManager.GetInstance()?.CloseMessageBox();
        else if (eventIndex == (int)CloudChangeState.OnServerChangeStart)
            Pages.ShowMessageBox("Changing server to: " + regions.ElementAtOrDefault(currentIndex));
    }

    public void JoinMatch(MatchRoomInfo gameRoom)
    {
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void OnCloudChange(CloudChangeState state) => RealtimeCloudChangeEvent((int)state);

    /// <summary>
    /// This can run at closing and again at destruction, so removing a handler that has already
    /// gone must do no harm. The signals belong to the manager, which would otherwise go on calling
    /// a closed page.
    /// </summary>
    private void Unsubscribe()
    {
        gameChangeEvent.Remove(OnGameChange);
        cloudChangeEvent.Remove(OnCloudChange);
    }

    private static void Report(string message)
    {
        // The box is asked to close straight after the message is set, with nothing to run
        // afterwards.
        Pages.ShowMessageBox(message);
        Pages.CloseMessageBox(null);
    }

    public sealed class ServerData
    {
        public string Address = "";
        public ushort port;
    }
}
