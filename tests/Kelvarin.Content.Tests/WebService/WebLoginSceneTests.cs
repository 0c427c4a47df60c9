/*
 * Drives the web-login scene in a simulated world against the in-memory web service and room
 * server that WebRig sets up. The base constructor registers those services before this one loads
 * the scene, so the scene finds them when it starts. A test then sets a fault on Server or Line,
 * runs the world until a text shows, and calls ConnectionSceneManager as a button would. Outcomes
 * are read from the visible texts and from static managers. The two sealed classes run the same
 * tests on each kind of database.
 */
using Kelvarin.Game.Tavrik;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Content.Tests.WebService;

/// <summary>The web-login scene's gate on the server's state and version, and its way back from each failure.</summary>
public abstract class WebLoginSceneTests : WebRig
{
    protected WebLoginSceneTests(DatabaseKind kind)
        : base(kind)
    {
        GameContent.Install();
        SceneDirector.Load("web-login");
    }

    public static TheoryData<string, string> Gates => new()
    {
        { "closed", "Servers closed" },
        { "unreadable", "Servers closed" },
        { "version", "Update needed" },
        { "down", "Cannot connect" },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_closed_unreadable_or_other_server_shows_its_screen_and_reconnect_recovers(string gate, string screen)
    {
        switch (gate)
        {
            case "closed":
                Server.ServerState = null;
                break;
            case "version":
                Server.GameVersion = "beta_02";
                break;
            case "down":
                Line.IsDown = true;
                break;
            default:
                // Serves the "unreadable" gate: the reply is valid JSON whose settings text is
                // broken JSON. It answers only encrypted requests made before the handshake is
                // complete; null lets a request through to the server.
                Line.Intercept = (script, form) => form.ContainsKey("data") && !TavrikManager.isInitialized
                    ? """{"version":"3.2.1","responseEncrypted":"true","settings":"{not json"}"""
                    : null;
                break;
        }

        world.RunUntil(() => Sees(screen), seconds: 15f);
        Assert.False(Sees("Remember me"));

        (Server.ServerState, Server.GameVersion, Line.IsDown, Line.Intercept) = ("open", Protocol.ServerIdentity.GameVersion, false, null);
        // Reconnect comes after all four settings are restored, whichever gate was set, so it
        // meets a healthy server.
        ConnectionSceneManager.Instance.Reconnect();
        world.RunUntil(() => Sees("Remember me") && !Sees(screen), seconds: 20f);
    }

    [Fact]
    public void Each_reconnect_leaves_one_handler_for_the_room_service()
    {
        Server.GameVersion = "beta_02";
        world.RunUntil(() => Sees("Update needed"), seconds: 15f);
        ConnectionSceneManager.Instance.Reconnect();
        world.Run(2f);
        ConnectionSceneManager.Instance.Reconnect();
        world.Run(2f);

        // If earlier attempts left their handlers behind, two reconnects would push this count
        // above 1.
        Assert.Equal(1, RealtimeNetworkManager.messageEvent.Count);
    }

    [Fact]
    public void The_room_service_is_joined_before_any_log_in_under_an_empty_name()
    {
        world.RunUntil(() => Sees("Remember me"), seconds: 15f);

        Assert.False(TavrikManager.isAuthenticated);
        Assert.Equal((true, ""), (RoomClient.Current.IsConnected, RoomClient.Current.Nickname));
    }

    [Fact]
    public void A_registration_whose_confirmation_differs_is_refused_and_the_refusal_leaves_with_the_next_success()
    {
        world.RunUntil(() => Sees("Remember me"), seconds: 15f);
        var scene = ConnectionSceneManager.Instance;
        (scene.registerEmailField.Text, scene.registerUsernameField.Text) = ("grace@example.org", "Grace_Hopper");
        (scene.registerPasswordField.Text, scene.registerConfirmPasswordField.Text) = ("cobol-1959", "cobol-1960");
        scene.RegisterUser();
        world.RunUntil(() => Sees("Password does not match"), seconds: 15f);

        // Only the confirmation changes, so the second attempt passes for that reason alone.
        scene.registerConfirmPasswordField.Text = "cobol-1959";
        scene.RegisterUser();
        world.RunUntil(() => scene.loginUsernameField.Text == "Grace_Hopper", seconds: 15f);
        world.Run(2f);

        Assert.False(Sees("Password does not match"));
        // The helper sends another email and password, so the refusal shows that the name was
        // taken by the scene's registration.
        Assert.False(Register("Grace_Hopper").Success);
    }

    private static bool Sees(string text) => WidgetFinder.VisibleTexts().Any(shown => shown.Contains(text, StringComparison.Ordinal));
}

public sealed class WebLoginSceneTestsOnSqlite() : WebLoginSceneTests(DatabaseKind.Sqlite);

public sealed class WebLoginSceneTestsOnPostgres() : WebLoginSceneTests(DatabaseKind.Postgres);
