/*
 * Works through the battle page of the main menu with room listings and friends that the tests put
 * into the managers directly. The constructor registers an account, builds the menu and opens the
 * page. Rows reads the lists back as lines of text, and raised game state events stand for the
 * network's progress. The managers must be filled before a tab is opened, since the tests read the
 * rows right after the click.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Content.Tests.Accounts;
using CloudGameState = Kelvarin.Game.Netplay.RealtimeNetworkManager.CloudGameState;

namespace Kelvarin.Content.Tests.Layouts;

public sealed class BattlePageTests : AccountRig
{
    public BattlePageTests()
    {
        Register();
        world.Run(0.1f);
        Scene.Build(MainMenuScene.Definition.Build);
        Go("Right/Battle");
    }

    [Fact]
    public void The_lists_show_open_and_full_rooms_and_a_row_for_each_friend()
    {
        // The removed room must not appear, and the one with 10 of 10 players shows Full in place
        // of Join. The tag in the first name has to come out as plain text.
        RealtimeNetworkManager.Instance.roomList.AddRange(
            [Room("<b>Open", 3), Room("Gone", 1) with { IsRemoved = true }, Room("Packed", 10)]);
        Go("All rooms");
        Assert.Equal(["<b>Open Docks CapturePoint 3/10 Join", "Packed Docks CapturePoint 10/10 Full"], Rows());

        // Dee is offline and gets no row, while the two online friends show the details of the
        // room they are in.
        foreach (var (name, isOnline) in new[] { ("Bob", true), ("Cy", true), ("Dee", false) })
            SocialManager.Instance.allFriends[name] = new User { username = name, IsOnline = isOnline, Room = "<b>Open" };

        Go("Tabs/Friends");
        Assert.Equal(["Bob Docks CapturePoint 3/10 Join", "Cy Docks CapturePoint 3/10 Join"], Rows());

        // The server has no such room.
        Go("Join");
        Assert.Contains("Game does not exist", WidgetFinder.VisibleTexts());
        // The message is dismissed first, so that Back can be clicked.
        Go("OK");
        Go("Back");
    }

    [Fact]
    public void A_failed_room_creation_uncovers_the_menu_and_a_closed_page_hears_nothing()
    {
        RealtimeNetworkManager.gameChangeEvent.Raise(CloudGameState.OnCreate);
        // Without a click point the widget is covered. Go("Back") below works only if the failure
        // event has uncovered it.
        Assert.Null(WidgetFinder.Find("Back")!.ClickPoint);
        RealtimeNetworkManager.gameChangeEvent.Raise(CloudGameState.OnCreateFail);
        Go("Back");

        // The page is closed by now, so this event must not cover the menu; the click that follows
        // is the check.
        RealtimeNetworkManager.gameChangeEvent.Raise(CloudGameState.OnSearching);
        Go("Right/Battle");
    }

    private static RoomListing Room(string name, int players) =>
        new(name, new() { [PropertiesKeys.SceneName] = "Docks", [PropertiesKeys.GameMode] = (byte)2 }, players, 10, IsOpen: true);

    /// <summary>
    /// Visible texts are grouped by the room row that contains them and joined from left to right
    /// by their X position, so the expected strings follow the layout on screen.
    /// </summary>
    private static IEnumerable<string> Rows() => WidgetFinder.Visible()
        .Where(each => each.Text is not null && each.Widget.GetInParent<MatchRoomInfo>() is not null)
        .GroupBy(each => each.Widget.GetInParent<MatchRoomInfo>())
        .Select(row => string.Join(' ', row.OrderBy(each => each.Bounds.X).Select(each => each.Text)));

    private void Go(string widget)
    {
        world.Run(0.6f);
        world.Click(widget);
        world.Run(0.6f);
    }
}
