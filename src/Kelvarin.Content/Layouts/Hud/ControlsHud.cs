using Kelvarin.Game.Hud;
using static Kelvarin.Game.Hud.ControlRigController;

namespace Kelvarin.Content.Layouts;

/// <summary>
/// The on-screen controls of a playable scene, with their desktop keys, the three schemes, the layout editor and the
/// scheme choice. Escape frees the cursor and opens the controls card; the editor mirrors each control in its place.
/// </summary>
public static class ControlsHud
{
    private static readonly Color Face = Theme.Ink.WithAlpha(0.42f);
    private static readonly Color Pressed = Theme.Accent.WithAlpha(0.55f);

    /// <summary>Each control: where it sits from its corner, how large it is, what it shows, holds and is bound to.</summary>
    private static readonly Entry[] Entries =
    [
        new(RigElement.JoyStick, "Joystick", Anchor.BottomLeft, 256f, 248f, 256f, null, "W A S D", null, []),
        new(RigElement.SecondFireZone, "Second Fire", Anchor.BottomLeft, 256f, 560f, 120f, ControlIcons.Fire, null, "Fire3", []),
        new(RigElement.SecondFreeFireZone, "Second Free Fire", Anchor.BottomLeft, 448f, 480f, 104f, ControlIcons.Fire, null, "Fire2",
            []),
        new(RigElement.FireZone, "Fire", Anchor.BottomRight, -232f, 232f, 176f, ControlIcons.Fire, "LMB", "Fire1", [Key.MouseLeft]),
        new(RigElement.Fire2Button, "Aim", Anchor.BottomRight, -440f, 144f, 120f, ControlIcons.Aim, "RMB", "Fire2", [Key.MouseRight]),
        new(RigElement.JumpButton, "Jump", Anchor.BottomRight, -176f, 456f, 120f, ControlIcons.Jump, "SPACE", "Jump", [Key.Space]),
        new(RigElement.RollButton, "Roll", Anchor.BottomRight, -376f, 368f, 120f, ControlIcons.Roll, "SHIFT", "Roll",
            [Key.LeftShift, Key.RightShift]),
        new(RigElement.dodgeButtonGo, "Dodge", Anchor.BottomRight, -568f, 296f, 104f, ControlIcons.Dodge, "Q", "Dodge", [Key.Q]),
        new(RigElement.GrenadeButton, "Grenade", Anchor.BottomRight, -120f, 640f, 96f, ControlIcons.Grenade, "G",
            Controls.NameOf(Key.G), [Key.G]),

        // The middle button belongs to the look zone, which is on whenever the view can turn.
        new(RigElement.shoulderButton, "Shoulder", Anchor.BottomRight, -616f, 120f, 96f, ControlIcons.Shoulder, "MMB",
            Controls.NameOf(Key.MouseMiddle), []),
    ];

    /// <summary>
    /// With mouse and keys the controls give way to small key hints along the bottom edge, out of the middle third where
    /// the body and the aim are: the keyboard's in the bottom-left corner and the mouse's in the bottom-right, each row
    /// in order from the left.
    /// </summary>
    private static readonly RigElement[] KeyboardHints =
        [RigElement.JoyStick, RigElement.JumpButton, RigElement.RollButton, RigElement.GrenadeButton, RigElement.dodgeButtonGo];

    private static readonly RigElement[] MouseHints = [RigElement.shoulderButton, RigElement.Fire2Button, RigElement.FireZone];

    private const float HintMargin = 32f;
    private const float HintGap = 12f;
    private const float HintFace = 52f;
    private const float CapHeight = 32f;
    private const float HintHeight = HintFace + 6f + CapHeight;

    /// <summary>The gear in its corner only shrinks, since it is the way to the card by a free cursor.</summary>
    private const float MenuZoom = 0.6f;

