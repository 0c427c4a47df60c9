namespace Kelvarin.Game.Tavrik;

/// <summary>The web service as a social platform: who is signed in there.</summary>
public sealed class TavrikPlatform
{
    public User localUser { get; private set; } = new();

    public void SetLocalUser(User user) => localUser = user;

    /// <exception cref="InvalidOperationException">Before the handshake has completed.</exception>
    public void Authenticate<T>(string userName, string password, Action<bool, string> callback) where T : User, new()
    {
        if (!TavrikManager.isInitialized)
            throw new InvalidOperationException(TavrikManager.NotInitialized);

        var user = new T { userName = userName };
        user.Authenticate(password, callback);
    }

    /// <summary>Signs out here only: a fresh, unauthenticated user takes the place of the signed-in one.</summary>
    public void Logout(Action<bool>? callback = null)
    {
        SetLocalUser(new User());
        callback?.Invoke(true);
    }

    public Leaderboard CreateLeaderboard() => new();
}
