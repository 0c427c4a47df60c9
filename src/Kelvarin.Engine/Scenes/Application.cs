namespace Kelvarin.Engine.Scenes;

/// <summary>What the game and its host tell each other about the running program.</summary>
public static class Application
{
    public static Signal Quitting => Data.quitting;

    /// <summary>The system suspends (true) or resumes the program. Losing focus is not a pause.</summary>
    public static Signal<bool> Paused => Data.paused;

    /// <summary>The game asks the host to show an address in the browser.</summary>
    public static Signal<string> AddressOpened => Data.addressOpened;

    public static bool QuitRequested => Data.quitRequested;

    private static State Data => World.Get<State>();

    public static void Quit() => Data.quitRequested = true;

    public static void OpenAddress(string address) => AddressOpened.Raise(address);

    private sealed class State
    {
        public readonly Signal quitting = new();
        public readonly Signal<bool> paused = new();
        public readonly Signal<string> addressOpened = new();
        public bool quitRequested;
    }
}