    /// <summary>
    /// What each scheme changes: the aim button wears an aim mark, or a fire mark in scheme C where it fires; only
    /// scheme C has the second free-fire zone.
    /// </summary>
    private static List<RigElementHudChangeEvent> Scheme(int fire2Icon, bool freeFireZone) =>
    [
        new() { rigElement = RigElement.Fire2Button, defaultIconIndex = fire2Icon, isEnabled = true },
        new() { rigElement = RigElement.SecondFreeFireZone, isEnabled = freeFireZone },
    ];

    /// <summary>
    /// Builds the controls on a canvas of their own, and returns the rig. A scene that the match's pause page does not
    /// cover gives <paramref name="leave"/>, its way back to the menu, which the controls card then offers.
    /// </summary>
    public static ControlRigController Build(SceneObject parent, Action? leave = null)
    {
        var root = parent.AddChild("HUD Controls");
        var canvas = root.AddCanvas(order: 10, hasTabOrder: false);
        var tools = canvas.Node("uiTools");
        var panel = tools.Node("Touch Controls");
        var cursor = panel.Add(new CursorLock());

        var lookZone = panel.Node("Touch Zone").Fill(960f, 0f, 0f, 0f);
        lookZone.Add(new Image { Color = Color.Clear, BlocksHits = true });
        lookZone.Add(new TouchControl
        {
            button = Controls.NameOf(Key.MouseMiddle),
            pressHolds = false,
            keys = [Key.MouseMiddle],
            dragLooks = true,
            mouseLooks = true,
            hintZoom = 1f,
        });

        AddMenuButton(panel, cursor);
        var markers = tools.Node("Initial Positions");
        var hints = AddHints(panel.Node("Key Hints"));
        Dictionary<RigElement, SceneObject> controls = new() { [RigElement.TouchZone] = lookZone.SceneObject };
        foreach (var entry in Entries)
        {
            Hint? hint = hints.TryGetValue(entry.Element, out var found) ? found : null;
            controls[entry.Element] = entry.Element == RigElement.JoyStick ? AddStick(panel, entry, hint!.Value) : AddButton(panel, entry, hint);
            markers.Node(entry.Name + "_INITIAL_POS").At(entry.Anchor, entry.X, entry.Y, entry.Size, entry.Size);
        }

        // Each press hint stands above the key hint of its control, the higher one clear of the lower.
        CueHud.Build(panel, controls[RigElement.JumpButton], controls[RigElement.RollButton],
            new Vector2(hints[RigElement.JumpButton].X, HintMargin + HintHeight + 68f),
            new Vector2(hints[RigElement.RollButton].X, HintMargin + HintHeight + 12f));

        var rig = root.Add(new ControlRigController
        {
            parentTransform = markers.Transform,
            cfPanel = panel.SceneObject,
            joystickGO = controls[RigElement.JoyStick],
            rightTouchGO = lookZone.SceneObject,
            fireGO = controls[RigElement.FireZone],
            aimButtonGO = controls[RigElement.Fire2Button],
            shouldButtonGO = controls[RigElement.shoulderButton],
            dodgeGO = controls[RigElement.RollButton],
            jumpButtobGO = controls[RigElement.JumpButton],
            grenadeButtonGO = controls[RigElement.GrenadeButton],
            dodgeButtonGo = controls[RigElement.dodgeButtonGo],
            aimButtonIcons = [.. IconsOf(controls[RigElement.Fire2Button]).Select(icon => icon.SceneObject)],
            allRigElements = [.. controls.Select(pair => new RigButtonElement { rigElement = pair.Key, gameObject = pair.Value })
            ],
        });

        // After the rig, which shows every control as it wakes.
        root.Add(new In_Game_UI_Controller
        {
            SwitchCam_Button = controls[RigElement.shoulderButton],
            dodge_Button = controls[RigElement.dodgeButtonGo],
        });
        AddControlsCard(root, canvas, cursor, rig, controls, leave);

        // Unseen, so that the stored options, the frame time among them, also hold in play.
        var options = canvas.Node("Options").Hidden();
        OptionsForm.Add(root, options, options);
        return rig;
    }

