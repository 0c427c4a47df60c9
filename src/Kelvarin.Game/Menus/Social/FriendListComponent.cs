namespace Kelvarin.Game.Menus;

/// <summary>The rows of the friends tab, and how many friends are online.</summary>
public sealed class FriendListComponent : FriendRowList<FriendComponent>
{
    public required SceneObject noFriendsGO;
    public required Label onlineText;

    public void InitializeList(List<User> allFriends) =>
        Show(allFriends, (row, key, friend) => row.Init(this, key, friend.username, friend.IsOnline, friend.Room));

    /// <summary>The web service knows nothing of presence.</summary>
    public void InitializeList(List<Tavrik.Profile> allFriends) =>
        Show(allFriends, (row, key, friend) => row.Init(this, key, friend.userName, online: false, ""));

    public override void Click(int value)
    {
        base.Click(value);
        parentPage?.SelectFriend(value);
    }

    private void Show<TUser>(List<TUser> friends, Action<FriendComponent, int, TUser> fill)
    {
        onlineText.Show(SocialManager.Instance.onlineFriendsCount);
        Rebuild(friends, noFriendsGO, fill);
    }
}
