/*
 * Drives the widgets of the gallery panel with simulated mouse, finger and key input and reads the
 * outcome from the Status text, from events or from the fields. The constructor builds the panel
 * anew for each case, so a case starts from the untouched status text. Input given straight to the
 * world's Input is acted on by a later step, which is how several presses are put into one frame.
 */
using System.Runtime.CompilerServices;
using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Tests.Layouts;

public sealed class WidgetInputTests : IDisposable
{
    private readonly TestWorld world = new();

    public WidgetInputTests()
    {
        Scene.Build(GalleryPanel.Build);
        world.Run(0.3f);
    }

    private static string? Status => WidgetFinder.Find("Status")!.Text;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_modal_box_takes_clicks_and_keys_until_it_is_closed()
    {
        // Taken before the box opens, so that the same spot can be clicked while the box is open,
        // which must do nothing, and once Escape has closed it, which must press Accent.
        var accent = PointOf("Accent");
        world.Click("Dialog");
        world.ClickAt(accent);
        world.Click("Close");
        world.Click("Off");
        Assert.Equal("Try everything.", Status);

        world.Click("Dialog");
        world.Tap(Key.Escape);
        world.ClickAt(accent);
        Assert.Equal("Accent pressed", Status);
    }

    [Fact]
    public void A_panel_whose_buttons_took_a_key_is_not_kept_once_destroyed()
    {
        var gone = PressedAndDestroyed();
        // One frame passes after the destroying; a strong reference still held after it, by the
        // focus for instance, would keep the button alive through the collection.
        world.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(gone.TryGetTarget(out _));

        // A method of its own, so that no local of the test holds the button.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference<Button> PressedAndDestroyed()
        {
            var button = WidgetFinder.Find("Dialog")!.Widget.GetInParent<Button>()!;
            world.Tap(Key.A);
            foreach (var root in Scene.Roots.ToList())
                root.SceneObject.DestroyNow();
            return new(button);
        }
    }

    [Fact]
    public void A_drag_scrolls_without_clicking_and_clipped_rows_are_out_of_reach()
    {
        Assert.Null(WidgetFinder.Find("Row 12"));
        // The drag starts on a row, so it must be told from a press: the status stays as it was,
        // and 20 units on screen move the list's Offset by 30.
        world.Drag(PointOf("Row 2"), PointOf("Row 2") + new Vector2(0f, 20f));
        Assert.Equal("Try everything.", Status);
        Assert.Equal(30f, Scene.Find<ScrollView>()!.Offset, 0.1f);

        world.World.Input.Scroll(-20f);
        world.Run(0.5f);
        world.Click("Row 12");
        Assert.Equal("Row 12", Status);
    }

    [Fact]
    public void Two_fingers_press_two_widgets_and_a_captured_mouse_presses_none()
    {
        Screen.IsCursorCaptured = true;
        world.Click("Gear");
        Assert.Equal("Try everything.", Status);

        // The slider acts as soon as it is touched, while Gear waits for its finger to lift, so
        // the slider is announced first. The cursor is still captured here, which must not hold
        // back fingers.
        world.World.Input.MoveFinger(0, PointOf("Gear"));
        world.World.Input.MoveFinger(1, PointOf("Slider"));
        world.Step();
        Assert.Equal("Slider 50", Status);
        world.World.Input.LiftFinger(0);
        world.Step();
        Assert.Equal("Gear pressed", Status);
    }

    [Fact]
    public void Values_announce_only_real_changes_and_the_old_choice_goes_first()
    {
        var events = new List<string>();
        foreach (var toggle in Scene.FindAll<Toggle>())
            toggle.Changed.Add(isOn => events.Add($"{toggle.Name} {isOn}"));

        var (slider, dropdown) = (Scene.Find<Slider>()!, Scene.Find<Dropdown>()!);
        slider.Changed.Add(value => events.Add($"{value}"));
        dropdown.Changed.Add(index => events.Add(dropdown.Options[index]));

        // Red goes off before Blue comes on, and the second click adds nothing. Of the assignments
        // that follow, 500 is held to 100 and announced, while the second 100 and index 0 of the
        // dropdown change nothing.
        world.Click("Blue");
        world.Click("Blue");
        (slider.Value, slider.Value, dropdown.Value) = (500f, 100f, 0);
        world.Click("Dropdown");
        world.Click("Ultra");

        Assert.Equal(["Red False", "Blue True", "100", "Ultra"], events);
    }

    [Fact]
    public void A_field_edits_pastes_masks_and_hands_focus_on()
    {
        var copied = "";
        (world.World.Input.ReadClipboard, world.World.Input.WriteClipboard) = (() => "<b>\n😀", text => copied = text);
        world.Click("Name");
        world.Type("Annx");
        world.Tap(Key.Backspace);
        // From Ann, Home and Shift+Right select the A, which is cut to the clipboard; the paste
        // then goes in front of nn without its line break.
        world.Tap(Key.Home);
        world.Tap(Key.LeftShift, Key.Right);
        world.Tap(Key.LeftControl, Key.X);
        world.Tap(Key.LeftControl, Key.V);
        world.Tap(Key.Enter);
        Assert.Equal(("Hello, <b>😀nn", "A"), (Status, copied));

        world.Tap(Key.Tab);
        world.Type("secret");
        // Copying from the masked field must leave the clipboard alone, so copied is still the A
        // cut before.
        world.Tap(Key.LeftControl, Key.A);
        world.Tap(Key.LeftControl, Key.C);
        Assert.Contains("••••••", WidgetFinder.VisibleTexts());
        Assert.Equal(("A", true), (copied, Keyboard.IsTyping));

        world.Tap(Key.Tab);
        world.Tap(Key.Enter);
        Assert.Equal(("Row 1", false), (Status, Keyboard.IsTyping));
    }

    /// <summary>A slow frame takes several keys at once: each goes to the field that had the focus when it was typed.</summary>
    [Theory]
    [InlineData("An|Tab|secret", "An", "secret")]
    [InlineData("Tab|secret", "", "secret")]
    [InlineData("Axx|Backspace|Backspace|nn|Tab|sec|ret", "Ann", "secret")]
    [InlineData("An|Tab|sec|Shift+Tab|Tab|ret", "An", "ret")]
    public void Keys_typed_within_one_frame_reach_their_fields_in_order(string typed, string name, string secret)
    {
        world.Click("Name");
        var input = world.World.Input;
        // A step is pressed as a chord if all its parts name a Key, and typed otherwise. A text
        // that is itself a key name, such as A, would therefore be pressed.
        foreach (var step in typed.Split('|'))
        {
            Key[] keys =
                [.. step.Replace("Shift", "LeftShift").Split('+').Select(name => Enum.TryParse<Key>(name, out var key) ? key : Key.None)];
            if (keys.Contains(Key.None))
            {
                input.Type(step);
                continue;
            }

            // All go down before any is released, so Shift is still held when Tab arrives.
            Array.ForEach(keys, input.Press);
            Array.ForEach(keys, input.Release);
        }

        // The whole sequence is handled in this one frame. In the last row the secret comes out as
        // ret, because typing after a return to the field by Tab replaces what was there.
        world.Step();
        var fields = Scene.FindAll<TextField>().ToList();
        Assert.Equal((name, secret), (fields.Single(field => !field.IsMasked).Text, fields.Single(field => field.IsMasked).Text));
        Assert.True(fields.Single(field => field.IsMasked).IsFocused);
    }

    private static Vector2 PointOf(string name) => WidgetFinder.Find(name)!.ClickPoint!.Value;
}
