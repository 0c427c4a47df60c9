/*
 * Builds the match pages for waiting, setup and pause, along with the chat, controls and lobby
 * panels inside the pause card. Each builder lays out its widgets, creates the page object with
 * references to them, and adds the buttons that call the page's methods. Widgets that depend on
 * the state of the match are built up front and start inactive, so the page logic only has to
 * switch them. The waiting page and the pause card's lobby tab both get their player slots from
 * Slots_.
 */
using Kelvarin.Game.Hud;

namespace Kelvarin.Content.Layouts;

public static partial class MatchHud
{
    private const string NeedsTwo =
        "A match starts once a second player is in the room. There are no bots online: ask a friend to join, or stay while the room is found.";

    /// <summary>
    /// Holds two alternative views under one page: a centred card over a veil, and a lobby strip
    /// for use inside the match. The strip is switched off at the end, so the card is what shows
    /// first. The page and its lobby view report to the same message feed.
    /// </summary>
    private static Waiting_GamePage WaitingPage(Widget content, MatchHudPlay.Parts play)
    {
        var plain = content.Node("Waiting Panel");
        plain.Veil("Veil", 0.55f);
        // The height of 0 is only a start value: with fits set, the stack takes its height from
        // its contents.
        var card = plain.Panel("Card").At(Anchor.Center, 0f, 0f, 720f, 0f).Stack(Axis.Vertical, 20f, 40f, across: Align.Center, fits: true);
        card.Title("Waiting for players", Theme.HeadingSize, align: TextAlign.Center).Sized(640f, 40f);
        card.Paragraph(NeedsTwo, 22f, Theme.Muted, TextAlign.Top).Wide(640f).Fitted();
        card.WaitingDots().Sized(120f, 24f);
        var leave = card.Row("Buttons", 16f, along: Align.Center).Sized(640f, Theme.ControlHeight);

        var inGame = content.Node("In Game Waiting Panel");
        // Between the radar and the weapon panel in the corners.
        var panel = inGame.Panel("Lobby").At(Anchor.Top, 0f, -24f - 150f, 980f, 300f);
        // Waiting and countdown texts lie in the same place, and the countdown starts inactive.
        // The status ends 88 units down, and the slots follow from 104 to 200.
        var status = panel.Node("Status").Along(Anchor.Top, 72f, 16f, 24f);
        var waitingStatus = status.Node("Waiting Status");
        waitingStatus.Title("Waiting for a second player", 26f).Along(Anchor.Top, 32f);
        waitingStatus.Text("There are no bots online: the match starts when another player joins.", 18f, Theme.Muted).Along(Anchor.Bottom, 24f);
        var timeStatus = status.Node("Time Status");
        timeStatus.Title("Match starts in", 26f).At(Anchor.Left, 170f, 0f, 340f, 40f);
        var timeLeft = timeStatus.Title("0", 40f, align: TextAlign.Right).At(Anchor.Right, -60f, 0f, 120f, 56f);
        timeStatus.SceneObject.SetActive(false);
        // The width is the panel's 980 less 24 on both sides.
        var slots = Slots_(panel, 0f, -104f, 932f);
        var buttons = panel.Row("Buttons", 16f, along: Align.End).Along(Anchor.Bottom, Theme.ControlHeight - 8f, 16f, 24f);
        // The components are read from the slots' children, so the slots have to be built before
        // this, and the array keeps their order.
        var lobbyView = content.Add(new WaitingLobbyView
        {
            playerHolder = slots.Transform,
            lobbyPlayerComponents = [.. slots.Transform.Children.Select(child => child.Get<LobbyPlayerComponent>()!)],
            waitingStatusGo = waitingStatus.SceneObject,
            timeStatusGo = timeStatus.SceneObject,
            timeLeftText = timeLeft,
            countdownColor = Theme.Red,
            messageFeedNotification = play.Messages,
        });
        var page = new Waiting_GamePage
        {
            pageParent = content.SceneObject,
            waitingPanel = plain.SceneObject,
            inGameWaitingPanel = inGame.SceneObject,
            messageFeedNotification = play.Messages,
            lobbyView = lobbyView,
            useFade = false,
        };
        // Buttons are added once the page exists, because they call its methods.
        leave.Button("Leave", page.GoHome, icon: Icons.Exit).Wide(200f);
        // Play holds the cursor here, so the way out is a key: the lobby tab has "Leave match".
        HintButton(buttons, "ESC", "Lobby", Key.Escape, page.OpenLobbyPage).Wide(200f);
        inGame.SceneObject.SetActive(false);
        return page;
    }

