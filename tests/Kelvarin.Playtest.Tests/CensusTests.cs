/*
 * Leaves one handler on each of two event hubs and one listener on the room client, then checks
 * that two censuses of the same player differ in just those three counts.
 */
using Kelvarin.Playtest.Scenarios;

namespace Kelvarin.Playtest.Tests;

public sealed class CensusTests
{
    [Fact]
    public void A_handler_left_on_an_event_hub_and_a_listener_left_on_the_room_client_are_counted()
    {
        using var play = new Play();
        var player = play.Launch();
        var before = Census.Take(player);
        player.Arrange(() =>
        {
            MatchEvents.Current.onMatchEnd.Add(() => { });
            MatchStateEvents.Current.onMatchEvent.Add((_, _) => { });
            RoomClient.Current.AddListener(new Deaf());
        });

        // The names stand in the order in which Differences must report them, and a name missing
        // from the first census counts as 0.
        string[] grown = ["MatchEvents.onMatchEnd", "MatchStateEvents.onMatchEvent", "RoomClient.listeners"];
        Assert.Equal(
            grown.Select(name => $"{name} {before.GetValueOrDefault(name)} -> {before.GetValueOrDefault(name) + 1}"),
            Census.Differences(before, Census.Take(player)));
    }

    private sealed class Deaf : IRoomListener;
}
