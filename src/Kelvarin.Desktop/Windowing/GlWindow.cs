/*
 * Owns the SDL window, its OpenGL context and the loaded GL functions, and wraps the window state
 * that the rest of the program reads or sets. The constructor runs in a fixed order: hints, video
 * subsystem, context attributes, window, context, function loading. If the display or the context
 * is lacking, it throws a StartupException with a message for the player. Present shows what was
 * drawn, and Dispose takes things down in reverse.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kelvarin.Desktop.Windowing;

/// <summary>A window with an OpenGL 3.3 context, current on the thread that opened it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* context;

    public GlWindow(string title, int width, int height, bool isHidden = false)
    {
        // Fingers are reported as fingers only, and the click that focuses the window counts.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        // Keeps SDL from turning interrupt and terminate signals into quit events. SDL reads this
        // when it initialises, so it has to be set before that.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        // The offscreen and dummy drivers initialise without a screen, so success alone does not
        // prove that there is a display. A hidden window accepts them.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            || (!isHidden && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
            throw new StartupException("Kelvarin needs a display to open its window on, and found none.");

        // SDL applies these to windows and contexts created afterwards, so they must come before
        // SDL_CreateWindow.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(title, width, height, flags | (isHidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0));
        // A failed window skips the context, so both failures end in the one check below.
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
            throw new StartupException("Kelvarin needs OpenGL 3.3, which this graphics driver does not offer.");

        // Creating the context also made it current, which looking up GL functions relies on.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    /// <summary>
    /// Asked of SDL each time, so it follows resizing. On a dense display it exceeds the size given
    /// to the constructor, which is in window units.
    /// </summary>
    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Pixels for each unit in which the system reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public bool IsMinimized => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public bool IsFullScreen
    {
        // Read from the window's own flags, not a stored value, so changes made by the system show
        // too.
        get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(Handle, value);
    }

    public bool IsCursorCaptured
    {
        get;
        set
        {
            // SDL is called just when the value changes, so this can be set every frame. The
            // stored value starts false, as SDL's own mode does.
            if (field != value)
                SDL_SetWindowRelativeMouseMode(Handle, field = value);
        }
    }

    public bool IsCursorHidden
    {
        get;
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_HideCursor() : SDL_ShowCursor();
        }
    }

    /// <summary>Lets the system compose text and show its on-screen keyboard.</summary>
    public bool AcceptsText
    {
        get;
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
        }
    }

    /// <summary>Waits for the display when that helps: on a hardware device.</summary>
    public void SyncToDisplay(bool isOn) => SDL_GL_SetSwapInterval(isOn ? 1 : 0);

    /// <summary>
    /// With SyncToDisplay on, this may block until the display refreshes.
    /// </summary>
    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        // The context goes before the window it was made for, and the video subsystem last. No GL
        // call may follow.
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
