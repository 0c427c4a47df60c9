/*
 * Plays two clients against each other on the social page: one acts, and the other waits for the
 * change to reach its own lists. Run takes a request through cancelling, declining and accepting,
 * then JoinRoom brings both players into one room, and removal ends the friendship. Search,
 * Request, OpenRequests and OpenFriends hold the repeated clicks and expect their player to be on
 * the social page already.
 */
namespace Kelvarin.Playtest;

/// <summary>Two accounts become friends through the social page, meet in a room, and part again.</summary>
public sealed class FriendsScenario : Scenario
{
    /// <summary>Seconds within which a change reaches the other player's lists.</summary>
    private const float SyncTime = 20f;

    public override string Name => "friends";

    public override string Summary => "Search, request, decline, accept, presence, joining a friend's room and removal.";

    private static SocialManager Social => SocialManager.Instance;

    public override void Run(Play play)
    {
        var ada = play.Launch().Register("Ada_Lovelace").Click("Tabs/Social").UntilSees("No friends yet").Wait(0.3f).Review("empty");
        var grace = play.Launch().Register("Grace").Click("Tabs/Social");
        // The tag must come back as plain text in the message, with the name in lower case.
        Search(ada, "<b>Nobody").UntilSees("<b>nobody was not found").Click("OK");

        Request(ada).Click("Cancel request").Click("Yes").UntilSees("Friend Request Canceled").Click("OK").UntilSees("No requests");
        Request(ada).Wait(0.3f).Review("sent");
        Search(ada, "grace").UntilSees("You already sent a friend request to grace").Click("OK");
        OpenRequests(grace).Click("Decline").UntilSees("cancel friend request?").Click("Yes").Click("OK");
        // Ada's list has to be empty before she asks again; while a request is pending, a search
        // only answers that one was already sent.
        ada.Until(() => Social.allFriendPending.Count == 0, SyncTime);

        Request(ada);
        OpenRequests(grace).Wait(0.3f).Review("received").Click("Accept").Click("Yes").UntilSees("friends  with Ada").Click("OK");
        // Grace is online but in no room, so there must be nothing to join yet.
        OpenFriends(ada, friend => friend.IsOnline).UntilSees("(Online)").Expect(() => WidgetFinder.Find("Join match") is null);
        ada.Wait(0.3f).Review("online").Click("Lists/Ranking").UntilSees("(2)").Wait(0.3f).Review("ranking");
        JoinRoom(ada, grace);

        grace.Quit();
        OpenFriends(ada, friend => !friend.IsOnline).UntilSees("(Offline)");
        ada.Click("Remove").Click("Yes").UntilSees("Friendship ended").Click("OK").UntilSees("No friends yet");
        // Grace signs in afresh to show that the removal reached her side too.
        play.Launch().LogIn("Grace").Click("Tabs/Social").UntilSees("No friends yet");

        Search(play.Launch().PlayAsGuest().Click("Tabs/Social"), "Grace").UntilSees("Cannot search for users on a guest account");
    }

    /// <summary>Grace opens a match; Ada sees her in it and follows her into the same room.</summary>
    private static void JoinRoom(Tester ada, Tester grace)
    {
        grace.Click("Tabs/Home").Click("Right/Battle").Click("Free for all").UntilScene(nameof(MapManager.GameScenes.GameScene_1), 20f);
        // Read before Ada joins, so that her room can be compared with it by name; the same scene
        // alone would not prove the same room.
        var room = grace.Read(() => RoomClient.Current.Room?.Name);
        OpenFriends(ada, friend => friend.IsInRoom).UntilSees("Join match").Wait(0.3f).Review("playing").Click("Join match");
        ada.UntilScene(nameof(MapManager.GameScenes.GameScene_1), 20f).Expect(() => RoomClient.Current.Room?.Name == room);
        ada.Until(() => RoomClient.Current.Players.Count == 2, SyncTime);
        foreach (var player in (Tester[])[ada, grace])
        {
            for (var tries = 0; tries < 10 && !player.Sees("Match menu"); tries++)
                player.Press(Key.Escape).Wait(1f);
            player.Click("Leave match").UntilMenu(20f);
        }

        // Leaving a match ends at the main menu, while Run goes on with the friends list, which
        // needs the social page.
        ada.Click("Tabs/Social");
    }

    private static Tester Search(Tester player, string name) => player.Fill("Player name", name).Click("Search");

    /// <summary>
    /// The name is typed in capitals to show that case does not matter in a search. It returns with
    /// the request pending, so a caller can click "Cancel request" at once.
    /// </summary>
    private static Tester Request(Tester ada) =>
        Search(ada, "GRACE").Click("Add friend").UntilSees("Send friend request to:  Grace?").Click("Yes")
            .UntilSees("Friend Request Sent").Click("OK").UntilSees("request pending...");

    // The page reads the lists only when a tab opens.
    private static Tester OpenRequests(Tester player) =>
        player.Until(() => Social.allFriendRequest.Count == 1, SyncTime).Click("Lists/Requests").UntilSees("requested");

    /// <summary>
    /// Waits for the data first and opens the tab second; the other way round, the tab could show
    /// the list from before the change.
    /// </summary>
    private static Tester OpenFriends(Tester player, Func<User, bool> isReady) =>
        player.Until(() => Social.allFriends.Values.Any(isReady), SyncTime).Click("Lists/Friends");
}
