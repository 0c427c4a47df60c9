using System.Runtime.InteropServices;
using Kelvarin.Content;
using Kelvarin.Desktop.Audio;
using Kelvarin.Desktop.Rendering;
using Kelvarin.Desktop.Windowing;
using static SDL.SDL3;

namespace Kelvarin.Desktop.Hosting;

/// <summary>Runs one player's world in a window until it quits.</summary>
internal static class DesktopHost
{
    public static void Play(LaunchOptions options)
    {
        // The content's tables are first read in a world of its own on another thread, while the window and the
        // device are made; installing them in the player's world is then quick.
        var scenes = Task.Run(GameContent.SceneNames);
        using var folder = ProfileFolder.Claim(options.DataFolder, options.Profile);
        // Declared before the world, so that the server is still there when the world says goodbye.
        using var server = new ServerConnection(options);
        using var world = new World();
        using var scope = world.Enter();
        world.Logged += Print;
        var profile = new Profile(folder.Path);
        world.Provide(profile);
        // Its key is read or made meanwhile, rather than in the frame of the first sign-in.
        _ = profile.PrepareProtection();
        server.ProvideTo(world);
        // A wrong name is told before any window opens.
        if (options.Scene is { } named)
            CheckScene(named, scenes.GetAwaiter().GetResult());

        var title = folder.Name == "player1" ? "Kelvarin" : $"Kelvarin ({folder.Name})";
        using var window = new GlWindow(title, options.Size.Width, options.Size.Height);
        using var audio = new AudioDevice(Mixer.Current);
        var renderer = new FrameRenderer(window.Gl, changesLevelWhenReady: true);
        scenes.GetAwaiter().GetResult();
        GameContent.Install();
        SceneDirector.Load(FirstScene(options.Scene));
        world.Input.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        world.Input.WriteClipboard = text => SDL_SetClipboardText(text);
        Application.AddressOpened.Add(OpenInBrowser);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        Loop(world, window, renderer, server);
    }

    private static void Loop(World world, GlWindow window, FrameRenderer renderer, ServerConnection server)
    {
        var quality = GraphicsQuality.Current;
        quality.Level = renderer.Device.IsSoftware ? QualityLevel.Medium : QualityLevel.Ultra;
        window.SyncToDisplay(!renderer.Device.IsSoftware);

        var events = new EventPump(window, world.Input);
        var pacer = new FramePacer();
        var frameTimes = FrameTimeLog.FromEnvironment();
        var hasPicture = false;
        SceneDefinition? shownScene = null;

        // Building a scene and its first picture leave garbage, for which the collector would keep its memory for
        // good: give that back once.
        var collections = new SceneCollections(
            static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));
        while (!Application.QuitRequested)
        {
            // A software device that cannot keep up finishes the last picture while the world takes its next step.
            if (hasPicture && !(renderer.Device.IsSoftware && pacer.IsBehind))
                Present();

            var seconds = pacer.WaitForFrame(quality.FramesPerSecond);
            frameTimes?.Add(seconds);
            server.ThrowIfStartFailed();
            events.Pump();
            Screen.Size = window.PixelSize;
            world.Step(seconds);
            window.IsCursorCaptured = Screen.IsCursorCaptured;
            window.IsCursorHidden = Screen.IsCursorHidden;
            window.AcceptsText = Keyboard.IsTyping;
            if (hasPicture)
                Present();

            // A minimised game goes on: the other players may depend on it.
            if (window.IsMinimized)
                continue;

            Log.Guard(renderer, static renderer => renderer.Draw(World.Current, framebuffer: 0));
            window.Gl.Flush();
            hasPicture = true;
            var isNewScene = shownScene != SceneDirector.Current;
            if (isNewScene)
            {
                // A new scene's first picture goes out at once, rather than after a rehearsal or the collection below.
                Present();
                Log.Info($"Showing the scene '{(shownScene = SceneDirector.Current)?.Name}'.");
            }

            if (SceneDirector.TakeRehearsal() is var (set, _))
            {
                Rehearse(set, renderer, window);
                collections.AfterRehearsal();
            }

            if (isNewScene)
                collections.AfterFirstPicture();
        }

        void Present()
        {
            window.Present();
            hasPicture = false;
        }
    }

    /// <summary>Draws a set built ahead once where nobody sees it, so that its bakes and uploads are done.</summary>
    private static void Rehearse(World set, FrameRenderer renderer, GlWindow window)
    {
        var (quality, size) = (GraphicsQuality.Current, window.PixelSize);
        using (set)
        {
            using (set.Enter())
            {
                set.Provide(quality);
                Screen.Size = size;
            }

            using var target = new RenderTarget(window.Gl);
            target.Reshape((int)size.X, (int)size.Y);
            Log.Guard(() => renderer.Draw(set, target.Handle));
        }
    }

    // The same orderly way out as closing the window: settings are saved and the room is left.
    private static unsafe void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL.SDL_Event { type = (uint)SDL.SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = !SDL_HasEvent(SDL.SDL_EventType.SDL_EVENT_QUIT) && SDL_PushEvent(&quit);
    }

    private static void CheckScene(string name, List<string> scenes)
    {
        if (!scenes.Contains(name, StringComparer.OrdinalIgnoreCase))
            throw new StartupException($"There is no scene '{name}'. The scenes are: {string.Join(", ", scenes)}.");
    }

    private static int FirstScene(string? name) =>
        (name == null ? SceneDirector.Table.MinBy(each => each.Index) : SceneDirector.Find(name))!.Index;

    // Only web addresses: the system would as readily run a file.
    private static void OpenInBrowser(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https")
            || !SDL_OpenURL(uri.AbsoluteUri))
            Log.Warning($"Could not open {address}.");
    }

    private static void Print(LogEntry entry) =>
        (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry.Exception?.ToString() ?? entry.Message);
}
