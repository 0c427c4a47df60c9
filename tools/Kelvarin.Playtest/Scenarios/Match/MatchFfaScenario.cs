using Kelvarin.Content.Maps;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Scripted players sign in, meet through the battle page in a free-for-all on the first map, fight by keys and mouse
/// until the kill goal or the end of a short match, and each comes to the result page with the same scores and winner as
/// the others, which agree with the kills that every client announced.
/// </summary>
public sealed class MatchFfaScenario : Scenario
{
    private const int Players = 10, KillGoal = 6, MatchSeconds = 120;

    private readonly Dictionary<Tester, List<(string Killer, string Dead)>> feeds = [];

    public override string Name => "match-ffa";

    public override string Summary => $"{Players} scripted players play a free-for-all from sign-in to the result page, and all agree on the scores.";

    public override void Run(Play play)
    {
        var testers = Enumerable.Range(1, Players - 1).Select(i => Arrive(play, i)).ToList();
        testers[0].Until(() => testers.TrueForAll(each => each.Read(InGame)), 90f, "every player in the match");
        var pilots = testers.Select((tester, i) => Fly(play, tester, i)).ToList();
        testers[0].Wait(10f);

        // One more comes in while the match runs, and plays to its end with the others.
        var late = Arrive(play, Players);
        late.Until(InGame, 30f, "the late player in the match");
        (testers, pilots) = ([.. testers, late], [.. pilots, Fly(play, late, Players - 1)]);
        late.Wait(5f);

        // The master leaves by its pause menu; the match goes on under another.
        var master = testers[0];
        master.Expect(() => RoomClient.Current.IsMaster, "the first player to be the master");
        pilots[0].Stop();
        master.Autopilot = null;
        // Escape does nothing while it lies dead, so it tries again until the menu opens.
        for (var tries = 0; tries < 10 && !master.Sees("Match menu"); tries++)
            master.Press(Key.Escape).Wait(1f);
        master.UntilSees("Match menu").Click("Leave match").UntilMenu(20f);
        (testers, pilots) = (testers[1..], pilots[1..]);
        testers[0].Until(() => testers.Count(each => each.Read(() => RoomClient.Current.IsMaster)) == 1, 10f, "one new master");

        testers[0].Until(() => testers.TrueForAll(each => each.Read(Ended)), MatchSeconds + 30f, "the match over for every player");
        pilots.ForEach(pilot => pilot.Stop());
        foreach (var tester in testers)
            tester.UntilSees("No thanks", 20f).Click("No thanks").UntilSees("Match complete", 20f);

        CheckTheEnd(testers, late);
    }

    /// <summary>Signs a new player in and takes it through the battle page into the free-for-all.</summary>
    private Tester Arrive(Play play, int number)
    {
        var tester = play.Launch().UntilScene("connection").Register($"Pilot{number}");
        var feed = new List<(string, string)>();
        feeds[tester] = feed;
        // The game's own tunables, as its settings service would send them: a low goal and a short match.
        tester.Arrange(() => GameSettingsManager.Instance.LoadSettings(Settings("FFA_Data")));
        tester.Click("Right/Battle").Click("Free for all").UntilScene(nameof(MapManager.GameScenes.GameScene_1), 20f);
        tester.Arrange(() => MatchEvents.Current.OnKillFeed.Add((killer, dead, _, _) => feed.Add((killer, dead))));
        return tester;
    }

    /// <summary>Each keeps a post of its own round the open middle, so that they fight across it rather than in a huddle.</summary>
    private static Pilot Fly(Play play, Tester tester, int index)
    {
        var pilot = new Pilot(tester, Dockside.Map.Navigation, play.Options.Seed * 100 + index);
        var angle = MathF.Tau * index / Players;
        pilot.GoTo(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 9f, radius: 2f);
        return pilot;
    }

    /// <summary>Every client holds the same tally; it counts each announced kill once, and only the top killer won.</summary>
    private void CheckTheEnd(List<Tester> testers, Tester late)
    {
        var tallies = testers.Select(tester => tester.Read(Tally)).ToList();
        var first = tallies[0];
        foreach (var (tally, tester) in tallies.Zip(testers))
            tester.Expect(() => tally.SequenceEqual(first), $"the tally {Show(first)} of {testers[0].Name}, not {Show(tally)}");

        // The late player heard only the kills after its arrival.
        foreach (var tester in testers.Where(each => each != late))
        {
            var feed = feeds[tester];
            var fromFeed = first.Keys.ToDictionary(name => name, name => (feed.Count(kill => kill.Killer == name), feed.Count(kill => kill.Dead == name)));
            tester.Expect(() => first.All(pair => fromFeed[pair.Key] == pair.Value), $"the announced kills {Show(fromFeed)} to make the tally {Show(first)}");
        }

        var top = first.Values.Max(score => score.Kills);
        foreach (var tester in testers)
        {
            var (name, won) = tester.Read(() => (RoomClient.Current.LocalPlayer.Nickname, NetworkPlayerManager.Instance.playerMatchData?.won == 1));
            var leads = top > 0 && first[name].Kills == top && first.Values.Count(score => score.Kills == top) == 1;
            tester.Expect(() => won == leads, $"{name} to have {(leads ? "won" : "lost")} with the tally {Show(first)}");
        }
    }

    private static SortedDictionary<string, (int Kills, int Deaths)> Tally() => new(RoomClient.Current.Players.ToDictionary(
        player => player.Nickname,
        player => ((int)player.Properties.Get<byte>(PropertiesKeys.playerKills), (int)player.Properties.Get<byte>(PropertiesKeys.playerDeaths))));

    private static string Show(IEnumerable<KeyValuePair<string, (int Kills, int Deaths)>> tally) =>
        string.Join(", ", tally.Select(pair => $"{pair.Key} {pair.Value.Kills}/{pair.Value.Deaths}"));

    private static bool InGame() => MatchManager.Instance?.currentMatchState == MatchStateManager.MatchStateType.InGame;

    private static bool Ended() => MatchManager.Instance?.currentMatchState >= MatchStateManager.MatchStateType.MatchFinalization;

    private static GameSettingsListData Settings(string mode) => new()
    {
        allGameSettings = [new GameSettingData { Key = mode, allData = [new("Max_Score", $"{KillGoal}"), new("Match_Length", $"{MatchSeconds}")] }],
    };
}
