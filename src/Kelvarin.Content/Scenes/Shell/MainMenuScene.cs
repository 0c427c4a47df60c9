using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Scenes;

/// <summary>The main menu: its pages between a header and a footer, in front of the showroom.</summary>
public static class MainMenuScene
{
    public static SceneDefinition Definition { get; } = new((int)MapManager.GameScenes.MainMenu, "menu", Build);

    private static void Build()
    {
        PersistentObject.Ensure();
        var canvas = new SceneObject("Main Menu").AddCanvas();

        // Behind all else, so that a drag on any free part of any page turns the model.
        canvas.Veil("Turntable", opacity: 0f).Add(new Turntable());
        var pages = canvas.Node("Pages");
        var (header, footer) = (new MenuHeader(canvas.Node("Header")), new MenuFooter(canvas.Node("Footer")));
        var menu = new MenuParts(pages, canvas.Node("Overlay"), header, footer, Showroom.Build());

        SettingsLayout.Add(menu);
        BattleLayout.Add(menu);
        BattlePassLayout.Add(menu);
        AgentLayout.Add(menu);
        WeaponLayout.Add(menu);
        RevealLayout.Add(menu);
        SocialLayout.Add(menu);
        StoreLayout.Add(menu);
        LootLayout.Add(menu);

        // These two come last: they link only to the pages that exist.
        HomeLayout.Add(menu);
        footer.AddTabs(pages.Transform);

        canvas.AddOverlays(
            canvas.Add(new MainMenuPageManager { pageHolder = pages.Transform, menuFooter = footer.Panel }), "Finding a match");
        canvas.AddCheckoutDialog();
        canvas.AddAdvertScreen();
    }
}
