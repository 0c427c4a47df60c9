/*
 * Builds a crosshair scene and a scene of small interface scripts, using templates that those
 * scripts instantiate for lines, notices and toasts. The builders mostly create widgets and hand
 * them to a script's fields, and the scripts then do the work. In the widget scene, notices and
 * toasts each get their own parent on the canvas, while AddRankBadge and AddSideMenu set up the
 * parts that need animator states. Those states are registered under the names by which the
 * scripts play them, so names and states have to change together.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

/// <summary>The sample crosshair, and the small scripts of the interface kit.</summary>
public static partial class WidgetSamples
{
    private static readonly View Level = new(new Vector3(0f, 1.7f, -6f), new Vector3(0f, 1.7f, 0f));

    private static readonly Template Line = new("Crosshair line", root =>
        root.AddWidget().At(Anchor.Center, 0f, 0f, 4f, 22f).Add(new Image { BlocksHits = false }));

    private static readonly Template KillNotice = new("Kill notice", root =>
    {
        var row = root.AddWidget().Tall(44f).Panel("Row").Fill().Stack(Axis.Horizontal, 12f, 8f);
        row.Text("", color: Theme.Red).Bold().Flexible();
        row.Text("", color: Theme.Muted, align: TextAlign.Right).Flexible();
        // Each notice removes itself after a delay of 4, so the script that spawns it need not
        // keep track of it.
        root.Destroy(4f);
    });

    private static readonly Template ItemNotice = new("Item notice", root =>
    {
        var row = root.AddWidget().Tall(44f).Panel("Row").Fill().Stack(Axis.Horizontal, 12f, 8f);
        row.Icon(null, Theme.Good).Wide(28f);
        row.Text("").Flexible();
        root.Destroy(4f);
    });

    private static readonly Template JoinToast = new("Join toast", root =>
    {
        var widget = root.AddWidget().At(Anchor.Center, 0f, 0f, 280f, 40f);
        widget.Box("Back", Theme.Panel, Theme.Corner);
        var row = widget.Row("Row", 10f, new Padding(14f, 0f), Align.Start, Align.Center);
        var text = row.Text("", 20f, Theme.Text).Sized(0f, 28f).Fitted();
        // The message, the canvas group and the sliding animator are handed over here, so the
        // Notification needs no search by name. Unlike the two notices, this template sets no
        // timed removal of its own.
        root.Add(new Notification { message = text, canvasGroup = root.Add(new CanvasGroup { BlocksHits = false }), tweenAnimator = widget.Motion(x: 40f) });
    });

    public static void BuildCrosshair()
    {
        var stage = new SampleStage("Canvas crosshair", "A crosshair of line images that follows the mouse and widens while you fire.", Level);
        var pivot = stage.Canvas.Icon(null, name: "Pivot").At(Anchor.Center, 0f, 0f, 8f, 8f);
        // The script sits on the pivot it moves, and the same pivot is the container for its
        // lines. The spread stays between 20 and 70 and closes faster, at 160, than it opens, at
        // 120.
        var crosshair = pivot.Add(new CanvasCrosshair
        {
            pivot = pivot,
            container = pivot.Transform,
            linePrefab = Line,
            middleTexture = Icons.Disc,
            color = Theme.Accent,
            useMiddleTexture = true,
            followMouse = true,
            showCursor = false,
            minSpread = 20f,
            maxSpread = 70f,
            spreadSpeed = 120f,
            contractionSpeed = 160f,
            rotationSpeed = 2f,
        });
        stage.Explain("Left button", "Widen").Bind(Key.R, "Spin", () => crosshair.rotateOverTime ^= true)
            .Show(() => $"Spread: {crosshair.spread:0}");
    }

    public static void BuildWidgets()
    {
        var stage = new SampleStage("Interface kit", "A side menu with a picture viewer, a fading panel, notices and a rank badge.", Level);
        var notices = stage.Canvas.Column("Notices", 8f).At(Anchor.BottomLeft, 32f, 32f, 420f, 420f);
        notices.Add(new KillNotification { objectParent = notices.Transform, notificationObject = KillNotice, enemyNickname = "Sentry", usedWeapon = "Carbine" });
        notices.Add(new TakeItem { objectParent = notices.Transform, itemObject = ItemNotice, icon = Icons.Health, itemText = "First aid" });

        var panel = stage.Canvas.Panel("Fading panel").At(Anchor.Bottom, 0f, 160f, 420f, 100f);
        panel.Title("Now you see me", Theme.HeadingSize, align: TextAlign.Center).Fill();
        // The two names must be states of the animator that Fader returns. The panel begins
        // visible, which isOn has to match, or the first press of H would ask for the state it is
        // already in.
        stage.Canvas.Add(new DemoAnimManager { panelAnimator = panel.Fader(), fadeInAnim = "Fade In", fadeOutAnim = "Fade Out", shortcutKey = Key.H, isOn = true });

        new SceneObject("Pool").Add<PoolManager>();
        // The node has no size and serves only as a point: the toasts are 280 by 40 and centered
        // on it.
        var toasts = stage.Canvas.Node("Join toasts").At(Anchor.Top, 96f, -44f, 0f, 0f);
        toasts.Add(new Spool());
        // The inner Add runs first, so the NotificationManager is already on the node when the
        // Pickup that refers to it is added.
        var pickup = toasts.Add(new Pickup { notificationManager = toasts.Add(new NotificationManager { notification = JoinToast, positionOffset = 8f }) });
        toasts.Add(new Cron());

        var ranks = AddRankBadge();
        AddSideMenu(stage.Canvas);
        // Only J is bound here. Explain just lists the other keys, which the scripts handle
        // themselves. The rank index starts at 0, so the status adds 1.
        stage.Explain("K, F", "A kill notice, an item").Explain("H", "Fade the panel").Bind(Key.J, "A join toast", pickup.SendMessage).Explain("Mouse buttons", "Rank up, rank down")
            .Show(() => $"Rank {ranks.index + 1}");
    }

    private static gold_ranks_demo_script AddRankBadge()
    {
        Sprite[] ranks = [Icons.Rank, Icons.Star, Icons.Trophy];
        var badge = new SceneObject("Rank") { Transform = { Position = new Vector3(0f, 2.2f, 0f) } };
        // The renderer starts with the first sprite of the same array that the script steps
        // through, so picture and index agree from the start.
        badge.Add(new SpriteRenderer { Sprite = ranks[0], Color = Theme.Gold, Size = new Vector2(1.2f), Material = Material.Transparent });
        // The badge jumps to one and a half times its size and shrinks back to 1 over 0.3.
        badge.Add<WidgetAnimator>().AddState("RankUpTrigger", 0.3f).Track(scale => badge.Transform.LocalScale = new Vector3(scale), (0f, 1.5f), (1f, 1f));
        return badge.Add(new gold_ranks_demo_script { ranks = ranks });
    }

    private static void AddSideMenu(Canvas canvas)
    {
        const float width = 400f;
        var drawer = canvas.Panel("Side menu").Along(Anchor.Right, width);
        var animator = drawer.Add(new WidgetAnimator());
        // The menu has to exist before the states are added, because it supplies their names. It
        // starts open, so the first press of the button slides it out.
        var menu = drawer.Add(new SideMenu { sideMenuAnimator = animator, isOpen = true });
        animator.AddState(menu.menuOpening, 0.2f).SlideX(drawer, (0f, width), (1f, 0f));
        // Closing shifts the drawer by its own width of 400, just past the right edge. The button
        // that brings it back is on the canvas and not in the drawer, so it stays within reach.
        animator.AddState(menu.menuClosing, 0.2f).SlideX(drawer, (0f, 0f), (1f, width));
        canvas.Button("Menu", menu.OpenClose, ButtonStyle.Accent, Icons.List).At(Anchor.Bottom, 0f, 48f, 220f, Theme.ControlHeight);

        var column = drawer.Stack(Axis.Vertical, 16f, 32f);
        // The initializer runs in the order written, which puts the title above the picture, and
        // the buttons added afterwards come below both.
        var gallery = drawer.Add(new Gallery
        {
            photoText = column.Title("Pick a picture", Theme.HeadingSize, align: TextAlign.Center).Tall(48f),
            photoViewer = column.Icon(Icons.Picture, Theme.Accent, "Photo").Tall(260f),
        });
        // The loop variable is new on each pass, so every button keeps its own picture.
        foreach (var picture in (Sprite[])[Icons.Globe, Icons.Shield, Icons.Skull])
        {
            column.Button(picture.Name, () =>
            {
                gallery.SetPhoto(picture);
                gallery.SetTitle($"The {picture.Name}");
            }).Tall(56f);
        }
    }
}