    /// <summary>Ten player slots in two rows of five.</summary>
    private static Widget Slots_(UiComponent parent, float x, float y, float width)
    {
        // The height of 96 is two rows of 44 and a gap of 8. More than ten slots would need a
        // third row and a greater height.
        var grid = parent.Grid("Slots", 5, 44f, 8f).Anchored(Anchor.Top, Anchor.Top, Anchor.Top, new Vector2(x, y), new Vector2(width, 96f));
        for (var i = 0; i < Slots; i++)
        {
            var slot = grid.Node("Slot " + (i + 1));
            slot.Box("Back", Theme.Raised, Theme.Corner);
            var own = slot.Box("Own", Theme.Accent, 2f).Along(Anchor.Left, 4f);
            var name = slot.Text("waiting...", 18f).Fill(14f, 0f, 38f, 0f);
            // Both state icons fill this one small node, and the component gets them separately so
            // that it can show the one that applies.
            var state = slot.Node("State").At(Anchor.Right, -10f, 0f, 22f, 22f);
            var ready = state.Icon(Icons.Check, Theme.Good, "Ready");
            var notReady = state.Icon(Icons.Clock, Theme.Muted, "Not Ready");
            // An empty slot is dimmed to 0.3 alpha through the canvas group, which covers the
            // whole slot. The owner's stripe and the state node are switched off below until a
            // player needs them.
            slot.Add(new LobbyPlayerComponent
            {
                canvasGroup = slot.Add(new CanvasGroup { Alpha = 0.3f }),
                userNameText = name,
                ownerGo = own.SceneObject,
                stateGo = state.SceneObject,
                readyGo = ready.SceneObject,
                notReadyGo = notReady.SceneObject,
            });
            own.SceneObject.SetActive(false);
            state.SceneObject.SetActive(false);
        }

        // The slots are the direct children of this widget, and callers read a
        // LobbyPlayerComponent from every child. Anything else added under the grid would put a
        // null into their arrays.
        return grid.Widget;
    }

    /// <summary>
    /// Shows a notice only: the page has no controls and no texts to update, so it needs just its
    /// parent object. The card's height comes from its contents.
    /// </summary>
    private static MatchSetup_GamePage SetupPage(Widget content)
    {
        content.Veil("Veil", 0.55f);
        var card = content.Panel("Card").At(Anchor.Center, 0f, 0f, 560f, 0f).Stack(Axis.Vertical, 20f, 40f, across: Align.Center, fits: true);
        card.Title("Setting up the match", Theme.HeadingSize, align: TextAlign.Center).Sized(480f, 40f);
        card.Text("Teams and the game mode are being chosen.", 20f, Theme.Muted, TextAlign.Center).Sized(480f, 28f);
        card.WaitingDots().Sized(120f, 24f);
        return new MatchSetup_GamePage { pageParent = content.SceneObject, useFade = false };
    }

    /// <summary>
    /// Builds the pause card with its five tabs. The rig is optional: without it, or without a
    /// "Layout Editor" child under it, the controls tab simply has no button for editing the
    /// layout.
    /// </summary>
    private static Pause_GamePage PausePage(Widget content, ControlRigController? rig)
    {
        var veil = content.Veil("Veil", 0.72f);
        var card = content.Panel("Card").At(Anchor.Center, 0f, 0f, 1120f, 760f);
        card.Title("Match menu", Theme.HeadingSize).Along(Anchor.Top, 40f, 32f, 40f);
        // Created before the tabs, since they take page.OpenPanels as their callback.
        var page = new Pause_GamePage { pageParent = content.SceneObject, useFade = false };
        var tabs = card.Tabs("Tabs", row => row.Along(Anchor.Top, 56f, 88f, 40f), page.OpenPanels, "Match", "Chat", "Controls", "Rules", "Lobby");
        // The panels lie over one another in this area. It starts 168 units down, 24 below the
        // tabs, which end at 88 + 56 = 144, and is 1120 - 80 = 1040 wide.
        var area = card.Node("Panels").Fill(40f, 168f, 40f, 112f);
        var match = area.Node("Match Panel");
        match.Paragraph(
            "The match goes on while this menu is open: your body stays where it is and can be hit.\n\nResume with Escape, or leave the match.",
            24f, Theme.Text).Fill(0f, 24f, 0f, 0f);
        var chat = ChatPanel_(area);
        var controls = area.Node("Controls Panel");
        ControlsTable(controls);
        if (rig?.Transform.Find("Layout Editor")?.SceneObject is { } editor)
            EditsLayout(content, controls, editor, rig, [veil.SceneObject, card.SceneObject]);

        var rules = area.Node("Rules Panel");
        rules.Paragraph(
            "<b>Free-for-all</b>: every player for themselves; the first to the goal of kills wins.\n\n" +
            "<b>Team deathmatch</b>: Blue against Red; each kill scores for the team.\n\n" +
            "<b>Capture point</b>: hold the points A, B and C; held points score for the team over time.",
            22f, Theme.Text).Fill(0f, 24f, 0f, 0f);
        var lobbyPanel = area.Node("Lobby Panel");
        var lobby = LobbyPanel(lobbyPanel);
        // Keep this in the same order as the tab titles above, so that a tab and its panel share
        // an index. A new tab needs an entry in both places.
        page.panels = [match.SceneObject, chat.SceneObject, controls.SceneObject, rules.SceneObject, lobbyPanel.SceneObject];
        page.tabSelector = tabs;
        // ChatPanel_ returns only the widget, so the chat component it added is fetched from
        // there.
        page.chat_GamePage = chat.Get<Chat_GamePage>();
        page.lobbySubPage = lobby;

        var buttons = card.Row("Buttons", 16f, along: Align.End).Along(Anchor.Bottom, Theme.ControlHeight, 32f, 40f);
        buttons.Button("Leave match", page.LeaveMatch, ButtonStyle.Danger, Icons.Exit).Wide(240f);
        // Escape closes the menu through this button.
        buttons.Button("Resume", page.ClosePage, ButtonStyle.Accent).OnKey(Key.Escape).Wide(200f);
        return page;
    }

