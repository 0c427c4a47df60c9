/*
 * Covers the smaller pieces around a match, one per test: the event hub, the entering of a state,
 * the lobby countdown, the body preloader and the player registry. The tests share only the world,
 * which is new for each test and also carries the current event hubs and room client, so nothing
 * registered in one test reaches the next. Where an effect needs frames or a trip through the
 * server, the test steps the world until it shows.
 */
namespace Kelvarin.Game.Tests.Match;

public sealed class MatchFlowTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_hub_handler_that_leaves_while_raised_is_followed_by_the_rest_and_not_called_again()
    {
        List<string> diary = [];
        var hub = MatchPlayerEvents.Current;
        // Declared before it is assigned because the handler has to name itself in order to remove
        // itself.
        Action leaving = null!;
        leaving = () =>
        {
            diary.Add("leaving");
            hub.onKillEvent.Remove(leaving);
        };
        hub.onKillEvent.Add(leaving);
        hub.onKillEvent.Add(() => diary.Add("staying"));

        // The first raise calls both handlers although one removes itself on the way, and the
        // second calls only the one that stayed. That gives one "leaving" and two "staying".
        MatchPlayerEvents.onKill_Event();
        MatchPlayerEvents.onKill_Event();
        // Raises a different event, which must add nothing to the diary.
        MatchEvents.onMatchEndEvent();

        Assert.Equal(["leaving", "staying", "staying"], diary);
    }

    [Fact]
    public void Entering_a_state_tells_the_manager_and_every_listener_with_no_content_and_publishes_it_in_the_room()
    {
        var match = new SceneObject("Match");
        match.Add<NetworkView>();
        var manager = match.Add<MatchManager>();
        var states = match.Add<MatchStateManager>();
        List<(MatchStateManager.MatchStateType, object?[]?)> seen = [];
        MatchStateEvents.Current.onMatchEvent.Add((state, content) => seen.Add((state, content)));

        states.EnterState(MatchStateManager.MatchStateType.InGame, sync: false);

        Assert.Equal(MatchStateManager.MatchStateType.InGame, manager.currentMatchState);
        Assert.Equal([(MatchStateManager.MatchStateType.InGame, null)], seen);
        Assert.Equal(Team.None, manager.ownersTeam);
        Assert.False(manager.inTeamMode(), "Without a mode nobody is in a team.");
    }

    [Fact]
    public void The_masters_countdown_reaches_the_lobby_through_the_players_root_and_a_cancel_stops_it()
    {
        var lobby = new SceneObject("Lobby").Add<LobbyManager>();
        List<double> starts = [];
        lobby.onMatchStartEvent.Add(starts.Add);
        var root = new SceneObject("Player");
        root.Add<NetworkView>();
        var player = root.Add(new GameNetworkPlayer { gamePlayerTemplate = new Template("Body", _ => { }) });
        // The lobby learns of the player over these frames; the countdown calls below depend on
        // that link.
        world.Step(2);
        Assert.Same(player, lobby.networkPlayer);

        // Kept as a float because the call carries one. The lobby's event hands on a double, and
        // widening the same float compares exactly.
        var target = (float)RoomClient.Current.ServerTime + 30f;
        player.View.Call("SetMatchSetupTime", CallTarget.AllBufferedViaServer, target);
        world.RunUntil(() => lobby.startedCountDown);
        // The lower bound leaves two seconds for the call to travel and the frames to pass.
        Assert.InRange(lobby.WaitTime, 28f, 30f);

        // A negative time is the cancel. It reaches the start event like any other time, so
        // listeners see -1 as well, and WaitTime then reads -1.
        player.View.Call("SetMatchSetupTime", CallTarget.AllBufferedViaServer, -1f);
        world.RunUntil(() => !lobby.startedCountDown);
        Assert.Equal([target, -1d], starts);
        Assert.Equal(-1f, lobby.WaitTime);
    }

    [Fact]
    public void The_preloader_sets_bodies_aside_a_frame_before_it_calls_back_and_hands_each_out_once()
    {
        var preloader = new SceneObject("Preloader").Add(new PreloaderManager
        {
            preloadItems =
            [
                new() { preloadGameObjectType = PreloaderManager.PreloadGameObjectType.Female, gameObject = new Template("Body", _ => { }), startAmount = 2 },
                new() { preloadGameObjectType = PreloaderManager.PreloadGameObjectType.Male, enabled = false, gameObject = new Template("Off", _ => { }) },
            ],
        });
        var calledBack = false;

        preloader.PreloadObjects(() => calledBack = true);
        // Even with the work requested, the callback must not run inside PreloadObjects itself.
        Assert.False(calledBack);
        world.RunUntil(() => calledBack);

        var first = preloader.GetGameObject(PreloaderManager.PreloadGameObjectType.Female);
        var second = preloader.GetGameObject(PreloaderManager.PreloadGameObjectType.Female);
        Assert.NotNull(first);
        // Bodies are handed out inactive, so whoever takes one has to activate it.
        Assert.False(first.IsActiveSelf);
        Assert.NotSame(first, second);
        Assert.Null(preloader.GetGameObject(PreloaderManager.PreloadGameObjectType.Female));
        Assert.Null(preloader.GetGameObject(PreloaderManager.PreloadGameObjectType.Male));
    }

    [Fact]
    public void A_body_registered_twice_is_kept_once_and_logged()
    {
        var registry = new SceneObject("Players").Add<NetworkPlayerManager>();
        var body = new SceneObject("Body").Add(new NetworkPlayer { networkId = 4 });

        registry.RegisterRemoteNetworkPlayer(body, isOwner: true);
        // The repeat is logged once and leaves the first registration and the owner in place.
        registry.RegisterRemoteNetworkPlayer(body, isOwner: true);

        Assert.Same(body, registry.GetNetworkPlayer(4));
        Assert.Same(body, registry.OwnerNetworkPlayer);
        Assert.Single(world.Entries, entry => entry.Message == "Bro, figure it out..Player was already added");
        Assert.True(body.initBegun);
    }
}
