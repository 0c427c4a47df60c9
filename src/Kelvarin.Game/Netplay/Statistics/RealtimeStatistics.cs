using System.Globalization;

namespace Kelvarin.Game.Netplay;

/// <summary>Shows the round trip to the room service as a coloured bar and a number, while connected.</summary>
public sealed class RealtimeStatistics : Component, IRoomListener
{
    private const int GoodPing = 150;
    private const int FairPing = 224;
    private const int EmptyBarPing = 500;

    /// <summary>Seconds of random numbers before the counts show.</summary>
    public float RandomTime = 2f;

    /// <summary>Seconds between refreshes of the ping.</summary>
    public float UpdateEach = 10f;

    /// <summary>A child, so that this component keeps running while it is hidden.</summary>
    public required SceneObject RootUI;

    public Label? AllRoomText;
    public Label? AllPlayerText;
    public Label? AllPlayerInRoomText;
    public Label? AllPlayerInLobbyText;
    public required Label PingText;

    /// <summary>Full at no delay, empty at half a second.</summary>
    public required Image PingImage;

    public required Color goodColor;
    public required Color fairColor;
    public required Color poorColor;

    /// <summary>Warm-up seconds left.</summary>
    public float GetTime;

    public int AllRooms;
    public int AllPlayers;
    public int AllPlayerInRoom;
    public int AllPlayerInLobby;
    public bool Started;

    private static RoomClient Client => RoomClient.Current;

    public void Refresh() => GetPing();

    public void UpdateRepeting() => GetPing();

    public void GetPing()
    {
        var ping = Client.Ping;
        PingImage.Color = ping <= GoodPing ? goodColor : ping <= FairPing ? fairColor : poorColor;
        PingImage.FillAmount = 1f - ping * 100 / EmptyBarPing * 0.01f;
        PingText.Text = ping.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The room service's counts: rooms, players, players in rooms and players outside them.</summary>
    public void GetRealtimeStatics()
    {
        var counts = Client.Counts;
        (AllRooms, AllPlayers) = (counts.Rooms, counts.Players);
        (AllPlayerInRoom, AllPlayerInLobby) = (counts.PlayersInRooms, counts.PlayersOutsideRooms);
    }

    /// <summary>Fills the counts with random numbers for a while, then with the real ones.</summary>
    public IEnumerator<Wait> GetStaticsIE()
    {
        for (GetTime = RandomTime; GetTime > 0f; GetTime -= Time.Delta)
        {
            (AllRooms, AllPlayers) = (Rng.Range(0, 999), Rng.Range(0, 999));
            (AllPlayerInRoom, AllPlayerInLobby) = (Rng.Range(0, 999), Rng.Range(0, 999));
            yield return Wait.Frame;
        }

        GetRealtimeStatics();
    }

    public void Set()
    {
    }

    public void OnConnected()
    {
        GetPing();
        RootUI.SetActive(true);
    }

    public void OnDisconnected(DisconnectCause cause) => RootUI.SetActive(false);

    protected override void Wake()
    {
        RootUI.SetActive(Client.IsConnected);
        Started = true;
    }

    protected override void OnEnabled()
    {
        GetPing();
        CallRepeatedly(UpdateRepeting, 1f, UpdateEach);
        Client.AddListener(this);
    }

    protected override void OnDisabled()
    {
        CancelCalls();
        StopAllRoutines();
        Client.RemoveListener(this);
    }
}
