using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kelvarin.Content.Maps;
using GameMode = Kelvarin.Game.Foundation.KelvarinGameManager.GameMode;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Match after match in one process, on every map and in every mode, by players with restless hands over a line that
/// delays and loses. In each some start, one comes late, one may leave, and the master leaves by its menu or drops off
/// the line. Each match must come to its result in time, with every client that stayed agreeing on it, and leave nothing
/// behind: the players' worlds count as many subscribers back at the menu as before their first match, and after full
/// collections the memory at the menu does not grow from match to match.
/// </summary>
public sealed class SoakScenario : Scenario
{
    /// <summary>What the test suite plays when no count is given.</summary>
    private const int ShortRun = 3;

    /// <summary>Players signed in for the whole run; they sit out a match now and then.</summary>
    private const int Regulars = 5;

    private const int MatchSeconds = 100;

    /// <summary>The lobby's countdown once two are in, and some seconds for the set-up, the line and the master's hand-over.</summary>
    private const float LobbySeconds = 60f, Slack = 30f;

    /// <summary>
    /// Matches before memory is judged: in ten every map has been played twice and every mode three times, so that what is
    /// made once, on first need, has been made.
    /// </summary>
    private const int WarmUp = 10;

    /// <summary>
    /// The most that the menu's memory may grow a match. After the warm-up it varies by about 0.5 MB from match to match,
    /// and over twelve seeds the slope of fifteen matches lay between -51 and 55 kB a match, with a spread of 34 kB: the
    /// bound is some five times that. A leak of a quarter of a megabyte a match is caught nearly always, and a world that
    /// kept its last match scene, 1.1 to 1.7 MB, by far.
    /// </summary>
    private const long BoundPerMatch = 160 * 1024;

    private static readonly Kind[] Kinds =
    [
        new(GameMode.CapturePoint, "Capture point", "CP_Data", 300, Teams: true),
        new(GameMode.TeamDeathMatch, "Team deathmatch", "TDM_Data", 8, Teams: true),
        new(GameMode.FreeForAll, "Free for all", "FFA_Data", 5, Teams: false),
    ];

    private readonly List<Tester> regulars = [];
    private readonly Dictionary<Tester, SortedDictionary<string, int>> baselines = [];
    private readonly HashSet<Tester> warmedUp = [];
    private readonly MemoryTrend menuMemory = new(WarmUp, BoundPerMatch);
    private readonly List<long> matchMemory = [];
    private readonly List<string> errors = [];
    private int newcomers, kills;
    private Random random = new();

    private sealed record Kind(GameMode Mode, string Button, string Settings, int Goal, bool Teams);

    public override string Name => "soak";

    public override string Summary =>
        "Seeded matches on every map and mode with random hands, late joins, leaves, master losses, delay and loss; --matches N.";

    public override void Run(Play play)
    {
        random = play.Random;
        var count = play.Options.Matches > 0 ? play.Options.Matches : ShortRun;
        var clock = Stopwatch.StartNew();

        var start = SignInRegulars(play);
        Say($"soak: {count} matches, seed {play.Options.Seed}, {Regulars} regulars, {Mb(start)} MB after sign-in, "
            + $"{regulars.Sum(regular => Census.Subscribers(baselines[regular]))} subscribers");

        for (var index = 0; index < count; index++)
        {
            var (virtualStart, wallStart) = (play.Now, clock.Elapsed.TotalSeconds);
            var story = PlayAndCheck(play, index);
            menuMemory.Sample();
            Say($"match {index + 1}/{count} {story}; {play.Now - virtualStart:0} s virtual, {clock.Elapsed.TotalSeconds - wallStart:0} s wall, "
                + $"{Mb(menuMemory.Samples[^1])} MB at the menu, {Mb(matchMemory[^1])} MB in the match, "
                + $"{regulars.Sum(regular => Census.Subscribers(Census.Take(regular)))} subscribers");
        }

        Say($"soak: {count} matches, {kills} kills, {newcomers} players signed in, {play.Now:0} s virtual, {clock.Elapsed.TotalSeconds:0} s wall, "
            + $"memory {Mb(start)} MB at the start and {Mb(menuMemory.Samples[^1])} MB at the end");
        CheckMemory();
    }

