/*
 * Checks how SceneDirector builds a set ahead of time and hands it over. Rehearse takes a build
 * action and an earliest time, and TakeRehearsal gives the finished set once, or null. The build
 * does not hold up the test's thread, so the tests step the world for game time and then poll in
 * real time, for at most 30 seconds.
 */
namespace Kelvarin.Engine.Tests.Scenes;

public sealed class RehearsalTests
{
    /// <summary>
    /// Shared by both builds in the first test, so the rehearsed set and the scene made later
    /// consist of the same model.
    /// </summary>
    private static readonly Model Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToModel();

    [Fact]
    public void A_set_built_ahead_is_handed_over_once_when_due_and_the_scene_on_it_finds_its_bake()
    {
        using var world = new TestWorld();
        SceneDirector.Rehearse(BuildSet, notBeforeSeconds: 0.5f);
        // 0.4 s is short of the 0.5 s asked for, so nothing may be handed over even if the build
        // is done. The next 0.2 s passes that mark.
        world.Run(0.4f);
        Assert.Null(SceneDirector.TakeRehearsal());

        world.Run(0.2f);
        (World Set, Scenery Scenery)? rehearsed = null;
        Assert.True(SpinWait.SpinUntil(() => (rehearsed = SceneDirector.TakeRehearsal()) is not null, TimeSpan.FromSeconds(30)));
        Assert.Null(SceneDirector.TakeRehearsal());

        // The set is a world of its own, and whoever takes it has to dispose it.
        using (rehearsed!.Value.Set)
        {
            // The same objects are built again in the test's world, and the lookup must return the
            // very scenery instance that was rehearsed.
            BuildSet();
            Assert.Same(rehearsed.Value.Scenery, Scenery.Of(RenderScene.Current));
        }
    }

    [Fact]
    public void A_set_that_fails_to_build_is_told_and_given_up()
    {
        using var world = new TestWorld();
        SceneDirector.Rehearse(() => throw new InvalidOperationException("No roof."), notBeforeSeconds: 0f);
        Assert.True(SpinWait.SpinUntil(
            () => SceneDirector.TakeRehearsal() is null && world.Entries.Count > 0, TimeSpan.FromSeconds(30)));
        Assert.Contains("No roof.", world.Entries[0].Message);
    }

    [Fact]
    public void A_set_that_is_ready_only_after_its_scene_is_left_is_given_up_rather_than_drawn_in_the_next()
    {
        using var world = new TestWorld();
        // Holds the build back until the scene that asked for it has been left, which makes the
        // late finish certain instead of a matter of timing.
        using var release = new ManualResetEventSlim();
        var isGivenUp = false;
        SceneDirector.Register(new SceneDefinition(901, "asking", () => SceneDirector.Rehearse(
            () =>
            {
                release.Wait();
                BuildSet();
                // Added while the set is being built, so the flag tells the test when that set is
                // shut down.
                Application.Quitting.Add(() => isGivenUp = true);
            },
            notBeforeSeconds: 0f)));
        SceneDirector.Register(new SceneDefinition(902, "next", () => { }));
        SceneDirector.Load("asking");
        world.Step();
        SceneDirector.Load("next");
        world.Step();

        release.Set();
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                // Checked at each poll: the late set must not be offered to the next scene even
                // for a moment.
                Assert.Null(SceneDirector.TakeRehearsal());
                return Volatile.Read(ref isGivenUp);
            },
            TimeSpan.FromSeconds(30)));
    }

    private static void BuildSet()
    {
        for (var x = 0; x < 3; x++)
            new SceneObject("Cube") { Transform = { Position = Vector3.Right * x } }.AddModel(Cube, isStatic: true);
    }
}
