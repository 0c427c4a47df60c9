/*
 * Switches between the social tabs and keeps the selected user on whom the page's actions work.
 * Initialize gives both lists a reference to the page, so a clicked row comes back as SelectFriend
 * or SelectRequest with its index. OpenTab clears the buttons, shows one panel and reads that
 * tab's users from SocialManager. DisplayUser then stores the selection and sets the buttons by
 * friend state.
 */
namespace Kelvarin.Game.Menus;

/// <summary>Friends, requests, their ranking and the search. The lists are read when a tab opens, not while it shows.</summary>
public sealed partial class SocialPage : Page
{
    public TextField? searchField;
    public required FriendListComponent listComponent;
    public required FriendRequestListComponent requestlistComponent;
    public required StaticsticListComponent staticsticListComponent;
    public ChoiceSelector? choiceSelector;
    public required UserDisplay userDisplay;

    /// <summary>By <see cref="TabType"/>.</summary>
    public required List<SceneObject> allTabs;
    public SceneObject? noFriendsGo;

    // The markers and buttons of the user on display.
    public required SceneObject OnlineGO;
    public required SceneObject OfflineGO;
    public required SceneObject JoinGameGO;
    public required SceneObject SendRequestGO;
    public required SceneObject CancelRequestGO;
    public required SceneObject RequestAcceptanceGO;
    public required SceneObject RemoveFriendGO;

    /// <summary>
    /// Row indexes point into these two lists, so a list and its rows must be replaced together.
    /// </summary>
    private List<User> allFriends = [];
    private List<User> allFriendRequest = [];
    private User selectedUser = new();

    public enum TabType
    {
        FriendList,
        FriendRequest,
        FriendLeaderBoard,
    }

    private static SocialManager Social => SocialManager.Instance;

    public override void Initialize()
    {
        // Without this reference a click would still move the highlight, but would select nobody.
        listComponent.InitializeList(this);
        requestlistComponent.InitializeList(this);
        base.Initialize();
    }

    public override void Open(int index)
    {
        base.Open(index);
        OpenTab((int)TabType.FriendList);
    }

    public void OpenTab(int tabType) => OpenTab(tabType, displayFirstUser: true);

    public void OpenTab(int tabType, bool displayFirstUser)
    {
        choiceSelector?.LocalSelect(tabType);
        noFriendsGo?.SetActive(false);
        // Cleared first, since the ranking or an empty list displays no user, and the previous
        // user's buttons would otherwise stay.
        DisableAllButton();
        for (var i = 0; i < allTabs.Count; i++)
            allTabs[i].SetActive(i == tabType);

        var tab = (TabType)tabType;
        staticsticListComponent.SceneObject.SetActive(tab == TabType.FriendLeaderBoard);
        // Any value other than the ranking and the requests falls through to the friends.
        if (tab == TabType.FriendLeaderBoard)
            ShowRanking();
        else if (tab == TabType.FriendRequest)
            ShowRequests(displayFirstUser);
        else
            ShowFriends(displayFirstUser);

        CharacterMenuViewer.Instance.EnableScene(true);
    }

    public void DisableAllButton()
    {
        foreach (var part in (SceneObject[])
            [OnlineGO, OfflineGO, JoinGameGO, SendRequestGO, CancelRequestGO, RequestAcceptanceGO, RemoveFriendGO])
            part.SetActive(false);
    }

    public void SelectFriend(int index) => DisplayUser(allFriends[index]);

    public void SelectRequest(int index) => DisplayUser(allFriendRequest[index]);

    public void DisplayUser(User user)
    {
        userDisplay.Show(user);
        selectedUser = user;
        var tag = user.friendStateTag;
        // A user in none of these states gets neither presence marker. An offline user with
        // REQUESTED, for example, gets the offline marker and the acceptance buttons, while
        // NOTFRIENDS brings up the send button.
        var isKnown = tag is FriendState.FRIENDS or FriendState.PENDING or FriendState.REQUESTED;
        OnlineGO.SetActive(isKnown && user.IsOnline);
        OfflineGO.SetActive(isKnown && !user.IsOnline);
        JoinGameGO.SetActive(user.isFriend && user.IsInRoom);
        RemoveFriendGO.SetActive(user.isFriend);
        CancelRequestGO.SetActive(tag == FriendState.PENDING);
        RequestAcceptanceGO.SetActive(tag == FriendState.REQUESTED);
        SendRequestGO.SetActive(tag == FriendState.NOTFRIENDS);
    }

    private void ShowRanking()
    {
        userDisplay.SceneObject.SetActive(false);
        staticsticListComponent.DisplayFriendList();
    }

    private void ShowRequests(bool displayFirstUser)
    {
        // Both groups share one index range: with two entries in the first and three in the
        // second, row 2 is the first of the second group. The page works on deep copies of the
        // manager's entries.
        allFriendRequest = [.. Social.allFriendRequest.Values.Concat(Social.allFriendPending.Values).Select(MainUtilities.DeepCopy)];
        requestlistComponent.InitializeList(allFriendRequest);
        if (displayFirstUser)
            DisplayFirst(allFriendRequest);
    }

    private void ShowFriends(bool displayFirstUser)
    {
        // Copying the values into a list fixes each friend's index until the tab is opened again.
        allFriends = [.. Social.allFriends.Values];
        listComponent.InitializeList(allFriends);
        noFriendsGo?.SetActive(allFriends.Count == 0);
        if (displayFirstUser)
            DisplayFirst(allFriends);
    }

    /// <summary>
    /// With no users, the display is hidden but the selected user stays as it was.
    /// </summary>
    private void DisplayFirst(List<User> users)
    {
        if (users is [var first, ..])
            DisplayUser(first);
        else
            userDisplay.SceneObject.SetActive(false);
    }
}
