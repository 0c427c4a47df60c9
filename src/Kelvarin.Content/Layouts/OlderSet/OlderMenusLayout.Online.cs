/*
 * Builds the two online pages: multiplayer, with quick match and a server browser in the same
 * area, and the lobby, with player slots beside a chat. Each method makes the lists and panels
 * first, passes them to the page component, and only then adds the buttons that call that page's
 * methods. Server rows come from a template that the browser receives as its cell prototype, while
 * lobby slots and chat lines are made once in fixed numbers. Both pages end up in the manager,
 * through which the multiplayer page opens the lobby.
 */
using Kelvarin.Game.OlderSet.Menus;

namespace Kelvarin.Content.Layouts.OlderSet;

public static partial class OlderMenusLayout
{
    /// <summary>
    /// Used for the row's layout height and for the cell's drawnHeight, so that the two can't drift
    /// apart.
    /// </summary>
    private const float RowHeight = 72f;
    /// <summary>
    /// Eight slots of 64 with gaps of 8 need 568 of height in the players card.
    /// </summary>
    private const int LobbySlots = 8;
    /// <summary>
    /// Nine lines of 32 with gaps of 2 take 304, or 328 with the padding of 12 above and below.
    /// </summary>
    private const int ChatLines = 9;

    /// <summary>
    /// A mode's position here is the index its card selects, so reordering the entries changes what
    /// each index means to readers of the selector.
    /// </summary>
    private static readonly (string Title, string Detail, Sprite Icon, Color Color)[] Modes =
    [
        ("Free for all", "Everyone is a target.", Icons.Skull, Theme.Accent),
        ("Team deathmatch", "Red against blue.", Icons.Crosshair, Theme.Red),
        ("Capture point", "Take the points and hold them.", Icons.Flag, Theme.Blue),
    ];

    /// <summary>
    /// One room row for the browser. The left offsets 24, 580, 860 and 1000 are repeated in the
    /// column captions of AddMultiplayer, so move both together.
    /// </summary>
    private static readonly Template ServerRow = new("Server", root =>
    {
        var row = root.AddWidget().Tall(RowHeight);
        row.ClipsChildren = true;
        var face = row.Box("Face", Theme.Raised.WithAlpha(0.6f), Theme.Corner).Fill(0f, 4f, 0f, 4f);
        // Made without an action because of a circle: the cell needs this button's CanvasGroup,
        // and the click needs the cell's method. The click is bound once the cell exists.
        var join = face.Button("Join", null, ButtonStyle.Accent).Named("Join").At(Anchor.Right, -12f, 0f, 140f, 48f);
        var cell = root.Add(new Alpha_ServerItem_Component
        {
            RoomNameText = face.Text("", 24f).Named("RoomNameText").Bold().Literal().At(Anchor.Left, 24f, 0f, 520f, 36f),
            gameModeText = face.Text("", 22f, Theme.Muted).Named("GameModeText").At(Anchor.Left, 580f, 0f, 260f, 36f),
            PlayerCountText = face.Text("", 22f).Named("PlayerCountText").At(Anchor.Left, 860f, 0f, 120f, 36f),
            OpenText = face.Text("", 22f).Named("OpenText").Bold().At(Anchor.Left, 1000f, 0f, 140f, 36f),
            JoinButtonCanvasGroup = join.Add(new CanvasGroup()),
            LayoutElement = row,
            drawnHeight = RowHeight,
        });
        join.OnClick(cell.OnJoinRoomButtonClick);
    });

