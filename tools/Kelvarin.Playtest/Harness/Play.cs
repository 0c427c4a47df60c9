using System.Runtime.CompilerServices;
using Kelvarin.Desktop.Rendering;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Playtest;

/// <summary>Any number of players and their servers, stepped together on one thread and a virtual clock.</summary>
public sealed class Play : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly string name;
    private readonly List<Tester> players = [];
    private readonly Lazy<AccountService> accounts;
    private readonly Lazy<OffscreenRenderer> renderer = new(() => new OffscreenRenderer());
    private readonly Lazy<DirectoryInfo> scratch = new(() => Directory.CreateTempSubdirectory("kelvarin-play-"));
    private int launched;
    private int shotCount;

    public Play(PlayOptions? options = null, string name = "play")
    {
        this.name = name;
        Options = options ?? new PlayOptions();
        Random = new Random(Options.Seed);
        accounts = new(() => AccountService.InMemory(Options.Seed));
        Network = new MemoryNetwork(Options.Seed)
        {
            Server = new RoomServer((id, token) => Task.FromResult(Accounts.VerifyRoomToken(id, token))),
            Conditions = Options.Line,
        };
    }

    public PlayOptions Options { get; }

    /// <summary>For the scenario's own choices.</summary>
    public Random Random { get; }

    /// <summary>The way to the room server. Set its conditions for delay and loss.</summary>
    public MemoryNetwork Network { get; }

    public AccountService Accounts => accounts.Value;

    public IReadOnlyList<Tester> Players => players;

    /// <summary>Virtual seconds since the scenario began.</summary>
    public double Now => Network.Now;

    public bool IsDrawn => Options.ShotsFolder is not null;

    /// <summary>Needs a display.</summary>
    public OffscreenRenderer Renderer => renderer.Value;

    /// <summary>A folder that is deleted when the scenario ends.</summary>
    public string ScratchFolder => scratch.Value.FullName;

    /// <summary>Starts the game for one more player, and runs until its first scene has started.</summary>
    /// <param name="scene">As for --scene; none starts at the beginning.</param>
    /// <param name="profile">Names a profile on disk, which a later launch can use again. None keeps it in memory.</param>
    /// <param name="prepare">Runs in the new world before its first frame, to provide other services or scenes.</param>
    public Tester Launch(string? scene = null, string? profile = null, Action<World>? prepare = null)
    {
        launched++;
        var player = new Tester(this, profile ?? $"player{launched}", Options.Seed * 1000 + launched);
        players.Add(player);
        player.Boot(scene, profile is null ? null : Path.Combine(ScratchFolder, profile), prepare);
        Step(2);
        return player;
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Network.Step(FrameTime);
            for (var i = 0; i < players.Count; i++)
                players[i].StepAlone();
        }
    }

    public void Run(float seconds) => Step(Math.Max(1, Scalar.RoundToInt(seconds / FrameTime)));

    /// <summary>Steps until the condition holds, and says whether it did in time.</summary>
    public bool TryUntil(Func<bool> condition, float seconds)
    {
        for (var end = Now + seconds; !condition(); Step())
        {
            if (Now >= end)
                return false;
        }

        return true;
    }

    public void Until(Func<bool> condition, float seconds = 10f, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Expect(TryUntil(condition, seconds), $"{what} within {seconds} s");

    public void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new ScenarioException($"Expected {what}.");
    }

    /// <summary>Saves a picture under a numbered name. <paramref name="take"/> is called only when the scenario is drawn.</summary>
    public void Save(string title, Func<OffscreenRenderer, Texture> take)
    {
        if (Options.ShotsFolder is { } folder)
            take(Renderer).SavePng(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}-{++shotCount:00}-{title}.png"));
    }

    /// <summary>Closes every game, and fails if one of them throws on its way out.</summary>
    public void Quit()
    {
        while (players is [.., var last])
            last.Quit();
    }

    public void Dispose()
    {
        foreach (var player in players)
            player.World.Dispose();
        if (renderer.IsValueCreated)
            Renderer.Dispose();
        if (accounts.IsValueCreated)
            Accounts.Dispose();
        if (scratch.IsValueCreated)
            scratch.Value.Delete(recursive: true);
    }

    internal void Remove(Tester player) => players.Remove(player);

    internal void SaveLastSight()
    {
        foreach (var player in players.Take(2))
            player.Shot($"failed-{player.Name}");
    }
}
