/*
 * Base for tests that play the game's client against an account server and a room server held in
 * memory, so that a whole sign-in runs in one process. The constructor connects the servers to
 * each other and to the world, then collects what the connector announces in States and Reports.
 * Register, LogIn and PlayAsGuest go through SignIn, which runs the world until the connector has
 * connected or complained. Answer swaps chosen replies of the account server for prepared ones,
 * until Line.Intercept is set again.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Rooms;
using Kelvarin.Server.Tests.Accounts;
using Kelvarin.Server.Tests.Storage;
using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Content.Tests.Accounts;

/// <summary>One world with the persistent object and empty scenes, and both servers in memory.</summary>
public abstract class AccountRig : IDisposable
{
    protected readonly TestWorld world = new();

    private protected AccountRig(DatabaseKind kind = DatabaseKind.Sqlite)
    {
        Server = AccountService.On(TestDatabases.Fresh(kind));
        Line = new InProcessAccountTransport(Server.Handle);
        // The room server has each token checked by the account server, so both agree on who a
        // player is.
        Network.Server = new RoomServer((id, token) => Task.FromResult(Server.VerifyRoomToken(id, token)));
        World.Current.Provide<IAccountTransport>(Line);
        World.Current.Provide<IDialer>(Network.CreateDialer());
        // The network takes its time from the world's frames, one FrameTime in each Present phase,
        // so it stands still unless a test steps or runs the world.
        World.Current.On(FramePhase.Present, () => Network.Step(TestWorld.FrameTime));
        // Each scene gets a builder that does nothing, so the flow can change scenes without
        // creating their content.
        foreach (var scene in Enum.GetValues<MapManager.GameScenes>())
            SceneDirector.Register(new SceneDefinition((int)scene, scene.ToString(), () => { }));

        PersistentObject.Ensure();
        Connector.onConnectionStateChange.Add(States.Add);
        Connector.onLoginFail.Add(Reports.Add);
        Connector.OnLostConnection.Add(() => Reports.Add("lost"));
        Connector.OnInvalidVersion.Add(result => Reports.Add($"version {result}"));
        world.Step();
    }

    protected static NetworkConnector Connector => NetworkConnector.Instance;
    protected static UserManager Me => UserManager.Instance;
    protected static WeaponManager Weapons => WeaponManager.Instance;
    protected static WeaponScriptableObject Rifle => Weapons.GetWeapon_ItemId("ACR")!;

    protected AccountService Server { get; }
    protected MemoryNetwork Network { get; } = new();
    protected InProcessAccountTransport Line { get; }
    protected List<ConnectorState> States { get; } = [];

    /// <summary>Every way in which the connector has told the player of trouble.</summary>
    protected List<string> Reports { get; } = [];

    public void Dispose()
    {
        Server.Dispose();
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Register(string name = "Alice") =>
        SignIn(() => GameManager.Instance.InitializeNewConnection(name, Customer.Password));

    protected void LogIn(string name = "Alice") =>
        SignIn(() => GameManager.Instance.InitializeConnection(name, Customer.Password));

    protected void PlayAsGuest() => SignIn(() =>
    {
        KelvarinGameManager.Instance.InitializeGuestConnection();
        Connector.PlayAsGuest();
    });

    /// <summary>Starts a sign-in, and runs until it has succeeded or reported a failure.</summary>
    protected void SignIn(Action start)
    {
        // Both lists are emptied before the start, or a Connected or a report left from an earlier
        // sign-in would end the wait below at once.
        States.Clear();
        Reports.Clear();
        start();
        world.RunUntil(() => States.Contains(ConnectorState.Connected) || Reports.Count > 0, seconds: 60f);
    }

    protected void LogOut()
    {
        KelvarinGameManager.Instance.Logout();
        world.Step();
    }

    /// <summary>Answers every request whose operation or body contains the text.</summary>
    protected void Answer(string text, AccountResponse response) =>
        Line.Intercept =
            request => $"{request.Operation} {request.Body}".Contains(text, StringComparison.Ordinal) ? response : null;

    protected static AccountResponse Refusal(string message) =>
        AccountResponse.From(new(400, AccountErrorCode.BadRequest, message));

    /// <summary>
    /// The call itself succeeds with status Ok; only the function's result inside the reply can be
    /// null, unreadable or an error.
    /// </summary>
    protected static AccountResponse FunctionResult(string? json) =>
        new(AccountResponse.Ok, AccountJson.Write(new FunctionReply(json)));

    /// <summary>The same account, seen from the server's side.</summary>
    private protected Customer OnServer(string name = "Alice") => new(Server.Handle, name, isNew: false);
}