    /// <summary>A hint of one control: a small face with its mark over its key cap, shown by the control while it shows.</summary>
    private readonly record struct Hint(SceneObject Chip, Image Face, float X);

    private static Dictionary<RigElement, Hint> AddHints(Widget strip)
    {
        Dictionary<RigElement, Hint> hints = [];
        var x = HintMargin;
        foreach (var element in KeyboardHints)
        {
            var entry = Entries.Single(candidate => candidate.Element == element);
            hints[element] = AddHint(strip, entry, Anchor.BottomLeft, x);
            x += HintWidth(entry) + HintGap;
        }

        x = -HintMargin;
        foreach (var element in MouseHints.Reverse())
        {
            var entry = Entries.Single(candidate => candidate.Element == element);
            hints[element] = AddHint(strip, entry, Anchor.BottomRight, x);
            x -= HintWidth(entry) + HintGap;
        }

        return hints;
    }

    private static float CapWidth(string text) => 24f + text.Length * 14f;

    private static float HintWidth(Entry entry) => Math.Max(CapWidth(entry.KeyText!), HintFace);

    private static Hint AddHint(Widget strip, Entry entry, Vector2 corner, float x)
    {
        var chip = strip.Node(entry.Name + " Hint").At(corner, x, HintMargin, HintWidth(entry), HintHeight);
        var face = chip.Box("Face", Face, Widgets.Round).At(Anchor.Top, 0f, 0f, HintFace, HintFace);
        face.Outline(Theme.Text.WithAlpha(0.35f), 2f);
        chip.KeyCap(entry.KeyText!).At(Anchor.Bottom, 0f, 0f, CapWidth(entry.KeyText!), CapHeight);

        // The control shows it, once it shows itself.
        chip.SceneObject.SetActive(false);
        return new Hint(chip.SceneObject, face, x);
    }

    private static SceneObject AddStick(Widget panel, Entry entry, Hint hint)
    {
        var ring = panel.Box(entry.Name, Face, Widgets.Round).At(entry.Anchor, entry.X, entry.Y, entry.Size, entry.Size);
        ring.Outline(Theme.Text.WithAlpha(0.35f), 3f);
        var knob = ring.Box("Knob", Theme.Text.WithAlpha(0.55f), Widgets.Round).Sized(entry.Size * 0.4f, entry.Size * 0.4f);
        ring.BlocksHits = true;
        hint.Face.Box("Knob", Theme.Text.WithAlpha(0.55f), Widgets.Round).Sized(HintFace * 0.4f, HintFace * 0.4f);
        ring.Add(new TouchJoystick
        {
            radius = entry.Size * 0.45f,
            knob = knob.Widget,
            face = knob,
            pressedTint = Theme.Accent.WithAlpha(0.9f),
            keyHints = [hint.Chip],
            hintFace = hint.Face,
            hintZoom = 1f,
            hiddenWithKeys = true,
        });
        return ring.SceneObject;
    }

