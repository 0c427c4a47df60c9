using Kelvarin.Game.Hud;

namespace Kelvarin.Content.Layouts;

/// <summary>
/// The HUD of every match scene: the play layer, the eight in-match pages under their page manager, the fade and the
/// boxes. Tab shows the scores, Enter opens the chat, Escape the pause page; each of them closes again what it opened.
/// </summary>
public static partial class MatchHud
{
    public const int Slots = 10;
    public const int ChatLines = 11;

    private const string MainButtons = "Buttons", ScoresButton = "Scores";

    private static readonly Color Shade = Theme.Ink.WithAlpha(0.55f);

    public sealed record Parts(InGamePageManager Manager, MatchHudPlay.Parts Play, Main_GamePage Main, Pause_GamePage Pause);

    /// <summary>
    /// Builds the HUD under <paramref name="parent"/>. With the scene's control rig, the pause page takes over Escape
    /// from the rig's own card.
    /// </summary>
    public static Parts Build(SceneObject parent, ControlRigController? rig = null)
    {
        var root = parent.AddChild("Match HUD");
        var play = MatchHudPlay.Build(root);
        var canvas = root.AddChild("Pages").AddCanvas(order: 20, hasTabOrder: false);
        var holder = canvas.Node("Page Holder");
        var manager = root.Add(new InGamePageManager { pageHolder = holder.Transform, autoInit = false });

        var header = AddHeader(canvas);
        AddCapturePoints(canvas, header);

        // The pages cover the play layer's header and points, which stay for the main page only.
        holder.Transform.SetAsLastSibling();
        var waiting = holder.Page(InGamePageManager.Waiting, content => WaitingPage(content, play));
        holder.Page(InGamePageManager.MatchSetupPage, SetupPage);
        var main = holder.Page(InGamePageManager.MainPage, content => MainPage(content, play, header));
        var pause = holder.Page(InGamePageManager.PausePage, content => PausePage(content, rig));
        main.pausePage = pause;
        holder.Page(InGamePageManager.ScorePage, ScorePage);
        holder.Page(InGamePageManager.KilledPage, KilledPage);
        holder.Page(InGamePageManager.MatchOverPage, content => MatchOverPage(HidesPlayLayers(content, parent, canvas)));
        holder.Page(InGamePageManager.GameOverPage, content => GameOverPage(HidesPlayLayers(content, parent, canvas)));
        waiting.headerGO = header;
        canvas.AddOverlays(manager);

        // The results page offers an advert, and with nothing here to show it none would be ready.
        canvas.AddAdvertScreen();

        if (rig is not null)
        {
            HandOverEscape(rig);
            main.uiTools = waiting.uiTools = rig.cfPanel.Transform.Parent;
        }

        return new Parts(manager, play, main, pause);
    }

    /// <summary>
    /// Once an end page shows, the layers drawn under the pages (health, radar, weapon, controls) are not: the result
    /// and the frozen scores after it stand over the world alone, not over a fight that is over.
    /// </summary>
    private static Widget HidesPlayLayers(Widget content, SceneObject scene, Canvas pages) =>
        content.WhenShown(_ =>
        {
            foreach (var layer in scene.GetAllInChildren<Canvas>())
            {
                if (layer.Order < pages.Order)
                    layer.Enabled = false;
            }
        });

    /// <summary>In a match Escape pauses; the rig's own card and its button would fight the pause page for it.</summary>
    private static void HandOverEscape(ControlRigController rig)
    {
        if (rig.cfPanel.Get<CursorLock>() is { } cursor)
            cursor.releaseKey = Key.None;
        rig.cfPanel.Transform.Find("Controls Menu")?.SceneObject.SetActive(false);
    }

    /// <summary>Takes the scores button, and with it Tab, off the main page, for a scene whose board would stay empty.</summary>
    public static void WithoutScores(Main_GamePage main) =>
        main.pageParent.Transform.Find(MainButtons + "/" + ScoresButton)?.SceneObject.SetActive(false);

    /// <summary>A key cap and a word, as a button that the key also presses.</summary>
    private static Button HintButton(UiComponent parent, string key, string text, Key shortcut, Action click)
    {
        var button = parent.Tile(text, click, ButtonStyle.Ghost).OnKey(shortcut);
        button.Box("Back", Shade, Theme.Corner).With(back => back.Transform.SiblingIndex = 0);
        var row = button.Row("Row", 10f, new Padding(12f, 0f), Align.Center, Align.Center);
        row.KeyCap(key).Sized(12f + key.Length * 12f, 30f);
        row.Caption(text).With(label => label.Color = Theme.Text).Sized(0f, 24f).Fitted();
        return button;
    }

