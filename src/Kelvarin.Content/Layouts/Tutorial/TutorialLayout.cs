/*
 * Builds the tutorial's canvas and hands its parts to the two components that run it, a page
 * manager and a lesson controller. Build creates both, has AddPanels turn the Lessons table into
 * one hidden card per state, and then registers the four pages with their builder methods. The
 * cards are filed in the controller's allPanels under their game state, and the confirm button
 * they share is passed on as gotItGO. Handlers look the controller up when they run and do nothing
 * if there is none.
 */
using Kelvarin.Game.OlderSet.Menus;
using Kelvarin.Game.Tutorial;
using GameState = Kelvarin.Game.Tutorial.NewUserSceneControl.GameState;

namespace Kelvarin.Content.Layouts;

/// <summary>
/// The tutorial's screens: the pages under their manager (graphics choice, language, the gameplay page, done) and the
/// lesson panels, each a card at the top, clear of the body and the crosshair, with what to do by keys and mouse and a
/// confirm button that shows after it.
/// </summary>
public static class TutorialLayout
{
    /// <summary>
    /// ButtonWidth also sets how much room a card's text leaves on its right, so the two stay in
    /// step.
    /// </summary>
    private const float CardWidth = 760f, CardHeight = 224f, ButtonWidth = 200f;

    /// <summary>What each lesson panel says: a title, the keys, and what they do.</summary>
    public static IReadOnlyList<(GameState State, string Title, string Keys, string Text)> Lessons { get; } =
    [
        (GameState.Tutorial_Aim, "Aim", "RMB", "Press the right mouse button to raise your weapon and aim."),
        (GameState.Tutorial_Toggle, "Switch shoulder", "MMB", "Press the middle mouse button to look over your other shoulder."),
        (GameState.Tutorial_ExitAim, "Lower your weapon", "RMB", "Press the right mouse button again to stop aiming."),
        (GameState.Tutorial_GotoCover, "Take cover", "SHIFT", "Press Shift to get behind the low wall in front of you."),
        (GameState.Tutorial_CoverAim, "Aim from cover", "RMB", "Press the right mouse button to rise above the wall and aim."),
        (GameState.Tutorial_Fire, "Fire", "LMB", "Press or hold the left mouse button to shoot at the targets beyond the wall."),
        (GameState.Tutorial_Reload, "Reload", "R", "Press R to reload. The rounds left show in the top right corner."),
        (GameState.Tutorial_SwitchWeapon, "Switch weapon", "WHEEL", "Turn the mouse wheel to change to your other weapon."),
        (GameState.Tutorial_CoverExitAim, "Back into cover", "RMB", "Press the right mouse button to duck behind the wall again."),
        (GameState.Tutorial_Cover_Vault, "Vault", "SPACE", "Press Space to vault over the wall."),
        (GameState.Tutorial_FreeLook, "Look around", "MOUSE", "Move the mouse to turn the camera."),
        (GameState.Tutorial_Move, "Move and climb", "W A S D",
            "Walk with W A S D to the block under the flag, then press Space at its foot to grab its yellow edge."),
        (GameState.Tutorial_Climb, "Climb up", "W + SPACE", "Once you hang from the edge, hold W and press Space to climb up, then step onto FINISH."),
        (GameState.Tutorial_Done, "Training complete", "",
            "You know the moves. Finish takes you back to the menu, where online matches wait."),
    ];

    public record Parts(TutorialPageManager Manager, NewUserSceneControl Control);

