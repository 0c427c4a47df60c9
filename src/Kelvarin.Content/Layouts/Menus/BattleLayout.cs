/*
 * Builds the battle page as a widget tree and hands the parts to a BattlePage component, which Add
 * returns. Three panels share the space under the title row: the mode cards, the open rooms and
 * the friends' rooms. The chosen tab's index goes to page.OpenPanels, so the tab names and
 * allPanels must keep the same order. AddModeCard fills the first panel from Modes, AddRoomList
 * makes the other two, and both lists take their rows from RoomRow. Handlers that call the page
 * are attached after it is created.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The battle page: a card for each mode, the room lists, and the region.</summary>
public static class BattleLayout
{
    /// <summary>In the order of the game modes.</summary>
    private static readonly (string Title, string Detail, Sprite Icon, Color Color)[] Modes =
    [
        ("Free for all", "Everyone is a target. The best score wins.", Icons.Skull, Theme.Accent),
        ("Team deathmatch", "Red against blue. Every kill counts for your team.", Icons.Crosshair, Theme.Red),
        ("Capture point", "Take the points and hold them to score.", Icons.Flag, Theme.Blue),
    ];

    /// <summary>
    /// Join and Full take the same place at the right end, so a row showing both would draw one
    /// over the other. RoomNameText and FriendName likewise share column 0.
    /// </summary>
    private static readonly Template RoomRow = new("Room", root =>
    {
        var row = root.AddWidget().Tall(72f);
        row.Add(new Image { Color = Theme.Raised.WithAlpha(0.6f), CornerRadius = Theme.Corner });
        // Starts without a click action, because the handler is a method of info and info in turn
        // needs this button. OnClick joins the two once both exist.
        var join = row.Button("Join", null, ButtonStyle.Accent).Named("JoinButton").At(Anchor.Right, -12f, 0f, 160f, 52f);
        var info = root.Add(new MatchRoomInfo
        {
            RoomNameText = InColumn(row.Text("").Named("RoomNameText").Literal().Bold(), 0),
            FriendName = InColumn(row.Text("", color: Theme.Good).Named("FriendName").Literal().Bold(), 0),
            MapNameText = InColumn(row.Text("").Named("MapNameText").Literal(), 1),
            GameModeText = InColumn(row.Text("").Named("GameModeText"), 2),
            PlayersText = InColumn(row.Text("").Named("PlayersText"), 3),
            JoinButton = join.SceneObject,
            FullText = row.Caption("Full", TextAlign.Center).Named("FullText").At(Anchor.Right, -12f, 0f, 160f, 52f).SceneObject,
        });
        join.OnClick(info.JoinRoom);
    });

    public static BattlePage Add(MenuParts menu) => menu.Pages.Page(MainMenuPageManager.BattlePage, content =>
    {
        content.Veil(opacity: 0.6f);
        var body = content.PageBody(hasFooter: false);
        var top = body.TitleRow("Battle");
        top.Node("Gap").Wide(24f);
        var tabs = top.Tabs("Tabs", row => row.Wide(760f), null, "Quick match", "All rooms", "Friends");
        top.Spacer();
        top.Caption("Region", TextAlign.Right).Wide(120f);
        var region = top.Dropdown("Region list").Wide(200f);
        AddPing(top.Node("Connection").Wide(150f));

        // Starts under the title row and stops 24 above the bottom row, which is ControlHeight
        // tall.
        var panels = body.Node("Panels").Fill(0f, MenuKit.TitleRowHeight, 0f, Theme.ControlHeight + 24f);
        var modes = panels.Row("Modes", 24f).Add(new ChoiceSelector { selectorType = ChoiceSelector.SelectorType.None });
        foreach (var index in Enumerable.Range(0, Modes.Length))
            AddModeCard(modes, index);

        List<RoomListAdapter> lists =
        [
            AddRoomList(panels, "Room", "No rooms are open in this region.\nStart one with a quick match.", friendTab: false),
            AddRoomList(panels, "Friend", "None of your friends is in a match.", friendTab: true),
        ];
        // In allPanels the modes are 0, the open rooms 1 and the friends' rooms 2, matching the
        // tabs. AsPanel adds the BasePanel to each part's own object while this initializer runs,
        // so the modes row and both lists must be built before it.
        var page = new BattlePage
        {
            pageParent = content.SceneObject,
            animatedUI = [body.Motion(y: -24f)],
            panelSelector = tabs,
            modeSelector = modes,
            allPanels = [.. new Component[] { modes, lists[0], lists[1] }.Select(AsPanel)],
            RoomList = lists,
            regions = ["us", "usw", "cae", "sa", "eu", "asia", "jp", "kr", "au"],
            dropdown = region,
        };
        tabs.onChoiceChange.Add(index => page.OpenPanels(index));
        // The event's value is dropped here, so OnDropdownChange gets no argument; the page holds
        // the dropdown itself.
        region.Changed.Add(_ => page.OnDropdownChange());

        var bottom = body.Row("More ways to play").Along(Anchor.Bottom, Theme.ControlHeight);
        bottom.Spacer();
        BotGameButton.Add(bottom);
        bottom.Button("Custom game", page.OpenCustomGame, icon: Icons.Gear).Wide(280f);
        return page;
    });

    /// <summary>The round trip to the room service: a bar that empties as it grows, and the milliseconds.</summary>
    private static void AddPing(Widget holder)
    {
        // With the holder 150 wide, the bar takes 20 to 68, the number 72 to 110 and the unit 114
        // to 150. The number is the part that stretches if the holder is widened.
        var shown = holder.Node("Ping").Fill();
        var bar = shown.Bar("Ping bar", Theme.Good, track => track.At(Anchor.Left, 20f, 0f, 48f, 8f));
        var text = shown.Text("", 22f, Theme.Muted, TextAlign.Right).Named("Ping text").Fill(72f, 0f, 40f, 0f);
        shown.Text("ms", 18f, Theme.Muted).Named("Unit").At(Anchor.Right, 0f, 0f, 36f, 32f);
        // The component sits on the holder and not on the node it gets as RootUI, so switching
        // that node off does not switch off the component too.
        holder.Add(new RealtimeStatistics
        {
            RootUI = shown.SceneObject,
            PingText = text,
            PingImage = bar,
            goodColor = Theme.Good,
            fairColor = Theme.Accent,
            poorColor = Theme.Red,
        });
    }

    /// <summary>
    /// The part must have a Widget on its own object, since the panel's motion is made from it.
    /// </summary>
    private static BasePanel AsPanel(Component part) =>
        part.SceneObject.Add(new BasePanel { panelAnimators = [part.Require<Widget>().Motion(y: -16f)] });

    /// <summary>
    /// The index picks the entry in Modes, is cast to GameMode for the poster and is what a click
    /// selects, so a new mode must stand at its enum value. The click captures the parameter, which
    /// gives each card its own index.
    /// </summary>
    private static void AddModeCard(ChoiceSelector modes, int index)
    {
        var (title, detail, icon, color) = Modes[index];
        var card = modes.Require<Widget>().Tile(title, () => modes.Select(index), silent: true).Flexible();
        // The art stops 232 above the bottom of the card. The edge strip covers 230 to 234, so it
        // hides the seam between the picture and the text.
        var art = card.Box("Art", color.WithAlpha(0.4f)).Fill(2f, 2f, 2f, 232f);
        (art.FadeTo, art.Widget.ClipsChildren) = (Color.White.WithAlpha(0.1f), true);
        // The slashes get thinner and further apart to the right: widths 120, 80 and 40 at 120,
        // 290 and 460 from the left.
        for (var i = 0; i < 3; i++)
            art.Box("Slash", color.WithAlpha(0.07f)).Along(Anchor.Left, 120f - 40f * i, gap: 120f + 170f * i).Slant = 0.35f;

        art.Icon(ModePosters.Of((KelvarinGameManager.GameMode)index), name: "Poster").Fit = SpriteFit.Cover;
        card.Box("Edge", color).Along(Anchor.Bottom, 4f, gap: 230f, endInset: 2f);
        card.Icon(icon, color).At(Anchor.BottomLeft, 32f, 160f, 44f, 44f);
        card.Title(title, 36f).At(Anchor.BottomLeft, 92f, 158f, 472f, 48f);
        card.Paragraph(detail, color: Theme.Muted).Along(Anchor.Bottom, 68f, gap: 76f, endInset: 32f);
        card.Title("Find a match", 20f, color, TextAlign.Right).At(Anchor.BottomRight, -64f, 24f, 300f, 32f);
        card.Icon(Icons.ChevronRight, color).At(Anchor.BottomRight, -28f, 26f, 28f, 28f);
    }

    private static RoomListAdapter AddRoomList(Widget panels, string firstHead, string emptyText, bool friendTab)
    {
        var panel = panels.Panel($"{firstHead} list");
        // The headings cover 20 to 72 from the top and the scroll area begins at 88, which leaves
        // 16 between them.
        var heads = panel.Node("Heads").Along(Anchor.Top, 52f, gap: 20f, endInset: 32f);
        foreach (var (column, head) in new[] { firstHead, "Map", "Mode", "Players" }.Index())
            InColumn(heads.Caption(head), column);

        var list = panel.Add(new RoomListAdapter
        {
            rowTemplate = RoomRow,
            content = panel.Scroll("Rooms").Fill(32f, 88f, 16f, 24f).Content.Transform,
            friendTab = friendTab,
            NoRoomText = panel.Paragraph("", 26f, Theme.Muted, TextAlign.Center).Named("No rooms"),
            noRoomTextInfo = emptyText,
        });
        heads.Button("Refresh", list.InvokeUpdateList, icon: Icons.Refresh).At(Anchor.Right, 0f, 0f, 200f, 52f);
        return list;
    }

    /// <summary>
    /// The column must be 0 to 3, because its right edge is read from the next entry; 4 would run
    /// past the end and throw. Column 1, for example, spans 0.32 to 0.54 of the parent's width. The
    /// last column ends at 0.87, which leaves the right end free for the buttons. Headings and rows
    /// both come through here, so a changed edge moves them together.
    /// </summary>
    private static Label InColumn(Label label, int column)
    {
        ReadOnlySpan<float> edges = [0f, 0.32f, 0.54f, 0.76f, 0.87f];
        return label.Anchored(new(edges[column], 0f), new(edges[column + 1], 1f), Anchor.Center, new(12f, 0f), new(-24f, 0f));
    }
}