    private static SceneObject AddHeader(Canvas canvas)
    {
        var header = canvas.Node("Match Header").At(Anchor.Top, 0f, -24f - 44f, 400f, 88f);
        header.Box("Back", Theme.Panel, Theme.Corner).Outline(Theme.Line, 1f);
        var own = header.Node("Own").At(Anchor.Left, 0f, 0f, 120f, 88f);
        own.Box("Band", Theme.Blue, 2f).Along(Anchor.Bottom, 4f, 8f, 16f);
        var ownScore = own.Title("0", 40f, Theme.Blue, TextAlign.Center).Fill(0f, 4f, 0f, 30f);
        var other = header.Node("Other").At(Anchor.Right, 0f, 0f, 120f, 88f);
        other.Box("Band", Theme.Red, 2f).Along(Anchor.Bottom, 4f, 8f, 16f);
        var otherScore = other.Title("0", 40f, Theme.Red, TextAlign.Center).Fill(0f, 4f, 0f, 30f);

        // A free-for-all sets the player's own kills against the best of the others', which would read as two teams.
        ScoreCaptions(header, KelvarinGameManager.GameMode.FreeForAll, "You", "Top rival");
        ScoreCaptions(header, KelvarinGameManager.GameMode.TeamDeathMatch, "Your team", "Enemy");
        ScoreCaptions(header, KelvarinGameManager.GameMode.CapturePoint, "Your team", "Enemy");
        var clock = header.Node("Clock").At(Anchor.Center, 0f, 10f, 136f, 48f);
        var minutes = clock.Title("00", 36f, align: TextAlign.Right).At(Anchor.Left, 0f, 0f, 60f, 48f);
        clock.Title(":", 36f, Theme.Muted, TextAlign.Center).At(Anchor.Center, 0f, 2f, 16f, 48f);
        var seconds = clock.Title("00", 36f).At(Anchor.Right, 0f, 0f, 60f, 48f);
        var goal = header.Node("Goal").At(Anchor.Center, 0f, -26f, 136f, 24f).Row("Row", 6f, along: Align.Center, across: Align.Center);
        goal.Caption("Goal").Sized(0f, 20f).Fitted();
        var goalText = goal.Title("0", 18f, Theme.Accent).Sized(0f, 20f).Fitted();
        // On an object that stays active, so that it hears the first spawn while the header is hidden.
        canvas.Add(new MatchHeader { minuteText = minutes, secondsText = seconds, ownerScore = ownScore, otherScore = otherScore, goalText = goalText });
        header.SceneObject.SetActive(false);
        return header.SceneObject;
    }

    /// <summary>Words under both scores, shown only in the modes that the scene hands them to.</summary>
    private static void ScoreCaptions(Widget header, KelvarinGameManager.GameMode mode, string own, string other)
    {
        var captions = header.Node(mode + " Captions");
        captions.Node("Own").At(Anchor.Left, 0f, 0f, 120f, 88f).Caption(own, TextAlign.Center).Along(Anchor.Bottom, 16f, 14f);
        captions.Node("Other").At(Anchor.Right, 0f, 0f, 120f, 88f).Caption(other, TextAlign.Center).Along(Anchor.Bottom, 16f, 14f);
        captions.Add(new ModeCaptions { mode = mode });
        captions.SceneObject.SetActive(false);
    }