    /// <summary>
    /// Signs in the regulars. Like each match, it runs in a frame of its own: whatever of it a slot of the caller's frame
    /// still held, such as the world of a player who has quit, would count as memory kept.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private long SignInRegulars(Play play)
    {
        // What every world shares of the maps is made once, on first need: made now, it does not count as growth.
        foreach (var map in MapList.All)
            _ = map.Navigation;
        for (var i = 0; i < Regulars; i++)
            regulars.Add(Newcomer(play, regular: true));
        return Memory();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private string PlayAndCheck(Play play, int index)
    {
        var (story, played) = PlayMatch(play, index);
        CheckNothingLeft(index, played);
        if (errors.Count > 0)
            throw new ScenarioException($"Expected no error logged in match {index + 1}, not: {string.Join("; ", errors.Take(5))}");
        return story;
    }

    private static void Say(string line) => Console.WriteLine(line);

    private static double Mb(long bytes) => Math.Round(bytes / 1048576.0, 1);

    private static long Memory() => MemoryTrend.Measure();

    /// <summary>The match's map and mode: in fifteen matches every pair, and in any three every mode.</summary>
    private static (Map Map, Kind Kind) Pick(int index, int seed) =>
        (MapList.All[(index + seed) % MapList.All.Count], Kinds[(index + seed) % Kinds.Length]);

    /// <summary>Plays one match and says how it went, and who played in it.</summary>
    private (string Story, List<Tester> Played) PlayMatch(Play play, int index)
    {
        var (map, kind) = Pick(index, play.Options.Seed);
        var line = new NetworkConditions(
            RoundTrip: random.Next(5) * 0.05, Jitter: random.Next(4) * 0.01, Loss: random.Next(4) * 0.02);
        play.Network.Conditions = line;

        var seated = regulars.OrderBy(_ => random.Next()).ToList();
        var starters = seated.Take(random.Next(3, Regulars)).ToList();
        var late = random.Next(2) == 0 && seated.Count > starters.Count ? seated[starters.Count] : Newcomer(play, regular: false);
        var hands = new Dictionary<Tester, RandomHands>();

        foreach (var starter in starters)
        {
            Enter(starter, map, kind);
            hands[starter] = Hands(play, starter, map, kind);
        }

        var players = starters.ToList();
        starters[0].Until(() => players.TrueForAll(each => each.Read(InGame)), LobbySeconds + Slack, "every starter in the match");
        starters.ForEach(Draw);
        var room = starters[0].Read(() => RoomClient.Current.Room!.Name);
        starters[0].Wait(random.NextSingle() * 3f);

        // While the room is still open to newcomers, in the first seconds of play.
        Enter(late, map, kind);
        late.Until(InGame, 20f, "the late player in the match")
            .Expect(() => RoomClient.Current.Room?.Name == room, $"the late player in the room {room}");
        Draw(late);
        hands[late] = Hands(play, late, map, kind);
        players.Add(late);
        late.Wait(MatchSeconds * 0.2f);

        var leaver = random.Next(2) == 0 ? players.Where(each => !IsMaster(each)).OrderBy(_ => random.Next()).First() : null;
        if (leaver is not null)
        {
            Leave(leaver, hands);
            players.Remove(leaver);
            players[0].Wait(random.NextSingle() * 5f);
        }

        var master = players.Single(IsMaster);
        var lost = random.Next(2) == 0;
        if (lost)
            Drop(play, master, hands);
        else
            Leave(master, hands);
        players.Remove(master);
        players[0].Until(() => players.Count(IsMaster) == 1, Slack, "one new master");

        players[0].Until(() => players.TrueForAll(each => each.Read(Ended)), MatchSeconds + Slack, "the match over for every player");
        foreach (var player in players)
            hands[player].Stop();
        foreach (var player in players)
            player.UntilSees("No thanks", 20f).Click("No thanks").UntilSees("Match complete", 20f);

        matchMemory.Add(Memory());
        var result = Agree(players, kind);
        foreach (var player in players)
            player.Click("Continue").UntilSees("Back").Click("Back").UntilMenu(20f);
        // A newcomer closes its game when the match is over, whether it played to the end or left.
        foreach (var player in play.Players.Where(each => !regulars.Contains(each)).ToList())
            player.Quit();
        regulars[0].Wait(1f);

        var story = $"{map.Name} {kind.Button.ToLowerInvariant()}: {starters.Count} started, {(late == seated.ElementAtOrDefault(starters.Count) ? "a regular" : "a newcomer")} late, "
            + $"{(leaver is null ? "nobody" : "one")} left, master {(lost ? "lost" : "left")}, {players.Count} to the end; "
            + $"line {line.RoundTrip * 1000:0} ms, {line.Jitter * 1000:0} ms jitter, {line.Loss:0%} loss; {result}";
        return (story, [.. starters, late]);
    }

    /// <summary>
    /// Makes every mesh of the map, as a window's first frame would. Without one, a piece's model is made only when a foot
    /// first touches it, and those are shared by all matches: a few more each match would look like growth.
    /// </summary>
    private static void Draw(Tester player) => player.Arrange(() =>
    {
        foreach (var renderer in Scene.FindAll<MeshRenderer>(includeInactive: true))
            _ = renderer.Mesh;
    });

    /// <summary>A new player signs in; a regular stays for the whole run, and its census now is what it must come back to.</summary>
    private Tester Newcomer(Play play, bool regular)
    {
        var player = play.Launch();
        player.World.Logged += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add($"{player.Name} at {play.Now:0.00} s: {entry.Message}");
        };
        player.UntilScene("connection").Register($"Soak{++newcomers}");
        if (regular)
            baselines[player] = Census.Take(player.Wait(1f));
        return player;
    }

