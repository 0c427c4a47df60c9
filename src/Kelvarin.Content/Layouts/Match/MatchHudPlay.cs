/*
 * Builds the layer that stays on screen during play, on a canvas of order 6, beneath the pages'
 * canvas of order 20. Build makes one root and one canvas: the visible widgets go on the canvas,
 * while most of the components that drive them go on the root. Templates describe the pieces that
 * are needed in varying numbers, such as markers, blips, damage arrows and toasts, and each
 * manager is handed the template it uses. The finished components come back in Parts, from which
 * MatchHud wires the main page.
 */
using Kelvarin.Game.Hud;

namespace Kelvarin.Content.Layouts;

/// <summary>
/// What shows during play whatever the page: health and damage, direction indicators, world markers and radar, the
/// three toast stacks and the kill banner. Pages draw over it.
/// </summary>
public static class MatchHudPlay
{
    /// <summary>
    /// Public because the main page places its feeds by it: the score feed starts at -32 - 240 - 24
    /// = -296, just below the radar.
    /// </summary>
    public const float RadarSize = 240f;

    private static readonly Color Shade = Theme.Ink.WithAlpha(0.55f);

    /// <summary>
    /// The handles that other code may need. The main page takes Radar, Kills and Messages from
    /// here.
    /// </summary>
    public sealed record Parts(
        Skarn_HudDamageManager Damage, HudMarkerSystem Markers, DamageIndicatorManager Indicators, Widget Radar,
        KillNotifier Kills, KillFeedNotifier KillFeed, MessageFeedNotification Messages, KillNotificationWidget Banner);

    /// <summary>
    /// The order of the calls is the drawing order on the canvas: markers and radar lie lowest,
    /// then indicators, health and the toasts.
    /// </summary>
    public static Parts Build(SceneObject parent)
    {
        var root = parent.AddChild("Play HUD");
        var canvas = root.AddCanvas(order: 6, hasTabOrder: false);
        var markers = AddMarkers(root, canvas, out var radar);
        var indicators = AddIndicators(root, canvas);
        var damage = AddHealth(root, canvas);
        var kills = root.Add(new KillNotifier
        {
            notificationManager = Toasts(canvas, "Kill Toasts", Anchor.Center, 0f, -110f, KillToast, NotificationManager.AnimationType.SHIFT_DOWN),
            headShotSprite = Icons.Headshot,
        });
        // Each toast stack has its own NotificationManager, so kill lines, score toasts and
        // messages queue and move without pushing each other.
        var killFeed = root.Add(new KillFeedNotifier
        {
            notificationManager = Toasts(canvas, "Kill Feed Toasts", Anchor.TopRight, -32f, -236f, KillFeedToast,
                NotificationManager.AnimationType.SHIFT_DOWN, positionOffset: 8f),
        });
        var messages = root.Add(new MessageFeedNotification
        {
            notificationManager = Toasts(canvas, "Message Toasts", Anchor.Left, 32f, 34f, MessageToast,
                NotificationManager.AnimationType.SHIFT_DOWN, positionOffset: 6f),
        });
        // The banner is built within this call, after the toast stacks, which puts it over
        // everything else on this canvas.
        return new Parts(damage, markers, indicators, radar, kills, killFeed, messages, AddBanner(root, canvas));
    }

    /// <summary>
    /// Sets up two views for one HudMarkerSystem: markers over the world and blips on the radar.
    /// The radar goes out separately because the main page needs its object.
    /// </summary>
    private static HudMarkerSystem AddMarkers(SceneObject root, Canvas canvas, out Widget radar)
    {
        var layer = canvas.Node("Markers").With(it => it.IgnoresPointer = true);
        radar = canvas.Node("Radar").At(Anchor.TopLeft, 32f, -32f, RadarSize, RadarSize);
        var disc = radar.Box("Disc", Theme.Ink.WithAlpha(0.5f), Widgets.Round);
        disc.Outline(Theme.Line, 2f);
        // An inset of 240 / 4 = 60 on each side leaves a circle 120 across, so the ring marks half
        // the radar's radius.
        disc.Box("Ring", Theme.Text.WithAlpha(0.12f), Widgets.Round).Fill(RadarSize / 4f).With(ring => ring.Border = 1.5f);
        // The cross lines are 240 - 16 = 224 long and so stop 8 short of the rim at both ends.
        disc.Box("Across", Theme.Text.WithAlpha(0.1f)).At(Anchor.Center, 0f, 0f, RadarSize - 16f, 1.5f);
        disc.Box("Along", Theme.Text.WithAlpha(0.1f)).At(Anchor.Center, 0f, 0f, 1.5f, RadarSize - 16f);
        disc.Icon(Icons.Triangle, Theme.Accent, "Self").At(Anchor.Center, 0f, 0f, 16f, 18f);
        // Added after the disc, so that blips are drawn over its ring and lines and not under
        // them.
        var blips = radar.Node("Blips");
        return root.Add(new HudMarkerSystem
        {
            markerLayer = layer,
            markerTemplate = MarkerTemplate,
            radar = blips,
            blipTemplate = BlipTemplate,
        });
    }