    private static SceneObject AddButton(Widget panel, Entry entry, Hint? hint)
    {
        var button = panel.Box(entry.Name, Face, Widgets.Round).At(entry.Anchor, entry.X, entry.Y, entry.Size, entry.Size);
        button.BlocksHits = true;
        button.Outline(Theme.Text.WithAlpha(0.35f), 3f);
        var icons = button.Node("Icons");
        icons.Icon(entry.Icon, Theme.Text).Sized(entry.Size * 0.45f, entry.Size * 0.45f).Named("Main Icon");
        if (entry.Element == RigElement.Fire2Button)
            icons.Icon(ControlIcons.Fire, Theme.Accent).Sized(entry.Size * 0.45f, entry.Size * 0.45f).Named("Fire Icon").Hidden();
        if (hint is { Face: var hintFace })
        {
            // The hint wears the same mark as the control, which a scheme may change.
            hintFace.Add(new IconEcho
            {
                icons = [.. icons.Transform.Children.Select(icon => (icon.SceneObject, CopyIcon(hintFace, icon, HintFace * 0.55f)))],
            });
        }

        button.Add(new TouchControl
        {
            button = entry.Button,
            keys = [.. entry.Keys],

            // A thumb that fires also aims, so the fire zones turn the view as it slides.
            dragLooks = entry.Element is RigElement.FireZone or RigElement.SecondFireZone or RigElement.SecondFreeFireZone,
            face = button,
            pressedTint = Pressed,

            // A zone without a key is for touch alone: with mouse and keys it neither shows nor hints.
            keyHints = hint is { } shown ? [shown.Chip] : [],
            hintFace = hint?.Face,
            hintZoom = 1f,
            hiddenWithKeys = true,
        });
        return button.SceneObject;
    }

    /// <summary>The way to the controls card by touch or by a free cursor; with keys, Escape does the same.</summary>
    private static void AddMenuButton(Widget panel, CursorLock cursor)
    {
        var button = panel.Box("Controls Menu", Face, Widgets.Round).At(Anchor.TopRight, -72f, -72f, 80f, 80f);
        button.BlocksHits = true;
        button.Outline(Theme.Text.WithAlpha(0.35f), 3f);
        button.Icon(Icons.Gear, Theme.Text).Sized(36f, 36f);
        button.Add(new Button()).OnClick(cursor.Release);
        button.Add(new TouchControl { face = button, pressedTint = Pressed, keyHints = [KeyHint(button, "ESC")], hintZoom = MenuZoom });
    }

    /// <summary>The key cap under the gear, which only mouse and keys show.</summary>
    private static SceneObject KeyHint(Image control, string text)
    {
        var cap = control.KeyCap(text).At(Anchor.Bottom, 0f, -20f, CapWidth(text), CapHeight);

        // The gear shrinks; its key stays legible.
        cap.Widget.Zoom = new Vector2(1f / MenuZoom);
        return cap.SceneObject;
    }

    /// <summary>The card that Escape opens, with the scheme choice and the way into the layout editor.</summary>
    private static void AddControlsCard(
        SceneObject root, Canvas canvas, CursorLock cursor, ControlRigController rig,
        Dictionary<RigElement, SceneObject> controls, Action? leave)
    {
        var card = canvas.Panel("Controls Card").At(Anchor.Top, 0f, -96f, 640f, 0f);
        cursor.whileFreed = card.SceneObject;
        var column = card.Stack(Axis.Vertical, 16f, 32f, fits: true);
        column.Title("Controls", Theme.HeadingSize).Tall(40f);
        column.Caption("Fire and aim").Tall(24f);
        var schemes = column.Tabs("Schemes", tabs => tabs.Tall(Theme.ControlHeight), null, "Scheme A", "Scheme B", "Scheme C");
        column.Paragraph(
            "A: hold to fire from the hip, release aim to raise.  B: aim on press, tap then hold to fire from the hip.  " +
            "C: tap to aim, the aim button fires.", 20f, Theme.Muted).Fitted();
        var buttons = column.Row("Buttons", 16f).Tall(Theme.ControlHeight);

        var editor = BuildEditor(canvas, rig, controls);
        buttons.Button("Edit layout", () => OpenEditor(editor, rig, true)).Flexible();
        if (leave is not null)
            buttons.Button("Leave", leave, ButtonStyle.Danger, Icons.Exit).Flexible();
        buttons.Button("Resume", cursor.Capture, ButtonStyle.Accent).OnKey(Key.Enter).Flexible();
        root.Add(new HudTypeCustomizer { choiceSelector = schemes, shouldSave = true });
    }

    private static void OpenEditor(SceneObject editor, ControlRigController rig, bool open)
    {
        editor.SetActive(open);
        rig.EnableAllElements(!open);
    }

