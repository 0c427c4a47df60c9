namespace Kelvarin.Game.Backend;

/// <summary>
/// Stands in for a phone platform's sign-in. It claims to be signed in, but has no code that a server would take.
/// </summary>
public sealed class AndroidUserManager : Singleton<AndroidUserManager>
{
    public User_Account userAccount = new("", "", "");

    public bool IsAuthenticated() => true;

    /// <summary>There is no platform to sign in to, so neither callback runs.</summary>
    public void SignIn(Action success, Action failure) { }

    public sealed record User_Account(string username, string emailAddress, string ServerAuthCode);
}
