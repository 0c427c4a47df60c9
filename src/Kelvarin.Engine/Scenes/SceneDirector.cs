namespace Kelvarin.Engine.Scenes;

/// <summary>Changes the scene between two frames: destroys all but the kept roots, then builds the new one.</summary>
public static class SceneDirector
{
    // Two frames, so that the loading screen has been drawn by the time the build holds up the loop.
    private const float ProgressPerFrame = 0.45f;

    public static IReadOnlyList<SceneDefinition> Table => Data.table;

    public static SceneDefinition? Current => Data.current;

    /// <summary>Raised when the new scene has woken, before it starts.</summary>
    public static Signal<SceneDefinition> Loaded => Data.loaded;

    private static State Data => World.Get<State>();

    public static void Register(SceneDefinition scene) => Data.table.Add(scene);

    public static SceneDefinition? Find(string name) =>
        Data.table.Find(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public static void Load(int index) => Data.pending = new SceneLoad(At(index), SceneLoad.ReadyProgress);

    public static void Load(string name) =>
        Load((Find(name) ?? throw new ArgumentException($"There is no scene '{name}'.", nameof(name))).Index);

    public static SceneLoad LoadAsync(int index) => Data.pending = new SceneLoad(At(index), 0f);

    /// <summary>
    /// Builds a set in a world of its own on another thread and bakes its scenery, for the host to draw once unseen
    /// after <paramref name="notBeforeSeconds"/> of real time. A scene that later stands on the same set finds its
    /// scenery baked and its shadows, meshes, textures and programs on the device. Meant for a wait that shows little.
    /// </summary>
    public static void Rehearse(Action buildSet, float notBeforeSeconds)
    {
        // One set at a time: one that nobody took is let go.
        Data.rehearsal?.ContinueWith(
            static unused => unused.Result.Item1.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        Data.rehearsalDue = Time.Real + notBeforeSeconds;
        Data.rehearsalFor = Data.current;
        Data.rehearsal = Task.Run(() =>
        {
            var world = new World();
            try
            {
                using var scope = world.Enter();
                buildSet();
                // Once, so that what woke has started and the layouts have settled.
                world.Step(0f);
                return (world, Scenery.Of(RenderScene.Current));
            }
            catch
            {
                world.Dispose();
                throw;
            }
        });
    }

    /// <summary>
    /// For the host: the rehearsed set's world, once, when it is built and due, while the scene that asked for it shows.
    /// Draw it, then dispose of it.
    /// </summary>
    public static (World Set, Scenery Scenery)? TakeRehearsal()
    {
        if (Data.rehearsal is not { IsCompleted: true } rehearsal || Time.Real < Data.rehearsalDue)
            return null;

        Data.rehearsal = null;
        // Drawn once the wait it was meant for is over, it would stall a frame of the next scene for as long as it saved.
        if (Data.rehearsalFor != Data.current)
        {
            if (rehearsal.IsCompletedSuccessfully)
                rehearsal.Result.Item1.Dispose();
            return null;
        }

        if (rehearsal.IsCompletedSuccessfully)
            return rehearsal.Result;

        Log.Warning($"The set built ahead failed, and will be made when it is shown: {rehearsal.Exception?.InnerException?.Message}");
        return null;
    }

    internal static void ApplyPendingLoad()
    {
        if (Data.pending is not { } load)
            return;

        if (load.Progress < SceneLoad.ReadyProgress || !load.AllowActivation)
        {
            load.Progress = MathF.Min(load.Progress + ProgressPerFrame, SceneLoad.ReadyProgress);
            return;
        }

        Data.pending = null;
        World.Current.Graph.DestroyRoots(includeKept: false);
        Data.current = load.Scene;
        Log.Guard(load.Scene.Build, Scene.Build);
        load.Progress = 1f;
        Loaded.Raise(load.Scene);
    }

    private static SceneDefinition At(int index) =>
        Data.table.Find(scene => scene.Index == index) ?? throw new ArgumentException($"There is no scene {index}.", nameof(index));

    private sealed class State
    {
        public readonly List<SceneDefinition> table = [];
        public readonly Signal<SceneDefinition> loaded = new();
        public SceneDefinition? current;
        public SceneLoad? pending;
        public Task<(World, Scenery)>? rehearsal;
        public float rehearsalDue;
        public SceneDefinition? rehearsalFor;
    }
}
