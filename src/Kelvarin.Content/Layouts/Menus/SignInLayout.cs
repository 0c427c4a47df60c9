/*
 * Lays out the connection scene on a canvas and wires it to one ConnectionSceneControl. A panel is
 * made for each name in the Panels enum, all hidden and in the same place, and the control gets
 * them as a list. Text fields and boxes are made before or along with the control, and the buttons
 * after it, because their clicks call its methods. Moving between panels goes through ShowPanel
 * with the enum's number.
 */
using Panels = Kelvarin.Game.Backend.ConnectionSceneControl.Panels;

namespace Kelvarin.Content.Layouts;

/// <summary>The connection scene's six panels and two boxes, down the left side of the screen.</summary>
public static class SignInLayout
{
    private const float Width = 560f;
    private const float Left = 128f;

    public static void Add(Canvas canvas)
    {
        // Solid shade covers the first 480 units, and the scrim goes on from there at the same
        // 0.86 for another 640, up to 1120. The panels end at 128 + 560 = 688.
        canvas.Box("Shade", Theme.Ink.WithAlpha(0.86f)).Along(Anchor.Left, 480f);
        canvas.Scrim(Anchor.Left, 640f, 0.86f).Along(Anchor.Left, 640f, gap: 480f);
        canvas.AddLogo().At(Anchor.Left, Left - 8f, 312f, Width + 8f, 116f);
        canvas.Caption("Run. Climb. Take cover.").At(Anchor.Left, Left + 136f, 240f, 420f, 32f).Tracking = 0.3f;

        // GetNames lists the names in order of their values, so a panel's place in the list equals
        // its enum number only while the values run from 0 without gaps or duplicates. The casts
        // to int below and in ShowPanel depend on that.
        List<StackLayout> panels = [.. Enum.GetNames<Panels>().Select(name => AddPanel(canvas, name))];
        var (login, register) = (panels[(int)Panels.LoginPanel], panels[(int)Panels.RegisterPanel]);
        Heading(login, "Log in");
        Heading(register, "Create account");
        var footer = canvas.Row("Footer", 4f).At(Anchor.BottomLeft, Left, 40f, 1200f, 48f);

        var progress = canvas.Modal("Progress", out var progressMotion, width: 560f);
        var info = canvas.Modal("Information", out var infoMotion);
        progress.WaitingDots().Sized(200f, 32f);
        info.Icon(Icons.Warning, Theme.Accent).Sized(56f, 56f);
        // Field adds to its panel as each initialiser runs, so the order of these lines is the
        // order of the fields on screen. The action buttons land below them because AddActions
        // runs later.
        var control = canvas.Add(new ConnectionSceneControl
        {
            panels = [.. panels.Select(panel => panel.SceneObject)],
            loginUsernameField = Field(login, "Username", "Username", first: true),
            loginPasswordField = Field(login, "Password", "Password"),
            registerUsernameField = Field(register, "Username", "Username (at least 4 characters)", first: true),
            registerPasswordField = Field(register, "Password", "Password (at least 6 characters)"),
            registerConfirmPasswordField = Field(register, "Confirmation", "Password again"),
            messageBoxPanel = AsBox(progressMotion),
            messageText = progress.BoxText(),
            infoMessageBoxPanel = AsBox(infoMotion),
            infoMessage = info.BoxText().Literal(),
        });
        info.Button("OK", control.CloseInfoMessageBox, ButtonStyle.Accent).Sized(280f, Theme.ControlHeight).OnKey(Key.Enter)
            .SecondShortcut = Key.Escape;

        AddWelcome(panels[(int)Panels.defaultPanel], control);
        AddActions(login, control, "Log in", control.ConnectWithUsername);
        AddActions(register, control, "Register", control.RegisterNewUser);
        AddTroubles(panels, control);

        var links = WebLinks.Current;
        footer.Button("Quit", Application.Quit, ButtonStyle.Ghost, Icons.Exit).Wide(136f);
        footer.AddLinks(
            ("Twitter", links.twitter, control.OpenTwitter),
            ("Facebook", links.facebook, control.OpenFacebook),
            ("YouTube", links.youtube, control.OpenYoutube),
            ("Instagram", links.instagram, control.OpenInstagram));
    }

