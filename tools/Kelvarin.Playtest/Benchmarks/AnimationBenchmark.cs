/*
 * Measures what animation alone costs: getting the controller, building ten mannequins from it,
 * and then the frames in which all of them move. The world is seeded and entered first, and stays
 * current throughout. Each body gets its poses and random parameters once, before the measuring;
 * after that only the shots change.
 */
using System.Diagnostics;
using Kelvarin.Content.Clips;
using Kelvarin.Playtest.Scenarios;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Playtest.Benchmarks;

public sealed class AnimationBenchmark : Benchmark
{
    public override string Name => "animation";

    public override string Summary => "Building the clips, and a frame of ten bodies that strafe, aim and shoot with hand IK.";

    public override void Run(Report report)
    {
        using var world = new World(seed: 1);
        using var scope = world.Enter();
        var clock = Stopwatch.StartNew();
        var controller = PlayerAnimations.Controller;
        report.Figure("bake-clips", clock.Elapsed.TotalMilliseconds, "ms");

        clock.Restart();
        // Ten bodies share the first six agents, so bodies 6 to 9 repeat agents 0 to 3.
        Mannequin[] bodies = [.. Enumerable.Range(0, 10).Select(i => new Mannequin(GameTables.Agents[i % 6].ItemId, controller))];
        report.Figure("build-agents", clock.Elapsed.TotalMilliseconds, "ms");

        foreach (var body in bodies)
        {
            body.Play("Aim Locomotion");
            body.Play("Aim Idle");
            body.Aim(twoHanded: true);
            foreach (var parameter in (string[])["Horizontal", "Vertical", "HorAimAngle", "VerAimAngle"])
                body.Animator.SetFloat(parameter, Rng.Range(-2f, 2f));
        }

        // Each body shoots on every sixth frame, in turn: a frame number with remainder 0 takes
        // bodies 0 and 6, remainder 4 only body 4.
        report.Measure("ten-bodies", 3000, () =>
        {
            // Ten shots a second each, so that a fade is always running somewhere.
            for (var i = Time.Frame % 6; i < bodies.Length; i += 6)
                bodies[i].Animator.CrossFade("Shoot_2", 0.1f, layer: 4);
            world.Step(Play.FrameTime);
        });
    }
}
