namespace Kelvarin.Game.Menus;

/// <summary>The row of a friend request, sent or received.</summary>
public sealed class FriendRequestComponent : FriendRow
{
    /// <param name="sender">This player sent it.</param>
    public void Init(FriendRequestListComponent parentComponent, int _key, string displayName, bool sender) =>
        Show(parentComponent, _key, displayName, sender ? "request pending..." : "requested");
}
