using System.Runtime.CompilerServices;
using Kelvarin.Content;
using Kelvarin.Services.Accounts;

namespace Kelvarin.Playtest;

/// <summary>
/// One player at their own machine. Every action lets time pass for all players. Conditions and readings run inside this
/// player's world, so they may use the game's singletons.
/// </summary>
public sealed partial class Tester
{
    private const int RememberedLines = 12;

    private readonly Queue<LogEntry> recentLog = new();
    private Exception? fault;

    internal Tester(Play play, string name, int seed)
    {
        (Play, Name, World) = (play, name, new World(seed));
        AccountLine = new InProcessAccountTransport(request => play.Accounts.Handle(request));
        RoomLine = play.Network.CreateDialer();
        World.Logged += Note;
    }

    public Play Play { get; }
    public string Name { get; }
    public World World { get; }

    /// <summary>This machine's lines to the two servers, which a scenario may slow down or cut.</summary>
    public InProcessAccountTransport AccountLine { get; }

    public MemoryDialer RoomLine { get; }

    /// <summary>The names of the clips that have started. Clear it before the action under test.</summary>
    public HashSet<string> Heard { get; } = [];

    /// <summary>Runs in this player's world before each of its frames. It must not let time pass: use <see cref="Feed"/>.</summary>
    public Action? Autopilot { get; set; }

    public string? SceneName => Read(() => SceneDirector.Current?.Name);

    public T Read<T>(Func<T> reading)
    {
        using var scope = World.Enter();
        return reading();
    }

    /// <summary>Reaches into the world. For setting a stage, never in place of an action that a player would take.</summary>
    public Tester Arrange(Action change)
    {
        using var scope = World.Enter();
        change();
        return this;
    }

    public Tester Wait(float seconds)
    {
        Play.Run(seconds);
        return this;
    }

    public Tester Until(Func<bool> condition, float seconds = 10f, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Play.TryUntil(() => Read(condition), seconds) ? this : throw Failure($"{what} within {seconds} s");

    public Tester Expect(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Read(condition) ? this : throw Failure(what);

    public Tester UntilScene(string name, float seconds = 15f) =>
        Until(() => name.Equals(SceneName, StringComparison.OrdinalIgnoreCase), seconds, $"the scene '{name}'");

    public Tester Resize(int width, int height) => Arrange(() => Screen.Size = new Vector2(width, height)).Wait(Play.FrameTime * 2f);

    /// <summary>Saves what this player sees, when the scenario is drawn.</summary>
    public Tester Shot(string title)
    {
        Play.Save(title, renderer => renderer.Capture(World));
        return this;
    }

    /// <summary>Closes the game in the ordinary way.</summary>
    public void Quit()
    {
        Play.Remove(this);
        World.Dispose();
        ThrowIfFaulted();
    }

    /// <summary>An error that says what was expected, and what the player had on screen and in the log instead.</summary>
    public ScenarioException Failure(string expected) => new(string.Join(
        Environment.NewLine,
        [
            $"{Name} expected {expected}.",
            $"  scene: {SceneName}, at {Play.Now:0.00} s",
            $"  screen: {string.Join(" | ", Read(WidgetFinder.VisibleTexts))}",
            .. recentLog.Select(entry => $"  log: {entry}"),
        ]));

    internal void Boot(string? scene, string? profileFolder, Action<World>? prepare) => Arrange(() =>
    {
        World.Provide(new Profile(profileFolder));
        World.Provide<IAccountTransport>(AccountLine);
        World.Provide<IDialer>(RoomLine);
        Mixer.Current.Started.Add((clip, _) => Heard.Add(clip.Name));
        GameContent.Install();
        prepare?.Invoke(World);
        SceneDirector.Load(scene ?? SceneDirector.Table.MinBy(each => each.Index)!.Name);
    });

    internal void StepAlone()
    {
        if (Autopilot is not null)
            Arrange(Autopilot);
        World.Step(Play.FrameTime);
        ThrowIfFaulted();
    }

    private void Note(LogEntry entry)
    {
        fault ??= entry.Exception;
        Play.Options.Log?.WriteLine($"{Play.Now,8:0.00} {Name} {entry}");
        recentLog.Enqueue(entry);
        if (recentLog.Count > RememberedLines)
            recentLog.Dequeue();
    }

    private void ThrowIfFaulted()
    {
        if (fault is not null)
            throw new ScenarioException($"The game of {Name} threw at {Play.Now:0.00} s.", fault);
    }
}