    /// <summary>Three point headers under the match header, and the objective of the point the player stands in.</summary>
    private static void AddCapturePoints(Canvas canvas, SceneObject header)
    {
        var points = canvas.Node("Capture Points").At(Anchor.Top, 0f, -140f, 400f, 160f);
        CapturePointComponent Point(string letter, float x, CapturePoint_Mode.CapturePointLocation location, float size)
        {
            var node = points.Node("Point " + letter).At(Anchor.Top, x, -size / 2f, size, size);
            node.Box("Back", Shade, Widgets.Round);
            var fill = node.Ring("Fill", Theme.Text, 5f);
            fill.FillAmount = 0f;
            var held = node.Box("Held", Theme.Text.WithAlpha(0.25f), Widgets.Round).Fill(6f);
            node.Title(letter, size * 0.42f, align: TextAlign.Center).Fill();
            node.SceneObject.SetActive(false);
            return new CapturePointComponent
            {
                location = location,
                gameObject = node.SceneObject,
                captureName = node.Get<Label>(),
                fillImage = fill,
                ownerImage = held.SceneObject,
            };
        }

        var a = Point("A", -72f, CapturePoint_Mode.CapturePointLocation.A, 52f);
        var b = Point("B", 0f, CapturePoint_Mode.CapturePointLocation.B, 52f);
        var c = Point("C", 72f, CapturePoint_Mode.CapturePointLocation.C, 52f);
        var mainNode = points.Node("Main Point").At(Anchor.Top, 0f, -112f, 72f, 72f);
        mainNode.Box("Back", Shade, Widgets.Round);
        var mainFill = mainNode.Ring("Fill", Theme.Text, 6f);
        var mainHeld = mainNode.Box("Held", Theme.Text.WithAlpha(0.25f), Widgets.Round).Fill(8f);
        var mainName = mainNode.Title("", 32f, align: TextAlign.Center);
        mainNode.SceneObject.SetActive(false);
        // Under the header, so that it goes with it whenever a page covers the play layer.
        var objective = header.Get<Widget>()!.Title("", 22f, align: TextAlign.Center).Outlined().At(Anchor.Top, 0f, -240f, 400f, 28f);
        objective.SceneObject.SetActive(false);
        points.Add(new CapturePointUIHandler
        {
            capturePointA = a,
            capturePointB = b,
            capturePointC = c,
            mainCapturePoint = new CapturePointComponent { gameObject = mainNode.SceneObject, captureName = mainName, fillImage = mainFill, ownerImage = mainHeld.SceneObject },
            captureObjectiveText = objective,
        });
    }

    private static Main_GamePage MainPage(Widget content, MatchHudPlay.Parts play, SceneObject header)
    {
        var page = new Main_GamePage
        {
            pageParent = content.SceneObject,
            radarGO = play.Radar.SceneObject,
            headerGO = header,
            messageFeedNotification = play.Messages,
            killNotifier = play.Kills,
            useFade = false,
        };
        var buttons = content.Row(MainButtons, 8f, fits: true, across: Align.Center)
            .Anchored(Anchor.Top, Anchor.Top, Anchor.TopRight, new Vector2(-224f, -44f), new Vector2(0f, 48f));
        HintButton(buttons, "TAB", ScoresButton, Key.Tab, page.GotoScorePage).Sized(0f, 48f);
        HintButton(buttons, "ENTER", "Chat", Key.Enter, page.FocusOnChat).Sized(0f, 48f);
        HintButton(buttons, "ESC", "Menu", Key.Escape, page.GotoPauseMenu).Sized(0f, 48f);
        foreach (var button in buttons.Transform.Children)
            button.Get<Widget>()!.Size = new Vector2(148f, 48f);

        page.killFeed = Feed(content, "Score Feed", 32f, -32f - MatchHudPlay.RadarSize - 24f);
        page.gameEventFeed = Feed(content, "Event Feed", 32f, -32f - MatchHudPlay.RadarSize - 24f - 2 * 44f - 12f);
        return page;
    }

    private static GenericMessageFeed Feed(Widget content, string name, float x, float y)
    {
        var column = content.Node(name).Anchored(Anchor.TopLeft, Anchor.TopLeft, Anchor.TopLeft, new Vector2(x, y), new Vector2(420f, 3 * 44f));
        var widgets = new List<PlayerKillFeedWidget>();
        for (var i = 0; i < 3; i++)
        {
            var line = column.Node("Line " + i).Anchored(Anchor.TopLeft, Anchor.TopLeft, Anchor.TopLeft, new Vector2(0f, -i * 44f), new Vector2(420f, 38f));
            line.Box("Back", Shade, Theme.Corner);
            var icon = line.Icon(null, Theme.Accent).At(Anchor.Left, 24f, 0f, 22f, 22f);
            var text = line.Text("", 20f).Fill(48f, 0f, 12f, 0f);
            widgets.Add(line.Add(new PlayerKillFeedWidget { messagetext = text, wepImage = icon, _canvas = line.Add(new CanvasGroup { BlocksHits = false }) }));
            line.SceneObject.SetActive(false);
        }

        return column.Add(new GenericMessageFeed { feedWidgets = widgets, icons = [Icons.Skull, Icons.Headshot, Icons.Flag] });
    }
}
