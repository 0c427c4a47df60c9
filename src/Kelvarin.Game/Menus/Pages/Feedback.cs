namespace Kelvarin.Game.Menus;

/// <summary>The three forms of the scene's message box. A reply may outlive its scene, and then nothing is shown.</summary>
public static class Feedback
{
    public static void Tell(string message) =>
        PageManager.GetInstance()?.OpenMessageBox(message, waitForEvent: false, warning: false);

    public static void Warn(string message) =>
        PageManager.GetInstance()?.OpenMessageBox(message, waitForEvent: false, warning: true);

    public static void Warn(AccountError error) => Warn(error.ErrorMessage);

    /// <summary>Has no button: every outcome of what is awaited must replace or close it.</summary>
    public static void Await(string message) =>
        PageManager.GetInstance()?.OpenMessageBox(message, waitForEvent: true, warning: false);

    public static void Close() => PageManager.GetInstance()?.CloseMessageBox();

    /// <summary>Warns a guest, and says whether the player is one.</summary>
    public static bool RefusesGuest(string message)
    {
        if (UserManager.isGuestAccount)
            Warn(message);

        return UserManager.isGuestAccount;
    }
}
