/*
 * Builds a "coming soon" page with a row of locked reward tiles. A click on a tile finds the home
 * page under menu.Pages and calls the method paired with that reward in Rewards.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The page that announces the battle pass.</summary>
public static class BattlePassLayout
{
    /// <summary>
    /// Explain takes the MainPage as an argument because this static table has no page to bind to.
    /// </summary>
    private static readonly (Sprite Icon, Color Color, Action<MainPage> Explain)[] Rewards =
    [
        (Icons.Cash, Theme.Cash, home => home.OpenIAP()),
        (Icons.Crate, Theme.Blue, home => home.OpenBattlePass()),
        (Icons.Gold, Theme.Gold, home => home.OpenStore()),
        (Icons.Rank, Theme.Pieces, home => home.OpenRank()),
        (Icons.Agent, Theme.Accent, home => home.OpenFeature()),
    ];

    public static BattlePassPage Add(MenuParts menu) => menu.Pages.Page(MainMenuPageManager.BattlePassPage, content =>
    {
        content.Veil(opacity: 0.55f);
        var body = content.PageBody();
        var page = new BattlePassPage { pageParent = content.SceneObject, animatedUI = [body.Motion(y: -24f)] };
        body.TitleRow("Battle pass", page.ClosePanel);

        var card = body.Panel("Card").Sized(1120f, 0f).Stack(Axis.Vertical, 32f, 56f, across: Align.Center, fits: true);
        // Five tiles of 168 with four gaps of 24 need 936 of the 1000, so a sixth would not fit.
        var track = card.Row("Rewards", 24f, along: Align.Center).Sized(1000f, 168f);
        foreach (var (icon, color, explain) in Rewards)
        {
            // MainPage is looked up on the click, so the home page may be added after this one.
            var tier = track.Tile(icon.Name, () => explain(menu.Pages.GetInChildren<MainPage>()!)).Wide(168f);
            tier.Icon(Icons.Glow, color.WithAlpha(0.35f));
            tier.Icon(icon, color).Fill(44f);
            tier.Icon(Icons.Lock, Theme.Muted).At(Anchor.TopRight, -10f, -10f, 24f, 24f);
        }

        card.Title("Coming soon", align: TextAlign.Center).Sized(1000f, 56f);
        card.BoxText("Get rewards for playing in the release version!").Color = Theme.Muted;
        return page;
    });
}