    /// <summary>
    /// Builds the chat tab and returns its panel, with the Chat_GamePage component on it. The
    /// component is made first because tabs and the send button call it; its field, feed holder and
    /// empty notice are filled in at the end, once they exist.
    /// </summary>
    private static Widget ChatPanel_(Widget area)
    {
        var panel = area.Node("Chat Panel");
        var chat = panel.Add(new Chat_GamePage { maxMessage = ChatLines, sameTeamColor = Theme.Blue, DefaultColor = Theme.Red, userColor = Theme.Accent });
        var tabs = panel.Row("Chat Tabs", 8f).Along(Anchor.Top, 44f);
        for (var i = 0; i < 2; i++)
        {
            // A for loop has one variable for all its passes. Without this copy both handlers
            // would see its final value and call ChangeTab(2).
            var index = i;
            var tab = tabs.Tile(i == 0 ? "Global" : "Team", () => chat.ChangeTab(index), ButtonStyle.Ghost).Wide(160f);
            var icon = tab.Box("Main Icon", Theme.Raised, Theme.Corner);
            tab.Title(i == 0 ? "Global" : "Team", 20f, align: TextAlign.Center).Fill();
            var mark = tab.Box("Arrow", Theme.Accent).Along(Anchor.Bottom, 3f);
            chat.tabs[i] = new Chat_GamePage.Tab { mainIcon = icon, arrowIcon = mark, textMesh = tab.Get<Label>() };
        }

        // The insets leave room for the 44-unit tabs and a gap of 12 above, and for the 56-unit
        // input and a gap of 16 below.
        var lines = panel.Node("Lines").Fill(0f, 56f, 0f, 72f);
        lines.Box("Back", Theme.Ink.WithAlpha(0.5f), Theme.Corner);
        var holder = lines.Column("Holder", 2f, new Padding(16f, 12f));
        // Lines are made in advance and start inactive. Their number is the same ChatLines that
        // the chat has as maxMessage, so the two limits stay equal.
        for (var i = 0; i < ChatLines; i++)
        {
            var line = holder.Node("Line " + i).Tall(32f);
            // Names are right-aligned in the first 200 units and messages start at 216, so the
            // messages line up whatever the length of the name.
            var name = line.Text("", 20f).Bold().At(Anchor.Left, 0f, 0f, 200f, 30f).With(label => label.Align = TextAlign.Right);
            var text = line.Text("", 20f).Fill(216f, 0f, 0f, 0f);
            line.Add(new MessageFeedWidget { firstText = name, secondText = text, defaultColor = Theme.Text });
            line.SceneObject.SetActive(false);
        }

        var empty = lines.Text("No messages yet. Write one below and press Enter.", 20f, Theme.Muted, TextAlign.Center);
        var input = panel.Node("Input").Along(Anchor.Bottom, 56f);
        // The right inset of 176 is the send button's 160 and a gap of 16.
        var field = input.TextField("Field", "Say something…").Fill(0f, 0f, 176f, 0f);
        (field.MaxLength, field.TakesFocusWhenShown) = (120, true);
        input.Button("Send", chat.SendChat, ButtonStyle.Accent).At(Anchor.Right, 0f, 0f, 160f, 56f);
        (chat.inputField, chat.noMessagesGo, chat.chatFeedHolder) = (field, empty.SceneObject, holder.Transform);
        return panel;
    }

