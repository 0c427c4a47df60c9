using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// A guest plays the game against bots from the battle page, by keys and mouse: once the clock runs out, then it secures a
/// pair of points, sees the next pair appear and is shot down standing in the open. From the menu it then joins an online room.
/// </summary>
public sealed class SecurePointScenario : Scenario
{
    public override string Name => "secure-point";

    public override string Summary => "A guest plays against bots: the clock runs out, then it secures a pair, dies in the open, and goes online.";

    public override void Run(Play play)
    {
        var player = play.Launch().UntilScene("connection").PlayAsGuest();

        // The clock: most of it is spent at once, so that it runs out before the bots arrive.
        Enter(player);
        Pause(player);
        Scores(player);
        player.Arrange(() => SecurePoint.Instance.SecureTimeLength = SecurePoint.Instance.SecureTimeLength - SecurePoint.Instance.SecureTime + 4);
        player.UntilSees("Time is up", 15f).Shot("time is up");
        player.Expect(() => !SecurePoint.Instance.playerDied, "the game over by the clock");
        Leave(player);

        // Again: this time it secures the first pair, holding each zone in turn, and then stands still in the open.
        Enter(player);
        var first = player.Read(() => SecurePoint.Instance.cachedLocation!);
        Hold(play, player, first.positionA, () => SecurePoint.Instance.capturePointA.captured);
        player.Shot("A secured");
        Hold(play, player, first.positionB, () => SecurePoint.Instance.cachedLocation != first);
        player.Shot("the next pair");
        player.Expect(() => SecurePoint.Instance.SecureTime > SecurePoint.Instance.SecureTimeLength - 5, "the clock started again");
        player.Expect(() => !SecurePoint.Instance.capturePointA.captured && !SecurePoint.Instance.capturePointB.captured, "a fresh pair");
        player.Autopilot = null;
        player.Feed.ReleaseAll();
        player.UntilSees("You were taken out", 120f).Shot("taken out");
        player.Expect(() => SecurePoint.Instance.playerDied, "the game over by a death");
        Leave(player);

        // The pause page's way out.
        Enter(player);
        player.Press(Key.Escape).UntilSees("Match menu").Click("Leave match").UntilMenu(20f);

        // The menu is online again.
        player.Until(() => RoomClient.Current is { IsConnected: true, OfflineMode: false }, 10f, "the room service reached again");
        player.Arrange(() => RealtimeNetworkManager.Instance.hardSet_Map = MapManager.GameScenes.GameScene_1);
        player.Click("Right/Battle").Click("Free for all").UntilScene(nameof(MapManager.GameScenes.GameScene_1), 20f);
        player.Until(() => RoomClient.Current.InRoom, 10f, "an online room joined");
    }

    private static void Enter(Tester player)
    {
        player.Click("Right/Battle").Click(BotGameButton.Title).UntilScene(SecurePointScene.Name, 10f);
        player.Until(() => SecurePoint.GetInstance() is { isActive: true } && NetworkPlayerManager.Instance.OwnerPlayerTransform is not null, 10f, "the game started");
        player.Wait(0.5f).Expect(() => InGamePageManager.Current?.currentPage is Main_GamePage, "the main page open, not the waiting page");
    }

    /// <summary>Escape pauses the game against bots and Escape resumes it: this game has no waiting for other players.</summary>
    private static void Pause(Tester player)
    {
        player.Press(Key.Escape).UntilSees("Match menu").Wait(0.3f)
            .Expect(() => InGamePageManager.Current?.currentPage is Pause_GamePage, "the pause page open")
            .Expect(() => !player.Sees("Waiting for") && !player.Sees("Lobby"), "no waiting for players in the game against bots, nor a lobby tab")
            .Shot("paused");
        player.Click("Controls").UntilSees("Roll, cover, drop; hold: slide").Review("controls");
        player.Press(Key.Escape).Until(() => !player.Sees("Match menu"), 3f, "the pause page closed").Wait(0.3f)
            .Expect(() => InGamePageManager.Current?.currentPage is Main_GamePage, "the main page again after the pause")
            .Expect(() => !player.Sees("Waiting for"), "no waiting for players after the pause");
    }

    /// <summary>The scores of the room's players mean nothing alone against bots: Tab opens no empty board.</summary>
    private static void Scores(Tester player) => player.Press(Key.Tab).Wait(0.5f)
        .Expect(() => InGamePageManager.Current?.currentPage is Main_GamePage, "the main page still open after Tab")
        .Expect(() => !player.Sees("Enemy team") && !player.Sees("Your team"), "no empty board of teams").Shot("tab");

    /// <summary>Walks to the point without firing, then holds its zone, fighting, until the goal is met.</summary>
    private static void Hold(Play play, Tester player, Transform point, Func<bool> done)
    {
        var place = player.Read(() => point.Position);
        var pilot = new Pilot(player, Dockside.Map.Navigation, play.Options.Seed) { Shoots = false };
        pilot.GoTo(place);
        player.Until(() => pilot.Arrived, 60f, $"the pilot at {place.X:0} {place.Z:0}");
        _ = new ZoneHolder(player, place, 3f);
        player.Until(done, 100f, $"the point at {place.X:0} {place.Z:0} secured");
        player.Autopilot = null;
        player.Feed.ReleaseAll();
    }

    private static void Leave(Tester player) => player.Click("Leave").UntilMenu(20f);

}