    private static Alpha_MultiplayerPage AddMultiplayer(Widget pages, AlphaMenuPageManager manager)
    {
        var (node, body, fader) = PageNode(pages, "Multiplayer Page");
        // Sent to index 0 so that it dims the showroom behind the page and not the page's own
        // body.
        node.Veil(opacity: 0.55f).Transform.SiblingIndex = 0;
        var heading = Heading(body, "Multiplayer");
        // The spacer goes in before the buttons that are added further down, which pushes them to
        // the right end of the heading.
        heading.Spacer();
        var panels = body.Node("Panels").Fill(0f, Theme.ControlHeight + 32f, 0f, 0f);

        // Quick match and the browser cover the same area. Both get a PanelAnimator below and stay
        // hidden until the page opens one of them.
        var quick = panels.Node("Quick Match");
        var modes = quick.Row("Modes", 24f).Fill(0f, 0f, 0f, Theme.ControlHeight + 32f);
        var selector = modes.Add(new ChoiceSelector { selectorType = ChoiceSelector.SelectorType.Image });
        foreach (var (index, mode) in Modes.Index())
        {
            // The action keeps this pass's index, which equals the position of the outline added
            // to allChoices just below. Adding a choice out of step would highlight the wrong
            // card.
            var card = modes.Tile(mode.Title, () => selector.Select(index)).Flexible();
            var mark = card.Outline(Theme.Accent, 3f);
            selector.allChoices.Add(mark);
            card.Icon(Icons.Glow, mode.Color.WithAlpha(0.3f)).At(Anchor.Center, 0f, 60f, 320f, 320f);
            card.Icon(mode.Icon, mode.Color).At(Anchor.Center, 0f, 60f, 128f, 128f);
            card.Title(mode.Title, Theme.HeadingSize, align: TextAlign.Center).Along(Anchor.Bottom, 40f, 96f, 24f);
            card.Text(mode.Detail, 22f, Theme.Muted, TextAlign.Center).Along(Anchor.Bottom, 32f, 48f, 24f);
        }

        var browser = panels.Panel("Server Browser");
        var inner = browser.Node("Inner").Fill(24f, 24f, 24f, 24f);
        var header = inner.Node("Columns").Along(Anchor.Top, 40f);
        foreach (var (title, x) in new[] { ("ROOM", 24f), ("MODE", 580f), ("PLAYERS", 860f), ("STATUS", 1000f) })
            header.Caption(title).At(Anchor.Left, x, 0f, 240f, 28f);
        // Leaves 48 at the top for the 40 high captions, and room at the bottom for the action row
        // with a gap of 32.
        var listArea = inner.Node("List Area").Fill(0f, 48f, 0f, Theme.ControlHeight + 32f);
        var list = listArea.Scroll("Rooms", 8f).Fill();
        // Shares the list's area; the browser gets both objects, so it can show this one in place
        // of an empty list.
        var empty = listArea.Node("No Servers");
        empty.Icon(Icons.Globe, Theme.Muted).At(Anchor.Center, 0f, 60f, 96f, 96f);
        empty.Paragraph("No rooms are open yet.\nStart one with a quick match, here or in another window.", 26f, Theme.Muted, TextAlign.Top)
            .At(Anchor.Center, 0f, -60f, 900f, 100f);
        var rooms = browser.Add(new Alpha_ServerBrowser_SubPage
        {
            CellPrototype = ServerRow,
            serverListGo = list.SceneObject,
            noServersGO = empty.SceneObject,
            parentHolder = list.Content.Transform,
        });

        // Created only now because it takes the browser, both faded panels and the selector, and
        // before the buttons because they bind to its methods.
        var page = Page(node, fader, new Alpha_MultiplayerPage
        {
            regions = ["us", "eu", "asia"],
            serverBrowser = rooms,
            QuickMatchPanel = Faded(quick),
            serverBrowersPanel = Faded(browser),
            gameMode = selector,
        });

        heading.Button("Quick match", page.OpenQuickMatchPanel, ButtonStyle.Plain, Icons.Play).Sized(240f, Theme.ControlHeight);
        heading.Button("Server browser", page.ServerBrowserPanel, ButtonStyle.Plain, Icons.List).Sized(280f, Theme.ControlHeight);
        // Goes through the manager on each click, so the lobby page needn't be known here.
        heading.Button("Lobby", () => manager.OpenPage(AlphaMenuPageManager.Pages.Lobby), ButtonStyle.Plain, Icons.Users).Sized(200f, Theme.ControlHeight);

        var quickActions = quick.Row("Actions", 16f, along: Align.End).Along(Anchor.Bottom, Theme.ControlHeight);
        quickActions.Button("Find a match", page.QuickMatch, ButtonStyle.Accent, Icons.Search).Wide(320f);
        // Placed inside the browser's card, so the row fades and hides together with the list it
        // refreshes.
        var browserActions = inner.Row("Actions", 16f, along: Align.End).Along(Anchor.Bottom, Theme.ControlHeight);
        browserActions.Button("Refresh", rooms.GetRoomList, ButtonStyle.Plain, Icons.Refresh).Wide(220f);
        return page;
    }

