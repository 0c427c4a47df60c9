using Kelvarin.Content.Maps;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>Both sides' scores, which every client must hold alike; the side ahead won, and nobody on a draw.</summary>
public abstract class TeamMatchScenario : MatchScenario
{
    protected override void CheckTheWinner(List<Tester> testers, SortedDictionary<string, (int Kills, int Deaths)> tally, List<Kill> kills)
    {
        var scores = testers.Select(tester => tester.Read(Scores)).ToList();
        foreach (var (score, tester) in scores.Zip(testers))
            tester.Expect(() => score == scores[0], $"the scores {scores[0]} of {testers[0].Name}, not {score}");

        var (red, blue) = scores[0];
        CheckTheScores(red, blue, kills);
        var winner = red > blue ? Team.Red : blue > red ? Team.Blue : Team.None;
        foreach (var tester in testers)
        {
            var (name, team) = tester.Read(() => (RoomClient.Current.LocalPlayer.Nickname, (Team)RoomClient.Current.LocalPlayer.Properties.Get<byte>(PropertiesKeys.playerTeam)));
            tester.Expect(() => Won(tester) == (team == winner), $"{name} of {team} to have {(team == winner ? "won" : "lost")} at Red {red}, Blue {blue}");
        }
    }

    protected abstract (int Red, int Blue) Scores();

    protected virtual void CheckTheScores(int red, int blue, List<Kill> kills)
    {
    }
}

public sealed class MatchTdmScenario : TeamMatchScenario
{
    public override string Name => "match-tdm";

    public override string Summary => "Ten scripted players play a team deathmatch from sign-in to the result page, one late and the master leaving; all agree on the scores.";

    protected override string ModeButton => "Team deathmatch";

    protected override string SettingsGroup => "TDM_Data";

    protected override int Goal => 10;

    protected override (int Red, int Blue) Scores()
    {
        var room = RoomClient.Current.Room!.Properties;
        return (room.Get<byte>(PropertiesKeys.RedScore), room.Get<byte>(PropertiesKeys.BlueScore));
    }

    /// <summary>Each side's score is its kills, the leaver's included.</summary>
    protected override void CheckTheScores(int red, int blue, List<Kill> kills)
    {
        var (redKills, blueKills) = (kills.Count(kill => kill.KillerTeam == Team.Red), kills.Count(kill => kill.KillerTeam != Team.Red));
        if ((red, blue) != (redKills, blueKills))
            throw new ScenarioException($"Expected the scores Red {red}, Blue {blue} to be the announced kills, Red {redKills}, Blue {blueKills}.");
    }
}

public sealed class MatchCaptureScenario : TeamMatchScenario
{
    public override string Name => "match-capture";

    public override string Summary => "Ten scripted players play capture point from sign-in to the result page, one late and the master leaving; all agree on the scores.";

    protected override string ModeButton => "Capture point";

    protected override string SettingsGroup => "CP_Data";

    protected override int Goal => 400;

    /// <summary>Each side holds a point of its own, so that both score; the third is fought over.</summary>
    protected override (Vector3 Place, float Radius) Post(Tester tester, int index)
    {
        var team = tester.Read(() => (Team)RoomClient.Current.LocalPlayer.Properties.Get<byte>(PropertiesKeys.playerTeam));
        var points = Dockside.Map.Points;
        var point = index % 3 == 2 ? points[1] : team == Team.Red ? points[0] : points[2];
        return (point.Position, point.Radius * 0.6f);
    }

    protected override (int Red, int Blue) Scores()
    {
        var room = RoomClient.Current.Room!.Properties;
        return (room.Get<int>(PropertiesKeys.RedScore), room.Get<int>(PropertiesKeys.BlueScore));
    }

    private readonly Dictionary<Tester, ScoreWatch> watches = [];

    protected override void Watch(Tester tester) => tester.Arrange(() =>
    {
        var watch = new ScoreWatch(GameSettingsManager.Instance.gameModeSettings.capturePointMatchSettings.captureScore);
        RoomClient.Current.AddListener(watch);
        watches[tester] = watch;
    });

    /// <summary>Every rise of a side's score that each client saw was the points that side held at the time.</summary>
    protected override void CheckTheWinner(List<Tester> testers, SortedDictionary<string, (int Kills, int Deaths)> tally, List<Kill> kills)
    {
        base.CheckTheWinner(testers, tally, kills);
        foreach (var tester in testers)
        {
            var watch = watches[tester];
            tester.Expect(() => watch.Faults.Count == 0, $"each score to rise by what was held, not: {string.Join("; ", watch.Faults.Take(5))}");
            tester.Expect(() => watch.Rises > 0, "to see a score rise");
        }
    }

    // Players stood on the points for most of the match, so holding them must have scored.
    protected override void CheckTheScores(int red, int blue, List<Kill> kills)
    {
        if (red + blue == 0)
            throw new ScenarioException("Expected a side to score by holding a point, not a draw at nought.");
    }

    /// <summary>
    /// Sees each score the master writes, with the points' owners as the room held them when it wrote (the room's changes
    /// arrive in the order they were made). A side gains its points' worth at each score tick, and a point's worth when it
    /// takes a point that it did not hold, in the same change as the point.
    /// </summary>
    private sealed class ScoreWatch(int perPoint) : IRoomListener
    {
        private readonly Dictionary<string, int> last = [];
        private readonly Dictionary<string, byte> holders = [];
        private CapturePoint[] points = [];

        public List<string> Faults { get; } = [];

        public int Rises { get; private set; }

        public void OnRoomPropertiesUpdate(PropertyTable changed)
        {
            if (RoomClient.Current.Room?.Properties is not { } room)
                return;
            if (points.Length == 0)
                points = [.. Scene.FindAll<CapturePoint>(includeInactive: true)];

            foreach (var (key, side, full) in new[] { (PropertiesKeys.RedScore, Team.Red, CapturePoint.Full), (PropertiesKeys.BlueScore, Team.Blue, 0) })
            {
                if (!changed.TryGet<int>(key, out var score))
                    continue;

                // A late comer learns the scores so far as it enters, and counts from there.
                if (last.TryGetValue(key, out var before))
                {
                    var held = points.Count(point => room.Get(point.CaptureName, CapturePoint.Neutral) == full);
                    var taken = points.Count(point => changed.TryGet<byte>(point.TeamKey, out var team) && team == (byte)side
                        && holders.GetValueOrDefault(point.TeamKey) != (byte)side);
                    if (score - before != held * perPoint && score - before != taken * perPoint)
                        Faults.Add($"{side} from {before} to {score} while holding {held} and taking {taken}");
                    Rises += score > before ? 1 : 0;
                }

                last[key] = score;
            }

            foreach (var point in points)
            {
                if (changed.TryGet<byte>(point.TeamKey, out var team))
                    holders[point.TeamKey] = team;
            }
        }
    }
}
