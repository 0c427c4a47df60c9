/*
 * Links an e-mail address or a platform account through AccountClient and gives the outcome to one
 * of two callbacks. LinkGoogleAccount makes sure that the platform sign-in is done, then
 * LocalLinkGoogleAccount sends the code it yielded.
 */
namespace Kelvarin.Game.Backend;

// Links an e-mail address or the phone platform's account to the player's.
public sealed partial class UserManager
{
    public required AndroidUserManager androidUserManager;

    public bool IsAuthenticated() => androidUserManager.IsAuthenticated();

    public bool hasLinkedGoogle() => NetworkConnector.AccountInfo is { GoogleId: not "" };

    public void LinkUserEmail(string emailAddress, Action success, Action<string> failure) =>
        AccountClient.Current.Call(AccountApi.SetContactEmail, new(emailAddress), _ => success(), MessageTo(failure));

    public void LinkGoogleAccount(Action success, Action<string> failure)
    {
        if (IsAuthenticated())
            LocalLinkGoogleAccount(success, failure);
        else
            androidUserManager.SignIn(() => LocalLinkGoogleAccount(success, failure), () => failure("Google Sign-In Failure"));
    }

    /// <summary>
    /// Needs a completed platform sign-in, since ServerAuthCode is read at the moment of the call.
    /// </summary>
    public void LocalLinkGoogleAccount(Action success, Action<string> failure) => AccountClient.Current.Call(
        AccountApi.LinkPlatform,
        new(ForceLink: true, androidUserManager.userAccount.ServerAuthCode),
        _ => success(),
        MessageTo(failure));

    /// <summary>
    /// Adapts a text callback to the error callback that Call takes, passing on only ErrorMessage.
    /// </summary>
    private static Action<AccountError> MessageTo(Action<string> failure) =>
        NetworkConnector.UnlessLost(error => failure(error.ErrorMessage));
}
