/*
 * Fills one seeded world with objects, then times whole steps of it and batches of 1,000 rays
 * against the same population.
 */
namespace Kelvarin.Playtest.Benchmarks;

public sealed class EngineBenchmark : Benchmark
{
    public override string Name => "engine";

    public override string Summary => "An idle frame of 5,000 objects with 200 routines, and a ray cast among 1,000 boxes.";

    public override void Run(Report report)
    {
        using var world = new World(seed: 1);
        // Disposal runs in reverse order, so the scope ends before its world does.
        using var scope = world.Enter();
        for (var i = 0; i < 5000; i++)
        {
            var item = new SceneObject("Item") { Transform = { Position = Rng.InsideUnitSphere * 60f } };
            var idler = item.Add<Idler>();
            // Items 0 to 199 get a routine and a collider, 200 to 999 only the collider.
            if (i < 200)
                idler.StartRoutine(Tick(i));
            if (i < 1000)
                item.Add<BoxCollider>();
        }

        report.Measure("idle-frame", 2000, () => world.Step(Play.FrameTime));
        report.Measure("thousand-rays", 200, () =>
        {
            // Items are placed within 60 units of the origin, so a length of 100 reaches past
            // them.
            for (var i = 0; i < 1000; i++)
                Cast.Ray(Vector3.Zero, Rng.OnUnitSphere, out _, 100f);
        });
    }

    /// <summary>
    /// Never ends; numbers 0 to 199 give 100 routines waiting by frame and 100 by 0.1 s.
    /// </summary>
    private static IEnumerator<Wait> Tick(int number)
    {
        while (true)
            yield return number % 2 == 0 ? Wait.Frame : Wait.Seconds(0.1f);
    }

    private sealed class Idler : Component
    {
        protected override void Update() { }
    }
}
