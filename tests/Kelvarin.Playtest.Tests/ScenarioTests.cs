/*
 * Turns the catalogue's scenario names into theory rows and splits them over four nested classes
 * by index. Each class asks Deal for its own remainder and passes its rows to Catalogue.Run.
 */
namespace Kelvarin.Playtest.Tests;

/// <summary>Runs every scenario headless. The test runner works on classes side by side, so they are dealt out over a few.</summary>
public static class ScenarioTests
{
    /// <summary>
    /// Must match the number of nested classes. With 5 here and four classes, the scenarios at
    /// indexes 4, 9 and so on would not run.
    /// </summary>
    private const int Hands = 4;

    /// <summary>
    /// Index 6 gives 6 % 4 = 2, so Third runs it.
    /// </summary>
    public static TheoryData<string> Deal(int hand) =>
        [.. Catalogue.Scenarios.Where((_, index) => index % Hands == hand).Select(scenario => scenario.Name)];

    public sealed class First
    {
        [Theory, MemberData(nameof(Deal), 0, MemberType = typeof(ScenarioTests))]
        public void Passes(string scenario) => Catalogue.Run(scenario, new PlayOptions());
    }

    public sealed class Second
    {
        [Theory, MemberData(nameof(Deal), 1, MemberType = typeof(ScenarioTests))]
        public void Passes(string scenario) => Catalogue.Run(scenario, new PlayOptions());
    }

    public sealed class Third
    {
        [Theory, MemberData(nameof(Deal), 2, MemberType = typeof(ScenarioTests))]
        public void Passes(string scenario) => Catalogue.Run(scenario, new PlayOptions());
    }

    public sealed class Fourth
    {
        [Theory, MemberData(nameof(Deal), 3, MemberType = typeof(ScenarioTests))]
        public void Passes(string scenario) => Catalogue.Run(scenario, new PlayOptions());
    }
}