    /// <summary>The game's own tunables for a short match, then the battle page's button for the mode.</summary>
    private static void Enter(Tester player, Map map, Kind kind)
    {
        player.Arrange(() =>
        {
            GameSettingsManager.Instance.LoadSettings(new()
            {
                allGameSettings = [new() { Key = kind.Settings, allData = [new("Max_Score", $"{kind.Goal}"), new("Match_Length", $"{MatchSeconds}")] }],
            });
            // Matchmaking picks a map at random; whoever opens the room opens it on this one.
            RealtimeNetworkManager.Instance.hardSet_Map = map.Scene;
        });
        player.Click("Right/Battle").Click(kind.Button).UntilScene(map.Scene.ToString(), 20f);
    }

    private RandomHands Hands(Play play, Tester player, Map map, Kind kind)
    {
        Func<PlayerController, PlayerController, bool> isEnemy = kind.Teams
            ? (self, other) => self.networkPlayer?.myTeam != other.networkPlayer?.myTeam
            : (_, _) => true;
        return new RandomHands(player, map, isEnemy, random.Next())
        {
            // Capture point is played on its points, or nobody would score.
            Goals = kind.Mode == GameMode.CapturePoint
                ? chance => map.Points[chance.Next(map.Points.Count)] is var point ? (point.Position, point.Radius * 0.6f) : default
                : null,
        };
    }

    /// <summary>
    /// Leaves by the pause menu. Escape opens it only while the body lives, and a death closes it: it tries until it is out.
    /// </summary>
    private static void Leave(Tester player, Dictionary<Tester, RandomHands> hands)
    {
        hands[player].Stop();
        for (var tries = 0; tries < 30 && player.SceneName != "menu"; tries++)
        {
            if (player.Sees("Match menu"))
                player.Click("Leave match").Wait(1f);
            else
                player.Press(Key.Escape).Wait(1f);
        }

        player.UntilMenu(20f);
    }

    /// <summary>The machine goes without a word: the others learn of it by time-out. A regular is replaced.</summary>
    private void Drop(Play play, Tester player, Dictionary<Tester, RandomHands> hands)
    {
        hands[player].Stop();
        player.RoomLine.Unplug();
        player.Quit();
        if (regulars.IndexOf(player) is var seat and >= 0)
        {
            baselines.Remove(player);
            warmedUp.Remove(player);
            regulars[seat] = Newcomer(play, regular: true);
        }
    }

