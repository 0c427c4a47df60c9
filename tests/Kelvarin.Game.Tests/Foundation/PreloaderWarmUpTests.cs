/*
 * Checks the warm-up that briefly shows models before play, so that callers can rely on its event
 * order, placement and waits. Both tests record the start event, the callback and the completion
 * event in one diary, which makes their relative order visible. The second test also plants a
 * Probe in each model to report where its copy stands.
 */
namespace Kelvarin.Game.Tests.Foundation;

public sealed class PreloaderWarmUpTests
{
    [Fact]
    public void With_nothing_to_warm_up_it_calls_back_at_once_and_says_only_that_it_is_complete()
    {
        using var world = new TestWorld();
        var preloader = new SceneObject("Preloader").Add<PreloaderManager>();
        List<string> diary = [];
        PreloaderManager.OnPreloadStart.Add(() => diary.Add("start"));
        PreloaderManager.OnPreloadComplete.Add(() => diary.Add("complete"));

        preloader.PreloadGameObjects(() => diary.Add("called back"));

        // No frame is stepped, so the callback ran inside the call itself. The start event is
        // absent, and the callback comes before completion.
        Assert.Equal(["called back", "complete"], diary);
    }

    [Fact]
    public void Each_weapon_view_and_custom_object_is_shown_once_in_front_of_the_camera_for_its_wait_and_then_it_calls_back()
    {
        using var world = new TestWorld();
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        List<(string Name, Vector3 Position, SceneObject Copy)> shown = [];
        // The name and copy are captured when the probe starts, because the copy no longer exists
        // when the assertions run.
        Template Model(string name) =>
            new(name, root => root.Add(new Probe { seen = () => shown.Add((name, root.Transform.Position, root)) }));
        Resources.Register(Model("Rifle view"));
        Resources.Register(Model("Pistol view"));
        var views = new SceneObject("Views").Add<WeaponViewManager>();
        // "Missing view" is never registered as a resource, so the warm-up must pass over it and
        // carry on.
        views.primaryWeaponView = [new() { gameObjectName = "Rifle view" }, new() { gameObjectName = "Missing view" }];
        views.secondaryWeaponView = [new() { gameObjectName = "Pistol view" }];
        var preloader = new SceneObject("Preloader").Add(new PreloaderManager
        {
            preloadWeapons = true,
            preloadCustomGameObject = true,
            preLoadGameObjects = [Model("Barrel")],
        });
        List<string> diary = [];
        PreloaderManager.OnPreloadStart.Add(() => diary.Add("start"));
        PreloaderManager.OnPreloadComplete.Add(() => diary.Add("complete"));
        var begun = Time.Now;

        preloader.PreloadGameObjects(() => diary.Add("called back"));
        // The start event is raised inside the call, before any frame; the other two entries need
        // the world to run.
        Assert.Equal(["start"], diary);
        world.RunUntil(() => diary.Count == 3);

        Assert.Equal(["start", "called back", "complete"], diary);
        Assert.Equal(["Rifle view", "Pistol view", "Barrel"], shown.Select(each => each.Name));
        // The camera stands at (1, 2, 3), so each model appears 5 units ahead of it along Z.
        Assert.All(shown, each => Assert.Equal(new Vector3(1f, 2f, 8f), each.Position));
        Assert.All(shown, each => Assert.False(each.Copy));
        // Three shown models wait 0.1 s each, with one more wait before and one after: at least
        // 0.5 s in total.
        Assert.True(Time.Now - begun >= 0.1f + 3 * 0.1f + 0.1f, $"The warm-up took {Time.Now - begun} s.");
        Assert.Single(world.Entries, entry => entry.Message.StartsWith("Load Time: ", StringComparison.Ordinal));
    }

    /// <summary>Notes where its copy stands once it is in place.</summary>
    private sealed class Probe : Component
    {
        public required Action seen;

        /// <summary>
        /// Start is used because the copy already has its final position by then.
        /// </summary>
        protected override void Start() => seen();
    }
}
