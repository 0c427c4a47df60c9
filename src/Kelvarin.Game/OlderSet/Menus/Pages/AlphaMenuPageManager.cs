/*
 * Runs the menu's page switching. Start fades in the main panel, opens the home page and, if a
 * network manager exists but is not connected, connects it. OpenPage looks up the panel through
 * getPage, closes the page on show, opens the next and then records both currentPage and
 * currentPageType, so the two change together.
 */
using System.Globalization;

namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>The older menu set's own pages: one is open at a time, and opening another closes it.</summary>
public sealed class AlphaMenuPageManager : Singleton<AlphaMenuPageManager>
{
    private const float OpenSpeed = 1f;
    private const float CloseSpeed = 0.65f;

    public WidgetAnimator? mainPanelAnimator;
    public PagePanel? HomePage;
    public PagePanel? WeaponsPage;
    public PagePanel? multiplayerMenu;
    public PagePanel? practicePage;
    public PagePanel? settingsPage;
    public PagePanel? lobbyPage;
    public MessageBox? messageBox;

    public PagePanel? currentPage;
    public Pages currentPageType;

    public enum Pages
    {
        Home,
        Weapons,
        Multiplayer,
        Practice,
        Settings,
        Lobby,
    }

    /// <summary>
    /// The cast accepts any number; one outside 0 (Home) to 5 (Lobby) gets null from getPage and is
    /// refused in the other overload.
    /// </summary>
    public void OpenPage(int pageIndex) => OpenPage((Pages)pageIndex);

    public void OpenPage(Pages page)
    {
        // An unassigned panel also ends here, before anything closes, so the current page stays
        // open. The log gives a defined page by name and an undefined one by number, as in "9 does
        // not exist".
        if (getPage(page) is not { } next)
        {
            Log.Error((Enum.IsDefined(page) ? page.ToString() : ((int)page).ToString(CultureInfo.InvariantCulture)) + " does not exist");
            return;
        }

        if (next == currentPage)
            return;

        currentPage?.ClosePage(static () => { });
        next.OpenPage(0, null);
        (currentPage, currentPageType) = (next, page);
    }

    public PagePanel? getPage(Pages page) => page switch
    {
        Pages.Home => HomePage,
        Pages.Weapons => WeaponsPage,
        Pages.Multiplayer => multiplayerMenu,
        Pages.Practice => practicePage,
        Pages.Settings => settingsPage,
        Pages.Lobby => lobbyPage,
        _ => null,
    };

    public void ShowMessageBox(string message) => messageBox?.ShowMessage(message, OpenSpeed);

    public void CloseMessageBox(Action? callback) => messageBox?.CloseMessageBox(callback, CloseSpeed);

    public void ClosePage(Pages page)
    {
    }

    public void GoToForge()
    {
    }

    protected override void Start()
    {
        mainPanelAnimator?.Play(PanelStates.FadeIn);
        OpenPage(Pages.Home);
        if (RealtimeNetworkManager.GetInstance() is { isIsConnected: false } network)
        {
            // Practice play turns this flag on, so it is cleared before connecting.
            RoomClient.Current.OfflineMode = false;
            network.ConnectToRealtime();
        }
    }
}