    /// <summary>
    /// The root has no size, so its position is the exact point marked and the parts are placed
    /// around that point.
    /// </summary>
    private static readonly Template MarkerTemplate = new("HUD Marker", root =>
    {
        var widget = root.AddWidget().At(Anchor.Center, 0f, 0f, 0f, 0f);
        var icon = widget.Icon(null, name: "Icon").At(Anchor.Center, 0f, 0f, 48f, 48f);
        var distance = widget.Text("", 18f, align: TextAlign.Center).Bold().Outlined().At(Anchor.Center, 0f, -40f, 120f, 24f);
        // The arrow sits 40 away from this empty pivot, so turning the pivot carries the arrow
        // round the icon instead of spinning it in place.
        var arrowPivot = widget.Node("Arrow Pivot").At(Anchor.Center, 0f, 0f, 0f, 0f);
        var arrow = arrowPivot.Icon(Icons.Triangle, name: "Arrow").At(Anchor.Center, 0f, 40f, 22f, 16f);
        root.Add(new HudMarkerView { icon = icon, distanceText = distance, arrow = arrow });
        // The marker starts without its arrow; the view holds the reference to switch it on.
        arrow.SceneObject.SetActive(false);
    });

    /// <summary>
    /// A round dot 12 across. No colour is set here, so any colour that tells blips apart has to
    /// come from the code that places them.
    /// </summary>
    private static readonly Template BlipTemplate = new("Radar Blip", root =>
        root.AddWidget().At(Anchor.Center, 0f, 0f, 12f, 12f).Add(new Image { CornerRadius = Widgets.Round }));

    private static DamageIndicatorManager AddIndicators(SceneObject root, Canvas canvas)
    {
        var middle = canvas.Node("Damage Indicators").At(Anchor.Center, 0f, 0f, 0f, 0f);
        // The size of 72 by 28 and the PivotSize of 190 repeat the arrow and pivot in
        // IndicatorTemplate. Keep them equal, or the defaults and the template describe different
        // arrows.
        return root.Add(new DamageIndicatorManager
        {
            indicatorRoot = middle,
            indicatorTemplate = IndicatorTemplate,
            defaults = new DamageIndicatorInfo { Color = Theme.Red, Size = new Vector2(72f, 28f), PivotSize = 190f, TimeToShow = 1.2f },
        });
    }

    private static readonly Template IndicatorTemplate = new("Damage Indicator", root =>
    {
        var widget = root.AddWidget().At(Anchor.Center, 0f, 0f, 0f, 0f);
        // Lies 190 above the centre of a root without size, so turning the root moves the arrow
        // along a circle of that radius round the crosshair. The distance text sits 30 further in,
        // at 160.
        var pivot = widget.Node("Pivot").At(Anchor.Center, 0f, 190f, 0f, 0f);
        var arrow = pivot.Icon(Icons.Triangle, Theme.Red, "Arrow").At(Anchor.Center, 0f, 0f, 72f, 28f);
        var distance = pivot.Text("", 18f, align: TextAlign.Center).Bold().Outlined().At(Anchor.Center, 0f, -30f, 96f, 24f);
        var group = root.Add(new CanvasGroup { BlocksHits = false });
        var animator = root.Add(new WidgetAnimator());
        // Over 0.2 seconds the arrow shrinks from 1.35 times its size to normal, which gives each
        // new hit a short kick. The state is known by this name, so a rename must reach whoever
        // plays it.
        animator.AddState("IndicatorPush", 0.2f).Zoom(arrow, (0f, 1.35f), (1f, 1f));
        root.Add(new Skarn_Indicator
        {
            m_Sprite = arrow,
            DistanceText = distance,
            Alpha = group,
            Animater = animator,
            FadeCurve = Curve.Eased((0f, 0f), (1f, 1f)),
        });
    });

