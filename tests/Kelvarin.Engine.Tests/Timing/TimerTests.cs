/*
 * Checks delayed calls and routines against exact frame numbers. The world advances 60 frames a
 * second from frame 0, so 0.1 s is 6 frames. Calls and the Steps routine write the current frame
 * to the diary, and comparing the whole list shows both when each ran and that nothing else did.
 */
namespace Kelvarin.Engine.Tests.Timing;

public sealed class TimerTests
{
    private readonly List<string> diary = [];

    [Fact]
    public void Delayed_calls_stack_fire_while_inactive_cancel_by_name_and_die_with_their_object()
    {
        using var world = new TestWorld();
        var owner = new SceneObject("Owner").Add<Blank>();
        void Ring() => diary.Add($"ring {Time.Frame}");
        // The second request adds to the first instead of replacing it: 0.05 s rings at frame 3
        // and 0.1 s at frame 6. The tick starts at frame 12 and returns every 6 frames, although
        // the owner is inactive.
        owner.CallLater(Ring, 0.1f);
        owner.CallLater(Ring, 0.05f);
        owner.CallRepeatedly(() => diary.Add($"tick {Time.Frame}"), 0.2f, 0.1f, "Tick");
        owner.SceneObject.SetActive(false);
        world.Step(18);

        owner.CallLater(Ring, 0.01f);
        owner.CallLater(Ring, 0.02f);
        // Both new rings were due within the next two frames; cancelling by name removes them and
        // leaves the tick, which still comes at 24.
        owner.CancelCalls(nameof(Ring));
        world.Step(6);
        owner.SceneObject.Destroy();
        world.Run(1f);

        Assert.Equal(["ring 3", "ring 6", "tick 12", "tick 18", "tick 24"], diary);
    }

    [Fact]
    public void A_routine_begins_at_once_and_honours_every_kind_of_wait()
    {
        using var world = new TestWorld();
        var isOpen = false;
        // The first step runs at once, in frame 0. The waits then end in frames 1, 2, 8 (six
        // frames later) and 9; a condition that already holds costs no frame, hence the second 9.
        // The last opens after frame 19 and is noticed in 20.
        Scheduler.Run(Steps(Wait.FrameEnd, Wait.Frame, Wait.Seconds(0.1f), Wait.PhysicsStep, Wait.Until(() => true), Wait.Until(() => isOpen)));
        world.Step(19);
        isOpen = true;
        world.Step(5);

        Assert.Equal(["0", "1", "2", "8", "9", "9", "20"], diary);
    }

    [Fact]
    public void Deactivation_stops_a_components_routines_but_not_the_schedulers()
    {
        using var world = new TestWorld();
        var owner = new SceneObject("Owner").Add<Blank>();
        var own = owner.StartRoutine(Steps(Wait.Seconds(9f)));
        // An owner given to the scheduler ties the routine to the owner's destruction only, not to
        // its being active.
        var scheduled = Scheduler.Run(Steps(Wait.Seconds(9f)), owner: owner);

        owner.SceneObject.SetActive(false);
        Assert.Equal((false, true), (own.IsRunning, scheduled.IsRunning));

        owner.SceneObject.DestroyNow();
        Assert.False(scheduled.IsRunning);
    }

    [Fact]
    public void A_kill_from_an_earlier_routine_acts_within_the_frame()
    {
        using var world = new TestWorld();
        RoutineHandle victim = default;
        IEnumerator<Wait> Killer()
        {
            // At this point the handle is still the default one, and killing it must do nothing.
            victim.Kill();
            yield return Wait.Frame;
            victim.Kill();
        }

        Scheduler.Run(Killer());
        // Started after the killer, so in frame 1 the killer resumes first and the victim never
        // writes its second entry.
        victim = Scheduler.Run(Steps(Wait.Frame));
        world.Step(2);

        Assert.Equal(["0"], diary);
    }

    [Fact]
    public void A_routine_that_kills_itself_finishes_that_step_and_never_runs_again()
    {
        using var world = new TestWorld();
        RoutineHandle self = default;
        var steps = 0;
        IEnumerator<Wait> Suicidal()
        {
            while (true)
            {
                // The first wait lets Run return and fill in the handle before the routine uses
                // it.
                yield return Wait.Frame;
                steps++;
                self.Kill();
            }
        }

        self = Scheduler.Run(Suicidal());
        world.Step(5);

        Assert.Equal(1, steps);
        Assert.False(self.IsRunning);
    }

    /// <summary>
    /// Writes one entry on starting and one after each wait, so n waits give n + 1 entries when all
    /// are met.
    /// </summary>
    private IEnumerator<Wait> Steps(params Wait[] waits)
    {
        diary.Add($"{Time.Frame}");
        foreach (var wait in waits)
        {
            yield return wait;
            diary.Add($"{Time.Frame}");
        }
    }

    private sealed class Blank : Component;
}