    /// <summary>Builds the pages, the panels and the controller that runs the lessons.</summary>
    public static Parts Build(SceneObject parent, TriggerSensor endZone, SceneObject finishMarker)
    {
        var root = parent.AddChild("Tutorial");
        var canvas = root.AddCanvas(order: 20, hasTabOrder: false);

        // Before the controller, which opens the first page as it starts.
        var holder = canvas.Node("Pages");
        var manager = root.Add(new TutorialPageManager { pageHolder = holder.Transform });
        var control = root.Add(new NewUserSceneControl
        {
            triggerSensor = endZone,
            Skarn_HudInfo = new NewUserSceneControl.HudMarkerInfo
            {
                target = finishMarker,
                icon = Icons.Flag,
                arrow = Icons.Triangle,
                color = Theme.Accent,
                maxSize = 48f,
                height = 0f,
            },
        });

        // The pages' holder is created before the lessons' area, so the cards are drawn above the
        // pages.
        var lessons = AddPanels(canvas, control);

        // The controls card that Escape opens sits where the lesson cards do, and the layout editor it leads to has its
        // tool bar there too: while the cursor is free for either, the lesson waits out of their way.
        var cursor = parent.GetInChildren<CursorLock>(includeInactive: true);
        // The script sits on the root because it switches the lessons' area off: on the area
        // itself it would be switched off too and could not bring it back. Without a cursor lock
        // the comparison is true, so the lessons stay visible.
        root.Add(new WidgetScript { eachFrame = () => lessons.SetActive(cursor?.IsFreed != true) });
        holder.Page(TutorialPageManager.LanguagePage, LanguagePage);
        holder.Page(TutorialPageManager.GraphicPage, GraphicPage);
        // This page has no widgets of its own, which leaves the view free for play and the lesson
        // cards.
        holder.Page(TutorialPageManager.GameplayPage, content => new GameplayPage { pageParent = content.SceneObject });
        holder.Page(TutorialPageManager.DonePage, DonePage);
        canvas.AddOverlays(manager);
        return new Parts(manager, control);
    }

    private static SceneObject AddPanels(Canvas canvas, NewUserSceneControl control)
    {
        var area = canvas.Node("Lessons").At(Anchor.Top, 0f, -40f, CardWidth, CardHeight);
        // The state ties a card to its lesson, so a new lesson needs its own state as well as a
        // line in the table.
        foreach (var (state, title, keys, text) in Lessons)
        {
            var card = area.Panel(title).Fill();
            card.Box("Stripe", Theme.Accent, 2f).Along(Anchor.Top, 4f);
            card.BlocksHits = true;
            // The number comes from the state's enum value, not from its place in the table: value
            // 3 reads "Lesson 1 of 13". The 13 counts the table without its closing entry and has
            // to be changed by hand when a lesson is added or removed.
            card.Caption(state == GameState.Tutorial_Done ? "Tutorial" : $"Lesson {(int)state - 2} of 13").At(Anchor.TopLeft, 40f, -28f, 320f, 24f);
            card.Title(title, Theme.HeadingSize + 4f).At(Anchor.TopLeft, 40f, -60f, 400f, 40f);
            // The closing card has no keys to show, and without this check it would get an empty
            // key cap.
            if (keys != "")
            {
                // The cap grows with its text: "R" gets 38 units, "RMB" 66 and "W + SPACE" 150.
                var width = 24f + keys.Length * 14f;
                card.KeyCap(keys).At(Anchor.TopRight, -32f, -32f, width, 36f);
            }

            // The right inset is the button's 200 plus its margin of 32 and another 32 of space,
            // so the text, 456 wide, never runs under the button.
            card.Paragraph(text, Theme.TextSize, Theme.Text).Fill(40f, 108f, 64f + ButtonWidth, 16f);
            // The panel and its motion are handed over before the card is switched off, and from
            // then on it is the controller that decides when it shows.
            control.allPanels.Add(new NewUserSceneControl.ScenePanel { gameState = state, panel = card.SceneObject, motion = card.Motion(y: 24f) });
            card.SceneObject.SetActive(false);
        }

        // One confirm button under whichever card shows; at the end it is the way out.
        Label? label = null;
        // Created after the cards so that it lies on top of them. It belongs to the area, not to a
        // card, so one button and one Enter key serve all lessons.
        var gotIt = area.Button("Got it", () => NewUserSceneControl.GetInstance()?.GotIt(), ButtonStyle.Accent)
            .OnKey(Key.Enter).At(Anchor.BottomRight, -32f, 32f, ButtonWidth, 56f);
        label = gotIt.GetInChildren<Label>();
        // The word is chosen again when the button is shown, since the same button serves both the
        // lessons and the closing card.
        gotIt.Add(new WidgetScript
        {
            shown = () => label?.Text = NewUserSceneControl.GetInstance()?.currentState == GameState.Tutorial_Done ? "Finish" : "Got it",
        });
        gotIt.SceneObject.SetActive(false);
        control.gotItGO = gotIt.SceneObject;
        return area.SceneObject;
    }

