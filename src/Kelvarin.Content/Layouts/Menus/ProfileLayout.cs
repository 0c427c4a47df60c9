/*
 * Builds a player's record card and a ranking list into nodes that the caller supplies. Each
 * builder creates its widgets, then puts a component with references to them on the same node and
 * returns it for a page to keep. The ranking's headings and its row template go through one column
 * function, which keeps the figures under their headings.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>A player's profile card and the ranking list, for the home page and the social page.</summary>
public static class ProfileLayout
{
    /// <summary>
    /// Fields are matched to cells by position: 0 place, 1 level, 2 player, 3 XP. A new order in
    /// Columns has to be carried over here and to the headings. The cells are Literal, so markup in
    /// a name shows as typed.
    /// </summary>
    private static readonly Template RankingRow = new("Ranking row", root =>
    {
        var row = root.AddWidget().Tall(56f);
        row.Add(new Image { Color = Theme.Raised.WithAlpha(0.6f), CornerRadius = Theme.Corner });
        var cells = Columns(row, text => row.Text(text).Literal(), "", "", "", "");
        root.Add(new StatisticComponentWidget
        {
            playerColor = Theme.Accent,
            defaultColor = Theme.Text,
            positionText = cells[0],
            levelText = cells[1],
            UsernameText = cells[2],
            xpText = cells[3],
        });
    });

    /// <summary>Fills a node of at least 600 by 680 units.</summary>
    public static UserDisplay AddCard(Widget node)
    {
        var card = node.Panel("Card").Stack(Axis.Vertical, 24f, 32f);
        // In these 128 units the badge takes 120 at the left and the texts start at 144. Counted
        // from the top, the name runs from 4 to 60, the account from 60 to 92 and the experience
        // bar from 104 to 114.
        var top = card.Node("Player").Tall(128f);
        var counters = card.Grid("Counters", columns: 2, cellHeight: 128f).Tall(272f);
        card.Spacer();
        var ratios = card.Column("Ratios", 24f).Tall(168f);
        var (killRatio, killBar) = Ratio(ratios, "Kills per death", Theme.Red);
        var (winRatio, winBar) = Ratio(ratios, "Wins per loss", Theme.Good);
        return node.Add(new UserDisplay
        {
            userLevel_Text = top.LevelBadge(badge => badge.At(Anchor.Left, 0f, 0f, 120f, 120f), 48f),
            username_Text = top.Text("", 40f).Named("Name").Bold().Literal().Fill(144f, 4f, 0f, 68f),
            accountID_Text = top.Text("", 20f, Theme.Muted).Named("Account").Literal().Fill(144f, 60f, 0f, 36f),
            xp_slider = top.Bar("Experience", Theme.Accent, track => track.Fill(144f, 104f, 0f, 14f)),
            kills_Text = Counter(counters, "Kills", Icons.Crosshair),
            deaths_Text = Counter(counters, "Deaths", Icons.Skull),
            matches_Text = Counter(counters, "Matches", Icons.Flag),
            wins_Text = Counter(counters, "Wins", Icons.Trophy),
            KD_Text = killRatio,
            kd_slider = killBar,
            WL_Text = winRatio,
            win_slider = winBar,
            allMotions = [top.Motion(y: -16f), counters.Motion(y: -16f, delay: 0.05f), ratios.Motion(y: -16f, delay: 0.1f)],
        });
    }

    /// <summary>Fills a node of at least 600 units' width.</summary>
    public static StaticsticListComponent AddRanking(Widget node)
    {
        var card = node.Panel("Card").Node("Inside").Fill(32f);
        card.Title("Ranking", Theme.HeadingSize).Along(Anchor.Top, 40f);
        var heads = card.Node("Heads").Along(Anchor.Top, 40f, gap: 48f);

        // The rows leave room for the scroll bar.
        (heads.SizeDelta, heads.AnchoredPosition) = (new Vector2(-16f, 40f), new Vector2(-8f, -48f));
        Columns(heads, text => heads.Caption(text), "Place", "Level", "Player", "XP");
        var list = card.Scroll("Rows").Fill(0f, 96f, 0f, 0f);
        node.Motion(x: 32f);
        return node.Add(new StaticsticListComponent { widgetPrefab = RankingRow, content = list.Content.Transform });
    }

    /// <summary>
    /// The insets keep the cells apart: place takes 16 to 112, level 120 to 208, and the player
    /// starts at 216 and ends 152 from the right, where XP reaches 144 in. Fewer than four texts
    /// would fail on the index.
    /// </summary>
    private static Label[] Columns(Widget row, Func<string, Label> cell, params string[] texts) =>
    [
        cell(texts[0]).Along(Anchor.Left, 96f, gap: 16f),
        cell(texts[1]).Along(Anchor.Left, 88f, gap: 120f),
        cell(texts[2]).Fill(216f, 0f, 152f, 0f),
        cell(texts[3]).Along(Anchor.Right, 128f, gap: 16f).With(it => it.Align = TextAlign.Right),
    ];

    private static Label Counter(GridLayout grid, string name, Sprite icon)
    {
        var cell = grid.Box(name, Theme.Raised.WithAlpha(0.6f), Theme.Corner);
        cell.Icon(icon, Theme.Muted.WithAlpha(0.5f)).At(Anchor.Right, -24f, 0f, 56f, 56f);
        cell.Caption(name).Fill(24f, 16f, 88f, 80f);
        return cell.Title("0", 48f).Named("Count").Fill(24f, 48f, 88f, 12f);
    }

    /// <summary>
    /// Of the row's 72 units the figure takes the top 48 and the bar 56 to 68, so 8 lie between
    /// them.
    /// </summary>
    private static (Label Figure, Image Bar) Ratio(StackLayout column, string name, Color color)
    {
        var row = column.Node(name).Tall(72f);
        row.Caption(name).Fill(0f, 0f, 160f, 24f);
        var figure = row.Title("0", 32f, align: TextAlign.Right).Named("Ratio").At(Anchor.TopRight, 0f, 0f, 160f, 48f);
        return (figure, row.Bar("Share", color, track => track.Along(Anchor.Bottom, 12f, gap: 4f)));
    }
}