    /// <summary>A stand-in for each control at the same place, to drag and scale, under a bar of editing tools.</summary>
    private static SceneObject BuildEditor(Canvas canvas, ControlRigController rig, Dictionary<RigElement, SceneObject> controls)
    {
        var editor = canvas.Node("Layout Editor");
        editor.Add(new Image { Color = Theme.Ink.WithAlpha(0.35f), BlocksHits = true });
        var area = editor.Node("Area");
        List<UICustomizerComponent> widgets = [];
        List<RigElementData> defaults = [];
        foreach (var (element, control) in controls)
        {
            if (element == RigElement.TouchZone || control.Get<Widget>() is not { } placed)
                continue;

            var stand = area.Box(control.Name, Theme.Panel, Widgets.Round)
                .Anchored(placed.AnchorMin, placed.AnchorMax, placed.Pivot, placed.AnchoredPosition, placed.SizeDelta);
            stand.BlocksHits = true;
            var outline = stand.Outline(Theme.Accent, 4f);
            stand.Outline(Theme.Line, 2f);
            stand.Caption(control.Name, TextAlign.Center).At(Anchor.Bottom, 0f, -20f, 200f, 24f).Outlined();
            widgets.Add(stand.Add(new UICustomizerComponent
            {
                rigElement = element,
                icons = [.. IconsOf(control).Select(icon => CopyIcon(stand, icon))],
                outline = outline,
                parentRectTransform = area,
            }));
            defaults.Add(new RigElementData { rigElement = element, X = placed.AnchoredPosition.X, Y = placed.AnchoredPosition.Y });
        }

        var bar = editor.Panel("Tools").At(Anchor.Top, 0f, -24f, 1120f, 88f).Row("Row", 24f, 16f, across: Align.Center);
        bar.Title("Layout", Theme.HeadingSize).Wide(184f);
        var slider = bar.Slider("Size", 0.5f, 1.6f, 1f).Sized(240f, 40f);

        // Inside the slider's object, so that it goes with the slider, which shows only while a control is selected.
        slider.Caption("Size").At(Anchor.Left, -64f, 0f, 56f, 24f);
        var secondFire = bar.Toggle("Second fire").Sized(260f, 56f);
        bar.Button("Reset", () => GameButtonCustomizer.GetInstance()?.ResetUI()).Sized(140f, 56f);
        bar.Button("Done", () => OpenEditor(editor.SceneObject, rig, false), ButtonStyle.Accent).OnKey(Key.Escape)
            .Sized(140f, 56f);
        // On the canvas, which stays active, so that the layout loads while the editor is closed.
        canvas.Add(new GameButtonCustomizer
        {
            scaleSlider = slider,
            defaultUIPosition = defaults,
            allUICustomizer = widgets,
            useSecondFireToggle = secondFire,
            Hud_A_ChangeEvent = Scheme(0, false),
            Hud_B_ChangeEvent = Scheme(0, false),
            Hud_C_ChangeEvent = Scheme(1, true),
        });
        editor.SceneObject.SetActive(false);
        return editor.SceneObject;
    }

    private static IEnumerable<Transform> IconsOf(SceneObject control) => control.Transform.Find("Icons")?.Children ?? [];

    private static SceneObject CopyIcon(Image stand, Transform icon, float? size = null)
    {
        var (image, shown) = (icon.Require<Image>(), size is { } side ? new Vector2(side) : icon.Require<Widget>().SizeDelta);
        var copy = stand.Icon(image.Sprite, image.Color, icon.Name).Sized(shown.X, shown.Y).SceneObject;
        copy.SetActive(icon.SceneObject.IsActiveSelf);
        return copy;
    }

    private record Entry(
        RigElement Element, string Name, Vector2 Anchor, float X, float Y, float Size, Sprite? Icon, string? KeyText,
        string? Button, Key[] Keys);
}
