/*
 * Drives the on-screen controls that ControlsHud.Build makes with simulated keys, mouse and
 * fingers, and checks what Controls reports, what is drawn and what Settings stores. The
 * constructor builds a scene named "Scene" in a fresh TestWorld and keeps its rig; tests of stored
 * layouts destroy that scene and call Build again in the same world, so the settings carry over.
 * Input is set first and takes effect in the world.Step that follows, so an assertion comes after
 * a step. Holds wraps that cycle for one key, and Drawn collects the positions of visible
 * vertices.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Game.Hud;
using RigElement = Kelvarin.Game.Hud.ControlRigController.RigElement;

namespace Kelvarin.Content.Tests.Layouts;

public sealed class ControlsHudTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Not readonly, because a test that destroys the scene must replace the rig that went with it.
    /// </summary>
    private ControlRigController rig;

    public ControlsHudTests() => rig = Build();

    public void Dispose() => world.Dispose();

    private ControlRigController Build()
    {
        // Scene.Build takes a callback, so the rig comes out through this captured local; the
        // null-forgiving return relies on the callback having run by then.
        ControlRigController? built = null;
        Scene.Build(() => built = ControlsHud.Build(new SceneObject("Scene")));
        world.Run(1.2f);
        return built!;
    }

    /// <summary>
    /// Samples the button while the key is still down, then releases and steps once more, so that
    /// the next call starts with the key up and its effect gone.
    /// </summary>
    private bool Holds(Key key, string button)
    {
        world.World.Input.Press(key);
        world.Step();
        var held = Controls.IsHeld(button);
        world.World.Input.Release(key);
        world.Step();
        return held;
    }

    /// <summary>
    /// The parts share one world and build on each other: the dodge stays shown once switched on,
    /// and the jump button stays hidden while the roll is tested, which proves that hiding acts per
    /// element.
    /// </summary>
    [Fact]
    public void Keys_feed_their_buttons_only_through_controls_that_show_while_nobody_types()
    {
        Assert.True(Screen.IsCursorCaptured);
        Assert.Equal(
            [true, true, true, true],
            [Holds(Key.Space, "Jump"), Holds(Key.LeftShift, "Roll"), Holds(Key.MouseLeft, "Fire1"), Holds(Key.MouseRight, "Fire2")]);

        // The grenade button and the look zone feed virtual keys, as the grenade throw and the shoulder swap read them.
        Assert.Equal([true, true], [Holds(Key.G, Controls.NameOf(Key.G)), Holds(Key.MouseMiddle, Controls.NameOf(Key.MouseMiddle))]);

        // The dodge and the shoulder swap show only when the character's state offers them.
        Assert.False(Holds(Key.Q, "Dodge"));
        In_Game_UI_Controller.Instance.ShowSwitchButton(true);
        Assert.True(Holds(Key.Q, "Dodge"));

        rig.EnableButton(false, RigElement.JumpButton);
        Assert.False(Holds(Key.Space, "Jump"));
        Assert.True(Holds(Key.LeftShift, "Roll"));

        // Typing in a chat box, say: the keys are the text field's.
        Scene.Build(() =>
            new SceneObject("Chat").AddCanvas(order: 20).TextField("Chat", "Say something").At(Anchor.Top, 0f, -40f, 400f, 64f));
        // The first Escape frees the captured cursor so that the click can land on the text field
        // and focus it. The second leaves the field, after which the same key rolls again.
        world.Tap(Key.Escape);
        world.Click("Chat");
        Assert.False(Holds(Key.LeftShift, "Roll"));
        world.Tap(Key.Escape);
        Assert.True(Holds(Key.LeftShift, "Roll"));

        // With all elements hidden neither a key nor a mouse button may feed anything, and the
        // cursor must be free.
        rig.EnableAllElements(false);
        Assert.Equal([false, false], [Holds(Key.LeftShift, "Roll"), Holds(Key.MouseLeft, "Fire1")]);
        Assert.False(Screen.IsCursorCaptured);
    }

    /// <summary>Where the controls' canvas draws something that shows, in pixels.</summary>
    private static List<Vector2> Drawn()
    {
        var list = new UiDrawList();
        list.Build();
        // The top byte of the packed colour is read as opacity, so a vertex at 8 of 255 or less
        // counts as invisible: 0x08FFFFFF is dropped and 0x09FFFFFF is kept.
        return [.. list.Vertices.ToArray().Where(vertex => vertex.Color >> 24 > 8).Select(vertex => vertex.Position)];
    }

    /// <summary>
    /// With mouse and keys the controls draw only small key hints along the top and bottom edges, nothing in the middle
    /// third where the body and the aim are, and their keys still act; a finger brings them back at full size in place.
    /// </summary>
    [Fact]
    public void With_keys_the_controls_are_hints_at_the_edge_and_with_a_finger_full_size()
    {
        // Offers the dodge, so that its key acts and its hint is active in the checks over all
        // hints below.
        In_Game_UI_Controller.Instance.ShowSwitchButton(true);
        world.Step(2);
        // The strip is 160 canvas units deep; the scale factor turns that into the pixels in which
        // vertices are measured.
        var (width, height, edge) = (Screen.Size.X, Screen.Size.Y, 160f * Canvas.ScaleFactor);
        var drawn = Drawn();
        Assert.NotEmpty(drawn);
        // A point must pass on both axes: in the left or right third, and within the strip at the
        // top or bottom. On a screen 1920 wide, an X from 640 to 1280 fails whatever its Y.
        Assert.All(drawn, point => Assert.True(
            (point.X < width / 3f || point.X > width * 2f / 3f) && (point.Y < edge || point.Y > height - edge), $"{point}"));
        Assert.Equal(
            [true, true, true, true],
            [Holds(Key.Space, "Jump"), Holds(Key.LeftShift, "Roll"), Holds(Key.Q, "Dodge"), Holds(Key.MouseLeft, "Fire1")]);

        // Every key has its hint, and a hidden control takes its hint with it.
        var hints = rig.cfPanel!.Transform.Find("Key Hints")!;
        Assert.All(hints.Children, hint => Assert.True(hint.SceneObject.IsActiveSelf, hint.Name));
        // The hint follows its control during a step, so the step must come before the hint is
        // looked at.
        rig.EnableButton(false, RigElement.JumpButton);
        world.Step();
        Assert.False(hints.Find("Jump Hint")!.SceneObject.IsActiveSelf);
        rig.EnableButton(true, RigElement.JumpButton);

        // Undrawn, the fire zone is view to a free cursor: a click there takes the cursor back and fires nothing.
        world.Tap(Key.Escape);
        var fire = rig.getUIElement(RigElement.FireZone)!.Require<Widget>();
        world.World.Input.MoveMouse(fire.ScreenCenter, Vector2.Zero);
        world.World.Input.Press(Key.MouseLeft);
        world.Step();
        Assert.Equal((true, false), (Screen.IsCursorCaptured, Controls.IsHeld("Fire1")));
        world.World.Input.Release(Key.MouseLeft);
        world.Step();

        var jump = rig.getUIElement(RigElement.JumpButton)!.Require<Widget>();
        // A touch is what switches from hints to full-size controls, and it presses the button in
        // the same step.
        world.World.Input.MoveFinger(1, jump.ScreenCenter);
        world.Step();
        Assert.True(Controls.IsHeld("Jump"));
        world.World.Input.LiftFinger(1);
        world.Step();
        // The finger has already lifted here, so this shows that the full-size controls outlast
        // the touch. A vertex close to the button's centre, with Y beyond the strip, cannot be one
        // of the hints along that edge.
        Assert.Contains(Drawn(), point => Vector2.Distance(point, jump.ScreenCenter) < 120f * Canvas.ScaleFactor
            && point.Y > edge);
        Assert.All(hints.Children, hint => Assert.False(hint.SceneObject.IsActiveSelf, hint.Name));
    }

    [Fact]
    public void The_left_button_fires_through_the_fire_zone_and_not_once_it_is_hidden()
    {
        var input = new SceneObject("Body").Add(new PlayerInput { currentHudType = PlayerInput.HudType.HUD_A, fireDuration = 2 });
        bool FiresAfterHolding()
        {
            // Reads fireInput while the button is still down after four steps; the release and the
            // extra step clear the way for the second call.
            world.World.Input.Press(Key.MouseLeft);
            world.Step(4);
            var fires = input.fireInput;
            world.World.Input.Release(Key.MouseLeft);
            world.Step();
            return fires;
        }

        Assert.True(FiresAfterHolding());
        rig.EnableButton(false, RigElement.FireZone);
        Assert.False(FiresAfterHolding());
    }

    /// <summary>
    /// Two movement keys together give the full value on both axes, (-1, 1), and not the (-0.707,
    /// 0.707) of a normalised diagonal.
    /// </summary>
    [Fact]
    public void Movement_keys_lean_the_stick_fully_and_the_mouse_turns_the_view_only_while_captured()
    {
        world.World.Input.Press(Key.W);
        world.World.Input.Press(Key.A);
        world.World.Input.MoveMouse(default, new Vector2(10f, -20f));
        world.Step();
        Assert.Equal((-1f, 1f), (Controls.Axis("Horizontal"), Controls.Axis("Vertical")));
        // The mouse delta is scaled by 0.03 with its signs kept: 10 becomes 0.3 and -20 becomes
        // -0.6. The comparer absorbs the rounding of that product.
        Assert.Equal((0.3f, -0.6f), (Controls.Axis("Mouse X"), Controls.Axis("Mouse Y")), new Tolerance());

        world.World.Input.Release(Key.W);
        world.World.Input.Release(Key.A);
        world.Tap(Key.Escape);
        // Repeats the same movement with the cursor free, so the zero on Mouse X comes from the
        // lost capture and not from a still mouse.
        world.World.Input.MoveMouse(default, new Vector2(10f, -20f));
        world.Step();
        Assert.Equal((0f, 0f, false), (Controls.Axis("Horizontal"), Controls.Axis("Mouse X"), Screen.IsCursorCaptured));

        // Freed, the mouse clicks instead of firing; the card offers the way back.
        Assert.False(Holds(Key.MouseLeft, "Fire1"));
        world.Click("Resume");
        world.Step();
        Assert.True(Screen.IsCursorCaptured);
    }

    [Fact]
    public void A_finger_presses_a_control_at_full_size_and_drags_the_stick()
    {
        var jump = rig.getUIElement(RigElement.JumpButton)!.Require<Widget>();
        world.World.Input.MoveFinger(1, jump.ScreenCenter);
        world.Step();
        Assert.True(Controls.IsHeld("Jump"));
        // A zoom of one is the control's full size, as opposed to the small hint drawn for keys.
        Assert.Equal(Vector2.One, jump.Zoom);

        var stick = rig.getUIElement(RigElement.JoyStick)!.Require<Widget>();
        // The finger has to land on the stick before it moves, so the touch and the drag take a
        // step each. The drag of 400 pixels reads as 1, a full lean. Finger 1 rests on the jump
        // button throughout, which shows that fingers are tracked separately.
        world.World.Input.MoveFinger(2, stick.ScreenCenter);
        world.Step();
        world.World.Input.MoveFinger(2, stick.ScreenCenter + new Vector2(0f, 400f));
        world.Step();
        // The horizontal axis is rounded because a straight drag may leave a tiny remainder; the
        // vertical one must be exactly 1.
        var lean = (MathF.Round(Controls.Axis("Horizontal"), 3), Controls.Axis("Vertical"));
        Assert.Equal((0f, 1f, true), (lean.Item1, lean.Item2, Controls.IsHeld("Jump")));

        world.World.Input.LiftFinger(1);
        world.World.Input.LiftFinger(2);
        world.Step(2);
        // After the fingers lift, the stick returns to zero, and the card with the cursor's way
        // back must not appear for a player who uses touch.
        Assert.Null(WidgetFinder.Find("Controls Card"));
        Assert.Equal((0f, false), (Controls.Axis("Vertical"), Controls.IsHeld("Jump")));

        // A thumb on the fire zone fires and, as it slides, turns the view.
        var fire = rig.getUIElement(RigElement.FireZone)!.Require<Widget>();
        world.World.Input.MoveFinger(3, fire.ScreenCenter);
        world.Step();
        world.World.Input.MoveFinger(3, fire.ScreenCenter + new Vector2(60f, 0f));
        world.Step();
        // The slide is purely along X, so Mouse X must be positive while Mouse Y stays exactly 0.
        Assert.Equal((true, true, 0f), (Controls.IsHeld("Fire1"), Controls.Axis("Mouse X") > 0f, Controls.Axis("Mouse Y")));
        Assert.False(Screen.IsCursorCaptured);
        world.World.Input.LiftFinger(3);
        world.Step();

        // Without keys, the gear leads to the schemes and the layout editor.
        var gear = rig.cfPanel.Transform.Find("Controls Menu")!.Require<Widget>();
        // A tap by finger is a touch and a lift with a step between them; the steps after the lift
        // let the card open.
        world.World.Input.MoveFinger(4, gear.ScreenCenter);
        world.Step();
        world.World.Input.LiftFinger(4);
        world.Step(2);
        Assert.NotNull(WidgetFinder.Find("Edit layout"));
    }

    [Fact]
    public void The_scheme_chosen_on_the_card_is_stored_and_switches_the_controls()
    {
        var fire2 = rig.getUIElement(RigElement.Fire2Button)!;
        Assert.False(rig.getUIElement(RigElement.SecondFreeFireZone)!.IsActiveSelf);

        world.Tap(Key.Escape);
        world.Click("Scheme C");
        world.Step();
        Assert.Equal(2, Settings.GetInt("_HudType"));
        // The choice acts without rebuilding the scene: of the button's two icons the second
        // shows, and the key hint below follows with its own matching icon.
        Assert.Equal([false, true], fire2.Transform.Find("Icons")!.Children.Select(icon => icon.SceneObject.IsActiveSelf));
        var hint = rig.cfPanel!.Transform.Find("Key Hints")!.Find("Aim Hint")!.Find("Face")!;
        Assert.Equal(["Fire Icon"], hint.Children.Where(icon => icon.SceneObject.IsActiveSelf).Select(icon => icon.Name));

        // Scheme C has the second free-fire zone, but it stays hidden until second fire is switched on.
        Assert.False(rig.getUIElement(RigElement.SecondFreeFireZone)!.IsActiveSelf);
        // Scheme and toggle work together: the toggle brings up the second fire zone, and with
        // scheme C in force the second free-fire zone too.
        GameButtonCustomizer.Instance.useSecondFireToggle!.IsOn = true;
        world.Step();
        Assert.True(rig.getUIElement(RigElement.SecondFireZone)!.IsActiveSelf);
        Assert.True(rig.getUIElement(RigElement.SecondFreeFireZone)!.IsActiveSelf);
        world.Click("Resume");
        Assert.True(Holds(Key.MouseRight, "Fire2"));
    }

    [Fact]
    public void The_layout_editor_saves_a_dragged_control_and_the_next_scene_loads_it()
    {
        // Escape must come first, because the card that holds the editor's button is reached with
        // a free cursor.
        world.Tap(Key.Escape);
        world.Click("Edit layout");
        world.Step();
        Assert.False(Screen.IsCursorCaptured);
        var stand = WidgetFinder.Find("Layout Editor/Area/Jump")!;
        // Drag works in pixels while the layout is stored in canvas units, hence the scale factor.
        // The offset of (-96, 48) units moves the default (-176, 456) to (-272, 504), which is
        // what the saved entry must hold.
        world.Drag(stand.ClickPoint!.Value, stand.ClickPoint.Value + new Vector2(-96f, 48f) * Canvas.ScaleFactor);
        world.Click("Done");

        Assert.True(Json.TryRead<RigElementSaveData>(Settings.GetString("RigElementData"), out var saved));
        var jump = saved.rigElementData.Single(entry => entry.rigElement == RigElement.JumpButton);
        Assert.Equal((-176f - 96f, 456f + 48f), (jump.X, jump.Y));

        // The old scene has to go before the new one is built; the stored settings survive in the
        // world, and the new rig reads them.
        Scene.FindNamed("Scene")!.DestroyNow();
        rig = Build();
        Assert.Equal(new Vector2(jump.X, jump.Y), rig.getUIElement(RigElement.JumpButton)!.Require<Widget>().AnchoredPosition);
    }

    [Fact]
    public void A_damaged_or_odd_stored_layout_falls_back_sensibly()
    {
        // Element 6 is the jump button. Its stored position is used, but the stored scale of 0.3
        // comes back as 1, and enableSecondFire shows the second fire zone.
        Settings.SetString("RigElementData", """
            {"enableSecondFire":true,"rigElementData":[{"rigElement":6,"usesScale":true,"X":-300,"Y":500,"scale":0.3}]}
            """);
        Scene.FindNamed("Scene")!.DestroyNow();
        rig = Build();
        var jump = rig.getUIElement(RigElement.JumpButton)!;
        Assert.Equal((new Vector2(-300f, 500f), 1f), (jump.Require<Widget>().AnchoredPosition, jump.Transform.LocalScale.X));
        Assert.True(rig.getUIElement(RigElement.SecondFireZone)!.IsActiveSelf);

        // Text that does not parse is logged, and the button returns to its default (-176, 456)
        // instead of keeping the (-300, 500) of the layout before.
        Settings.SetString("RigElementData", "{not json");
        Scene.FindNamed("Scene")!.DestroyNow();
        rig = Build();
        Assert.Contains(world.Entries, entry => entry.Message.StartsWith("Error loading rig element", StringComparison.Ordinal));
        Assert.Equal(new Vector2(-176f, 456f), rig.getUIElement(RigElement.JumpButton)!.Require<Widget>().AnchoredPosition);
    }

    private sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code. Two floats within the tolerance can
        /// hash differently, so one constant serves for all.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