    /// <summary>Every client that stayed holds the same tally and scores, and each has won as they say.</summary>
    private string Agree(List<Tester> players, Kind kind)
    {
        var seen = players.Select(player => player.Read(() => (Tally: Tally(), Scores: Scores(kind), Won: Won()))).ToList();
        var (tally, scores) = (seen[0].Tally, seen[0].Scores);
        foreach (var (view, player) in seen.Zip(players))
        {
            player.Expect(() => view.Tally.SequenceEqual(tally), $"the tally {Show(tally)} of {players[0].Name}, not {Show(view.Tally)}");
            player.Expect(() => view.Scores == scores, $"the scores {scores} of {players[0].Name}, not {view.Scores}");
        }

        if (kind.Teams)
        {
            var winner = scores.Red > scores.Blue ? Team.Red : scores.Blue > scores.Red ? Team.Blue : Team.None;
            foreach (var (view, player) in seen.Zip(players))
            {
                var team = player.Read(() => (Team)RoomClient.Current.LocalPlayer.Properties.Get<byte>(PropertiesKeys.playerTeam));
                player.Expect(() => view.Won == (team == winner), $"{player.Name} of {team} to have {(team == winner ? "won" : "lost")} at Red {scores.Red}, Blue {scores.Blue}");
            }
        }
        else
        {
            // Whoever won has the best count of those who stayed, and so has everyone level with them.
            var counts = players.Select(player => tally[player.Read(() => RoomClient.Current.LocalPlayer.Nickname)].Kills).ToList();
            var best = counts.Max();
            var anyWon = seen.Any(view => view.Won);
            foreach (var ((view, player), mine) in seen.Zip(players).Zip(counts))
                player.Expect(() => !anyWon || view.Won == (mine == best), $"{player.Name} with {mine} kills to have {(mine == best ? "won" : "lost")} with the tally {Show(tally)}");
        }

        var killed = tally.Values.Sum(each => each.Kills);
        kills += killed;
        return kind.Teams ? $"Red {scores.Red}, Blue {scores.Blue}, {killed} kills" : $"{killed} kills, {seen.Count(view => view.Won)} won";
    }

    /// <summary>
    /// Each regular's world is back to the counts that it had after its first match, or before it while it has played none.
    /// The first match may add what a world makes once, when first needed, such as the physics that joins the frame.
    /// </summary>
    private void CheckNothingLeft(int index, List<Tester> played)
    {
        foreach (var regular in regulars)
        {
            var now = Census.Take(regular);
            if (played.Contains(regular) && warmedUp.Add(regular))
            {
                baselines[regular] = now;
                continue;
            }

            var differences = Census.Differences(baselines[regular], now);
            if (differences.Count > 0)
                throw new ScenarioException($"Expected {regular.Name} back at the menu after match {index + 1} with what it had before, not: {string.Join("; ", differences.Take(12))}");
        }
    }

    /// <summary>
    /// The menu's memory does not grow from match to match after the warm-up; what is smaller than the bound, a leaked
    /// listener, the census catches exactly. The curve is shown in means of ten matches.
    /// </summary>
    private void CheckMemory()
    {
        var curve = menuMemory.Samples.Chunk(10).Select(ten => $"{Mb((long)ten.Average())}");
        var match = matchMemory.Zip(menuMemory.Samples, (during, after) => (double)(during - after)).Average();
        Say($"memory: {string.Join(", ", curve)} MB at the menu in tens of matches, {Mb((long)match)} MB more in a running match");
        if (!menuMemory.CanJudge)
            return;

        Say($"memory: growth {menuMemory}");
        if (menuMemory.Grows)
            throw new ScenarioException($"Expected no growth of memory, not {menuMemory}.");
    }

    private static bool IsMaster(Tester player) => player.Read(() => RoomClient.Current.IsMaster);

    private static bool InGame() => MatchManager.Instance?.currentMatchState == MatchStateManager.MatchStateType.InGame;

    private static bool Ended() => MatchManager.Instance?.currentMatchState >= MatchStateManager.MatchStateType.MatchFinalization;

    private static bool Won() => NetworkPlayerManager.Instance.playerMatchData?.won == 1;

    private static SortedDictionary<string, (int Kills, int Deaths)> Tally() => new(RoomClient.Current.Players.ToDictionary(
        player => player.Nickname,
        player => ((int)player.Properties.Get<byte>(PropertiesKeys.playerKills), (int)player.Properties.Get<byte>(PropertiesKeys.playerDeaths))));

    /// <summary>Capture point keeps its scores in whole numbers, team deathmatch in bytes; free-for-all has none.</summary>
    private static (int Red, int Blue) Scores(Kind kind)
    {
        var room = RoomClient.Current.Room!.Properties;
        return kind.Mode switch
        {
            GameMode.CapturePoint => (room.Get<int>(PropertiesKeys.RedScore), room.Get<int>(PropertiesKeys.BlueScore)),
            GameMode.TeamDeathMatch => (room.Get<byte>(PropertiesKeys.RedScore), room.Get<byte>(PropertiesKeys.BlueScore)),
            _ => default,
        };
    }

    private static string Show(IEnumerable<KeyValuePair<string, (int Kills, int Deaths)>> tally) =>
        string.Join(", ", tally.Select(pair => $"{pair.Key} {pair.Value.Kills}/{pair.Value.Deaths}"));
}
