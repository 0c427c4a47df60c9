/*
 * Runs the player search and the actions on the selected user. A search tries SocialManager first
 * and, when that yields nothing, fetches the account and then its profile; both routes end in
 * ShowFound. The friend actions go through Confirm, which asks, sends the call and, on success,
 * refiles the user and reopens a tab.
 */
namespace Kelvarin.Game.Menus;

// The search, and what can be done with the user on display.
public sealed partial class SocialPage
{
    /// <summary>The decision that accepts a request. Any other declines it.</summary>
    public const int Accept = 1;

    private delegate void FriendCall(string accountId, Action<FunctionReply> success, Action<AccountError> failure);

    private string SelectedName => RichText.Literal(selectedUser.username);

    public void GetAccountInfo()
    {
        // An absent or empty field ends the search before the guest check is reached.
        if (searchField is not { Text: not "" } || Feedback.RefusesGuest("Cannot search for users on a guest account"))
            return;

        var name = searchField.Text.ToLowerInvariant();
        searchField.Text = "";
        Feedback.Await("Searching for player...");
        try
        {
            if (Social.GetUser(name, throwExection: true) is { } known)
                ShowFound(known);
            else
                LookUp(name);
        }
        catch (KnownUserException problem)
        {
            Tell(RichText.Literal(problem.Message));
        }
    }

    public void GetUserDetail(string accountID) => Social.GetUserProfile(
        accountID, profile => ShowFound(SocialManager.ConverProfileToUSer(profile, "")), error => Tell(error.ErrorMessage));

    public void SendFriendRequest() => Confirm(
        $"Send friend request to:  {SelectedName}?", "Sending Friend Request...", "Friend Request Sent",
        Social.SendFriendRequest, Social.AddFriendToRequest, TabType.FriendRequest);

    public void CancelFriendRequest() => Confirm(
        "Are you sure you want to cancel friend request?", "Removing Friend Request...", "Friend Request Canceled",
        Social.RemoveFriend, Social.RemoveFriendFromRequest, TabType.FriendRequest);

    public void AcceptFriendRequest(int decision)
    {
        // Declining takes the same path as cancelling, so decision 0, for example, opens the
        // cancel question and then calls Social.RemoveFriend.
        if (decision != Accept)
        {
            CancelFriendRequest();
            return;
        }

        Confirm(
            $"Add {SelectedName} as a friend?", "Adding friend...", $"You are now friends  with {SelectedName}",
            Social.AcceptFriendRequest, Social.AddToFriendList, TabType.FriendRequest);
    }

    public void RemoveFriend() => Confirm(
        $"Are you sure you want to remove {SelectedName} as a friend?", "Removing Friend...", "Friendship ended",
        Social.RemoveFriend, Social.RemoveFriendFromRequest, TabType.FriendList);

    public void JoinFriend()
    {
        Feedback.Await("Joining friend: " + SelectedName);
        RealtimeNetworkManager.Instance.JoinMatch(selectedUser.Room);
    }

    private void LookUp(string name)
    {
        // The escaped name is for messages; the lookup itself gets the name as it is.
        var shown = RichText.Literal(name);
        Social.GetUserAccountInfo(name, OnFound, OnFailed);

        void OnFound(UserAccountInfo account)
        {
            Feedback.Await(shown + " found, getting stats...");
            GetUserDetail(account.AccountId);
        }

        // Only a missing account is reported by name; other errors show the service's own text.
        void OnFailed(AccountError error) =>
            Tell(error.Error == AccountErrorCode.AccountNotFound ? shown + " was not found" : error.ErrorMessage);
    }

    private void ShowFound(User user)
    {
        Feedback.Close();
        DisplayUser(user);
    }

    private void Confirm(string question, string waiting, string done, FriendCall call, Action<User> refile, TabType tab)
    {
        // Captured before the dialog opens, so the call and the refiling concern the user who was
        // asked about, even if another row is selected before the reply comes.
        var user = selectedUser;
        Manager.OpenDialogBox(question, Send, null);

        void Send()
        {
            Feedback.Await(waiting);
            call(user.accountID, OnDone, OnFailed);
        }

        void OnDone(FunctionReply reply)
        {
            Tell(done);
            // Refiling must come before OpenTab, which reads the lists from SocialManager; the
            // other way round, the reopened tab would miss the change.
            refile(user);
            DisplayUser(user);
            OpenTab((int)tab);
        }

        void OnFailed(AccountError error)
        {
            // Nothing is refiled after a failure; the tab is just read again.
            Feedback.Warn(error);
            OpenTab((int)tab);
        }
    }
}
