/*
 * Pins down when the engine calls a component's hooks and what survives destruction, scene loads
 * and reparenting. Most tests hang Probe components on scene objects, step a TestWorld and compare
 * the shared diary with the exact sequence expected. The test framework makes a new instance for
 * each test, so the diary starts empty. The sequence covers absences too: a hook that runs too
 * often or too early breaks the comparison just as a missing one does.
 */
namespace Kelvarin.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    private readonly List<string> diary = [];

    [Fact]
    public void A_template_wakes_when_complete_and_everything_starts_before_anything_updates()
    {
        using var world = new TestWorld();
        new Template("Pair", root =>
        {
            root.Add(new Probe("a", diary));
            root.AddChild("Child").Add(new Probe("b", diary));
            // This comes first in the expected diary: adding components inside a template wakes
            // nothing until the whole build is done, so a hook can rely on its siblings and
            // children being there.
            diary.Add("built");
        }).Instantiate();
        world.Step();

        AssertDiary("built, a wake, a on, b wake, b on, a start, b start, a update, b update, a late, b late");
    }

    [Fact]
    public void An_inactive_object_gets_no_hooks_until_its_whole_ancestry_is_active()
    {
        using var world = new TestWorld();
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var child = parent.AddChild("Child");
        child.Add(new Probe("a", diary));
        world.Step();
        AssertDiary("");
        // The child's own flag stays set; only the inactive parent makes it inactive in effect.
        Assert.True(child is { IsActiveSelf: true, IsActive: false });

        parent.SetActive(true);
        world.Step();
        parent.SetActive(false);
        world.Step();
        // Leaving the inactive parent makes the child active again. The hooks resume at "a on":
        // wake and start are not repeated for an object that has already had them.
        child.Transform.SetParent(null);
        world.Step();
        AssertDiary("a wake, a on, a start, a update, a late, a off, a on, a update, a late");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_happens_once()
    {
        using var world = new TestWorld();
        var root = new SceneObject("Root");
        var probe = root.AddChild("Child").Add(new Probe("a", diary));
        var signal = new Signal();
        probe.Listen(signal, () => diary.Add("heard"));
        root.Destroy();
        // The second call must not add another "a destroyed" to the diary.
        root.Destroy();
        Assert.True(probe);

        // Two steps, yet one update is expected: the object still lives through the first frame
        // and is gone at its end.
        world.Step(2);
        // No "heard" is expected, because a subscription made through Listen ends with its
        // component.
        signal.Raise();

        AssertDiary("a wake, a on, a start, a update, a late, a off, a destroyed");
        // Engine objects convert to false once destroyed, though the references themselves are not
        // null.
        Assert.False(probe || root || probe.Transform);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void An_object_destroyed_in_a_wake_hook_wakes_nothing_more()
    {
        using var world = new TestWorld();
        new Template("Doomed", root =>
        {
            // The root is destroyed inside the first wake hook, so "a" is never enabled and "b",
            // added after it, gets no hook at all, not even the destroyed one.
            root.Add(new Probe("a", diary) { OnWake = root.DestroyNow });
            root.Add(new Probe("b", diary));
        }).Instantiate();
        world.Step();

        AssertDiary("a wake, a destroyed");
    }

    [Fact]
    public void An_exception_ends_only_its_own_call()
    {
        using var world = new TestWorld();
        // The wake hook throws after writing its line, and "a on" must still follow. With the
        // throwing listener below, that makes the two exceptions collected at the end.
        new SceneObject("A").Add(new Probe("a", diary) { OnWake = () => throw new InvalidOperationException() });
        var signal = new Signal<int>();
        signal.Add(_ => throw new InvalidOperationException());
        signal.Add(value => diary.Add($"heard {value}"));
        signal.Raise(7);

        AssertDiary("a wake, a on, heard 7");
        Assert.Equal(2, world.TakeExceptions().Count);
    }

    [Fact]
    public void A_load_waits_for_activation_and_spares_only_kept_roots()
    {
        using var world = new TestWorld();
        SceneDirector.Register(new SceneDefinition(4, "Next", () => _ = new SceneObject("New")));
        // The call is made on the child, but it is the root above it that is kept, along with its
        // tree.
        new SceneObject("Kept").AddChild("Child").KeepAcrossScenes();
        _ = new SceneObject("Old");

        var load = SceneDirector.LoadAsync(4);
        load.AllowActivation = false;
        // With activation withheld the load stops at 0.9, and the current scene stays as it was,
        // however long the world runs.
        world.Run(1f);
        Assert.Equal((0.9f, null), (load.Progress, SceneDirector.Current));

        load.AllowActivation = true;
        world.Step();
        Assert.True(load.IsDone);
        Assert.Equal(["Kept", "New"], Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_points_follow_stretched_parents()
    {
        using var world = new TestWorld();
        // The child is offset from the parent by (4, 0, -2). Undoing the 90 degree turn gives (2,
        // 0, 4), and dividing by the scale (2, 1, 4) gives the local position (1, 0, 1).
        var parent = new SceneObject("Parent") { Transform = { Position = Vector3.Up, EulerAngles = new(0f, 90f, 0f), LocalScale = new(2f, 1f, 4f) } };
        var child = new SceneObject("Child") { Transform = { Position = new(4f, 1f, -2f) } }.Transform;

        child.SetParent(parent.Transform);
        Assert.True(child.LocalPosition.Approximately(new Vector3(1f, 0f, 1f)));
        Assert.True(child.Rotation.Approximately(Quaternion.Identity));

        // Lowering the parent by 1 takes the child from height 1 to 0 and leaves its x and z
        // alone.
        parent.Transform.Position = Vector3.Zero;
        Assert.True(child.Position.Approximately(new Vector3(4f, 0f, -2f)));
    }

    private void AssertDiary(string expected) => Assert.Equal(expected, string.Join(", ", diary));

    private sealed class Probe(string name, List<string> diary) : Component
    {
        /// <summary>
        /// Runs inside the wake hook after its diary line, so that line is recorded even if the
        /// action throws or destroys the object.
        /// </summary>
        public Action? OnWake { get; init; }

        protected override void Wake()
        {
            diary.Add($"{name} wake");
            OnWake?.Invoke();
        }

        protected override void OnEnabled() => diary.Add($"{name} on");
        protected override void Start() => diary.Add($"{name} start");
        protected override void Update() => diary.Add($"{name} update");
        protected override void LateUpdate() => diary.Add($"{name} late");
        protected override void OnDisabled() => diary.Add($"{name} off");
        protected override void OnDestroyed() => diary.Add($"{name} destroyed");
    }
}
