using System.Text.Json;
using Kelvarin.Content.Maps;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Ten scripted players sign in, meet through the battle page in one mode on the first map and fight by keys and mouse until
/// the goal or the end of a short match. One comes in late and the master leaves by its pause menu in mid-match. Every
/// client comes to the result page with the same tally and winner, and these agree with the kills that were announced.
/// </summary>
public abstract class MatchScenario : Scenario
{
    protected const int Players = 10, MatchSeconds = 120;

    private readonly Dictionary<Tester, List<Kill>> feeds = [];

    protected readonly record struct Kill(string Killer, string Dead, Team KillerTeam);

    /// <summary>The battle page's button for the mode.</summary>
    protected abstract string ModeButton { get; }

    /// <summary>The mode's group in the game's settings.</summary>
    protected abstract string SettingsGroup { get; }

    protected abstract int Goal { get; }

    protected virtual bool Teams => true;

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
        master.Expect(InGame, "the match still running when the master leaves");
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
        WatchTheAdvert(testers[0]);
        foreach (var tester in testers[1..])
            ShowsTheSaving(tester.UntilSees("No thanks", 20f).Click("No thanks")).UntilSees("Match complete", 20f);

        CheckTheEnd(testers, late);
        LoseTheServers(play, testers);
    }

    /// <summary>The advert of the results page plays to its end, and the upload then asks for its bonus.</summary>
    private static void WatchTheAdvert(Tester tester)
    {
        var upload = "";
        tester.AccountLine.Intercept = request =>
        {
            upload = request.Body.Contains("UpdateMatchStatistics", StringComparison.Ordinal) ? request.Body : upload;
            return null;
        };
        tester.UntilSees("Watch advert", 20f).Click("Watch advert").UntilSees(SimulatedAdverts.Notice, 1f)
            .UntilSees("Match complete", SimulatedAdverts.Length + 10f)
            .Expect(() => WatchedAd(upload) == 1, $"the upload to carry the watched advert, not {upload}");
        tester.AccountLine.Intercept = null;
    }

    /// <summary>The advert flag of an upload's request: its statistics are a JSON text inside the call's parameters.</summary>
    private static int WatchedAd(string request)
    {
        if (request.Length == 0)
            return -1;

        using var call = JsonDocument.Parse(request);
        using var stats = JsonDocument.Parse(call.RootElement.GetProperty("FunctionParameter").GetProperty("Stats").GetString()!);
        return stats.RootElement.GetProperty("WatchAd").GetInt32();
    }

    /// <summary>An answer to the offer shows at once that the results are being saved, however soon the server replies.</summary>
    private static Tester ShowsTheSaving(Tester tester) => tester.UntilSees("Saving your results", 0.2f);

    /// <summary>
    /// The machine that runs the servers goes away. Every player, still on the results page, comes back to the connection
    /// scene, which says that the connection was lost and offers to try again, not an empty sign-in form.
    /// </summary>
    private static void LoseTheServers(Play play, List<Tester> testers)
    {
        play.Network.Server = null;
        foreach (var tester in testers)
        {
            tester.AccountLine.IsDown = true;
            tester.RoomLine.Unplug();
        }

        foreach (var tester in testers)
            tester.UntilScene("connection", 30f).UntilSees("Connection lost", 5f).Expect(() => tester.Sees("Retry"), "a way to try again");
    }

    /// <summary>
    /// A few players in a free-for-all who fight for a while: what happened, as the first of them saw it (the kills, every
    /// player's tally and where each body stands). The same options must give the same account, run after run.
    /// </summary>
    public const string SkirmishCommand = "skirmish";

    public static string Skirmish(PlayOptions options, int players, float seconds)
    {
        using var play = new Play(options, "skirmish");
        var feed = new List<Kill>();
        var testers = Enumerable.Range(1, players).Select(number => Enter(play, number, "Free for all", "FFA_Data", 50, 600, feed)).ToList();
        testers[0].Until(() => testers.TrueForAll(each => each.Read(InGame)), 90f, "every player in the match");
        var pilots = testers.Select((tester, i) =>
        {
            var pilot = new Pilot(tester, Dockside.Map.Navigation, options.Seed * 100 + i);
            var angle = MathF.Tau * i / players;
            pilot.GoTo(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 6f, 2f);
            return pilot;
        }).ToList();
        testers[0].Wait(seconds);

        var (tally, bodies) = testers[0].Read(() => (Tally(), Scene.FindAll<PlayerController>()
            .Where(body => body.myTransform is not null)
            .Select(body => $"{body.myTransform!.Position.X:R} {body.myTransform.Position.Y:R} {body.myTransform.Position.Z:R}")));
        return string.Join(Environment.NewLine, [
            $"kills: {string.Join(", ", feed.Select(kill => $"{kill.Killer} > {kill.Dead}"))}",
            $"tally: {Show(tally)}",
            .. bodies,
        ]);
    }

    /// <summary>Follows what a newly arrived player's game sees, for the mode's own checks.</summary>
    protected virtual void Watch(Tester tester)
    {
    }

    /// <summary>Where the pilot of that number keeps its post, and how wide.</summary>
    protected virtual (Vector3 Place, float Radius) Post(Tester tester, int index)
    {
        // Round the open middle, so that they fight across it rather than in a huddle.
        var angle = MathF.Tau * index / Players;
        return (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 9f, 2f);
    }

    /// <summary>Who won, as each client is to see it, from the agreed tally and the kills that everybody heard.</summary>
    protected abstract void CheckTheWinner(List<Tester> testers, SortedDictionary<string, (int Kills, int Deaths)> tally, List<Kill> kills);

    protected static bool Won(Tester tester) => tester.Read(() => NetworkPlayerManager.Instance.playerMatchData?.won == 1);

    protected static string Show(IEnumerable<KeyValuePair<string, (int Kills, int Deaths)>> tally) =>
        string.Join(", ", tally.Select(pair => $"{pair.Key} {pair.Value.Kills}/{pair.Value.Deaths}"));

    /// <summary>Signs a new player in and takes it through the battle page into the mode's room.</summary>
    private Tester Arrive(Play play, int number)
    {
        var feed = new List<Kill>();
        var tester = Enter(play, number, ModeButton, SettingsGroup, Goal, MatchSeconds, feed);
        feeds[tester] = feed;
        Watch(tester);
        return tester;
    }

    /// <summary>As a scenario's player arrives: signed in, the game's settings made short, in the mode's room.</summary>
    /// <param name="feed">Gets every kill this player hears of.</param>
    private static Tester Enter(Play play, int number, string modeButton, string settingsGroup, int goal, int seconds, List<Kill> feed)
    {
        var tester = play.Launch().UntilScene("connection").Register($"Pilot{number}");
        // The game's own tunables, as its settings service would send them: a low goal and a short match.
        tester.Arrange(() => GameSettingsManager.Instance.LoadSettings(new()
        {
            allGameSettings = [new() { Key = settingsGroup, allData = [new("Max_Score", $"{goal}"), new("Match_Length", $"{seconds}")] }],
        }));
        // The pilots know their way round the first map only.
        tester.Arrange(() => RealtimeNetworkManager.Instance.hardSet_Map = MapManager.GameScenes.GameScene_1);
        tester.Click("Right/Battle").Click(modeButton).UntilScene(nameof(MapManager.GameScenes.GameScene_1), 20f);
        tester.Arrange(() => MatchEvents.Current.OnKillFeed.Add((killer, dead, team, _) => feed.Add(new(killer, dead, team))));
        return tester;
    }

    private Pilot Fly(Play play, Tester tester, int index)
    {
        var pilot = new Pilot(tester, Dockside.Map.Navigation, play.Options.Seed * 100 + index);
        if (Teams)
            pilot.IsEnemy = (self, other) => self.networkPlayer?.myTeam != other.networkPlayer?.myTeam;
        var (place, radius) = Post(tester, index);
        pilot.GoTo(place, radius);
        return pilot;
    }

    /// <summary>Every client holds the same tally, and it counts each announced kill once.</summary>
    private void CheckTheEnd(List<Tester> testers, Tester late)
    {
        var tallies = testers.Select(tester => tester.Read(Tally)).ToList();
        var first = tallies[0];
        foreach (var (tally, tester) in tallies.Zip(testers))
            tester.Expect(() => tally.SequenceEqual(first), $"the tally {Show(first)} of {testers[0].Name}, not {Show(tally)}");

        // The late player heard only the kills after its arrival.
        var witnesses = testers.Where(each => each != late).ToList();
        foreach (var tester in witnesses)
        {
            var feed = feeds[tester];
            // A death by one's own hand is a death only: the mode gives no kill for it.
            var fromFeed = first.Keys.ToDictionary(name => name,
                name => (feed.Count(kill => kill.Killer == name && kill.Dead != name), feed.Count(kill => kill.Dead == name)));
            tester.Expect(() => first.All(pair => fromFeed[pair.Key] == pair.Value), $"the announced kills {Show(fromFeed)} to make the tally {Show(first)}");
            tester.Expect(() => feed.SequenceEqual(feeds[witnesses[0]]), $"the same kills announced as to {witnesses[0].Name}");
        }

        CheckTheWinner(testers, first, feeds[witnesses[0]]);
    }

    private static SortedDictionary<string, (int Kills, int Deaths)> Tally() => new(RoomClient.Current.Players.ToDictionary(
        player => player.Nickname,
        player => ((int)player.Properties.Get<byte>(PropertiesKeys.playerKills), (int)player.Properties.Get<byte>(PropertiesKeys.playerDeaths))));

    private static bool InGame() => MatchManager.Instance?.currentMatchState == MatchStateManager.MatchStateType.InGame;

    private static bool Ended() => MatchManager.Instance?.currentMatchState >= MatchStateManager.MatchStateType.MatchFinalization;
}

