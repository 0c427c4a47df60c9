using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Services.Rooms;

/// <summary>A world's connection to the room service. The host provides the <see cref="IDialer"/>.</summary>
public sealed partial class RoomClient : IDisposable
{
    private readonly PacketWriter writer = new();
    private readonly SharedClock clock = new();
    private IConnection? connection;
    private IDialer? dialer;
    private IRoomListener[] listeners = [];

    /// <summary>For <see cref="World.Get{T}"/>; use <see cref="Current"/>.</summary>
    public RoomClient()
    {
        LocalPlayer = new Player(this);
        World.Current.On(FramePhase.Network, Pump);
        World.Current.On(FramePhase.Present, SendStreams);
    }

    public static RoomClient Current => World.Get<RoomClient>();

    public ClientState State { get; private set; }

    /// <summary>True from <see cref="Connect"/> until the connection ends, and in offline mode.</summary>
    public bool IsConnected => State != ClientState.Disconnected;

    /// <summary>Connected, and not in the middle of connecting, entering or leaving.</summary>
    public bool IsReady => State is ClientState.Connected or ClientState.InRoom;

    /// <summary>The name that the others see; it is sent when connecting.</summary>
    public string Nickname
    {
        get => LocalPlayer.Nickname;
        set => LocalPlayer.Nickname = value.Length > RoomLimits.MaxName / 2 ? value[..(RoomLimits.MaxName / 2)] : value;
    }

    /// <summary>Presented when connecting. Null connects as a guest.</summary>
    public RoomCredentials? Credentials { get; set; }

    /// <summary>
    /// Where the room servers of some regions are, as host:port by region code, as the account server told it. Any
    /// other region is served at the dialer's own address.
    /// </summary>
    public IReadOnlyDictionary<string, string> RegionServers { get; set; } = new Dictionary<string, string>();

    /// <summary>The name by which friends find this player, as the account server gave it. Empty for a guest.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>The region last connected to, in lower case.</summary>
    public string Region { get; private set; } = "";

    /// <summary>Round trip to the server in milliseconds.</summary>
    public int Ping => (int)Math.Round(clock.RoundTrip * 1000);

    public ServiceCounts Counts { get; private set; }

    /// <summary>Seconds, the same on every client of a room. Above 0 and rising; it starts anew on entering a room.</summary>
    public double ServerTime => clock.Read(LocalTime);

    /// <summary>The update rate that the game's smoothing assumes. Packets are not held back to it.</summary>
    public int SendRate { get; set; } = 10;

    /// <summary>Stream updates a second for each view that this client owns.</summary>
    public int SerializationRate { get; set; } = 10;

    /// <summary>
    /// Plays alone, without a socket: the local player is the master and owns every view. Switching it on ends any
    /// connection and reports <see cref="IRoomListener.OnConnectedToMaster"/>; switching it off reports nothing.
    /// </summary>
    public bool OfflineMode
    {
        get => connection is OfflineConnection;
        set
        {
            if (value == OfflineMode)
                return;

            if (value)
                GoOffline();
            else
                Close();
        }
    }

    private double LocalTime => dialer?.Now ?? Time.RealExact;

    /// <summary>Listeners are called in the order they were added. A component is dropped when it is destroyed.</summary>
    public void AddListener(IRoomListener listener)
    {
        if (Array.IndexOf(listeners, listener) < 0)
            listeners = [.. Array.FindAll(listeners, other => other is not Component { IsDestroyed: true }), listener];
    }

    public void RemoveListener(IRoomListener listener) => listeners = Array.FindAll(listeners, other => other != listener);

    /// <returns>False, and nothing happens, while another connection is open or being made.</returns>
    public bool Connect(string appId, string gameVersion, string region)
    {
        OfflineMode = false;
        if (IsConnected)
            return false;

        Region = region.ToLowerInvariant();
        dialer = World.Find<IDialer>();
        if (dialer is null)
        {
            ReportDisconnection(DisconnectCause.Unreachable);
            return true;
        }

        clock.Reset(LocalTime, LocalTime);
        connection = RegionServers.TryGetValue(Region, out var address) ? dialer.Dial(address) : dialer.Dial();
        State = ClientState.Connecting;
        Send(new Hello(appId, gameVersion, Region, Nickname, Credentials));
        return true;
    }

    /// <summary>Takes effect at once; the callback comes later.</summary>
    public void Disconnect() => Lose(DisconnectCause.Requested);

    public void Dispose() => connection?.Dispose();

    private void GoOffline()
    {
        Disconnect();
        (connection, dialer) = (new OfflineConnection(), null);
        State = ClientState.Connected;
        LocalPlayer.ActorNumber = OfflineConnection.Actor;
        clock.Reset(LocalTime, LocalTime);
        Later(() => Tell(static listener => listener.OnConnectedToMaster()));
    }

    private void Lose(DisconnectCause cause)
    {
        if (!IsConnected)
            return;

        Close();
        ReportDisconnection(cause);
    }

    private void Close()
    {
        connection?.Dispose();
        connection = null;
        State = ClientState.Disconnected;
        (UserId, hasLobby, IsQueuePaused) = ("", false, false);
        inbox.Clear();
        ForgetRoom();
    }

    private void ReportDisconnection(DisconnectCause cause) => notices.Enqueue(() =>
    {
        if (cause == DisconnectCause.AuthenticationFailed)
            Tell(static listener => listener.OnCustomAuthenticationFailed("The room token was refused."));
        Tell(listener => listener.OnDisconnected(cause));
    });

    private void OnWelcome(Welcome welcome, double arrivedAt)
    {
        (State, UserId) = (ClientState.Connected, welcome.UserId);
        clock.Reset(welcome.ServerTime, arrivedAt);
        Tell(static listener => listener.OnConnected());
        if (State == ClientState.Connected && !OfflineMode)
            Tell(static listener => listener.OnConnectedToMaster());
    }

    private bool Send<T>(in T message, Delivery delivery = Delivery.Reliable) where T : IMessage
    {
        var packet = writer.Pack(message);
        if (packet.Length > (delivery == Delivery.Reliable ? RoomLimits.MaxPacket : RoomLimits.MaxStreamPacket))
        {
            Log.Error($"A {typeof(T).Name} of {packet.Length} bytes is too large to send.");
            return false;
        }

        connection?.Send(packet, delivery);
        return true;
    }

    private void Tell(Action<IRoomListener> callback)
    {
        foreach (var listener in listeners)
        {
            if (listener is not Component { IsDestroyed: true })
                Log.Guard(listener, callback);
        }
    }
}
