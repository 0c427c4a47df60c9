/*
 * Wraps one player's world and takes it from registration into the shared room. The constructor
 * only starts this; the rest follows by callbacks: registering yields a login, the login a room
 * token, the token a connection, and the connection joins or creates the room. Nothing advances
 * unless the owner keeps stepping World.
 */
using Kelvarin.Protocol.Accounts;
using Kelvarin.Services.Accounts;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>A world with only the two client libraries in it: it registers, enters the room and notes what it hears.</summary>
internal sealed class ServicesClient : IRoomListener, IViewObserver, IDisposable
{
    private const string AppId = "services";
    private const string Password = "correct horse";

    public ServicesClient(string name, Uri server, Action<string> fail)
    {
        // Subscribed first, so that trouble during the set-up is reported too. Warnings count as
        // failures, as does everything else above or below Info.
        World.Logged += entry =>
        {
            if (entry.Level != LogLevel.Info)
                fail($"{name}: {entry.Exception?.ToString() ?? entry.Message}");
        };
        // Both transports must be in place before the clients that use them are first asked for.
        World.Provide<IAccountTransport>(new HttpAccountTransport(server));
        World.Provide<IDialer>(new UdpDialer(server.Host, server.Port));

        using var scope = World.Enter();
        Rooms = RoomClient.Current;
        Rooms.Nickname = name;
        Rooms.AddListener(this);
        // The same scene id in every client makes their boards one shared view, across which calls
        // and the stream travel.
        Board = new SceneObject("Board").Add(new NetworkView(sceneId: 1));
        Board.On("Say", CallFrom.Anyone, (string text, CallInfo info) => Heard.Add($"{info.Sender?.Nickname}: {text}"));
        Board.Observed.Add(this);
        // The template runs for a pawn made here and for a copy of another client's, so Pawns
        // lists both.
        Resources.Register(new Template("Pawn", root =>
        {
            Pawns.Add(root.Add(new NetworkView()));
            root.Add<TransformObserver>();
        }));

        AccountClient.Current.Call(AccountApi.Register, new(name, Password, name), FetchToken, Report);
    }

    public World World { get; } = new();

    public RoomClient Rooms { get; }

    public NetworkView Board { get; }

    public List<NetworkView> Pawns { get; } = [];

    public List<string> Heard { get; } = [];

    /// <summary>The actor whose stream last arrived on the board.</summary>
    public int BoardWriter { get; private set; }

    public void Do(Action action)
    {
        using var scope = World.Enter();
        action();
    }

    public void Say(string text, CallTarget target) => Do(() => Board.Call("Say", target, text));

    public void OnConnectedToMaster() => Rooms.JoinOrCreateRoom("Meeting", new RoomOptions { MaxPlayers = 10 });

    public void OnDisconnected(DisconnectCause cause) => Log.Error($"Disconnected: {cause}");

    public void OnSerializeView(ViewStream stream, CallInfo info)
    {
        // The writing side sends its own actor number, so a reader can tell who drives the board.
        if (stream.IsWriting)
            stream.Write(info.SenderActor);
        else
            BoardWriter = stream.ReadInt();
    }

    public void Dispose() => World.Dispose();

    private static void Report(AccountError error) => Log.Error(error.ToString());

    private void FetchToken(LoginResult login) => AccountClient.Current.Call(AccountApi.GetRoomToken, new(AppId), reply =>
    {
        Rooms.Credentials = new(login.AccountId, reply.Token);
        Rooms.Connect(AppId, gameVersion: "1", region: "us");
    }, Report);
}
