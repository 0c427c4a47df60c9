/*
 * Gives a test one client in a world of its own and records what reaches it. The constructor puts
 * the dialer into the world, takes the world's client, and registers the view templates that Spawn
 * and remote instantiation use. Callbacks and received "Say" calls both end in Note, which appends
 * to the one Events list, so a test can check the order between them. Room and friend lists are
 * the exception: they go into properties of their own.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Services.Rooms;

namespace Kelvarin.Services.Tests.Rooms;

/// <summary>One player's world, which writes down every callback and call that reaches it.</summary>
internal sealed class Seat : IRoomListener
{
    public Seat(string name, MemoryDialer line)
    {
        Line = line;
        // Hooked up before the client is touched, so that what setting it up logs is kept as well;
        // RoomRig.Dispose looks through this log.
        World.Logged += Log.Add;
        World.Provide<IDialer>(line);
        // RoomClient.Current and Resources are static, so the world has to be entered for them to
        // mean this seat's own.
        using var scope = World.Enter();
        Client = RoomClient.Current;
        Client.Nickname = name;
        Client.AddListener(this);
        // The same scene id in every seat is what lets a call on one seat's Board arrive at the
        // Board of another.
        Board = Listen(new SceneObject("Board").Add(new NetworkView(sceneId: 1)));
        // The callback runs for each instantiation, so Pawns fills in the order in which the
        // objects appear here, and Pawns[0] is the first of them.
        Resources.Register(new Template("Pawn", root => Pawns.Add(Listen(root.Add(new NetworkView())))));
        Resources.Register(new Template("Ball", root =>
        {
            // A Ball is listed without a "Say" handler; what it has instead is an observer that
            // streams its transform.
            Pawns.Add(root.Add(new NetworkView()));
            root.Add<TransformObserver>();
        }));
    }

    public World World { get; } = new();
    public MemoryDialer Line { get; }
    public RoomClient Client { get; }
    /// <summary>
    /// Null until a room is joined, whatever the type says.
    /// </summary>
    public Room Room => Client.Room!;

    /// <summary>A scene view.</summary>
    public NetworkView Board { get; }

    /// <summary>Every view instantiated here, own or not.</summary>
    public List<NetworkView> Pawns { get; } = [];

    public List<string> Events { get; } = [];
    public List<LogEntry> Log { get; } = [];
    public List<RoomListing>? Rooms { get; private set; }
    public List<FriendPresence>? Friends { get; private set; }

    /// <summary>Runs inside each callback, after it has been written down.</summary>
    public Action<string>? React { get; set; }

    public void Do(Action<RoomClient> action)
    {
        using var scope = World.Enter();
        action(Client);
    }

    public NetworkView Spawn(string template = "Pawn")
    {
        using var scope = World.Enter();
        return Client.Instantiate(template, Vector3.One, Quaternion.Identity).Require<NetworkView>();
    }

    public void Say(string text, CallTarget target, NetworkView? view = null) =>
        Do(_ => (view ?? Board).Call("Say", target, text));

    public void OnConnected() => Note("connected");
    public void OnConnectedToMaster() => Note("ready");
    public void OnCustomAuthenticationFailed(string message) => Note("bad token");
    public void OnDisconnected(DisconnectCause cause) => Note($"disconnected {cause}");
    public void OnJoinedLobby() => Note("lobby");
    /// <summary>
    /// Kept out of Events. RoomRig.InLobby waits for this to become non-null, which is how it knows
    /// that the lobby has answered.
    /// </summary>
    public void OnRoomListUpdate(List<RoomListing> rooms) => Rooms = rooms;
    public void OnFriendListUpdate(List<FriendPresence> friends) => Friends = friends;
    public void OnCreatedRoom() => Note("created");
    public void OnJoinedRoom() => Note("joined");
    public void OnCreateRoomFailed(short code, string message) => Note($"create failed {code}");
    public void OnJoinRoomFailed(short code, string message) => Note($"join failed {code}");
    public void OnJoinRandomFailed(short code, string message) => Note($"random failed {code}");
    public void OnLeftRoom() => Note("left");
    public void OnPlayerEnteredRoom(Player player) => Note($"{player.Nickname} entered");
    public void OnPlayerLeftRoom(Player player) => Note($"{player.Nickname} left");
    public void OnMasterClientSwitched(Player newMaster) => Note($"master {newMaster.Nickname}");
    public void OnRoomPropertiesUpdate(PropertyTable changed) => Note($"room {string.Join(",", changed.Keys)}");

    public void OnPlayerPropertiesUpdate(Player player, PropertyTable changed) =>
        Note($"{player.Nickname} {string.Join(",", changed.Keys)}");

    private NetworkView Listen(NetworkView view)
    {
        view.On<string>("Say", CallFrom.Anyone, Note);
        return view;
    }

    private void Note(string text)
    {
        // The text is stored before React runs, so whatever React causes is listed after it. A
        // React that says something to CallTarget.All would come straight back here, as such a
        // call runs inline.
        Events.Add(text);
        React?.Invoke(text);
    }
}
