namespace Kelvarin.Game.Hud;

public sealed class InGamePageManager : Singleton<InGamePageManager>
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

    public void OpenPage(Pages page, bool force) => OpenPage(page, 0, force);

    public void OpenPage(Pages page, int index, bool force) => PageManager.GetInstance()?.OpenPage(PageName(page), index, force);

    private static string PageName(Pages page) => page switch
    {
        Pages.WaitingPage => "Waiting Page",
        Pages.MatchSetupPage => "Match Setup Page",
        Pages.MainPage => "Main Page",
        Pages.PausePage => "Pause Page",
        Pages.ScorePage => "Score Page",
        Pages.KilledPage => "Killed Page",
        Pages.MatchOverPage => "Match Over Page",
        _ => "Game Over Page",
    };
}