    /// <summary>
    /// The page object comes first because the tiles' clicks call it. Build passes this method
    /// itself as the page's builder.
    /// </summary>
    private static GraphicPage GraphicPage(Widget content)
    {
        var page = new GraphicPage { pageParent = content.SceneObject };
        content.Veil("Backdrop", 0.78f);
        var column = content.Column("Column", 24f).At(Anchor.Center, 0f, 0f, 1280f, 640f);
        column.Caption("Welcome to Kelvarin", TextAlign.Center).Tall(24f);
        column.Title("Choose your graphics", Theme.TitleSize, align: TextAlign.Center).Tall(56f);
        column.Text("Pick what suits your computer. You can change it later in the settings.", Theme.TextSize, Theme.Muted, TextAlign.Center).Tall(32f);
        column.Node("Gap").Tall(24f);
        var row = column.Row("Profiles", 24f, along: Align.Center).Tall(280f);
        (string Name, string Detail, Sprite Icon)[] profiles =
        [
            ("Low", "Older or slower computers", Icons.Monitor), ("Medium", "Most laptops", Icons.Monitor),
            ("High", "Recommended", Icons.Star), ("Ultra", "Fast graphics cards", Icons.Diamond),
        ];
        // The index is the profile number sent to the page, 0 for Low to 3 for Ultra, so the order
        // of the list above is part of its meaning. Four tiles of 272 with gaps of 24 take 1160 of
        // the column's 1280.
        foreach (var (index, (name, detail, icon)) in profiles.Index())
        {
            // Index 2 is High, the one marked as recommended. If the list is reordered, this
            // number has to follow.
            var style = index == 2 ? ButtonStyle.Accent : ButtonStyle.Plain;
            // The accent fill is bright, so text on it is dark; the plain tiles keep the light
            // text.
            var ink = style == ButtonStyle.Accent ? Theme.Ink : Theme.Text;
            var tile = row.Tile(name, () => page.SetGrahicProfile(index), style).Wide(272f);
            tile.Icon(icon, style == ButtonStyle.Accent ? Theme.Ink : Theme.Accent).At(Anchor.Top, 0f, -72f, 64f, 64f);
            tile.Title(name, Theme.HeadingSize, ink, TextAlign.Center).At(Anchor.Top, 0f, -152f, 240f, 40f);
            tile.Text(detail, 20f, style == ButtonStyle.Accent ? Theme.Ink : Theme.Muted, TextAlign.Center).At(Anchor.Top, 0f, -200f, 248f, 28f);
        }

        // Play has not begun, so the controls card is not there yet to lead out.
        column.Node("Gap").Tall(24f);
        column.Button("Back to the menu", () => NewUserSceneControl.GetInstance()?.Leave(), ButtonStyle.Ghost, Icons.Exit)
            .OnKey(Key.Escape).Sized(320f, Theme.ControlHeight);

        return page;
    }

    private static LanguagePage LanguagePage(Widget content)
    {
        var page = new LanguagePage { pageParent = content.SceneObject };
        content.Veil("Backdrop", 0.78f);
        var column = content.Column("Column", 24f).At(Anchor.Center, 0f, 0f, 720f, 320f);
        column.Title("Language", Theme.TitleSize, align: TextAlign.Center).Tall(56f);
        // The page's dropdown is given a plain label's object, so the language is shown but there
        // is no list to open.
        page.dropdown = column.Text("English", Theme.HeadingSize, Theme.Muted, TextAlign.Center).Tall(40f).SceneObject;
        column.Button("Continue", page.SetLanguage, ButtonStyle.Accent).OnKey(Key.Enter).Sized(320f, Theme.ControlHeight);
        return page;
    }

    /// <summary>
    /// There is no button on this page; the way out is the confirm button that the lessons share.
    /// </summary>
    private static Page DonePage(Widget content)
    {
        content.Veil("Backdrop", 0.78f);
        content.Title("Training complete", Theme.TitleSize, align: TextAlign.Center).At(Anchor.Center, 0f, 0f, 1200f, 56f);
        return new DonePage { pageParent = content.SceneObject };
    }
}
