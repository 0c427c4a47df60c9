using Pages = Kelvarin.Game.Menus.MainMenuPageManager.Pages;
using Sound = Kelvarin.Game.Foundation.UISoundFx.TabButtonSoundType;

namespace Kelvarin.Content.Layouts;

/// <summary>The tabs along the bottom of the main menu.</summary>
public sealed class MenuFooter
{
    /// <summary>The loot page counts on the store being the sixth.</summary>
    private static readonly (string Title, Sprite Icon, Pages Page, Sound Sound)[] Tabs =
    [
        ("Home", Icons.Home, Pages.MainMenuPage, Sound.Default),
        ("Agents", Icons.Agent, Pages.CharacterPage, Sound.Character),
        ("Weapons", Icons.Pistol, Pages.PrimaryWeaponPage, Sound.Weapon),
        ("Social", Icons.Users, Pages.SocialPage, Sound.Default),
        ("Pass", Icons.Star, Pages.BattlePassPage, Sound.Default),
        ("Store", Icons.Store, Pages.IAP_Page, Sound.Default),
        ("Settings", Icons.Gear, Pages.SettingsPage, Sound.Default),
    ];

    public MenuFooter(Widget bar)
    {
        var slide = bar.Along(Anchor.Bottom, MenuKit.FooterHeight).Node("Slide").Motion(y: -MenuKit.FooterHeight);
        Panel = bar.Add(new MainMenuHeader { panelAnimators = [slide] });

        var strip = slide.Node("Strip");
        Strip = strip.SceneObject;
        strip.Veil("Face", opacity: 1f);
        strip.Box("Edge", Theme.Line).Along(Anchor.Top, 2f);

        // The loot page looks for the selector on the strip's third child.
        Selector = strip.Row("Tabs", 4f, along: Align.Center).Add(new ChoiceSelector { playSound = false });
    }

    public MainMenuHeader Panel { get; }

    /// <summary>What pages hide and show as their footer object.</summary>
    public SceneObject Strip { get; }

    private ChoiceSelector Selector { get; }

    /// <summary>Adds the tabs, once the pages are there. A tab without its page stays hidden.</summary>
    public void AddTabs(Transform pageHolder)
    {
        List<string> pageNames = [.. Tabs.Select(tab => MainMenuPageManager.NameOf(tab.Page))];
        foreach (var (index, (title, icon, page, sound)) in Tabs.Index())
            Selector.AddTab(title, icon).Wide(232f).Opens(page, sound: sound)
                .SceneObject.SetActive(pageHolder.Find(pageNames[index]));

        Strip.Add(new FooterTabs { selector = Selector, pageNames = pageNames });
    }
}