    /// <summary>
    /// The controls tab leads into the rig's layout editor, since Escape in a match pauses instead of opening the rig's
    /// card. The editor moves onto the page, whose card gives way to it, and closes with the page, or the controls would
    /// stay hidden in play.
    /// </summary>
    private static void EditsLayout(Widget content, Widget controls, SceneObject editor, ControlRigController rig, SceneObject[] pageParts)
    {
        // As a child of the page, the editor disappears with it; as the last child, it lies above
        // the veil and the card.
        editor.Transform.SetParent(content.Transform);
        editor.Transform.SetAsLastSibling();
        // Opening the editor also switches the rig's elements off; the hidden handler below
        // switches them on again if the page closes first.
        controls.Button("Edit layout", () =>
        {
            editor.SetActive(true);
            rig.EnableAllElements(false);
        }, icon: Icons.Move).At(Anchor.BottomLeft, 0f, 0f, 280f, Theme.ControlHeight);
        // Watching the editor's own flag brings the card back however the editor is closed,
        // without the editor having to know about this page.
        content.Follows(() => editor.IsActiveSelf, (_, editing) => Array.ForEach(pageParts, part => part.SetActive(!editing)));
        content.WhenHidden(_ =>
        {
            // The flag tested is the editor's own, which stays true when only its parent is
            // hidden. That is how an editor left open is noticed. The rig is checked too, as it
            // may be gone when the page closes.
            if (!editor.IsActiveSelf || !rig)
                return;

            // Clearing the flag matters for the next opening: otherwise the page would come back
            // with the editor showing in place of the card.
            editor.SetActive(false);
            rig.EnableAllElements(true);
        });
    }

    /// <summary>
    /// The rows come from KeyBindings; only the padding and spacing are chosen here.
    /// </summary>
    private static void ControlsTable(Widget panel) => KeyBindings.AddGrid(panel.Column("Column", 0f, new Padding(0f, 16f)), 48f, 8f);

    /// <summary>
    /// Builds the lobby tab. It repeats the status texts of the waiting page and adds a player
    /// count and the ready toggle. As there, the countdown starts inactive in the same place as the
    /// waiting text.
    /// </summary>
    private static LobbySubPage LobbyPanel(Widget panel)
    {
        var status = panel.Node("Status").Along(Anchor.Top, 72f);
        var waiting = status.Node("Waiting Status");
        waiting.Title("Waiting for a second player", 26f).Along(Anchor.Top, 32f);
        waiting.Text("There are no bots online: the match starts when another player joins.", 18f, Theme.Muted).Along(Anchor.Bottom, 24f);
        var time = status.Node("Time Status");
        time.Title("Match starts in", 26f).At(Anchor.Left, 170f, 0f, 340f, 40f);
        var timeLeft = time.Title("0", 40f, align: TextAlign.Right).At(Anchor.Right, -60f, 0f, 120f, 56f);
        time.SceneObject.SetActive(false);
        // The count takes the strip from 96 to 128 units down, directly above the slots. Its texts
        // are fitted to their contents and aligned to the end, so the row grows leftwards.
        var count = panel.Node("Count").At(Anchor.TopRight, -100f, -96f, 200f, 32f).Row("Row", 6f, along: Align.End, across: Align.Center);
        count.Caption("Players").Sized(0f, 24f).Fitted();
        var current = count.Title("0", 24f).Sized(0f, 28f).Fitted();
        var max = count.Title("/ " + Slots, 24f, Theme.Muted).Sized(0f, 28f).Fitted();
        // The width matches the 1040 units that the pause card leaves for its panels.
        var slots = Slots_(panel, 0f, -128f, 1040f);
        var ready = panel.Toggle("Ready").At(Anchor.Bottom, -360f, 40f, 320f, 56f);
        return panel.Add(new LobbySubPage
        {
            playerHolder = slots.Transform,
            lobbyPlayerComponents = [.. slots.Transform.Children.Select(child => child.Get<LobbyPlayerComponent>()!)],
            readyToggle = ready,
            waitingStatusGo = waiting.SceneObject,
            timeStatusGo = time.SceneObject,
            timeLeftText = timeLeft,
            currentPlayerCount = current,
            maxPlayerCount = max,
            countdownColor = Theme.Red,
        });
    }
}
