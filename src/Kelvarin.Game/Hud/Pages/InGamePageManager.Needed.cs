/*
 * Turns a Pages value into the page's name and hands it to the OpenPage that takes names.
 */
namespace Kelvarin.Game.Hud;

public partial class InGamePageManager : PageManager
{
    public enum Pages
    {
        WaitingPage,
        MatchSetupPage,
        MainPage,
        PausePage,
        ScorePage,
        KilledPage,
        MatchOverPage,
        GameOverPage,
    }

    public void OpenPage(Pages pages, bool force) => OpenPage(pages, 0, force);

    /// <summary>
    /// MainPage has no arm of its own: it falls to the default, as does a value outside the enum.
    /// The page names must match the registered ones exactly.
    /// </summary>
    public void OpenPage(Pages pages, int index, bool force) => OpenPage(pages switch
    {
        Pages.WaitingPage => "Waiting Page",
        Pages.MatchSetupPage => "Match Setup Page",
        Pages.PausePage => "Pause Page",
        Pages.ScorePage => "Score Page",
        Pages.KilledPage => "Killed Page",
        Pages.MatchOverPage => "Match Over Page",
        Pages.GameOverPage => "Game Over Page",
        _ => "Main Page",
    }, index, force);
}
