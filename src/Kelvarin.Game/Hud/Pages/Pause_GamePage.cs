namespace Kelvarin.Game.Hud;

/// <summary>The tabbed page over the match: chat, the lobby while it runs, and the ways back to play and out.</summary>
public sealed class Pause_GamePage : Page
{
    public LobbySubPage? lobbySubPage;
    public Chat_GamePage? chat_GamePage;
    public ChoiceSelector? tabSelector;
    public List<SceneObject> panels = [];

    private LobbyManager? lobby;
    private Action? onMatchStart;

    public override void Initialize()
    {
        base.Initialize();
        OpenPanels(0);
        chat_GamePage?.Initialize();
        lobbySubPage?.Init();
        lobby = LobbyManager.GetInstance();
        lobby?.onMatchStart.Add(onMatchStart ??= Pause_GamePage_onMatchStart);

        // A scene without a lobby, such as the game against bots, has no players to wait for: no lobby tab either.
        if (lobby is null)
            Pause_GamePage_onMatchStart();
        Listen(MatchPlayerEvents.Current.OnPlayersDeath, OnPlayerDead);
    }

    public override void Open(int index)
    {
        base.Open(index);
        OpenPanels(index);
        tabSelector?.LocalSelect(index);
    }

    public void OpenPanels(int index)
    {
        chat_GamePage?.close();
        for (var i = 0; i < panels.Count; i++)
            panels[i].SetActive(i == index);
        if (index == 1)
            OpenChatPanel();
    }

    public void OpenChatPanel() => chat_GamePage?.Open(-1);

    public void Pause_GamePage_onMatchStart()
    {
        if (panels.Count > 0)
        {
            panels[^1].SetActive(false);
            panels.RemoveAt(panels.Count - 1);
        }

        if (tabSelector is { allChoices.Count: > 0 } tabs)
        {
            tabs.allChoices[^1].Transform.Parent?.SceneObject.SetActive(false);
            tabs.allChoices.RemoveAt(tabs.allChoices.Count - 1);
        }
    }

    public void OnPlayerDead(int killer) => InGamePageManager.Open(InGamePageManager.Pages.KilledPage, killer);

    public void ClosePage()
    {
        if (InGamePageManager.PlayPage == InGamePageManager.Pages.MainPage)
            InGamePageManager.Open(InGamePageManager.Pages.MainPage, -2);
        else
            InGamePageManager.Open(InGamePageManager.Pages.WaitingPage);
    }

    public void LeaveMatch() => MatchManager.GetInstance()?.GoToMenu();

    protected override void OnDestroyed()
    {
        if (lobby && onMatchStart is not null)
            lobby!.onMatchStart.Remove(onMatchStart);
    }
}
