namespace Kelvarin.Game.Hud;

public partial class InGamePageManager : PageManager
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

    public static InGamePageManager? Current => GetInstance() as InGamePageManager;

    public void OpenPage(Pages page, bool force) => OpenPage(page, 0, force);

    public void OpenPage(Pages page, int index, bool force) => OpenPage(NameOf(page), index, force);

    private static string NameOf(Pages page) => page switch
    {
        Pages.WaitingPage => "Waiting Page",
        Pages.MatchSetupPage => "Match Setup Page",
        Pages.PausePage => "Pause Page",
        Pages.ScorePage => "Score Page",
        Pages.KilledPage => "Killed Page",
        Pages.MatchOverPage => "Match Over Page",
        Pages.GameOverPage => "Game Over Page",
        _ => "Main Page",
    };
}