    private static Alpha_LobbyPage AddLobby(Widget pages, AlphaMenuPageManager manager)
    {
        var (node, body, fader) = PageNode(pages, "Lobby Page");
        node.Veil(opacity: 0.55f).Transform.SiblingIndex = 0;
        Heading(body, "Lobby", "Players wait here until the match starts");
        var area = body.Node("Area").Fill(0f, Theme.ControlHeight + 32f, 0f, Theme.ControlHeight + 32f);

        // Takes the left 720; the chat card starts at 752, which leaves a gap of 32.
        var slots = area.Panel("Players").Along(Anchor.Left, 720f);
        slots.Caption("PLAYERS").Along(Anchor.Top, 28f, 24f, 32f);
        var holder = slots.Column("Slots", 8f).Fill(32f, 72f, 32f, 24f);
        // All slots are made up front under one holder. The page is given only that holder, so a
        // slot has to be its direct child to be found the same way as the rest.
        for (var i = 0; i < LobbySlots; i++)
        {
            var slot = holder.Box("Slot " + i, Theme.Raised.WithAlpha(0.6f), Theme.Corner).Tall(64f);
            slot.Add(new LobbyPlayerItem
            {
                playerIcon = slot.Icon(Icons.User, name: "Icon").At(Anchor.Left, 20f, 0f, 32f, 32f),
                playerName = slot.Text("", 24f).Named("Name").Literal().At(Anchor.Left, 72f, 0f, 400f, 36f),
                playerStatus = slot.Caption("", TextAlign.Right).Named("Status").At(Anchor.Right, -20f, 0f, 180f, 28f),
                playerColor = Theme.Accent,
            });
        }

        var chatCard = area.Panel("Chat").Fill(752f, 0f, 0f, 0f);
        chatCard.Caption("CHAT").Along(Anchor.Top, 28f, 24f, 32f);
        // The chat comes before the page, which needs both the panel and the input field.
        var (chat, field) = AddChat(chatCard.Node("Chat Panel").Fill(32f, 72f, 32f, 24f));
        var page = Page(node, fader, new Alpha_LobbyPage { lobbyHolder = holder.Transform, chatPanel = chat, inputField = field });
        // Send needs the page's method, so it is added to the input row afterwards. The row is
        // found by the names "Chat Panel" and "Input"; renaming either node without changing this
        // path makes the build fail here.
        chatCard.Transform.Find("Chat Panel")!.Find("Input")!.Require<Widget>()
            .Button("Send", page.SendChat, ButtonStyle.Accent).At(Anchor.Right, 0f, 0f, 160f, 56f);

        var actions = body.Row("Actions", 16f, along: Align.End).Along(Anchor.Bottom, Theme.ControlHeight);
        // Set after the page has joined its node, since the action row is built last.
        page.toggle = actions.Toggle("Ready").Wide(220f);
        actions.Button("Leave", page.LeaveLobby, ButtonStyle.Danger, Icons.Exit).Wide(220f);
        return page;
    }

    /// <summary>
    /// Builds the message lines and the input row, and returns the field as well because the lobby
    /// page uses it directly.
    /// </summary>
    private static (ChatPanel Chat, TextField Field) AddChat(Widget panel)
    {
        // Ends 72 above the bottom: 56 for the input row and 16 between.
        var lines = panel.Node("Lines").Fill(0f, 0f, 0f, 72f);
        lines.Box("Back", Theme.Ink.WithAlpha(0.5f), Theme.Corner);
        var holder = lines.Column("Holder", 2f, new Padding(16f, 12f));
        for (var i = 0; i < ChatLines; i++)
        {
            var line = holder.Node("Line " + i).Tall(32f);
            // The name is right-aligned in its first 200 and the message starts at 216, so names
            // of different lengths all end next to their text.
            var name = line.Text("", 20f).Bold().Literal().At(Anchor.Left, 0f, 0f, 200f, 30f).With(label => label.Align = TextAlign.Right);
            var text = line.Text("", 20f).Literal().Fill(216f, 0f, 0f, 0f);
            line.Add(new MessageFeedWidget { firstText = name, secondText = text, defaultColor = Theme.Text });
            // Lines start inactive, so that unused ones take no space in the column and show
            // nothing.
            line.SceneObject.SetActive(false);
        }

        var empty = lines.Text("No messages yet.", 20f, Theme.Muted, TextAlign.Center);
        var input = panel.Node("Input").Along(Anchor.Bottom, 56f);
        // Keeps 176 free on the right for the Send button: 160 wide plus a gap of 16.
        var field = input.TextField("Field", "Say something…").Fill(0f, 0f, 176f, 0f);
        field.MaxLength = 120;
        var chat = panel.Add(new ChatPanel
        {
            inputField = field,
            noMessagesGo = empty.SceneObject,
            chatFeedHolder = holder.Transform,
            userColor = Theme.Accent,
            DefaultColor = Theme.Text,
        });
        return (chat, field);
    }
}