    private static StackLayout AddPanel(Canvas canvas, string name)
    {
        var panel = canvas.Column(name).At(Anchor.Left, Left, -120f, Width, 560f).Hidden();
        panel.Motion(x: -32f);
        return panel;
    }

    /// <summary>
    /// The control gets only the object to switch, not the motion, so the motion has to open by
    /// itself. That object is the parent of the one that moves, and it starts hidden.
    /// </summary>
    private static SceneObject AsBox(OpenCloseMotion motion)
    {
        motion.OpensByItself = true;
        return motion.Transform.Parent!.Require<Widget>().Hidden().SceneObject;
    }

    private static void Heading(StackLayout panel, string text) => panel.Title(text, 36f).Named("Heading").Tall(56f);

    /// <summary>
    /// One flag decides three things: the first field of a panel is readable, has the user icon and
    /// takes the focus, while the others are masked and have a lock.
    /// </summary>
    private static TextField Field(StackLayout panel, string name, string hint, bool first = false) =>
        panel.TextField(name, hint, isMasked: !first, first ? Icons.User : Icons.Lock).Tall(Theme.ControlHeight)
            .With(field => field.TakesFocusWhenShown = first);

    private static void AddWelcome(StackLayout panel, ConnectionSceneControl control)
    {
        // The stored account is read once, while the panel is built, so a later change does not
        // alter these buttons. The name is escaped because this label reads markup for its bold
        // part.
        var remembered = PlayerPrefsUser.Load();
        if (remembered is not null)
            panel.Text($"Welcome back, <b>{RichText.Literal(remembered.username)}</b>", 28f).Tall(48f);

        // A newcomer has no account to connect with, so for them the first choice is to make one.
        if (PlayerPrefsUser.IsStored)
            panel.Button("Connect", control.Connect, ButtonStyle.Accent, Icons.Play).Tall(88f).OnKey(Key.Enter);
        else
            panel.Button("Create account", ShowRegistration, ButtonStyle.Accent, Icons.Play).Tall(88f).OnKey(Key.Enter);

        panel.Button("Log in", () => control.ShowPanel((int)Panels.LoginPanel), icon: Icons.User).Tall(Theme.ControlHeight);
        // With a stored account, Connect has the large place and registration moves down here.
        // Without one, registration is already the large button and must not appear twice.
        if (PlayerPrefsUser.IsStored)
            panel.Button("Create account", ShowRegistration, icon: Icons.Plus).Tall(Theme.ControlHeight);

        panel.Button("Play as guest", control.PlayAsGuest, icon: Icons.Agent).Tall(Theme.ControlHeight);

        void ShowRegistration() => control.ShowPanel((int)Panels.RegisterPanel);
    }

    /// <summary>
    /// A null action leaves Back alone in the row and the text unused, as on the closed-servers
    /// panel. Otherwise the main button gets twice Back's share of the width. Enter and Escape are
    /// bound anew in each panel, so two panels should not be open together.
    /// </summary>
    private static void AddActions(StackLayout panel, ConnectionSceneControl control, string text, Action? action)
    {
        var row = panel.Row("Actions").Tall(72f);
        if (action is not null)
            row.Button(text, action, ButtonStyle.Accent).Flexible(2f).OnKey(Key.Enter);

        row.Button("Back", () => control.ShowPanel((int)Panels.defaultPanel)).Flexible().OnKey(Key.Escape);
    }

    private static void AddTroubles(List<StackLayout> panels, ConnectionSceneControl control)
    {
        Trouble(Panels.RetryPanel, "Connection lost", "The server cannot be reached. Check your connection, then try again.",
            "Retry", control.RetryConnection);
        Trouble(Panels.InvalidPanel, "Update needed",
            "The server does not accept this version of the game. Please get the latest one.",
            "Get the update", WebLinks.Current.appStore == "" ? null : control.OpenAppStore);
        Trouble(Panels.ClosedBeta, "Servers closed", "The game is closed for now. Please come back later.", "", null);

        void Trouble(Panels which, string title, string text, string actionText, Action? action)
        {
            var panel = panels[(int)which];
            Heading(panel, title);
            panel.Paragraph(text, 26f).Tall(96f);
            AddActions(panel, control, actionText, action);
        }
    }
}
