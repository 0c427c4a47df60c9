using Pages = Kelvarin.Game.Menus.MainMenuPageManager.Pages;

namespace Kelvarin.Content.Layouts;

/// <summary>What the pages of the main menu have in common.</summary>
public static class MenuKit
{
    public const float HeaderHeight = 96f;
    public const float FooterHeight = 88f;

    /// <summary>From the top of a page's body to the bottom of its title row, gap included.</summary>
    public const float TitleRowHeight = 88f;

    extension(UiComponent parent)
    {
        /// <summary>The room of a page that is clear of the header, the margins and, if it is open there, the footer.</summary>
        public Widget PageBody(bool hasFooter = true) =>
            parent.Node("Body").Fill(
                Theme.Margin, HeaderHeight + 32f, Theme.Margin, hasFooter ? FooterHeight + 32f : Theme.Margin);

        /// <summary>A row along the top of a page's body: a back button, which Esc presses too, and the title.</summary>
        public StackLayout TitleRow(string title, Action? back = null)
        {
            var row = parent.Row("Title row", 24f).Along(Anchor.Top, Theme.ControlHeight);
            var button = row.IconButton("Back", Icons.Back, back, silent: back is null).Wide(Theme.ControlHeight)
                .OnKey(Key.Escape);
            if (back is null)
                button.Opens(Pages.MainMenuPage, sound: UISoundFx.TabButtonSoundType.Leave);

            row.Title(title).Wide(0f).Fitted();
            return row;
        }

        /// <summary>A hexagon with a level in it. Returns the number.</summary>
        public Label LevelBadge(Action<Image> place, float size) =>
            parent.Icon(Icons.Hexagon, Theme.Accent, "Badge").With(place).Title("1", size, Theme.Ink, TextAlign.Center)
                .Named("Level").Fill(8f);

        /// <summary>A button for each of the makers' pages that has an address.</summary>
        public void AddLinks(params (string Name, string Address, Action Open)[] links)
        {
            foreach (var (name, _, open) in links.Where(link => link.Address != ""))
                parent.Button(name, open, ButtonStyle.Ghost).Wide(168f);
        }
    }

    /// <summary>Makes a silent button open a page, with that page's sound.</summary>
    public static Button Opens(this Button button, Pages page, int index = 0, UISoundFx.TabButtonSoundType sound = default) =>
        button.OnClick(button.Add(new MainMenuPageChanger { page = page, index = index, soundType = sound }).Change);
}
