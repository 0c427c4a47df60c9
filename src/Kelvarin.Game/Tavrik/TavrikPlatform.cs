using System.Reflection;

namespace Kelvarin.Game.Tavrik;

/// <summary>The web service as a social platform: who is signed in there.</summary>
public sealed class TavrikPlatform : ISocialPlatform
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

    /// <exception cref="InvalidOperationException">Before the handshake has completed.</exception>
    public void ShowAchievementsUI()
    {
        var manager = Initialized();
        Show(manager.achievementUIObject, manager.achievementUIFunction);
    }

    /// <exception cref="InvalidOperationException">Before the handshake has completed.</exception>
    public void ShowLeaderboardUI()
    {
        var manager = Initialized();
        Show(manager.leaderboardUIObject, manager.leaderboardUIFunction);
    }

    private static TavrikManager Initialized() =>
        TavrikManager.isInitialized && TavrikManager.instance is { } manager
            ? manager
            : throw new InvalidOperationException(TavrikManager.NotInitialized);

    private static void Show(SceneObject? screen, string message)
    {
        if (screen is null)
            return;

        screen.SetActive(true);
        if (message.Length == 0)
            return;

        // Named in the settings, so any component of the screen with a public method of that name, taking nothing, answers.
        foreach (var component in screen.Components.ToArray())
        {
            var method = component.GetType().GetMethod(message, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            method?.Invoke(component, null);
        }
    }
}