    /// <summary>
    /// Builds the health block and the death overlay as separate objects, so that the manager can
    /// hide one and show the other.
    /// </summary>
    private static Skarn_HudDamageManager AddHealth(SceneObject root, Canvas canvas)
    {
        var block = canvas.Node("Health").At(Anchor.Bottom, 0f, 44f, 440f, 48f);
        block.Box("Back", Shade, Theme.Corner);
        block.Icon(Icons.Health, Theme.Good).At(Anchor.Left, 28f, 0f, 24f, 24f);
        var number = block.Text("100", 26f, align: TextAlign.Right).Bold().At(Anchor.Right, -16f, 0f, 88f, 40f);
        // The insets leave a bar of 440 - 56 - 112 = 272 by 48 - 17 - 17 = 14, between the icon on
        // the left and the number on the right.
        var track = block.Box("Track", Theme.Ink.WithAlpha(0.8f), Widgets.Round).Fill(56f, 17f, 112f, 17f);
        var fill = track.Box("Fill", Theme.Good, Widgets.Round).With(bar => bar.FillMode = FillMode.FromLeft);
        var slider = track.Add(new Slider { Fill = fill, Max = 100f });
        // Set after Max, so that 100 is within the range. With the "100" in the label, the block
        // reads as full health before the first update.
        slider.Value = 100f;
        // The slider is a display here: this group keeps the player from dragging it and lets the
        // pointer through.
        track.Add(new CanvasGroup { Interactable = false, BlocksHits = false });

        var death = canvas.Node("Death Overlay");
        // Replaces the scrim's colour with a dark red that brings its own alpha of 0.6.
        death.Scrim(Anchor.Bottom, 540f, 0.7f).With(scrim => scrim.Color = Theme.Red.Shade(0.35f).WithAlpha(0.6f));
        death.SceneObject.SetActive(false);
        return root.Add(new Skarn_HudDamageManager
        {
            HealthSlider = slider,
            HealthText = number,
            DeathHUD = death.SceneObject,
            HealthInfo = block.SceneObject,
            MinHealthColor = Theme.Accent,
            MaxHealthColor = Theme.Good,
        });
    }

    /// <summary>
    /// Makes one toast stack at a point of the canvas. The holder has no size, so a toast's own
    /// pivot decides which way it extends from there; positionOffset is 12 unless the caller gives
    /// another.
    /// </summary>
    private static NotificationManager Toasts(
        Canvas canvas, string name, Vector2 anchor, float x, float y, Template toast, NotificationManager.AnimationType type,
        float positionOffset = 12f)
    {
        var holder = canvas.Node(name).At(anchor, x, y, 0f, 0f);
        holder.Add(new Spool());
        var manager = holder.Add(new NotificationManager { notification = toast, animationType = type, positionOffset = positionOffset });
        holder.Add(new Cron());
        return manager;
    }

    /// <summary>The own-kill toast: a centred line of score text, with the headshot mark when it has one.</summary>
    private static readonly Template KillToast = new("Kill Toast", root =>
    {
        var widget = root.AddWidget().At(Anchor.Center, 0f, 0f, 520f, 40f);
        var row = widget.Row("Row", 10f, along: Align.Center, across: Align.Center);
        var icon = row.Icon(null, Theme.Accent).Sized(30f, 30f);
        // The width of 0 is a start value: Fitted lets the text set it, so that icon and text stay
        // centred together however long the line is.
        var text = row.Text("", 26f, Theme.Accent).Outlined().Sized(0f, 36f).Fitted();
        var motion = widget.Motion(y: -12f, zoom: 1.2f);
        // Sets no lifeTime and so keeps the default of Notification, unlike the two other toasts,
        // which set 5 and 3.
        root.Add(new Notification
        {
            message = text,
            image = icon,
            canvasGroup = root.Add(new CanvasGroup { BlocksHits = false }),
            tweenAnimator = motion,
            scaleDown = true,
        });
    });

