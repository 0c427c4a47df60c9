/*
 * Drains SDL's event queue and translates each event into calls on the input feed, the window or
 * the application. Pump takes events until none is left, and Handle picks one case for each.
 * Positions leave here in pixels with y pointing up, whereas SDL counts from the top left, so
 * every pointer path flips y.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kelvarin.Desktop.Windowing;

/// <summary>Hands the system's events to the current world.</summary>
internal sealed unsafe class EventPump(GlWindow window, InputFeed input)
{
    private Vector2 cursor;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // Keys let go while another window has the focus send no release here, and would
                // otherwise stay held.
                input.ReleaseAll();
                break;
            case SDL_EVENT_KEY_DOWN when e.key.scancode == SDL_Scancode.SDL_SCANCODE_F11:
                // Toggles on the first press and keeps the state on repeats, since XOR with false
                // changes nothing. This case must precede the general key case, which would
                // otherwise take F11.
                window.IsFullScreen ^= !e.key.repeat;
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Report(KeyMap.Of(e.key.scancode), e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MoveCursor(new Vector2(e.motion.x, e.motion.y), new Vector2(e.motion.xrel, -e.motion.yrel));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // The cursor moves first, so that the press or release is reported at the place of
                // the click.
                MoveCursor(new Vector2(e.button.x, e.button.y), Vector2.Zero);
                Report(KeyMap.Of(e.button.Button), e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION when IsOnScreen(e.tfinger):
                // SDL gives fingers as shares of the window, from 0 to 1: y 0.25 in a window 1000
                // pixels high becomes 750.
                input.MoveFinger((int)e.tfinger.fingerID, new Vector2(e.tfinger.x, 1 - e.tfinger.y) * window.PixelSize);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                input.LiftFinger((int)e.tfinger.fingerID);
                break;
        }
    }

    // A laptop's touch pad reports fingers too.
    private static bool IsOnScreen(SDL_TouchFingerEvent finger) =>
        SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    private void Report(Key key, bool isDown)
    {
        if (key == Key.None)
            return;

        if (isDown)
            input.Press(key);
        else
            input.Release(key);
    }

    private void MoveCursor(Vector2 fromTopLeft, Vector2 motion)
    {
        var density = window.PixelDensity;
        // At density 2 in a window 1600 pixels high, y 100 becomes 1400. While captured, the
        // cursor keeps its last place and motion alone is passed on.
        if (!window.IsCursorCaptured)
            cursor = new Vector2(fromTopLeft.X * density, window.PixelSize.Y - fromTopLeft.Y * density);
        // Looking around goes by the hand's motion, whatever the screen's density.
        input.MoveMouse(cursor, window.IsCursorCaptured ? motion : motion * density);
    }
}
