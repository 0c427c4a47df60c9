namespace Kelvarin.Playtest;

// The ways from a fresh start to the main menu.
public sealed partial class Tester
{
    public const string Password = "correct horse";

    public Tester Register(string username) => SubmitRegistration(username).UntilMenu();

    public Tester LogIn(string username) => SubmitLogIn(username, Password).UntilMenu();

    public Tester PlayAsGuest() => Click("Play as guest").UntilMenu();

    /// <summary>By keyboard, once the form is open.</summary>
    public Tester SubmitRegistration(string username, string password = Password, string? confirmation = null) =>
        Click("defaultPanel/Create account").Fill("Username", username)
            .Press(Key.Tab).Type(password).Press(Key.Tab).Type(confirmation ?? password).Press(Key.Enter);

    public Tester SubmitLogIn(string username, string password) =>
        Click("defaultPanel/Log in").Fill("Username", username).Press(Key.Tab).Type(password).Press(Key.Enter);

    /// <summary>Waits until the home page has come to rest.</summary>
    public Tester UntilMenu(float seconds = 15f) => UntilScene("menu", seconds).Wait(0.4f);
}
