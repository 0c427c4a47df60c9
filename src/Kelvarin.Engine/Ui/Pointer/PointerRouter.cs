/*
 * Polls the mouse and then the touches, and keeps a Press for each button or finger that is down.
 * Begin adds the Press, and Continue moves it and, once it ends, removes and releases it. Both
 * find the press by id, and widgets are found by a hit test on the current arrangement.
 */
namespace Kelvarin.Engine.Ui;

/// <summary>Turns the mouse and the fingers into events for the widgets under them. A captured mouse reaches none.</summary>
internal sealed class PointerRouter(UiSystem system)
{
    private static readonly Key[] Buttons = [Key.MouseLeft, Key.MouseRight, Key.MouseMiddle];

    private readonly List<Press> presses = [];
    private SceneObject? hovered;

    public void Route()
    {
        RouteMouse();
        var touches = Touchscreen.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Began)
                Begin(touch.Id, new PointerEvent(touch.Position, default, 0, IsTouch: true, WidgetAt(touch.Position)));

            // Also runs in the frame of Begin, so a touch that begins and ends in one frame still
            // gets its release.
            Continue(touch.Id, touch.Position, touch.Ended, isOnScreen: true);
        }
    }

    private void RouteMouse()
    {
        var isFree = !Screen.IsCursorCaptured && !Touchscreen.IsInUse;
        var pointer = new PointerEvent(Mouse.Position, default, 0, IsTouch: false, isFree ? WidgetAt(Mouse.Position) : null);
        // When the mouse is not free there is no widget, so the object hovered until then hears
        // its exit.
        if (Handlers.Nearest<IHoverHandler>(pointer.Pressed) is var over && over != hovered)
        {
            Handlers.Send(hovered, pointer, static (IHoverHandler handler, in PointerEvent e) => handler.OnPointerExit(e));
            Handlers.Send(
                hovered = over, pointer, static (IHoverHandler handler, in PointerEvent e) => handler.OnPointerEnter(e));
        }

        if (Mouse.Wheel != 0f)
            Handlers.Send(Handlers.Nearest<IScrollHandler>(pointer.Pressed), pointer,
                static (IScrollHandler handler, in PointerEvent _) => handler.OnScroll(Mouse.Wheel));

        for (var button = 0; button < Buttons.Length; button++)
        {
            // Negative ids, so that no finger has them.
            if (isFree && Keyboard.IsDown(Buttons[button]))
                Begin(~button, pointer with { Button = button });

            // Runs even when the mouse is not free: a press under way then ends with no widget
            // below it, and so without a click.
            Continue(~button, Mouse.Position, ends: !Keyboard.IsHeld(Buttons[button]), isFree);
        }
    }

    private Widget? WidgetAt(Vector2 pixel) => UiSystem.HitTest(system.Arrange(), pixel);

    private void Begin(int id, PointerEvent pointer)
    {
        // A press inside the focused widget keeps the focus; one anywhere else drops it.
        if (pointer.Pressed?.GetInParent<Interactive>() != system.Keys.Focused)
            system.Keys.Focused = null;

        presses.Add(new Press(id, pointer));
    }

    private void Continue(int id, Vector2 position, bool ends, bool isOnScreen)
    {
        // Backwards, since RemoveAt shifts the later presses down.
        for (var i = presses.Count - 1; i >= 0; i--)
        {
            var press = presses[i];
            if (press.Id != id)
                continue;

            press.MoveTo(position);
            if (!ends && isOnScreen)
                continue;

            presses.RemoveAt(i);
            press.Release(position, isOnScreen ? WidgetAt(position) : null);
        }
    }
}
