/*
 * Builds the bar in its constructor and keeps the widgets whose content changes as properties.
 * HomeLayout passes the labels and the experience bar to MainPage, so the header must be built
 * before the home page.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The bar above every page of the main menu: the player on the left and the balances on the right.</summary>
public sealed class MenuHeader
{
    public MenuHeader(Widget bar)
    {
        // BlocksHits keeps clicks on the bar from reaching what lies under it.
        bar.Along(Anchor.Top, MenuKit.HeaderHeight).Add(new Image { Color = Theme.Ink.WithAlpha(0.9f), BlocksHits = true });
        // Starts without a sprite and is added before the player's widgets, so that it lies behind
        // them.
        Wallpaper = bar.Icon(null, name: "Wallpaper").Along(Anchor.Left, 800f).With(it => it.Fit = SpriteFit.Stretch);
        bar.Box("Edge", Theme.Line).Along(Anchor.Bottom, 2f);

        var player = bar.Node("Player").At(Anchor.Left, Theme.Margin, 0f, 420f, 72f);
        Level = player.LevelBadge(badge => badge.At(Anchor.Left, 0f, 0f, 68f, 68f), 28f);
        Name = player.Text("", 28f).Named("Username").Bold().Literal().At(Anchor.TopLeft, 84f, -4f, 336f, 40f);
        Experience = player.Bar("Experience", Theme.Accent,
            track => track.At(Anchor.BottomLeft, 84f, 12f, 240f, 8f).Color = Theme.Muted.WithAlpha(0.35f));
        bar.AddLogo().Sized(260f, 52f);

        // Three pills of 176 with two gaps of 12 take 552 of the 700, packed towards the right.
        var right = bar.Row("Balances", 12f, along: Align.End).At(Anchor.Right, -Theme.Margin, 0f, 700f, 56f);
        Cash = Balance(right, "Cash", Icons.Cash, Theme.Cash);
        Gold = Balance(right, "Gold", Icons.Gold, Theme.Gold);
        Pieces = Balance(right, "Pieces", Icons.Piece, Theme.Pieces);
    }

    public Image Wallpaper { get; }

    public Label Level { get; }

    public Label Name { get; }

    public Image Experience { get; }

    public Label Cash { get; }

    public Label Gold { get; }

    public Label Pieces { get; }

    /// <summary>
    /// Returns the amount label, not the pill, and it reads "0" until a balance is set.
    /// </summary>
    private static Label Balance(StackLayout row, string name, Sprite icon, Color color)
    {
        var pill = row.Box(name, Theme.Raised.WithAlpha(0.7f), Theme.Corner).Wide(176f);
        pill.Icon(icon, color).At(Anchor.Left, 14f, 0f, 32f, 32f);
        return pill.Text("0", 26f, align: TextAlign.Right).Named("Amount").Bold().Fill(52f, 0f, 16f, 0f);
    }
}
