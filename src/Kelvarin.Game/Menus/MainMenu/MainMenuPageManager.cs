/*
 * Maps the Pages enum to the page names that the base manager works with. Callers reach it through
 * Current, and the enum overloads of OpenPage and GetPage translate with NameOf before calling the
 * versions that take a name. Start also sets up the menu's music and footer, and opens the first
 * page when autoInit is set.
 */
namespace Kelvarin.Game.Menus;

/// <summary>The main menu's page manager, with its table of pages.</summary>
public sealed class MainMenuPageManager : PageManager
{
    public const string MainMenuPage = "Main Page";
    public const string SettingsPage = "Settings Page";
    public const string CharacterPage = "Character Selection Page";
    public const string PrimaryWeaponPage = "Weapon Selection Page";
    /// <summary>
    /// Both weapon entries share one page name, so they lead to the same page, and only
    /// currentPageType tells which was asked for.
    /// </summary>
    public const string SecondaryWeaponPage = PrimaryWeaponPage;
    public const string BattlePage = "Battle Page";
    public const string Social_Page = "Social Page";
    public const string BattlePassPage = "BattlePass Page";
    public const string IAP_Page = "IAP Page";
    public const string Loot_Page = "Loot Page";
    public const string Character_Unlock_Page = "Character Unlock Page";

    public required MainMenuHeader menuFooter;

    public enum Pages
    {
        MainMenuPage,
        SettingsPage,
        CharacterPage,
        PrimaryWeaponPage,
        SecondaryWeaponPage,
        BattlePage,
        SocialPage,
        BattlePassPage,
        IAP_Page,
        Loot_Page,
        CharacterUnlock_Page,
    }

    /// <summary>The scene's page manager, when it is the main menu's.</summary>
    public static MainMenuPageManager? Current => GetInstance() as MainMenuPageManager;

    /// <summary>The page last asked for here, even when that changed nothing.</summary>
    public Pages currentPageType { get; private set; }

    /// <summary>
    /// A Pages value without its own arm falls through to the main page, so a new member needs an
    /// arm here or it silently opens that one.
    /// </summary>
    public static string NameOf(Pages pages) => pages switch
    {
        Pages.SettingsPage => SettingsPage,
        Pages.CharacterPage => CharacterPage,
        Pages.PrimaryWeaponPage => PrimaryWeaponPage,
        Pages.SecondaryWeaponPage => SecondaryWeaponPage,
        Pages.BattlePage => BattlePage,
        Pages.SocialPage => Social_Page,
        Pages.BattlePassPage => BattlePassPage,
        Pages.IAP_Page => IAP_Page,
        Pages.Loot_Page => Loot_Page,
        Pages.CharacterUnlock_Page => Character_Unlock_Page,
        _ => MainMenuPage,
    };

    public void OpenPage(Pages pages, int index, bool force)
    {
        // Set before the page is opened, so code that runs during the opening already reads the
        // new value.
        currentPageType = pages;
        OpenPage(NameOf(pages), index, force);
    }

    public void OpenPage(Pages pages, bool force = false) => OpenPage(pages, 0, force);

    public Page GetPage(Pages pages) => GetPage(NameOf(pages));

    public void OpenFooterPanel(bool open)
    {
        if (open)
            menuFooter.Open();
        else
            menuFooter.Close();
    }

    protected override void Start()
    {
        AssetLoader.FreeUnused();
        SoundManager.Play_BG_Music(0);
        menuFooter.Open();
        // The footer and music start either way. With autoInit off, calling Init and opening the
        // first page are left to other code.
        if (!autoInit)
            return;

        Init();
        OpenPage(Pages.MainMenuPage);
    }

    protected override void OnDestroyed() => SoundManager.Stop_Music();
}
