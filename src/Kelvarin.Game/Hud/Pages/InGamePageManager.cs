namespace Kelvarin.Game.Hud;

/// <summary>The match scene's page manager: the only way by which the match flow and the pages switch pages.</summary>
public sealed class InGamePageManager : PageManager
{
    public enum Pages
    {
        WaitingPage = 0,
        MatchSetupPage = 1,
        MainPage = 2,
        PausePage = 3,
        ScorePage = 4,
        KilledPage = 5,
        MatchOverPage = 6,
        GameOverPage = 7,
    }

    public static readonly string Waiting = "Waiting Page";
    public static readonly string MatchSetupPage = "Match Setup Page";
    public static readonly string MainPage = "Main Page";
    public static readonly string PausePage = "Pause Page";
    public static readonly string ScorePage = "Score Page";
    public static readonly string KilledPage = "Killed Page";
    public static readonly string MatchOverPage = "Match Over Page";
    public static readonly string GameOverPage = "Game Over Page";

    /// <summary>The scene's manager; null in a scene whose page manager is another kind.</summary>
    public static InGamePageManager? Current => GetInstance() as InGamePageManager;

    public static string NameOf(Pages page) => page switch
    {
        Pages.WaitingPage => Waiting,
        Pages.MatchSetupPage => MatchSetupPage,
        Pages.PausePage => PausePage,
        Pages.ScorePage => ScorePage,
        Pages.KilledPage => KilledPage,
        Pages.MatchOverPage => MatchOverPage,
        Pages.GameOverPage => GameOverPage,
        _ => MainPage,
    };

    /// <summary>
    /// The main page once play has begun, the waiting page before. The game against bots never waits for players: its
    /// match is never started, and its play page is the main page throughout.
    /// </summary>
    public static Pages PlayPage =>
        SecurePoint.GetInstance() is { isActive: true }
        || MatchManager.GetInstance()?.currentMatchState > MatchStateManager.MatchStateType.SettingUpMatch
            ? Pages.MainPage
            : Pages.WaitingPage;

    /// <summary>Opens <paramref name="pages"/> on the scene's in-match manager, when it has one.</summary>
    public static void Open(Pages pages, int index = 0) => Current?.OpenPage(pages, index, false);

    public void OpenPage(Pages pages, bool force) => OpenPage(pages, 0, force);

    public void OpenPage(Pages pages, int index, bool force) => OpenPage(NameOf(pages), index, force);

    public Page GetPage(Pages page) => GetPage(NameOf(page));

    protected override void Start() => Init();
}
