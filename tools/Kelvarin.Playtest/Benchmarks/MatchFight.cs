using Kelvarin.Content.Maps;
using Kelvarin.Game.Tavrik;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>
/// A real free-for-all on Dockside, its room on the memory network, with a scripted player for each client who fights
/// round the middle. The match is long and its goal high, so that it runs on while it is measured.
/// </summary>
internal static class MatchFight
{
    private const int MatchSeconds = 1200, Goal = 250;

    /// <summary>Metres from the middle at which the pilots hold their posts, and how wide each post is.</summary>
    private const float Ring = 7f, Post = 3f;

    /// <summary>Every player in the match, each with its pilot.</summary>
    /// <param name="arrived">Called for each player in the frame after its map was built, while a window would show the loader.</param>
    public static List<(Tester Player, Pilot Pilot)> Start(Play play, int players, Action<Tester>? arrived = null)
    {
        var testers = Enumerable.Range(1, players).Select(number =>
        {
            var tester = Arrive(play, number);
            arrived?.Invoke(tester);
            return tester;
        }).ToList();
        var first = testers[0];
        // The lobby's minute would only make the bench slow.
        first.Until(() => LobbyManager.Instance?.WaitTime > 1f || InGame(), 30f, "the lobby's countdown");
        first.Arrange(() =>
        {
            if (!InGame())
                LobbyManager.Instance.ServerStartCountdown(1f);
        });
        first.Until(() => testers.TrueForAll(each => each.Read(InGame)), 90f, "every player in the match");
        return [.. testers.Select((tester, i) =>
        {
            var angle = MathF.Tau * i / players;
            var pilot = new Pilot(tester, Dockside.Map.Navigation, play.Options.Seed * 100 + i);
            pilot.GoTo(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Ring, Post);
            // The web service's keep-alive is no part of the match.
            tester.Arrange(() => Scene.FindAll<TavrikManager>(includeInactive: true).ForEach(service => service.CancelCalls("AutoPing")));
            return (tester, pilot);
        })];
    }

    public static bool InGame() => MatchManager.Instance?.currentMatchState == MatchStateManager.MatchStateType.InGame;

    /// <summary>Signs a player in, makes the match long, and takes it by the battle page into a free-for-all on Dockside.</summary>
    private static Tester Arrive(Play play, int number)
    {
        var tester = play.Launch().UntilScene("connection").Register($"Bench{number}");
        tester.Arrange(() => GameSettingsManager.Instance.LoadSettings(new()
        {
            allGameSettings = [new() { Key = "FFA_Data", allData = [new("Max_Score", $"{Goal}"), new("Match_Length", $"{MatchSeconds}")] }],
        }));
        tester.Arrange(() => RealtimeNetworkManager.Instance.hardSet_Map = MapManager.GameScenes.GameScene_1);
        return tester.Click("Right/Battle").Click("Free for all").UntilScene(nameof(MapManager.GameScenes.GameScene_1), 20f);
    }
}
