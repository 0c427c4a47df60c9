/*
 * Lays out the web-service sign-in and connects it to two components. ConnectionSceneManager gets
 * the input fields and does the log-in, registration and reconnecting, while
 * ConnectionSceneAnimator gets the logo, cards, boxes and failure panels to show. The order of
 * building follows from that: fields, manager, failure panels that call the manager, animator, and
 * last the form buttons, which call both. Cards are hidden by opacity, and failures and boxes by
 * switching their objects off.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The web-service route's screens: logo, loading line, log-in and sign-up cards, boxes and three failures.</summary>
public static class WebLoginLayout
{
    private const float Width = 560f;
    private const float Left = 128f;
    /// <summary>
    /// Length of a card's fade in either direction, and of the logo's "Seq 0".
    /// </summary>
    private const float Seconds = 0.35f;

    public static void Add(Canvas canvas, Template gameManager)
    {
        canvas.Box("Shade", Theme.Ink.WithAlpha(0.86f)).Along(Anchor.Left, 480f);
        canvas.Scrim(Anchor.Left, 640f, 0.86f).Along(Anchor.Left, 640f, gap: 480f);
        var (logo, logoAnimator) = AddLogo(canvas);
        var line = canvas.Node("Loading").At(Anchor.Left, Left, 40f, Width, 48f).MakeStatusLine();

        // State names are plain strings and differ between the two cards, so they have to match,
        // letter for letter, what the code that plays them asks for.
        var login = Card(canvas, "Log in", 472f, out var splash, "Fade In", "Fade Out All");
        var username = Field(login, "Username", "Username (at least 5 characters)", first: true);
        var password = Field(login, "Password", "Password (at least 6 characters)");
        var remember = login.Toggle("Remember me", isOn: true).Tall(Theme.ControlHeight);

        var signup = Card(canvas, "Create account", 536f, out var signupAnimator, "Fade-in", "Fade-out");
        var email = Field(signup, "E-mail", "E-mail address", first: true);
        var newName = Field(signup, "Username", "Username (at least 5 characters)");
        var newPassword = Field(signup, "Password", "Password (at least 6 characters)");
        var confirmation = Field(signup, "Confirmation", "Password again");

        var manager = canvas.Add(new ConnectionSceneManager
        {
            loginUsernameField = username,
            loginPasswordField = password,
            toggleComponent = remember,
            registerEmailField = email,
            registerUsernameField = newName,
            registerPasswordField = newPassword,
            registerConfirmPasswordField = confirmation,
            gameManagerTemplate = gameManager,
        });

        // The order counts: the animator takes these by position as wrong version, closed service
        // and no connection.
        var failures = (Failure(canvas, "Update needed", "The web service runs another version of the game. Please get the latest one.", manager),
            Failure(canvas, "Servers closed", "The web service is closed for now. Please come back later.", manager),
            Failure(canvas, "Cannot connect", "The web service cannot be reached. Check your connection, then try again.", manager));

        var box = canvas.Veil("Message Box");
        var card = box.Panel("Card").Sized(560f, 160f);
        card.WaitingDots().At(Anchor.Top, 0f, -40f, 200f, 32f);
        var boxText = card.Text("", 28f, align: TextAlign.Center).Literal().Fill(24f, 80f, 24f, 24f);
        var messageBox = box.Add(new MessageBox { messageText = boxText, animator = box.Fader(0.25f) });

        var notice = canvas.Node("Notification").At(Anchor.Top, 0f, -64f, 760f, 72f).MakeNotification();
        var fade = canvas.Box("Fade", Theme.Ink).Fill().Hidden();
        // The state fades the ink in, so the screen goes dark over half a second. It is the
        // default state because the animator below gets only the object to switch on, not this
        // WidgetAnimator. Made after the other widgets, the box covers them all.
        fade.Add(new WidgetAnimator { DefaultState = "Fade In" }).AddState("Fade In", 0.5f).Fade(fade, (0f, 0f), (1f, 1f));

        var animator = canvas.Add(new ConnectionSceneAnimator
        {
            gameLogo = logoAnimator,
            splashScreen = splash,
            signupScreen = signupAnimator,
            loadingPanel = line,
            wrongUserInfo = notice,
            messageBox = messageBox,
            fadeGO = fade.SceneObject,
            invalidVersionGo = failures.Item1,
            invalidGameStateGo = failures.Item2,
            cannotConnectGo = failures.Item3,
        });

        // "Sign up" has no shortcut; on the other card Escape leads back. The two main buttons
        // share Enter, and so do the Reconnect buttons.
        AddActions(login, ("Log in", manager.UserLogin, Key.Enter), ("Sign up", animator.ShowSignUpPage, null));
        AddActions(signup, ("Register", manager.RegisterUser, Key.Enter), ("Back", animator.SignUp_TO_LoginPage, Key.Escape));
        _ = logo;
        box.SceneObject.SetActive(false);
    }

    /// <summary>"Seq 1" brings the logo in, "Seq 2" lets it breathe while connecting, "Seq 3" lifts it above the form.</summary>
    private static (Widget, WidgetAnimator) AddLogo(Canvas canvas)
    {
        var logo = canvas.Node("Logo").At(Anchor.Left, Left - 8f, 0f, Width + 8f, 116f);
        logo.AddLogo().Fill();
        logo.Opacity = 0f;
        var animator = logo.Add(new WidgetAnimator());
        // "Seq 0" keeps the logo invisible at its resting height. Each state sets both opacity and
        // height, so none depends on where the one before it stopped. Keys are pairs of a time
        // from 0 to 1 and a value.
        animator.AddState("Seq 0", Seconds).Fade(logo, (0f, 0f)).SlideY(logo, (0f, 0f));
        animator.AddState("Seq 1", 0.6f).Fade(logo, (0f, 0f), (1f, 1f)).SlideY(logo, (0f, -24f), (1f, 0f));
        animator.AddState("Seq 2", 1.6f).Fade(logo, (0f, 1f), (0.5f, 0.75f), (1f, 1f)).SlideY(logo, (0f, 0f)).Looping();
        animator.AddState("Seq 3", 0.5f).Fade(logo, (0f, 1f)).SlideY(logo, (0f, 0f), (1f, 340f));
        return (logo, animator);
    }

    private static StackLayout Card(Canvas canvas, string title, float height, out WidgetAnimator animator, string fadeIn, string fadeOut)
    {
        // Both hang from the same top edge, under the logo.
        var card = canvas.Panel(title).At(Anchor.TopLeft, Left - 24f, -328f, Width + 48f, height);
        // Both cards stay active in overlapping places, so an invisible one must not catch the
        // pointer. That is why each fade also sets Clickable, and why a card starts at opacity 0
        // and ignores the pointer until its fade-in plays.
        animator = card.Add(new WidgetAnimator());
        animator.AddState(fadeIn, Seconds).Fade(card, (0f, 0f), (1f, 1f)).SlideX(card, (0f, -32f), (1f, 0f)).Clickable(card, true);
        animator.AddState(fadeOut, Seconds).Fade(card, (0f, 1f), (1f, 0f)).Clickable(card, false);
        (card.Widget.Opacity, card.Widget.IgnoresPointer) = (0f, true);
        // The card begins 24 left of the margin and is 48 wider, so with this inset the form
        // itself starts at 128 and is 560 wide.
        var column = card.Column("Form").Fill(24f);
        column.Title(title, 36f).Named("Heading").Tall(56f);
        return column;
    }

    private static TextField Field(StackLayout panel, string name, string hint, bool first = false) =>
        panel.TextField(name, hint, isMasked: IsSecret(name), IsSecret(name) ? Icons.Lock : Icons.User).Tall(Theme.ControlHeight)
            .With(field => field.TakesFocusWhenShown = first);

    /// <summary>
    /// Masking hangs on the field's name, not on its position, so renaming one of these two fields
    /// would show what is typed in it.
    /// </summary>
    private static bool IsSecret(string name) => name is "Password" or "Confirmation";

    /// <summary>
    /// A null key leaves its button without a shortcut. The main button stands first and gets twice
    /// the other's share of the width.
    /// </summary>
    private static void AddActions(StackLayout panel, (string Text, Action Click, Key? Key) main, (string Text, Action Click, Key? Key) other)
    {
        var row = panel.Row("Actions").Tall(72f);
        var first = row.Button(main.Text, main.Click, ButtonStyle.Accent).Flexible(2f);
        var second = row.Button(other.Text, other.Click).Flexible();
        if (main.Key is { } key)
            first.OnKey(key);
        if (other.Key is { } back)
            second.OnKey(back);
    }

    /// <summary>
    /// Starts switched off, and returns the object for the animator to switch on. Enter then
    /// reconnects, through the manager, which is why the manager has to exist before this is
    /// called.
    /// </summary>
    private static SceneObject Failure(Canvas canvas, string title, string text, ConnectionSceneManager manager)
    {
        var panel = canvas.Panel(title).At(Anchor.Left, Left - 24f, -60f, Width + 48f, 360f);
        var column = panel.Column("Body").Fill(24f);
        column.Title(title, 36f).Named("Heading").Tall(56f);
        column.Paragraph(text, 26f).Tall(120f);
        column.Button("Reconnect", manager.Reconnect, ButtonStyle.Accent, Icons.Play).Tall(72f).OnKey(Key.Enter);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
