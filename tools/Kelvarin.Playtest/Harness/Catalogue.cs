namespace Kelvarin.Playtest;

/// <summary>Every scenario and benchmark in this tool. Writing the class is all it takes to be listed.</summary>
public static class Catalogue
{
    public static IReadOnlyList<Scenario> Scenarios { get; } = [.. Discover<Scenario>().OrderBy(each => each.Name)];

    public static IReadOnlyList<Benchmark> Benchmarks { get; } = [.. Discover<Benchmark>().OrderBy(each => each.Name)];

    public static void Run(string scenario, PlayOptions options)
    {
        // A fresh instance, so that a scenario may keep its state in fields.
        var fresh = (Scenario)Activator.CreateInstance(Scenarios.Single(each => each.Name == scenario).GetType())!;
        using var play = new Play(options, scenario);
        try
        {
            fresh.Run(play);
        }
        catch (ScenarioException) when (play.IsDrawn)
        {
            play.SaveLastSight();
            throw;
        }

        play.Quit();
    }

    private static IEnumerable<T> Discover<T>() => typeof(Catalogue).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
