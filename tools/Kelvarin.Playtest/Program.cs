/*
 * Builds the command line, parses the arguments and returns the exit code of the chosen command. A
 * name on the command line is looked up in Catalogue, and the options become a PlayOptions for a
 * scenario or a Report for a benchmark. The run, bench and skirmish commands do their work through
 * Attempt, which turns an expected failure into exit code 1. The relay and clients commands serve
 * the rooms benchmark and call it directly, without Attempt.
 */
using System.CommandLine;
using Kelvarin.Desktop;
using Kelvarin.Playtest;
using Kelvarin.Playtest.Benchmarks;
using Kelvarin.Playtest.Scenarios;

// The accepted names come from the catalogue itself, so the parser turns down an unknown one
// before any action runs.
var scenarioName = new Argument<string>("scenario").AcceptOnlyFromAmong([.. Catalogue.Scenarios.Select(each => each.Name)]);
var benchmarkName = new Argument<string>("name").AcceptOnlyFromAmong([.. Catalogue.Benchmarks.Select(each => each.Name)]);
var shots = new Option<string?>("--shots") { Description = "Draw the game and save pictures here. Needs a display.", HelpName = "DIR" };
var seed = new Option<int>("--seed") { Description = "Seeds everything random.", DefaultValueFactory = _ => 1, HelpName = "N" };
var verbose = new Option<bool>("--log") { Description = "Print every player's log." };
var poorLine = new Option<bool>("--poor-line") { Description = "Plays over 150 ms of round trip, jitter and 5 % loss." };
var steps = new Option<int>("--steps") { Description = "How many random steps a random scenario takes.", HelpName = "N" };
var matches = new Option<int>("--matches") { Description = "How many matches a scenario of many matches plays.", HelpName = "N" };

var list = new Command("list", "Lists the scenarios and benchmarks.");
list.SetAction(_ =>
{
    foreach (var scenario in Catalogue.Scenarios)
        Console.WriteLine($"run   {scenario.Name,-16} {scenario.Summary}");
    foreach (var benchmark in Catalogue.Benchmarks)
        Console.WriteLine($"bench {benchmark.Name,-16} {benchmark.Summary}");
});

var run = new Command("run", "Plays a scenario.") { scenarioName, shots, seed, verbose, poorLine, steps, matches };
run.SetAction(line => Attempt(() =>
{
    var name = line.GetRequiredValue(scenarioName);
    var network = line.GetValue(poorLine) ? PlayOptions.PoorLine : default;
    // Without --log the writer is null and Tester prints no log lines; without --steps or
    // --matches the scenario gets 0.
    Catalogue.Run(name, new PlayOptions(line.GetValue(seed), line.GetValue(shots), line.GetValue(verbose) ? Console.Out : null, network, line.GetValue(steps), line.GetValue(matches)));
    Console.WriteLine($"{name} passed");
}));

// Several loads may follow one option: --players 100 200 gives an array of two.
var players = new Option<int[]>("--players")
{
    Description = "rooms: only the ramp, at these loads of players (multiples of 10), without the comparison at 1,000.",
    HelpName = "N",
    AllowMultipleArgumentsPerToken = true,
};
var regions = new Option<int[]>("--regions")
{
    Description = "rooms: the ramp's layouts, as room-server processes of one region each (1, 2, 4 unless given).",
    HelpName = "N",
    AllowMultipleArgumentsPerToken = true,
};
var bench = new Command("bench", "Runs a benchmark and prints one 'name value unit' line for each figure.") { benchmarkName, shots, players, regions };
bench.SetAction(line => Attempt(() =>
{
    // The parser has let only catalogue names through, so Single finds a match; two benchmarks of
    // the same name would make it throw.
    var benchmark = Catalogue.Benchmarks.Single(each => each.Name == line.GetRequiredValue(benchmarkName));
    // The loads and regions reach only the rooms benchmark, and must be set before Run.
    if (benchmark is RoomsBenchmark rooms)
        rooms.Choose(line.GetValue(players), line.GetValue(regions));
    benchmark.Run(new Report(Console.Out, line.GetValue(shots)));
}));

// What a few players do in a short fight, for comparing two runs of the same seed in two processes.
var skirmish = new Command(MatchScenario.SkirmishCommand, "Prints what happens in a short seeded fight.") { seed };
// A hidden command is left out of the help but can still be called by name.
skirmish.Hidden = true;
// Players and seconds are fixed here, so the seed is the only thing a caller can vary between two
// runs.
skirmish.SetAction(line => Attempt(() => Console.WriteLine(MatchScenario.Skirmish(new PlayOptions(line.GetValue(seed)), players: 3, seconds: 25f))));

var relay = new Command(RoomsBenchmark.RelayCommand, "The bare forwarder of the rooms benchmark.");
relay.Hidden = true;
relay.SetAction(_ => RoomsBenchmark.ServeBare());

var clientKind = new Argument<RelayKind>("kind");
var clientThreads = new Argument<int>("threads");
var clients = new Command(ClientProcess.Command, "The clients of the rooms benchmark, told what to do on standard input.") { clientKind, clientThreads };
clients.Hidden = true;
clients.SetAction(line => ClientProcess.Serve(line.GetValue(clientKind), line.GetValue(clientThreads)));

return new RootCommand("Plays and measures Kelvarin without a player.") { list, run, bench, relay, clients, skirmish }.Parse(args).Invoke();

// Returns 0 when the work finishes and 1 when it throws one of the two expected exceptions; any
// other exception passes through to the command-line library.
static int Attempt(Action work)
{
    try
    {
        work();
        return 0;
    }
    catch (Exception failure) when (failure is ScenarioException or StartupException)
    {
        // A startup failure prints its message alone; a scenario failure prints whole, with the
        // stack trace and the game's own exception as its cause.
        Console.Error.WriteLine(failure is StartupException ? failure.Message : failure);
        return 1;
    }
}