    /// <summary>The kill feed's line: killer, weapon, victim, right-aligned.</summary>
    private static readonly Template KillFeedToast = new("Kill Feed Toast", root =>
    {
        // The pivot is the right edge, so the 520 units extend to the left of a holder that stands
        // 32 from the screen's right side.
        var widget = root.AddWidget().Anchored(Anchor.Center, Anchor.Center, Anchor.Right, Vector2.Zero, new Vector2(520f, 40f));
        widget.Box("Back", Shade, Theme.Corner);
        var row = widget.Row("Row", 12f, new Padding(14f, 0f), Align.End, Align.Center);
        var killer = row.Text("", 20f, Theme.Text).Bold().Sized(0f, 28f).Fitted();
        var icon = row.Icon(null, Theme.Muted).Sized(44f, 24f);
        var victim = row.Text("", 20f, Theme.Red).Bold().Sized(0f, 28f).Fitted();
        var motion = widget.Motion(x: 40f);
        // The killer goes in title and the victim in message; swapping them would turn the line
        // round and report the wrong death.
        root.Add(new Notification
        {
            title = killer,
            message = victim,
            image = icon,
            canvasGroup = root.Add(new CanvasGroup { BlocksHits = false }),
            tweenAnimator = motion,
            lifeTime = 5f,
        });
    });

    /// <summary>A lobby or chat toast: one line on a dark band.</summary>
    private static readonly Template MessageToast = new("Message Toast", root =>
    {
        // The mirror of the kill feed: the pivot is the left edge, so the toast extends to the
        // right from its holder at the screen's left side.
        var widget = root.AddWidget().Anchored(Anchor.Center, Anchor.Center, Anchor.Left, Vector2.Zero, new Vector2(440f, 36f));
        widget.Box("Back", Shade, Theme.Corner);
        var text = widget.Text("", 19f).Fill(16f, 0f, 16f, 0f);
        // Offset towards the left, the side this stack stands on, as the kill feed's 40 is towards
        // the right.
        var motion = widget.Motion(x: -40f);
        root.Add(new Notification
        {
            message = text,
            canvasGroup = root.Add(new CanvasGroup { BlocksHits = false }),
            tweenAnimator = motion,
            lifeTime = 3f,
        });
    });

    /// <summary>
    /// The widget goes on the root and not on the banner, which is inactive between kills, so that
    /// it can still hear the next kill.
    /// </summary>
    private static KillNotificationWidget AddBanner(SceneObject root, Canvas canvas)
    {
        // A low strip under the point headers and the objective of capture point, which it would cover, and above the
        // body's head, so that neither it nor its fading frame lies over the body or the crosshair.
        var banner = canvas.Node("Kill Banner").At(Anchor.Top, 0f, -336f, 560f, 80f);
        banner.Box("Back", Theme.Panel, Theme.Corner).Outline(Theme.Accent.WithAlpha(0.6f), 2f);
        // The rows of 34 and 22, the gap of 4 and the padding of 8 above and below make 76, which
        // just fits the strip's 80.
        var column = banner.Column("Column", 4f, new Padding(24f, 8f), across: Align.Stretch);
        var top = column.Row("Top", 12f).Tall(34f);
        // Takes the width that the score's fixed 120 leaves, so a long name can't move the score.
        var name = top.Title("", 26f).Flexible();
        var score = top.Title("", 26f, Theme.Accent, TextAlign.Right).Wide(120f);
        var bottom = column.Row("Bottom", 16f).Tall(22f);
        var amount = bottom.Text("", 18f, Theme.Muted).Wide(190f);
        var headshot = bottom.Node("Headshot").Wide(170f).Text("", 18f, Theme.Accent);
        var weapon = bottom.Caption("", TextAlign.Right).Flexible();
        var animator = banner.Add(new WidgetAnimator());
        // Entering fades and grows the banner from 0.96 to full size, while leaving just fades it.
        // The widget gets this animator, so the state names must match those it plays.
        animator.AddState("Fade_In", 0.25f).Fade(banner, (0f, 0f), (1f, 1f)).Zoom(banner, (0f, 0.96f), (1f, 1f));
        animator.AddState("Fade_Out", 0.3f).Fade(banner, (0f, 1f), (1f, 0f));
        // Switched off once its content and states are in place; the widget has to activate it
        // before it can play Fade_In.
        banner.SceneObject.SetActive(false);
        var widget = root.Add(new KillNotificationWidget
        {
            username = name,
            killAmount = amount,
            headShotAmount = headshot,
            weaponName = weapon,
            finalScore = score,
            animator = animator,
        });
        // Current is read once, here, so the match's events must exist before the HUD is built,
        // and the widget listens to that instance from then on.
        widget.Listen(MatchPlayerEvents.Current.onKillPlayer, widget.onKillPlayer);
        return widget;
    }
}