public sealed class MatchFfaScenario : MatchScenario
{
    public override string Name => "match-ffa";

    public override string Summary => "Ten scripted players play a free-for-all from sign-in to the result page, one late and the master leaving; all agree on the scores.";

    protected override string ModeButton => "Free for all";

    protected override string SettingsGroup => "FFA_Data";

    protected override int Goal => 6;

    protected override bool Teams => false;

    /// <summary>Only a top killer won, and a sole one did; it may be the one who left.</summary>
    protected override void CheckTheWinner(List<Tester> testers, SortedDictionary<string, (int Kills, int Deaths)> tally, List<Kill> kills)
    {
        var counts = kills.Where(kill => kill.Killer != kill.Dead).GroupBy(kill => kill.Killer).ToDictionary(group => group.Key, group => group.Count());
        var top = counts.Values.DefaultIfEmpty(0).Max();
        var sole = counts.Count(pair => pair.Value == top) == 1;
        foreach (var tester in testers)
        {
            var name = tester.Read(() => RoomClient.Current.LocalPlayer.Nickname);
            var isTop = top > 0 && counts.GetValueOrDefault(name) == top;
            if (isTop && sole)
                tester.Expect(() => Won(tester), $"{name} to have won with the tally {Show(tally)}");
            else if (!isTop)
                tester.Expect(() => !Won(tester), $"{name} to have lost with the tally {Show(tally)}");
        }
    }
}
