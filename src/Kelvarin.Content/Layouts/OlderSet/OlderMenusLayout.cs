/*
 * Puts the whole older menu together on one canvas and holds the helpers its pages share. Build
 * lays out the layers, creates the message box, manager, top bar and toast, then has each page
 * built and stored in the manager. From then on a click in the top bar asks the manager for a page
 * and the PanelHandler for the matching tab animation. Pages get their frame from PageNode and
 * their fader from Page, so they all open, close and keep clear of the bar in the same way.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Game.OlderSet.Menus;
using Pages = Kelvarin.Game.OlderSet.Menus.AlphaMenuPageManager.Pages;

namespace Kelvarin.Content.Layouts.OlderSet;

/// <summary>The pages of the older menu set, their pickers and boxes, and the top bar that leads to them.</summary>
public static partial class OlderMenusLayout
{
    /// <summary>
    /// Also the base of each page body's top inset, so a taller bar moves the pages down with it.
    /// </summary>
    public const float BarHeight = 96f;
    /// <summary>
    /// Seconds, shared by pages, faded panels, tabs, toast and gadgets, which keeps their timing
    /// alike.
    /// </summary>
    private const float Fade = 0.15f;

    /// <summary>
    /// A tab's position is passed to the manager as the page index and to the handler as the button
    /// index. Reordering entries therefore needs the manager's page order to change as well.
    /// </summary>
    private static readonly (string Title, Sprite Icon)[] Tabs =
    [
        ("Home", Icons.Home), ("Weapons", Icons.Crosshair), ("Multiplayer", Icons.Users), ("Practice", Icons.Flag), ("Settings", Icons.Gear),
    ];

    /// <summary>A picker's cell: the picture and the key, with the marks of the loadout's lists.</summary>
    private static readonly Template PickerCell = new("Picker cell", root =>
    {
        var tile = root.AddWidget().MakeTile(null);
        // The picture stops 52 above the bottom, which leaves the strip from 12 to 44 for the
        // name.
        var cell = tile.AddCellMarks(tile.Icon(null, name: "Picture").Fill(16f, 12f, 16f, 52f));
        cell.Item_Name = tile.Text("", 20f, align: TextAlign.Center).Named("Name").Literal().Along(Anchor.Bottom, 32f, gap: 12f, endInset: 8f);
        // A new cell starts unmarked until its picker selects it.
        cell.selectedGo.SetActive(false);
    });

    /// <summary>
    /// The order matters: the manager needs the message box, the bar needs the manager, and the
    /// home page needs both the bar's handler and the toast. The canvas needs a Widget, or the
    /// build stops at once.
    /// </summary>
    public static void Build(SceneObject canvasObject, CharacterMenuViewer showroom)
    {
        var canvas = canvasObject.Require<Widget>();
        // Later siblings are drawn over earlier ones, so pickers in the overlay cover the top bar
        // and the bar covers the pages.
        var pages = canvas.Node("Pages");
        var bar = canvas.Node("Top Bar");
        var overlay = canvas.Node("Overlay");

        // The main menu's weapon page, hosted by the set's own, reports its balances to a header that stays hidden.
        var hidden = canvas.Node("Main Menu Parts").Hidden();
        var parts = new MenuParts(pages, overlay, new MenuHeader(hidden.Node("Header")), new MenuFooter(hidden.Node("Footer")), showroom);

        var box = AddMessageBox(canvas);
        var manager = canvasObject.Add(new AlphaMenuPageManager { messageBox = box });
        var top = AddTopBar(bar, manager);
        var popUp = AddPopUp(canvas);

        manager.HomePage = AddHome(pages, overlay, showroom, top, popUp);
        var (weaponsPage, hosted) = AddWeapons(pages, parts);
        manager.WeaponsPage = weaponsPage;
        var lobby = AddLobby(pages, manager);
        manager.multiplayerMenu = AddMultiplayer(pages, manager);
        manager.practicePage = AddPractice(pages);
        manager.settingsPage = AddSettings(pages, canvasObject);
        manager.lobbyPage = lobby;
        manager.mainPanelAnimator = canvas.Fader(0.4f);

        // The loadout's panels ask the main menu's boxes and fade; the set's own box covers its online messages.
        var boxes = canvas.Node("Boxes");
        // Added last so that these boxes lie above everything else. The holder is the hosted
        // weapon node, not the set's own pages, so this PageManager sits beside
        // AlphaMenuPageManager without sharing its pages.
        boxes.AddOverlays(boxes.Add(new PageManager { pageHolder = hosted }));
    }

    /// <summary>A page of the set: a node that fades in and out, with its body clear of the top bar.</summary>
    private static (Widget Node, Widget Body, WidgetAnimator Fader) PageNode(Widget pages, string name)
    {
        var node = pages.Node(name);
        var fader = node.Fader(Fade);
        // The top inset is the bar's height plus 32; the other sides use the theme's margin.
        var body = node.Node("Body").Fill(Theme.Margin, BarHeight + 32f, Theme.Margin, Theme.Margin);
        return (node, body, fader);
    }

    /// <summary>
    /// Sets the fader before adding the page, so the component already has it when it joins the
    /// scene.
    /// </summary>
    private static T Page<T>(Widget node, WidgetAnimator fader, T page) where T : PagePanel
    {
        page.panelAnimator = fader;
        return node.Add(page);
    }

    /// <summary>A title along the top of a page's body.</summary>
    private static StackLayout Heading(Widget body, string title, string detail = "")
    {
        var row = body.Row("Heading", 24f).Along(Anchor.Top, Theme.ControlHeight);
        row.Title(title).Wide(0f).Fitted();
        if (detail != "")
            row.Caption(detail).Wide(0f).Fitted();
        return row;
    }

    /// <summary>A panel that the set's panel animator fades, hidden until opened.</summary>
    private static PanelAnimator Faded(UiComponent node)
    {
        // Goes on before the PanelAnimator, which is given only the times and no reference to the
        // fader.
        node.Fader(Fade);
        return node.Add(new PanelAnimator { fadeInTime = Fade, fadeOutTime = Fade });
    }

    private static MessageBox AddMessageBox(Widget canvas)
    {
        // The veil carries both the component and the fader, so the dimmed background and the card
        // appear and go together.
        var veil = canvas.Veil("Alpha Message Box");
        var card = veil.Panel("Card").Sized(640f, 180f).With(it => it.Color = Theme.Panel.WithAlpha(1f));
        card.Box("Stripe", Theme.Accent, 2f).Along(Anchor.Top, 4f);
        card.WaitingDots().At(Anchor.Top, 0f, -44f, 200f, 32f);
        // Starts 84 from the top to stay below the waiting dots, which end at 76.
        var text = card.Text("", 28f, align: TextAlign.Center).Named("Message").Literal().Fill(24f, 84f, 24f, 28f);
        return veil.Add(new MessageBox { messageText = text, animator = veil.Fader(0.25f) });
    }

    /// <summary>
    /// Builds the player's name, the tabs and the clock, and returns the handler so that the home
    /// page can use it too.
    /// </summary>
    private static PanelHandler AddTopBar(Widget bar, AlphaMenuPageManager manager)
    {
        // Blocks hits so that a click between the tabs doesn't reach the page underneath.
        bar.Along(Anchor.Top, BarHeight).Add(new Image { Color = Theme.Ink.WithAlpha(0.9f), BlocksHits = true });
        bar.Box("Edge", Theme.Line).Along(Anchor.Bottom, 2f);
        var player = bar.Node("Player").At(Anchor.Left, Theme.Margin, 0f, 360f, 72f);
        player.Icon(Logo.Emblem, name: "Emblem").At(Anchor.Left, 0f, 0f, 64f, 64f);
        player.Caption("Older menus").At(Anchor.TopLeft, 80f, -6f, 280f, 26f);
        var name = player.Text("Guest", 28f).Named("Username").Bold().Literal().At(Anchor.BottomLeft, 80f, 4f, 280f, 38f);
        bar.Add(new Alpha_TopPanel { UsernameText = name });

        var tabs = bar.Row("Tabs", 8f, along: Align.Center).At(Anchor.Center, 0f, 0f, 1100f, Theme.ControlHeight);
        // Its buttons list is filled in the order of Tabs, which is what makes the index passed to
        // PanelAnim point at the clicked tab.
        var handler = bar.Add(new PanelHandler());
        foreach (var (index, (title, icon)) in Tabs.Index())
        {
            var button = tabs.Button(title, null, ButtonStyle.Ghost, icon, silent: true).Wide(208f);
            var mark = button.Box("Open", Theme.Accent.WithAlpha(0.16f), Theme.Corner);
            // Moved behind the button's label and icon, which would otherwise be tinted by it.
            mark.Transform.SiblingIndex = 0;
            mark.Box("Line", Theme.Accent).Along(Anchor.Bottom, 4f);
            var states = button.Add(new WidgetAnimator());
            // Each pair runs between the same two opacities: open and close between 0 and 1, hover
            // and normalize between 0 and 0.45. An open tab therefore looks stronger than one
            // merely under the pointer.
            states.AddState(CraftTopButton.Open, Fade).Fade(mark, (0f, 0f), (1f, 1f));
            states.AddState("TP Close", Fade).Fade(mark, (0f, 1f), (1f, 0f));
            states.AddState("TP Hover", Fade).Fade(mark, (0f, 0f), (1f, 0.45f));
            states.AddState("TP Normalize", Fade).Fade(mark, (0f, 0.45f), (1f, 0f));
            // Starts the closing state at its end, so the mark is hidden from the outset without a
            // visible fade.
            states.Play("TP Close", 1f);
            var craft = button.Add(new CraftTopButton { buttonAnimator = states });
            // The craft button's hover methods are plain methods, so the relay passes the pointer
            // events on to them.
            button.Add(new HoverRelay { enter = craft.HoverButton, exit = craft.NormalizeButton });
            // Plays the tab sound itself because the button was made silent. The page is opened
            // before the tab is animated, both with this pass's own index.
            button.OnClick(() =>
            {
                SoundManager.PlayUIButtonSound(UISoundFx.ButtonSoundType.Tab);
                manager.OpenPage(index);
                handler.PanelAnim(index);
            });
            handler.buttons.Add(button.SceneObject);
        }

        var clock = bar.Node("Clock").At(Anchor.Right, -Theme.Margin, 0f, 240f, 72f);
        var time = clock.Title("", 30f, align: TextAlign.Right).Named("Time").Along(Anchor.Top, 40f);
        var date = clock.Caption("", TextAlign.Right).Named("Date").Along(Anchor.Bottom, 26f);
        clock.Add(new UIDateTime { timeText = time, dateText = date });
        return handler;
    }

    /// <summary>A toast under the top bar that confirms a choice and then goes.</summary>
    private static PopUp AddPopUp(Widget canvas)
    {
        // Sits in the bottom right corner, a margin in from both edges.
        var toast = canvas.Panel("Pop Up").At(Anchor.BottomRight, -Theme.Margin, Theme.Margin, 560f, 88f);
        toast.Icon(Icons.Check, Theme.Good).At(Anchor.Left, 24f, 0f, 36f, 36f);
        var first = toast.Title("", 24f).Named("First").Literal().At(Anchor.TopLeft, 80f, -12f, 460f, 34f);
        var second = toast.Caption("").Named("Second").At(Anchor.BottomLeft, 80f, 14f, 460f, 28f);
        var motion = toast.Add(new WidgetAnimator());
        // Opening settles downwards by 16 while fading in; closing only fades, in place.
        motion.AddState("Open", Fade).Fade(toast, (0f, 0f), (1f, 1f)).SlideY(toast, (0f, 16f), (1f, 0f));
        motion.AddState("Close", Fade).Fade(toast, (0f, 1f), (1f, 0f));
        // The component sits on the canvas and not on the toast, so it stays active even while the
        // toast's object is switched off. The first and second texts match the order in which
        // HomeStart passes its strings.
        return canvas.Add(new PopUp { popUpGameObject = toast.SceneObject, animator = motion, ui_Texts = [first, second] });
    }
}

/// <summary>Hands a widget's hover to two actions, for widgets that are bound to them in the scene.</summary>
public sealed class HoverRelay : Component, IHoverHandler
{
    /// <summary>
    /// Either action may stay null; that side of the hover then does nothing.
    /// </summary>
    public Action? enter;
    public Action? exit;

    public void OnPointerEnter(in PointerEvent pointer) => enter?.Invoke();

    public void OnPointerExit(in PointerEvent pointer) => exit?.Invoke();
}
