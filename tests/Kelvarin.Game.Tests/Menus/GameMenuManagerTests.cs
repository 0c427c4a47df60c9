/*
 * Presses two buttons of a GameMenuManager and steps the test world's clock to see what follows
 * and when. The constructor sets the link addresses, collects opened addresses in a list and
 * switches the fade object off, so that each test starts from the same state; Dispose closes the
 * world.
 */
namespace Kelvarin.Game.Tests.Menus;

public sealed class GameMenuManagerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> opened = [];
    private readonly GameMenuManager manager;
    private readonly SceneObject fade = new("Fade");

    public GameMenuManagerTests()
    {
        WebLinks.Current.facebookApp = "app://page";
        WebLinks.Current.facebook = "https://example.org/page";
        Application.AddressOpened.Add(opened.Add);
        fade.SetActive(false);
        manager = new SceneObject("Menu").Add(new GameMenuManager { SingleplayerLevel = "bots", fadeGO = fade });
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_link_opens_the_app_first_and_the_web_page_a_second_later_unless_the_game_was_left()
    {
        manager.OpenFacebookPage();
        Assert.Equal(["app://page"], opened);
        world.Run(1.1f);
        Assert.Equal(["app://page", "https://example.org/page"], opened);

        opened.Clear();
        manager.OpenFacebookPage();
        // A pause within the second counts as having left the game and cancels the pending web
        // page.
        Application.Paused.Raise(true);
        world.Run(1.1f);
        Assert.Equal(["app://page"], opened);

        manager.OpenFacebookPage();
        world.Run(1.1f);
        // The first entry remains from the paused press; the other two show that an earlier pause
        // does not hold back a later press.
        Assert.Equal(["app://page", "app://page", "https://example.org/page"], opened);
    }

    [Fact]
    public void The_level_button_fades_and_loads_its_scene_straight_after_a_second()
    {
        var loads = 0;
        SceneDirector.Register(new SceneDefinition(130, "bots", () => loads++));
        manager.LoadSInglePlayerMap();
        Assert.True(fade.IsActiveSelf);
        world.Run(0.9f);
        Assert.Equal(0, loads);
        world.Run(0.3f);
        Assert.Equal(1, loads);
    }
}
