/*
 * Translates SDL scancodes and mouse buttons into the one Key enumeration through two stateless
 * overloads, with Key.None as the answer for whatever has no counterpart.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Kelvarin.Desktop.Windowing;

/// <summary>From the system's keys and buttons to the engine's. Keys go by place, so WASD works on every layout.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The three ranges map by offset, so Key must keep its letters, Digit1 to Digit9 and F1 to F12
    /// consecutive and in SDL's order: SDL_SCANCODE_C lies 2 past A and gives Key.A + 2. Zero has
    /// its own arm because SDL numbers it after 9. On macOS both Command keys become LeftControl,
    /// the same value as the real left Ctrl; elsewhere the guard fails and they end as Key.None.
    /// </summary>
    public static Key Of(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
        SDL_SCANCODE_0 => Key.Digit0,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_KP_PLUS or SDL_SCANCODE_EQUALS => Key.Plus,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_SCANCODE_RCTRL => Key.RightControl,
        SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI when OperatingSystem.IsMacOS() => Key.LeftControl,
        SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_SCANCODE_RALT => Key.RightAlt,
        _ => Key.None,
    };

    /// <summary>
    /// Side buttons fall through to Key.None.
    /// </summary>
    public static Key Of(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
        SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
        SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
        _ => Key.None,
    };
}
