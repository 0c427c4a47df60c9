/*
 * Turns friend requests of either user type into rows. Each overload works out whether this player
 * is the sender, and the base list does the clearing, creating and marking.
 */
namespace Kelvarin.Game.Menus;

/// <summary>The rows of the requests tab.</summary>
public sealed class FriendRequestListComponent : FriendRowList<FriendRequestComponent>
{
    public required SceneObject noFriendRequestGO;

    public void InitializeList(List<User> allFriendsRequest) =>
        Rebuild(allFriendsRequest, noFriendRequestGO, (row, key, user) =>
            row.Init(this, key, user.username, sender: user.friendStateTag == FriendState.PENDING));

    public void InitializeList(List<UserAccount> allFriendsRequest) =>
        Rebuild(allFriendsRequest, noFriendRequestGO, (row, key, user) =>
            row.Init(this, key, user.userName, sender: user.friendType == Tavrik.FriendType.PendingRequest));

    public override void Click(int value)
    {
        // The highlight moves first; the page then looks the same index up in its own list, which
        // must match the rows in order.
        base.Click(value);
        parentPage?.SelectRequest(value);
    }
}
