namespace Kelvarin.Game.Tutorial;

/// <summary>The tutorial's pages, opened by their place in <see cref="Pages"/>.</summary>
public sealed class TutorialPageManager : PageManager
{
    public const string LanguagePage = "Language Page";
    public const string GraphicPage = "Graphic Page";
    public const string GameplayPage = "Gameplay Page";
    public const string DonePage = "Done Page";

    public enum Pages
    {
        LanguagePage,
        GraphicPage,
        GameplayPage,
        DonePage,
    }

    /// <summary>The object name of a page; empty for a value outside the table.</summary>
    public static string NameOf(Pages pages) => pages switch
    {
        Pages.LanguagePage => LanguagePage,
        Pages.GraphicPage => GraphicPage,
        Pages.GameplayPage => GameplayPage,
        Pages.DonePage => DonePage,
        _ => "",
    };

    public void OpenPage(Pages pages) => OpenPage(pages, 0);

    public void OpenPage(Pages pages, int index) => OpenPage(NameOf(pages), index, false);
}

/// <summary>Shown while the lessons run.</summary>
public sealed class GameplayPage : Page;

/// <summary>The graphics choice: each profile button sets its profile and moves the tutorial on.</summary>
public sealed class GraphicPage : Page
{
    public void SetGrahicProfile(int profile)
    {
        UserManager.GetInstance()?.SetGraphicProfile(profile);
        NewUserSceneControl.GetInstance()?.NextState();
    }
}

/// <summary>The language choice. Only its confirm control does anything: it moves the tutorial on.</summary>
public sealed class LanguagePage : Page
{
    public SceneObject? dropdown;

    public void SetLanguage() => NewUserSceneControl.GetInstance()?.NextState();
}
